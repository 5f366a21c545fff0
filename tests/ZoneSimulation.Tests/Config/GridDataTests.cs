/*
 * Checks how GridData maps world cells to its flat array, which cells it accepts, and how flag
 * tests treat combined and zero flags. The grid tests share the Grid helper, which builds a small
 * grid away from the origin so that a forgotten offset shows up.
 */
using Brindor.ZoneSimulation.Config.Grid;
using Brindor.ZoneSimulation.Config.Stages;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.ZoneSimulation.Tests.Config;

public sealed class GridDataTests
{
    /// <summary>
    /// Valid x runs from 10 to 14 and y from 20 to 22, which makes 5 times 3, or 15 cells. A new
    /// array holds zeros, and zero is InvalidCell.
    /// </summary>
    private static GridData Grid() =>
        new()
        {
            StageId = new EntityId(4),
            OffsetX = 10,
            OffsetY = 20,
            CellCountX = 5,
            CellCountY = 3,
            Cells = new ZoneGridFlags[15],
        };

    [Fact]
    public void Cells_are_stored_row_after_row_from_the_offset()
    {
        var grid = Grid();

        grid[new Cell(12, 21)] = ZoneGridFlags.Usable;
        grid[14, 22] = ZoneGridFlags.Blocked;

        // The index is (y - 20) * 5 + (x - 10): cell (12, 21) gives 5 + 2 = 7 and cell (14, 22)
        // gives 10 + 4 = 14, the last one.
        Assert.Equal(ZoneGridFlags.Usable, grid.Cells[7]);
        Assert.Equal(ZoneGridFlags.Blocked, grid.Cells[14]);
        Assert.Equal(ZoneGridFlags.Usable, grid[12, 21]);
    }

    [Theory]
    [InlineData(10, 20, true)]
    [InlineData(14, 22, true)]
    [InlineData(15, 20, false)]
    [InlineData(9, 20, false)]
    [InlineData(10, 23, false)]
    [InlineData(10, 19, false)]
    public void Only_cells_inside_the_grid_are_valid_and_others_are_refused(
        int x,
        int y,
        bool valid
    )
    {
        // Each axis needs its own check. Cell (15, 20) would compute to index 5, which is inside
        // the array but belongs to cell (10, 21).
        var grid = Grid();

        Assert.Equal(valid, grid.IsValidGridPosition(x, y));
        if (!valid)
        {
            var error = Assert.Throws<ZoneSimulationException>(() =>
                grid[x, y] = ZoneGridFlags.Usable
            );
            Assert.Contains($"Cell ({x}, {y})", error.Message, StringComparison.Ordinal);
            // A refused write must leave the whole array untouched.
            Assert.All(grid.Cells, cell => Assert.Equal(ZoneGridFlags.InvalidCell, cell));
        }
    }

    [Fact]
    public void A_grid_whose_cells_fall_short_of_its_size_refuses_the_missing_cells()
    {
        var grid = Grid();
        grid.Cells = new ZoneGridFlags[4];

        // The cell lies within the declared size, but its index 14 is past the 4 stored cells. The
        // grid reports its own exception here, not the array's.
        Assert.Throws<ZoneSimulationException>(() => grid[14, 22]);
    }

    [Fact]
    public void Flag_tests_answer_whether_any_flag_is_shared()
    {
        Assert.True(
            (ZoneGridFlags.Usable | ZoneGridFlags.Blocked).HasGridFlag(ZoneGridFlags.Blocked)
        );
        Assert.False(ZoneGridFlags.Usable.HasGridFlag(ZoneGridFlags.Blocked));
        // InvalidCell has no bits, so it is never shared with any value.
        Assert.False(
            (ZoneGridFlags.Usable | ZoneGridFlags.Blocked).HasGridFlag(ZoneGridFlags.InvalidCell)
        );
        // The roles are swapped compared with HasGridFlag: the single flag is the receiver and the
        // combined set is the argument.
        Assert.True(
            ZoneStageUnveilGroupFlags.BlockBuilding.IsSet(
                ZoneStageUnveilGroupFlags.BlockBuilding | ZoneStageUnveilGroupFlags.ContainsBlocker
            )
        );
        Assert.False(
            ZoneStageUnveilGroupFlags.ContainsBlocker.IsSet(ZoneStageUnveilGroupFlags.None)
        );
    }
}
