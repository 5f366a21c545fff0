/*
 * Drives the crop farming mode through a running zone, from the request to start it until the run
 * ends. The constructor starts the zone, adds a third plot, injects the mode and places each plot
 * with charts that share that mode, so a plot's reaction depends on whether a run is active. A
 * test then calls StartFrom to enter the mode and SwipeOver, DragOver or Tap to act. The results
 * are read from the events heard on the hub, the zone's own plot states and item amounts, and the
 * errors logged. Frames must pass between steps, because the mode and the charts react over
 * frames.
 */
using System.Numerics;
using Brindor.Design.Shipped.Stages;
using Brindor.Engine.Scenes;
using Brindor.Game.Animals.Charts;
using Brindor.Game.Farming.Charts;
using Brindor.Game.Farming.Modes;
using Brindor.Game.Processes;
using Brindor.Game.Tests.Modes.Support;
using Brindor.Game.UI.Feedback.TextUserFeedback;
using Brindor.Game.UI.Screens;
using Brindor.Game.World.Objects;
using Brindor.Game.World.Templates;
using Brindor.Game.World.Templates.Clickables;
using Brindor.Game.World.Templates.Flow;
using Brindor.Game.WorldObjects.Collecting;
using Brindor.Game.Zone.Simulation;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Actions;
using Brindor.ZoneSimulation.Actions.Animals;
using Brindor.ZoneSimulation.Actions.Buildings;
using Brindor.ZoneSimulation.Actions.Farming;
using Brindor.ZoneSimulation.Config.Economy;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.State;
using static Brindor.Game.Hud.States.MainHudState;
using FarmPlotState = Brindor.ZoneSimulation.Modules.Farming.FarmPlotState;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Game.Tests.Farming.Modes;

/// <summary>
/// The crop farming mode over three plots of the shipped home stage, entered as a plot's chart asks for it, its
/// swipes sent as the farming panel sends them and its taps made with the mouse.
/// </summary>
public sealed class CropFarmingModeTests : ShippedModesFixture, IDisposable
{
    private const int WheatSeconds = 30;

    /// <summary>What the panel sends for the wheat seed: its recipe's first ingredient.</summary>
    private static readonly ZoneIntData WheatSeedCost = new(Key.SoftCurrency, 2);

    /// <summary>
    /// A pointer that touches only what lies under it and a camera that stays put, so each drag sows exactly the
    /// plots it crosses; a test that turns one of these on says so.
    /// </summary>
    private static readonly CropFarmingFeel ExactFeel = new()
    {
        TouchRadius = 0,
        CheckBetweenSwipePositions = false,
        AnchorViewRegion = null,
    };

    /// <summary>
    /// The one mode instance that the HUD runs and that the plot charts are filled with, so a
    /// change made to it in a test reaches them all.
    /// </summary>
    private readonly CropFarmingState _mode;
    private readonly EntityId _thirdPlot;
    /// <summary>
    /// Kept in the order first, second, third. Tests index into it and treat index 1 as the plot
    /// lying between the other two.
    /// </summary>
    private readonly List<WorldObjectComponent> _plots = [];
    private readonly RecordingUi _ui = new();
    private readonly UiViewType _panel = new();

