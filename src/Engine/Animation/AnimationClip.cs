namespace Brindor.Engine.Animation;

/// <summary>How a clip plays past its end.</summary>
public enum ClipWrapMode
{
    /// <summary>Plays once and holds the last pose; a clip player then stops it.</summary>
    Once,
    Loop,

    /// <summary>Plays once and holds the last pose while still counting as playing.</summary>
    ClampForever,
}

/// <summary>
/// A named, timed set of curves and events: it moves, turns and scales named transforms below the animated
/// object, drives float properties, and calls methods at set times. Built once, then shared by players.
/// </summary>
public sealed class AnimationClip
{
    private readonly List<TransformCurve> _transformCurves = [];
    private readonly List<FloatCurve> _floatCurves = [];
    private readonly List<AnimationEvent> _events = [];
    private float _length;

    public AnimationClip(string name, float length = 0, ClipWrapMode wrapMode = ClipWrapMode.Once)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Name = name;
        Length = length;
        WrapMode = wrapMode;
    }

    public string Name { get; }

    /// <summary>Seconds; at least the time of the last key and the last event.</summary>
    public float Length
    {
        get => _length;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            if (!float.IsFinite(value))
                throw new ArgumentOutOfRangeException(
                    nameof(value),
                    value,
                    "A clip's length must be finite."
                );
            _length = value;
        }
    }

    public ClipWrapMode WrapMode { get; set; }

    public bool IsLooping => WrapMode == ClipWrapMode.Loop;

    public IReadOnlyList<TransformCurve> TransformCurves => _transformCurves;

    public IReadOnlyList<FloatCurve> FloatCurves => _floatCurves;

    /// <summary>Ordered by time.</summary>
    public IReadOnlyList<AnimationEvent> Events => _events;

    public AnimationClip Add(TransformCurve curve)
    {
        ArgumentNullException.ThrowIfNull(curve);
        ArgumentNullException.ThrowIfNull(curve.Path);
        _transformCurves.Add(curve);
        foreach (var axis in (ReadOnlySpan<Curves.AnimationCurve?>)[curve.X, curve.Y, curve.Z])
            Cover(axis);
        return this;
    }

    public AnimationClip Add(FloatCurve curve)
    {
        ArgumentNullException.ThrowIfNull(curve);
        ArgumentNullException.ThrowIfNull(curve.Path);
        ArgumentException.ThrowIfNullOrEmpty(curve.Property);
        ArgumentNullException.ThrowIfNull(curve.Curve);
        _floatCurves.Add(curve);
        Cover(curve.Curve);
        return this;
    }

    public AnimationClip Add(AnimationEvent animationEvent)
    {
        ArgumentNullException.ThrowIfNull(animationEvent);
        ArgumentException.ThrowIfNullOrEmpty(animationEvent.FunctionName);
        if (!float.IsFinite(animationEvent.Time) || animationEvent.Time < 0)
            throw new ArgumentOutOfRangeException(
                nameof(animationEvent),
                animationEvent.Time,
                $"Event \"{animationEvent.FunctionName}\" of clip \"{Name}\" needs a time of 0 or more."
            );
        var index = _events.FindIndex(e => e.Time > animationEvent.Time);
        _events.Insert(index < 0 ? _events.Count : index, animationEvent);
        Length = Math.Max(Length, animationEvent.Time);
        return this;
    }

    /// <summary>Adds an event at <paramref name="time"/> that calls <paramref name="functionName"/>.</summary>
    public AnimationClip AddEvent(
        float time,
        string functionName,
        object? objectParameter = null,
        string stringParameter = ""
    ) => Add(new AnimationEvent(time, functionName, objectParameter, stringParameter));

    public override string ToString() => Name;

    private void Cover(Curves.AnimationCurve? curve)
    {
        if (curve is { Keys.Count: > 0 })
            Length = Math.Max(Length, curve.Keys[^1].Time);
    }
}
