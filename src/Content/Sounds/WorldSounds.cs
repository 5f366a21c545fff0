using Brindor.Engine.Audio;
using Brindor.Engine.Audio.Synthesis;

namespace Brindor.Content.Sounds;

/// <summary>
/// The island's sounds: a tree falling, a rock crumbling, a bush rustling, a chest springing open, a crop cut
/// and sown, a cow lowing, a hen
/// clucking, a sheep bleating, dynamite going off, a locked thing refusing, the bakery's oven crackling and the surf
/// on the beach. Soft and short, like the rest.
/// </summary>
public static class WorldSounds
{
    public const string Fell = "Fell";
    public const string Crumble = "Crumble";
    public const string Rustle = "Rustle";
    public const string ChestOpen = "ChestOpen";
    public const string Harvest = "Harvest";
    public const string Sow = "Sow";
    public const string Moo = "Moo";
    public const string Cluck = "Cluck";
    public const string Baa = "Baa";
    public const string Blast = "Blast";
    public const string Locked = "Locked";
    public const string Oven = "Oven";
    public const string Surf = "Surf";

    public static IReadOnlyDictionary<string, Func<AudioClip>> All { get; } =
        new Dictionary<string, Func<AudioClip>>(StringComparer.Ordinal)
        {
            [Fell] = MakeFell,
            [Crumble] = MakeCrumble,
            [Rustle] = MakeRustle,
            [ChestOpen] = MakeChestOpen,
            [Harvest] = MakeHarvest,
            [Sow] = MakeSow,
            [Moo] = MakeMoo,
            [Cluck] = MakeCluck,
            [Baa] = MakeBaa,
            [Blast] = MakeBlast,
            [Locked] = MakeLocked,
            [Oven] = MakeOven,
            [Surf] = MakeSurf,
        };

    /// <summary>A creak as the trunk gives, a swish through the leaves and a soft thump on the grass.</summary>
    private static AudioClip MakeFell() =>
        new SoundSketch(Fell, seed: 53)
            .Tone(
                Waveform.Triangle,
                140,
                new Envelope(0.05f, 0.35f),
                0.35f,
                glideTo: 95,
                lowPassHz: 900
            )
            .Noise(new Envelope(0.25f, 0.35f), 0.4f, lowPassHz: 3800, highPassHz: 700, start: 0.15f)
            .Tone(Waveform.Sine, 90, Envelope.Pluck(0.003f, 0.3f), 0.9f, start: 0.75f, glideTo: 55)
            .Noise(Envelope.Pluck(0.002f, 0.18f), 0.5f, lowPassHz: 900, start: 0.75f)
            .Render(peak: 0.3f);

    /// <summary>Pebbles tumbling over a low grind.</summary>
    private static AudioClip MakeCrumble() =>
        new SoundSketch(Crumble, seed: 59)
            .Noise(new Envelope(0.02f, 0.5f), 0.6f, lowPassHz: 1600, highPassHz: 120)
            .Tone(Waveform.Sine, 75, Envelope.Pluck(0.01f, 0.45f), 0.6f, glideTo: 50)
            .Noise(
                Envelope.Pluck(0.001f, 0.04f),
                0.35f,
                lowPassHz: 4200,
                highPassHz: 1500,
                start: 0.12f
            )
            .Noise(
                Envelope.Pluck(0.001f, 0.04f),
                0.3f,
                lowPassHz: 4200,
                highPassHz: 1500,
                start: 0.27f
            )
            .Render(peak: 0.28f);

    /// <summary>Leaves shaken: a brief airy rustle.</summary>
    private static AudioClip MakeRustle() =>
        new SoundSketch(Rustle, seed: 61)
            .Noise(new Envelope(0.04f, 0.3f), 0.6f, lowPassHz: 6000, highPassHz: 1800)
            .Noise(new Envelope(0.03f, 0.2f), 0.4f, lowPassHz: 5000, highPassHz: 2200, start: 0.18f)
            .Render(peak: 0.22f);

    /// <summary>A wooden lid knocked open and a little chime of what is inside.</summary>
    private static AudioClip MakeChestOpen() =>
        new SoundSketch(ChestOpen, seed: 67)
            .Tone(Waveform.Triangle, 260, Envelope.Pluck(0.001f, 0.08f), 0.6f, glideTo: 200)
            .Noise(Envelope.Pluck(0.001f, 0.05f), 0.4f, lowPassHz: 2200, highPassHz: 300)
            .Tone(Waveform.Sine, 1318.5f, Envelope.Pluck(0.003f, 0.3f), 0.5f, start: 0.1f)
            .Tone(Waveform.Sine, 1760f, Envelope.Pluck(0.003f, 0.35f), 0.5f, start: 0.18f)
            .Render(peak: 0.26f);

    /// <summary>A scythe through stalks: a quick bright swish.</summary>
    private static AudioClip MakeHarvest() =>
        new SoundSketch(Harvest, seed: 71)
            .Noise(new Envelope(0.06f, 0.14f), 0.7f, lowPassHz: 7000, highPassHz: 2500)
            .Tone(
                Waveform.Sine,
                880,
                Envelope.Pluck(0.004f, 0.2f),
                0.25f,
                start: 0.08f,
                glideTo: 1175
            )
            .Render(peak: 0.24f);

