/*
 * Finds the nearest terrain triangle that a ray or swept sphere meets. Cast shifts the start into
 * the terrain's own space, clips the path to the grown box and walks its ground track; TestCell
 * splits each nearby cell into two triangles, and TestTriangle keeps the nearest hit in the best
 * variables passed by reference. As best shrinks, the walk ends sooner. Only the object's position
 * is used, so its rotation and scale do not affect the surface.
 */
using System.Numerics;
using Brindor.Engine.Terrain;

namespace Brindor.Engine.Physics;

/// <summary>The surface of a terrain's height field, its base corner at the object's position.</summary>
public sealed class TerrainCollider : Collider
{
    private TerrainData? _data;
    private Vector3 _origin;

    public TerrainData? Data
    {
        get => _data;
        set
        {
            _data = value;
            ShapeChanged();
        }
    }

    internal override void Refresh()
    {
        _origin = Transform.Position;
        var size = _data?.Size ?? Vector3.Zero;
        // Without data the size is zero, and the box shrinks to a point at the object's position.
        WorldBounds = Bounds.FromMinMax(_origin, _origin + size);
    }

    internal override bool Cast(in CastQuery query, out RaycastHit hit)
    {
        hit = default;
        if (_data is null)
            return false;
        var data = _data;
        var cell = data.CellSize;
        var last = data.HeightmapResolution - 1;
        var origin = query.Origin - _origin;
        var direction = query.Direction;
        // Clip the cast to the terrain's box, grown by the radius, so the walk covers only cells it can touch.
        var grow = new Vector3(query.Radius);
        if (
            !Geometry.RayBox(
                origin,
                Vector3.One / direction,
                -grow,
                data.Size + grow,
                query.MaxDistance,
                out var enter,
                out var exit
            )
        )
            return false;
        // A negative entry distance would lie behind the start, so the walk begins at the start
        // instead.
        enter = MathF.Max(enter, 0);
        var flat = MathF.Sqrt(direction.X * direction.X + direction.Z * direction.Z);
        var step = MathF.Min(cell.X, cell.Y);
        // Cells the sphere can reach around a stop, plus one for the ground covered between stops:
        // radius 1.2 over a step of 0.5 gives 3 + 1 = 4.
        var margin = (int)MathF.Ceiling(query.Radius / step) + 1;
        var best = query.MaxDistance;
        var bestTriangle = -1;
        var bestNormal = Vector3.UnitY;
        // March along the cast's ground track a cell at a time, testing the cells around each stop.
        var stride = flat > 1e-6f ? step / flat : float.PositiveInfinity;
        // No real cell has this index, so the first stop is always tested.
        var lastX = int.MinValue;
        var lastZ = int.MinValue;
        // The bound lies one stride past the end and the point is clamped to the end, so the cell
        // where the cast stops is tested even when the strides do not land there.
        for (var t = enter; t <= MathF.Min(best, exit) + stride; t += stride)
        {
            var point = origin + direction * MathF.Min(t, MathF.Min(best, exit));
            var cx = (int)MathF.Floor(point.X / cell.X);
            var cz = (int)MathF.Floor(point.Z / cell.Y);
            if (cx != lastX || cz != lastZ)
            {
                for (var z = cz - margin; z <= cz + margin; z++)
                {
                    for (var x = cx - margin; x <= cx + margin; x++)
                    {
                        if (x < 0 || z < 0 || x >= last || z >= last)
                            continue;
                        TestCell(
                            data,
                            x,
                            z,
                            origin,
                            query,
                            ref best,
                            ref bestTriangle,
                            ref bestNormal
                        );
                    }
                }
                (lastX, lastZ) = (cx, cz);
            }
            // A vertical cast stays over one cell. Leaving here is needed, as t and the loop's
            // bound would both be infinite and the loop would never end.
            if (float.IsPositiveInfinity(stride))
                break;
        }
        if (bestTriangle < 0)
            return false;
        var centre = query.Origin + direction * best;
        // best places the sphere's centre; the contact lies one radius from it, against the
        // normal.
        hit = MakeHit(query, best, bestNormal, centre - bestNormal * query.Radius);
        hit.TriangleIndex = bestTriangle;
        var local = centre - _origin;
        hit.TextureCoord = new Vector2(local.X / data.Size.X, local.Z / data.Size.Z);
        return true;
    }

    private static void TestCell(
        TerrainData data,
        int x,
        int z,
        Vector3 origin,
        in CastQuery query,
        ref float best,
        ref int bestTriangle,
        ref Vector3 bestNormal
    )
    {
        var cell = data.CellSize;
        var p00 = new Vector3(x * cell.X, data.SampleMetres(x, z), z * cell.Y);
        var p10 = new Vector3((x + 1) * cell.X, data.SampleMetres(x + 1, z), z * cell.Y);
        var p01 = new Vector3(x * cell.X, data.SampleMetres(x, z + 1), (z + 1) * cell.Y);
        var p11 = new Vector3((x + 1) * cell.X, data.SampleMetres(x + 1, z + 1), (z + 1) * cell.Y);
        // Two numbers per cell, row by row: at resolution 5 a row has 4 cells, so cell x = 1, z =
        // 2 gets (2 * 4 + 1) * 2 = 18 and 19.
        var first = (z * (data.HeightmapResolution - 1) + x) * 2;
        TestTriangle(
            p00,
            p11,
            p10,
            first,
            origin,
            query,
            ref best,
            ref bestTriangle,
            ref bestNormal
        );
        TestTriangle(
            p00,
            p01,
            p11,
            first + 1,
            origin,
            query,
            ref best,
            ref bestTriangle,
            ref bestNormal
        );
    }

    private static void TestTriangle(
        Vector3 a,
        Vector3 b,
        Vector3 c,
        int triangle,
        Vector3 origin,
        in CastQuery query,
        ref float best,
        ref int bestTriangle,
        ref Vector3 bestNormal
    )
    {
        var hit = query.IsRay
            ? Geometry.RayTriangle(origin, query.Direction, a, b, c, out var t, out _, out _)
            : Geometry.SweepSphereTriangle(origin, query.Direction, query.Radius, a, b, c, out t);
        // Equal distances pass, so of two triangles hit at the same distance the one tested later
        // wins.
        if (!hit || t > best)
            return;
        var normal = Vector3.Normalize(Vector3.Cross(b - a, c - a));
        best = t;
        bestTriangle = triangle;
        // The normal is turned to point up, whichever way the corners wind.
        bestNormal = normal.Y < 0 ? -normal : normal;
    }
}
