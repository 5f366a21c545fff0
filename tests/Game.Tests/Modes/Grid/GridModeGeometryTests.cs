/*
 * Checks the cell arithmetic of build mode: finding free cells near a wanted one, keeping a turned
 * footprint on the grid, stepping through rotations and picking an effect size from a width. The
 * snap tests build a mostly blocked grid with GridWithFree and ask FindSnapPosition for a place;
 * the others pass plain numbers. Cell coordinates include the offset, so the grid spans x 10 to 21
 * and y 20 to 31.
 */
using Brindor.Game.Modes.Grid;
using Brindor.ZoneSimulation.Config.Buildings;
using Brindor.ZoneSimulation.Config.Grid;

namespace Brindor.Game.Tests.Modes.Grid;

public sealed class GridModeGeometryTests
{
    private const int Size = 12;

    /// <summary>A grid of blocked cells with the listed cells usable; offset (10, 20).</summary>
    private static GridData GridWithFree(params (int X, int Y)[] free)
    {
        var grid = new GridData
        {
            OffsetX = 10,
            OffsetY = 20,
            CellCountX = Size,
            CellCountY = Size,
            Cells =
            [
                .. Enumerable.Repeat(ZoneGridFlags.Usable | ZoneGridFlags.Blocked, Size * Size),
            ],
        };
        // The assignment replaces both flags, so Blocked is gone from the listed cells.
        foreach (var (x, y) in free)
            grid[x, y] = ZoneGridFlags.Usable;
        return grid;
    }

    public static TheoryData<int, (int X, int Y)[], (int X, int Y)> Snaps =>
        new()
        {
            // Radius 0 never moves.
            { 0, [(16, 26)], (15, 25) },
            // The only free spot is two cells away: a radius of one keeps the place, two moves there.
            { 1, [(17, 25)], (15, 25) },
            { 2, [(17, 25)], (17, 25) },
            // Equally near: the lower dy wins, then the lower dx.
            { 1, [(14, 25), (15, 24)], (15, 24) },
            { 1, [(16, 26), (14, 24)], (14, 24) },
        };

    [Theory]
    [MemberData(nameof(Snaps))]
    public void An_invalid_single_cell_snaps_to_the_nearest_free_one_within_reach(
        int radius,
        (int X, int Y)[] free,
        (int X, int Y) expected
    )
    {
        // The wanted cell (15, 25) is blocked in each row. When no free spot lies within the
        // radius the method returns it unchanged, so a result alone does not prove that the place
        // is free.
        var grid = GridWithFree(free);

        Assert.Equal(
            expected,
            GridModeGeometry.FindSnapPosition(15, 25, 1, 1, radius, false, grid)
        );
    }

    [Fact]
    public void A_wide_area_snaps_only_where_all_its_cells_are_free()
    {
        // A 2 × 2 hole at (16..17, 24..25), and a lone free cell nearer at (14, 25).
        var grid = GridWithFree((14, 25), (16, 24), (17, 24), (16, 25), (17, 25));

        // The result is the area's lowest corner: from (16, 24) the area covers exactly the hole,
        // while (14, 25) would also need blocked cells such as (15, 25).
        Assert.Equal((16, 24), GridModeGeometry.FindSnapPosition(15, 25, 2, 2, 1, false, grid));
    }

    /// <summary>
    /// A 3 × 1 footprint needs one cell on either side of its centre, so the centre's x stops at 20
    /// on a grid that ends at 21. Rotation 1 swaps the sides, which gives (21, 30) for the same far
    /// target.
    /// </summary>
    [Theory]
    [InlineData(0, 3, 1, 50, 50, 20, 31)]
    [InlineData(1, 3, 1, 50, 50, 21, 30)]
    [InlineData(0, 3, 1, 0, 0, 11, 20)]
    [InlineData(1, 3, 1, 0, 0, 10, 21)]
    [InlineData(0, 2, 2, 15, 25, 15, 25)]
    public void A_dragged_footprint_keeps_its_whole_turned_rectangle_on_the_grid(
        int rotation,
        int sizeX,
        int sizeY,
        int targetX,
        int targetY,
        int expectedX,
        int expectedY
    )
    {
        var footprint = new ZoneFootprintConfig { GridSizeX = sizeX, GridSizeY = sizeY };

        var centre = GridModeGeometry.SnapCellAreaCenterToGridBounds(
            targetX,
            targetY,
            rotation,
            footprint,
            10,
            20,
            Size,
            Size
        );

        Assert.Equal((expectedX, expectedY), centre);
    }

    [Theory]
    [InlineData(RotationConfiguration.Fixed, new[] { 0, 0, 0 })]
    [InlineData(RotationConfiguration.Quarter, new[] { 1, 0, 1 })]
    [InlineData(RotationConfiguration.Full, new[] { 1, 2, 3, 0 })]
    public void Turning_steps_through_the_rotations_the_footprint_allows(
        RotationConfiguration rotation,
        int[] expected
    )
    {
        // Each result is fed into the next call, so the sequence also shows the wrap: Full returns
        // to 0 after 3, Quarter after 1.
        var step = 0;
        var steps = new List<int>();
        foreach (var _ in expected)
            steps.Add(step = GridModeGeometry.NextRotationStep(rotation, step));

        Assert.Equal(expected, steps);
    }

    /// <summary>
    /// An even width takes the size of the odd one below it, so 4 gives 3. Width 0 gets 7, the
    /// largest size listed, not the smallest.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 1)]
    [InlineData(3, 3)]
    [InlineData(4, 3)]
    [InlineData(5, 5)]
    [InlineData(6, 5)]
    [InlineData(7, 7)]
    [InlineData(8, 7)]
    [InlineData(0, 7)]
    public void A_footprint_is_set_down_with_the_dust_of_its_width(int width, int effectSize) =>
        Assert.Equal(effectSize, AbstractGridModeState.PlaceEffectSize(width));
}
