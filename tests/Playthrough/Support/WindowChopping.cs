using System.Numerics;
using Brindor.Playthrough.Driver;

namespace Brindor.Playthrough.Support;

/// <summary>Felling a tree in the real window, judged by what the square around its foot shows.</summary>
public static class WindowChopping
{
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

    /// <summary>
    /// Waits until the tree at <paramref name="tree"/> stands still, clicks it until its cost shows, clicks once
    /// more and waits until it and its cost bubble are gone; the pictures are named after <paramref name="shot"/>.
    /// </summary>
    public static void FellTree(this WindowPlayer player, Vector2 tree, string shot)
    {
        ArgumentNullException.ThrowIfNull(player);
        var (x, y) = ((int)tree.X, player.WindowHeight - (int)tree.Y);
        var before = player.Screenshot($"{shot}-start");
        player.WaitUntil(
            () =>
            {
                var now = player.Screenshot($"{shot}-settling");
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
                costShown = player.Screenshot($"{shot}-cost");
                return Pictures.Difference(before, costShown, x, y, TreeReach) > Shown;
            },
            "the tree's cost to show"
        );
        player.Tap(tree);
        // Gone from where it stood, and its cost bubble with it.
        player.WaitUntil(
            () =>
            {
                var now = player.Screenshot($"{shot}-felling");
                return Pictures.Difference(before, now, x, y, TreeReach) > Felled
                    && Pictures.Difference(costShown, now, x, y, TreeReach) > Felled;
            },
            "the tree to fall"
        );
    }
}
