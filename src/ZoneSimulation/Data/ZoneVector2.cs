using System.Globalization;
using System.Numerics;

namespace Brindor.ZoneSimulation.Data;

/// <summary>A plain 2D point of the simulation, convertible to the numerics vector.</summary>
public struct ZoneVector2
{
    public float X { get; set; }

    public float Y { get; set; }

    public ZoneVector2(float x, float y)
    {
        X = x;
        Y = y;
    }

    /// <summary>The point on the ground plane: Y becomes the depth axis.</summary>
    public readonly ZoneVector3 ToVector3() => new(X, 0f, Y);

    public override readonly string ToString() =>
        string.Create(CultureInfo.InvariantCulture, $"(X: {X}, Y: {Y})");

    public static implicit operator Vector2(ZoneVector2 value) => new(value.X, value.Y);

    public static implicit operator ZoneVector2(Vector2 value) => new(value.X, value.Y);
}
