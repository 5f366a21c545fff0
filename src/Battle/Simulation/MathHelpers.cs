using System.Numerics;
using Brindor.Engine.Hosting;

namespace Brindor.Battle.Simulation;

/// <summary>The battle's arithmetic: facing, movement, rolls and rounding, all in 32-bit floats.</summary>
public static class MathHelpers
{
    /// <summary>Added to a heading before it becomes a facing, so that a heading along +x faces +x.</summary>
    public const float OrientationOffsetInRadians = -1.5707964f;

    /// <summary>A direction shorter than this counts as none.</summary>
    public const float ShortestRelevantVectorLength = 0.001f;

    private const float CriticalChanceFloor = 0.0001f;

    /// <summary>The one generator of every battle of the game.</summary>
    public static BattleRandom Random => EngineContext.Current.Get<BattleRandom>();

    /// <summary>The axis of every facing rotation.</summary>
    public static Vector3 RotationAxis => new(0, -1, 0);

    /// <summary>Reseeds the generator; the host calls it once at start-up.</summary>
    public static void InitOnReload() => Random.SeedFromClock();

    public static bool IsTrue(bool x, bool y, bool z) => x && y && z;

    public static bool IsFalse(bool x, bool y, bool z) => !x && !y && !z;

    /// <summary>The facing of a unit at the position that looks at the target, heights aside.</summary>
    public static Quaternion CalculateAngleTowardsTargetPosition(
        Vector3 position,
        Vector3 targetPosition
    ) => FacingAlong(new Vector2(targetPosition.X - position.X, targetPosition.Z - position.Z));

    /// <summary>The facing of a course in the ground plane (x, z): a turn about <see cref="RotationAxis"/>.</summary>
    public static Quaternion FacingAlong(Vector2 course)
    {
        var heading = (float)Math.Atan2(course.Y, course.X);
        double half = (heading + OrientationOffsetInRadians) / 2.0;
        return new Quaternion(0, (float)-Math.Sin(half), 0, (float)Math.Cos(half));
    }

    /// <summary>The rotation that faces along the direction with +y up, or null for no usable direction.</summary>
    public static Quaternion? LookRotation(Vector3 direction)
    {
        if (direction.Length() < ShortestRelevantVectorLength)
            return null;
        var forward = Vector3.Normalize(direction);
        var right = Vector3.Cross(Vector3.UnitY, forward);
        if (right.Length() < ShortestRelevantVectorLength)
            return null;
        right = Vector3.Normalize(right);
        var up = Vector3.Cross(forward, right);
        var basis = new Matrix4x4(
            right.X,
            right.Y,
            right.Z,
            0,
            up.X,
            up.Y,
            up.Z,
            0,
            forward.X,
            forward.Y,
            forward.Z,
            0,
            0,
            0,
            0,
            1
        );
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(basis));
    }

    /// <summary>A critical hit with the chance; no draw for a chance of 0.0001 or less.</summary>
    public static bool RollCriticalHit(float chance)
    {
        if (!(chance > CriticalChanceFloor))
            return false;
        return Random.NextFloat() <= chance;
    }

    /// <summary>A damage roll from <paramref name="min"/> to <paramref name="max"/>, both included; no draw when they are equal.</summary>
    public static int CalculateDamage(int min, int max) =>
        min == max ? min : Random.NextInt(min, max + 1);

    /// <summary>The planar velocity along the direction at the speed; none for a direction shorter than 0.001.</summary>
    public static Vector2 CalculatePreferredVelocity(Vector3 direction, float movementSpeed)
    {
        var length = Length(direction);
        if (length < ShortestRelevantVectorLength)
            return Vector2.Zero;
        return new Vector2(
            direction.X / length * movementSpeed,
            direction.Z / length * movementSpeed
        );
    }

    /// <summary>One step along the direction at the speed, never past its end.</summary>
    public static Vector3 CalculateMaxTravelDistance(
        Vector3 direction,
        float movementSpeed,
        float timeStep
    )
    {
        var length = Length(direction);
        if (length < ShortestRelevantVectorLength)
            return Vector3.Zero;
        var reach = movementSpeed * timeStep;
        var distance = length < reach || float.IsNaN(reach) ? length : reach;
        return direction / length * distance;
    }

    /// <summary>The nearest whole number, halves to the even one.</summary>
    public static int RoundToCell(float value) => (int)MathF.Round(value, MidpointRounding.ToEven);

    private static float Length(Vector3 vector) =>
        MathF.Sqrt(vector.Y * vector.Y + vector.X * vector.X + vector.Z * vector.Z);
}
