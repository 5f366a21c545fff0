using Brindor.ZoneSimulation.Containers.Annotations;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.ZoneSimulation.State;

/// <summary>Unlocked production slots of a production building.</summary>
public record struct ZoneProductionBuildingState
{
    [PrimaryKey]
    public EntityId ReferenceId { get; set; }

    public int UnlockedSlots { get; set; }
}
