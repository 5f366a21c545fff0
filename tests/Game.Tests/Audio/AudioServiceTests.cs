/*
 * Exercises the audio service through its public calls and through messages on the hub, judging
 * the outcome by mixer levels, the sources on the root and the number of active voices. A typical
 * test starts the service, gives it the root, triggers sounds and steps the host, because voices
 * and fades only move with frames. Levels set on the mixer before Start count as a channel's base
 * level, so the order of those two calls matters. The last tests work on sound containers
 * directly.
 */
using Brindor.Engine.Audio;
using Brindor.Engine.Hosting;
using Brindor.Game.Audio;
using Brindor.Game.Audio.Containers;
using Brindor.Game.Device;
using Brindor.Game.Notifications.InGame;
using Brindor.ZoneSimulation.Actions.Quests;
using Brindor.ZoneSimulation.Modules.Boat;
using Brindor.ZoneSimulation.Modules.Buildings;
using Brindor.ZoneSimulation.Modules.Orders;
using Brindor.ZoneSimulation.State.Events;

namespace Brindor.Game.Tests.Audio;

public sealed class AudioServiceTests : AudioFixture
{
    /// <summary>
    /// Tolerance for comparing loudness values.
    /// </summary>
    private const float Decibels = 0.01f;

    /// <summary>
    /// SetAudioRoot puts the audio sources on Root, so tests that index into them must come through
    /// here first.
    /// </summary>
    private AudioService Started()
    {
        Audio.Start();
        Audio.SetAudioRoot(Root);
        return Audio;
    }

    [Fact]
    public void A_first_run_is_silent_on_music_and_effects_and_a_changed_level_survives_a_restart()
    {
        var audio = Started();
        Assert.Equal(0, audio.GetLoudness(AudioChannel.Master));
        Assert.Equal(AudioService.MinLoudnessLevel, audio.GetLoudness(AudioChannel.Music));
        Assert.Equal(AudioService.MinLoudnessLevel, audio.GetLoudness(AudioChannel.Effects));

        audio.SetVolume(AudioChannel.Music, 0.5f);
        audio.Stop();
        // Wipes the level from the mixer, so the value found after the restart can only come from
        // the saved preferences.
        Mixer.SetFloat("MusicVolume", 0);
        var restarted = CreateService();
        restarted.Start();
        Assert.Equal(-12.7f, restarted.GetLoudness(AudioChannel.Music), 0.1f);
        Assert.Equal(0.5f, restarted.GetVolume(AudioChannel.Music), 0.001f);
        // The preference is stored under the bare channel name and holds the loudness in decibels,
        // not the volume between 0 and 1.
        Assert.Equal(-12.7f, Preferences.GetFloat("Music", 0, usePrefix: false), 0.1f);
    }

    /// <summary>
    /// The base level shifts the quiet end of the curve: with a base of 0 volume 0 gives -80, with
    /// a base of -10 it gives -70, while volume 1 gives 0 in both cases. Reading the volume back
    /// must undo the curve.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 0f)]
    [InlineData(0f, 0f, -80f)]
    [InlineData(-10f, 0f, -70f)]
    [InlineData(-10f, 1f, 0f)]
    public void Volumes_follow_the_loudness_curve_of_the_channels_base_level(
        float baseLoudness,
        float volume,
        float loudness
    )
    {
        // Set before the start, because the service takes the base level from the mixer at that
        // moment.
        Mixer.SetFloat("EffectsVolume", baseLoudness);
        var audio = Started();
        audio.SetVolume(AudioChannel.Effects, volume);
        Assert.Equal(loudness, audio.GetLoudness(AudioChannel.Effects), Decibels);
        Assert.Equal(volume, audio.GetVolume(AudioChannel.Effects), 0.001f);
    }

    [Fact]
    public void Music_fades_out_while_the_window_is_in_the_background_and_comes_back_with_the_focus_at_its_setting()
    {
        var audio = Started();
        // Music is silent on a first run, so it needs a level before a fade can be measured.
        audio.SetVolume(AudioChannel.Music, 1);
        var music = Mixer.FindMatchingGroups("Music")[0];
        // The state is reported before the message goes out, so whoever handles the message
        // already sees the lost focus.
        ApplicationState.Report(hasFocus: false, paused: false);
        Hub.Publish(new ApplicationFocusLostEvent());
        Host.Step(FadeFrames / 2);
        // Half of the 30 frames have passed, so the fade must be under way but not finished.
        Assert.InRange(music.Fade, 0.1f, 0.9f);
        Host.Step(FadeFrames);
        Assert.Equal(0, music.EffectiveGain);
        // The setting stays as the player chose it.
        Assert.Equal(1, audio.GetVolume(AudioChannel.Music), 0.001f);

        ApplicationState.Report(hasFocus: true, paused: false);
        // Only the state was reported this time, without a message, so the service has to notice
        // the returning focus by itself. The extra frame leaves room for that.
        Host.Step(FadeFrames + 1);
        Assert.Equal(1, music.Fade);
        Assert.Equal(1, music.EffectiveGain, 0.001f);
    }

