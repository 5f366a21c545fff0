/*
 * Tests how building footprints are placed on, checked against and removed from a zone's cell
 * grid, and how snap maps measure free runs around a spot. The constructor swaps in a 2 by 3
 * Bakery footprint and builds a modifier whose grid starts with usable cells. The tests write
 * flags straight into that grid, make areas with CreateAreaFor and read the cells back once the
 * modifier has worked on them. This relies on the modifier changing the same grid object that
 * GetGrid returned.
 */
using Brindor.ZoneSimulation.Config.Buildings;
using Brindor.ZoneSimulation.Config.Grid;
using Brindor.ZoneSimulation.Modules.Grid;
using Brindor.ZoneSimulation.Tests.Modules.World;
using static Brindor.ZoneSimulation.Tests.Modules.World.WorldZone;
using Flags = Brindor.ZoneSimulation.Config.Grid.ZoneGridFlags;

namespace Brindor.ZoneSimulation.Tests.Modules.Grid;

/// <summary>The area rules on a private grid of the meadow whose cells are all usable unless a test says otherwise.</summary>
public sealed class ZoneGridModifierTests
{
    private readonly WorldZone _zone = new();
    private readonly ZoneGridModifier _modifier;
    private readonly GridData _grid;

    public ZoneGridModifierTests()
    {
        // Existing Bakery rows go first so that the new one is the only match, and both edits come
        // before Start so the simulation is built with them. The unequal sides let a turned area
        // be told from an unturned one.
        _zone.Config.FootprintConfig.RemoveAll(f => f.ZoneType == Bakery);
        _zone.Config.FootprintConfig.Add(
            new ZoneFootprintConfig
            {
                ZoneType = Bakery,
                GridSizeX = 2,
                GridSizeY = 3,
                CanBeMoved = true,
            }
        );
        var simulation = _zone.Start();
        _modifier = new ZoneGridModifier(
            (_, grid) => Array.Fill(grid.Cells, Flags.Usable),
            simulation.ZoneTypeLogic,
            simulation.GameDesign,
            simulation.LocationLogic.Data
        );
        _grid = _modifier.GetGrid(Meadow);
    }

    /// <summary>
    /// Steps 1 and 3 swap the sides to 3 by 2, while 0 and 2 keep 2 by 3. Step -1 also keeps 2 by
    /// 3, although it is odd, so a negative step counts as not turned. The anchor stays the lowest
    /// corner in each case.
    /// </summary>
    [Theory]
    [InlineData(0, 2, 3)]
    [InlineData(2, 2, 3)]
    [InlineData(1, 3, 2)]
    [InlineData(3, 3, 2)]
    [InlineData(-1, 2, 3)]
    public void A_footprint_covers_its_turned_rectangle_from_its_anchor(
        int step,
        int width,
        int height
    )
    {
        var area = _modifier.CreateAreaFor(Bakery, 4, 5, step, Meadow);

        _modifier.AddToZoneGrid(area, Meadow, temporary: true, false);

        for (var x = 0; x < 10; x++)
        {
            for (var y = 0; y < 10; y++)
            {
                // Both ranges exclude their upper end: at step 1 the area covers x 4 to 6 and y 5
                // to 6.
                var inside = x >= 4 && x < 4 + width && y >= 5 && y < 5 + height;
                Assert.Equal(
                    inside ? Flags.Usable | Flags.SelectedCell : Flags.Usable,
                    _grid[x, y]
                );
            }
        }
    }

    /// <summary>
    /// From (8, 7) the area ends exactly at the last column and row, 9. From (-1, 0) and (9, 0) one
    /// column hangs over the edge and is skipped. From (3, 3) it covers x 3 to 4 and y 3 to 5, so
    /// it meets the immovable block at (4, 4).
    /// </summary>
    [Theory]
    [InlineData(-1, 0, true)]
    [InlineData(8, 7, true)]
    [InlineData(9, 0, true)]
    [InlineData(3, 3, false)]
    public void Cells_beyond_the_grid_are_ignored_but_a_blocked_cell_inside_refuses_the_area(
        int x,
        int y,
        bool valid
    )
    {
        _grid[4, 4] = Flags.Usable | Flags.BlockedByImmovable;
        _grid[5, 5] = Flags.Usable | Flags.Conflicted | Flags.SelectedConflicted;

        Assert.Equal(
            valid,
            _modifier.IsValidTargetArea(
                _modifier.CreateAreaFor(Bakery, x, y, 0, Meadow),
                _grid,
                false
            )
        );
    }

    [Fact]
    public void A_footprint_wider_than_the_grid_never_fits_and_preferred_cells_count_only_when_asked()
    {
        var wide = _modifier.CreateAreaFor(Bakery, 0, 0, 0, Meadow);
        // Eleven cells exceed the grid's ten, which refuses the area even though single cells over
        // the edge are otherwise ignored. The with expression makes a new config, so the area
        // created next is still 2 wide.
        wide.Config = wide.Config with { GridSizeX = 11 };
        var area = _modifier.CreateAreaFor(Bakery, 0, 0, 0, Meadow);

        Assert.False(_modifier.IsValidTargetArea(wide, _grid, false));
        Assert.False(_modifier.IsValidTargetArea(area, _grid, true));
        Array.Fill(_grid.Cells, Flags.Usable | Flags.PreferredPlacement);
        Assert.True(_modifier.IsValidTargetArea(area, _grid, true));
    }

