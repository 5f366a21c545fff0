using Brindor.Design.Shipped.Stages;
using Brindor.Playthrough.Driver;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Playthrough.Hud;

/// <summary>The way to the home island's pasture chest, whose loot holds a golden leaf.</summary>
public static class PastureChest
{
    /// <summary>Clears the village's trees and bush by pointer, then taps the chest behind them.</summary>
    public static void ClearTheWayAndOpen(HeadlessPlayer player)
    {
        var world = new WorldWatch(player);
        foreach (
            var entity in (EntityId[])[ShippedIds.FirstTree, ShippedIds.Bush, ShippedIds.SecondTree]
        )
        {
            world.TapToClear(entity);
            player.WaitUntil(() => !world.Exists(entity), "the village to be cleared");
        }
        player.Tap(world.Object(ShippedIds.HomeChest));
    }
}
