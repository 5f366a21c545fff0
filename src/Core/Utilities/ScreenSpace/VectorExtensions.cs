/*
 * Turns plane vectors by an angle and compares points by squared distance, leaving its inputs
 * unchanged.
 */
using System.Numerics;

namespace Brindor.Core.Utilities.ScreenSpace;

/// <summary>Plane vector helpers.</summary>
public static class VectorExtensions
{
    private const float RadiansPerDegree = MathF.PI / 180f;

    /// <summary>The vector turned counter-clockwise by <paramref name="degrees"/>.</summary>
    public static Vector2 Rotate(this Vector2 vector, float degrees)
    {
        var (sin, cos) = MathF.SinCos(degrees * RadiansPerDegree);
        // With 90 degrees, (1, 0) becomes about (0, 1).
        return new Vector2(cos * vector.X - sin * vector.Y, cos * vector.Y + sin * vector.X);
    }

    /// <summary>
    /// Takes no square root, so compare against a squared radius: (0, 0) to (3, 4) gives 25.
    /// </summary>
    public static float SqrDistance(this Vector2 a, Vector2 b) => Vector2.DistanceSquared(a, b);
}
