/*
 * Computes a float that is either constant or moves from a start to an end value, and combines it
 * with a base through a math operation. The struct carries its own elapsed time: a caller supplies
 * the start, adds time with Tick, and reads CurrentValue until IsFinished. A reading passes
 * through alpha, curve weight, interpolation and operation, with the arithmetic in a static helper
 * that AiParameter also uses, so a change there alters both. As this is a mutable struct, Tick on
 * a copy leaves the holder's value where it was.
 */
using Brindor.Engine.Curves;
using Brindor.Engine.Diagnostics;

namespace Brindor.Game.Characters.Trees.General;

/// <summary>A float parameter's course: a constant, or an interpolation over a duration or at a speed.</summary>
public record struct AnimatedValue
{
    private float _elapsedSecondsSinceStart;

    /// <summary>
    /// The zero members of the three enums are what a default value holds: an overriding
    /// interpolation by duration, which is finished at once because its duration is 0.
    /// </summary>
    public enum ParameterValueType
    {
        InterpolateOverTime = 0,
        Constant = 1,
    }

    public enum ApplyValueOperation
    {
        Override = 0,
        Add = 1,
        Subtract = 2,
        Multiply = 3,
        Divide = 4,
    }

    public enum InterpolationProgress
    {
        Duration = 0,
        OffsetPerSecond = 1,
    }

    public ParameterValueType ParameterType { get; set; }

    public ApplyValueOperation MathOperation { get; set; }

    /// <summary>
    /// Both the point the interpolation leaves from and the base of the math operation. While it is
    /// null, values are computed from 0 and speed progress sees a span of 0.
    /// </summary>
    public float? StartValue { get; set; }

    public float EndValue { get; set; }

    public InterpolationProgress ProgressDefinition { get; set; }

    public float OffsetPerSecond { get; set; }

    /// <summary>Seconds, for duration progress.</summary>
    public float Duration { get; set; }

    public AnimationCurve? ValueCurve { get; set; }

    public readonly float ElapsedSeconds => _elapsedSecondsSinceStart;

    /// <summary>
    /// A constant is finished before any time has passed.
    /// </summary>
    public readonly bool IsFinished =>
        ParameterType == ParameterValueType.Constant || CalculateAlpha() >= 1;

    public readonly float CurrentValue => ApplyMathOperator(CalculateCurrentValue());

    /// <summary>
    /// A start that is already set wins, so repeated calls do not move the base.
    /// </summary>
    public void SetStartValueIfNotSet(float currentValue) => StartValue ??= currentValue;

    public void Tick(float elapsedSeconds) => _elapsedSecondsSinceStart += elapsedSeconds;

    /// <summary>
    /// Speed progress needs the start for its span: from 2 to 12 at 5 per second takes 10 / 5 = 2
    /// seconds, so alpha is 0.25 after half a second.
    /// </summary>
    public readonly float CalculateAlpha() =>
        AnimatedParameterMath.Alpha(
            ProgressDefinition,
            Duration,
            StartValue is { } start ? Math.Abs(EndValue - start) : 0,
            OffsetPerSecond,
            _elapsedSecondsSinceStart
        );

    public readonly float CalculateCurrentValue()
    {
        switch (ParameterType)
        {
            case ParameterValueType.Constant:
                return EndValue;
            case ParameterValueType.InterpolateOverTime:
                var start = StartValue ?? 0;
                // Alpha is clamped but the curve's weight is not: a weight of 1.2 carries a course
                // from 0 to 10 on to 12.
                return start + EvaluateAnimationCurve(CalculateAlpha()) * (EndValue - start);
            default:
                EngineLog.LogError($"Illegal switch case: {ParameterType}");
                return 0;
        }
    }

    /// <summary>
    /// The start is the base for constants too: start 10, constant 3 and Subtract give 10 - 3 = 7.
    /// </summary>
    public readonly float ApplyMathOperator(float result) =>
        AnimatedParameterMath.Apply(MathOperation, StartValue ?? 0, result);

    /// <summary>The curve's weight at <paramref name="alpha"/>; a curve of fewer than two keys counts as none.</summary>
    public readonly float EvaluateAnimationCurve(float alpha) =>
        AnimatedParameterMath.Weight(ValueCurve, alpha);
}

/// <summary>The rules both forms of an animated parameter share.</summary>
internal static class AnimatedParameterMath
{
    /// <summary>Progress 0..1: over the duration, or over the time the span takes at the given speed.</summary>
    public static float Alpha(
        AnimatedValue.InterpolationProgress progress,
        float duration,
        float span,
        float offsetPerSecond,
        float elapsed
    )
    {
        switch (progress)
        {
            case AnimatedValue.InterpolationProgress.Duration:
                return Over(duration, elapsed);
            case AnimatedValue.InterpolationProgress.OffsetPerSecond:
                return Over(span / offsetPerSecond, elapsed);
            default:
                EngineLog.LogError($"Illegal switch case: {progress}");
                // Full progress makes the interpolation count as finished, so an unknown setting
                // does not keep it running.
                return 1;
        }
    }

    /// <summary>The curve's weight at <paramref name="alpha"/>; a curve of fewer than two keys counts as none.</summary>
    public static float Weight(AnimationCurve? curve, float alpha) =>
        curve is { Keys.Count: > 1 } ? curve.Evaluate(alpha) : alpha;

    /// <summary>
    /// A duration of zero or less is complete at once, which also keeps zero out of the division.
    /// </summary>
    private static float Over(float seconds, float elapsed) =>
        seconds <= 0 ? 1 : Math.Clamp(elapsed / seconds, 0, 1);

    /// <summary>How a computed value combines with its base.</summary>
    public static float Apply(AnimatedValue.ApplyValueOperation operation, float b, float r)
    {
        switch (operation)
        {
            case AnimatedValue.ApplyValueOperation.Override:
                return r;
            case AnimatedValue.ApplyValueOperation.Add:
                return b + r;
            case AnimatedValue.ApplyValueOperation.Subtract:
                return b - r;
            case AnimatedValue.ApplyValueOperation.Multiply:
                return b * r;
            case AnimatedValue.ApplyValueOperation.Divide:
                return b / r;
            default:
                EngineLog.LogError($"Illegal switch case: {operation}");
                return 0;
        }
    }
}
