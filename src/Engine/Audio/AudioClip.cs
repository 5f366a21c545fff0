namespace Brindor.Engine.Audio;

/// <summary>A sound held in memory as float samples from -1 to 1, interleaved when it has two channels.</summary>
public sealed class AudioClip
{
    public const int MaximumChannels = 2;

    private readonly float[] _samples;

    /// <summary>Makes a clip from a copy of <paramref name="samples"/>.</summary>
    public AudioClip(string name, ReadOnlySpan<float> samples, int channels, int sampleRate)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (channels is < 1 or > MaximumChannels)
            throw new ArgumentOutOfRangeException(
                nameof(channels),
                channels,
                $"The clip \"{name}\" needs one or two channels."
            );
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        if (samples.Length % channels != 0)
            throw new ArgumentException(
                $"The clip \"{name}\" has {samples.Length} samples, which is no whole number of {channels}-channel frames.",
                nameof(samples)
            );
        foreach (var sample in samples)
        {
            if (!float.IsFinite(sample))
                throw new ArgumentException(
                    $"The clip \"{name}\" holds a sample that is not a finite number.",
                    nameof(samples)
                );
        }
        Name = name;
        Channels = channels;
        SampleRate = sampleRate;
        _samples = samples.ToArray();
    }

    public string Name { get; }

    public int Channels { get; }

    /// <summary>Frames per second.</summary>
    public int SampleRate { get; }

    /// <summary>Frames in the clip; a frame holds one sample per channel.</summary>
    public int Frames => _samples.Length / Channels;

    /// <summary>Seconds the clip lasts at its own rate.</summary>
    public float Length => (float)Frames / SampleRate;

    public ReadOnlySpan<float> Samples => _samples;

    public override string ToString() => Name;

    internal float[] SampleArray => _samples;
}
