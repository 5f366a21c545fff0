using Brindor.Design.Shipped.Stages;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Support;

namespace Brindor.Playthrough.World;

/// <summary>The built game in a real window: a tree tapped twice is felled where the player sees it.</summary>
[Collection(ProcessStatics.Name)]
public sealed class ChoppingWindowTests
{
    [SkippableFact]
    public void A_tree_tapped_twice_in_the_window_is_felled()
    {
        // Where the tree stands on a screen of the window's size, found by the same game without a window.
        WindowTree tree;
        using (var headless = HeadlessPlayer.StartFresh())
        {
            headless.WaitUntil(() => headless.Playable.IsPlayable, "the game to become playable");
            tree = WindowTree.Scout(
                headless,
                new WorldWatch(headless).Object(ShippedIds.FirstTree)
            );
        }

        using var player = WindowPlayer.StartTaught();
        player.WaitUntilInPlay("chopping");
        player.FellTree(tree, "chopping");
        player.ThrowIfErrors();
    }
}
