/*
 * Plays building placement from the menu click to the finished building. The constructor wires the
 * services, StartZone starts the zone and the services that depend on it, and EnterFromBuildMenu
 * or RunHud then puts the mode into a state chart run by Machine. From there a test publishes
 * panel events or moves the mouse, steps frames, and reads the outcome from the zone through
 * _info, from heard messages, and from the terrain and navigation mesh. Errors and Logged gather
 * complaints, so tests that provoke one clear them after checking it.
 */
using System.Numerics;
using Brindor.Engine.Assets.Catalogue;
using Brindor.Engine.Navigation;
using Brindor.Engine.Scenes;
using Brindor.Game.AppFlow.Payments;
using Brindor.Game.Assets.Database;
using Brindor.Game.Modes.Building;
using Brindor.Game.Modes.Exploring;
using Brindor.Game.Modes.Grid;
using Brindor.Game.Modes.Move;
using Brindor.Game.Tests.Modes.Support;
using Brindor.Game.Tests.Payments;
using Brindor.Game.Tests.World.Support;
using Brindor.Game.UI.Feedback.TextUserFeedback;
using Brindor.Game.World.Components;
using Brindor.Game.World.Loading;
using Brindor.Game.World.Navigation;
using Brindor.Game.World.Splatmaps;
using Brindor.Game.World.Templates;
using Brindor.Game.Zone.Info;
using Brindor.Game.Zone.Simulation;
using Brindor.Modules.Routines;
using Brindor.Modules.Services.TimedTasks;
using Brindor.Modules.StateCharts;
using Brindor.Modules.StateCharts.Factory;
using Brindor.StateCharts;
using Brindor.ZoneSimulation.Actions.Buildings;
using Brindor.ZoneSimulation.Ids;
using CoreRoutines = Brindor.Core.Routines.CoroutineService;
using EffectDefinition = Brindor.Game.Effects.Service.VisualEffectDefinition;
using EffectEvent = Brindor.Game.Effects.Service.VisualEffectEvent;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Game.Tests.Modes.Building;

/// <summary>
/// The building placement mode entered from the build menu over a running zone, played with the mouse: its
/// previews are real world-object shells that become the buildings the zone creates.
/// </summary>
public sealed partial class PlaceBuildingModeTests : ModesFixture, IDisposable
{
    /// <summary>
    /// Serves both as the limit for a preview to appear and as the fixed wait after a confirmation.
    /// </summary>
    private const int LoadFrames = 30;

    private readonly InfoService _info = new();
    private readonly List<string> _journal = [];
    private readonly TestPopups _popups;
    private readonly TimedTaskService _tasks = new();
    private readonly ItemDeductionService _payments;
    private readonly WorldAssets _assets;
    private readonly PaintableTerrain _terrain;
    private readonly NavMeshBuilderService _navigation;
    private readonly SplatmapPatchService _patches;
    private readonly BaseStateChartDependencies _dependencies;
    private readonly WorldServices _services;
    private readonly PlaceBuildingState _mode;
    private readonly List<TestGridView> _gridViews = [];
    private readonly IStateChartEvent _leave = StateChartFactory.CreateEvent("evLeaveMode");
    private ZoneSimulationService? _zone;
    private IStateChart? _chart;

