namespace Brindor.Engine.Audio.Synthesis;

/// <summary>
/// Builds a short mono sound from layered tones and filtered noise, then makes it safe to play: any DC offset is
/// taken out, the peak is set to a quiet level and the tail fades to silence. The same sketch and seed always
/// give the same samples.
/// </summary>
public sealed class SoundSketch
{
    /// <summary>No sketch peaks above this (about -6 dB of full scale), so that sounds stay quiet beside music.</summary>
    public const float QuietCeiling = 0.5f;

    public const float DefaultPeak = 0.3f;

    // The tail fades over these seconds, so a sound never stops on a step.
    private const float TailFadeSeconds = 0.004f;

    // Below hearing: taking this out removes DC without thinning the sound.
    private const float OffsetCornerHz = 20f;

    private readonly List<Layer> _layers = [];
    private readonly int _seed;

    public SoundSketch(string name, int seed = 1, int sampleRate = AudioRenderer.SampleRate)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        Name = name;
        _seed = seed;
        SampleRate = sampleRate;
    }

    public string Name { get; }

    public int SampleRate { get; }

    /// <summary>
    /// Adds a tone starting at <paramref name="start"/> seconds, sliding from <paramref name="frequency"/> to
    /// <paramref name="glideTo"/> over its envelope (0: no slide), softened above <paramref name="lowPassHz"/> (0: not).
    /// </summary>
    public SoundSketch Tone(
        Waveform waveform,
        float frequency,
        Envelope envelope,
        float level = 1,
        float start = 0,
        float glideTo = 0,
        float lowPassHz = 0
    )
    {
        CheckFrequency(frequency, nameof(frequency));
        if (glideTo != 0)
            CheckFrequency(glideTo, nameof(glideTo));
        if (lowPassHz != 0)
            CheckFrequency(lowPassHz, nameof(lowPassHz));
        _layers.Add(
            new Layer(
                waveform,
                frequency,
                glideTo == 0 ? frequency : glideTo,
                Checked(envelope),
                CheckLevel(level),
                CheckStart(start),
                lowPassHz,
                0
            )
        );
        return this;
    }

    /// <summary>Adds seeded noise kept between <paramref name="highPassHz"/> (0: no floor) and <paramref name="lowPassHz"/>.</summary>
    public SoundSketch Noise(
        Envelope envelope,
        float level,
        float lowPassHz,
        float highPassHz = 0,
        float start = 0
    )
    {
        CheckFrequency(lowPassHz, nameof(lowPassHz));
        if (highPassHz != 0)
            CheckFrequency(highPassHz, nameof(highPassHz));
        _layers.Add(
            new Layer(
                null,
                0,
                0,
                Checked(envelope),
                CheckLevel(level),
                CheckStart(start),
                lowPassHz,
                highPassHz
            )
        );
        return this;
    }

    /// <summary>Renders the layers into a clip whose loudest sample is <paramref name="peak"/>.</summary>
    public AudioClip Render(float peak = DefaultPeak)
    {
        if (!(peak > 0 && peak <= QuietCeiling))
            throw new ArgumentOutOfRangeException(
                nameof(peak),
                peak,
                $"The sound \"{Name}\" may peak above 0 and at most {QuietCeiling}."
            );
        if (_layers.Count == 0)
            throw new InvalidOperationException($"The sound \"{Name}\" has nothing in it.");
        var seconds = _layers.Max(layer => layer.Start + layer.Envelope.Duration) + TailFadeSeconds;
        var samples = new float[(int)MathF.Ceiling(seconds * SampleRate)];
        var noise = new Random(_seed);
        foreach (var layer in _layers)
            layer.AddTo(samples, SampleRate, noise);
        OnePoleFilter.HighPass(OffsetCornerHz, SampleRate).Process(samples);
        Normalize(samples, peak);
        FadeTail(samples);
        return new AudioClip(Name, samples, 1, SampleRate);
    }

    private static void Normalize(Span<float> samples, float peak)
    {
        var loudest = 0f;
        foreach (var sample in samples)
            loudest = Math.Max(loudest, MathF.Abs(sample));
        if (loudest == 0)
            return;
        var scale = peak / loudest;
        foreach (ref var sample in samples)
            sample *= scale;
    }

    private void FadeTail(Span<float> samples)
    {
        var fade = Math.Min(samples.Length, (int)(TailFadeSeconds * SampleRate));
        var tail = samples[^fade..];
        for (var i = 0; i < fade; i++)
            tail[i] *= (float)(fade - 1 - i) / fade;
    }

    private void CheckFrequency(float hertz, string name)
    {
        if (!(float.IsFinite(hertz) && hertz > 0 && hertz < SampleRate / 2f))
            throw new ArgumentOutOfRangeException(
                name,
                hertz,
                $"A frequency of the sound \"{Name}\" lies above 0 and below half its sample rate."
            );
    }

    private static Envelope Checked(Envelope envelope)
    {
        envelope.Validate();
        return envelope;
    }

    private float CheckLevel(float level) =>
        float.IsFinite(level) && level >= 0
            ? level
            : throw new ArgumentOutOfRangeException(
                nameof(level),
                level,
                $"A layer of the sound \"{Name}\" needs a level of 0 or more."
            );

    private float CheckStart(float start) =>
        float.IsFinite(start) && start >= 0
            ? start
            : throw new ArgumentOutOfRangeException(
                nameof(start),
                start,
                $"A layer of the sound \"{Name}\" starts at 0 seconds or later."
            );

    /// <summary>A tone when it has a waveform, else noise.</summary>
    private sealed record Layer(
        Waveform? Waveform,
        float StartHz,
        float EndHz,
        Envelope Envelope,
        float Level,
        float Start,
        float LowPassHz,
        float HighPassHz
    )
    {
        public void AddTo(Span<float> samples, int sampleRate, Random noise)
        {
            var first = (int)(Start * sampleRate);
            var count = Math.Min(
                samples.Length - first,
                (int)MathF.Ceiling(Envelope.Duration * sampleRate)
            );
            var softens = LowPassHz > 0;
            var thins = HighPassHz > 0;
            var lowPass = softens ? OnePoleFilter.LowPass(LowPassHz, sampleRate) : default;
            var highPass = thins ? OnePoleFilter.HighPass(HighPassHz, sampleRate) : default;
            var duration = Math.Max(Envelope.Duration, 1f / sampleRate);
            var glide = EndHz / StartHz;
            var phase = 0.0;
            for (var i = 0; i < count; i++)
            {
                var time = (float)i / sampleRate;
                float value;
                if (Waveform is { } waveform)
                {
                    value = Oscillator.Sample(waveform, phase);
                    phase += StartHz * MathF.Pow(glide, time / duration) / sampleRate;
                }
                else
                {
                    value = (float)(noise.NextDouble() * 2 - 1);
                }
                if (thins)
                    value = highPass.Process(value);
                if (softens)
                    value = lowPass.Process(value);
                samples[first + i] += value * Level * Envelope.LevelAt(time);
            }
        }
    }
}
