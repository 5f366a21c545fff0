using Brindor.Core.Utilities.Effects;
using Brindor.Engine.Audio;
using Brindor.Engine.Scenes;
using Brindor.Game.Audio;
using Brindor.Game.Audio.Triggers;

namespace Brindor.Game.Tests.Audio;

public sealed class WorldAudioTriggerTests : AudioFixture
{
    private const float Frame = 1f / 30;

    private (WorldAudioSourceComponent Sound, AudioSource Source) Fountain(
        bool loop,
        bool playOnAwake = false
    )
    {
        var fountain = new SceneObject("Fountain");
        fountain.SetActive(false);
        var source = fountain.AddComponent<AudioSource>();
        source.PlayOnAwake = playOnAwake;
        new SceneObject("Area", fountain).AddComponent<ColliderTrigger>();
        var sound = fountain.AddComponent<WorldAudioSourceComponent>();
        sound.TickProvider = Ticks;
        sound.AudioContainer = Sound();
        sound.Loop = loop;
        sound.MinTimeOut = 1;
        sound.MaxTimeOut = 1;
        fountain.SetActive(true);
        return (sound, source);
    }

    /// <summary>Frames until the source next starts a clip, at most <paramref name="limit"/>.</summary>
    private int FramesUntilPlaying(AudioSource source, int limit)
    {
        for (var frame = 0; frame < limit; frame++)
        {
            if (source.IsPlaying)
                return frame;
            Host.Step(1, Frame);
        }
        return limit;
    }

    [Fact]
    public void A_looping_sound_waits_a_pause_after_every_repeat_and_stops_repeating_when_a_character_leaves()
    {
        var (sound, source) = Fountain(loop: true);
        sound.PlayAudio();
        Host.Step(1, Frame);
        sound.PlayAudio();
        Host.Step(1, Frame);
        Assert.Equal(1, AudioRenderer.ActiveVoiceCount);

        Host.Step(10, Frame);
        Assert.False(source.IsPlaying);
        // Clip of 0.25 s plus a pause of 1 s, counted in 200 ms steps, before each repeat.
        for (var repeat = 0; repeat < 2; repeat++)
        {
            var frames = FramesUntilPlaying(source, 90);
            Assert.InRange(frames * Frame, 0.7f, 1.3f);
            Host.Step(10, Frame);
        }

        sound.StopAudio();
        Assert.False(sound.IsRepeating);
        Assert.Equal(90, FramesUntilPlaying(source, 90));
    }

    [Fact]
    public void Without_loop_a_sound_plays_once_and_a_source_that_plays_on_creation_starts_at_once()
    {
        var (once, source) = Fountain(loop: false);
        once.PlayAudio();
        Host.Step(20, Frame);
        Assert.False(once.IsRepeating);
        Assert.Equal(90, FramesUntilPlaying(source, 90));

        var (_, eager) = Fountain(loop: false, playOnAwake: true);
        Host.Step(1, Frame);
        Assert.True(eager.IsPlaying);
    }

    [Fact]
    public void Animation_and_click_triggers_play_only_sound_containers()
    {
        Audio.Start();
        Audio.SetAudioRoot(Root);
        var holder = new SceneObject("Mill");
        var trigger = holder.AddComponent<AnimationAudioTrigger>();
        trigger.AudioService = Audio;
        trigger.TriggerAudio("not a sound");
        trigger.TriggerAudio(null);
        Host.Step();
        Assert.Equal(0, AudioRenderer.ActiveVoiceCount);
        trigger.TriggerAudio(Sound());
        var click = holder.AddComponent<ClickAudioTrigger>();
        click.AudioService = Audio;
        click.AudioContainer = Sound();
        click.OnPointerClick(null!);
        Host.Step();
        Assert.Equal(2, AudioRenderer.ActiveVoiceCount);
    }
}