    public PlaceBuildingModeTests()
    {
        // The list is static and may still hold shells from an earlier test.
        ShellGridObject.Woken.Clear();
        // Each type needs two assets: the shell with its state charts, and the visual which that
        // shell loads. Unshelled is left out on purpose, since one test needs a type with neither.
        _assets = new WorldAssets(
            Asset(AssetCategory.StateChartPrefab, BuildingZone.Hut, "hut-shell"),
            Asset(AssetCategory.WorldObjectPrefab, BuildingZone.Hut, "hut"),
            Asset(AssetCategory.StateChartPrefab, BuildingZone.Bench, "bench-shell"),
            Asset(AssetCategory.WorldObjectPrefab, BuildingZone.Bench, "bench")
        );
        // Each visual paints the ground under its footprint: 1 m for a hut, half for a bench.
        _assets.RegisterVisual("hut", v => Paints(v, 1));
        _assets.RegisterVisual("bench", v => Paints(v, 0.5f));
        _terrain = new PaintableTerrain(References);
        _patches = TemplateInjector.Fill(new SplatmapPatchService(), Hub, Ticks, References);
        _patches.Start();
        // The navigation builder runs its rebuilds through these routines, which in turn need a
        // component in the scene as their provider.
        var routines = new CoroutineService();
        routines.Start();
        routines.SetCoroutineProvider(new SceneObject("Routines").AddComponent<CoreRoutines>());
        // Agent and voxels are small against cells of half a metre. A wider agent would push the
        // unwalkable border further out from each obstacle and could close ground that the tests
        // expect to be open.
        _navigation = TemplateInjector.Fill(
            new NavMeshBuilderService()
            {
                AgentBuildSettings = new NavigationBuildSettings
                {
                    AgentRadius = 0.1f,
                    VoxelSize = 0.1f,
                },
            },
            routines,
            _info,
            Hub
        );
        _dependencies = TemplateInjector.Fill(new BaseStateChartDependencies(), _assets.Database);
        // Shells get the same instances that the tests hold in fields, so their paint and
        // obstacles show up in _terrain and _navigation.
        _services = new WorldServices
        {
            MessageHub = Hub,
            TickProvider = Ticks,
            AssetService = _assets.Service,
            InfoService = _info,
            WorldAssetService = _assets,
            GameWorldReferenceService = References,
            NavMeshBuilderService = _navigation,
            SplatmapPatchService = _patches,
        };
        // The names match the references of the shell assets above; that is how the asset service
        // comes to hand out these shells.
        ContentCatalogue.Register(
            "hut-shell",
            new SceneTemplate("hut-shell", () => Shell(BuildingZone.Hut))
        );
        ContentCatalogue.Register(
            "bench-shell",
            new SceneTemplate("bench-shell", () => Shell(BuildingZone.Bench))
        );

        // The popups, overlays and guidance share one journal. TestPopups also keeps the last
        // offer for missing resources, which a test answers by calling its callbacks.
        _popups = new TestPopups(_journal);
        var time = new Brindor.Modules.Services.TimeServices.TimeService();
        time.Start();
        TemplateInjector.Fill(_tasks, time);
        TemplateInjector.Fill(_tasks, Ticks);
        // Only wired here; StartZone starts the payments and the timed tasks once the zone has
        // filled _info.
        _payments = TemplateInjector.Fill(
            new ItemDeductionService(),
            _info,
            Hub,
            _popups,
            _tasks,
            new TestPaymentOverlays(_journal),
            new TestGuidance(_journal)
        );
        // The mode gets its grid from a factory rather than a loaded prefab, and the views made
        // are collected in _gridViews.
        _mode = Wired(
            TemplateInjector.Fill(
                new PlaceBuildingState()
                {
                    GridPrefab = () => TestGridView.Make(BuildingZone.Size, GridLayer, _gridViews),
                },
                new GridModeFeel(),
                _assets.Service,
                _assets,
                _payments,
                _navigation
            ),
            _info
        );
    }

    /// <summary>
    /// Reads the zone's current purse, so it needs StartZone to have run.
    /// </summary>
    private int Coins => _info.Player!.SoftCurrency.GetAmount();

