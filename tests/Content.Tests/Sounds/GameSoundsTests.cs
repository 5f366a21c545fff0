/*
 * Registers the game's sounds under a headless host and checks the resulting clips by their
 * samples and lengths. Peak supplies the loudness used both for the shared ceiling and for
 * comparing the music with the other sounds.
 */
using Brindor.Content.Sounds;
using Brindor.Engine.Assets;
using Brindor.Engine.Audio;
using Brindor.Engine.Hosting;

namespace Brindor.Content.Tests.Sounds;

public sealed class GameSoundsTests
{
    [Fact]
    public void Every_sound_is_registered_by_name_and_quiet_and_the_music_is_quietest_and_loops_in_whole_bars()
    {
        using var host = new HeadlessHost();
        var clips = GameSounds.Register();

        string[] island =
        [
            GameSounds.Click,
            GameSounds.Open,
            GameSounds.Close,
            GameSounds.Collect,
            GameSounds.Chop,
            GameSounds.Music,
        ];
        foreach (var name in island)
        {
            // Asks for the very same object, so a second clip with equal samples under that path
            // would fail.
            Assert.Same(clips[name], Resources.Load<AudioClip>(GameSounds.PathOf(name)));
            Assert.True(Peak(clips[name]) <= 0.35f, $"{name} is loud");
        }
        var music = clips[GameSounds.Music];
        // The island's own sounds stand above its music; the battle's music has its own level.
        Assert.True(
            Peak(music)
                < island.Where(name => name != GameSounds.Music).Min(name => Peak(clips[name]))
        );
        // Compares the lengths in seconds to two decimals.
        Assert.Equal(MusicLoop.Seconds, music.Length, 2);
        // Short sounds stay short; a press must not ring on.
        Assert.True(clips[GameSounds.Click].Length < 0.1f);
    }

    /// <summary>
    /// Takes absolute values, so a trough of -0.4 counts as 0.4. Max throws on a clip without
    /// samples.
    /// </summary>
    private static float Peak(AudioClip clip) => clip.Samples.ToArray().Max(MathF.Abs);
}