    public CropFarmingModeTests()
    {
        // Feed can be bought with gems, as every feed recipe must.
        StartZone(
            (config, _) =>
                config.Player.HardCurrencyConversion.Add(
                    new ZoneHardCurrencyConversionConfig
                    {
                        ZoneType = Key.CowFeed,
                        ResourceConversionRate = 1,
                        ResourceQuestsConversionRate = 1,
                        BatchSize = 2,
                    }
                )
        );
        // The zone must already be running here, because the action is carried out by the zone and
        // the new plot's id is read back from it just below.
        Hub.Publish(
            new ZoneCreateBuildingAction
            {
                ZoneType = Key.FarmPlot,
                Location = new ZoneLocationState
                {
                    StageId = ShippedIds.Home,
                    X = 0,
                    Y = 6,
                },
            }
        );
        // Publishing the action returns no id, so the new plot is found as the one that is neither
        // of the two shipped ones. Single throws if the building was not created.
        _thirdPlot = Info.Stage!.ZoneType.GetAllExisting(Key.FarmPlot)
            .Single(id => id != ShippedIds.FirstPlot && id != ShippedIds.SecondPlot);
        _mode = InWorld(
            TemplateInjector.Fill(
                new CropFarmingState() { FarmingActionPanelViewType = _panel },
                Time,
                _ui,
                ExactFeel
            )
        );
        // The charts built by Plot are filled with the mode, so the mode has to exist before any
        // plot is placed.
        foreach (var plot in new[] { ShippedIds.FirstPlot, ShippedIds.SecondPlot, _thirdPlot })
            _plots.Add(Place(Key.FarmPlot, plot, Plot));
        LookAt(PositionOf(ShippedIds.SecondPlot));
        RunHud<StartCropFarmingAction>(
            _mode,
            start =>
            {
                // The tapped entity has to be handed to the mode here, since the start action is
                // the only thing that carries it.
                _mode.SetupData(start.InitialEntity);
                return true;
            }
        );
    }

    [Fact]
    public void A_drag_over_three_empty_plots_sows_each_once_and_the_zone_accepts_each()
    {
        // Entering from an empty plot selects seeding straight away. That counts as a start and
        // not as a change of mode, so no mode changed event may be heard.
        StartFrom(ShippedIds.FirstPlot);
        Assert.True(_mode.Active);
        Assert.Equal(CropFarmingState.CropFarmingMode.Seeding, _mode.Mode);
        var started = Assert.Single(HeardOf<CropFarmingStateStartedEvent>());
        Assert.Equal(Key.FarmPlot, started.ZoneType);
        Assert.Empty(HeardOf<CropFarmingStateModeChangedEvent>());
        Assert.Equal(
            (
                _panel,
                new FarmingActionPanelViewData(
                    CropFarmingState.CropFarmingMode.Seeding,
                    Key.FarmPlot
                )
            ),
            Assert.Single(_ui.Opened)
        );
        // Read before the swipe, so that the price of three seeds, 3 * 2 = 6 coins, can be checked
        // against it afterwards.
        var coins = Coins;

        SwipeOver(Key.Wheat, WheatSeedCost, _plots);

        var sown = HeardOf<ZoneFarmPlotSeedAction>().ToList();
        // Comparing whole sequences checks the order and the count together: a plot sown twice or
        // out of drag order would fail here.
        Assert.Equal(_plots.Select(p => p.EntityId), sown.Select(a => a.Id));
        Assert.All(sown, a => Assert.Equal(Key.Wheat, a.Recipe));
        // The seed actions above are only requests. The executed events show that the zone carried
        // them out.
        Assert.Equal(
            3,
            HeardOf<ExecutedZoneActionEvent>().Count(e => e.Action is ZoneFarmPlotSeedAction)
        );
        Assert.All(_plots, p => Assert.Equal(FarmPlotState.Producing, StateOf(p)));
        Assert.Equal(coins - 3 * WheatSeedCost.Value, Coins);
        Assert.False(_mode.Active);
        Assert.Single(HeardOf<CropFarmingStateEndedEvent>());
        Assert.False(_ui.IsUiCurrentlyOpen(_panel));
        Assert.Empty(Errors);
    }

    [Theory]
    [InlineData(false, 2)]
    [InlineData(true, 3)]
    public void A_fast_drag_from_the_first_plot_to_the_last_sweeps_the_one_between_only_when_asked_to(
        bool checkBetween,
        int sown
    )
    {
        // Filling the mode a second time replaces the injected feel for this test, leaving the
        // shared ExactFeel untouched because "with" makes a copy.
        TemplateInjector.Fill(_mode, ExactFeel with { CheckBetweenSwipePositions = checkBetween });
        StartFrom(ShippedIds.FirstPlot);

        // Only two pointer positions are reported, over the first and third plots. The second can
        // be sown only if the mode also checks the points between them, which gives 3 plots
        // instead of 2.
        SwipeOver(Key.Wheat, WheatSeedCost, [_plots[0], _plots[2]]);

        Assert.Equal(sown, _plots.Count(p => StateOf(p) == FarmPlotState.Producing));
        Assert.Equal(checkBetween, StateOf(_plots[1]) == FarmPlotState.Producing);
        Assert.Empty(Errors);
    }

