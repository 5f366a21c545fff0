using System.Numerics;
using Brindor.Engine.Curves;
using Brindor.Engine.Scenes;

namespace Brindor.Game.Characters.Trees.Movement;

/// <summary>Speed arithmetic of walking and turning; every speed argument is per fixed step.</summary>
public static class AiAgentUtil
{
    private const float HalfTurn = 180;
    private const float FullTurn = 360;

    /// <summary>One step of an on-the-spot turn.</summary>
    public readonly record struct TurnInfo(
        float BreakDistance,
        float NewSpeed,
        Quaternion NewAgentDirection,
        float AngularDistance,
        float AnimatorBlendTreeRotation,
        bool IsFinished
    );

    /// <summary>Turns from one yaw towards another by the shortest way, speeding up and braking to arrive.</summary>
    public static TurnInfo TurnOnSpot(
        float currentTurnDirection,
        float targetTurnDirection,
        float currentAngularSpeed,
        float angularAcceleration,
        float angularDeceleration,
        float maxAngularSpeed,
        bool abort,
        bool paused
    )
    {
        var delta = ShortestDifference(currentTurnDirection, targetTurnDirection);
        var here = Yaw(currentTurnDirection);
        if (MathF.Abs(delta) <= angularAcceleration)
            return new TurnInfo(0, 0, here, delta, 0, !paused);
        float newSpeed;
        float breakDistance;
        if (abort)
        {
            // An aborted turn brakes to a halt whichever way it turns, and ends once it stands.
            breakDistance = BreakDistance(currentAngularSpeed, angularDeceleration, 0);
            newSpeed =
                currentAngularSpeed >= 0
                    ? MathF.Max(0, currentAngularSpeed - angularDeceleration)
                    : MathF.Min(0, currentAngularSpeed + angularDeceleration);
            if (newSpeed == 0)
                return new TurnInfo(breakDistance, 0, here, delta, 0, !paused);
        }
        else
        {
            breakDistance = BreakDistance(currentAngularSpeed, angularDeceleration, 0);
            newSpeed = UpdateAcceleratedValue(
                currentAngularSpeed,
                angularAcceleration,
                angularDeceleration,
                maxAngularSpeed,
                0,
                breakDistance,
                delta
            );
        }
        var step = MathF.Sign(newSpeed) * MathF.Min(MathF.Abs(newSpeed), MathF.Abs(delta));
        var blend = maxAngularSpeed > 0 ? MathF.Abs(newSpeed) / maxAngularSpeed : 0;
        if (currentAngularSpeed < 0)
            blend = -blend;
        return new TurnInfo(
            breakDistance,
            newSpeed,
            Yaw(currentTurnDirection + step),
            delta,
            blend,
            false
        );
    }

    /// <summary>The distance covered while the speed drops from <paramref name="currentValue"/> to <paramref name="minValue"/>.</summary>
    public static float BreakDistance(float currentValue, float deceleration, float minValue)
    {
        var d = MathF.Abs(deceleration);
        if (d == 0)
            return 0;
        var a = (long)MathF.Round(MathF.Abs(currentValue) / d, MidpointRounding.ToEven);
        var b = (long)MathF.Round(minValue / d, MidpointRounding.ToEven);
        return d * ((a + a * a) / 2 - (b + b * b) / 2);
    }

    /// <summary>Speeds up towards the target while the braking distance fits, holds, or brakes; signed by the target's side.</summary>
    public static float UpdateAcceleratedValue(
        float currentValue,
        float acceleration,
        float deceleration,
        float maxValue,
        float minValue,
        float breakDistance,
        float targetDistance
    )
    {
        var backwards = targetDistance <= 0;
        var accelerated = backwards
            ? Math.Clamp(currentValue - acceleration, -maxValue, -minValue)
            : Math.Clamp(currentValue + acceleration, minValue, maxValue);
        var room = MathF.Abs(targetDistance) - breakDistance;
        if (MathF.Abs(accelerated) < room)
            return accelerated;
        if (MathF.Abs(currentValue) < room)
            return currentValue;
        return backwards
            ? MathF.Min(-minValue, currentValue + deceleration)
            : MathF.Max(minValue, currentValue - deceleration);
    }

    /// <summary>The curve's value at <paramref name="alpha"/>, or alpha itself without a curve of two keys or more.</summary>
    public static float EvaluateOptionalAnimationCurve(AnimationCurve? curve, float alpha) =>
        curve is { Keys.Count: > 1 } ? curve.Evaluate(alpha) : alpha;

    private static float ShortestDifference(float from, float to)
    {
        var delta = (to - from) % FullTurn;
        if (delta > HalfTurn)
            delta -= FullTurn;
        else if (delta < -HalfTurn)
            delta += FullTurn;
        return delta;
    }

    private static Quaternion Yaw(float degrees) => Angles.FromEuler(0, degrees, 0);
}