    /// <summary>
    /// Follows one object through the whole path: the shell that is dragged as a preview is the one
    /// that takes the new building's id.
    /// </summary>
    [Fact]
    public void A_hut_from_the_build_menu_is_dragged_turned_and_confirmed_and_stands_painted_in_the_way()
    {
        StartZone();
        var dust = new EffectDefinition();
        _mode.ConstructEffect1X1 = dust;
        EnterFromBuildMenu(BuildingZone.Hut);
        var preview = WaitForPreview();
        Assert.Equal(EntityId.Invalid, preview.EntityId);

        // The drag aims at cell (9, 9), but the checks below accept 7 to 10, so they do not depend
        // on how exactly the hut snaps.
        Drag(ScreenOf(preview.Transform.Position), ScreenOf(CellCentre(_info, 9, 9)), steps: 12);
        Frames(2);
        // One turn event makes one quarter turn, the rotation of 1 checked below. The confirmation
        // follows without a frame in between, so the turn has to count at once.
        Hub.Publish(new BuildConfirmPanelRotateEvent());
        Hub.Publish(new BuildConfirmPanelTickEvent(null));
        Frames(LoadFrames);
        var hut = Assert.Single(_info.Stage!.ZoneType.GetAllExisting(BuildingZone.Hut));
        Assert.Equal(hut, preview.EntityId);
        var cell = _info.Stage.Location.GetCell(hut);
        Assert.InRange(cell.X, 7, 10);
        Assert.InRange(cell.Y, 7, 10);
        Assert.Equal(1, _info.Stage.Location.GetFootPrintRotation(hut));
        // 12 coins less the hut's 5 leaves 7.
        Assert.Equal(BuildingZone.Coins - BuildingZone.HutPrice, Coins);
        Assert.Contains($"register shell Apartment shell {hut.Key}", _assets.RendererCalls);
        // A footprint two cells wide raises the smallest dust, centred between its cells.
        var effect = Assert.Single(HeardOf<EffectEvent>());
        Assert.Same(dust, effect.VisualEffectDefinition);
        Assert.Equal(Vector3.Zero, effect.PositionOffset);
        // A hut is placed one at a time, so the mode ends and the navigation is rebuilt round it.
        Assert.Single(HeardOf<BuildModeDeactivatedEvent>());
        Assert.True(_terrain.SandTexels() > 0);
        // The mesh is rebuilt over several frames, so the questions below have to wait for it.
        RebuildsUntilIdle();
        Assert.False(Walkable(preview.Transform.Position));
        // A cell far from the hut guards against a mesh that is missing altogether, which would
        // also pass the check above.
        Assert.True(Walkable(CellCentre(_info, 2, 2)));
        Assert.Empty(Errors);
        Assert.Empty(Logged);
    }

    /// <summary>
    /// Uses RunHud instead of the build menu chart, because the lift starts from exploring and
    /// leads into the move mode.
    /// </summary>
    [Fact]
    public void A_placed_hut_is_lifted_with_a_hold_moved_and_stands_painted_in_its_new_place()
    {
        StartZone();
        var exploring = Wired(
            TemplateInjector.Fill(new GameWorldExploringState(), new TestPaymentOverlays(_journal)),
            _info
        );
        // Without this a held press would not lift the building.
        exploring.EnableMoveModeOnLongPress();
        var moving = Wired(
            TemplateInjector.Fill(
                new MoveBuildingState()
                {
                    GridPrefab = () => TestGridView.Make(BuildingZone.Size, GridLayer, _gridViews),
                },
                new GridModeFeel(),
                _navigation,
                _patches
            ),
            _info
        );
        RunHud(exploring, moving);
        Hub.Publish(new BuildMenuItemClickedEvent(BuildingZone.Hut));
        var hut = WaitForPreview();
        Hub.Publish(new BuildConfirmPanelTickEvent(null));
        Frames(LoadFrames);
        RebuildsUntilIdle();
        // Taken before the move for comparison. The position is a value, so oldPlace stays where
        // it is when the hut's transform moves on.
        var before = _info.Stage!.Location.GetCell(hut.EntityId);
        var sand = _terrain.SandTexels();
        var oldPlace = hut.Transform.Position;
        Assert.True(SandUnder(oldPlace));

        // Held for longer than the lift takes, then dragged away while still held.
        var at = ScreenOf(hut.Transform.Position);
        // The pointer is brought over the hut first, so the press and the hold both land on it.
        MoveTo(at);
        Press(at);
        Frames(40);
        // This message takes the chart from exploring to moving and hands over the hut, so the
        // drag below already belongs to the move mode.
        Assert.Single(HeardOf<MoveBuildingState.EnterMoveModeForEntityAction>());
        // Six cells by four are 3 m by 2 m, more than the hut's width of 1 m, so the old and new
        // patches of paint cannot overlap.
        var to = ScreenOf(CellCentre(_info, before.X + 6, before.Y + 4));
        // Twelve moves with a frame after each make a continuous drag; the last has a factor of 1
        // and ends exactly on the target.
        for (var step = 1; step <= 12; step++)
        {
            MoveTo(Vector2.Lerp(at, to, step / 12f));
            Frames(1);
        }
        Release(to);
        Frames(2);
        Hub.Publish(new BuildConfirmPanelTickEvent(null));
        Frames(LoadFrames);
        RebuildsUntilIdle();

        // The zone's own cell has to change, not just the transform, and a single move action has
        // to account for it.
        var after = _info.Stage.Location.GetCell(hut.EntityId);
        Assert.NotEqual(before, after);
        Assert.Single(HeardOf<ZoneMoveObjectOnGridAction>());
        // The paint went with the hut, and so did the obstacle.
        Assert.Equal(sand, _terrain.SandTexels());
        Assert.False(SandUnder(oldPlace));
        Assert.True(SandUnder(hut.Transform.Position));
        Assert.False(Walkable(hut.Transform.Position));
        Assert.True(Walkable(oldPlace));
        Assert.Empty(Errors);
        Assert.Empty(Logged);
    }

