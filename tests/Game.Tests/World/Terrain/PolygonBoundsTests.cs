/*
 * Checks a polygon's inside test and closest-point search in the ground plane, and the cutting of
 * a segment out of a splat map, with plain calls on fixed numbers.
 */
using System.Numerics;
using Brindor.Game.Cameras;
using Brindor.Game.World.Terrain;

namespace Brindor.Game.Tests.World.Terrain;

public sealed class PolygonBoundsTests
{
    private static readonly PolygonBounds Square = new()
    {
        Bounds = [new(0, 7, 0), new(10, 7, 0), new(10, 7, 10), new(0, 7, 10)],
    };

    [Theory]
    [InlineData(5, 5, true)]
    [InlineData(15, 5, false)]
    [InlineData(5, -1, false)]
    public void The_inside_test_follows_the_even_odd_rule_in_the_ground_plane(
        float x,
        float z,
        bool inside
    ) => Assert.Equal(inside, Square.IsPointInside(new Vector3(x, 100, z)));

    [Fact]
    public void The_closest_point_lies_on_the_nearest_edge_or_corner_at_height_zero()
    {
        // The point is beyond the edge at z = 10, so x stays 5 and z is pulled to 10; the height
        // comes back as 0, not the corners' 7.
        var onEdge = Square.FindClosestPoint(new Vector3(5, 3, 20));
        Assert.Equal(5, onEdge.X, 0.001f);
        Assert.Equal(10, onEdge.Z, 0.001f);
        Assert.Equal(0, onEdge.Y);

        Assert.Equal(new Vector3(10, 0, 10), Square.FindClosestPoint(new Vector3(20, 0, 20)));
    }

    [Fact]
    public void An_empty_polygon_contains_nothing_and_has_no_closest_point()
    {
        var empty = new PolygonBounds();

        Assert.False(empty.IsPointInside(Vector3.Zero));
        Assert.Throws<ArgumentOutOfRangeException>(() => empty.FindClosestPoint(Vector3.Zero));
    }

    [Fact]
    public void A_splat_map_segment_copies_what_lies_inside_the_map_rows_packed()
    {
        uint[] weights = [1, 2, 3, 4, 5, 6, 7, 8, 9];

        // A 3 by 3 cut from cell (1, 1) overhangs the map, so just 5, 6, 8 and 9 exist; they are
        // packed without row gaps and the rest stays zero.
        var segment = SplatMap.GetSplatMapSegment(1, 1, 3, 3, weights, 3);

        Assert.Equal([5u, 6, 8, 9, 0, 0, 0, 0, 0], segment);
    }
}
