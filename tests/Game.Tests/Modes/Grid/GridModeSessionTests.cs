/*
 * Checks that a build session works on its own copy of the stage's grid and that the zone changes
 * only once an accepted move is published. The constructor starts the hub and then the zone, after
 * which Session() can read the stage from the info service. Tests select a placed bakery, move,
 * turn, accept or abort it, and compare the session's grid with ZoneGrid and ZoneCell, which read
 * the running zone. Dispose stops the zone after each test.
 */
using System.Numerics;
using Brindor.Game.Modes.Grid;
using Brindor.Game.Tests.Modes.Support;
using Brindor.Game.Zone.Info;
using Brindor.Game.Zone.Simulation;
using Brindor.Modules.MessageHub;
using Brindor.Modules.Services.TickProviders;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Config.Grid;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Game.Tests.Modes.Grid;

/// <summary>A stay in build mode over a running zone with two bakeries on its building grid.</summary>
public sealed class GridModeSessionTests : IDisposable
{
    private const ZoneTypeNames.Key Bakery = GridZone.Bakery;
    private static readonly EntityId Moved = GridZone.Moved;

    private readonly MessageHub _hub = TemplateInjector.Fill(new MessageHub(), new TickProvider());
    private readonly InfoService _info = new();
    private readonly ZoneSimulationService _zone;

    public GridModeSessionTests()
    {
        _hub.Start();
        _zone = GridZone.Start(_hub, _info);
    }

    /// <summary>
    /// Looked up on each use, so a check made after a move asks the zone again and does not rely on
    /// a grid kept from before.
    /// </summary>
    private GridData ZoneGrid => _info.Stage!.Grid.GetGrid(SmallZone.HomeStage);

    [Fact]
    public void Dragging_and_turning_a_building_marks_only_the_copy_until_its_move_is_executed()
    {
        var session = Session();
        session.SelectPlaced(Moved, false);

        // The centre of a 2 × 2 footprint is its origin plus one, so its origin lands at (8, 8).
        Assert.Equal(
            [SmallZone.HomeStage],
            session.MoveSelectedArea(SmallZone.HomeStage, new Cell(9, 9), 0, 0, 2, false)
        );
        // The call returns the stages whose marks changed; the same target again changes nothing
        // and returns none.
        Assert.Empty(session.MoveSelectedArea(SmallZone.HomeStage, new Cell(9, 9), 0, 0, 2, false));
        // The bakery's Quarter rotation swaps between steps 0 and 1, so two turns end at 0 again.
        session.RotateSelectedArea(false);
        session.RotateSelectedArea(false);
        var area = session.SelectedArea!;
        Assert.Equal((8, 8, 0), (area.CellX, area.CellY, area.RotationStep));
        Assert.True(session.IsSelectedAreaValid(false));
        Assert.True(
            session.GetGrid(SmallZone.HomeStage)[8, 8].HasGridFlag(ZoneGridFlags.SelectedCell)
        );
        Assert.True(ZoneGrid[4, 4].HasGridFlag(ZoneGridFlags.Blocked));
        Assert.False(ZoneGrid[8, 8].HasGridFlag(ZoneGridFlags.Blocked));
        Assert.Equal((4, 4), ZoneCell(Moved));

        // AcceptMove only returns the message; the zone's cells change when the hub delivers it,
        // which has happened by the time Publish returns.
        _hub.Publish(session.AcceptMove(Moved, Bakery, false));

        Assert.Equal((8, 8), ZoneCell(Moved));
        Assert.True(ZoneGrid[8, 8].HasGridFlag(ZoneGridFlags.Blocked));
        Assert.False(ZoneGrid[4, 4].HasGridFlag(ZoneGridFlags.Blocked));
        // The next pick-up in the same stay starts from the accepted place.
        Assert.Equal(
            (8, 8),
            (session.SelectPlaced(Moved, false).CellX, session.SelectedArea!.CellY)
        );
    }

    /// <summary>
    /// On the 20 × 20 grid the centre of a 2 × 2 footprint stays within 1 to 19: target (30, 30)
    /// gives centre 19 and origin 18, and (-5, 2) gives centre (1, 2) and origin (0, 1).
    /// </summary>
    [Theory]
    [InlineData(30, 30, 18, 18)] // past the far edges: the whole footprint stays on the grid
    [InlineData(-5, 2, 0, 1)]
    // Onto the neighbour: two cells off on either side are nearest, and the lower dy wins.
    [InlineData(11, 5, 10, 2)]
    public void A_dragged_footprint_stays_whole_on_the_grid_and_snaps_off_taken_cells(
        int targetX,
        int targetY,
        int expectedX,
        int expectedY
    )
    {
        var session = Session();
        session.SelectPlaced(Moved, false);

        session.MoveSelectedArea(SmallZone.HomeStage, new Cell(targetX, targetY), 0, 0, 2, false);

        Assert.Equal(
            (expectedX, expectedY),
            (session.SelectedArea!.CellX, session.SelectedArea.CellY)
        );
        Assert.True(session.IsSelectedAreaValid(false));
    }

    [Fact]
    public void Cancelling_puts_the_marks_back_and_leaves_the_zone_alone()
    {
        var session = Session();
        session.SelectPlaced(Moved, false);
        session.MoveSelectedArea(SmallZone.HomeStage, new Cell(15, 15), 0, 0, 2, false);

        // The call returns the place the building came from, and the checks below show that the
        // copy's marks have followed.
        var home = session.AbortMove(Moved, false);

        Assert.Equal((4, 4), (home.CellX, home.CellY));
        var copy = session.GetGrid(SmallZone.HomeStage);
        Assert.True(copy[4, 4].HasGridFlag(ZoneGridFlags.Blocked));
        Assert.False(copy[14, 14].HasGridFlag(ZoneGridFlags.SelectedCell));
        Assert.Equal((4, 4), ZoneCell(Moved));
    }

    /// <summary>
    /// At half a unit per cell, a 2 × 3 footprint at (10, 4) has its centre at x (10 + 1) / 2 = 5.5
    /// and z (4 + 1.5) / 2 = 2.75. Turned once its sides swap, which gives 5.75 and 2.5.
    /// </summary>
    [Theory]
    [InlineData(0, 5.5f, 2.75f)]
    [InlineData(1, 5.75f, 2.5f)]
    public void A_footprint_stands_at_the_true_centre_of_its_turned_rectangle(
        int rotationStep,
        float x,
        float z
    )
    {
        var (position, rotation) = Session()
            .Align(SmallZone.HomeStage, 10, 4, rotationStep, 2, 3, Quaternion.Identity);

        Assert.Equal(x, position.X, 3);
        Assert.Equal(z, position.Z, 3);
        // One step turns the forward axis from z to x; Near allows for rounding in the rotated
        // vector.
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        Assert.Equal(rotationStep == 0 ? Vector3.UnitZ : Vector3.UnitX, forward, new Near());
    }

    public void Dispose() => _zone.StopZoneSimulation();

    private GridModeSession Session() => GridModeSession.Start(_info.Stage!, _info.GameDesign!);

    private (int X, int Y) ZoneCell(EntityId entity)
    {
        var cell = _info.Stage!.Location.GetCell(entity);
        return (cell.X, cell.Y);
    }

    private sealed class Near : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 1e-4f;

        /// <summary>
        /// Vectors that count as equal must share a hash, and a hash of the coordinates would
        /// differ for nearly equal ones, so it is constant.
        /// </summary>
        public int GetHashCode(Vector3 obj) => 0;
    }
}
