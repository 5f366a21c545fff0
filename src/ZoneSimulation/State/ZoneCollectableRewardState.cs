using Brindor.ZoneSimulation.Data;

namespace Brindor.ZoneSimulation.State;

/// <summary>A reward of a collectable: a loot table or fixed amounts.</summary>
public record struct ZoneCollectableRewardState
{
    public string LootTableId { get; set; }

    public ZoneIntData[] CustomRewards { get; set; }
}