    // Frames of the headless host in which a background fade runs its course.
    private const int FadeFrames = 30;

    /// <summary>
    /// The second argument of ToggleMuting is true to mute and false to unmute. Unmuting brings
    /// back the -6 that the mixer held before Start, even though a first run begins silent.
    /// </summary>
    [Fact]
    public void Unmuting_returns_a_channel_to_its_level_at_start()
    {
        Mixer.SetFloat("MusicVolume", -6);
        var audio = Started();
        audio.ToggleMuting(AudioChannel.Music, false);
        Assert.Equal(-6, audio.GetLoudness(AudioChannel.Music));
        audio.ToggleMuting(AudioChannel.Music, true);
        Assert.Equal(AudioService.MinLoudnessLevel, audio.GetLoudness(AudioChannel.Music));
    }

    [Fact]
    public void Effects_and_interface_sounds_overlap_on_their_shared_sources_and_ambient_is_refused()
    {
        var audio = Started();
        audio.PlayAudio(Sound(), 5, AudioChannel.Effects);
        audio.PlayAudio(Sound(), 0, AudioChannel.Effects);
        audio.PlayAudio(Sound(), 0, AudioChannel.Ui);
        audio.PlayAudio(null, 0, AudioChannel.Ui);
        Host.Step();
        // Three voices from four calls: the null container is ignored, and the sound given 5 is
        // already playing after one step.
        Assert.Equal(3, AudioRenderer.ActiveVoiceCount);
        // The count stays at four however many sounds overlap; the first two of these sources
        // belong to music.
        Assert.Equal(4, Root.GetComponents<AudioSource>().Length);

        // Ambient is passed over without an exception, whereas Music throws here because it has
        // its own method, PlayMusic.
        audio.PlayAudio(Sound(), 0, AudioChannel.Ambient);
        Assert.Throws<ArgumentOutOfRangeException>(() =>
            audio.PlayAudio(Sound(), 0, AudioChannel.Music)
        );
        Host.Step();
        Assert.Equal(3, AudioRenderer.ActiveVoiceCount);
        // Long enough for the 0.25 s tones to run out.
        Host.Step(30);
        Assert.Equal(0, AudioRenderer.ActiveVoiceCount);
    }

    [Fact]
    public void Music_cross_fades_between_the_two_sources_and_stopping_silences_both()
    {
        var audio = Started();
        var sources = Root.GetComponents<AudioSource>();
        audio.PlayMusic(Sound(LongTone, 0.8f), 0);
        // 100 frames of 1/30 s are about 3.3 s, enough for the fade-in to reach the element's
        // volume of 0.8.
        Host.Step(100, 1f / 30);
        Assert.Same(sources[0], audio.CurrentActiveAudioSource);
        Assert.Equal(0.8f, sources[0].Volume, 0.001f);

        audio.PlayMusic(Sound(LongTone), 0);
        // 1.5 s into the cross-fade, so the old source is quieter than 0.8 but still audible. It
        // has been playing for about 4.8 s by now, so music carries on beyond the 2 s length of
        // its clip.
        Host.Step(45, 1f / 30);
        Assert.Same(sources[1], audio.CurrentActiveAudioSource);
        Assert.InRange(sources[0].Volume, 0.01f, 0.79f);
        Assert.True(sources[0].IsPlaying && sources[1].IsPlaying);
        // 3.5 s after the change the fade is over and the old source has stopped.
        Host.Step(60, 1f / 30);
        Assert.False(sources[0].IsPlaying);
        Assert.Equal(1, sources[1].Volume, 0.001f);

        // A third piece goes back to the first source, since the two take turns.
        audio.PlayMusic(Sound(LongTone), 0);
        Host.Step(10);
        Assert.Same(sources[0], audio.CurrentActiveAudioSource);
        // Stopped ten frames into a cross-fade, when both sources are in use.
        audio.StopMusic();
        Assert.False(sources[0].IsPlaying || sources[1].IsPlaying);
        // Many frames pass to show that no leftover fade starts a source again.
        Host.Step(300);
        Assert.False(sources[0].IsPlaying || sources[1].IsPlaying);
    }

    [Fact]
    public void Zone_messages_play_their_sounds_while_the_service_runs()
    {
        var events = new AudioEventConfig { OrderComplete = Sound() };
        var audio = CreateService(events);
        audio.Start();
        audio.SetAudioRoot(Root);
        // The message carries no real content, so the sound has to follow from its type alone.
        Hub.Publish(new ZoneOrderCompleteEvent(default!, []));
        Host.Step();
        Assert.Equal(1, AudioRenderer.ActiveVoiceCount);

        audio.Stop();
        // Lets the first sound end, so that a voice counted below could only come from the second
        // message.
        Host.Step(30);
        Hub.Publish(new ZoneOrderCompleteEvent(default!, []));
        Host.Step();
        Assert.Equal(0, AudioRenderer.ActiveVoiceCount);
    }

