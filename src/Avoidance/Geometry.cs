using System.Numerics;

namespace Brindor.Avoidance;

internal static class Geometry
{
    public const float Epsilon = 0.00001f;

    /// <summary>The determinant of the two vectors: positive when <paramref name="b"/> lies to the left of <paramref name="a"/>.</summary>
    public static float Det(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    /// <summary>Positive when <paramref name="point"/> lies to the left of the line from a to b.</summary>
    public static float LeftOf(Vector2 a, Vector2 b, Vector2 point) => Det(a - point, b - a);

    public static float DistanceSquaredToSegment(Vector2 a, Vector2 b, Vector2 point)
    {
        var along = Vector2.Dot(point - a, b - a) / (b - a).LengthSquared();
        if (along < 0)
            return (point - a).LengthSquared();
        if (along > 1)
            return (point - b).LengthSquared();
        return (point - (a + along * (b - a))).LengthSquared();
    }

    /// <summary>The two tangent directions from the origin past a circle of the radius around the point.</summary>
    public static (Vector2 Left, Vector2 Right) Legs(
        Vector2 point,
        float distanceSquared,
        float radius
    )
    {
        var leg = MathF.Sqrt(distanceSquared - radius * radius);
        var left =
            new Vector2(point.X * leg - point.Y * radius, point.X * radius + point.Y * leg)
            / distanceSquared;
        var right =
            new Vector2(point.X * leg + point.Y * radius, -point.X * radius + point.Y * leg)
            / distanceSquared;
        return (left, right);
    }
}
