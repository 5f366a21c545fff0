using System.Numerics;

namespace Brindor.Engine.Physics;

/// <summary>
/// The triangles of a collision mesh sorted into columns of a grid over its local x-z plane, so that a ray only
/// tests the triangles of the columns its path crosses inside the mesh's box. A triangle lies in every column its
/// box overlaps, so a ray may test it twice; that never changes which hit is nearest.
/// </summary>
internal sealed class TriangleGrid
{
    private const int MaxColumnsPerSide = 256;
    private const int TrianglesPerColumn = 2;

    // Box margin, relative to the mesh's size, so that hits on the box's faces are never clipped away.
    private const float RelativeMargin = 1e-3f;
    private const float MinimumMargin = 1e-4f;

    private readonly int[] _columnStarts;
    private readonly int[] _columnTriangles;
    private readonly Vector3 _min;
    private readonly Vector3 _max;
    private readonly Vector2 _columnSize;

    public TriangleGrid(CollisionMesh mesh)
    {
        var count = mesh.TriangleCount;
        Side = Math.Clamp(
            (int)MathF.Ceiling(MathF.Sqrt(count / (float)TrianglesPerColumn)),
            1,
            MaxColumnsPerSide
        );
        var bounds = mesh.LocalBounds;
        var margin = MathF.Max(bounds.Size.Length() * RelativeMargin, MinimumMargin);
        _min = bounds.Min - new Vector3(margin);
        _max = bounds.Max + new Vector3(margin);
        _columnSize = new Vector2(_max.X - _min.X, _max.Z - _min.Z) / Side;

        _columnStarts = new int[Side * Side + 1];
        for (var triangle = 0; triangle < count; triangle++)
        {
            Columns(mesh, triangle, out var x0, out var z0, out var x1, out var z1);
            for (var z = z0; z <= z1; z++)
            for (var x = x0; x <= x1; x++)
                _columnStarts[z * Side + x + 1]++;
        }
        for (var column = 0; column < Side * Side; column++)
            _columnStarts[column + 1] += _columnStarts[column];
        _columnTriangles = new int[_columnStarts[^1]];
        var next = _columnStarts[..^1];
        for (var triangle = 0; triangle < count; triangle++)
        {
            Columns(mesh, triangle, out var x0, out var z0, out var x1, out var z1);
            for (var z = z0; z <= z1; z++)
            for (var x = x0; x <= x1; x++)
                _columnTriangles[next[z * Side + x]++] = triangle;
        }
    }

    /// <summary>Columns along each side of the grid.</summary>
    public int Side { get; }

    public ReadOnlySpan<int> Column(int x, int z) =>
        _columnTriangles.AsSpan(
            _columnStarts[z * Side + x],
            _columnStarts[z * Side + x + 1] - _columnStarts[z * Side + x]
        );

    /// <summary>
    /// The columns the ray crosses within <paramref name="maxDistance"/> while inside the mesh's box; false when
    /// it never enters the box, so no triangle can be hit.
    /// </summary>
    public bool Span(
        Vector3 origin,
        Vector3 direction,
        float maxDistance,
        out int x0,
        out int z0,
        out int x1,
        out int z1
    )
    {
        x0 = z0 = x1 = z1 = 0;
        var enter = 0f;
        var leave = maxDistance;
        if (
            !Clip(origin.X, direction.X, _min.X, _max.X, ref enter, ref leave)
            || !Clip(origin.Y, direction.Y, _min.Y, _max.Y, ref enter, ref leave)
            || !Clip(origin.Z, direction.Z, _min.Z, _max.Z, ref enter, ref leave)
            || !float.IsFinite(leave)
        )
            return false;
        var a = origin + direction * enter;
        var b = origin + direction * leave;
        // One more column on each side: a hit on a column's edge may round into its neighbour.
        x0 = Math.Max(ColumnOf(MathF.Min(a.X, b.X), _min.X, _columnSize.X) - 1, 0);
        x1 = Math.Min(ColumnOf(MathF.Max(a.X, b.X), _min.X, _columnSize.X) + 1, Side - 1);
        z0 = Math.Max(ColumnOf(MathF.Min(a.Z, b.Z), _min.Z, _columnSize.Y) - 1, 0);
        z1 = Math.Min(ColumnOf(MathF.Max(a.Z, b.Z), _min.Z, _columnSize.Y) + 1, Side - 1);
        return true;
    }

    private void Columns(
        CollisionMesh mesh,
        int triangle,
        out int x0,
        out int z0,
        out int x1,
        out int z1
    )
    {
        mesh.GetTriangle(triangle, out var a, out var b, out var c);
        var low = Vector3.Min(a, Vector3.Min(b, c));
        var high = Vector3.Max(a, Vector3.Max(b, c));
        x0 = ColumnOf(low.X, _min.X, _columnSize.X);
        x1 = ColumnOf(high.X, _min.X, _columnSize.X);
        z0 = ColumnOf(low.Z, _min.Z, _columnSize.Y);
        z1 = ColumnOf(high.Z, _min.Z, _columnSize.Y);
    }

    private int ColumnOf(float value, float min, float size) =>
        size > 0 ? Math.Clamp((int)((value - min) / size), 0, Side - 1) : 0;

    /// <summary>Narrows the ray's parameter range to one slab of the box; false when nothing is left.</summary>
    private static bool Clip(
        float origin,
        float direction,
        float min,
        float max,
        ref float enter,
        ref float leave
    )
    {
        if (direction == 0)
            return origin >= min && origin <= max;
        var t0 = (min - origin) / direction;
        var t1 = (max - origin) / direction;
        if (t0 > t1)
            (t0, t1) = (t1, t0);
        enter = MathF.Max(enter, t0);
        leave = MathF.Min(leave, t1);
        return enter <= leave;
    }
}
