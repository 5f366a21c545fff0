using System.Buffers;
using System.Numerics;
using static Brindor.Avoidance.Geometry;

namespace Brindor.Avoidance;

/// <summary>
/// Finds the velocity within the speed circle that satisfies the half-planes and lies closest to the preferred one,
/// or, where no velocity satisfies them all, the one that breaks the agents' half-planes least.
/// </summary>
internal static class LinearPrograms
{
    public static Vector2 Solve(
        ReadOnlySpan<OrcaLine> lines,
        int obstacleLines,
        float maxSpeed,
        Vector2 preferred
    )
    {
        var failed = Solve2(lines, maxSpeed, preferred, directionOnly: false, out var result);
        if (failed < lines.Length)
            result = Solve3(lines, obstacleLines, failed, maxSpeed, result);
        return result;
    }

    // The optimum on one line, within the circle and the lines before it.
    private static bool Solve1(
        ReadOnlySpan<OrcaLine> lines,
        int lineNo,
        float radius,
        Vector2 optimum,
        bool directionOnly,
        ref Vector2 result
    )
    {
        var line = lines[lineNo];
        var dot = Vector2.Dot(line.Point, line.Direction);
        var discriminant = dot * dot + radius * radius - line.Point.LengthSquared();
        if (discriminant < 0)
            return false;
        var root = MathF.Sqrt(discriminant);
        var tLeft = -dot - root;
        var tRight = -dot + root;
        for (var i = 0; i < lineNo; i++)
        {
            var denominator = Det(line.Direction, lines[i].Direction);
            var numerator = Det(lines[i].Direction, line.Point - lines[i].Point);
            if (MathF.Abs(denominator) <= Epsilon)
            {
                if (numerator < 0)
                    return false;
                continue;
            }
            var t = numerator / denominator;
            if (denominator >= 0)
                tRight = MathF.Min(tRight, t);
            else
                tLeft = MathF.Max(tLeft, t);
            if (tLeft > tRight)
                return false;
        }
        float along;
        if (directionOnly)
            along = Vector2.Dot(optimum, line.Direction) > 0 ? tRight : tLeft;
        else
            along = Math.Clamp(Vector2.Dot(line.Direction, optimum - line.Point), tLeft, tRight);
        result = line.Point + along * line.Direction;
        return true;
    }

    // The optimum within the circle and every line; answers the first line that could not be met.
    private static int Solve2(
        ReadOnlySpan<OrcaLine> lines,
        float radius,
        Vector2 optimum,
        bool directionOnly,
        out Vector2 result
    )
    {
        if (directionOnly)
            result = optimum * radius;
        else if (optimum.LengthSquared() > radius * radius)
            result = Vector2.Normalize(optimum) * radius;
        else
            result = optimum;
        for (var i = 0; i < lines.Length; i++)
        {
            if (Det(lines[i].Direction, lines[i].Point - result) <= 0)
                continue;
            var before = result;
            if (!Solve1(lines, i, radius, optimum, directionOnly, ref result))
            {
                result = before;
                return i;
            }
        }
        return lines.Length;
    }

    // No velocity meets every line: keep the obstacles' lines and break the agents' lines as little as possible.
    private static Vector2 Solve3(
        ReadOnlySpan<OrcaLine> lines,
        int obstacleLines,
        int beginLine,
        float radius,
        Vector2 result
    )
    {
        // A projection holds fewer lines than the program; a crowded step projects many times, so the room is
        // taken from the shared pool. The lines hold no references, so nothing of a game stays in it.
        var room = ArrayPool<OrcaLine>.Shared.Rent(lines.Length);
        try
        {
            var distance = 0f;
            for (var i = beginLine; i < lines.Length; i++)
            {
                if (Det(lines[i].Direction, lines[i].Point - result) <= distance)
                    continue;
                var count = 0;
                for (var k = 0; k < obstacleLines; k++)
                    room[count++] = lines[k];
                for (var j = obstacleLines; j < i; j++)
                {
                    var determinant = Det(lines[i].Direction, lines[j].Direction);
                    Vector2 point;
                    if (MathF.Abs(determinant) <= Epsilon)
                    {
                        if (Vector2.Dot(lines[i].Direction, lines[j].Direction) > 0)
                            continue;
                        point = 0.5f * (lines[i].Point + lines[j].Point);
                    }
                    else
                    {
                        point =
                            lines[i].Point
                            + Det(lines[j].Direction, lines[i].Point - lines[j].Point)
                                / determinant
                                * lines[i].Direction;
                    }
                    room[count++] = new OrcaLine(
                        point,
                        Vector2.Normalize(lines[j].Direction - lines[i].Direction)
                    );
                }
                ReadOnlySpan<OrcaLine> projected = room.AsSpan(0, count);
                var before = result;
                var outward = new Vector2(-lines[i].Direction.Y, lines[i].Direction.X);
                // Failing here is only rounding: the result already lies in the region, so it is kept.
                if (
                    Solve2(projected, radius, outward, directionOnly: true, out var better)
                    < projected.Length
                )
                    better = before;
                result = better;
                distance = Det(lines[i].Direction, lines[i].Point - result);
            }
        }
        finally
        {
            ArrayPool<OrcaLine>.Shared.Return(room);
        }
        return result;
    }
}
