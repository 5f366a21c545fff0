using System.Numerics;
using Brindor.Playthrough.Driver;
using Brindor.WindowTesting;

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
    public static void FellTree(this WindowPlayer player, WindowTree tree, string shot)
    {
        var costShown = player.ChooseTree(tree, shot);
        var (x, y) = ((int)tree.Chosen.X, player.WindowHeight - (int)tree.Chosen.Y);
        player.Tap(tree.Chosen);
        // Gone from where it stood, and its cost bubble with it.
        player.WaitUntil(
            () =>
            {
                var now = player.Screenshot($"{shot}-felling");
                return Pictures.Difference(costShown, now, x, y, TreeReach) > Felled;
            },
            "the tree to fall"
        );
    }

    /// <summary>
    /// Waits until the tree at <paramref name="tree"/> stands still and clicks it until its cost shows; answers the
    /// picture once the camera has brought it nearer the middle and all stands still.
    /// </summary>
    public static Screenshot ChooseTree(this WindowPlayer player, WindowTree tree, string shot)
    {
        ArgumentNullException.ThrowIfNull(player);
        var (x, y) = ((int)tree.Before.X, player.WindowHeight - (int)tree.Before.Y);
        var before = player.WaitUntilStill(
            player.Screenshot($"{shot}-start"),
            x,
            y,
            $"{shot}-settling",
            "the tree to stand still"
        );
        var looks = 0;
        var costShown = before;
        player.WaitUntil(
            () =>
            {
                if (looks++ % LooksPerAttempt == 0)
                    player.Tap(tree.Before);
                costShown = player.Screenshot($"{shot}-cost");
                return Pictures.Difference(before, costShown, x, y, TreeReach) > Shown;
            },
            "the tree's cost to show"
        );
        // The camera glides to bring the chosen tree towards the middle; the finger follows it there.
        (x, y) = ((int)tree.Chosen.X, player.WindowHeight - (int)tree.Chosen.Y);
        return player.WaitUntilStill(
            costShown,
            x,
            y,
            $"{shot}-chosen",
            "the chosen tree to stand still"
        );
    }

    // Looks until the square around (x, y) changes little between two pictures; returns the last.
    private static Screenshot WaitUntilStill(
        this WindowPlayer player,
        Screenshot last,
        int x,
        int y,
        string picture,
        string what
    )
    {
        player.WaitUntil(
            () =>
            {
                var now = player.Screenshot(picture);
                var still = Pictures.Difference(last, now, x, y, TreeReach) < Still;
                last = now;
                return still;
            },
            what
        );
        return last;
    }
}

/// <summary>Where a tree shows in the window: before it is chosen, and once the camera has brought it nearer the middle.</summary>
public readonly record struct WindowTree(Vector2 Before, Vector2 Chosen)
{
    /// <summary>Finds both places by choosing the tree in the same game without a window.</summary>
    public static WindowTree Scout(HeadlessPlayer player, Brindor.Engine.Scenes.SceneObject tree)
    {
        ArgumentNullException.ThrowIfNull(player);
        var before = player.ScreenPointOf(tree);
        player.Tap(tree);
        player.WaitUntil(
            () => player.GameCamera?.IsCurrentlyMovingToTarget() != true,
            "the camera to bring the tree nearer"
        );
        return new WindowTree(before, player.ScreenPointOf(tree));
    }
}
