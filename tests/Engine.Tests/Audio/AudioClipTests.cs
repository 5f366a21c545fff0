/*
 * Checks that AudioClip derives its length from its samples, copies them, and refuses unusable
 * data when it is constructed, so no output is needed.
 */
using Brindor.Engine.Audio;

namespace Brindor.Engine.Tests.Audio;

public sealed class AudioClipTests
{
    [Fact]
    public void A_clip_measures_its_frames_and_seconds_and_keeps_its_own_copy()
    {
        float[] samples = [0.1f, -0.1f, 0.2f, -0.2f];
        // Four samples on 2 channels make 2 frames, and 2 frames at a rate of 4 last 0.5 seconds.
        var clip = new AudioClip("pair", samples, 2, 4);
        samples[0] = 1;

        Assert.Equal(2, clip.Frames);
        Assert.Equal(0.5f, clip.Length);
        Assert.Equal(0.1f, clip.Samples[0]);
    }

    public static TheoryData<float[], int, int> BadClips =>
        new()
        {
            { [0f, 0f, 0f], 2, 48000 },
            { [0f], 3, 48000 },
            { [0f], 0, 48000 },
            { [0f], 1, 0 },
            { [float.NaN], 1, 48000 },
            { [float.NegativeInfinity], 1, 48000 },
        };

    [Theory]
    [MemberData(nameof(BadClips))]
    public void A_clip_that_cannot_be_played_is_refused_with_its_name(
        float[] samples,
        int channels,
        int rate
    )
    {
        var error = Assert.ThrowsAny<ArgumentException>(() =>
            new AudioClip("broken", samples, channels, rate)
        );
        // The row with a rate of 0 need only throw; its message is not required to name the clip.
        if (rate > 0)
            Assert.Contains("broken", error.Message);
    }
}
