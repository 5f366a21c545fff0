/*
 * Runs farm plots and the bakery through their production cycle, with the charts on one side and
 * the zone's rules on the other. Input comes from Swipe and Tap or from actions published on the
 * Hub, and results are read from the zone's state, the goods held, the overlays shown and the
 * Journal. Time passes in two parts: Wait moves the clock on, and the test then publishes the
 * finished or grown event itself, so that the charts hear of it on the next Step. Tests that
 * listen with Heard do so before Place, because a chart can already publish while it is being
 * placed.
 */
using Brindor.Design.Shipped.Stages;
using Brindor.Engine.Scenes;
using Brindor.Game.Farming.Charts;
using Brindor.Game.Hud.States;
using Brindor.Game.Processes;
using Brindor.Game.Production.Shells;
using Brindor.Game.Tests.WorldObjects.Support;
using Brindor.Game.World.Overlays;
using Brindor.Game.World.Templates;
using Brindor.Game.World.Templates.Clickables;
using Brindor.Game.World.Templates.Flow;
using Brindor.Game.WorldObjects.Collecting;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Actions;
using Brindor.ZoneSimulation.Actions.Farming;
using Brindor.ZoneSimulation.Actions.Production;
using FarmPlotState = Brindor.ZoneSimulation.Modules.Farming.FarmPlotState;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Game.Tests.WorldObjects.Kinds;

/// <summary>A plot of the home stage is sown, grows and is harvested; the bakery shows and hands out its bread.</summary>
public sealed class FarmAndProductionTests : ShippedWorldFixture
{
    /// <summary>
    /// How long the tests wait for wheat before collecting it; a shorter wait than the recipe needs
    /// would leave the plot unripe.
    /// </summary>
    private const int WheatSeconds = 30;
    /// <summary>
    /// The same for bread in the bakery.
    /// </summary>
    private const int BreadSeconds = 60;

    /// <summary>
    /// Injected into the seed action that Plot builds, which sows the recipe selected here. A test
    /// that wants another recipe must set it before it swipes.
    /// </summary>
    private readonly TestCropFarming _farming = new() { SelectedRecipe = Key.Wheat };

    /// <summary>Sow by swiping while empty, wait while growing, harvest by a tap once ripe.</summary>
    private BaseStateChart Plot(SceneObject shell) =>
        Add<FarmPlotStateChoice>(
            shell,
            t =>
            {
                t.PlantableState = Add<SwipeableStateChart>(
                    shell,
                    s =>
                        s.SwipedStateChart = Add<SeedActionStateChart>(
                            shell,
                            a => TemplateInjector.Fill(a, _farming)
                        )
                );
                t.GrowingState = Add<EmptyStateChart>(shell);
                t.HarvestableState = Add<ClickableStateChart>(
                    shell,
                    c => c.ClickedStateChart = Add<CollectActionStateChart>(shell)
                );
            }
        );

    [Fact]
    public void A_sown_plot_grows_ripens_is_harvested_and_can_be_sown_again()
    {
        // Sowing must lead on to growing and harvest to sowing again on this one object, so it is
        // not destroyed on exit.
        var plot = Place(Key.FarmPlot, ShippedIds.FirstPlot, Plot, destroyOnExit: false);

        Swipe(plot);
        Step();
        Assert.Equal(FarmPlotState.Producing, FarmPlotStateOf());
        // Exactly one overlay so far, the seed feedback, and it carries the id of the sown plot.
        Assert.Equal(
            [$"show {GameWorldOverlayType.SeedActionFeedback} {ShippedIds.FirstPlot.Id}"],
            Overlays.Shown
        );
        // The swipe target must be off while the crop grows, or a second swipe could reach a plot
        // that is already sown.
        Assert.DoesNotContain(
            plot.SceneObject.GetComponentsInChildren<SwipeableObject>(),
            r => r.Active
        );

        Wait(WheatSeconds);
        // The false marks a crop that grew by time and was not skipped.
        Hub.Publish(new FarmCropGrownEvent(ShippedIds.FirstPlot, false));
        Step();
        // Read before the tap, so that the check holds whatever stock of wheat the player starts
        // with.
        var wheat = Amount(Key.Wheat);
        Tap(plot);
        Step();

        Assert.True(Amount(Key.Wheat) > wheat);
        Assert.Equal(FarmPlotState.Empty, FarmPlotStateOf());
        // One active swipe target shows that the chart has come round to its plantable branch.
        Assert.Single(plot.SceneObject.GetComponentsInChildren<SwipeableObject>(), r => r.Active);
        Assert.Empty(Errors);
    }

    [Fact]
    public void A_refused_sowing_shows_no_seed_feedback_and_leaves_the_plot_empty()
    {
        // Bread is a bakery good and no crop, so the zone refuses to sow it.
        _farming.SelectedRecipe = Key.Bread;
        var plot = Place(Key.FarmPlot, ShippedIds.FirstPlot, Plot, destroyOnExit: false);

        Swipe(plot);
        Step();

        Assert.Empty(Overlays.Shown);
        Assert.Equal(FarmPlotState.Empty, FarmPlotStateOf());
        // The refusal is reported once, so this test expects one error where the others expect
        // none.
        Assert.Single(Errors);
    }

