/*
 * Synthesises the battle's music and effects by layering tones and filtered noise in a SoundSketch
 * and rendering the result to a clip. The name constants serve both as keys in All and as sketch
 * names, and BattleUnitSounds builds its references from them. GameSounds merges All into its own
 * table and calls the makers there, possibly on a background thread; each maker works on a sketch
 * of its own and shares only constants. Times are in seconds and pitches in hertz, with Pitch
 * converting from semitones.
 */
using Brindor.Engine.Audio;
using Brindor.Engine.Audio.Synthesis;

namespace Brindor.Content.Sounds;

/// <summary>
/// The battle's sounds: a drum-led march for the fight, a held horn call while squads are placed, the thump of a
/// squad set down, and what units do: a sword's clash, a bow's twang, a charge's shout, a fall and a cheer, and
/// the wolves' snarl and howl.
/// </summary>
public static class BattleSounds
{
    public const string MusicBattle = "MusicBattle";
    public const string MusicBattleReady = "MusicBattleReady";
    public const string UnitAdded = "SoundBattleUnitAdded";
    public const string Clash = "BattleClash";
    public const string Twang = "BattleTwang";
    public const string Shout = "BattleShout";
    public const string Fall = "BattleFall";
    public const string Cheer = "BattleCheer";
    public const string Snarl = "BattleSnarl";
    public const string Howl = "BattleHowl";

    /// <summary>
    /// Seconds per beat at 120 beats a minute, which is 0.5.
    /// </summary>
    private const float MarchBeat = 60f / 120;
    /// <summary>
    /// Must not exceed the length of the bass line in MakeMarch, which is indexed by beat; 16 beats
    /// start across 8 seconds.
    /// </summary>
    private const int MarchBeats = 16;
    /// <summary>
    /// Shared by both music clips and lower than the peaks of 0.2 and 0.22 given to the effects, so
    /// the music sits beneath them.
    /// </summary>
    private const float MusicPeak = 0.16f;

    /// <summary>
    /// Holds the makers uncalled, so reading this table makes no sound. Names must also differ from
    /// those in GameSounds and WorldSounds, since merging the tables throws on a duplicate key.
    /// </summary>
    public static IReadOnlyDictionary<string, Func<AudioClip>> All { get; } =
        new Dictionary<string, Func<AudioClip>>(StringComparer.Ordinal)
        {
            [MusicBattle] = MakeMarch,
            [MusicBattleReady] = MakeReady,
            [UnitAdded] = MakeUnitAdded,
            [Clash] = MakeClash,
            [Twang] = MakeTwang,
            [Shout] = MakeShout,
            [Fall] = MakeFall,
            [Cheer] = MakeCheer,
            [Snarl] = MakeSnarl,
            [Howl] = MakeHowl,
        };

    // Four bars of drums under a low minor line that climbs and falls back, to loop.
    private static AudioClip MakeMarch()
    {
        var sketch = new SoundSketch(MusicBattle, seed: 71);
        // Semitones from middle C, one per beat: -12 is about 130.8 Hz and -5 about 196 Hz. It
        // ends on the note it starts with, so the repeat joins up.
        int[] line = [-12, -12, -9, -7, -12, -12, -5, -7, -12, -12, -9, -7, -5, -7, -9, -12];
        for (var beat = 0; beat < MarchBeats; beat++)
        {
            var start = beat * MarchBeat;
            // A drum hit on every beat; the fall from 70 to 45 Hz gives it the thump.
            sketch.Tone(Waveform.Sine, 70, Envelope.Pluck(0.002f, 0.22f), 0.8f, start, glideTo: 45);
            // Beats count from zero, so odd ones are the second and fourth of each bar: the first
            // snare-like hits come at 0.5 and 1.5 seconds.
            if (beat % 2 == 1)
                sketch.Noise(
                    Envelope.Pluck(0.001f, 0.09f),
                    0.35f,
                    lowPassHz: 5000,
                    highPassHz: 1500,
                    start: start
                );
            sketch.Tone(
                Waveform.Triangle,
                Pitch(line[beat]),
                Envelope.Pluck(0.01f, 0.4f),
                0.3f,
                start,
                lowPassHz: 1400
            );
        }
        return sketch.Render(peak: MusicPeak);
    }

    // A horn's call held over a soft drum roll, quieter than the march, while the army is set up.
    private static AudioClip MakeReady()
    {
        var sketch = new SoundSketch(MusicBattleReady, seed: 73);
        // Calls start 1.5 seconds apart, so the four slots fill 6 seconds, the same span as the
        // roll below.
        foreach (
            var (start, note) in (ReadOnlySpan<(float, int)>)
                [(0f, -5), (1.5f, 0), (3f, 2), (4.5f, -5)]
        )
        {
            sketch.Tone(
                Waveform.Triangle,
                Pitch(note),
                new Envelope(0.08f, 1.2f),
                0.4f,
                start,
                lowPassHz: 1200
            );
            // Twelve semitones down halves the frequency, putting a softer octave under the horn:
            // about 98 Hz beneath 196 Hz for the first note.
            sketch.Tone(Waveform.Sine, Pitch(note - 12), new Envelope(0.1f, 1.2f), 0.25f, start);
        }
        // Twelve soft hits half a second apart, the last at 5.5 seconds.
        for (var beat = 0; beat < 12; beat++)
            sketch.Noise(Envelope.Pluck(0.002f, 0.08f), 0.12f, lowPassHz: 800, start: beat * 0.5f);
        return sketch.Render(peak: MusicPeak);
    }