    [Fact]
    public void A_plot_of_another_mode_in_the_sweep_costs_nothing_so_the_last_seed_still_goes_into_the_empty_one()
    {
        // The wider radius lets one pointer position midway between the first two plots touch both
        // of them.
        TemplateInjector.Fill(_mode, ExactFeel with { TouchRadius = 0.8f });
        StartFrom(_thirdPlot);
        // Sown from elsewhere while the run goes on: its swipe receiver still listens, but it takes no seed now.
        Hub.Publish(new ZoneFarmPlotSeedAction { Id = ShippedIds.SecondPlot, Recipe = Key.Wheat });
        // Half the purse, rounded down, leaves the run able to pay for two seeds. It is read after
        // the sowing above so that the seed bought there is already deducted. The seed action
        // carries no price, so this figure matters to the mode and not to the zone.
        var twoSeeds = new ZoneIntData(Key.SoftCurrency, Coins / 2);

        Hub.Publish(new FarmingSwipeActionStartedEvent(Key.Wheat, twoSeeds));
        Frames(1);
        // The run has to reach its tapped plot first, which spends one of the two seeds.
        DragOver(_plots[2]);
        Assert.Equal(FarmPlotState.Producing, StateOf(_plots[2]));
        var between = (_plots[0].Transform.Position + _plots[1].Transform.Position) / 2;
        Hub.Publish(new FarmingSwipeActionDragEvent(ScreenOf(between)));
        Frames(3);
        Hub.Publish(new FarmingSwipeActionStoppedEvent());
        Frames(3);

        // The order matters to the proof: the plot that is already growing comes first, so had it
        // used up the remaining seed, the first plot would have stayed empty.
        Assert.Equal([ShippedIds.SecondPlot, ShippedIds.FirstPlot], _mode.SwipedObjects);
        Assert.Equal(FarmPlotState.Producing, StateOf(_plots[0]));
        Assert.Empty(Errors);
    }

    [Fact]
    public void A_drag_that_crosses_other_plots_first_sows_nothing_until_it_reaches_the_tapped_one()
    {
        // The third plot is the tapped one, and the drag below never reaches it.
        StartFrom(_thirdPlot);

        Hub.Publish(new FarmingSwipeActionStartedEvent(Key.Wheat, WheatSeedCost));
        Frames(1);
        DragOver(_plots[0]);
        DragOver(_plots[1]);
        Assert.Empty(HeardOf<ZoneFarmPlotSeedAction>());
        Hub.Publish(new FarmingSwipeActionStoppedEvent());
        Frames(2);

        // Letting go without having sown anything leaves the run going, unlike a successful sweep,
        // which ends it.
        Assert.True(_mode.Active);
        Assert.All(_plots, p => Assert.Equal(FarmPlotState.Empty, StateOf(p)));
        Assert.Empty(Errors);
    }

    [Fact]
    public void A_plot_sown_by_a_swipe_ripens_and_is_harvested_by_a_swipe_of_the_tool()
    {
        StartFrom(ShippedIds.SecondPlot);
        SwipeOver(Key.Wheat, WheatSeedCost, [_plots[1]]);
        // Moves the clock past the whole growing time. The plot's growing chart is an empty one
        // here, so the test publishes the grown event itself.
        Time.AddTimeInSeconds(WheatSeconds);
        Hub.Publish(new FarmCropGrownEvent(ShippedIds.SecondPlot, false));
        Frames(2);
        var wheat = Amount(Key.Wheat);

        // The sowing swipe ended the first run, so this is a new one. The same plot now leads to
        // harvesting because its crop is ripe.
        StartFrom(ShippedIds.SecondPlot);
        Assert.Equal(CropFarmingState.CropFarmingMode.Harvesting, _mode.Mode);
        // Harvesting uses no recipe and costs nothing, so the swipe carries the None key and an
        // amount of zero.
        SwipeOver(Key.None, new ZoneIntData(Key.None, 0), [_plots[1]]);

        Assert.Single(HeardOf<ZoneCollectAction>(), a => a.Id == ShippedIds.SecondPlot);
        Assert.True(Amount(Key.Wheat) > wheat);
        Assert.Equal(FarmPlotState.Empty, StateOf(_plots[1]));
        Assert.Empty(Errors);
    }

