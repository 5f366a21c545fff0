/*
 * Checks the clips that SoundKit generates by reading their samples directly, so neither a host
 * nor an audio output is needed. The theories pass voices by name, and Make turns each name into a
 * freshly built clip.
 */
using Brindor.Engine.Audio;
using Brindor.Engine.Audio.Synthesis;

namespace Brindor.Engine.Tests.Audio.Synthesis;

/// <summary>The ready sounds are short, quiet, centred on silence and the same every time.</summary>
public sealed class SoundKitTests
{
    // Loud enough to be heard beside the others, never near full scale.
    private const float QuietestPeak = 0.1f;

    // Mean level as a share of the peak; anything above this is a felt offset.
    private const float OffsetShare = 0.01f;

    /// <summary>
    /// Each row gives a name and the shortest and longest length allowed, in seconds.
    /// </summary>
    public static TheoryData<string, float, float> Voices =>
        new()
        {
            { SoundKit.ClickName, 0.02f, 0.08f },
            { SoundKit.PopName, 0.06f, 0.2f },
            { SoundKit.CollectName, 0.3f, 0.8f },
            { SoundKit.ChopName, 0.1f, 0.3f },
        };

    [Theory]
    [MemberData(nameof(Voices))]
    public void Every_voice_is_short_quiet_unclipped_and_without_offset(
        string name,
        float shortest,
        float longest
    )
    {
        var clip = Make(name);
        var samples = clip.Samples.ToArray();
        var peak = samples.Max(MathF.Abs);

        Assert.Equal(name, clip.Name);
        Assert.Equal(1, clip.Channels);
        Assert.Equal(AudioRenderer.SampleRate, clip.SampleRate);
        Assert.InRange(clip.Length, shortest, longest);
        Assert.InRange(peak, QuietestPeak, SoundSketch.QuietCeiling);
        // The limit grows with the peak: at a peak of 0.2 the mean must stay below 0.002.
        Assert.True(MathF.Abs(samples.Average()) < OffsetShare * peak, $"{name} sits off centre");
        // Ending on exactly 0 avoids a click when the voice runs out.
        Assert.Equal(0, samples[^1]);
    }

    [Theory]
    [InlineData(SoundKit.ClickName)]
    [InlineData(SoundKit.PopName)]
    [InlineData(SoundKit.CollectName)]
    [InlineData(SoundKit.ChopName)]
    public void Every_voice_comes_out_the_same_each_time(string name)
    {
        // Builds the clip twice and compares every sample, so any noise in a voice has to be
        // repeatable.
        Assert.Equal(Make(name).Samples.ToArray(), Make(name).Samples.ToArray());
    }

    [Fact]
    public void A_press_is_heard_from_its_first_millisecond()
    {
        var samples = SoundKit.Click().Samples;
        var peak = samples.ToArray().Max(MathF.Abs);
        // A thousandth of the sample rate is the number of samples in one millisecond, as the clip
        // is mono.
        var firstMillisecond = samples[..(AudioRenderer.SampleRate / 1000)].ToArray();

        Assert.True(firstMillisecond.Max(MathF.Abs) > 0.5f * peak, "The click starts late");
        // Looks at the second sample, so the first may still be 0.
        Assert.NotEqual(0, samples[1]);
    }

    /// <summary>
    /// A voice added to the test data needs a case here too, or its tests throw.
    /// </summary>
    private static AudioClip Make(string name) =>
        name switch
        {
            SoundKit.ClickName => SoundKit.Click(),
            SoundKit.PopName => SoundKit.Pop(),
            SoundKit.CollectName => SoundKit.Collect(),
            SoundKit.ChopName => SoundKit.Chop(),
            _ => throw new ArgumentOutOfRangeException(nameof(name), name, "No such voice."),
        };
}
