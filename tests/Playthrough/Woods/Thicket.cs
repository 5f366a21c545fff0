using Brindor.Design.Shipped.Stages;
using Brindor.Playthrough.Driver;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Playthrough.Woods;

/// <summary>The woods' thicket cleared as a player clears it, which opens the glade beyond.</summary>
internal static class Thicket
{
    private const int SettleFrames = 60;

    // The crate costs nothing and goes at one tap; the others show their cost first.
    private static readonly EntityId[] InTheWay =
    [
        ShippedIds.ThicketTree,
        ShippedIds.WoodsTree,
        ShippedIds.FirstWoodsBoulder,
        ShippedIds.WoodsBush,
    ];

    public static void Clear(HeadlessPlayer player, WorldWatch world)
    {
        player.Tap(world.Object(ShippedIds.WoodsCrate));
        player.WaitUntil(() => !world.Exists(ShippedIds.WoodsCrate), "the crate to be picked up");
        foreach (var obstacle in InTheWay)
        {
            // As a player looks for the next one once the drops of the last have flown.
            player.Step(SettleFrames);
            // A tap shows the cost, unless the object is chosen already; a tap on a shown cost pays it.
            player.Tap(world.Object(obstacle));
            player.Step(SettleFrames);
            if (world.CostShownOn(obstacle))
                player.Tap(world.Object(obstacle));
            player.WaitUntil(() => !world.Exists(obstacle), $"{obstacle} to be cleared");
            ConfirmLevelUps(player);
        }
    }

    /// <summary>Confirms each new level on its screen, as a player does before playing on.</summary>
    public static void ConfirmLevelUps(HeadlessPlayer player)
    {
        player.Step(Player.TapFrames);
        foreach (
            var level in player.Game.Main.ZoneInfoService.Player!.LevelXp.UnconfirmedLevelUps.ToList()
        )
            Bot.LevelUps.Confirm(player, level);
    }
}
