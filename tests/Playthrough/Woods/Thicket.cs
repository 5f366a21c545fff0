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

    /// <summary>A settled islander sails to the woods for the first time, where the wolves' quest opens.</summary>
    public static HeadlessPlayer FacingTheWolves()
    {
        var player = HeadlessPlayer.StartWith(new Support.SettledIslander(3, 100, 10));
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        Travel.Sailing.SailTo(player, ShippedIds.Woods);
        player.WaitUntil(
            () =>
                player.Game.Main.ZoneInfoService.Player!.QuestsInfo.IsQuestStarted(
                    Design.Shipped.Quests.Story.WolvesInTheThicket
                ),
            "the wolves' quest to start on arrival"
        );
        return player;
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
