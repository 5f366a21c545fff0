using System.Numerics;

namespace Brindor.Engine.Tweens;

/// <summary>
/// Pushes a vector by a punch and lets it swing back to its start value, each swing smaller, ending exactly where
/// it started. The ease is not used: the swing has its own shape.
/// </summary>
public sealed class PunchTweener : Tween
{
    private readonly Func<Vector3> _getter;
    private readonly Action<Vector3> _setter;

    internal PunchTweener(
        Func<Vector3> getter,
        Action<Vector3> setter,
        Vector3 punch,
        float duration,
        int vibrato,
        float elasticity
    )
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        ArgumentOutOfRangeException.ThrowIfNegative(duration);
        ArgumentOutOfRangeException.ThrowIfNegative(vibrato);
        _getter = getter;
        _setter = setter;
        Punch = punch;
        Duration = duration;
        Vibrato = Math.Max(vibrato, 1);
        Elasticity = Math.Clamp(elasticity, 0, 1);
    }

    public Vector3 Punch { get; }

    /// <summary>Number of swings, the first towards the punch.</summary>
    public int Vibrato { get; }

    /// <summary>How far a swing goes past the start compared with towards the punch: 0 not at all, 1 as far.</summary>
    public float Elasticity { get; }

    public Vector3 StartValue { get; private set; }

    private protected override void Startup() => StartValue = _getter();

    private protected override void Apply(int loop, float time, bool backwards)
    {
        var t = Duration > 0 ? Math.Clamp(time / Duration, 0, 1) : 1;
        if (backwards)
            t = 1 - t;
        _setter(StartValue + Punch * Swing(t));
    }

    private float Swing(float t)
    {
        if (t >= 1)
            return 0;
        var wave = MathF.Sin(MathF.PI * Vibrato * t);
        if (wave < 0)
            wave *= Elasticity;
        return wave * (1 - t);
    }
}
