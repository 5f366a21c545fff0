/*
 * Checks the components that start sounds from the world: an area that reacts to characters, a
 * repeating source, and triggers for animations and clicks. Fountain builds the first two from a
 * template and returns the sound with its source, whose playing state the tests follow frame by
 * frame at 1/30 s. The area's sound plays on its own source, while the animation and click
 * triggers go through the audio service, so only their test starts it.
 */
using Brindor.Engine.Audio;
using Brindor.Engine.Scenes;
using Brindor.Game.Audio.Triggers;
using Brindor.Game.Characters.Sounds;
using Brindor.Game.Characters.Views;
using Brindor.Game.World.Colliders;
using Brindor.Modules.StateCharts.Factory;

namespace Brindor.Game.Tests.Audio;

public sealed class WorldAudioTriggerTests : AudioFixture
{
    private const float Frame = 1f / 30;

    [Fact]
    public void A_character_walking_into_the_area_starts_the_sound_and_a_crate_does_not()
    {
        var (_, source) = Fountain(loop: false);
        var area = source.SceneObject.GetComponentInChildren<ColliderTrigger>()!.SceneObject;
        var crate = new SceneObject("Crate");
        // The crate carries the very component the area was first set to react to, so it would
        // start the sound if the area had not been switched over to characters.
        crate.AddComponent<AudioSource>();
        var villager = new SceneObject("Villager");
        villager.AddComponent<AiAgentView>();

        // Reports the contact directly, so no physics is involved.
        area.NotifyTriggerEnter(crate);
        Host.Step(1, Frame);
        Assert.False(source.IsPlaying);
        area.NotifyTriggerEnter(villager);
        Host.Step(1, Frame);
        Assert.True(source.IsPlaying);
    }

    /// <summary>
    /// Builds a sound with a child area, a short tone and, through equal minimum and maximum, a
    /// pause of exactly 1 s.
    /// </summary>
    private (WorldAudioSourceComponent Sound, AudioSource Source) Fountain(
        bool loop,
        bool playOnAwake = false
    )
    {
        // Made as the world makes it, by a template, so that the sound finds its area's trigger when it wakes.
        var fountain = new SceneTemplate(
            "Fountain",
            () =>
            {
                var root = new SceneObject("Fountain");
                root.AddComponent<AudioSource>().PlayOnAwake = playOnAwake;
                // The area is left reacting to sound sources; the sound makes it listen for characters.
                new SceneObject("Area", root)
                    .AddComponent<ColliderTrigger>()
                    .SetTriggerReactionType<AudioSource>();
                var sound = root.AddComponent<WorldAudioSourceComponent>();
                TemplateInjector.Fill(sound, Ticks);
                sound.AudioContainer = Sound();
                sound.Loop = loop;
                sound.MinTimeOut = 1;
                sound.MaxTimeOut = 1;
                return root;
            }
        ).Instantiate();
        var sound = fountain.GetComponent<WorldAudioSourceComponent>()!;
        var source = fountain.GetComponent<AudioSource>()!;
        return (sound, source);
    }

    /// <summary>Frames until the source next starts a clip, at most <paramref name="limit"/>.</summary>
    private int FramesUntilPlaying(AudioSource source, int limit)
    {
        // Playing is checked before each step, so a source that already plays gives 0, and a
        // result equal to the limit means that no check found it playing.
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
        // Asking again while the sound plays must not add a second voice.
        sound.PlayAudio();
        Host.Step(1, Frame);
        Assert.Equal(1, AudioRenderer.ActiveVoiceCount);

        // Ten frames are about 0.33 s, just past the end of the 0.25 s clip.
        Host.Step(10, Frame);
        Assert.False(source.IsPlaying);
        // Clip of 0.25 s plus a pause of 1 s, counted in 200 ms steps, before each repeat.
        for (var repeat = 0; repeat < 2; repeat++)
        {
            var frames = FramesUntilPlaying(source, 90);
            // A repeat comes about 1.25 s after the last start, and some 0.33 s of that is already
            // stepped over, leaving roughly 0.9 s. The wide range allows for the coarse counting
            // of the pause.
            Assert.InRange(frames * Frame, 0.7f, 1.3f);
            // Steps past the clip, so the next search begins in silence.
            Host.Step(10, Frame);
        }

        sound.StopAudio();
        Assert.False(sound.IsRepeating);
        // 90 frames are 3 s, more than two full rounds, so a repeat still pending would show up.
        Assert.Equal(90, FramesUntilPlaying(source, 90));
    }

    [Fact]
    public void Without_loop_a_sound_plays_once_and_a_source_that_plays_on_creation_starts_at_once()
    {
        var (once, source) = Fountain(loop: false);
        once.PlayAudio();
        // 20 frames are about 0.67 s, so the single play is over before the silence is measured.
        Host.Step(20, Frame);
        Assert.False(once.IsRepeating);
        Assert.Equal(90, FramesUntilPlaying(source, 90));

        // PlayAudio is not called here, so only the source's own setting can start it.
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
        TemplateInjector.Fill(trigger, Audio);
        // Text and null are not sound containers and must be ignored without an exception.
        trigger.TriggerAudio("not a sound");
        trigger.TriggerAudio(null);
        Host.Step();
        Assert.Equal(0, AudioRenderer.ActiveVoiceCount);
        trigger.TriggerAudio(Sound());
        var click = holder.AddComponent<ClickAudioTrigger>();
        TemplateInjector.Fill(click, Audio);
        click.AudioContainer = Sound();
        // The click handler has to manage without any event data.
        click.OnPointerClick(null!);
        Host.Step();
        // One voice comes from the animation trigger and one from the click.
        Assert.Equal(2, AudioRenderer.ActiveVoiceCount);
    }
}
