using Brindor.Design.Shipped.Quests;
using Brindor.Design.Shipped.Stages;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Support;
using static Brindor.Playthrough.Travel.Sailing;

namespace Brindor.Playthrough.Quests;

/// <summary>The woods' first visit, where the dynamite quest opens and its free crate lies.</summary>
internal static class WoodsCrate
{
    /// <summary>
    /// A player with the way to the pasture and the wolves behind them, the chest not yet opened and not a gem to
    /// spend, who has not been to the woods since.
    /// </summary>
    public static SettledIslander Islander =>
        new(4, 100, 0)
        {
            CompletedQuests =
            [
                Story.NewStart,
                Story.ClearTheWay,
                Story.AcrossTheWater,
                Story.WolvesInTheThicket,
            ],
            QuestsInProgress = [Story.ForestMemory],
            TutorialPlayed = true,
        };

    /// <summary>
    /// A player with the way to the pasture and the wolves behind them, the chest not yet opened and not a gem to
    /// spend, who has sailed to the woods, seen the dynamite quest open and picked up the crate.
    /// </summary>
    public static HeadlessPlayer PickedUp()
    {
        var player = HeadlessPlayer.StartWith(Islander);
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        var quests = player.Game.Main.ZoneInfoService.Player!.QuestsInfo;
        SailTo(player, ShippedIds.Woods);
        player.WaitUntil(
            () => quests.IsQuestStarted(Story.RockInTheWay),
            "the dynamite quest to open on arrival, before the crate can be picked up"
        );
        var world = new WorldWatch(player);
        player.Tap(world.Object(ShippedIds.WoodsCrate));
        player.WaitUntil(() => !world.Exists(ShippedIds.WoodsCrate), "the crate to be picked up");
        return player;
    }
}
