/*
 * Keeps a running value that moves part of the way toward each input, and returns that value
 * (low-pass) or the input minus it (high-pass).
 */
namespace Brindor.Engine.Audio.Synthesis;

/// <summary>A gentle filter that slopes off by 6 dB an octave past its corner: low-pass or high-pass.</summary>
public struct OnePoleFilter
{
    private readonly float _coefficient;
    private readonly bool _highPass;
    /// <summary>
    /// Carries over between calls, so samples must come in order; a copy of the struct goes on
    /// separately.
    /// </summary>
    private float _state;

    private OnePoleFilter(float cornerHz, int sampleRate, bool highPass)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        if (!(float.IsFinite(cornerHz) && cornerHz > 0))
            throw new ArgumentOutOfRangeException(
                nameof(cornerHz),
                cornerHz,
                "A filter's corner is a frequency above 0 Hz."
            );
        // From 0 to 1, so the state never overshoots: 1000 Hz at 48000 gives about 0.12.
        _coefficient = 1 - MathF.Exp(-MathF.Tau * cornerHz / sampleRate);
        _highPass = highPass;
        _state = 0;
    }

    public static OnePoleFilter LowPass(float cornerHz, int sampleRate) =>
        new(cornerHz, sampleRate, false);

    public static OnePoleFilter HighPass(float cornerHz, int sampleRate) =>
        new(cornerHz, sampleRate, true);

    public float Process(float input)
    {
        _state += _coefficient * (input - _state);
        // From rest at 0.12, an input of 1 gives 0.12 low-pass, 0.88 high-pass.
        return _highPass ? input - _state : _state;
    }

    public void Process(Span<float> samples)
    {
        for (var i = 0; i < samples.Length; i++)
            samples[i] = Process(samples[i]);
    }
}
