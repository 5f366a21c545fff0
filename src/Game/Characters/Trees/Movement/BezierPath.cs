/*
 * Holds a smoothed path as parallel lists and answers questions about the stretch ahead of a
 * walker. Create reads the original points in a WayPoints and has BezierCurveUtil fill in the
 * curve, then the radii, then the speed factors. The query methods take the walker's position and
 * the index of the point it heads for, and go forward from there without changing the lists. An
 * index equal to the point count means the path is used up, which GetSampleAtDistance reports and
 * the other queries accept.
 */
using System.Numerics;
using Brindor.Engine.Curves;
using Brindor.Game.Characters.Navigation;

namespace Brindor.Game.Characters.Trees.Movement;

/// <summary>A smoothed walk: building it from way points, and sampling it ahead of a walker.</summary>
public static class BezierPath
{
    private const int SampledCapacity = 50;
    private const int OriginalCapacity = 10;

    /// <summary>The lists of one smoothed path, created once and reused.</summary>
    public sealed class WayPoints
    {
        /// <summary>
        /// Points, MaxSpeed, Radius and InnerVectors share one index: entry i of each describes the
        /// same sampled point. The Original lists are indexed by way point instead.
        /// </summary>
        public List<Vector3> Points { get; } = new(SampledCapacity);

        public List<float> MaxSpeed { get; } = new(SampledCapacity);

        public List<float> Radius { get; } = new(SampledCapacity);

        public List<Vector3> InnerVectors { get; } = new(SampledCapacity);

        public List<Vector3> OriginalPoints { get; } = new(OriginalCapacity);

        public List<Vector3> OriginalTangents { get; } = new(OriginalCapacity);

        public List<Vector3> OriginalInnerVector { get; } = new(OriginalCapacity);

        /// <summary>
        /// Empties the original points too, so they have to be filled in after this call and before
        /// Create.
        /// </summary>
        public void Clear()
        {
            Points.Clear();
            MaxSpeed.Clear();
            Radius.Clear();
            InnerVectors.Clear();
            OriginalPoints.Clear();
            OriginalTangents.Clear();
            OriginalInnerVector.Clear();
        }
    }

    /// <summary>A point of the path with its heading, the curve radius and the inner vector there.</summary>
    public readonly record struct Sample(
        int NextWayPointIndex,
        Vector3 Position,
        Vector3 Direction,
        float CurveRadius,
        Vector3 InnerVector
    );

    /// <summary>
    /// Expects OriginalPoints filled and Points, Radius and MaxSpeed empty. Those three are only
    /// appended to, so leftovers from an earlier path would break the shared indexing. The tangents
    /// and inner vectors are cleared on the way.
    /// </summary>
    public static void Create(
        WayPoints wayPoints,
        int startIndex,
        Vector3 direction,
        float resolution,
        float controlPointLength,
        float maxCurveRadius,
        AnimationCurve? speedByCurveRadius
    )
    {
        ArgumentNullException.ThrowIfNull(wayPoints);
        BezierCurveUtil.CalculateCurvedWayPoints(
            wayPoints.Points,
            startIndex,
            resolution,
            controlPointLength,
            wayPoints.OriginalPoints,
            direction,
            wayPoints.OriginalTangents,
            wayPoints.OriginalInnerVector,
            wayPoints.InnerVectors
        );
        BezierCurveUtil.CalculateCurveRadius(wayPoints.Points, maxCurveRadius, wayPoints.Radius);
        BezierCurveUtil.CalculateMaxSpeed(
            wayPoints.Radius,
            maxCurveRadius,
            speedByCurveRadius,
            wayPoints.MaxSpeed
        );
    }

    /// <summary>Where a walker at <paramref name="position"/> is after moving <paramref name="moveDistance"/> along the path.</summary>
    public static Sample GetSampleAtDistance(
        WayPoints wayPoints,
        Vector3 position,
        int nextIndex,
        float moveDistance
    )
    {
        // While the path lasts, nextIndex must be at least 1, because the segment is taken from
        // the point before it. Running off the end needs two points for the final heading.
        ArgumentNullException.ThrowIfNull(wayPoints);
        var points = wayPoints.Points;
        var from = position;
        var left = moveDistance;
        var sum = 0f;
        var i = nextIndex;
        // Uses up whole pieces until the one holding the target distance is reached. On a straight
        // path with points at 0, 2 and 4, moving 3 from 0 with next index 1 spends 2 on the first
        // piece, then goes the remaining 1 to land at 3.
        while (i < points.Count)
        {
            var piece = PlaneDistance(from, points[i]);
            sum += piece;
            if (sum >= moveDistance)
            {
                var segment = CharacterMath.SafeNormalize(points[i] - points[i - 1]);
                // The heading is blended from the preceding segment's to this one's, so that it
                // turns gradually; the first segment has none before it and uses its own.
                var previous =
                    i >= 2 ? CharacterMath.SafeNormalize(points[i - 1] - points[i - 2]) : segment;
                var span = PlaneDistance(points[i - 1], points[i]);
                // The share of the segment already behind `from`: with a span of 4 and 1 left to
                // the next point it is 0.75. The clamp covers a walker standing off the path, and
                // a segment without ground length counts as finished, which avoids dividing by
                // zero.
                var t = span > 0 ? 1 - Math.Clamp(PlaneDistance(from, points[i]) / span, 0, 1) : 1;
                return new Sample(
                    i,
                    from + CharacterMath.SafeNormalize(points[i] - from) * left,
                    Vector3.Lerp(previous, segment, t),
                    float.Lerp(wayPoints.Radius[i - 1], wayPoints.Radius[i], t),
                    Vector3.Lerp(wayPoints.InnerVectors[i - 1], wayPoints.InnerVectors[i], t)
                );
            }
            left -= piece;
            from = points[i];
            i++;
        }
        var last = points[^1];
        // The point count as next index marks the end; passing it in again skips the loop and
        // returns this same sample.
        return new Sample(
            points.Count,
            last,
            CharacterMath.SafeNormalize(last - points[^2]),
            0,
            Vector3.Zero
        );
    }

