using Brindor.Engine.Audio;
using Brindor.Engine.Scenes;
using Brindor.Engine.Tests.Support;

namespace Brindor.Engine.Tests.Audio;

/// <summary>
/// Audio tests: clips made of known samples, sources on fresh objects, and what the mixer sends out to an output
/// that the test stands in for.
/// </summary>
public abstract class AudioFixture : EngineTest
{
    protected const int Rate = AudioRenderer.SampleRate;

    protected AudioFixture() => AudioRenderer.AttachOutput();

    protected override void Cleanup() => AudioRenderer.DetachOutput();

    /// <summary>A mono clip that holds <paramref name="level"/> throughout.</summary>
    protected static AudioClip Constant(float level, int frames, string name = "constant") =>
        new(name, Enumerable.Repeat(level, frames).ToArray(), 1, Rate);

    /// <summary>A mono clip whose sample n is n / frames, so a sample read back tells where playing stood.</summary>
    protected static AudioClip Ramp(int frames) =>
        new("ramp", Enumerable.Range(0, frames).Select(n => (float)n / frames).ToArray(), 1, Rate);

    protected static AudioSource MakeSource(AudioClip? clip = null, string name = "speaker")
    {
        var source = new SceneObject(name).AddComponent<AudioSource>();
        source.Clip = clip;
        return source;
    }

    /// <summary>The next <paramref name="frames"/> stereo frames, left then right.</summary>
    protected static float[] Render(int frames)
    {
        var buffer = new float[frames * AudioRenderer.Channels];
        AudioRenderer.Render(buffer);
        return buffer;
    }

    protected static float[] Left(float[] stereo) => [.. stereo.Where((_, i) => i % 2 == 0)];

    protected static float[] Right(float[] stereo) => [.. stereo.Where((_, i) => i % 2 == 1)];
}