    /// <summary>
    /// The create action must not have been heard at all: the zone is never asked, so there is
    /// nothing to undo or pay back.
    /// </summary>
    [Fact]
    public void Cancel_destroys_the_preview_and_leaves_the_zone_and_the_purse_untouched()
    {
        StartZone();
        EnterFromBuildMenu(BuildingZone.Hut);
        var preview = WaitForPreview();

        Hub.Publish(new BuildConfirmPanelCancelEvent());
        Frames(2);

        Assert.True(preview.SceneObject.IsDestroyed);
        Assert.Empty(_info.Stage!.ZoneType.GetAllExisting(BuildingZone.Hut));
        Assert.Equal(BuildingZone.Coins, Coins);
        Assert.Equal(
            new MoveModeSelectionChangedEvent(false, default),
            HeardOf<MoveModeSelectionChangedEvent>().Last()
        );
        Assert.Single(HeardOf<BuildModeDeactivatedEvent>());
        Assert.Empty(HeardOf<ZoneCreateBuildingAction>());
        Assert.Empty(Errors);
        Assert.Empty(Logged);
    }

    /// <summary>
    /// With 2 coins against a price of 5, the offer has to name 3 as missing.
    /// </summary>
    [Fact]
    public void Too_few_coins_ask_for_them_and_declining_keeps_the_preview_in_place()
    {
        StartZone(coins: 2);
        EnterFromBuildMenu(BuildingZone.Hut);
        var preview = WaitForPreview();
        var place = preview.Transform.Position;

        Hub.Publish(new BuildConfirmPanelTickEvent(null));
        Frames(2);
        var offer = _popups.MissingResources!;
        Assert.Equal(BuildingZone.HutPrice - 2, offer.DeductionInfo.Infos[0].MissingAmount);
        // Declines in the player's place. After that the mode must go on with the preview where it
        // was, having sent neither a create action nor the end of the mode.
        offer.CallbackOnCancel!();
        Frames(2);

        Assert.False(preview.SceneObject.IsDestroyed);
        Assert.Equal(place, preview.Transform.Position);
        Assert.Empty(HeardOf<ZoneCreateBuildingAction>());
        Assert.Empty(HeardOf<BuildModeDeactivatedEvent>());
        Assert.Equal(2, Coins);
        Assert.Empty(Errors);
        Assert.Empty(Logged);
    }

    /// <summary>
    /// Covers a refusal by the zone itself, after the mode has accepted the place and sent its
    /// request.
    /// </summary>
    [Fact]
    public void A_building_the_zone_refuses_stays_a_preview_on_its_place_and_can_still_be_cancelled()
    {
        StartZone();
        EnterFromBuildMenu(BuildingZone.Hut);
        var preview = WaitForPreview();
        var place = preview.Transform.Position;
        // A bench put on the same cell behind the mode's back takes the place in the zone.
        var area = _mode.Session!.SelectedArea!;
        // Sent straight to the zone, so the mode still takes the cell for free. One cell is
        // enough, since it lies within the hut's footprint of 2 × 2.
        Hub.Publish(
            new ZoneCreateBuildingAction
            {
                ZoneType = BuildingZone.Bench,
                Location = new()
                {
                    StageId = area.StageId,
                    X = area.CellX,
                    Y = area.CellY,
                },
            }
        );

        Hub.Publish(new BuildConfirmPanelTickEvent(null));
        Frames(4);

        Assert.Contains(
            Logged,
            line => line.Contains("not on a valid grid position", StringComparison.Ordinal)
        );
        // The refusal is expected, so its traces are dropped here; the check at the end then
        // covers only the cancelling.
        Logged.Clear();
        Errors.Clear();
        // The object has to be back as the mode's selection with no id, or the cancel below would
        // have nothing to remove.
        Assert.Same(_mode.Preview, _mode.SelectedObject);
        Assert.Equal(EntityId.Invalid, preview.EntityId);
        Assert.Equal(place, preview.Transform.Position);
        // 12 less 1 for the bench leaves 11: the refused hut costs nothing.
        Assert.Equal(BuildingZone.Coins - 1, Coins);
        Assert.Empty(HeardOf<BuildModeDeactivatedEvent>());

        Hub.Publish(new BuildConfirmPanelCancelEvent());
        Frames(2);
        Assert.True(preview.SceneObject.IsDestroyed);
        Assert.Empty(_info.Stage!.ZoneType.GetAllExisting(BuildingZone.Hut));
        Assert.Empty(Errors);
    }

