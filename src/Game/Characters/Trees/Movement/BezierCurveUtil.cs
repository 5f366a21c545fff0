/*
 * Turns a walker's way points into a dense, curved polyline and derives a radius and a speed
 * factor for each of its points. CalculateCurvedWayPoints has TangentPass give each way point a
 * tangent, joins neighbours by cubic curves shaped by those tangents, and samples them through
 * DeCasteljau. CalculateCurveRadius works on the sampled points and CalculateMaxSpeed on the
 * radii, so they run in that order. No state is kept between calls: sampled points, radii and
 * factors are appended to the caller's lists without clearing them.
 */
using System.Numerics;
using Brindor.Engine.Curves;
using Brindor.Game.Characters.Navigation;

namespace Brindor.Game.Characters.Trees.Movement;

/// <summary>Smoothing of way points into cubic curves, and the radius and speed factor of each sampled point.</summary>
public static class BezierCurveUtil
{
    /// <summary>
    /// Bounds twice the area of a triangle of points, so close spacing counts towards "straight" as
    /// well as a small angle.
    /// </summary>
    private const float CollinearTolerance = 1e-6f;

    /// <summary>
    /// Appends the curve through <paramref name="existingPath"/>: points up to <paramref name="startIndex"/> as they
    /// are, then each later segment sampled every <paramref name="resolution"/> of its parameter.
    /// </summary>
    public static void CalculateCurvedWayPoints(
        List<Vector3> result,
        int startIndex,
        float resolution,
        float maxControlPointLength,
        IReadOnlyList<Vector3> existingPath,
        Vector3 agentDirection,
        List<Vector3>? tangents = null,
        List<Vector3>? innerVectors = null,
        List<Vector3>? resultInnerVectors = null
    )
    {
        ArgumentNullException.ThrowIfNull(result);
        ArgumentNullException.ThrowIfNull(existingPath);
        tangents ??= [];
        tangents.Clear();
        innerVectors?.Clear();
        TangentPass(existingPath, agentDirection, tangents, innerVectors);
        for (var i = 0; i <= startIndex && i < existingPath.Count; i++)
            result.Add(existingPath[i]);
        // A resolution of 0.25 gives 4 samples, at 0.25, 0.5, 0.75 and 1, the last on the
        // segment's end. The segment's start is left out because it is already in the list.
        var samples = (int)MathF.Floor(1 / resolution);
        for (var k = startIndex; k < existingPath.Count - 1; k++)
        {
            var start = existingPath[k];
            var end = existingPath[k + 1];
            // With unit tangents, half the segment lets the two control points meet on a straight
            // run but not pass each other. A segment 4 long under a cap of 1.5 gets 1.5 instead of
            // 2.
            var length = MathF.Min(Vector3.Distance(start, end) * 0.5f, maxControlPointLength);
            var startControl = start + tangents[k] * length;
            var endControl = end - tangents[k + 1] * length;
            for (var i = 1; i <= samples; i++)
                result.Add(DeCasteljau(start, startControl, endControl, end, i * resolution));
        }
        if (resultInnerVectors is not null)
        {
            resultInnerVectors.Clear();
            // A second pass over the sampled points, so that these inner vectors share their
            // indices with the result and not with the way points.
            TangentPass(result, agentDirection, null, resultInnerVectors);
        }
    }

    /// <summary>Appends each point's curve radius on the ground, at most <paramref name="maxRadius"/>; the ends get the maximum.</summary>
    public static void CalculateCurveRadius(
        IReadOnlyList<Vector3> points,
        float maxRadius,
        List<float> radius
    )
    {
        ArgumentNullException.ThrowIfNull(points);
        ArgumentNullException.ThrowIfNull(radius);
        for (var i = 0; i < points.Count; i++)
        {
            // An end has a neighbour on one side only, so no circle passes through it. The minimum
            // also brings the float.MaxValue of straight points down to the maximum.
            radius.Add(
                i == 0 || i == points.Count - 1
                    ? maxRadius
                    : MathF.Min(maxRadius, CircleRadius(points[i - 1], points[i], points[i + 1]))
            );
        }
    }

