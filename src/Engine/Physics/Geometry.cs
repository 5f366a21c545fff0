using System.Numerics;

namespace Brindor.Engine.Physics;

/// <summary>Intersections of rays with primitive shapes; distances are ray parameters along the given direction.</summary>
internal static class Geometry
{
    // Below this, a determinant or a squared length counts as zero.
    private const float Epsilon = 1e-9f;

    /// <summary>Slab test; <paramref name="near"/> may be negative when the origin lies inside.</summary>
    public static bool RayBox(
        Vector3 origin,
        Vector3 inverseDirection,
        Vector3 min,
        Vector3 max,
        float maxDistance,
        out float near
    ) => RayBox(origin, inverseDirection, min, max, maxDistance, out near, out _);

    /// <summary>Slab test giving where the ray enters and leaves the box.</summary>
    public static bool RayBox(
        Vector3 origin,
        Vector3 inverseDirection,
        Vector3 min,
        Vector3 max,
        float maxDistance,
        out float near,
        out float far
    )
    {
        var t1 = (min - origin) * inverseDirection;
        var t2 = (max - origin) * inverseDirection;
        var tMin = Vector3.Min(t1, t2);
        var tMax = Vector3.Max(t1, t2);
        // NaN comes from 0 * infinity on a slab face; MaxNumber/MinNumber skip it.
        near = float.MaxNumber(float.MaxNumber(tMin.X, tMin.Y), tMin.Z);
        far = float.MinNumber(float.MinNumber(tMax.X, tMax.Y), tMax.Z);
        return near <= far && far >= 0 && near <= maxDistance;
    }

    /// <summary>First entry of the ray into the sphere, for a unit direction; false when it starts inside.</summary>
    public static bool RaySphere(
        Vector3 origin,
        Vector3 direction,
        Vector3 center,
        float radius,
        out float t
    )
    {
        var m = origin - center;
        var b = Vector3.Dot(m, direction);
        var c = m.LengthSquared() - radius * radius;
        t = 0;
        if (c > 0 && b > 0)
            return false;
        var discriminant = b * b - c;
        if (discriminant < 0)
            return false;
        t = -b - MathF.Sqrt(discriminant);
        if (t < 0)
        {
            // Inside: a sweep counts that as touching at once, a ray does not hit.
            t = 0;
            return c <= 0;
        }
        return true;
    }

    /// <summary>First entry of the ray into the capsule around segment a-b, for a unit direction.</summary>
    public static bool RayCapsule(
        Vector3 origin,
        Vector3 direction,
        Vector3 a,
        Vector3 b,
        float radius,
        out float t
    )
    {
        var axis = b - a;
        var lengthSquared = axis.LengthSquared();
        if (lengthSquared < Epsilon)
            return RaySphere(origin, direction, a, radius, out t);
        var best = float.PositiveInfinity;
        var m = origin - a;
        var md = Vector3.Dot(m, axis);
        var nd = Vector3.Dot(direction, axis);
        var dd = lengthSquared;
        var aa = dd - nd * nd;
        var bb = dd * Vector3.Dot(m, direction) - nd * md;
        var cc = dd * (m.LengthSquared() - radius * radius) - md * md;
        if (MathF.Abs(aa) > Epsilon)
        {
            var discriminant = bb * bb - aa * cc;
            if (discriminant >= 0)
            {
                var tc = (-bb - MathF.Sqrt(discriminant)) / aa;
                var along = md + tc * nd;
                if (along >= 0 && along <= dd)
                {
                    if (tc >= 0)
                        best = tc;
                    else if (cc <= 0)
                        best = 0;
                }
            }
        }
        if (RaySphere(origin, direction, a, radius, out var ta))
            best = MathF.Min(best, ta);
        if (RaySphere(origin, direction, b, radius, out var tb))
            best = MathF.Min(best, tb);
        t = best;
        return !float.IsPositiveInfinity(best);
    }

    /// <summary>Two-sided ray and triangle test (any direction length); gives barycentric u and v.</summary>
    public static bool RayTriangle(
        Vector3 origin,
        Vector3 direction,
        Vector3 v0,
        Vector3 v1,
        Vector3 v2,
        out float t,
        out float u,
        out float v
    )
    {
        t = u = v = 0;
        var e1 = v1 - v0;
        var e2 = v2 - v0;
        var p = Vector3.Cross(direction, e2);
        var determinant = Vector3.Dot(e1, p);
        if (MathF.Abs(determinant) < Epsilon)
            return false;
        var inverse = 1 / determinant;
        var s = origin - v0;
        u = Vector3.Dot(s, p) * inverse;
        if (u < 0 || u > 1)
            return false;
        var q = Vector3.Cross(s, e1);
        v = Vector3.Dot(direction, q) * inverse;
        if (v < 0 || u + v > 1)
            return false;
        t = Vector3.Dot(e2, q) * inverse;
        return t >= 0;
    }