    /// <summary>Seeds dropping onto soil: a few soft pats.</summary>
    private static AudioClip MakeSow() =>
        new SoundSketch(Sow, seed: 73)
            .Noise(Envelope.Pluck(0.002f, 0.05f), 0.5f, lowPassHz: 1800, highPassHz: 300)
            .Noise(
                Envelope.Pluck(0.002f, 0.05f),
                0.4f,
                lowPassHz: 1800,
                highPassHz: 300,
                start: 0.09f
            )
            .Noise(
                Envelope.Pluck(0.002f, 0.05f),
                0.35f,
                lowPassHz: 1800,
                highPassHz: 300,
                start: 0.17f
            )
            .Tone(Waveform.Sine, 520, Envelope.Pluck(0.003f, 0.12f), 0.2f, start: 0.05f)
            .Render(peak: 0.2f);

    /// <summary>A content cow: a low hum that swells and sinks.</summary>
    private static AudioClip MakeMoo() =>
        new SoundSketch(Moo, seed: 79)
            .Tone(
                Waveform.SoftSquare,
                150,
                new Envelope(0.12f, 0.2f, 0.7f, 0.7f, 0.25f),
                0.5f,
                glideTo: 118,
                lowPassHz: 700
            )
            .Tone(
                Waveform.Sine,
                300,
                new Envelope(0.15f, 0.2f, 0.5f, 0.6f, 0.2f),
                0.3f,
                glideTo: 236,
                lowPassHz: 900
            )
            .Render(peak: 0.24f);

    /// <summary>A pleased hen: two short clucks and a rising third.</summary>
    private static AudioClip MakeCluck() =>
        new SoundSketch(Cluck, seed: 97)
            .Tone(Waveform.Triangle, 620, Envelope.Pluck(0.004f, 0.07f), 0.6f, lowPassHz: 2400)
            .Tone(
                Waveform.Triangle,
                660,
                Envelope.Pluck(0.004f, 0.07f),
                0.55f,
                start: 0.13f,
                lowPassHz: 2400
            )
            .Tone(
                Waveform.Triangle,
                560,
                new Envelope(0.01f, 0.1f),
                0.6f,
                start: 0.27f,
                glideTo: 820,
                lowPassHz: 2600
            )
            .Render(peak: 0.22f);

    /// <summary>A sheep's soft bleat: a wavering note that sinks a little.</summary>
    private static AudioClip MakeBaa() =>
        new SoundSketch(Baa, seed: 101)
            .Tone(
                Waveform.SoftSquare,
                400,
                new Envelope(0.05f, 0.15f, 0.6f, 0.35f, 0.15f),
                0.5f,
                glideTo: 360,
                lowPassHz: 1400
            )
            .Tone(
                Waveform.Sine,
                800,
                new Envelope(0.06f, 0.15f, 0.5f, 0.3f, 0.12f),
                0.25f,
                glideTo: 720,
                lowPassHz: 1800
            )
            .Render(peak: 0.22f);

    /// <summary>A muffled boom with falling grit, kept gentle.</summary>
    private static AudioClip MakeBlast() =>
        new SoundSketch(Blast, seed: 83)
            .Tone(Waveform.Sine, 70, Envelope.Pluck(0.004f, 0.7f), 1, glideTo: 35)
            .Noise(Envelope.Pluck(0.003f, 0.6f), 0.8f, lowPassHz: 1200)
            .Noise(new Envelope(0.1f, 0.5f), 0.25f, lowPassHz: 4500, highPassHz: 1500, start: 0.25f)
            .Render(peak: 0.34f);

    /// <summary>Two low notes falling: not now.</summary>
    private static AudioClip MakeLocked() =>
        new SoundSketch(Locked, seed: 89)
            .Tone(Waveform.Triangle, 392, Envelope.Pluck(0.003f, 0.12f), 0.7f, lowPassHz: 1500)
            .Tone(
                Waveform.Triangle,
                294,
                Envelope.Pluck(0.003f, 0.18f),
                0.7f,
                start: 0.12f,
                lowPassHz: 1500
            )
            .Render(peak: 0.22f);

    // The embers' ticks in the oven's crackle: how loud each is and when in seconds it ticks.
    private static readonly (float Gain, float Start)[] Embers =
    [
        (0.4f, 0.2f),
        (0.3f, 0.55f),
        (0.35f, 0.8f),
    ];

    /// <summary>Embers ticking over the low roar of the fire in the oven.</summary>
    private static AudioClip MakeOven() =>
        Embers
            .Aggregate(
                new SoundSketch(Oven, seed: 97).Noise(
                    new Envelope(0.3f, 0.6f),
                    0.5f,
                    lowPassHz: 500,
                    highPassHz: 60
                ),
                (sketch, ember) =>
                    sketch.Noise(
                        Envelope.Pluck(0.001f, 0.03f),
                        ember.Gain,
                        lowPassHz: 5000,
                        highPassHz: 1800,
                        start: ember.Start
                    )
            )
            .Render(peak: 0.2f);

    /// <summary>A wave rolling up the sand and hissing back.</summary>
    private static AudioClip MakeSurf() =>
        new SoundSketch(Surf, seed: 101)
            .Noise(new Envelope(0.8f, 1.4f), 0.6f, lowPassHz: 1400, highPassHz: 90)
            .Noise(new Envelope(0.5f, 0.9f), 0.35f, lowPassHz: 6000, highPassHz: 2000, start: 0.9f)
            .Render(peak: 0.22f);
}
