namespace Brindor.Engine.Tweens;

/// <summary>A tween of one value, read through a getter when it starts and written through a setter each step.</summary>
public sealed class Tweener<T> : Tween
    where T : struct
{
    private readonly Func<T> _getter;
    private readonly Action<T> _setter;
    private readonly Func<T, T, float, T> _lerp;
    private bool _hasStartValue;

    internal Tweener(
        Func<T> getter,
        Action<T> setter,
        T end,
        float duration,
        Func<T, T, float, T> lerp
    )
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        ArgumentOutOfRangeException.ThrowIfNegative(duration);
        if (!float.IsFinite(duration))
            throw new ArgumentOutOfRangeException(
                nameof(duration),
                duration,
                "A tween's duration must be finite."
            );
        _getter = getter;
        _setter = setter;
        _lerp = lerp;
        EndValue = end;
        Duration = duration;
    }

    /// <summary>The value at the start: read when the tween starts, unless given with <see cref="From"/>.</summary>
    public T StartValue { get; private set; }

    public T EndValue { get; }

    /// <summary>Starts from <paramref name="start"/> rather than from the value the getter reads at the start.</summary>
    public Tweener<T> From(T start)
    {
        ThrowIfStarted();
        StartValue = start;
        _hasStartValue = true;
        return this;
    }

    private protected override void Startup()
    {
        if (!_hasStartValue)
            StartValue = _getter();
    }

    private protected override void Apply(int loop, float time, bool backwards)
    {
        var t = Duration > 0 ? Math.Clamp(time / Duration, 0, 1) : 1;
        if (backwards)
            t = 1 - t;
        _setter(_lerp(StartValue, EndValue, EaseOf(t)));
    }
}
