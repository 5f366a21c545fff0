/*
 * Plays the game headless and checks the timer panel that a tap on a growing plot or a fed cow
 * brings up. Each test starts its own player, sets the plot or cow working through Sow or
 * FeedTheCow, and only then calls OpenPanel, because a tap on an unsown plot brings up the farming
 * panel instead. It then pays or backs out, and compares the gem balance with one read beforehand.
 * Sow and OpenPanel end with a few idle frames, so the next tap meets a settled screen.
 */
using Brindor.Engine.UI;
using Brindor.Game.Production.SkipTimer;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Farm;
using Brindor.Playthrough.Support;
using Brindor.ZoneSimulation.Modules.Farming;
using static Brindor.Playthrough.Produce.Producing;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Playthrough.Produce;

/// <summary>A tap on something that grows or works shows its timer panel, from which gems finish it at once.</summary>
public sealed class SkipTimerTests
{
    [Fact]
    public void A_growing_plot_shows_its_timer_and_gems_ripen_the_wheat_at_once()
    {
        using var player = Playing();
        var farm = new FarmView(player);
        var zone = new ZoneReadings(player);
        var (plot, _) = farm.Plots();
        Sow(player, farm, plot);

        var panel = OpenPanel(player, plot.SceneObject);
        Assert.Equal("Wheat", panel.ZoneTypeNameText!.Text);
        Assert.NotNull(panel.GoodIcon!.Sprite);
        // Only a digit is asked for, since the time left depends on how many frames have run since
        // the sowing.
        Assert.Matches("[0-9]", panel.TimerText!.Text);
        Assert.Empty(
            ScreenCheck.Faults<SkipTimerRootView>(player.WindowWidth, player.WindowHeight)
        );
        // The price comes from the button itself and is read before the tap, so the balance is
        // held to what the player was shown: with 50 gems and a price of 3, 47 must remain.
        var price = panel.SkipTimerButton!.PremiumPrice;
        Assert.True(price > 0, "Ripening now costs nothing");
        var gems = zone.Gems;

        player.Tap(panel.SkipTimerButton.SceneObject.GetRect());
        Confirm(player);

        // The plot's state and the panel are waited for separately, and the gems are counted only
        // once both have changed.
        player.WaitUntil(() => farm.StateOf(plot) == FarmPlotState.Completed, "the wheat to ripen");
        player.WaitUntil(() => !PanelShown, "the panel to close after the skip");
        Assert.Equal(gems - price, zone.Gems);
        SameAfterReload(player, () => (farm.StateOf(plot), zone.Gems));
    }

    [Fact]
    public void A_tap_beside_the_panel_or_Escape_lets_it_go_and_nothing_is_paid()
    {
        using var player = Playing();
        var farm = new FarmView(player);
        var zone = new ZoneReadings(player);
        var (plot, _) = farm.Plots();
        Sow(player, farm, plot);
        // Read after the sowing, so that only what the panel does can make a difference to the
        // balance.
        var gems = zone.Gems;

        OpenPanel(player, plot.SceneObject);
        // The point is centred across the window and a tenth of its height along Y: 72 in a window
        // 720 high.
        player.Tap(player.Centre with { Y = player.WindowHeight * 0.1f });
        player.WaitUntil(() => !PanelShown, "a tap beside the panel to close it");

        // Opened again, it shows the plot as it is now; Escape closes it.
        OpenPanel(player, plot.SceneObject);
        player.Press(Engine.Desktop.Input.Key.Escape);
        player.WaitUntil(() => !PanelShown, "Escape to close the panel");
        // A quit prompt raised by the same key press would get ten frames to appear before it is
        // looked for.
        player.Step(10);
        Assert.False(farm.ExitOpen, "Escape closed the panel and asked to quit as well");
        Assert.Equal(gems, zone.Gems);
        // Still producing means that closing the panel neither finished the wheat nor stopped it.
        Assert.Equal(FarmPlotState.Producing, farm.StateOf(plot));
        player.ThrowIfErrors();
    }

