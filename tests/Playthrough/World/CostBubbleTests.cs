using Brindor.Design.Shipped.Stages;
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
        var bubble = player.Await(
            () =>
                HeadlessPlayer
                    .AllShown<BubbleCostOverlayItemView>()
                    .FirstOrDefault(view => view.OverlayId.EntityId == ShippedIds.FirstTree)
                    ?.Button?.SceneObject.GetComponent<RectTransform>(),
            "the tree's cost bubble"
        );
        player.Tap(bubble);

        player.WaitUntil(() => !world.Exists(ShippedIds.FirstTree), "the tree to fall");
        Assert.Equal(energy - cost, world.Energy);
        player.ThrowIfErrors();
    }
}
