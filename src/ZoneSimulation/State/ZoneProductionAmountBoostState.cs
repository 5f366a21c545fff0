using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Containers.Annotations;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.ZoneSimulation.State;

/// <summary>An active production-amount boost.</summary>
public record struct ZoneProductionAmountBoostState
{
    [PrimaryKey]
    public EntityId EntityId;

    public EntityId EntityTarget;

    public ZoneTypeNames.Key ZoneTypeTarget;

    public int Percent;

    /// <summary>Flat amount added.</summary>
    public int Additional;
}