    /// <summary>
    /// A falling thump with a dull burst of noise, then a light note of about 392 Hz 0.05 seconds
    /// later. It leaves the peak to Render's default, unlike the other makers here.
    /// </summary>
    private static AudioClip MakeUnitAdded() =>
        new SoundSketch(UnitAdded, seed: 79)
            .Tone(Waveform.Sine, 110, Envelope.Pluck(0.002f, 0.18f), 0.9f, glideTo: 70)
            .Noise(Envelope.Pluck(0.002f, 0.12f), 0.4f, lowPassHz: 1200)
            .Tone(Waveform.Triangle, Pitch(7), Envelope.Pluck(0.004f, 0.2f), 0.25f, start: 0.05f)
            .Render();

    /// <summary>
    /// Noise between 2500 and 9000 Hz carries the hit, while the quiet falling tone adds a metallic
    /// ring.
    /// </summary>
    private static AudioClip MakeClash() =>
        new SoundSketch(Clash, seed: 83)
            .Noise(Envelope.Pluck(0.001f, 0.12f), 0.7f, lowPassHz: 9000, highPassHz: 2500)
            .Tone(
                Waveform.SoftSquare,
                1800,
                Envelope.Pluck(0.001f, 0.15f),
                0.12f,
                glideTo: 1500,
                lowPassHz: 6000
            )
            .Render(peak: 0.22f);

    /// <summary>
    /// The noise enters 0.02 seconds after the string's tone, so the pluck is heard before the
    /// hiss.
    /// </summary>
    private static AudioClip MakeTwang() =>
        new SoundSketch(Twang, seed: 89)
            .Tone(Waveform.Triangle, 220, Envelope.Pluck(0.001f, 0.25f), 0.6f, glideTo: 180)
            .Noise(
                Envelope.Pluck(0.001f, 0.2f),
                0.25f,
                lowPassHz: 6000,
                highPassHz: 2000,
                start: 0.02f
            )
            .Render(peak: 0.2f);

    private static AudioClip MakeShout() =>
        new SoundSketch(Shout, seed: 97)
            .Tone(
                Waveform.SoftSquare,
                180,
                new Envelope(0.04f, 0.4f),
                0.4f,
                glideTo: 240,
                lowPassHz: 1100
            )
            .Noise(new Envelope(0.05f, 0.35f), 0.2f, lowPassHz: 2500, highPassHz: 400)
            .Render(peak: 0.2f);

    private static AudioClip MakeFall() =>
        new SoundSketch(Fall, seed: 101)
            .Tone(Waveform.Sine, 95, Envelope.Pluck(0.003f, 0.3f), 0.9f, glideTo: 50)
            .Noise(Envelope.Pluck(0.002f, 0.2f), 0.4f, lowPassHz: 900)
            .Render(peak: 0.22f);

    /// <summary>
    /// Two rising voices, the second starting 0.05 seconds late and where the first ends, at 330
    /// Hz, so they sound like several throats and not one.
    /// </summary>
    private static AudioClip MakeCheer() =>
        new SoundSketch(Cheer, seed: 103)
            .Tone(
                Waveform.SoftSquare,
                260,
                new Envelope(0.05f, 0.6f),
                0.25f,
                glideTo: 330,
                lowPassHz: 1600
            )
            .Tone(
                Waveform.SoftSquare,
                330,
                new Envelope(0.06f, 0.6f),
                0.2f,
                start: 0.05f,
                glideTo: 392,
                lowPassHz: 1600
            )
            .Noise(new Envelope(0.1f, 0.5f), 0.15f, lowPassHz: 3000, highPassHz: 600)
            .Render(peak: 0.2f);

    private static AudioClip MakeSnarl() =>
        new SoundSketch(Snarl, seed: 107)
            .Tone(
                Waveform.SoftSquare,
                90,
                new Envelope(0.02f, 0.3f),
                0.5f,
                glideTo: 120,
                lowPassHz: 700
            )
            .Noise(new Envelope(0.02f, 0.25f), 0.35f, lowPassHz: 1400, highPassHz: 200)
            .Render(peak: 0.2f);

    /// <summary>
    /// The faint second tone starts and ends at exactly twice the first, 840 to 1240 Hz over 420 to
    /// 620 Hz; change both together to keep it an octave above.
    /// </summary>
    private static AudioClip MakeHowl() =>
        new SoundSketch(Howl, seed: 109)
            .Tone(Waveform.Sine, 420, new Envelope(0.3f, 1.1f), 0.5f, glideTo: 620)
            .Tone(Waveform.Sine, 840, new Envelope(0.3f, 1.1f), 0.08f, glideTo: 1240)
            .Render(peak: 0.2f);

    /// <summary>
    /// Equal temperament: each 12 semitones double or halve 261.63 Hz, so 7 gives about 392 Hz.
    /// Dividing by 12f matters, since integer division would turn 7 / 12 into 0 and flatten the
    /// notes within an octave to middle C.
    /// </summary>
    private static float Pitch(int semitonesFromMiddleC) =>
        261.63f * MathF.Pow(2, semitonesFromMiddleC / 12f);
}
