using System.Numerics;
using Brindor.Design.Shipped.Stages;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Support;

namespace Brindor.Playthrough.World;

/// <summary>The built game in a real window: the price over a chosen tree pops and goes when it is tapped.</summary>
[Collection(ProcessStatics.Name)]
public sealed class CostBubbleWindowTests
{
    // Pictures taken one after another once the price is tapped, while it pops.
    private const int PopShots = 4;

    // Half the side of the square the bubble fills, in pixels; most of it changes once the bubble has gone.
    private const int BubbleReach = 20;
    private const double Gone = 0.2;

    [SkippableFact]
    public void The_price_over_a_chosen_tree_pops_and_goes_when_tapped_in_the_window()
    {
        // Where the tree and its price show on a screen of the window's size, found by the same game without one.
        WindowTree tree;
        Vector2 price;
        using (var headless = HeadlessPlayer.StartFresh())
        {
            headless.WaitUntil(() => headless.Playable.IsPlayable, "the game to become playable");
            var world = new WorldWatch(headless);
            tree = WindowTree.Scout(headless, world.Object(ShippedIds.FirstTree));
            headless.Step(PopShots * 10);
            price = HeadlessPlayer.ScreenPointOf(world.CostBubble(ShippedIds.FirstTree));
        }

        using var player = WindowPlayer.StartTaught();
        player.WaitUntilInPlay("bubble");
        var shown = player.ChooseTree(tree, "bubble");
        player.Tap(price);
        for (var shot = 0; shot < PopShots; shot++)
            player.Screenshot($"bubble-pop-{shot}");

        var (x, y) = ((int)price.X, player.WindowHeight - (int)price.Y);
        player.WaitUntil(
            () =>
                Pictures.Difference(shown, player.Screenshot("bubble-gone"), x, y, BubbleReach)
                > Gone,
            "the tapped price to go"
        );
        player.ThrowIfErrors();
    }
}
