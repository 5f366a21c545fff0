using Brindor.Content.Models;
using Brindor.Content.Sounds;
using Brindor.Engine.Animation;
using Brindor.Game.Audio.Containers;
using Brindor.Game.Audio.Triggers;

namespace Brindor.Content.Shells.Visuals;

/// <summary>How each way of clearing a thing sounds: a tree falls, a rock crumbles, a bush rustles, a chest opens.</summary>
internal static class CollectSounds
{
    public static string? Of(AnimationClip clip) =>
        clip == CollectClips.Fell ? WorldSounds.Fell
        : clip == CollectClips.Crumble ? WorldSounds.Crumble
        : clip == CollectClips.Pull ? WorldSounds.Rustle
        : clip == CollectClips.Spring ? WorldSounds.ChestOpen
        : null;

    /// <summary>
    /// A copy of <paramref name="clip"/> that sounds <paramref name="sound"/> as it starts; the shared clip itself
    /// stays silent, so no game's sounds outlive it.
    /// </summary>
    public static AnimationClip Sounded(AnimationClip clip, AudioContainer sound)
    {
        var copy = new AnimationClip(clip.Name, clip.Length, clip.WrapMode);
        foreach (var curve in clip.TransformCurves)
            copy.Add(curve);
        foreach (var curve in clip.FloatCurves)
            copy.Add(curve);
        foreach (var animationEvent in clip.Events)
            copy.Add(animationEvent);
        return copy.AddEvent(0, nameof(AnimationAudioTrigger.TriggerAudio), sound);
    }
}