    [Fact]
    public void Leaving_while_the_preview_still_loads_leaves_nothing_behind()
    {
        StartZone();
        EnterFromBuildMenu(BuildingZone.Hut);
        // EnterFromBuildMenu steps no frame after the click, so the shell is still loading here.
        // The frames that follow give a late shell the time to turn up.
        Hub.Publish(new ExitBuildModeEvent());
        Frames(LoadFrames);

        Assert.Null(_mode.Preview);
        // A shell that woke after the mode had ended has to be destroyed as well, since this list
        // holds those still standing.
        Assert.Empty(Shells());
        Assert.Single(HeardOf<BuildModeDeactivatedEvent>());
        Assert.Empty(Errors);
        Assert.Empty(Logged);
    }

    /// <summary>
    /// No exit or cancel is published, so the mode has to end by itself once it finds nothing to
    /// load.
    /// </summary>
    [Fact]
    public void A_type_without_a_world_object_ends_the_mode_with_an_error_instead_of_waiting()
    {
        StartZone();
        EnterFromBuildMenu(BuildingZone.Unshelled);
        Frames(LoadFrames);

        Assert.Contains(
            Errors,
            line => line.Contains("finds no world object", StringComparison.Ordinal)
        );
        Assert.Single(HeardOf<BuildModeDeactivatedEvent>());
        Errors.Clear();
        Logged.Clear();
    }

    /// <summary>
    /// The bench held is used up in place of the price, so the purse stays at 12 and the inventory
    /// drops from 1 to 0.
    /// </summary>
    [Fact]
    public void A_bench_from_the_inventory_costs_nothing_and_the_last_one_used_is_told()
    {
        StartZone(benchesHeld: 1);
        EnterFromBuildMenu(BuildingZone.Bench);
        WaitForPreview();
        Hub.Publish(new BuildConfirmPanelTickEvent(null));
        Frames(LoadFrames);
        // Benches are placed in rows, so a further preview comes up even though the inventory is
        // now empty. It is not yet a building, and the zone counts a single bench.
        WaitForPreview();

        Assert.Single(_info.Stage!.ZoneType.GetAllExisting(BuildingZone.Bench));
        Assert.Equal(0, _info.Player!.BuildingInventory.GetInventoryAmount(BuildingZone.Bench));
        Assert.Equal(BuildingZone.Coins, Coins);
        Assert.False(Assert.Single(HeardOf<ZoneCreateBuildingAction>()).UseHardCurrency);
        Assert.Contains(
            HeardOf<ShowNotificationTextEvent>(),
            note => note.Text == "ui.buildMode.lastInventoryItemUsed"
        );
        Assert.Empty(Errors);
        Assert.Empty(Logged);
    }

    /// <summary>
    /// Three previews come up and two are confirmed, so leaving may destroy only the third.
    /// </summary>
    [Fact]
    public void Benches_go_in_a_row_and_leaving_takes_the_unplaced_one_away()
    {
        StartZone();
        EnterFromBuildMenu(BuildingZone.Bench);
        var first = WaitForPreview();
        // Moves the first bench to a place with open cells around it, so that the next ones find
        // room in the row.
        Tap(ScreenOf(CellCentre(_info, 6, 6)));
        Hub.Publish(new BuildConfirmPanelTickEvent(null));
        Frames(LoadFrames);

        var next = WaitForPreview();
        // The first shell has become a building, so the mode needs a new object to go on with.
        Assert.NotSame(first, next);
        Hub.Publish(new BuildConfirmPanelTickEvent(null));
        Frames(LoadFrames);
        var third = WaitForPreview();
        Hub.Publish(new ExitBuildModeEvent());
        Frames(2);

        Assert.Equal(2, _info.Stage!.ZoneType.GetAllExisting(BuildingZone.Bench).Count);
        Assert.False(first.SceneObject.IsDestroyed);
        Assert.False(next.SceneObject.IsDestroyed);
        Assert.True(third.SceneObject.IsDestroyed);
        // Two benches at 1 coin each take 12 to 10; the third was never paid for.
        Assert.Equal(BuildingZone.Coins - 2, Coins);
        Assert.Single(HeardOf<BuildModeDeactivatedEvent>());
        Assert.Empty(Errors);
        Assert.Empty(Logged);
    }

