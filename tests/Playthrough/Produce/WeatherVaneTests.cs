/*
 * Follows the village's weather vane from broken to telling the weather, in one playthrough. The
 * same tap on the vane leads to the repair panel while it is under construction and to the
 * forecast afterwards, so OpenRepair belongs before the repair and OpenForecast after it. The
 * price is three wood, which the test first gathers from an oak, then keeps by backing out once,
 * and finally pays.
 */
using Brindor.Engine.UI;
using Brindor.Game.Production.Repair;
using Brindor.Game.Production.Weather;
using Brindor.Game.World.Objects;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Support;
using static Brindor.Playthrough.Produce.Producing;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Playthrough.Produce;

/// <summary>The village's broken weather vane is repaired for coins, and then tells the weather.</summary>
public sealed class WeatherVaneTests
{
    [Fact]
    public void The_broken_vane_is_repaired_for_its_price_and_then_shows_the_forecast()
    {
        using var player = Playing();
        var zone = new ZoneReadings(player);
        var vane = Vane(player);
        Assert.True(Broken(player, vane), "The vane stands repaired from the start");
        // Its repair takes wood, which an oak of the village gives.
        var oak = new WorldWatch(player).Object(Design.Shipped.Stages.ShippedIds.FirstTree);
        player.Tap(oak);
        player.Tap(oak);
        // Three is the vane's price, checked on the panel below; with less the repair could not be
        // paid.
        player.WaitUntil(() => zone.Stored(Key.Wood) >= 3, "the oak's wood");
        // Wood still on its way gets thirty frames to arrive, as a late piece would upset both
        // counts made against this reading.
        player.Step(30);
        var wood = zone.Stored(Key.Wood);

        // A tap beside the panel gives the repair up, with nothing paid.
        var panel = OpenRepair(player, vane);
        Assert.Equal("The weather vane is broken", panel.BuildingName!.Text);
        Assert.Equal((Key.Wood, "3"), (panel.Costs.ZoneType, panel.ResourceAmount!.Text));
        Assert.NotNull(panel.CostIcon!.Sprite);
        // The point is given in fractions of the window, to fall beside the panel at other sizes
        // too: (300, 390) in a window of 1000 by 600.
        player.Tap(
            new System.Numerics.Vector2(player.WindowWidth * 0.3f, player.WindowHeight * 0.65f)
        );
        player.WaitUntil(() => HeadlessPlayer.Shown<RepairPanelView>() is null, "the panel to go");
        Assert.Equal(wood, zone.Stored(Key.Wood));

        panel = OpenRepair(player, vane);
        player.Tap(panel.RepairButton!.SceneObject.GetRect());
        // The simulation's state is awaited first and the panel's closing second; the wood is
        // counted after both, so 5 held before must now be 2.
        player.WaitUntil(() => !Broken(player, vane), "the vane to be repaired");
        player.WaitUntil(
            () => HeadlessPlayer.Shown<RepairPanelView>() is null,
            "the panel to close"
        );
        Assert.Equal(wood - 3, zone.Stored(Key.Wood));

        // The vane is looked up again, so the tap goes to the object that stands in the world
        // after the repair.
        var forecast = OpenForecast(player, Vane(player));
        Assert.Equal("Sunny", forecast.WeatherConditionNameLabel!.Text);
        Assert.Equal("Now", forecast.WeatherConditionAvailabilityLabel!.Text);
        Assert.NotNull(forecast.WeatherConditionImage!.Sprite);
        Assert.True(
            forecast.NoChangeLabel!.SceneObject.ActiveInHierarchy,
            "An empty row says nothing"
        );
        player.Tap(forecast.CloseButton!.SceneObject.GetRect());
        player.WaitUntil(
            () => HeadlessPlayer.Shown<WeatherForecastScreen>() is null,
            "Close to close the forecast"
        );

        // A second opening shows that Close left the forecast able to come back, and gives Escape
        // something to close.
        OpenForecast(player, Vane(player));
        player.Press(Engine.Desktop.Input.Key.Escape);
        player.WaitUntil(
            () => HeadlessPlayer.Shown<WeatherForecastScreen>() is null,
            "Escape to close the forecast"
        );
        // The lambda finds the vane anew each time it runs, so a reading after the reload does not
        // lean on an object from before it.
        SameAfterReload(player, () => (Broken(player, Vane(player)), zone.Stored(Key.Wood)));
    }

    /// <summary>
    /// Takes the first vane in the world; with none there, the index throws and the test fails at
    /// once.
    /// </summary>
    private static WorldObjectComponent Vane(HeadlessPlayer player) =>
        player.Game.Main.GameWorldReferenceService.GetAllWorldReferencesOfType(Key.WeatherVane)[0];

    /// <summary>
    /// Broken is not a state of its own here: the simulation holds the vane as a building still
    /// under construction.
    /// </summary>
    private static bool Broken(HeadlessPlayer player, WorldObjectComponent vane) =>
        player.Game.Main.ZoneInfoService.Stage!.Construction.IsUnderConstruction(vane.EntityId);

    /// <summary>
    /// The wait ends when the repair button itself takes taps, since that is what the test presses
    /// next.
    /// </summary>
    private static RepairPanelView OpenRepair(HeadlessPlayer player, WorldObjectComponent vane)
    {
        player.Tap(vane.SceneObject);
        player.WaitUntil(
            () =>
                HeadlessPlayer.Shown<RepairPanelView>() is { } shown
                && HeadlessPlayer.TakesTaps(shown.RepairButton!.SceneObject.GetRect()),
            "the repair panel"
        );
        player.Step(20);
        return HeadlessPlayer.Shown<RepairPanelView>()!;
    }

    /// <summary>
    /// Needs a repaired vane, or the wait runs out. The close button taking taps is the sign that
    /// the forecast is ready.
    /// </summary>
    private static WeatherForecastScreen OpenForecast(
        HeadlessPlayer player,
        WorldObjectComponent vane
    )
    {
        player.Tap(vane.SceneObject);
        player.WaitUntil(
            () =>
                HeadlessPlayer.Shown<WeatherForecastScreen>() is { } shown
                && HeadlessPlayer.TakesTaps(shown.CloseButton!.SceneObject.GetRect()),
            "the weather forecast"
        );
        player.Step(20);
        return HeadlessPlayer.Shown<WeatherForecastScreen>()!;
    }
}