    /// <summary>A sphere of <paramref name="radius"/> swept along the ray against a triangle.</summary>
    public static bool SweepSphereTriangle(
        Vector3 origin,
        Vector3 direction,
        float radius,
        Vector3 v0,
        Vector3 v1,
        Vector3 v2,
        out float t
    )
    {
        var best = float.PositiveInfinity;
        var normal = Vector3.Cross(v1 - v0, v2 - v0);
        if (normal.LengthSquared() > Epsilon)
        {
            normal = Vector3.Normalize(normal);
            // Already touching the face at the start: a hit at once.
            var height = Vector3.Dot(origin - v0, normal);
            if (
                MathF.Abs(height) <= radius
                && RayTriangle(origin + normal * radius, -normal, v0, v1, v2, out _, out _, out _)
            )
            {
                t = 0;
                return true;
            }
            if (Vector3.Dot(normal, direction) > 0)
                normal = -normal;
            // The face, pushed out by the radius towards the cast.
            var offset = normal * radius;
            if (
                RayTriangle(
                    origin,
                    direction,
                    v0 + offset,
                    v1 + offset,
                    v2 + offset,
                    out var tf,
                    out _,
                    out _
                )
            )
                best = tf;
        }
        if (RayCapsule(origin, direction, v0, v1, radius, out var t0))
            best = MathF.Min(best, t0);
        if (RayCapsule(origin, direction, v1, v2, radius, out var t1))
            best = MathF.Min(best, t1);
        if (RayCapsule(origin, direction, v2, v0, radius, out var t2))
            best = MathF.Min(best, t2);
        t = best;
        return !float.IsPositiveInfinity(best);
    }

    /// <summary>
    /// A sphere swept along a ray given in the box's own frame (centred, unrotated) against half extents
    /// <paramref name="half"/>: the rounded box of the Minkowski sum, exact at faces, edges and corners.
    /// </summary>
    public static bool SweepSphereBox(
        Vector3 origin,
        Vector3 direction,
        Vector3 half,
        float radius,
        out float t
    )
    {
        t = 0;
        var grown = half + new Vector3(radius);
        var inverse = Vector3.One / direction;
        if (!RayBox(origin, inverse, -grown, grown, float.PositiveInfinity, out var near))
            return false;
        near = MathF.Max(near, 0);
        var point = origin + direction * near;
        var outside = 0;
        if (MathF.Abs(point.X) > half.X)
            outside++;
        if (MathF.Abs(point.Y) > half.Y)
            outside++;
        if (MathF.Abs(point.Z) > half.Z)
            outside++;
        if (outside <= 1)
        {
            t = near;
            return true;
        }
        // Entry near an edge or a corner: the true surface there is a capsule around a box edge.
        var best = float.PositiveInfinity;
        Span<float> signs = [-1, 1];
        for (var axis = 0; axis < 3; axis++)
        {
            foreach (var s1 in signs)
            {
                foreach (var s2 in signs)
                {
                    var (a, b) = Edge(half, axis, s1, s2);
                    if (RayCapsule(origin, direction, a, b, radius, out var te))
                        best = MathF.Min(best, te);
                }
            }
        }
        t = best;
        return !float.IsPositiveInfinity(best);
    }

    /// <summary>Closest point to <paramref name="point"/> on segment a-b.</summary>
    public static Vector3 ClosestOnSegment(Vector3 point, Vector3 a, Vector3 b)
    {
        var ab = b - a;
        var lengthSquared = ab.LengthSquared();
        if (lengthSquared < Epsilon)
            return a;
        var t = Math.Clamp(Vector3.Dot(point - a, ab) / lengthSquared, 0, 1);
        return a + ab * t;
    }

    private static (Vector3 A, Vector3 B) Edge(Vector3 half, int axis, float s1, float s2) =>
        axis switch
        {
            0 => (new(-half.X, s1 * half.Y, s2 * half.Z), new(half.X, s1 * half.Y, s2 * half.Z)),
            1 => (new(s1 * half.X, -half.Y, s2 * half.Z), new(s1 * half.X, half.Y, s2 * half.Z)),
            _ => (new(s1 * half.X, s2 * half.Y, -half.Z), new(s1 * half.X, s2 * half.Y, half.Z)),
        };
}
