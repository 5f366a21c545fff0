/*
 * Tests rays and swept spheres against a triangle mesh placed by the object's transform. Refresh
 * caches the matrix in both directions and the world bounds; casts read those caches, so it must
 * run after a move or a change of mesh and before the next cast. A ray is carried into local
 * space, where the mesh's grid can narrow the search, while a sphere stays in world space and the
 * triangles are carried to it. Both paths keep the nearest triangle and build the hit from it,
 * with a normal turned against the cast.
 */
using System.Numerics;

namespace Brindor.Engine.Physics;

/// <summary>Triangles in the object's local space; both faces of a triangle are hit.</summary>
public sealed class MeshCollider : Collider
{
    private CollisionMesh? _mesh;
    private Matrix4x4 _localToWorld = Matrix4x4.Identity;
    private Matrix4x4 _worldToLocal = Matrix4x4.Identity;

    public CollisionMesh? Mesh
    {
        get => _mesh;
        set
        {
            _mesh = value;
            ShapeChanged();
        }
    }

    internal override void Refresh()
    {
        _localToWorld = Transform.LocalToWorldMatrix;
        // A matrix such as one with zero scale on an axis has no inverse, and Invert then yields
        // NaN values; the identity keeps those out of the cast arithmetic.
        _worldToLocal = Matrix4x4.Invert(_localToWorld, out var inverse)
            ? inverse
            : Matrix4x4.Identity;
        if (_mesh is null || _mesh.Vertices.Count == 0)
        {
            WorldBounds = new Bounds(Transform.Position, Vector3.Zero);
            return;
        }
        var local = _mesh.LocalBounds;
        // The transformed centre lies inside the transformed box, so starting there adds nothing
        // to the result, whereas a default box would drag in the world origin.
        var world = new Bounds(Vector3.Transform(local.Center, _localToWorld), Vector3.Zero);
        // Bits 0, 1 and 2 of the counter choose the X, Y and Z side: corner 5 is max X, min Y, max
        // Z. All eight are needed, because under rotation any of them may become the outermost.
        for (var corner = 0; corner < 8; corner++)
        {
            var point = new Vector3(
                (corner & 1) == 0 ? local.Min.X : local.Max.X,
                (corner & 2) == 0 ? local.Min.Y : local.Max.Y,
                (corner & 4) == 0 ? local.Min.Z : local.Max.Z
            );
            world.Encapsulate(Vector3.Transform(point, _localToWorld));
        }
        WorldBounds = world;
    }

    internal override bool Cast(in CastQuery query, out RaycastHit hit)
    {
        hit = default;
        if (_mesh is null)
            return false;
        return query.IsRay ? CastRay(query, out hit) : SweepSphere(query, out hit);
    }

    private bool CastRay(in CastQuery query, out RaycastHit hit)
    {
        hit = default;
        var mesh = _mesh!;
        // In local space the ray keeps its parameter, so distances stay in world metres.
        var origin = Vector3.Transform(query.Origin, _worldToLocal);
        // The direction must not be normalised again. At scale 2 a unit direction becomes 0.5
        // long, so a surface 5 local units away gives 10, its distance in world units.
        var direction = Vector3.TransformNormal(query.Direction, _worldToLocal);
        var best = query.MaxDistance;
        // With -1 here, a hit at exactly MaxDistance still passes the tie rule in TestTriangle, as
        // any index is greater.
        var found = -1;
        float bestU = 0,
            bestV = 0;
        var grid = mesh.Grid;
        if (!grid.Span(origin, direction, best, out var x0, out var z0, out var x1, out var z1))
            return false;
        // A path over most of the grid walks the triangles once rather than column by column.
        if ((x1 - x0 + 1) * (z1 - z0 + 1) * 2 > grid.Side * grid.Side)
        {
            // Taken when the range covers more than half the columns: with a side of 8, 6 by 6
            // columns give 72 against 64, while 5 by 6 give 60 and go by column.
            for (var triangle = 0; triangle < mesh.TriangleCount; triangle++)
                TestTriangle(triangle);
        }
        else
        {
            for (var z = z0; z <= z1; z++)
            {
                for (var x = x0; x <= x1; x++)
                {
                    // A triangle met again in another column changes nothing, since its distance
                    // is not below best and its index is not above found.
                    foreach (var triangle in grid.Column(x, z))
                        TestTriangle(triangle);
                }
            }
        }
        if (found < 0)
            return false;
        mesh.GetTriangle(found, out var p0, out var p1, out var p2);
        var normal = WorldNormal(p0, p1, p2, query.Direction);
        hit = MakeHit(query, best, normal, query.Origin + query.Direction * best);
        hit.TriangleIndex = found;
        hit.TextureCoord = TextureCoordAt(found, bestU, bestV);
        return true;

        // The nearest hit wins and, at equal distance, the later triangle, whatever the visiting order.
        void TestTriangle(int triangle)
        {
            mesh.GetTriangle(triangle, out var a, out var b, out var c);
            if (
                Geometry.RayTriangle(origin, direction, a, b, c, out var t, out var u, out var v)
                && (t < best || (t == best && triangle > found))
            )
            {
                best = t;
                found = triangle;
                (bestU, bestV) = (u, v);
            }
        }
    }

