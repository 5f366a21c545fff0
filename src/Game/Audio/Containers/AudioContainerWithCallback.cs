/*
 * Plays one fixed clip in stages: Play hands it to the base class's LoadAndPlay, and once it has
 * loaded, a routine on the audio source waits out the delay, plays it, waits its length and calls
 * OnComplete.
 */
using System.Collections;
using Brindor.Engine.Audio;
using Brindor.Engine.Routines;
using Brindor.Game.Assets.Service;

namespace Brindor.Game.Audio.Containers;

/// <summary>Plays its one clip after a delay and reports the clip's name when it has played out.</summary>
public class AudioContainerWithCallback : AudioContainer
{
    public IAssetService? AssetService { get; set; }

    public AudioElement Clip { get; set; } = new();

    public Action<string>? OnComplete { get; set; }

    public override AudioElement GetRandomClip() => Clip;

    public override void Play(AudioSource? source, float delay)
    {
        if (!CanPlayOn(source))
            return;
        LoadAndPlay(
            AssetService,
            source!,
            Clip,
            (clip, target) => target.StartRoutine(PlayThenReport(clip, target, delay))
        );
    }

    private IEnumerator PlayThenReport(AudioClip clip, AudioSource source, float delay)
    {
        yield return new WaitForSeconds(delay);
        source.PlayOneShot(clip);
        yield return new WaitForSeconds(clip.Length);
        // OnComplete is read only now, so a handler set or cleared while the clip plays still
        // decides who is told.
        OnComplete?.Invoke(clip.Name);
    }
}
