namespace Brindor.Engine.Audio.Synthesis;

/// <summary>
/// The game's ready sounds, made from code: soft, short and quiet. Each call builds a fresh clip; content builds
/// them once and registers them.
/// </summary>
public static class SoundKit
{
    public const string ClickName = "Click";
    public const string PopName = "Pop";
    public const string CollectName = "Collect";
    public const string ChopName = "Chop";

    /// <summary>A button press: a short wooden tick with a rounded body, at full level from its first millisecond.</summary>
    public static AudioClip Click() =>
        new SoundSketch(ClickName, seed: 11)
            .Tone(Waveform.Sine, 1600, Envelope.Pluck(0.0005f, 0.035f), glideTo: 1100)
            .Tone(Waveform.Triangle, 800, Envelope.Pluck(0.0005f, 0.025f), level: 0.4f)
            .Noise(Envelope.Pluck(0.0002f, 0.006f), 0.25f, lowPassHz: 5000, highPassHz: 1500)
            .Render(peak: 0.22f);

    /// <summary>A panel opening: a round bubble that rises as it bursts.</summary>
    public static AudioClip Pop() =>
        new SoundSketch(PopName, seed: 23)
            .Tone(Waveform.Sine, 320, Envelope.Pluck(0.002f, 0.09f), glideTo: 760)
            .Tone(
                Waveform.SoftSquare,
                640,
                Envelope.Pluck(0.002f, 0.04f),
                level: 0.12f,
                glideTo: 1300,
                lowPassHz: 1800
            )
            .Render(peak: 0.26f);

    /// <summary>Something gathered: a leafy rustle under two bright, rising bell notes.</summary>
    public static AudioClip Collect() =>
        new SoundSketch(CollectName, seed: 37)
            .Noise(new Envelope(0.015f, 0.12f), 0.35f, lowPassHz: 5200, highPassHz: 1400)
            .Tone(Waveform.Sine, 1046.5f, Envelope.Pluck(0.003f, 0.3f), level: 0.7f, start: 0.02f)
            .Tone(Waveform.Sine, 2093f, Envelope.Pluck(0.003f, 0.12f), level: 0.12f, start: 0.02f)
            .Tone(Waveform.Sine, 1568f, Envelope.Pluck(0.003f, 0.38f), level: 0.7f, start: 0.1f)
            .Tone(Waveform.Triangle, 3136f, Envelope.Pluck(0.003f, 0.1f), level: 0.08f, start: 0.1f)
            .Render(peak: 0.28f);

    /// <summary>An axe in wood: a dull thud with a splintering crack on top.</summary>
    public static AudioClip Chop() =>
        new SoundSketch(ChopName, seed: 41)
            .Tone(Waveform.Sine, 170, Envelope.Pluck(0.001f, 0.14f), glideTo: 85)
            .Tone(
                Waveform.Triangle,
                430,
                Envelope.Pluck(0.001f, 0.045f),
                level: 0.45f,
                glideTo: 330
            )
            .Noise(Envelope.Pluck(0.0005f, 0.07f), 0.6f, lowPassHz: 2600, highPassHz: 250)
            .Render(peak: 0.32f);
}