    private bool SweepSphere(in CastQuery query, out RaycastHit hit)
    {
        hit = default;
        var mesh = _mesh!;
        var best = query.MaxDistance;
        var found = -1;
        for (var triangle = 0; triangle < mesh.TriangleCount; triangle++)
        {
            mesh.GetTriangle(triangle, out var a, out var b, out var c);
            // The sweep runs in world space because uneven scale would turn the ball into an
            // ellipsoid in local space.
            a = Vector3.Transform(a, _localToWorld);
            b = Vector3.Transform(b, _localToWorld);
            c = Vector3.Transform(c, _localToWorld);
            if (
                Geometry.SweepSphereTriangle(
                    query.Origin,
                    query.Direction,
                    query.Radius,
                    a,
                    b,
                    c,
                    out var t
                )
                && t <= best
            )
            {
                // Indices rise through the loop, so accepting equal distances lets the later
                // triangle win, the same tie rule as for rays.
                best = t;
                found = triangle;
            }
        }
        if (found < 0)
            return false;
        mesh.GetTriangle(found, out var p0, out var p1, out var p2);
        var normal = WorldNormal(p0, p1, p2, query.Direction);
        // At the hit the ball's centre is one radius off the face, so the point is moved back
        // along the normal. A ball of radius 0.5 falling from height 5 onto a floor at 0 travels
        // 4.5, and its point lands at 0.
        hit = MakeHit(
            query,
            best,
            normal,
            query.Origin + query.Direction * best - normal * query.Radius
        );
        hit.TriangleIndex = found;
        return true;
    }

    private Vector3 WorldNormal(Vector3 a, Vector3 b, Vector3 c, Vector3 castDirection)
    {
        var local = Vector3.Cross(b - a, c - a);
        // Normals need the transposed inverse to stay perpendicular under uneven scale: with X
        // scaled by 2, a normal along (1, 1, 0) becomes (0.5, 1, 0), not (2, 1, 0).
        var world = Vector3.TransformNormal(local, Matrix4x4.Transpose(_worldToLocal));
        // A triangle without area has a zero cross product, yet a sweep can still touch its edges,
        // so the reversed cast direction stands in.
        world = world.LengthSquared() > 0 ? Vector3.Normalize(world) : -castDirection;
        return Vector3.Dot(world, castDirection) > 0 ? -world : world;
    }

    private Vector2 TextureCoordAt(int triangle, float u, float v)
    {
        if (_mesh!.TextureCoords is not { } coords)
            return Vector2.Zero;
        var indices = _mesh.Triangles;
        // The weights add up to 1: u goes with the second corner, v with the third, and u = 0.25,
        // v = 0.5 leave 0.25 for the first.
        return coords[indices[triangle * 3]] * (1 - u - v)
            + coords[indices[triangle * 3 + 1]] * u
            + coords[indices[triangle * 3 + 2]] * v;
    }
}