    /// <summary>
    /// Attributes accept only constants, so each case passes a type name, which the method turns
    /// first into a config and then into a message.
    /// </summary>
    [Theory]
    [InlineData(nameof(ZoneOrderCompleteEvent))]
    [InlineData(nameof(ZoneBoatRequestCompleteEvent))]
    [InlineData(nameof(ZoneConstructionStartedEvent))]
    [InlineData(nameof(ZoneBuildingStepIncreasedEvent))]
    [InlineData(nameof(ZoneCompleteQuestAction))]
    [InlineData(nameof(ZoneLootCollectedEvent))]
    [InlineData(nameof(ShowNotificationSliderEvent))]
    public void Each_message_plays_its_own_sound(string message)
    {
        // Only the message's own sound is set, so a message wired to another sound plays nothing.
        var sound = Sound();
        // Completed orders and completed boat requests share one sound; every other message has
        // its own setting.
        var events = message switch
        {
            nameof(ZoneOrderCompleteEvent) or nameof(ZoneBoatRequestCompleteEvent) =>
                new AudioEventConfig { OrderComplete = sound },
            nameof(ZoneConstructionStartedEvent) => new AudioEventConfig { BuildingPlaced = sound },
            nameof(ZoneBuildingStepIncreasedEvent) => new AudioEventConfig
            {
                BuildingStateComplete = sound,
            },
            nameof(ZoneCompleteQuestAction) => new AudioEventConfig { QuestComplete = sound },
            nameof(ZoneLootCollectedEvent) => new AudioEventConfig { LootCollected = sound },
            _ => new AudioEventConfig { NotificationReceived = sound },
        };
        var audio = CreateService(events);
        audio.Start();
        audio.SetAudioRoot(Root);
        switch (message)
        {
            case nameof(ZoneOrderCompleteEvent):
                Hub.Publish(new ZoneOrderCompleteEvent(default!, []));
                break;
            case nameof(ZoneBoatRequestCompleteEvent):
                Hub.Publish(default(ZoneBoatRequestCompleteEvent));
                break;
            case nameof(ZoneConstructionStartedEvent):
                Hub.Publish(default(ZoneConstructionStartedEvent));
                break;
            case nameof(ZoneBuildingStepIncreasedEvent):
                Hub.Publish(default(ZoneBuildingStepIncreasedEvent));
                break;
            case nameof(ZoneCompleteQuestAction):
                Hub.Publish(default(ZoneCompleteQuestAction));
                break;
            case nameof(ZoneLootCollectedEvent):
                Hub.Publish(default(ZoneLootCollectedEvent));
                break;
            default:
                Hub.Publish(default(ShowNotificationSliderEvent));
                break;
        }
        Host.Step();
        Assert.Equal(1, AudioRenderer.ActiveVoiceCount);
    }

    /// <summary>
    /// Weights 1, 2 and 1 add up to the limits 1, 3 and 4, and the first element whose limit is not
    /// below the draw is chosen. A draw of exactly 1 therefore still picks the first, 1.01 the
    /// second, and 3.5 the third.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(1f, 0)]
    [InlineData(1.01f, 1)]
    [InlineData(3f, 1)]
    [InlineData(3.5f, 2)]
    [InlineData(4f, 2)]
    public void Weights_share_out_the_draw_in_order(float draw, int chosen)
    {
        WeightedAudioElement[] elements =
        [
            new() { Weight = 1 },
            new() { Weight = 2 },
            new() { Weight = 1 },
        ];
        var container = new WeightedRandomAudioContainer { WeightedAudioElements = elements };
        Assert.Same(elements[chosen], container.GetAudioElement(draw));
        // With no elements there is nothing to choose, which is an exception and not a null
        // result.
        Assert.Throws<InvalidOperationException>(() =>
            new WeightedRandomAudioContainer().GetAudioElement(0)
        );
    }

    [Fact]
    public void A_sound_with_a_callback_waits_its_delay_and_reports_its_clip_when_played_out()
    {
        // Called only for its effect of putting the sources on Root.
        Started();
        string? finished = null;
        var container = new AudioContainerWithCallback
        {
            AssetService = Assets,
            Clip = Element(Tone),
            OnComplete = name => finished = name,
        };
        // The third source is used because the first two belong to music.
        container.Play(Root.GetComponents<AudioSource>()[2], 0.5f);
        // Ten frames are about 0.33 s, still inside the delay of 0.5 s.
        Host.Step(10, 1f / 30);
        Assert.Equal(0, AudioRenderer.ActiveVoiceCount);
        Host.RunUntil(() => finished is not null, 60);
        // The callback receives the clip's own name, not the catalogue key "Sounds/Tone".
        Assert.Equal("Tone", finished);
        Assert.Equal(0.25f, container.CurrentClipLength, 0.001f);
    }
}