    [Fact]
    public void A_finished_production_shows_its_bubble_a_tap_collects_it_and_the_bubble_goes()
    {
        // The harvested wheat goes into the bread, so this must run before the production starts.
        GrowWheatByActions();
        var bakery = Place(
            Key.Bakery,
            ShippedIds.Bakery,
            shell =>
                Add<AvailableProductionChoiceStateChart>(
                    shell,
                    t =>
                    {
                        t.FinishedProductionsStateChart = Add<ClickableStateChart>(
                            shell,
                            c => c.ClickedStateChart = Add<CollectActionStateChart>(shell)
                        );
                        t.NoFinishedProductionsStateChart = Add<EmptyStateChart>(shell);
                    }
                ),
            destroyOnExit: false
        );
        Hub.Publish(new ZoneProductionStartAction { Id = ShippedIds.Bakery, ZoneType = Key.Bread });
        Wait(BreadSeconds);
        Hub.Publish(new ProductionFinishedEvent(ShippedIds.Bakery, Key.Bread, false));
        Step();
        Assert.Equal(
            [$"show {GameWorldOverlayType.FinishedProductions} {ShippedIds.Bakery.Id}"],
            Overlays.Shown
        );

        Tap(bakery);
        // Several steps, since the collect, the change of branch and the hiding of the bubble
        // follow one another.
        Step(3);

        Assert.Equal(1, Amount(Key.Bread));
        // Only the last entry is compared: after the tap the newest overlay call must hide the
        // bubble shown above.
        Assert.Equal(
            $"hide {GameWorldOverlayType.FinishedProductions} {ShippedIds.Bakery.Id}",
            Overlays.Shown[^1]
        );
        Assert.Empty(Errors);
    }

    /// <summary>
    /// Sows, waits and harvests by zone actions alone, without a placed plot, to give the bakery
    /// its wheat.
    /// </summary>
    private void GrowWheatByActions()
    {
        Hub.Publish(new ZoneFarmPlotSeedAction { Id = ShippedIds.FirstPlot, Recipe = Key.Wheat });
        Wait(WheatSeconds);
        Hub.Publish(new ZoneCollectAction { Id = ShippedIds.FirstPlot });
    }

    /// <summary>
    /// Asks for the state at the current test time, so the answer can change after Wait with no
    /// action in between.
    /// </summary>
    private FarmPlotState FarmPlotStateOf() =>
        Info.Stage!.FarmPlot.GetInfo(ShippedIds.FirstPlot, Time.GetDateTimeNow()).State;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_skip_panel_opens_for_the_bread_in_the_oven_and_closes_however_the_template_ends(
        bool skip
    )
    {
        GrowWheatByActions();
        Hub.Publish(new ZoneProductionStartAction { Id = ShippedIds.Bakery, ZoneType = Key.Bread });
        // Both listeners are set up before Place, during which the panel already opens.
        var opened = Heard<MainHudState.OpenUiCommand>();
        var closed = Heard<MainHudState.CloseUiCommand>();
        // A fresh instance, so that the reference check at the end recognises the closing of this
        // very panel.
        var panel = new Brindor.Game.UI.Screens.UiViewType();
        Place(
            Key.Bakery,
            ShippedIds.Bakery,
            shell =>
                Add<Brindor.Game.WorldObjects.Skip.SkipTimerStateChart>(
                    shell,
                    t =>
                    {
                        t.SkipTimerViewType = panel;
                        t.SkipFeedBack = Template(shell, "feedback");
                    }
                )
        );

        var data = Assert.IsType<Brindor.Game.WorldObjects.Skip.SkipTimerViewData>(
            Assert.Single(opened).Data
        );
        // The panel's data names both the bakery and the good in its oven, and the bakery is
        // selected while the panel is open.
        Assert.Equal((ShippedIds.Bakery, Key.Bread), (data.EntityId, data.GoodType));
        Assert.Equal(ShippedIds.Bakery, Selection.GetSelectedObject());
        Assert.Empty(closed);

        (skip ? data.SkipTimerAction : data.OnDeclineAction)!();
        Step(2);

        // Feedback runs after a skip and not after a decline, whereas the panel is closed in both
        // cases.
        Assert.Equal(skip, Journal.Contains("init feedback"));
        Assert.Contains(closed, c => ReferenceEquals(c.ViewType, panel));
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_growing_plot_waits_as_not_collectable_until_its_crop_grows_by_time_not_by_a_skip(
        bool skipped,
        bool ends
    )
    {
        // Sown before it is placed, so that the chart starts with a growing crop and takes the not
        // collectable branch.
        Hub.Publish(new ZoneFarmPlotSeedAction { Id = ShippedIds.FirstPlot, Recipe = Key.Wheat });
        Place(
            Key.FarmPlot,
            ShippedIds.FirstPlot,
            shell =>
                Add<CanCollectChoiceStateChart>(
                    shell,
                    t =>
                    {
                        t.CollectableStateChart = Template(shell, "collectable");
                        t.NotCollectableStateChart = Template(shell, "growing", waits: true);
                    }
                ),
            destroyOnExit: true
        );
        Assert.Contains("init growing", Journal);

        // No Wait comes first, so the two cases differ in nothing but the event's skipped flag.
        Hub.Publish(new FarmCropGrownEvent(ShippedIds.FirstPlot, skipped));
        Step();

        // The branch is left, its waiting child cut short, only by a crop that grew by time.
        Assert.Equal(
            ends,
            Journal.Exists(line => line.StartsWith("cleanup growing", StringComparison.Ordinal))
        );
        Assert.DoesNotContain("init collectable", Journal);
    }
}