    [Fact]
    public void A_tap_on_another_empty_plot_moves_the_run_there_and_a_tap_on_the_ground_ends_it()
    {
        StartFrom(ShippedIds.FirstPlot);

        // The run is moved and not restarted: the mode stays active while its initial entity and
        // the selection both change to the third plot.
        Tap(ScreenOf(_plots[2].Transform.Position), 2);
        Assert.True(_mode.Active);
        Assert.Equal(_thirdPlot, _mode.InitialEntity);
        Assert.Equal(_thirdPlot, Selection.GetSelectedObject());

        // Three units to the side of the second plot lies bare ground, so the tap hits no plot.
        // Ending the run also clears the selection.
        Tap(ScreenOf(PositionOf(ShippedIds.SecondPlot) + new Vector3(3, 0, 0)), 2);
        Assert.False(_mode.Active);
        Assert.Single(HeardOf<CropFarmingStateEndedEvent>());
        Assert.Equal(EntityId.Invalid, Selection.GetSelectedObject());
        Assert.Empty(Errors);
    }

    [Fact]
    public void Without_seed_money_the_player_is_told_and_can_still_tap_out_of_the_run()
    {
        Hub.Publish(new ZoneFarmPlotSeedAction { Id = ShippedIds.SecondPlot, Recipe = Key.Wheat });
        StartFrom(ShippedIds.FirstPlot);
        // One coin more than the player holds, read after the seed above was paid for, so the
        // refusal is tested right at the limit.
        var tooDear = new ZoneIntData(Key.SoftCurrency, Coins + 1);

        SwipeOver(Key.Wheat, tooDear, [_plots[0]]);

        var text = Assert.Single(HeardOf<ShowNotificationTextEvent>());
        Assert.Equal(SpawnPositions.Center, text.SpawnPosition);
        // Filtered by plot, because the test itself published a seed action for the second plot.
        Assert.DoesNotContain(HeardOf<ZoneFarmPlotSeedAction>(), a => a.Id == ShippedIds.FirstPlot);
        Assert.True(_mode.Active);

        Tap(ScreenOf(PositionOf(ShippedIds.FirstPlot) + new Vector3(3, 0, 0)), 2);
        Assert.False(_mode.Active);
        Assert.Empty(Errors);
    }

    [Fact]
    public void Feeding_an_empty_trough_without_feed_asks_the_feeder_fill_screen_to_open()
    {
        var feederFill = new UiViewType();
        // Set on the mode before the run starts, and compared by reference below to show that this
        // very view type is the one asked for.
        _mode.AnimalFeederFillViewType = feederFill;
        // The trough can be placed only once the pasture is open.
        OpenThePasture();
        // Built like a plot's chart, but a swipe leads to feeding. The trough needs no choice by
        // growth state.
        var trough = Place(
            Key.Trough,
            ShippedIds.FirstTrough,
            shell =>
                WhileFarming(
                    shell,
                    Add<FeedActionStateChart>(shell, a => TemplateInjector.Fill(a, _mode))
                )
        );
        LookAt(trough.Transform.Position);

        StartFrom(ShippedIds.FirstTrough);
        Assert.Equal(CropFarmingState.CropFarmingMode.Feeding, _mode.Mode);
        SwipeOver(Key.CowFeed, new ZoneIntData(Key.CowFeed, 1), [trough]);

        var open = Assert.Single(HeardOf<OpenUiCommand>());
        Assert.Same(feederFill, open.ViewType);
        Assert.Equal(new FeedData(ShippedIds.FirstTrough, Key.CowFeed), open.Data);
        // The missing feed leads to the fill screen alone: the zone gets no feeding request and
        // the player sees no notification text.
        Assert.Empty(HeardOf<ZoneFeedAnimalAction>());
        Assert.Empty(HeardOf<ShowNotificationTextEvent>());
        Assert.Empty(Errors);
    }

