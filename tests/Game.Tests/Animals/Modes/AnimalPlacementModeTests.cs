/*
 * Plays buying a cow from the build menu on the shipped home stage, from the menu click to the
 * animal standing in the zone. StartPasture prepares prices, spawn points and open ground,
 * ChooseFromBuildMenu enters the mode and waits for the offered cow, and confirm or cancel events
 * stand for the panel's buttons. ApprovingDeduction pays at once, so a confirm runs on to the zone
 * action without further help. The tests compare three things: the offered scene object, the
 * zone's own cows and coins, and the events heard on the hub.
 */
using System.Numerics;
using Brindor.Design.Shipped.Stages;
using Brindor.Engine.Assets.Catalogue;
using Brindor.Engine.Physics;
using Brindor.Engine.Scenes;
using Brindor.Game.Assets.Database;
using Brindor.Game.Assets.Service;
using Brindor.Game.Modes.AnimalPurchase;
using Brindor.Game.Modes.Building;
using Brindor.Game.Modes.Grid;
using Brindor.Game.Payments;
using Brindor.Game.Tests.Modes.Support;
using Brindor.Game.UI.Feedback.TextUserFeedback;
using Brindor.Game.UI.PlayerControls;
using Brindor.Game.UI.Screens;
using Brindor.Game.World.Components;
using Brindor.Game.World.Objects;
using Brindor.Modules.Routines;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Actions;
using Brindor.ZoneSimulation.Actions.Buildings;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Config.Animals;
using Brindor.ZoneSimulation.Config.Buildings;
using Brindor.ZoneSimulation.Config.Economy;
using Brindor.ZoneSimulation.Containers;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.State;
using static Brindor.Game.Tests.Assets.GameAssetDatabaseTests;
using CoreRoutines = Brindor.Core.Routines.CoroutineService;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Game.Tests.Animals.Modes;

/// <summary>
/// The animal placement mode on the shipped home stage with its pasture opened: two cows of the design with a
/// spawn point each, bought from the build menu as its card does, with the confirmation panel's buttons.
/// </summary>
public sealed class AnimalPlacementModeTests : ShippedModesFixture, IDisposable
{
    /// <summary>
    /// The catalogue registration and the asset database entry must both use this key, or the shell
    /// is not found.
    /// </summary>
    private const string CowShellKey = "Tests/Cow shell";
    /// <summary>
    /// Written into the zone's pricing by StartPasture and expected again as the drop in coins.
    /// </summary>
    private const int CowPrice = 20;

    /// <summary>A spawn point marks a place and blocks no cell.</summary>
    private const Key SpawnPointType = Key.Idle;

    private static readonly EntityId FirstSpawnPoint = ShippedIds.Design(1190);
    private static readonly EntityId SecondSpawnPoint = ShippedIds.Design(1191);

    /// <summary>A free cell of the pasture.</summary>
    private static readonly Cell Meadow = new(14, 3);

    /// <summary>The bee hive's cell.</summary>
    private static readonly Cell UnderTheHive = new(12, 4);

    private readonly PlaceAnimalState _mode;
    private readonly RecordingUi _ui = new();
    private readonly UiViewType _confirmPanel = new();
    private readonly List<DeductionData> _payments = [];
    /// <summary>
    /// When false, BuildCow leaves the cow waiting for its view, which holds the mode between
    /// loading and offering.
    /// </summary>
    private bool _opensItsView = true;

    public AnimalPlacementModeTests()
    {
        // BuildCow is passed as a method and runs for each cow made, so a test can still change
        // _opensItsView after this constructor.
        ContentCatalogue.Register(CowShellKey, new SceneTemplate("Cow", BuildCow));
        _mode = InWorld(
            TemplateInjector.Fill(
                new PlaceAnimalState()
                {
                    GroundSpritePrefab = () => new SceneObject("Ground marker"),
                    ConfirmationPanelViewType = _confirmPanel,
                },
                Assets(withCowShell: true),
                new ApprovingDeduction(_payments),
                _ui
            )
        );
    }

