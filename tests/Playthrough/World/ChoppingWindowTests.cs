using Brindor.Design.Shipped.Stages;
using Brindor.Game.AppFlow.Diagnostics;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Support;

namespace Brindor.Playthrough.World;

/// <summary>The built game in a real window: a tree tapped twice is felled where the player sees it.</summary>
[Collection(EngineStatics.Name)]
public sealed class ChoppingWindowTests
{
    private const int PictureLooks = 120;

    // Looks between two attempts: the first taps may land while the island still opens.
    private const int LooksPerAttempt = 15;

    // Half the side of the square around the tree's foot that its crown and trunk fill, in pixels.
    private const int TreeReach = 30;

    // Around a still tree less than this changes between two looks, though cloud shadows drift over it; a felled
    // tree changes more of its square.
    private const double Still = 0.02;
    private const double Felled = 0.2;

    // The cost bubble over the tree covers a fair part of its square.
    private const double Shown = 0.05;

    [SkippableFact]
    public void A_tree_tapped_twice_in_the_window_is_felled()
    {
        // Where the tree stands on a screen of the window's size, found by the same game without a window.
        System.Numerics.Vector2 tree;
        using (var headless = HeadlessPlayer.StartFresh())
        {
            headless.WaitUntil(() => headless.Playable.IsPlayable, "the game to become playable");
            tree = headless.ScreenPointOf(new WorldWatch(headless).Object(ShippedIds.FirstTree));
        }

        using var player = WindowPlayer.StartFresh();
        player.WaitUntil(
            () => player.TimesSaid(PlayableWatch.Line) == 1,
            "the game to be playable"
        );
        player.Patience = PictureLooks;
        var (x, y) = ((int)tree.X, player.WindowHeight - (int)tree.Y);
        var before = player.Screenshot("start");
        player.WaitUntil(
            () =>
            {
                var now = player.Screenshot("settling");
                var still = Pictures.Difference(before, now, x, y, TreeReach) < Still;
                before = now;
                return still;
            },
            "the tree to stand still"
        );
        var looks = 0;
        var costShown = before;
        player.WaitUntil(
            () =>
            {
                if (looks++ % LooksPerAttempt == 0)
                    player.Tap(tree);
                costShown = player.Screenshot("cost shown");
                return Pictures.Difference(before, costShown, x, y, TreeReach) > Shown;
            },
            "the tree's cost to show"
        );
        player.Tap(tree);
        // Gone from where it stood, and its cost bubble with it.
        player.WaitUntil(
            () =>
            {
                var now = player.Screenshot("felling");
                return Pictures.Difference(before, now, x, y, TreeReach) > Felled
                    && Pictures.Difference(costShown, now, x, y, TreeReach) > Felled;
            },
            "the tree to fall"
        );
        player.ThrowIfErrors();
    }
}