    /// <summary>
    /// Listing IDisposable again on the class makes a call through the interface land here. The
    /// plain Dispose() call below resolves to the inherited method, since an explicit
    /// implementation cannot be called by its simple name, so there is no recursion. The zone is
    /// stopped before the base cleans up.
    /// </summary>
    void IDisposable.Dispose()
    {
        StopZone();
        Dispose();
    }

    /// <summary>A plot as the player meets it: sown by a swipe while the mode runs, else a tap starts the mode.</summary>
    private BaseStateChart Plot(SceneObject shell) =>
        Add<FarmPlotStateChoice>(
            shell,
            t =>
            {
                t.PlantableState = WhileFarming(
                    shell,
                    Add<SeedActionStateChart>(shell, a => TemplateInjector.Fill(a, _mode))
                );
                // Nothing is drawn and no timer runs for a growing plot here, and it offers
                // neither a swipe nor a tap.
                t.GrowingState = Add<EmptyStateChart>(shell);
                t.HarvestableState = WhileFarming(shell, Add<CollectActionStateChart>(shell));
            }
        );

    /// <summary>
    /// Chooses between two ways of touching the same object: while the mode is active a swipe runs
    /// onSwipe, otherwise a tap asks for the mode to start. Both use the same colliders, so the
    /// touchable area does not change with the choice.
    /// </summary>
    private BaseStateChart WhileFarming(SceneObject shell, BaseStateChart onSwipe) =>
        Add<CropFarmingStateActiveChoice>(
            shell,
            c =>
            {
                TemplateInjector.Fill(c, _mode);
                c.ActiveState = Add<SwipeableStateChart>(
                    shell,
                    s =>
                    {
                        s.ColliderConfig = CellColliders;
                        s.SwipedStateChart = onSwipe;
                    }
                );
                c.InactiveState = Add<ClickableStateChart>(
                    shell,
                    s =>
                    {
                        s.ColliderConfig = CellColliders;
                        s.ClickedStateChart = Add<StartCropFarmingStateChart>(shell);
                    }
                );
            }
        );

    /// <summary>Clears the village's trees and bush, which opens the pasture with its troughs.</summary>
    private void OpenThePasture()
    {
        foreach (
            var obstacle in new[] { ShippedIds.FirstTree, ShippedIds.SecondTree, ShippedIds.Bush }
        )
            Hub.Publish(new ZoneCollectAction { Id = obstacle });
        Frames(1);
    }

    /// <summary>The HUD enters the mode as a plot's tap asks it to.</summary>
    private void StartFrom(EntityId plot)
    {
        // The action is deferred, so it is not handled within this call; the three frames let the
        // HUD receive it and enter the mode before the test goes on.
        Hub.PublishDeferred(new StartCropFarmingAction(plot));
        Frames(3);
    }

    /// <summary>Drags the panel's item over the plots in order, as the farming panel reports the drag, and lets go.</summary>
    private void SwipeOver(Key recipe, ZoneIntData cost, IEnumerable<WorldObjectComponent> plots)
    {
        Hub.Publish(new FarmingSwipeActionStartedEvent(recipe, cost));
        // A frame between the start and the first drag lets the swipe begin before any position
        // arrives.
        Frames(1);
        foreach (var plot in plots)
            DragOver(plot);
        Hub.Publish(new FarmingSwipeActionStoppedEvent());
        Frames(3);
    }

    private void DragOver(WorldObjectComponent plot)
    {
        // The panel reports screen positions, so the plot's world position is projected first. The
        // frames let the hit be handled before the next position replaces it.
        Hub.Publish(new FarmingSwipeActionDragEvent(ScreenOf(plot.Transform.Position)));
        Frames(3);
    }

    /// <summary>
    /// Asks the zone for the state at the present game time, so moving the clock can change the
    /// answer.
    /// </summary>
    private FarmPlotState StateOf(WorldObjectComponent plot) =>
        Info.Stage!.FarmPlot.GetInfo(plot.EntityId, Now).State;

    private int Amount(Key type) => Info.Player!.Items.GetAmount(type, Now);

    private int Coins => Amount(Key.SoftCurrency);
}
