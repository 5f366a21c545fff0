using Brindor.Engine.Audio;
using Brindor.Engine.Audio.Synthesis;

namespace Brindor.Content.Sounds;

/// <summary>
/// Four bars of a lazy island tune: soft mallet notes on a major pentatonic over a round bass, made to loop
/// without a seam. Quieter than every other sound.
/// </summary>
public static class MusicLoop
{
    public const float BeatsPerMinute = 96;
    public const int Bars = 4;
    public const int BeatsPerBar = 4;

    public static float Seconds => Bars * BeatsPerBar * Beat;

    private const float Peak = 0.16f;

    // The sketch adds this fade after its last sound; notes leave room for it and for their attack.
    private const float TailFade = 0.004f;
    private const float Attack = 0.01f;
    private const float Release = 0.4f;

    private static float Beat => 60 / BeatsPerMinute;

    // (beat, semitones above middle C, beats held) for the tune; the bass plays roots of C, A minor, F and G.
    private static readonly (float Beat, int Note, float Length)[] Tune =
    [
        (0, 7, 1),
        (1, 9, 0.5f),
        (1.5f, 12, 1.5f),
        (3, 9, 1),
        (4, 7, 1),
        (5, 4, 1),
        (6, 2, 0.5f),
        (6.5f, 4, 1.5f),
        (8, 2, 1),
        (9, 4, 0.5f),
        (9.5f, 7, 1.5f),
        (11, 9, 1),
        (12, 7, 1.5f),
        (13.5f, 4, 0.5f),
        (14, 2, 1),
        (15, 0, 1),
    ];

    private static readonly int[] BassRoots = [-12, -15, -19, -17];

    public static AudioClip Make()
    {
        var sketch = new SoundSketch(GameSounds.Music, seed: 53);
        foreach (var (beat, note, length) in Tune)
        {
            var start = beat * Beat;
            sketch.Tone(
                Waveform.Sine,
                Pitch(note),
                Envelope.Pluck(0.006f, Ring(start, length * Beat * 1.4f)),
                level: 0.55f,
                start: start
            );
            sketch.Tone(
                Waveform.Sine,
                Pitch(note + 12),
                Envelope.Pluck(0.004f, Ring(start, length * Beat * 0.5f)),
                level: 0.08f,
                start: start
            );
        }
        for (var bar = 0; bar < Bars; bar++)
        {
            foreach (var beat in (ReadOnlySpan<float>)[0, 2.5f])
            {
                var start = (bar * BeatsPerBar + beat) * Beat;
                sketch.Tone(
                    Waveform.Triangle,
                    Pitch(BassRoots[bar]),
                    Envelope.Pluck(0.01f, Ring(start, Beat * 1.3f)),
                    level: 0.35f,
                    start: start,
                    lowPassHz: 700
                );
            }
        }
        // A held, barely heard note that ends with the last bar fixes the loop's length to whole bars.
        var tail = new Envelope(0.5f, 0.1f, 1, Seconds - Release - TailFade, Release);
        sketch.Tone(Waveform.Sine, Pitch(-24), tail, level: 0.02f);
        return sketch.Render(Peak);
    }

    /// <summary>A note's ring, cut short so that it dies away before the loop starts again.</summary>
    private static float Ring(float start, float wanted) =>
        Math.Min(wanted, Seconds - TailFade - start - Attack);

    /// <summary>Hertz of the note <paramref name="semitones"/> above middle C.</summary>
    private static float Pitch(int semitones) => 261.63f * MathF.Pow(2, semitones / 12f);
}
