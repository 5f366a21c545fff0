using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Containers.Annotations;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.ZoneSimulation.State;

/// <summary>An active order-reward boost.</summary>
public record struct ZoneOrderRewardBoostState
{
    [PrimaryKey]
    public EntityId EntityId;

    /// <summary>The character whose orders are boosted.</summary>
    public ZoneTypeNames.Key NpcTypeTarget;

    /// <summary>The boosted reward item.</summary>
    public ZoneTypeNames.Key ItemType;

    public int Percent;
}
