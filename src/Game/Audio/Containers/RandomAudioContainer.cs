using Brindor.Engine.Audio;
using Brindor.Game.Assets.Service;

namespace Brindor.Game.Audio.Containers;

/// <summary>Chooses one of its clips uniformly and plays it at once.</summary>
public class RandomAudioContainer : AudioContainer
{
    public IAssetService? AssetService { get; set; }

    public AudioElement[] Clips { get; set; } = [];

    public override AudioElement GetRandomClip() => Clips[Random.Shared.Next(Clips.Length)];

    /// <summary>The delay is not waited for: container sounds answer at once.</summary>
    public override void Play(AudioSource? source, float delay)
    {
        if (!CanPlayOn(source) || Clips.Length == 0)
            return;
        LoadAndPlay(AssetService, source!, GetRandomClip(), PlayOnce);
    }

    private static void PlayOnce(AudioClip clip, AudioSource source) => source.PlayOneShot(clip);
}
