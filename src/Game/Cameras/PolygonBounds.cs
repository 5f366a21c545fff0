/*
 * Tests points against a polygon in X and Z only and finds the nearest point of its outline. The
 * instance methods hand the asset's own corners to the static versions, which take any corner
 * list. Both walk the edges with j one corner behind i, starting from the last, so the closing
 * edge needs no repeated corner.
 */
using System.Numerics;
using Brindor.Engine.Assets;

namespace Brindor.Game.Cameras;

/// <summary>A polygon in the ground plane (Y ignored), its corners in order; the last connects back to the first.</summary>
public sealed class PolygonBounds : DataAsset
{
    // Keeps the edge formula finite for edges along an axis.
    private const float AxisNudge = 0.0001f;

    public List<Vector3> Bounds { get; set; } = [];

    public bool IsPointInside(Vector3 point) => IsPointInPolygon(point, Bounds);

    public Vector3 FindClosestPoint(Vector3 point) => FindClosestPoint(point, Bounds);

    /// <summary>The even-odd rule; an empty polygon contains nothing.</summary>
    public static bool IsPointInPolygon(Vector3 point, IReadOnlyList<Vector3> corners)
    {
        ArgumentNullException.ThrowIfNull(corners);
        var inside = false;
        for (int i = 0, j = corners.Count - 1; i < corners.Count; j = i++)
        {
            var a = corners[i];
            var b = corners[j];
            // Counts edges that cross the point's Z at a greater X. A corner exactly at that Z
            // counts as not above it, so level edges are skipped and the division never meets
            // zero. In a square from 0 to 10, point (5, 5) flips once, at X 10, and is inside.
            if (
                a.Z > point.Z != b.Z > point.Z
                && point.X < a.X + (point.Z - a.Z) * (b.X - a.X) / (b.Z - a.Z)
            )
                inside = !inside;
        }
        return inside;
    }

    /// <summary>The nearest point of the outline, with Y 0.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The polygon has no corner.</exception>
    public static Vector3 FindClosestPoint(Vector3 point, IReadOnlyList<Vector3> corners)
    {
        ArgumentNullException.ThrowIfNull(corners);
        ArgumentOutOfRangeException.ThrowIfZero(corners.Count, nameof(corners));
        var best = corners[0];
        var bestDistance = GetFlattenedDistanceSqr(point, best);
        for (int i = 0, j = corners.Count - 1; i < corners.Count; j = i++)
        {
            var candidate = ClosestOnEdge(point, corners[i], corners[j]);
            var distance = GetFlattenedDistanceSqr(point, candidate);
            if (distance < bestDistance)
            {
                best = candidate;
                bestDistance = distance;
            }
        }
        return best with { Y = 0 };
    }

    public static float GetFlattenedDistanceSqr(Vector3 a, Vector3 b)
    {
        var dx = a.X - b.X;
        var dz = a.Z - b.Z;
        return dx * dx + dz * dz;
    }

    private static Vector3 ClosestOnEdge(Vector3 point, Vector3 a, Vector3 b)
    {
        // Coinciding corners, as in a polygon of one corner, span no direction to project on.
        if (GetFlattenedDistanceSqr(a, b) <= 0)
            return a;
        var v = b - a;
        var nx = -v.Z;
        var nz = v.X;
        if (nx == 0)
            nx = AxisNudge;
        if (nz == 0)
            nz = AxisNudge;
        // Where the perpendicular through the point meets the line, as a fraction from a to b: for
        // a (0, 0), b (10, 0) and point (3, 5), about 0.3.
        var t = (nx * point.Z / nz + (a.X - point.X - nx * a.Z / nz)) / (nx * v.Z / nz - v.X);
        if (t is >= 0 and <= 1)
            return a + t * v;
        return GetFlattenedDistanceSqr(point, a) <= GetFlattenedDistanceSqr(point, b) ? a : b;
    }
}
