using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Containers.Annotations;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.ZoneSimulation.State;

/// <summary>An active order-reward boost.</summary>
public record struct ZoneOrderRewardBoostState
{
    [PrimaryKey]
    public EntityId EntityId { get; set; }

    /// <summary>The character whose orders are boosted.</summary>
    public ZoneTypeNames.Key NpcTypeTarget { get; set; }

    /// <summary>The boosted reward item.</summary>
    public ZoneTypeNames.Key ItemType { get; set; }

    public int Percent { get; set; }
}
