using Brindor.Engine.UI;
using Brindor.Game.Production.SkipTimer;
using Brindor.Game.Views.Buildings;
using Brindor.Game.World.Objects;
using Brindor.Playthrough.Build;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Farm;
using Brindor.Playthrough.Support;
using static Brindor.Playthrough.Produce.Producing;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Playthrough.Produce;

/// <summary>The orchard in the pasture grows apples by itself; a tap shows how long, and a tap on the ripe ones picks them.</summary>
public sealed class OrchardTests
{
    // A little past an apple's minute on the tree.
    private static readonly TimeSpan AppleRipens = TimeSpan.FromSeconds(65);

    [Fact]
    public void The_orchard_grows_apples_by_itself_and_a_tap_picks_them()
    {
        using var player = Playing();
        var farm = new FarmView(player);
        var zone = new ZoneReadings(player);
        farm.OpenThePasture();
        var orchard = Orchard(player);
        var apples = zone.Stored(Key.Apple);
        var trees = Workshop(orchard.SceneObject);

        PickWhenRipe(player, zone, orchard);
        Assert.True(zone.Stored(Key.Apple) > apples, "No apple grew");

        // The next apple grows on, and the orchard works while it does.
        player.WaitUntil(
            () => Works(trees, AnimatedProductionView.ProductionActivity),
            "the orchard to work while its apples grow"
        );

        // A tap shows the time left, with nothing to pay.
        var panel = SkipTimerTests.OpenPanel(player, orchard.SceneObject);
        Assert.Equal("Orchard", panel.ZoneTypeNameText!.Text);
        Assert.NotNull(panel.GoodIcon!.Sprite);
        Assert.False(
            panel.ButtonGroup!.ActiveInHierarchy,
            "A growing orchard offers to be refuelled"
        );
        Assert.True(
            panel.ProductionGroup!.ActiveInHierarchy,
            "The orchard's growing apples are not shown"
        );
        player.Press(Engine.Desktop.Input.Key.Escape);
        player.WaitUntil(
            () => HeadlessPlayer.Shown<SkipTimerView>() is null,
            "Escape to close the panel"
        );
        SameAfterReload(player, () => zone.Stored(Key.Apple));
    }

    // Its lifetime of apples picked, the orchard asks for compost: the panel offers the refuel with the compost's
    // picture, and the pay-costs flow offers the missing compost for gems.
    [Fact]
    public void A_spent_orchard_offers_its_refuel_and_the_missing_compost_is_bought_through_the_pay_costs_flow()
    {
        using var player = Playing();
        var zone = new ZoneReadings(player);
        new FarmView(player).OpenThePasture();
        var orchard = Orchard(player);
        var stage = player.Game.Main.ZoneInfoService.Stage!;
        bool Spent() =>
            stage.AutoProduction.NeedRefuel(
                orchard.EntityId,
                player.Game.Main.TimeService.GetDateTimeNow()
            );
        while (!Spent())
            PickWhenRipe(player, zone, orchard);

        var panel = SkipTimerTests.OpenPanel(player, orchard.SceneObject);
        Assert.True(panel.ButtonGroup!.ActiveInHierarchy, "The spent orchard offers no refuel");
        Assert.False(panel.ProductionGroup!.ActiveInHierarchy);
        Assert.True(panel.RefuelButton!.SceneObject.ActiveInHierarchy, "No refuel button");
        Assert.True(panel.ZoneTypeNameIcon!.SceneObject.ActiveInHierarchy, "No compost shown");
        Assert.NotNull(panel.ZoneTypeNameIcon.Sprite);
        var faults = ScreenCheck.Faults<SkipTimerRootView>(player.WindowWidth, player.WindowHeight);
        Assert.True(faults.Count == 0, string.Join(Environment.NewLine, faults));

        // Without compost in store, the refuel asks for it; bought for gems, the orchard grows again.
        Assert.Equal(0, zone.Stored(Key.Compost));
        var held = zone.Gems;
        player.Tap(panel.RefuelButton.SceneObject.GetRect());
        var missing = player.MissingResources();
        player.WaitUntil(
            () => missing.BuyPremiumButton!.PremiumPrice > 0,
            "the compost's price in gems"
        );
        var price = missing.BuyPremiumButton!.PremiumPrice;
        player.Tap(missing.BuyPremiumButton.SceneObject.GetRect());
        Confirm(player);
        player.WaitUntil(() => !Spent(), "the orchard to be refuelled");
        Assert.Equal(held - price, zone.Gems);
        SameAfterReload(player, () => (Spent(), zone.Gems));
    }

    // Waits for the apples to ripen; each tap on the bubble then picks one, until none is ripe.
    private static void PickWhenRipe(
        HeadlessPlayer player,
        ZoneReadings zone,
        WorldObjectComponent orchard
    )
    {
        player.Wait(AppleRipens);
        player.Step(30);
        while (Ripe(player, orchard))
        {
            var picked = zone.Stored(Key.Apple);
            player.Tap(orchard.SceneObject);
            player.WaitUntil(() => zone.Stored(Key.Apple) > picked, "an apple to be picked");
            Assert.Null(HeadlessPlayer.Shown<SkipTimerView>());
            player.Step(30);
        }
    }

    private static string TextOf(Game.Localization.Components.LocalizedText text) =>
        text.SceneObject.GetComponent<Label>()!.Text;

    private static bool Ripe(HeadlessPlayer player, WorldObjectComponent orchard) =>
        player.Game.Main.ZoneInfoService.Stage!.ProductionBuilding.HasFinishedProductions(
            orchard.EntityId,
            player.Game.Main.TimeService.GetDateTimeNow()
        );

    private static WorldObjectComponent Orchard(HeadlessPlayer player) =>
        player.Game.Main.GameWorldReferenceService.GetAllWorldReferencesOfType(Key.Orchard)[0];
}
