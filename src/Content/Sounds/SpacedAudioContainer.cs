using Brindor.Engine.Audio;
using Brindor.Engine.Timing;
using Brindor.Game.Audio.Containers;

namespace Brindor.Content.Sounds;

/// <summary>
/// A sound that keeps a quiet spell after each play: everything that shares it waits its turn, so a flock that
/// calls now and then never calls all at once.
/// </summary>
public sealed class SpacedAudioContainer(AudioContainer sound, float gapSeconds) : AudioContainer
{
    private float? _playedAt;

    /// <summary>Seconds of game time after a play in which further plays are dropped.</summary>
    public float GapSeconds => gapSeconds;

    public override void Play(AudioSource? source, float delay)
    {
        var now = EngineTime.Time;
        // A clock that started again (a new game in the same process) ends the spell too.
        if (_playedAt is { } played && now >= played && now - played < gapSeconds)
            return;
        _playedAt = now;
        sound.Play(source, delay);
        CurrentClipLength = sound.CurrentClipLength;
    }

    public override AudioElement GetRandomClip() => sound.GetRandomClip();
}
