/*
 * Bakes one bread through the bakery's production screen, lets the time pass with that screen
 * closed, then taps the bubble found by the bakery's overlay id and waits for storage to gain the
 * bread.
 */
using Brindor.Engine.UI;
using Brindor.Game.World.Overlays;
using Brindor.Game.World.Overlays.Items;
using Brindor.Playthrough.Driver;
using static Brindor.Playthrough.Produce.Producing;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Playthrough.Panels;

/// <summary>The bubble over a bakery with bread waiting is part of the bakery: tapping it collects.</summary>
public sealed class ProductionBubbleTests
{
    private const int BakingSeconds = 65;

    [Fact]
    public void A_tap_on_the_bread_bubble_collects_the_bread()
    {
        using var player = Playing();
        var screen = OpenProductionScreen(player, Bakery(player));
        BuyWheatAndBake(player, screen);
        CloseProductionScreen(player, screen);
        player.Host.Step(BakingSeconds, 1);
        player.Step(30);
        // Storage must still hold no bread here, so that the one counted after the tap can only
        // have come from the tap and not from the bake ending.
        Assert.Equal(0, Storage(player, Key.Bread));

        var bubble = player.Await(
            () =>
                HeadlessPlayer
                    .Shown<GameWorldOverlayView>()
                    ?.GetShownItem(
                        new OverlayId(BakeryId(player), GameWorldOverlayType.FinishedProductions)
                    ) as FinishedProductionOverlayItemView,
            "the bread's bubble over the bakery"
        );
        player.Tap(bubble.Button!.SceneObject.GetRect());

        player.WaitUntil(() => Storage(player, Key.Bread) == 1, "the bread to arrive");
        player.Step(30);
        // The overlay is asked again by the same id, because the view found earlier would not tell
        // whether the bubble is still shown.
        Assert.Null(
            HeadlessPlayer
                .Shown<GameWorldOverlayView>()
                ?.GetShownItem(
                    new OverlayId(BakeryId(player), GameWorldOverlayType.FinishedProductions)
                )
        );
        player.ThrowIfErrors();
    }
}