    [Fact]
    public void A_cow_bought_on_a_free_meadow_cell_stays_as_the_new_cow_and_the_next_is_offered_at_its_own_spawn_point()
    {
        StartPasture(Meadow);
        var before = Cursor;
        var coins = Coins;

        ChooseFromBuildMenu(Key.Cow);
        var offered = Assert.IsType<WorldObjectComponent>(_mode.OfferedAnimal);
        // The offer stands on the first spawn point with its view raised by AnimalHeight; the
        // raise is gone once the cow is bought.
        Assert.Equal(PositionOf(FirstSpawnPoint), offered.Transform.Position);
        Assert.Equal(_mode.AnimalHeight, offered.LoadedView!.Transform.LocalPosition.Y);
        Assert.Equal(
            new ConfirmPanelInitialData(
                Key.Cow,
                ValidPosition: true,
                ShowText: true,
                AllowRemove: false
            ),
            Assert.Single(_ui.Opened).Data
        );

        // Twelve frames cover the purchase, the lowering of the view and the loading of the next
        // offer.
        Hub.Publish(new BuildConfirmPanelTickEvent(null));
        Frames(12);

        var bought = Assert.Single(HeardOf<ZoneCreateBuildingAction>());
        Assert.Equal(Key.Cow, bought.ZoneType);
        // The action takes its cell and rotation from the spawn point, here (14, 3) and the 90
        // that StartPasture gives the first one.
        Assert.Equal((Meadow.X, Meadow.Y), (bought.Location.X, bought.Location.Y));
        Assert.Equal(90, bought.Location.ViewRotation);
        Assert.False(bought.UseHardCurrency);
        Assert.Equal(
            new Vector3(0, _mode.AnimalHeight, 0),
            Assert.Single(_payments).DeductionFeedbackOffset
        );
        Assert.Equal(coins - CowPrice, Coins);
        var cow = Assert.Single(NewCows());
        Assert.Equal(Meadow, Info.Stage!.Location.GetCell(cow));
        // The offered object itself becomes the bought cow, so it must survive and come down to
        // height 0.
        Assert.False(offered.IsDestroyed);
        Assert.Equal(0, offered.LoadedView!.Transform.LocalPosition.Y, 3);

        var next = Assert.IsType<WorldObjectComponent>(_mode.OfferedAnimal);
        Assert.NotSame(offered, next);
        // The second spawn point lies two cells further in Y, at (14, 5) for the meadow.
        Assert.Equal(PositionOf(SecondSpawnPoint), next.Transform.Position);
        Assert.Equal(2, _ui.Opened.Count);

        Hub.Publish(new BuildConfirmPanelCancelEvent());
        Frames(2);

        // Cancelling removes only the cow still on offer; the one already paid for stays.
        Assert.True(next.IsDestroyed);
        Assert.False(offered.IsDestroyed);
        Assert.Equal(PositionOf(FirstSpawnPoint).X, Cursor.X, 3);
        Assert.NotEqual(before, Cursor);
        // Two offers count as one stay in the mode, so it is reported as ended only once.
        Assert.Single(HeardOf<BuildModeDeactivatedEvent>());
        Assert.Empty(HeardOf<BuildModeActivatedEvent>());
        Assert.False(_ui.IsUiCurrentlyOpen(_confirmPanel));
        Assert.Empty(Errors);
    }

    [Fact]
    public void A_one_finger_drag_neither_moves_the_camera_nor_the_offered_cow()
    {
        StartPasture(Meadow);
        ChooseFromBuildMenu(Key.Cow);
        var offered = _mode.OfferedAnimal!;
        var cursor = Cursor;
        var place = offered.Transform.Position;

        var from = ScreenOf(place);
        // The drag begins on the cow itself, the place where it would most likely be picked up.
        MoveTo(from);
        Drag(from, from + new Vector2(300, 120), steps: 8);
        Frames(4);

        // Shows that the drag did reach the game, without which the unchanged positions would
        // prove nothing.
        Assert.Contains(HeardOf<PointerEvent>(), e => e.Type == PointerEvent.EventType.Move);
        Assert.Equal(cursor, Cursor);
        Assert.Equal(place, offered.Transform.Position);
        Assert.Same(offered, _mode.OfferedAnimal);
        Assert.Empty(HeardOf<ZoneCreateBuildingAction>());
        Assert.Empty(Errors);
    }

