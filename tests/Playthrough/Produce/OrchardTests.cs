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
[Collection(EngineStatics.Name)]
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

        player.Wait(AppleRipens);
        player.Step(30);
        // Each tap on the bubble picks one apple, until none is ripe.
        while (Ripe(player, orchard))
        {
            var picked = zone.Stored(Key.Apple);
            player.Tap(orchard.SceneObject);
            player.WaitUntil(() => zone.Stored(Key.Apple) > picked, "an apple to be picked");
            Assert.Null(HeadlessPlayer.Shown<SkipTimerView>());
            player.Step(30);
        }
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

    private static bool Ripe(HeadlessPlayer player, WorldObjectComponent orchard) =>
        player.Game.Main.ZoneInfoService.Stage!.ProductionBuilding.HasFinishedProductions(
            orchard.EntityId,
            player.Game.Main.TimeService.GetDateTimeNow()
        );

    private static WorldObjectComponent Orchard(HeadlessPlayer player) =>
        player.Game.Main.GameWorldReferenceService.GetAllWorldReferencesOfType(Key.Orchard)[0];
}
