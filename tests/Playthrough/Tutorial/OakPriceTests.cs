using Brindor.Design.Shipped.Stages;
using Brindor.Game.World.Overlays.Items;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Support;
using Brindor.ZoneSimulation.Catalogue;

namespace Brindor.Playthrough.Tutorial;

/// <summary>
/// The first tap on the oak the tutorial marks shows its price over it; a newcomer presses that price next, and
/// the oak is felled, as anywhere on the island; the price of a tree beside it stays shut meanwhile.
/// </summary>
public sealed class OakPriceTests
{
    // Long enough for the character to set off towards a tree.
    private const int NeighbourFrames = 120;

    [Fact]
    public void While_the_marker_stands_over_the_oak_its_price_bubble_fells_it()
    {
        using var player = HeadlessPlayer.StartNewcomer();
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        Guide.FollowUntil(
            player,
            () => Guide.Marked(player) is not null,
            "the marker over the oak"
        );
        var main = player.Game.Main;
        var oak = main.GameWorldReferenceService.GetWorldReference(ShippedIds.FirstTree);

        player.Tap(oak.SceneObject);
        var price = player.Await(
            () =>
                ScreenFinder
                    .Shown<BubbleCostOverlayItemView>()
                    .FirstOrDefault(bubble => bubble.OverlayId.EntityId == ShippedIds.FirstTree),
            "the oak's price"
        );
        var zone = new ZoneReadings(player);
        var energy = zone.Energy;

        // A neighbour's price shows beside it, but the tutorial wants the oak: that press does nothing.
        var neighbour = ScreenFinder
            .Shown<BubbleCostOverlayItemView>()
            .First(bubble =>
                bubble.OverlayId.EntityId != ShippedIds.FirstTree
                && HeadlessPlayer.LiesOnTop(bubble.ItemTransform!)
            );
        player.Tap(HeadlessPlayer.ScreenPointOf(neighbour.ItemTransform!));
        player.Step(NeighbourFrames);
        Assert.Equal(energy, zone.Energy);

        player.Tap(price.ItemTransform!);
        player.WaitUntil(() => zone.Stored(ZoneTypeNames.Key.Wood) > 0, "the oak's wood");
        player.ThrowIfErrors();
    }
}