    [Fact]
    public void A_cow_refused_on_a_blocked_cell_leaves_no_animal_behind_and_ends_the_mode()
    {
        StartPasture(UnderTheHive);

        ChooseFromBuildMenu(Key.Cow);
        var offered = Assert.IsType<WorldObjectComponent>(_mode.OfferedAnimal);
        Hub.Publish(new BuildConfirmPanelTickEvent(null));
        Frames(4);

        // The cow is offered and confirmed as usual and the action is sent; the refusal comes from
        // the zone, which logs the invalid grid position.
        Assert.Single(HeardOf<ZoneCreateBuildingAction>());
        Assert.Empty(NewCows());
        Assert.True(offered.IsDestroyed);
        // After a refusal no next cow is offered, although a second spawn point exists.
        Assert.Null(_mode.OfferedAnimal);
        Assert.Single(HeardOf<BuildModeDeactivatedEvent>());
        Assert.Contains(
            Errors,
            e => e.Contains("not on a valid grid position", StringComparison.Ordinal)
        );
    }

    /// <summary>
    /// The frame counts leave the mode at different moments: right after the click, one frame
    /// later, and after three frames.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(3)]
    public void Leaving_the_mode_while_the_cow_loads_or_waits_for_its_view_leaves_no_cow_behind(
        int frames
    )
    {
        // Has to be set before the click, because BuildCow reads it when the cow is built.
        _opensItsView = false;
        StartPasture(Meadow);

        // Published directly, since ChooseFromBuildMenu would run four frames of its own.
        Hub.Publish(new BuildMenuItemClickedEvent(Key.Cow));
        Frames(frames);
        Leave();
        Frames(4);

        // Depending on the moment of leaving, there may be no cow reference at all, which also
        // passes; a cow that was registered must be destroyed.
        Assert.All(
            References.HasWorldReference(Key.Cow)
                ? References.GetAllWorldReferencesOfType(Key.Cow)
                : [],
            cow => Assert.True(cow.IsDestroyed)
        );
        Assert.Null(_mode.OfferedAnimal);
        Assert.False(_ui.IsUiCurrentlyOpen(_confirmPanel));
        Assert.Empty(HeardOf<ZoneCreateBuildingAction>());
        Assert.Empty(Errors);
    }

    [Fact]
    public void Without_a_shell_for_the_animal_the_mode_says_so_and_ends()
    {
        // Replaces the asset service from the constructor with one whose database is empty.
        TemplateInjector.Fill(_mode, Assets(withCowShell: false));
        StartPasture(Meadow);

        ChooseFromBuildMenu(Key.Cow);

        Assert.Contains(
            Errors,
            e => e.Contains("finds no world object for Cow", StringComparison.Ordinal)
        );
        Assert.Null(_mode.OfferedAnimal);
        // The mode ends before asking for confirmation, so the panel must not have been opened.
        Assert.Empty(_ui.Opened);
        Assert.Single(HeardOf<BuildModeDeactivatedEvent>());
    }

    [Fact]
    public void A_cow_held_in_the_building_inventory_is_placed_without_paying()
    {
        // One cow in the building inventory covers the purchase, so no payment request is made and
        // the coins stay as they are.
        StartPasture(
            Meadow,
            state =>
                state.Player.BuildingInventory.Add(
                    new ZoneBuildingInventoryState { BuildingType = Key.Cow, InventoryAmount = 1 }
                )
        );
        var coins = Coins;

        ChooseFromBuildMenu(Key.Cow);
        Hub.Publish(new BuildConfirmPanelTickEvent(null));
        Frames(4);

        Assert.Empty(_payments);
        Assert.Equal(coins, Coins);
        Assert.False(Assert.Single(HeardOf<ZoneCreateBuildingAction>()).UseHardCurrency);
        Assert.Single(NewCows());
        Assert.Empty(Errors);
    }

