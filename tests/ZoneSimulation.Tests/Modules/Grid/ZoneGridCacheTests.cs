/*
 * Tests the cache that creates one grid per stage and prepares it again after an invalidation. The
 * constructor hands the cache two callbacks, one that builds an empty grid of 3 by 2 cells and one
 * that notes each preparation in _prepared. The tests then compare grid instances, count
 * preparations and toggle flags over ranges of cells.
 */
using Brindor.ZoneSimulation.Config.Grid;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Modules.Grid;

namespace Brindor.ZoneSimulation.Tests.Modules.Grid;

public sealed class ZoneGridCacheTests
{
    private static readonly EntityId Stage = new(2);
    private readonly List<EntityId> _prepared = [];
    private readonly ZoneGridCache _cache;

    public ZoneGridCacheTests() =>
        _cache = new ZoneGridCache(
            stage => new GridData
            {
                StageId = stage,
                CellCountX = 3,
                CellCountY = 2,
                Cells = new ZoneGridFlags[6],
            },
            (stage, grid) =>
            {
                // Noted before the nested request, so a cache that prepared again from within a
                // preparation would show up as extra entries or endless recursion. The field is
                // already assigned here, because the callback first runs when a test asks for a
                // grid.
                _prepared.Add(stage);
                // A preparation may ask for its own grid without preparing it again.
                Assert.Same(grid, _cache!.GetOrCreateGrid(stage));
            }
        );

    [Fact]
    public void A_stage_keeps_one_grid_that_is_prepared_once_per_invalidation()
    {
        var first = _cache.GetOrCreateGrid(Stage);
        var second = _cache.GetOrCreateGrid(Stage);
        _cache.Invalidate();
        // Invalidating keeps the grid itself, so references held elsewhere stay valid and see the
        // renewed cells.
        Assert.True(_cache.TryGetGrid(Stage, out var between));
        var third = _cache.GetOrCreateGrid(Stage);

        Assert.Same(first, second);
        Assert.Same(first, between);
        Assert.Same(first, third);
        // Three requests with one invalidation between them lead to two preparations: one at
        // creation and one afterwards.
        Assert.Equal([Stage, Stage], _prepared);
        Assert.Single(_cache.GetGrids());
    }

    [Fact]
    public void Toggling_a_flag_twice_restores_every_cell_and_a_grid_not_made_yet_is_refused()
    {
        var grid = _cache.GetOrCreateGrid(Stage);
        grid[1, 1] = ZoneGridFlags.Usable;

        _cache.ToggleCellsFlag(Stage, 0, 0, 2, 1, ZoneGridFlags.PreferredPlacement);
        // A copy is needed, because the next toggle changes the same cell array.
        var once = grid.Cells.ToArray();
        _cache.ToggleCellsFlag(Stage, 0, 0, 2, 1, ZoneGridFlags.PreferredPlacement);
        // Both corners are included, so equal corners address one cell. Cells are stored row by
        // row, which puts (2, 0) at index 2 and the (1, 1) set above at index 1 * 3 + 1 = 4.
        _cache.ToggleCellsFlag(Stage, 2, 0, 2, 0, ZoneGridFlags.Usable);

        Assert.All(once, cell => Assert.True(cell.HasGridFlag(ZoneGridFlags.PreferredPlacement)));
        Assert.Equal(
            [
                ZoneGridFlags.InvalidCell,
                ZoneGridFlags.InvalidCell,
                ZoneGridFlags.Usable,
                ZoneGridFlags.InvalidCell,
                ZoneGridFlags.Usable,
                ZoneGridFlags.InvalidCell,
            ],
            grid.Cells
        );
        var error = Assert.Throws<InvalidOperationException>(() =>
            _cache.ToggleCellsFlag(new EntityId(9), 0, 0, 0, 0, ZoneGridFlags.Usable)
        );
        Assert.Equal("Grid {gridId}  is not available yet", error.Message);
    }
}
