using Brindor.Design.Shipped.Quests;
using Brindor.Design.Shipped.Stages;
using Brindor.Playthrough.Bot;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Quests;
using Brindor.Playthrough.Support;
using static Brindor.Playthrough.Travel.Sailing;

namespace Brindor.Playthrough.QuestStarts;

/// <summary>
/// The dynamite quest as a player without gems meets it: it opens as the woods are first entered, before their free
/// crate can be spent, and that crate finishes it.
/// </summary>
public sealed class RockInTheWayTests
{
    [Fact]
    public void Opened_on_arrival_in_the_woods_it_is_finished_with_the_free_crate_and_no_gems()
    {
        // The way to the pasture and the wolves behind the player, the chest not yet opened, and not a gem to spend.
        using var player = HeadlessPlayer.StartWith(
            new SettledIslander(4, 100, 0)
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
            }
        );
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        var quests = player.Game.Main.ZoneInfoService.Player!.QuestsInfo;
        var zone = new ZoneReadings(player);

        SailTo(player, ShippedIds.Woods);
        player.WaitUntil(
            () => quests.IsQuestStarted(Story.RockInTheWay),
            "the dynamite quest to open on arrival, before the crate can be picked up"
        );
        var world = new WorldWatch(player);
        player.Tap(world.Object(ShippedIds.WoodsCrate));
        player.WaitUntil(() => !world.Exists(ShippedIds.WoodsCrate), "the crate to be picked up");

        Blasting.FromStorage(player, ShippedIds.FirstWoodsBoulder);
        player.WaitUntil(
            () => !world.Exists(ShippedIds.FirstWoodsBoulder),
            "the thicket's boulder to be blasted away"
        );
        Assert.Equal(0, zone.Gems);
        player.ClaimQuest(Story.RockInTheWay);
        player.ThrowIfErrors();
    }
}
