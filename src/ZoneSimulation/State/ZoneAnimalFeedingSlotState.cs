using Brindor.ZoneSimulation.Containers.Annotations;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.ZoneSimulation.State;

/// <summary>A feeding slot and whether it holds feed.</summary>
public record struct ZoneAnimalFeedingSlotState
{
    [PrimaryKey]
    public EntityId SlotId { get; set; }

    public bool IsStocked { get; set; }
}