    /// <summary>Appends each point's speed factor from the curve, looked up at its radius over the maximum.</summary>
    public static void CalculateMaxSpeed(
        IReadOnlyList<float> radius,
        float maxRadius,
        AnimationCurve? speedByCurveRadius,
        List<float> maxSpeed
    )
    {
        ArgumentNullException.ThrowIfNull(radius);
        ArgumentNullException.ThrowIfNull(maxSpeed);
        for (var i = 0; i < radius.Count; i++)
        {
            // The first point is looked up like a straight and the last like a bend of no radius,
            // so the curve's value at 0 governs the arrival. In between, radius 2 of maximum 8
            // looks up 0.25.
            var alpha =
                i == 0 ? 1
                : i == radius.Count - 1 ? 0
                : radius[i] / maxRadius;
            maxSpeed.Add(speedByCurveRadius?.Evaluate(alpha) ?? 1);
        }
    }

    public static float CalculateLength(IReadOnlyList<Vector3> points)
    {
        ArgumentNullException.ThrowIfNull(points);
        var length = 0f;
        for (var i = 1; i < points.Count; i++)
            length += Vector3.Distance(points[i - 1], points[i]);
        return length;
    }

    private static void TangentPass(
        IReadOnlyList<Vector3> path,
        Vector3 agentDirection,
        List<Vector3>? tangents,
        List<Vector3>? innerVectors
    )
    {
        for (var i = 0; i < path.Count; i++)
        {
            Vector3 tangent;
            Vector3 inner;
            if (i == 0)
                (tangent, inner) = (agentDirection, Vector3.Zero);
            else if (i == path.Count - 1)
                (tangent, inner) = (
                    CharacterMath.SafeNormalize(path[i] - path[i - 1]),
                    Vector3.Zero
                );
            else
            {
                // The sum of the unit vectors to both neighbours bisects the corner and points
                // into the bend; it grows longer as the corner gets sharper.
                inner =
                    CharacterMath.SafeNormalize(path[i - 1] - path[i])
                    + CharacterMath.SafeNormalize(path[i + 1] - path[i]);
                // The double cross product keeps the part of the onward direction that is
                // perpendicular to the bisector. For (0,0,0), (1,0,0), (1,0,1) the inner vector is
                // (-1,0,1) and the tangent (0.71,0,0.71), halfway between both headings.
                tangent = CharacterMath.SafeNormalize(
                    Vector3.Cross(inner, Vector3.Cross(path[i + 1] - path[i], inner))
                );
            }
            tangents?.Add(tangent);
            innerVectors?.Add(inner);
        }
    }

    private static float CircleRadius(Vector3 a, Vector3 b, Vector3 c)
    {
        var determinant = (a.X - b.X) * (b.Z - c.Z) - (a.Z - b.Z) * (b.X - c.X);
        if (MathF.Abs(determinant) <= CollinearTolerance)
            return float.MaxValue;
        // The centre is where the perpendicular bisectors of ab and bc cross, solved by Cramer's
        // rule in X and Z; height is ignored. Points (0,0), (1,1), (2,0) give determinant -2,
        // centre (1,0) and radius 1.
        var ab = (a.X * a.X + a.Z * a.Z - b.X * b.X - b.Z * b.Z) / 2;
        var bc = (b.X * b.X + b.Z * b.Z - c.X * c.X - c.Z * c.Z) / 2;
        var centreX = (ab * (b.Z - c.Z) - bc * (a.Z - b.Z)) / determinant;
        var centreZ = ((a.X - b.X) * bc - (b.X - c.X) * ab) / determinant;
        return MathF.Sqrt((a.X - centreX) * (a.X - centreX) + (a.Z - centreZ) * (a.Z - centreZ));
    }

    private static Vector3 DeCasteljau(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t)
    {
        // Three rounds of interpolation reduce four points to one; t = 0 yields p0 and t = 1
        // yields p3.
        var a = Vector3.Lerp(p0, p1, t);
        var b = Vector3.Lerp(p1, p2, t);
        var c = Vector3.Lerp(p2, p3, t);
        var d = Vector3.Lerp(a, b, t);
        var e = Vector3.Lerp(b, c, t);
        return Vector3.Lerp(d, e, t);
    }
}