    [Fact]
    public void A_fed_cow_is_boosted_for_gems_from_its_panel()
    {
        using var player = Playing();
        var farm = new FarmView(player);
        var zone = new ZoneReadings(player);
        // The cow eats wheat, so a harvest has to be in storage before FeedTheCow looks for the
        // wheat card.
        farm.GrowAndHarvestWheat();
        farm.OpenThePasture();
        FeedTheCow(player, farm);
        var cow = farm.Cow();
        var stage = player.Game.Main.ZoneInfoService.Stage!;
        // The game's time is read anew on each call, so the wait below polls the present state and
        // not that of the moment the panel opened.
        bool Boosted() =>
            stage.Animal.IsBoosted(cow.EntityId, player.Game.Main.TimeService.GetDateTimeNow());

        var panel = OpenPanel(player, cow.SceneObject);
        var boost = panel.BoostAnimalView!.Button!;
        // The panel has a skip button for a cow too, only inactive, hence the check on the
        // hierarchy and not for null.
        Assert.False(
            panel.SkipTimerButton!.SceneObject.ActiveInHierarchy,
            "A cow's panel offers a gem skip"
        );
        Assert.True(boost.SceneObject.ActiveInHierarchy, "The cow's panel has no boost");
        Assert.Equal("Milk", panel.ZoneTypeNameText!.Text);
        Assert.True(panel.ProgressCounterGroup!.ActiveInHierarchy, "The cow's gifts are not shown");
        // The layout is brought up to date first, as the two rectangles measured next would
        // otherwise be able to hold old positions.
        Canvas.ForceUpdateCanvases();
        var caption = boost.SceneObject.FindChild("BoostCaption")!.GetRect().WorldRect;
        var bar = panel.ProgressCounterGroup.GetRect().WorldRect;
        Assert.False(
            caption.Overlaps(bar),
            $"The boost's caption at {caption} lies over the gift bar at {bar}"
        );
        Assert.Empty(
            ScreenCheck.Faults<SkipTimerRootView>(player.WindowWidth, player.WindowHeight)
        );
        var price = boost.PremiumPrice;
        var gems = zone.Gems;

        player.Tap(boost.SceneObject.GetRect());
        Confirm(player);

        player.WaitUntil(Boosted, "the cow to be boosted");
        player.WaitUntil(() => !PanelShown, "the panel to close after the boost");
        Assert.Equal(gems - price, zone.Gems);

        // Boosted, the button stays but takes no second boost.
        panel = OpenPanel(player, cow.SceneObject);
        Assert.False(panel.BoostAnimalView!.Button!.PremiumButton!.Interactable);
        player.Press(Engine.Desktop.Input.Key.Escape);
        player.WaitUntil(() => !PanelShown, "Escape to close the panel");
        SameAfterReload(player, () => (Boosted(), zone.Gems));
    }

    /// <summary>
    /// Looked up on every read, so a wait that polls it sees the panel come and go.
    /// </summary>
    private static bool PanelShown => HeadlessPlayer.Shown<SkipTimerView>() is not null;

    /// <summary>
    /// Drags the wheat card from the farming panel onto the plot, and returns once the plot is
    /// producing and that panel has gone. The plot has to be one whose tap offers seeds.
    /// </summary>
    internal static void Sow(
        HeadlessPlayer player,
        FarmView farm,
        Game.World.Objects.WorldObjectComponent plot
    )
    {
        player.Tap(plot.SceneObject);
        var seeds = farm.WaitForPanel();
        var wheat = Assert.Single(seeds.Cards, card => card.ZoneType == Key.Wheat);
        player.DragThrough(farm.PointOf(wheat), player.DragPointOf(plot.SceneObject));
        player.WaitUntil(
            () => farm.StateOf(plot) == FarmPlotState.Producing,
            "the plot to be sown"
        );
        // The plot can be producing while the farming panel is still up, and a caller's next tap
        // is meant for the plot, not for that panel.
        player.WaitUntil(() => !farm.PanelOpen, "the farming panel to close");
        player.Step(20);
    }

    private static void FeedTheCow(HeadlessPlayer player, FarmView farm)
    {
        var (trough, other) = farm.Troughs();
        player.Tap(trough.SceneObject);
        var panel = farm.WaitForPanel();
        var feed = Assert.Single(panel.Cards, card => card.ZoneType == Key.Wheat);
        // A single stroke crosses both troughs, so one drag fills the pair.
        player.DragThrough(
            farm.PointOf(feed),
            player.DragPointOf(trough.SceneObject),
            player.DragPointOf(other.SceneObject)
        );
        player.WaitUntil(() => !farm.PanelOpen, "the panel to close once the feed is let go");
        var stage = player.Game.Main.ZoneInfoService.Stage!;
        // Feed in the trough is not yet milk in the making: the cow counts as started when its
        // info carries a valid production process. Cow and time are fetched again at each poll.
        player.WaitUntil(
            () =>
                stage
                    .Animal.GetInfo(
                        farm.Cow().EntityId,
                        player.Game.Main.TimeService.GetDateTimeNow()
                    )
                    .ProductionProcessId.IsValid,
            "the cow to start on its milk"
        );
        player.Step(20);
    }

    /// <summary>Taps the object and waits until its timer panel has settled and takes taps.</summary>
    internal static SkipTimerView OpenPanel(HeadlessPlayer player, Engine.Scenes.SceneObject target)
    {
        player.Tap(target);
        // Being shown is not enough, since the panel can be on screen before it takes taps, and a
        // tap sent too early would be lost on the callers' buttons.
        player.WaitUntil(
            () =>
                HeadlessPlayer.Shown<SkipTimerView>() is { } shown
                && HeadlessPlayer.TakesTaps(shown.Panel!),
            "the timer panel"
        );
        player.Step(20);
        return HeadlessPlayer.Shown<SkipTimerView>()!;
    }
}
