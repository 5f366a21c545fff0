/*
 * Checks how a mask of cells is divided into rectangles of equal value, with zero cells left out.
 * The method uses the mask up, so a finished run leaves it all zero.
 */
using Brindor.Game.World.Navigation;

namespace Brindor.Game.Tests.World.Navigation;

public sealed class GreedyAreaRectangleDivisorTests
{
    /// <summary>
    /// An area is given as corner and size, with 0.5 per cell. In the first mask the 2 x 2 block
    /// gives size (1, 1) at the origin, and the cell left at column 2, row 1 gives corner (1, 0.5).
    /// </summary>
    public static TheoryData<int[], int, int, MaskArea[]> Masks =>
        new()
        {
            // Rows from y = 0: 1 1 0 / 1 1 1.
            { [1, 1, 0, 1, 1, 1], 3, 2, [new(0, 0, 1, 1), new(1, 0.5f, 0.5f, 0.5f)] },
            // Rows 1 0 / 1 1: the width is maximised first, so the column comes before the single cell.
            { [1, 0, 1, 1], 2, 2, [new(0, 0, 0.5f, 1), new(0.5f, 0.5f, 0.5f, 0.5f)] },
            { [0, 0, 0, 0], 2, 2, [] },
            // Different values make different areas.
            { [1, 2], 2, 1, [new(0, 0, 0.5f, 0.5f), new(0.5f, 0, 0.5f, 0.5f)] },
        };

    [Theory]
    [MemberData(nameof(Masks))]
    public void A_mask_is_cut_widest_run_first_then_as_many_rows_as_hold_it(
        int[] mask,
        int width,
        int height,
        MaskArea[] expected
    )
    {
        var areas = GreedyAreaRectangleDivisor.FindMaskAreas(mask, width, height, 0, 0);

        Assert.Equal(expected, areas);
        Assert.All(mask, cell => Assert.Equal(0, cell));
    }

    [Fact]
    public void Areas_are_placed_from_the_offsets()
    {
        // The offsets are added as they are, not scaled by the cell size: cell (0, 0) lands
        // exactly on (-3, 4).
        var areas = GreedyAreaRectangleDivisor.FindMaskAreas([1], 1, 1, -3, 4);

        Assert.Equal([new MaskArea(-3, 4, 0.5f, 0.5f)], areas);
    }
}
