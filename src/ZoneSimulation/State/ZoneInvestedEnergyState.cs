using Brindor.ZoneSimulation.Containers.Annotations;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.ZoneSimulation.State;

/// <summary>Energy invested so far into an entity.</summary>
public record struct ZoneInvestedEnergyState
{
    [PrimaryKey]
    public EntityId ItemId { get; set; }

    public int InvestedEnergy { get; set; }
}