    [Fact]
    public void A_temporary_placement_marks_conflicts_and_its_removal_restores_every_cell()
    {
        _grid[4, 5] = Flags.Usable | Flags.Blocked;
        // A copy is needed because the placement changes the grid's own array.
        var before = _grid.Cells.ToArray();
        var area = _modifier.CreateAreaFor(Bakery, 4, 5, 0, Meadow);

        _modifier.AddToZoneGrid(area, Meadow, temporary: true, false);
        // Read before the removal clears the marks. One blocked cell turns the whole selection
        // into a conflict: the free cell (5, 5) gets SelectedConflicted, not SelectedCell.
        var marked = (_grid[4, 5], _grid[5, 5]);
        _modifier.RemoveFromZoneGrid(area, temporary: true, false);

        Assert.Equal(
            (
                Flags.Usable | Flags.Blocked | Flags.Conflicted,
                Flags.Usable | Flags.SelectedConflicted
            ),
            marked
        );
        Assert.Equal(before, _grid.Cells);
    }

    [Fact]
    public void Two_movable_objects_over_one_cell_leave_it_free_once_either_goes()
    {
        // The first area covers x 4 to 5 and the second x 5 to 6, so they share column 5. Blocked
        // is a flag and not a count, so removing the first clears (5, 5) while (6, 5) stays
        // blocked.
        var first = _modifier.CreateAreaFor(Bakery, 4, 5, 0, Meadow);
        var second = _modifier.CreateAreaFor(Bakery, 5, 5, 0, Meadow);
        var immovable = _modifier.CreateAreaFor(Bakery, 0, 0, 0, Meadow);
        immovable.Config = immovable.Config with { CanBeMoved = false };

        _modifier.AddToZoneGrid(first, Meadow, temporary: false, false);
        _modifier.AddToZoneGrid(second, Meadow, temporary: false, false);
        _modifier.AddToZoneGrid(immovable, Meadow, temporary: false, false);
        var overlap = _grid[5, 5];
        _modifier.RemoveFromZoneGrid(first, temporary: false, false);

        Assert.Equal(Flags.Usable | Flags.Blocked, overlap);
        Assert.Equal(Flags.Usable, _grid[5, 5]);
        Assert.Equal(Flags.Usable | Flags.Blocked, _grid[6, 5]);
        Assert.Equal(Flags.Usable | Flags.BlockedByImmovable, _grid[0, 0]);
    }

    [Fact]
    public void A_snap_map_counts_runs_of_valid_cells_along_rows_and_columns_and_zero_outside_the_grid()
    {
        _grid[1, 0] = Flags.Blocked;

        // The radius of 1 widens the 3 by 2 area to 5 by 4, and map cell (x, y) is grid cell (x -
        // 1, y - 1). Each clearance counts valid cells from its own cell towards higher x
        // (vertical) or higher y (horizontal). Map row 1 gives 0, 1, 0, 2, 1 because grid cell (1,
        // 0) is blocked. Runs stop at the map's edge even where the grid goes on.
        var map = ZoneGridModifier.GetSnapPositionMap(0, 0, 3, 2, 1, _grid, false);

        Assert.Equal((5, 4), (map.Width, map.Height));
        // Map column 0 and row 0 lie outside the grid.
        Assert.Equal(
            [0, 1, 0, 2, 1],
            Enumerable.Range(0, 5).Select(x => (int)map.GetVerticalClearance(x, 1))
        );
        Assert.Equal(
            [0, 4, 3, 2, 1],
            Enumerable.Range(0, 5).Select(x => (int)map.GetVerticalClearance(x, 2))
        );
        Assert.Equal(
            [0, 3, 2, 1],
            Enumerable.Range(0, 4).Select(y => (int)map.GetHorizontalClearance(1, y))
        );
        Assert.Equal(
            [0, 0, 2, 1],
            Enumerable.Range(0, 4).Select(y => (int)map.GetHorizontalClearance(2, y))
        );
        Assert.Equal(0, map.GetVerticalClearance(0, 0));
    }

    [Fact]
    public void A_snap_map_of_radius_zero_over_a_free_area_counts_down_to_one()
    {
        // Without a margin the map is just the 3 by 2 area, so its cell (0, 0) is grid cell (2,
        // 2).
        var map = ZoneGridModifier.GetSnapPositionMap(2, 2, 3, 2, 0, _grid, false);

        Assert.Equal(
            [3, 2, 1],
            Enumerable.Range(0, 3).Select(x => (int)map.GetVerticalClearance(x, 0))
        );
        Assert.Equal(
            [2, 1],
            Enumerable.Range(0, 2).Select(y => (int)map.GetHorizontalClearance(0, y))
        );
    }
}
