/*
 * Covers helpers for integer and float rectangles and two for vectors, with no scene needed. A
 * rectangle is a corner and a size, and its far edge is the sum of the two.
 */
using System.Numerics;
using Brindor.Core.Utilities.ScreenSpace;
using Brindor.Engine.Physics;
using Brindor.Engine.UI;

namespace Brindor.Core.Tests.Utilities.ScreenSpace;

public sealed class RectUtilsTests
{
    [Fact]
    public void An_empty_first_rectangle_gives_way_but_an_empty_second_still_stretches()
    {
        // A width of 0 makes the first one empty despite its height of 5, so the second is
        // returned alone.
        Assert.Equal(
            new IntRect(2, 3, 4, 4),
            new IntRect(0, 0, 0, 5).Encapsulate(new IntRect(2, 3, 4, 4))
        );
        Assert.Equal(
            new IntRect(0, 0, 10, 10),
            new IntRect(0, 0, 2, 2).Encapsulate(new IntRect(10, 10, 0, 0))
        );
        // CombineWith does stretch from an empty receiver, where Encapsulate would return only the
        // argument.
        Assert.Equal(
            new IntRect(0, 0, 10, 10),
            new IntRect(10, 10, 0, 0).CombineWith(new IntRect(0, 0, 2, 2))
        );
        Assert.False(new IntRect(0, 0, -1, 2).IsEmpty());
    }

    [Fact]
    public void Moving_an_edge_keeps_the_opposite_one()
    {
        // Moving XMin from 2 to 0 widens 4 to 6 and keeps the right edge at 6; a YMax of 10 less 3
        // gives height 7.
        var rect = new IntRect(2, 3, 4, 5) { XMin = 0, YMax = 10 };

        Assert.Equal(new IntRect(0, 3, 6, 7), rect);
        Assert.Equal(6, rect.XMax);
    }

    /// <summary>
    /// The corner is the centre less half the size in whole numbers: 5 - 3 / 2 is 4 and 5 - 4 / 2
    /// is 3. Size 4 then covers 3 to 6.
    /// </summary>
    [Theory]
    [InlineData(5, 5, 3, 4, 4)]
    [InlineData(5, 5, 4, 3, 3)]
    [InlineData(0, 0, 1, 0, 0)]
    public void Grid_squares_lean_right_and_up_when_even(
        int x,
        int y,
        int size,
        int minX,
        int minY
    ) => Assert.Equal(new IntRect(minX, minY, size, size), RectUtils.GridSquare((x, y), size));

    [Fact]
    public void Cells_walk_row_by_row_and_each_walk_starts_afresh()
    {
        var cells = new IntRect(0, 0, 2, 2).GetCells();

        Assert.Equal([(0, 0), (1, 0), (0, 1), (1, 1)], cells.ToArray());
        Assert.Equal(4, cells.Count());
        Assert.Empty(new IntRect(0, 0, 3, 0).GetCells());
        Assert.Empty(new IntRect(0, 0, -2, 3).GetCells());
    }

    [Fact]
    public void Points_extents_and_footprints_make_the_expected_rectangles()
    {
        Assert.Equal(new IntRect(1, 1, 3, 4), RectUtils.EncapsulatePoints((3, 1), (1, 4)));
        Assert.Equal(new IntRect(-1, -1, 4, 5), new IntRect(0, 0, 2, 3).Extend(1));
        // Shrinking takes 1 from each side, so width 2 becomes 0.
        Assert.Equal(new IntRect(1, 1, 0, 1), new IntRect(0, 0, 2, 3).Extend(-1));
        // The rectangle's Y comes from the bounds' Z: centre 4 less half of 4 gives 2. The height
        // of 100 is dropped.
        Assert.Equal(
            new Rect(-1, 2, 2, 4),
            new Bounds(new Vector3(0, 7, 4), new Vector3(2, 100, 4)).ToRect()
        );
        Assert.Equal(new Rect(-1, 0, 3, 5), new Rect(0, 0, 2, 2).Encapsulate(-1, 5));
    }

    [Fact]
    public void Vectors_turn_counter_clockwise_and_measure_squared_distance()
    {
        var turned = new Vector2(1, 0).Rotate(90);

        Assert.Equal(0, turned.X, 1e-6f);
        Assert.Equal(1, turned.Y, 1e-6f);
        Assert.Equal(25, new Vector2(1, 1).SqrDistance(new Vector2(4, 5)));
    }
}