    /// <summary>
    /// Implemented explicitly so that the plain Dispose call inside reaches the inherited method
    /// and not this one. The zone and the navigation stop before the fixture goes; _zone is null
    /// when a test failed before starting it.
    /// </summary>
    void IDisposable.Dispose()
    {
        _zone?.StopZoneSimulation();
        _navigation.Stop();
        Dispose();
    }

    /// <summary>
    /// The zone comes first because it fills _info, which the payments and the navigation were
    /// given. Call it before entering the mode.
    /// </summary>
    private void StartZone(int coins = BuildingZone.Coins, int benchesHeld = 0)
    {
        _zone = BuildingZone.Start(Hub, _info, coins, benchesHeld);
        _tasks.Start();
        _payments.Start();
        _navigation.Start();
        // The ground is added before updating is enabled, so the first rebuild already contains
        // it.
        _navigation.AddNavMeshSource(GroundCollider(), AreaType.Walkable);
        Hub.Publish(new ZoneLoadedEvent());
        _navigation.SetNavMeshUpdatingEnabled(true);
        // Hands the test a finished mesh, so later rebuilds come from the test's own changes.
        RebuildsUntilIdle();
    }

    /// <summary>
    /// The home HUD's modes: exploring by default, the build menu's item placed, a held building moved; each
    /// mode's end returns to exploring.
    /// </summary>
    private void RunHud(GameWorldExploringState exploring, MoveBuildingState moving)
    {
        var chart = StateChartFactory.Create(editor =>
        {
            var initial = editor.Initial("Initial");
            var explore = editor.State("Exploring");
            var placing = editor.State("PlaceBuilding");
            var move = editor.State("MoveBuilding");
            initial.Transition().Target(explore);
            exploring.SetupStateChart(explore.Nest());
            // The handler gives the mode its item before the transition enters it, and returning
            // true lets the transition happen. The lift below passes its selection on in the same
            // way.
            explore
                .Event<BuildMenuItemClickedEvent>(clicked =>
                {
                    _mode.SetBuildingToBuild(clicked.ItemType);
                    return true;
                })
                .Target(placing);
            explore
                .Event<MoveBuildingState.EnterMoveModeForEntityAction>(lift =>
                {
                    moving.SetInitialSelection(lift);
                    return true;
                })
                .Target(move);
            _mode.SetupStateChart(placing.Nest());
            // Carries no event, so it waits for the nested chart to finish and then returns to
            // exploring.
            placing.Transition().Target(explore);
            moving.SetupStateChart(move.Nest());
            move.Transition().Target(explore);
        });
        Machine.Initialize(chart);
        Machine.Start();
        // One frame brings the chart into exploring, where it listens for clicks and lifts.
        Frames(1);
    }

    /// <summary>The HUD's build menu state: a clicked item enters the mode, whose end returns to the menu.</summary>
    private void EnterFromBuildMenu(Key item)
    {
        var chart = StateChartFactory.Create(editor =>
        {
            var initial = editor.Initial("Initial");
            var menu = editor.State("BuildMenu");
            var placing = editor.State("PlaceBuilding");
            initial.Transition().Target(menu);
            menu.Event<BuildMenuItemClickedEvent>(clicked =>
                {
                    // Has to be set before placing is entered, because the mode starts loading the
                    // preview for this type on entry.
                    _mode.SetBuildingToBuild(clicked.ItemType);
                    return true;
                })
                .Target(placing);
            _mode.SetupStateChart(placing.Nest());
            placing.Transition().Target(menu);
            placing.Event(_leave).Target(menu);
        });
        Machine.Initialize(chart);
        _chart = chart;
        Machine.Start();
        Frames(1);
        // Published once the menu state is active, since a click before that would go unheard. No
        // frame follows, so callers have to wait for the preview themselves.
        Hub.Publish(new BuildMenuItemClickedEvent(item));
    }
}