    [Fact]
    public void Without_a_spawn_point_the_player_is_told_the_meadow_is_missing_and_nothing_is_offered()
    {
        // Started without StartPasture, so this test adds no spawn points, and the build menu has
        // to be run by hand.
        StartZone();
        RunBuildMenu();

        ChooseFromBuildMenu(Key.Cow);

        var notice = Assert.Single(HeardOf<ShowNotificationTextEvent>());
        Assert.Equal("Animals.FeedingAreaNameCow Animals.NoFoodMessage", notice.Text);
        Assert.Equal(SpawnPositions.Left, notice.SpawnPosition);
        Assert.False(notice.DiscardDuplicates);
        Assert.Null(_mode.OfferedAnimal);
        Assert.False(References.HasWorldReference(Key.Cow));
        Assert.Empty(_ui.Opened);
        Assert.Empty(Errors);
    }

    /// <summary>
    /// Listing IDisposable again on the class makes the test runner's dispose land here, so the
    /// zone stops first. The inner Dispose call reaches the inherited method and does not recurse,
    /// because an explicit interface method cannot be called by its plain name.
    /// </summary>
    void IDisposable.Dispose()
    {
        StopZone();
        Dispose();
    }

    /// <summary>
    /// Starts the zone with the cows unlocked and cheap enough, their spawn points at the cell and beside it, and the
    /// pasture opened by clearing the village's trees and bush.
    /// </summary>
    private void StartPasture(Cell firstSpawnCell, Action<ZoneStateContainer>? more = null)
    {
        StartZone(
            (config, state) =>
            {
                var player = config.Player;
                // The existing unlock rules and prices for cows are removed first, leaving
                // CowPrice as the only price.
                player.TypeUnlocks.RemoveAll(u => u.ZoneType == Key.Cow);
                player.Pricing.RemoveAll(p => p.ZoneType == Key.Cow);
                player.Pricing.Add(
                    new ZonePricingConfig
                    {
                        ZoneType = Key.Cow,
                        Prices =
                        [
                            new ZonePriceInfo
                            {
                                Costs = [new ZoneIntData(Key.SoftCurrency, CowPrice)],
                            },
                        ],
                    }
                );
                player.FootprintConfig.Add(
                    new ZoneFootprintConfig
                    {
                        ZoneType = SpawnPointType,
                        GridSizeX = 0,
                        GridSizeY = 0,
                    }
                );
                // Ties each spawn point to one reserved cow id, so two cows can be offered one
                // after the other.
                player.AnimalSpawnPointConfig.Add(
                    new ZoneAnimalSpawnPointConfig
                    {
                        SpawnPointId = FirstSpawnPoint,
                        AnimalId = ShippedIds.ReservedCows[0],
                    }
                );
                player.AnimalSpawnPointConfig.Add(
                    new ZoneAnimalSpawnPointConfig
                    {
                        SpawnPointId = SecondSpawnPoint,
                        AnimalId = ShippedIds.ReservedCows[1],
                    }
                );
                var home = state.GetStage(ShippedIds.Home)!;
                AddSpawnPoint(home, FirstSpawnPoint, firstSpawnCell, viewRotation: 90);
                // Two cells further in Y than the first, for example (14, 3) and (14, 5), so the
                // two cows do not share a cell.
                AddSpawnPoint(
                    home,
                    SecondSpawnPoint,
                    new Cell(firstSpawnCell.X, firstSpawnCell.Y + 2),
                    0
                );
                // Runs last, so a test's extra state is added on top of the prepared stage.
                more?.Invoke(state);
            }
        );
        // Collecting is an action on the hub, so it can follow only after StartZone; the frame
        // after it passes before the build menu runs.
        foreach (
            var obstacle in new[] { ShippedIds.FirstTree, ShippedIds.SecondTree, ShippedIds.Bush }
        )
            Hub.Publish(new ZoneCollectAction { Id = obstacle });
        Frames(1);
        RunBuildMenu();
    }

