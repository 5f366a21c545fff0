/*
 * Cross-fades music between two sources. PlayMusic makes the idle source current and requests a
 * random clip; when it arrives, StartMusic plays it from volume 0 and subscribes Blend, which
 * raises the current source and lowers the other on each real-time tick until EndBlend
 * unsubscribes it. Sources, volumes and timer are shared through AudioServiceState. SetAudioRoot
 * has to run first, as PlayMusic returns without a source to play on.
 */
using Brindor.Engine.Audio;
using Brindor.Game.Audio.Containers;
using Brindor.Modules.Services.TickProviders;

namespace Brindor.Game.Audio;

public partial class AudioService
{
    /// <summary>Cross-fades to the container's music on the other source; the new music starts at once.</summary>
    public void PlayMusic(AudioContainer? musicContainer, float delay)
    {
        if (musicContainer is null)
            return;
        var state = State;
        var outgoing = state.CurrentActiveAudioSource;
        // Before the first music no source is current, so channel 1 is taken; after that the two
        // alternate.
        var incoming =
            outgoing == state.MusicAudioSourceChannel1
                ? state.MusicAudioSourceChannel2
                : state.MusicAudioSourceChannel1;
        if (incoming is null)
            return;
        state.CurrentActiveAudioSource = incoming;
        // The fade-out starts from the volume heard now, which is below the full level if the
        // outgoing music was still fading in.
        state.OriginAudioVolume = outgoing?.Volume ?? 0;
        var element = musicContainer.GetRandomClip();
        AssetService?.LoadAssetReference<AudioClip>(
            element.AudioClipReference,
            clip => StartMusic(incoming, clip, musicContainer, element)
        );
    }

    /// <summary>Stops both music sources and any fade, so no music plays on.</summary>
    public void StopMusic()
    {
        var state = State;
        state.MusicAudioSourceChannel1?.Stop();
        state.MusicAudioSourceChannel2?.Stop();
        EndBlend(state);
    }

    private void StartMusic(
        AudioSource source,
        AudioClip? clip,
        AudioContainer container,
        AudioElement element
    )
    {
        // The clip may arrive after the service has stopped or the source has been destroyed.
        if (clip is null || !IsActive || source.IsDestroyed)
            return;
        var state = State;
        source.Clip = clip;
        source.Pitch = AudioContainer.Draw(container.PitchRange);
        // A drawn container volume of 0.8 and an element volume of 0.5 give a target of 0.4.
        state.TargetAudioVolume = AudioContainer.Draw(container.VolumeRange) * element.Volume;
        if (!state.IsBlending)
        {
            state.IsBlending = true;
            Ticks.Subscribe(Blend, SubscriptionOrigin.System, TriggerType.OncePerFrameRealTime);
        }
        // A fade in progress carries on from where it is, so a quick second switch ends sooner.
        source.Volume = 0;
        source.Play();
    }

    private void Blend(float deltaTime)
    {
        var state = State;
        state.CurrentBlendTimer += deltaTime;
        // With the default 3 seconds, a timer of 1.5 gives 0.5: the outgoing source is at half its
        // origin volume and the incoming one at half its target.
        var progress = Math.Clamp(state.CurrentBlendTimer / BlendDuration, 0, 1);
        var incoming = state.CurrentActiveAudioSource;
        var outgoing =
            incoming == state.MusicAudioSourceChannel1
                ? state.MusicAudioSourceChannel2
                : state.MusicAudioSourceChannel1;
        if (outgoing is not null)
        {
            outgoing.Volume = state.OriginAudioVolume * (1 - progress);
            if (progress >= 1)
                outgoing.Stop();
        }
        if (incoming is not null)
            incoming.Volume = state.TargetAudioVolume * progress;
        if (state.CurrentBlendTimer >= BlendDuration)
            EndBlend(state);
    }

    private void EndBlend(AudioServiceState state)
    {
        // StopMusic also comes here when no fade is running, and then there is no subscription to
        // remove.
        if (state.IsBlending)
            Ticks.Unsubscribe(Blend, TriggerType.OncePerFrameRealTime);
        state.IsBlending = false;
        // The timer must return to 0, or the next cross-fade would begin part of the way through.
        state.CurrentBlendTimer = 0;
    }

    private ITickProvider Ticks =>
        TickProvider
        ?? throw new InvalidOperationException($"{nameof(AudioService)} has no tick provider");
}
