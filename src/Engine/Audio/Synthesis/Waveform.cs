namespace Brindor.Engine.Audio.Synthesis;

/// <summary>The shapes an oscillator can swing through.</summary>
public enum Waveform
{
    Sine,
    Triangle,

    /// <summary>A square with rounded edges: hollow and warm, without the buzz of a hard square.</summary>
    SoftSquare,
}

/// <summary>One cycle of each <see cref="Waveform"/>, read by phase from 0 to 1 and swinging from -1 to 1.</summary>
public static class Oscillator
{
    // How hard the sine is driven before it is squashed into a square; higher is brighter.
    private const float SquareDrive = 3f;

    private static readonly float SquareNormal = MathF.Tanh(SquareDrive);

    public static float Sample(Waveform waveform, double phase)
    {
        var cycle = (float)(phase - Math.Floor(phase));
        return waveform switch
        {
            Waveform.Sine => MathF.Sin(MathF.Tau * cycle),
            Waveform.Triangle => Triangle(cycle),
            Waveform.SoftSquare => MathF.Tanh(SquareDrive * MathF.Sin(MathF.Tau * cycle))
                / SquareNormal,
            _ => throw new ArgumentOutOfRangeException(
                nameof(waveform),
                waveform,
                "No such waveform."
            ),
        };
    }

    // Rises from 0 to 1 in the first quarter, falls to -1 at three quarters, and back to 0, in step with a sine.
    private static float Triangle(float cycle) =>
        cycle < 0.25f ? 4 * cycle
        : cycle < 0.75f ? 2 - 4 * cycle
        : 4 * cycle - 4;
}
