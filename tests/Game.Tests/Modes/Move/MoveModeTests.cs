/*
 * Plays the move mode from pointer input to zone change: taps and drags pick up and shift a
 * bakery, and the panel's confirm, cancel and remove events settle what becomes of it. The
 * constructor starts the zone, fills the mode, places scene objects for two bakeries and then runs
 * the mode in a chart. Tests compare the scene object's position, the zone's own cell and the
 * messages heard on the hub. Frames run after a panel event before its outcome is checked.
 */
using System.Numerics;
using Brindor.Engine.Physics;
using Brindor.Engine.Scenes;
using Brindor.Game.Modes.Grid;
using Brindor.Game.Modes.Move;
using Brindor.Game.Tests.Modes.Support;
using Brindor.Game.UI.Feedback.TextUserFeedback;
using Brindor.Game.World.Components;
using Brindor.Game.World.Objects;
using Brindor.Game.Zone.Info;
using Brindor.Game.Zone.Simulation;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Actions.Buildings;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Config.Grid;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Game.Tests.Modes.Move;

/// <summary>The move mode over a running zone, played with the mouse through the event system.</summary>
public sealed class MoveModeTests : ModesFixture, IDisposable
{
    private readonly InfoService _info = new();
    private readonly ZoneSimulationService _zone;
    private readonly MoveBuildingState _mode;
    private readonly TestGridObject _bakery;
    /// <summary>
    /// Passed to TestGridView.Make by the grid prefab, so a test can reach the view the mode
    /// created and read its grid.
    /// </summary>
    private readonly List<TestGridView> _gridViews = [];

    public MoveModeTests()
    {
        // The zone has to start first, because Building asks the stage for cell positions.
        _zone = GridZone.Start(Hub, _info, Wall);
        _mode = TemplateInjector.Fill(
            new MoveBuildingState()
            {
                GridPrefab = () => TestGridView.Make(GridZone.Size, GridLayer, _gridViews),
                ConstructEffect1X1 = new Brindor.Game.Effects.Service.VisualEffectDefinition(),
            },
            new GridModeFeel(),
            Hub,
            Ticks,
            Machine,
            Casts,
            References,
            Selection,
            _info
        );
        // The two objects stand where the zone has these entities and carry the same ids; the
        // bakeries of Wall exist in the zone alone.
        _bakery = Building(GridZone.Moved, 4, 4);
        Building(GridZone.Neighbour, 10, 4);
        Run(_mode);
    }

    /// <summary>Four bakeries standing together: cells 14 to 17 along both x and y 4 to 7 are taken.</summary>
    private static readonly Cell[] Wall = [new(14, 4), new(16, 4), new(14, 6), new(16, 6)];

    /// <summary>
    /// The bakery's cell according to the zone, which stays (4, 4) until a move action has been
    /// carried out, wherever the scene object is dragged.
    /// </summary>
    private (int X, int Y) ZoneCell
    {
        get
        {
            var cell = _info.Stage!.Location.GetCell(GridZone.Moved);
            return (cell.X, cell.Y);
        }
    }

    [Fact]
    public void A_tapped_building_dragged_elsewhere_moves_only_in_the_mode_until_confirmed()
    {
        Tap(ScreenOf(_bakery.Transform.Position));
        Assert.Equal(
            new MoveModeSelectionChangedEvent(true, GridZone.Moved),
            HeardOf<MoveModeSelectionChangedEvent>().Last()
        );

        Drag(ScreenOf(_bakery.Transform.Position), ScreenOf(CellCentre(_info, 8, 12)), steps: 12);
        Frames(2);

        Assert.Equal((4, 4), ZoneCell);
        Assert.Empty(HeardOf<ZoneMoveObjectOnGridAction>());
        // A cell is half a unit wide, so the bound accepts a place up to two cells from the
        // target. An exact match cannot be asked for, as a 2 × 2 footprint is centred on a cell
        // corner and not on a cell centre.
        Assert.InRange(
            Vector3.Distance(_bakery.Transform.Position, CellCentre(_info, 8, 12)),
            0,
            1.01f
        );

        Hub.Publish(new BuildConfirmPanelTickEvent(null));
        Frames(2);

        Assert.Single(HeardOf<ZoneMoveObjectOnGridAction>());
        Assert.Single(HeardOf<Brindor.Game.Effects.Service.VisualEffectEvent>());
        Assert.NotEqual((4, 4), ZoneCell);
        Assert.Single(HeardOf<BuildModeDeactivatedEvent>());
        Assert.Empty(Errors);
    }

