/*
 * Turns progress and a chosen Ease into an eased value through one stateless switch. Short curves
 * are computed in the switch itself, while the power curves share helpers that take the exponent.
 * Two-sided curves other than the sine split at 0.5, where both halves give 0.5. Back and elastic
 * curves leave the range 0..1 on their way.
 */
namespace Brindor.Engine.Tweens;

/// <summary>The ease functions: each maps progress 0..1 to eased progress, 0 at 0 and 1 at 1.</summary>
public static class Easing
{
    // Overshoot of the back eases (about 10 %), and its stretch for the two-sided form.
    private const float BackOvershoot = 1.70158f;
    private const float BackOvershootInOut = BackOvershoot * 1.525f;

    // Period of the elastic eases, as a share of a full turn.
    private const float ElasticPeriod = 2 * MathF.PI / 3;
    /// <summary>
    /// Multiplies 20t, so one swing takes 4.5 / 20 = 0.225 of the progress; the one-sided factor
    /// multiplies 10t, giving 3 / 10 = 0.3.
    /// </summary>
    private const float ElasticPeriodInOut = 2 * MathF.PI / 4.5f;

    // The bounce is four parabolas; these are their height and the share of time the first one takes.
    private const float BounceHeight = 7.5625f;
    private const float BounceSpan = 2.75f;

    /// <summary>
    /// Progress is not clamped, so it must already lie in 0..1: at 1.5, InCirc takes the root of
    /// -1.25 and gives NaN. The exponential arms test their end because the power never reaches
    /// zero: InExpo would start at 2^-10, about 0.001.
    /// </summary>
    public static float Evaluate(Ease ease, float t) =>
        ease switch
        {
            Ease.Linear => t,
            Ease.InSine => 1 - MathF.Cos(t * MathF.PI / 2),
            Ease.OutSine => MathF.Sin(t * MathF.PI / 2),
            Ease.InOutSine => -(MathF.Cos(MathF.PI * t) - 1) / 2,
            Ease.InQuad => In(t, 2),
            Ease.OutQuad => Out(t, 2),
            Ease.InOutQuad => InOut(t, 2),
            Ease.InCubic => In(t, 3),
            Ease.OutCubic => Out(t, 3),
            Ease.InOutCubic => InOut(t, 3),
            Ease.InQuart => In(t, 4),
            Ease.OutQuart => Out(t, 4),
            Ease.InOutQuart => InOut(t, 4),
            Ease.InQuint => In(t, 5),
            Ease.OutQuint => Out(t, 5),
            Ease.InOutQuint => InOut(t, 5),
            Ease.InExpo => t <= 0 ? 0 : MathF.Pow(2, 10 * t - 10),
            Ease.OutExpo => t >= 1 ? 1 : 1 - MathF.Pow(2, -10 * t),
            Ease.InOutExpo => InOutExpo(t),
            Ease.InCirc => 1 - MathF.Sqrt(1 - t * t),
            Ease.OutCirc => MathF.Sqrt(1 - (t - 1) * (t - 1)),
            Ease.InOutCirc => t < 0.5f
                ? (1 - MathF.Sqrt(1 - 4 * t * t)) / 2
                : (MathF.Sqrt(1 - MathF.Pow(-2 * t + 2, 2)) + 1) / 2,
            Ease.InBack => (BackOvershoot + 1) * t * t * t - BackOvershoot * t * t,
            Ease.OutBack => 1
                + (BackOvershoot + 1) * MathF.Pow(t - 1, 3)
                + BackOvershoot * MathF.Pow(t - 1, 2),
            Ease.InOutBack => InOutBack(t),
            Ease.InElastic => t <= 0 ? 0
            : t >= 1 ? 1
            : -MathF.Pow(2, 10 * t - 10) * MathF.Sin((10 * t - 10.75f) * ElasticPeriod),
            Ease.OutElastic => t <= 0 ? 0
            : t >= 1 ? 1
            : MathF.Pow(2, -10 * t) * MathF.Sin((10 * t - 0.75f) * ElasticPeriod) + 1,
            Ease.InOutElastic => InOutElastic(t),
            Ease.InBounce => 1 - OutBounce(1 - t),
            Ease.OutBounce => OutBounce(t),
            Ease.InOutBounce => t < 0.5f
                ? (1 - OutBounce(1 - 2 * t)) / 2
                : (1 + OutBounce(2 * t - 1)) / 2,
            _ => throw new ArgumentOutOfRangeException(nameof(ease), ease, "Unknown ease."),
        };

    private static float In(float t, int power) => MathF.Pow(t, power);

    /// <summary>
    /// In turned about the centre: 1 - In(1 - t).
    /// </summary>
    private static float Out(float t, int power) => 1 - MathF.Pow(1 - t, power);

    /// <summary>
    /// The factor 2^(power - 1) makes the first half equal (2t)^power / 2. With power 3, 0.25 gives
    /// 0.0625 and 0.75 gives 0.9375.
    /// </summary>
    private static float InOut(float t, int power) =>
        t < 0.5f
            ? MathF.Pow(2, power - 1) * MathF.Pow(t, power)
            : 1 - MathF.Pow(-2 * t + 2, power) / 2;

    private static float InOutExpo(float t) =>
        t <= 0 ? 0
        : t >= 1 ? 1
        : t < 0.5f ? MathF.Pow(2, 20 * t - 10) / 2
        : (2 - MathF.Pow(2, -20 * t + 10)) / 2;

    /// <summary>
    /// Dips below 0 early and passes 1 late by the same amount: 0.25 gives about -0.1.
    /// </summary>
    private static float InOutBack(float t) =>
        t < 0.5f
            ? MathF.Pow(2 * t, 2) * ((BackOvershootInOut + 1) * 2 * t - BackOvershootInOut) / 2
            : (
                MathF.Pow(2 * t - 2, 2)
                    * ((BackOvershootInOut + 1) * (t * 2 - 2) + BackOvershootInOut)
                + 2
            ) / 2;

    /// <summary>
    /// The 11.125 shift puts the sine at -1 when t is 0.5, so both halves meet at 0.5.
    /// </summary>
    private static float InOutElastic(float t) =>
        t <= 0 ? 0
        : t >= 1 ? 1
        : t < 0.5f
            ? -(MathF.Pow(2, 20 * t - 10) * MathF.Sin((20 * t - 11.125f) * ElasticPeriodInOut)) / 2
        : MathF.Pow(2, -20 * t + 10) * MathF.Sin((20 * t - 11.125f) * ElasticPeriodInOut) / 2 + 1;

    private static float OutBounce(float t)
    {
        if (t < 1 / BounceSpan)
            return BounceHeight * t * t;
        // The assignment moves t to the parabola's centre before the second factor reads it, so
        // the shifted value is squared: 0.5 becomes about -0.045 and gives 0.7656.
        if (t < 2 / BounceSpan)
            return BounceHeight * (t -= 1.5f / BounceSpan) * t + 0.75f;
        if (t < 2.5f / BounceSpan)
            return BounceHeight * (t -= 2.25f / BounceSpan) * t + 0.9375f;
        // The offset restores 1 at both edges of this last piece, so the curve ends at 1.
        return BounceHeight * (t -= 2.625f / BounceSpan) * t + 0.984375f;
    }
}
