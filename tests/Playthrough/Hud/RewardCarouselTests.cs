using Brindor.Engine.UI;
using Brindor.Game.Characters.Player;
using Brindor.Game.Hud.Buttons;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Support;

namespace Brindor.Playthrough.Hud;

/// <summary>
/// A level that brings more than its well holds shows its cards at full size in a carousel: the first card at the
/// well's left, the rest reached by dragging the row, the cards mid-screen larger than those at the screen's edges.
/// </summary>
public sealed class RewardCarouselTests
{
    // More cards than the well holds side by side, five at full size.
    private const int ManyCards = 6;
    private const int LastLevel = 40;

    // Frames for the row to settle after a drag lets go.
    private const int SettleFrames = 60;

    [Fact]
    public void A_long_row_of_rewards_scrolls_by_drag_and_shrinks_its_cards_towards_the_screen_edges()
    {
        var level = LevelBringingMany();
        using var player = HeadlessPlayer.StartWith(new SettledIslander(level - 1, 100, 10));
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        player.Tap(
            player.Find("Profile", Finding.Element<HudProfileView>("Profile")!.SceneObject.Parent)
        );
        var screen = player.Await(() => HeadlessPlayer.Shown<ProfileScreenView>(), "the profile");
        var rewards = screen.LevelRewardView!;
        player.Step(SettleFrames);
        var well = HeadlessPlayer.ScreenRectOf(rewards.SceneObject.GetRect());
        var cards = rewards.ShownSlots.Select(s => s.SceneObject.GetRect()).ToList();
        Assert.True(cards.Count >= ManyCards, $"level {level} brings {cards.Count} cards");
        Assert.True(Drawn(cards[^1]).XMax > well.XMax, "the last card is in view at once");
        Assert.True(Drawn(cards[0]).X >= well.X, "the first card is cut off");
        // Full size mid-screen; towards the screen's edge, smaller.
        var middle = cards
            .OrderBy(c => Math.Abs(Drawn(c).Center.X - Engine.Cameras.Screen.Width / 2f))
            .First();
        Assert.Equal(1, middle.Transform.LocalScale.X, 2);
        Assert.True(cards[^1].Transform.LocalScale.X < 1, "the card at the edge is full size");

        // A drag that starts on a card takes the row along.
        var before = Drawn(cards[^1]).X;
        var from = HeadlessPlayer.ScreenPointOf(middle);
        player.Drag(from, from - new System.Numerics.Vector2(well.Width / 2, 0));
        player.Step(SettleFrames);
        Assert.True(Drawn(cards[^1]).X < before, "the row stayed put under the drag");
        Assert.True(Drawn(cards[^1]).XMax <= well.XMax + 1, "the last card is still cut off");
        player.ThrowIfErrors();
    }

    private static Rect Drawn(RectTransform card) => HeadlessPlayer.ScreenRectOf(card);

    // The first level whose rewards and unlocks fill more cards than the well holds side by side.
    internal static int LevelBringingMany()
    {
        using var player = HeadlessPlayer.StartFresh();
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        var levels = player.Game.Main.ZoneInfoService.Player!.LevelXp;
        for (var level = 2; level <= LastLevel; level++)
        {
            var info = levels.GetRewardsForLevel(level);
            var count =
                (info.ItemRewards?.Count ?? 0)
                + (info.UnlockedBuildings?.Count ?? 0)
                + (info.UnlockedRecipes?.Length ?? 0);
            if (count >= ManyCards + 1)
                return level;
        }
        throw new InvalidOperationException("no level brings more cards than the well holds");
    }
}
