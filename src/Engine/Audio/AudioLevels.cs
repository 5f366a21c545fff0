namespace Brindor.Engine.Audio;

/// <summary>Conversions between loudness in decibels and linear gain; -80 dB and below is silence.</summary>
public static class AudioLevels
{
    /// <summary>The muted level: a group at or below it is silent.</summary>
    public const float SilentDecibels = -80f;

    /// <summary>The loudest a group may be turned up.</summary>
    public const float MaximumDecibels = 20f;

    private const float DecibelsPerDecade = 20f;

    /// <summary>The gain of a loudness, 0 at or below <see cref="SilentDecibels"/>.</summary>
    public static float ToGain(float decibels) =>
        decibels <= SilentDecibels ? 0f : MathF.Pow(10f, decibels / DecibelsPerDecade);

    /// <summary>The loudness of a gain, <see cref="SilentDecibels"/> for silence.</summary>
    public static float ToDecibels(float gain) =>
        gain <= 0f
            ? SilentDecibels
            : Math.Max(SilentDecibels, DecibelsPerDecade * MathF.Log10(gain));
}
