using System.Globalization;
using System.Numerics;

namespace Brindor.ZoneSimulation.Data;

/// <summary>A plain 3D point of the simulation (y up), convertible to the numerics vector.</summary>
public struct ZoneVector3
{
    public float X { get; set; }

    public float Y { get; set; }

    public float Z { get; set; }

    public ZoneVector3(float x, float y, float z)
    {
        X = x;
        Y = y;
        Z = z;
    }

    /// <summary>The point's ground-plane position: Z becomes the second component.</summary>
    public readonly ZoneVector2 ToVector2() => new(X, Z);

    public override readonly string ToString() =>
        string.Create(CultureInfo.InvariantCulture, $"ZoneVector3 x: {X}, y: {Y}, z: {Z}");

    public static implicit operator Vector3(ZoneVector3 value) => new(value.X, value.Y, value.Z);

    public static implicit operator ZoneVector3(Vector3 value) => new(value.X, value.Y, value.Z);

    /// <summary>
    /// The rotation these components name as Euler angles in degrees, turned about z, then x, then y, as the
    /// engine's transforms turn.
    /// </summary>
    public static implicit operator Quaternion(ZoneVector3 degrees) =>
        Quaternion.CreateFromYawPitchRoll(
            degrees.Y * RadiansPerDegree,
            degrees.X * RadiansPerDegree,
            degrees.Z * RadiansPerDegree
        );

    private const float RadiansPerDegree = MathF.PI / 180f;
}
