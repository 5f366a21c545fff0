using System.Numerics;
using Brindor.Engine.Scenes;

namespace Brindor.Game.Characters.Trees;

/// <summary>The direction angle the sensors report.</summary>
internal static class SensorAngles
{
    private const float DegreesPerRadian = 180 / MathF.PI;
    private const float HalfTurn = 180;
    private const float FullTurn = 360;

    /// <summary>
    /// Degrees from the sensor's forward to the target, positive to the right (clockwise from above), in −180..180;
    /// with <paramref name="inverse"/>, turned half round into 0..360.
    /// </summary>
    public static float DirectionAngle(Transform sensor, Vector3 target, bool inverse)
    {
        var forward = sensor.Forward;
        var to = target - sensor.Position;
        var lengths = MathF.Sqrt(forward.LengthSquared() * to.LengthSquared());
        var angle =
            lengths > 0
                ? MathF.Acos(Math.Clamp(Vector3.Dot(forward, to) / lengths, -1, 1))
                    * DegreesPerRadian
                : 0;
        // Left-handed, y up: a target to the right has a cross product pointing up.
        if (Vector3.Dot(Vector3.Cross(forward, to), Vector3.UnitY) < 0)
            angle = -angle;
        return inverse ? (angle + HalfTurn) % FullTurn : angle;
    }
}
