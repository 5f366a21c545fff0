using Brindor.Design.Shipped.Quests;
using Brindor.Design.Shipped.Stages;
using Brindor.Game.Hud;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Quests;

namespace Brindor.Playthrough.Hud;

/// <summary>The experience bar counting up after a reward leaves the HUD, and the taps on the island, alone.</summary>
public sealed class LevelBarTests
{
    // Longer than the bar takes to count up the first quest's experience.
    private const int HoldFrames = 240;

    [Fact]
    public void A_tap_held_while_the_bar_counts_up_to_no_new_level_still_shows_the_tree_its_price()
    {
        using var player = HeadlessPlayer.StartFresh();
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        var world = new WorldWatch(player);
        var oak = world.Object(ShippedIds.FirstTree);
        player.Tap(oak);
        player.Tap(oak);
        player.WaitUntil(() => !world.Exists(ShippedIds.FirstTree), "the oak to be felled");
        player.ClaimQuest(Story.NewStart);

        var asked = world.Heard<CharacterLevelUpOpenEvent>().Count;
        var point = player.PointToTap(world.Object(ShippedIds.SecondTree));
        player.PressAndHold(point, HoldFrames);
        player.Release(point);

        Assert.True(
            world.Heard<CharacterLevelUpOpenEvent>().Count > asked,
            "the bar came to its end while the finger was down"
        );
        player.WaitUntil(
            () => world.CostShownOn(ShippedIds.SecondTree),
            "the tree's price to show"
        );
        player.ThrowIfErrors();
    }
}
