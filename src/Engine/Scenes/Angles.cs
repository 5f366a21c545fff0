using System.Numerics;

namespace Brindor.Engine.Scenes;

/// <summary>Conversions between rotations and Euler angles in degrees (z first, then x, then y).</summary>
public static class Angles
{
    private const float DegreesPerRadian = 180f / MathF.PI;

    // Closer than this to straight up or down, yaw and roll turn about the same axis.
    private const float GimbalLockSine = 1f - 1e-6f;

    // Squared length below which two directions count as parallel.
    private const float ParallelLengthSquared = 1e-12f;

    public static Quaternion FromEuler(Vector3 degrees) =>
        Quaternion.CreateFromYawPitchRoll(
            degrees.Y / DegreesPerRadian,
            degrees.X / DegreesPerRadian,
            degrees.Z / DegreesPerRadian
        );

    public static Quaternion FromEuler(float x, float y, float z) =>
        FromEuler(new Vector3(x, y, z));

    /// <summary>Angles in [0, 360) that <see cref="FromEuler(Vector3)"/> turns back into the same rotation.</summary>
    public static Vector3 ToEuler(Quaternion q)
    {
        q = Quaternion.Normalize(q);
        // Rotation matrix entries of q, for the z-x-y order used by FromEuler.
        var sinX = 2f * (q.W * q.X - q.Y * q.Z);
        float x,
            y,
            z;
        if (MathF.Abs(sinX) >= GimbalLockSine)
        {
            // Gimbal lock: fold z into y.
            x = MathF.CopySign(MathF.PI / 2, sinX);
            y = 2f * MathF.Atan2(q.Y, q.W);
            z = 0;
        }
        else
        {
            x = MathF.Asin(sinX);
            y = MathF.Atan2(2f * (q.W * q.Y + q.X * q.Z), 1f - 2f * (q.X * q.X + q.Y * q.Y));
            z = MathF.Atan2(2f * (q.W * q.Z + q.X * q.Y), 1f - 2f * (q.X * q.X + q.Z * q.Z));
        }
        return new Vector3(
            Wrap(x * DegreesPerRadian),
            Wrap(y * DegreesPerRadian),
            Wrap(z * DegreesPerRadian)
        );
    }

    /// <summary>The rotation whose forward (+z) is <paramref name="forward"/> and whose up leans to <paramref name="up"/>.</summary>
    public static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        var f = Vector3.Normalize(forward);
        var r = Vector3.Cross(up, f);
        if (r.LengthSquared() < ParallelLengthSquared)
        {
            // Looking along up: take the right angle from whichever axis lies farther from forward.
            var axis = MathF.Abs(f.X) < MathF.Abs(f.Z) ? Vector3.UnitX : Vector3.UnitZ;
            r = Vector3.Cross(axis, f);
        }
        r = Vector3.Normalize(r);
        var u = Vector3.Cross(f, r);
        var basis = new Matrix4x4(r.X, r.Y, r.Z, 0, u.X, u.Y, u.Z, 0, f.X, f.Y, f.Z, 0, 0, 0, 0, 1);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(basis));
    }

    private static float Wrap(float degrees)
    {
        var wrapped = degrees % 360f;
        if (wrapped < 0)
            wrapped += 360f;
        return wrapped >= 360f ? 0 : wrapped;
    }
}