    /// <summary>
    /// A spawn point needs two records under the same id, one for its type and one for its place.
    /// </summary>
    private static void AddSpawnPoint(ZoneStageState home, EntityId id, Cell cell, int viewRotation)
    {
        home.ZoneTypeData.Add(new ZoneTypeState { EntityId = id, ZoneType = SpawnPointType });
        home.Locations.Add(
            new ZoneLocationState
            {
                EntityId = id,
                StageId = ShippedIds.Home,
                X = cell.X,
                Y = cell.Y,
                ViewRotation = viewRotation,
            }
        );
    }

    /// <summary>The home HUD's build menu: an animal card enters the mode with its type, as the HUD's filter does.</summary>
    private void RunBuildMenu() =>
        RunHud<BuildMenuItemClickedEvent>(
            _mode,
            clicked =>
            {
                // Returning false leaves cards of other kinds alone; for an animal the type is set
                // before true lets the mode begin.
                if (!clicked.ItemType.HasArchetypeType(ZoneArchetype.Animals))
                    return false;
                _mode.SetAnimalToBuild(clicked.ItemType);
                return true;
            }
        );

    /// <summary>
    /// Four frames are enough for the shell to load and the cow to be offered, so tests can read
    /// OfferedAnimal right afterwards.
    /// </summary>
    private void ChooseFromBuildMenu(Key type)
    {
        Hub.Publish(new BuildMenuItemClickedEvent(type));
        Frames(4);
    }

    private AssetService Assets(bool withCowShell)
    {
        var routines = new CoroutineService();
        routines.Start();
        routines.SetCoroutineProvider(new SceneObject("Cow routines").AddComponent<CoreRoutines>());
        // The asset service gets its started coroutine service before its own Start, and the
        // coroutine service already has a provider by then.
        var assets = new AssetService { CoroutineService = routines };
        assets.Start();
        assets.SetAssetProviderAndContainer(
            Provider,
            new GameAssetDatabase(
                withCowShell
                    ?
                    [
                        Entry(
                            AssetType.Prefab,
                            CowShellKey,
                            (int)AssetCategory.StateChartPrefab,
                            (int)Key.Cow
                        ),
                    ]
                    : []
            )
        );
        return assets;
    }

    /// <summary>
    /// Leaves out the cow that ships with the stage, so only those added by a purchase remain.
    /// </summary>
    private IEnumerable<EntityId> NewCows() =>
        Info.Stage!.ZoneType.GetAllExisting(Key.Cow).Where(id => id != ShippedIds.Cow);

    private int Coins => Info.Player!.Items.GetAmount(Key.SoftCurrency, Now);

    private SceneObject BuildCow()
    {
        var cow = new SceneObject("Cow") { Layer = ClickableLayer };
        cow.AddComponent<BoxCollider>().Size = new Vector3(0.5f, 0.5f, 0.5f);
        var worldObject = cow.AddComponent<WorldObjectComponent>();
        worldObject.ZoneType = Key.Cow;
        // Gives the cow the fixture's reference service, through which a test can look for cows
        // left behind.
        TemplateInjector.Fill(worldObject, References);
        var view = new SceneObject("Cow view");
        view.SetParent(cow, worldPositionStays: false);
        worldObject.SetLoadedView(view);
        // The view is attached before the wait is lifted, so whoever waits finds LoadedView
        // already set.
        if (_opensItsView)
            worldObject.UnblockWaitForView();
        return cow;
    }

    /// <summary>The pay-costs flow when the player pays at once.</summary>
    private sealed class ApprovingDeduction(List<DeductionData> payments) : IItemDeductionService
    {
        /// <summary>
        /// Runs the purchase inside this call, after recording it; false means without premium
        /// currency and ends up as UseHardCurrency false.
        /// </summary>
        public void Deduct(DeductionData data)
        {
            payments.Add(data);
            data.OnPlayerExecuteDeductionAction?.Invoke(false);
        }
    }
}
