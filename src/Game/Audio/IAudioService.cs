using Brindor.Engine.Scenes;
using Brindor.Game.Audio.Containers;

namespace Brindor.Game.Audio;

/// <summary>The game's one entry for music and sounds, and the player's loudness per channel.</summary>
public interface IAudioService
{
    void SetAudioRoot(SceneObject audioRoot);

    void PlayMusic(AudioContainer? musicContainer, float delay);

    void StopMusic();

    void PlayAudio(AudioContainer? effectsContainer, float delay, AudioChannel channel);

    void EnableAudio(bool enabled);

    /// <summary>Sets a channel by a volume of 0 to 1 on the loudness curve of its base level.</summary>
    void SetVolume(AudioChannel channel, float volume);

    float GetVolume(AudioChannel channel);

    /// <summary>Silences the channel, or returns it to the level it had when the service started.</summary>
    void ToggleMuting(AudioChannel channel, bool isMuted);

    /// <summary>The channel's mixer level in decibels; the silent floor is <see cref="AudioService.MinLoudnessLevel"/>.</summary>
    float GetLoudness(AudioChannel channel);

    Transform? AudioRootTransform { get; }
}
