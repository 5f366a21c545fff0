using Brindor.Core.Utilities.Attributes;
using Brindor.Core.Utilities.Values;
using Brindor.Engine.Assets;
using Brindor.Engine.Audio;
using Brindor.Game.Assets.Service;

namespace Brindor.Game.Audio.Containers;

/// <summary>A sound that picks a clip, randomises its pitch and volume within ranges and plays it on a source.</summary>
public abstract class AudioContainer : DataAsset
{
    public const float NoClipLength = -1;

    [MinMaxRange(0, 1)]
    public RangedFloat VolumeRange { get; set; } = new(0.75f, 1);

    [MinMaxRange(0.5f, 1.5f)]
    public RangedFloat PitchRange { get; set; } = new(0.8f, 1.2f);

    /// <summary>Seconds of the clip this container loaded last, shared by all its users.</summary>
    public float CurrentClipLength { get; protected set; } = NoClipLength;

    public abstract void Play(AudioSource? source, float delay);

    public abstract AudioElement GetRandomClip();

    /// <summary>A value of the range, both ends included.</summary>
    protected internal static float Draw(RangedFloat range) =>
        range.MinValue + (range.MaxValue - range.MinValue) * Random.Shared.NextSingle();

    protected static bool CanPlayOn(AudioSource? source) => source is { IsActiveAndEnabled: true };

    /// <summary>Sets pitch and volume now and plays the clip once over the source when it has loaded.</summary>
    protected void LoadAndPlay(
        IAssetService? assetService,
        AudioSource source,
        AudioElement element,
        Action<AudioClip, AudioSource> play
    )
    {
        source.Pitch = Draw(PitchRange);
        source.Volume = Draw(VolumeRange) * element.Volume;
        if (assetService is null)
            return;
        assetService.LoadAssetReference<AudioClip>(
            element.AudioClipReference,
            clip =>
            {
                if (clip is null || source.IsDestroyed)
                    return;
                CurrentClipLength = clip.Length;
                play(clip, source);
            }
        );
    }
}
