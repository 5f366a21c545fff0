using System.Numerics;
using Brindor.Engine.Timing;

namespace Brindor.Engine.Curves;

/// <summary>
/// Critically damped smoothing towards a moving target: call once per frame with the same velocity variable. The
/// target is reached in about <c>smoothTime</c> seconds without overshoot.
/// </summary>
public static class SmoothDamp
{
    public static float Towards(
        float current,
        float target,
        ref float velocity,
        float smoothTime,
        float maxSpeed = float.PositiveInfinity
    ) => Towards(current, target, ref velocity, smoothTime, maxSpeed, EngineTime.DeltaTime);

    public static float Towards(
        float current,
        float target,
        ref float velocity,
        float smoothTime,
        float maxSpeed,
        float deltaTime
    )
    {
        var v = new Vector2(velocity, 0);
        var result = Towards(
            new Vector2(current, 0),
            new Vector2(target, 0),
            ref v,
            smoothTime,
            maxSpeed,
            deltaTime
        );
        velocity = v.X;
        return result.X;
    }

    public static Vector2 Towards(
        Vector2 current,
        Vector2 target,
        ref Vector2 velocity,
        float smoothTime,
        float maxSpeed = float.PositiveInfinity
    ) => Towards(current, target, ref velocity, smoothTime, maxSpeed, EngineTime.DeltaTime);

    public static Vector2 Towards(
        Vector2 current,
        Vector2 target,
        ref Vector2 velocity,
        float smoothTime,
        float maxSpeed,
        float deltaTime
    )
    {
        var v = new Vector3(velocity, 0);
        var result = Towards(
            new Vector3(current, 0),
            new Vector3(target, 0),
            ref v,
            smoothTime,
            maxSpeed,
            deltaTime
        );
        velocity = new Vector2(v.X, v.Y);
        return new Vector2(result.X, result.Y);
    }

    public static Vector3 Towards(
        Vector3 current,
        Vector3 target,
        ref Vector3 velocity,
        float smoothTime,
        float maxSpeed = float.PositiveInfinity
    ) => Towards(current, target, ref velocity, smoothTime, maxSpeed, EngineTime.DeltaTime);

    public static Vector3 Towards(
        Vector3 current,
        Vector3 target,
        ref Vector3 velocity,
        float smoothTime,
        float maxSpeed,
        float deltaTime
    )
    {
        if (deltaTime <= 0)
            return current;
        // Smallest smoothing time that keeps the step stable; below it the target is simply reached.
        smoothTime = MathF.Max(0.0001f, smoothTime);
        var omega = 2f / smoothTime;
        var x = omega * deltaTime;
        // A close fit of exp(-x) that stays accurate for the step sizes of a frame loop.
        var decay = 1f / (1 + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - target;
        var maxChange = maxSpeed * smoothTime;
        if (change.LengthSquared() > maxChange * maxChange)
            change = Vector3.Normalize(change) * maxChange;
        var clampedTarget = current - change;
        var temp = (velocity + omega * change) * deltaTime;
        velocity = (velocity - omega * temp) * decay;
        var result = clampedTarget + (change + temp) * decay;
        // Never step past the target.
        if (Vector3.Dot(target - current, result - target) > 0)
        {
            result = target;
            velocity = (result - target) / deltaTime;
        }
        return result;
    }
}