    /// <summary>The lowest speed the points within <paramref name="breakDistance"/> ahead allow; the largest float when none.</summary>
    public static float GetMaxSpeed(
        WayPoints wayPoints,
        Vector3 position,
        int nextIndex,
        float breakDistance,
        float maxSpeed
    )
    {
        ArgumentNullException.ThrowIfNull(wayPoints);
        var points = wayPoints.Points;
        var limit = float.MaxValue;
        var sum = 0f;
        var from = position;
        for (var i = nextIndex; i < points.Count; i++)
        {
            sum += Vector3.Distance(from, points[i]);
            // Tested before the limit is lowered, so a point exactly at the distance no longer
            // counts. With factors 1 and 0.5 at distances 1 and 2 and a maximum of 4, a distance
            // of 3 gives 2, but a distance of 2 gives 4.
            if (sum >= breakDistance)
                break;
            limit = MathF.Min(limit, wayPoints.MaxSpeed[i] * maxSpeed);
            from = points[i];
        }
        return limit;
    }

    /// <summary>Where the path ahead leaves a sphere of <paramref name="radius"/> around the position; its end when it never does.</summary>
    public static Vector3 GetPointOnRadius(
        WayPoints wayPoints,
        Vector3 position,
        int nextIndex,
        float radius
    )
    {
        ArgumentNullException.ThrowIfNull(wayPoints);
        var points = wayPoints.Points;
        if (nextIndex >= points.Count)
            return position;
        var previous = position;
        for (var i = nextIndex; i < points.Count; i++)
        {
            // The first point on or beyond the sphere ends the search. The one before it was still
            // inside, so the exit lies on the piece between them.
            if (Vector3.Distance(position, points[i]) >= radius)
                return RaySphereIntersection(position, radius, previous, points[i] - previous);
            previous = points[i];
        }
        return points[^1];
    }

    /// <summary>Where a ray from inside a sphere leaves it.</summary>
    public static Vector3 RaySphereIntersection(
        Vector3 centre,
        float radius,
        Vector3 rayStart,
        Vector3 rayDirection
    )
    {
        var d = CharacterMath.SafeNormalize(rayDirection);
        var o = rayStart - centre;
        var a = Vector3.Dot(d, d);
        // A direction that normalises to zero has no exit, and would divide by zero below.
        if (a == 0)
            return rayStart;
        var b = 2 * Vector3.Dot(o, d);
        var c = Vector3.Dot(o, o) - radius * radius;
        // Solves |o + d·t| = radius for t and takes the larger root, the way out. From 3 outwards
        // in a sphere of radius 5, b is 6, c is -16 and t is 2. The lower bound of 0 keeps
        // rounding from producing the root of a negative number.
        var discriminant = MathF.Max(0, b * b - 4 * a * c);
        var t = (MathF.Sqrt(discriminant) - b) / (2 * a);
        return rayStart + d * t;
    }

    /// <summary>The distance on the ground plane.</summary>
    public static float PlaneDistance(Vector3 a, Vector3 b) =>
        Vector2.Distance(new Vector2(a.X, a.Z), new Vector2(b.X, b.Z));

    /// <summary>Merges each point closer than <paramref name="threshold"/> to the one before into their midpoint.</summary>
    public static void CullClosePoints(List<Vector3> points, float threshold)
    {
        ArgumentNullException.ThrowIfNull(points);
        var i = 1;
        while (i < points.Count)
        {
            if (Vector3.Distance(points[i - 1], points[i]) < threshold)
            {
                // The index stays put after a merge, so the midpoint is measured against the
                // following point as well. With a threshold of 1.2, points at 0, 1 and 1.6 become
                // 0.5 and 1.6, then a single 1.05. The first and last points can move too.
                points[i - 1] = (points[i - 1] + points[i]) / 2;
                points.RemoveAt(i);
            }
            else
                i++;
        }
    }
}
