/*
 * Checks the conversions between flat arrays and grids of two or three dimensions, and the
 * creation of filled masks. The first index runs fastest in the flat order.
 */
using Brindor.Core.Collections;

namespace Brindor.Core.Tests.Collections;

public class ArrayMaskToolTests
{
    [Fact]
    public void A_flat_array_becomes_rows_and_back()
    {
        // Seven items at width 3 make 7 / 3 = 2 whole rows; the seventh is dropped and does not
        // return on the way back.
        var grid = ArrayMaskTool.ConvertToTwoDimensionalArray([1, 2, 3, 4, 5, 6, 7], 3);

        Assert.Equal((3, 2), (grid.GetLength(0), grid.GetLength(1)));
        // The column index comes first, so [2, 0] is the third item, 3, and [0, 1] starts the
        // second row with 4.
        Assert.Equal((1, 3, 4, 6), (grid[0, 0], grid[2, 0], grid[0, 1], grid[2, 1]));
        Assert.Equal([1, 2, 3, 4, 5, 6], ArrayMaskTool.ConvertToOneDimensionalArray(grid));
    }

    [Fact]
    public void A_flat_array_becomes_layers_and_back()
    {
        var flat = Enumerable.Range(0, 12).ToArray();

        var grid = ArrayMaskTool.ConvertToThreeDimensionalArray(flat, 2, 3);

        Assert.Equal(2, grid.GetLength(2));
        // The flat index is 1 + 2 * 2 + 1 * (2 * 3) = 11; a layer holds 6 items, so 12 items fill
        // two.
        Assert.Equal(11, grid[1, 2, 1]);
        Assert.Equal(flat, ArrayMaskTool.ConvertToOneDimensionalArray(grid));
    }

    [Fact]
    public void Masks_start_at_the_default_or_the_given_value()
    {
        var filled = ArrayMaskTool.CreateMask(3, 2, 0.5f);

        Assert.Equal(6, filled.Length);
        // A multidimensional array has no generic enumerator, hence the Cast.
        Assert.All(filled.Cast<float>(), cell => Assert.Equal(0.5f, cell));
        Assert.All(
            ArrayMaskTool.CreateMask<float>(3, 2).Cast<float>(),
            cell => Assert.Equal(0, cell)
        );
    }

    [Fact]
    public void Missing_input_gives_no_result_and_a_bad_width_is_refused()
    {
        Assert.Null(ArrayMaskTool.ConvertToTwoDimensionalArray<int>(null, 3));
        Assert.Null(ArrayMaskTool.ConvertToThreeDimensionalArray<int>(null, 1, 1));
        // The casts pick the overload, as a bare null would fit both.
        Assert.Null(ArrayMaskTool.ConvertToOneDimensionalArray<int>((int[,]?)null));
        Assert.Null(ArrayMaskTool.ConvertToOneDimensionalArray<int>((int[,,]?)null));
        Assert.Throws<ArgumentOutOfRangeException>(() =>
            ArrayMaskTool.ConvertToTwoDimensionalArray([1], 0)
        );
    }
}
