using Brindor.Engine.UI;
using Brindor.Game.Production.SkipTimer;
using Brindor.Game.Views.Buildings;
using Brindor.Game.World.Objects;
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

    // Its lifetime of apples picked, the orchard asks for compost: the panel names it and the well that makes it,
    // Go leads to the well, and the gem button bears the price it charges.
    [Fact]
    public void A_spent_orchard_names_its_fuel_and_where_it_is_made_and_prices_it_in_gems()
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
        Assert.True(
            panel.RefuelGroup!.ActiveInHierarchy,
            "The spent orchard does not say what it needs"
        );
        Assert.False(panel.ProductionGroup!.ActiveInHierarchy);
        Assert.Equal("Needs 1 Compost to grow again", TextOf(panel.RefuelNeedsText!));
        Assert.Equal("Compost: made at the Wishing Well.", TextOf(panel.RefuelSourceText!));
        Assert.True(panel.RefuelButton!.SceneObject.ActiveInHierarchy, "No refuel button");
        Assert.NotNull(panel.RefuelItemIcon!.Sprite);
        var gems = panel.SkipTimerButton!;
        Assert.True(gems.SceneObject.ActiveInHierarchy, "No gem price for the missing compost");
        Assert.True(gems.PremiumPrice > 0, "The compost costs no gems");
        Assert.Equal(
            gems.PremiumPrice.ToString(System.Globalization.CultureInfo.InvariantCulture),
            gems.PremiumPriceText!.Text
        );
        var faults = ScreenCheck.Faults<SkipTimerRootView>(player.WindowWidth, player.WindowHeight);
        Assert.True(faults.Count == 0, string.Join(Environment.NewLine, faults));

        player.Tap(panel.RefuelGuideButton!.SceneObject.GetRect());
        player.WaitUntil(
            () => HeadlessPlayer.Shown<SkipTimerView>() is null,
            "Go to close the panel"
        );
        var guidance = player.Game.Main.DeepLinkGuidanceService.CurrentGuidance;
        var wells = stage.ZoneType.GetAll(Key.WishingWell);
        Assert.NotEmpty(guidance.TargetLocations ?? []);
        Assert.All(
            guidance.TargetLocations ?? [],
            target => Assert.Contains(target.Location.EntityId, wells)
        );

        // Paid in gems, the orchard grows again.
        var price = gems.PremiumPrice;
        var held = zone.Gems;
        panel = SkipTimerTests.OpenPanel(player, orchard.SceneObject);
        player.Tap(panel.SkipTimerButton!.SceneObject.GetRect());
        // The question names what the gems buy.
        player.WaitUntil(
            () =>
                HeadlessPlayer.Shown<Game.UI.Hud.PremiumConfirmView>()?.Purpose is { } purpose
                && TextOf(purpose) == "On 1 Compost, so that the Orchard grows again.",
            "the gem question to name the compost"
        );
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
