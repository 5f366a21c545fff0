using System.Numerics;
using Brindor.Engine.Scenes;

namespace Brindor.Game.Characters.Navigation;

/// <summary>Vector and rotation helpers of the characters; a zero vector stays zero and its angle is 0, never NaN.</summary>
public static class CharacterMath
{
    private const float DegreesPerRadian = 180f / MathF.PI;

    /// <summary>The vector with its height set to 0.</summary>
    public static Vector3 Flat(Vector3 vector) => new(vector.X, 0, vector.Z);

    public static Vector3 SafeNormalize(Vector3 vector) =>
        vector.LengthSquared() > 0 ? Vector3.Normalize(vector) : Vector3.Zero;

    /// <summary>The horizontal unit direction, or zero.</summary>
    public static Vector3 FlatDirection(Vector3 vector) => SafeNormalize(Flat(vector));

    /// <summary>The rotation looking along <paramref name="direction"/> with world up; identity for a zero vector.</summary>
    public static Quaternion LookRotation(Vector3 direction) =>
        direction.LengthSquared() > 0
            ? Angles.LookRotation(direction, Vector3.UnitY)
            : Quaternion.Identity;

    /// <summary>The angle in degrees between two rotations.</summary>
    public static float Angle(Quaternion a, Quaternion b) =>
        2 * MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Dot(a, b)), 0, 1)) * DegreesPerRadian;

    /// <summary>The angle in degrees between two directions; 0 when either is zero.</summary>
    public static float Angle(Vector3 a, Vector3 b)
    {
        var lengths = MathF.Sqrt(a.LengthSquared() * b.LengthSquared());
        return lengths > 0
            ? MathF.Acos(Math.Clamp(Vector3.Dot(a, b) / lengths, -1, 1)) * DegreesPerRadian
            : 0;
    }

    /// <summary>Turns <paramref name="from"/> towards <paramref name="to"/> by at most <paramref name="maxDegrees"/>.</summary>
    public static Quaternion RotateTowards(Quaternion from, Quaternion to, float maxDegrees)
    {
        var angle = Angle(from, to);
        if (angle <= 0 || maxDegrees >= angle)
            return to;
        return maxDegrees <= 0 ? from : Quaternion.Slerp(from, to, maxDegrees / angle);
    }

    /// <summary>Moves <paramref name="current"/> towards <paramref name="target"/> by at most <paramref name="maxDelta"/>.</summary>
    public static float MoveTowards(float current, float target, float maxDelta) =>
        MathF.Abs(target - current) <= maxDelta
            ? target
            : current + MathF.Sign(target - current) * maxDelta;

    /// <summary>
    /// The turn towards a world direction in radians, seen from <paramref name="transform"/>: negative to the left,
    /// positive to the right.
    /// </summary>
    public static float TurnAmount(Transform transform, Vector3 worldDirection)
    {
        var local = transform.InverseTransformDirection(worldDirection);
        return local.X == 0 && local.Z == 0 ? 0 : MathF.Atan2(local.X, local.Z);
    }
}