    /// <summary>
    /// Tapping (15, 6) asks for the origin (14, 5), and the footprint is clear of the wall at
    /// origin x 12, two cells off. Tapping (16, 6) asks for (15, 5), where the nearest clear
    /// origins, at x 12 or 18 and y 2 or 8, are three cells off.
    /// </summary>
    [Theory]
    [InlineData(15, 6, true)] // free cells two columns to the west
    [InlineData(16, 6, false)] // free cells only three away
    public void A_building_set_down_on_taken_cells_snaps_to_free_ones_at_most_two_cells_away_or_stays_picked_up(
        int tappedX,
        int tappedY,
        bool snaps
    )
    {
        // The first tap picks the building up and the second sets it down on the tapped cell.
        Tap(ScreenOf(_bakery.Transform.Position));
        Tap(ScreenOf(CellCentre(_info, tappedX, tappedY)));

        Hub.Publish(new BuildConfirmPanelTickEvent(null));
        Frames(2);

        Assert.Equal(snaps ? 1 : 0, HeardOf<ZoneMoveObjectOnGridAction>().Count());
        Assert.Equal(snaps ? 0 : 1, HeardOf<ShowNotificationTextEvent>().Count());
        // A refused place keeps the building picked up where it was set down.
        Assert.Equal(!snaps, HeardOf<MoveModeSelectionChangedEvent>().Last().HasSelection);
        Assert.Empty(Errors);
    }

    [Fact]
    public void Cancel_puts_the_dragged_building_back_and_sends_nothing()
    {
        // Read before the drag, since dragging moves the scene object itself.
        var home = _bakery.Transform.Position;
        Tap(ScreenOf(home));
        Drag(ScreenOf(home), ScreenOf(CellCentre(_info, 15, 15)), steps: 12);

        Hub.Publish(new BuildConfirmPanelCancelEvent());
        Frames(2);

        Assert.InRange(Vector3.Distance(_bakery.Transform.Position, home), 0, 1e-3f);
        Assert.Equal((4, 4), ZoneCell);
        Assert.Empty(HeardOf<ZoneMoveObjectOnGridAction>());
        Assert.Single(HeardOf<BuildModeDeactivatedEvent>());
        Assert.Empty(Errors);
    }

    [Fact]
    public void A_building_put_into_the_inventory_leaves_the_stage_and_the_mode_goes_on()
    {
        Tap(ScreenOf(_bakery.Transform.Position));

        Hub.Publish(new BuildConfirmPanelRemoveEvent());
        Frames(2);

        Assert.Single(HeardOf<ZoneMoveBuildingToInventoryAction>());
        Assert.Single(HeardOf<Brindor.Game.Effects.Service.VisualEffectEvent>());
        Assert.True(_bakery.SceneObject.IsDestroyed);
        Assert.Equal(1, _info.Player!.BuildingInventory.GetInventoryAmount(GridZone.Bakery));
        Assert.Equal(
            new MoveModeSelectionChangedEvent(false, default),
            HeardOf<MoveModeSelectionChangedEvent>().Last()
        );
        Assert.Empty(HeardOf<BuildModeDeactivatedEvent>());
        // The mode's grid must lose the bakery's block too, or its old cells would stay closed to
        // other buildings while the mode goes on.
        var grid = _gridViews.Last().Grid!;
        Assert.False(grid[4, 4].HasGridFlag(ZoneGridFlags.Blocked));
    }

    /// <summary>
    /// The interface is implemented again so that a call through IDisposable stops the zone before
    /// the fixture is cleaned up. The plain Dispose() inside binds to the inherited method, not to
    /// this explicit one, so it does not call itself.
    /// </summary>
    void IDisposable.Dispose()
    {
        _zone.StopZoneSimulation();
        Dispose();
    }

    private TestGridObject Building(EntityId id, int x, int y)
    {
        // The layer and the collider let the mode's rays find the building. For origin (4, 4), the
        // centre of cell (5, 5) is at 2.75, and a quarter unit back is 2.5, the border between
        // cells 4 and 5.
        var footprint = new SceneObject($"Bakery {id.Id}") { Layer = BuildModeLayer };
        // A 2 × 2 footprint is centred on the corner its four cells share.
        footprint.Transform.Position =
            CellCentre(_info, x + 1, y + 1) - new Vector3(0.25f, 0, 0.25f);
        // One unit along x and z covers the footprint's two cells of half a unit each.
        footprint.AddComponent<BoxCollider>().Size = new Vector3(1, 0.4f, 1);
        var worldObject = footprint.AddComponent<WorldObjectComponent>();
        worldObject.ZoneType = GridZone.Bakery;
        TemplateInjector.Fill(worldObject, References);
        worldObject.EntityId = id;
        var gridObject = footprint.AddComponent<TestGridObject>();
        gridObject.EntityId = id;
        return gridObject;
    }

    /// <summary>
    /// Gives the mode an id and a type to read from the scene object; the type is fixed because
    /// Building makes only bakeries.
    /// </summary>
    private sealed class TestGridObject : Component, IGridObject
    {
        public EntityId EntityId { get; set; }

        public ZoneTypeNames.Key ZoneType => GridZone.Bakery;
    }
}
