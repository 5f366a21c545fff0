using System.Numerics;
using Brindor.Design.Shipped.Stages;
using Brindor.Engine.Rendering;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.World.Overlays.Items;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Support;

namespace Brindor.Playthrough.World;

/// <summary>The cost bubble over a chosen object confirms its cost when tapped, before the ground behind it.</summary>
[Collection(EngineStatics.Name)]
public sealed class CostBubbleTests
{
    [Fact]
    public void Tapping_the_cost_bubble_over_a_tree_fells_it_and_spends_its_energy()
    {
        using var player = HeadlessPlayer.StartFresh();
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        var world = new WorldWatch(player);
        var energy = world.Energy;
        var cost = world.RemainingCost(ShippedIds.FirstTree);

        player.Tap(world.Object(ShippedIds.FirstTree));
        var bubble = TreeBubble(player);
        player.Tap(bubble);

        player.WaitUntil(() => !world.Exists(ShippedIds.FirstTree), "the tree to fall");
        Assert.Equal(energy - cost, world.Energy);
        player.ThrowIfErrors();
    }

    [Fact]
    public void The_cost_bubble_stands_just_over_its_tree_at_every_zoom()
    {
        using var player = HeadlessPlayer.StartFresh();
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        var tree = new WorldWatch(player).Object(ShippedIds.FirstTree);
        player.Tap(tree);
        var bubble = TreeBubble(player);

        // Start, zoomed in, zoomed out: the tip is never inside the tree nor far over it.
        foreach (var notches in new[] { 0, 4, -8 })
        {
            player.Wheel(player.Centre + new Vector2(0, -player.WindowHeight / 4), notches);
            player.Step(SettleFrames);
            var gap = HeadlessPlayer.ScreenPointOf(bubble).Y - bubble.WorldRect.Height / 2;
            gap -= TopOnScreen(player, tree);
            Assert.InRange(gap, 0, MostGapPixels);
        }
        player.ThrowIfErrors();
    }

    private static RectTransform TreeBubble(HeadlessPlayer player) =>
        player.Await(
            () =>
                HeadlessPlayer
                    .AllShown<BubbleCostOverlayItemView>()
                    .FirstOrDefault(view => view.OverlayId.EntityId == ShippedIds.FirstTree)
                    ?.Button?.SceneObject.GetComponent<RectTransform>(),
            "the tree's cost bubble"
        );

    private const int SettleFrames = 10;
    private const float MostGapPixels = 12;

    private static float TopOnScreen(HeadlessPlayer player, SceneObject tree)
    {
        var box = tree.GetComponentInChildren<MeshRenderer>()!.Bounds;
        var top = float.MinValue;
        for (var corner = 0; corner < 8; corner++)
        {
            var point = new Vector3(
                (corner & 1) == 0 ? box.Min.X : box.Max.X,
                (corner & 2) == 0 ? box.Min.Y : box.Max.Y,
                (corner & 4) == 0 ? box.Min.Z : box.Max.Z
            );
            top = MathF.Max(top, player.ScreenPointOf(point).Y);
        }
        return top;
    }
}
