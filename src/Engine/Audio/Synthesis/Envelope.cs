namespace Brindor.Engine.Audio.Synthesis;

/// <summary>
/// How a note's level moves, in seconds: it rises for <see cref="Attack"/>, falls for <see cref="Decay"/> to
/// <see cref="Sustain"/> (a level from 0 to 1), holds until <see cref="Hold"/> has passed since the start, then
/// fades out over <see cref="Release"/>. Falls and fades are curved, as struck things die away.
/// </summary>
public readonly record struct Envelope(
    float Attack,
    float Decay,
    float Sustain = 0,
    float Hold = 0,
    float Release = 0
)
{
    /// <summary>A struck sound: a rise of <paramref name="attack"/> seconds, then a fall to silence over <paramref name="decay"/>.</summary>
    public static Envelope Pluck(float attack, float decay) => new(attack, decay);

    /// <summary>Seconds until the level is back at silence.</summary>
    public float Duration => Math.Max(Hold, Attack + Decay) + Release;

    /// <summary>The level <paramref name="time"/> seconds after the start, from 0 to 1.</summary>
    public float LevelAt(float time)
    {
        if (time < 0)
            return 0;
        var heldFor = Math.Max(Hold, Attack + Decay);
        if (time >= heldFor)
        {
            if (Release <= 0)
                return 0;
            var left = 1 - (time - heldFor) / Release;
            return left <= 0 ? 0 : HeldLevel(heldFor) * left * left;
        }
        return HeldLevel(time);
    }

    private float HeldLevel(float time)
    {
        if (time < Attack)
            return time / Attack;
        if (Decay <= 0)
            return Sustain;
        var fall = Math.Min(1, (time - Attack) / Decay);
        var remaining = 1 - fall;
        return Sustain + (1 - Sustain) * remaining * remaining;
    }

    /// <summary>Throws unless every time is a finite number of seconds, none negative, and the sustain lies in 0..1.</summary>
    public void Validate()
    {
        if (!IsTime(Attack) || !IsTime(Decay) || !IsTime(Hold) || !IsTime(Release))
            throw new ArgumentOutOfRangeException(
                nameof(Envelope),
                this,
                "Envelope times are finite seconds, none below zero."
            );
        if (!(Sustain is >= 0 and <= 1))
            throw new ArgumentOutOfRangeException(
                nameof(Sustain),
                Sustain,
                "An envelope's sustain is a level from 0 to 1."
            );
    }

    private static bool IsTime(float seconds) => float.IsFinite(seconds) && seconds >= 0;
}
