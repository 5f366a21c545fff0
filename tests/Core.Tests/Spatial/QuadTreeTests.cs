/*
 * Checks how a quadtree splits, finds, removes and draws point objects inside a square from 0 to
 * 10. Most tests start from SplitTree, whose three fixed markers fall into three different cells.
 * Results are compared as joined names in the order the tree returns them, so they also pin the
 * order in which cells are visited.
 */
using System.Drawing;
using System.Numerics;
using Brindor.Core.Spatial;

namespace Brindor.Core.Tests.Spatial;

public class QuadTreeTests
{
    private static readonly RectangleF Bounds = new(0, 0, 10, 10);
    /// <summary>
    /// Covers the markers at 50 as well, so a missing name means the tree does not hold the object.
    /// </summary>
    private static readonly RectangleF Everywhere = new(-100, -100, 200, 200);

    /// <summary>
    /// Position can change without the tree being told, which the removal test relies on. ToString
    /// gives the name used in comparisons and for sorting.
    /// </summary>
    private sealed class Marker(string name, float x, float y) : IQuadTreeObject
    {
        public Vector2 Position { get; set; } = new(x, y);

        public Vector2 GetPosition() => Position;

        public override string ToString() => name;
    }

    /// <summary>
    /// Shared by the tests and therefore not to be moved. P has low x and low y, Q high x, and R
    /// high y.
    /// </summary>
    private static readonly Marker P = new("P", 1, 1);
    private static readonly Marker Q = new("Q", 6, 1);
    private static readonly Marker R = new("R", 1, 6);

    /// <summary>
    /// The capacity is 2, so the third insert splits the root.
    /// </summary>
    private static QuadTree<Marker> SplitTree()
    {
        var tree = new QuadTree<Marker>(2, Bounds);
        tree.Insert(P);
        tree.Insert(Q);
        tree.Insert(R);
        return tree;
    }

    /// <summary>
    /// Keeps a null result, shown as "none", apart from an empty list, shown as "".
    /// </summary>
    private static string Names(List<Marker>? found) =>
        found is null ? "none" : string.Join(",", found);

    /// <summary>
    /// A position on a dividing line goes to the higher side: (5, 1) joins Q and (5, 5) lands in
    /// cell 3. The corner (10, 10) lies on the excluded upper edge and is lost.
    /// </summary>
    [Fact]
    public void A_split_sorts_objects_into_cells_zero_one_two_three()
    {
        var tree = SplitTree();
        tree.Insert(new Marker("centre", 5, 5));
        tree.Insert(new Marker("line", 5, 1));
        tree.Insert(new Marker("corner", 10, 10));

        // Depth first: the root holds nothing, then cell 0 (Q, line), 1 (P), 2 (R), 3 (centre).
        Assert.Equal("Q,line,P,R,centre", Names(tree.RetrieveObjectsInArea(Everywhere)));
    }

    /// <summary>
    /// An area that only touches the right edge at x = 10 gives an empty list, while one away from
    /// the root gives null.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 10, 10, "Q,P,R")]
    [InlineData(0, 0, 5, 5, "P")]
    [InlineData(10, 0, 5, 5, "")]
    [InlineData(20, 20, 5, 5, "none")]
    public void Retrieval_by_area(float x, float y, float width, float height, string expected) =>
        Assert.Equal(
            expected,
            Names(SplitTree().RetrieveObjectsInArea(new RectangleF(x, y, width, height)))
        );

    [Fact]
    public void An_object_outside_the_root_stays_only_until_the_root_splits()
    {
        var tree = new QuadTree<Marker>(2, Bounds);
        var far = new Marker("far", 50, 50);
        tree.Insert(far);

        Assert.Equal("far", Names(tree.RetrieveObjectsInArea(new RectangleF(0, 0, 60, 60))));
        // The area surrounds the object at 50 but misses the root's bounds, so the search never
        // gets to it.
        Assert.Equal("none", Names(tree.RetrieveObjectsInArea(new RectangleF(45, 45, 10, 10))));

        tree.Insert(P);
        // The third object splits the root. No cell contains (50, 50), so that object is dropped.
        tree.Insert(Q);

        Assert.Equal("Q,P", Names(tree.RetrieveObjectsInArea(Everywhere)));
    }

    [Fact]
    public void Clear_leaves_one_empty_leaf_that_fills_again()
    {
        var tree = SplitTree();

        tree.Clear();
        Assert.Equal("", Names(tree.RetrieveObjectsInArea(Everywhere)));

        // Being kept outside the bounds shows that the root is an unsplit leaf again.
        var far = new Marker("far", 50, 50);
        tree.Insert(far);
        Assert.Equal("far", Names(tree.RetrieveObjectsInArea(Everywhere)));
    }

    [Fact]
    public void Remove_looks_at_the_current_position()
    {
        var tree = SplitTree();
        var moving = new Marker("moving", 1, 1);
        tree.Insert(moving);

        moving.Position = new Vector2(8, 8);
        // The search follows the new position into cell 3, while the object is still stored in
        // cell 1, so nothing is removed.
        tree.Remove(moving);
        Assert.Contains(moving, tree.RetrieveObjectsInArea(Everywhere)!);

        moving.Position = new Vector2(1, 1);
        tree.Remove(moving);
        tree.Remove(new Marker("stranger", 3, 3));
        Assert.Equal("Q,P,R", Names(tree.RetrieveObjectsInArea(Everywhere)));
    }

    /// <summary>
    /// Splitting cannot separate equal positions, so the tree has to stop dividing at some point
    /// and let a cell exceed its capacity of 1.
    /// </summary>
    [Fact]
    public void More_objects_than_the_capacity_at_one_point_are_all_kept()
    {
        var tree = new QuadTree<Marker>(1, Bounds);
        var stack = Enumerable.Range(0, 5).Select(i => new Marker($"s{i}", 3, 3)).ToList();
        foreach (var marker in stack)
            tree.Insert(marker);

        Assert.Equal(
            stack,
            tree.RetrieveObjectsInArea(new RectangleF(2, 2, 2, 2))!.OrderBy(m => m.ToString())
        );
    }

    /// <summary>
    /// Lower edges belong to the bounds and upper edges do not. Comparisons with NaN are false, so
    /// such a position is outside.
    /// </summary>
    [Fact]
    public void Positions_on_edges_and_not_a_number()
    {
        var tree = new QuadTree<Marker>(1, Bounds);

        Assert.True(tree.ContainsLocation(new Vector2(0, 0)));
        Assert.False(tree.ContainsLocation(new Vector2(10, 5)));
        Assert.False(tree.ContainsLocation(new Vector2(float.NaN, 5)));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    public void A_capacity_below_one_is_refused(int capacity) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => new QuadTree<Marker>(capacity, Bounds));

    [Fact]
    public void Debug_drawing_outlines_every_cell_and_marks_every_object()
    {
        var lines = new List<(Vector3 From, Vector3 To, Color Color)>();

        SplitTree().DrawDebug((from, to, color) => lines.Add((from, to, color)));

        // The root and its four cells make five outlines of four lines each, and the three objects
        // take four lines each.
        Assert.Equal(5 * 4, lines.Count(line => line.Color == Color.Green));
        Assert.Equal(3 * 4, lines.Count(line => line.Color == Color.Yellow));
        Assert.All(lines, line => Assert.Equal(0, line.From.Y));
        // The marker around P at (1, 1) starts 0.05 before it on both axes. The tree's second
        // coordinate is drawn as Z, with Y at 0.
        Assert.Contains(lines, line => line.From == new Vector3(0.95f, 0, 0.95f));
    }
}
