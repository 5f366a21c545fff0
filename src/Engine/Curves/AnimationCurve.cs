namespace Brindor.Engine.Curves;

/// <summary>
/// A keyframed float curve, cubic between keys and held flat before the first and after the last. Keys are kept
/// sorted by time; two keys may not share a time.
/// </summary>
public sealed class AnimationCurve
{
    private Keyframe[] _keys;

    public AnimationCurve(params Keyframe[] keys)
    {
        ArgumentNullException.ThrowIfNull(keys);
        _keys = [.. keys.OrderBy(k => k.Time)];
        for (var i = 0; i < _keys.Length; i++)
        {
            if (!float.IsFinite(_keys[i].Time) || !float.IsFinite(_keys[i].Value))
                throw new ArgumentException(
                    $"Key {i} of the curve is not a finite number.",
                    nameof(keys)
                );
            if (i > 0 && _keys[i].Time == _keys[i - 1].Time)
                throw new ArgumentException(
                    $"Two keys of the curve share the time {_keys[i].Time}.",
                    nameof(keys)
                );
        }
    }

    public IReadOnlyList<Keyframe> Keys => _keys;

    /// <summary>Time of the last key minus time of the first; 0 for fewer than two keys.</summary>
    public float Duration => _keys.Length < 2 ? 0 : _keys[^1].Time - _keys[0].Time;

    /// <summary>A straight line from (start time, start value) to (end time, end value).</summary>
    public static AnimationCurve Linear(
        float startTime,
        float startValue,
        float endTime,
        float endValue
    )
    {
        var slope = endTime == startTime ? 0 : (endValue - startValue) / (endTime - startTime);
        return new AnimationCurve(
            new Keyframe(startTime, startValue, slope, slope),
            new Keyframe(endTime, endValue, slope, slope)
        );
    }

    /// <summary>An S-shaped curve, flat at both ends.</summary>
    public static AnimationCurve EaseInOut(
        float startTime,
        float startValue,
        float endTime,
        float endValue
    ) => new(new Keyframe(startTime, startValue), new Keyframe(endTime, endValue));

    public static AnimationCurve Constant(float value) => new(new Keyframe(0, value));

    /// <summary>Adds a key, replacing one at the same time; answers the key's index.</summary>
    public int AddKey(Keyframe key)
    {
        var index = Array.FindIndex(_keys, k => k.Time >= key.Time);
        if (index < 0)
            index = _keys.Length;
        if (index < _keys.Length && _keys[index].Time == key.Time)
        {
            _keys[index] = key;
            return index;
        }
        _keys = [.. _keys[..index], key, .. _keys[index..]];
        return index;
    }

    public float Evaluate(float time)
    {
        var keys = _keys;
        if (keys.Length == 0)
            return 0;
        if (time <= keys[0].Time || keys.Length == 1)
            return keys[0].Value;
        if (time >= keys[^1].Time)
            return keys[^1].Value;
        var upper = FindUpper(keys, time);
        var a = keys[upper - 1];
        var b = keys[upper];
        var span = b.Time - a.Time;
        var t = (time - a.Time) / span;
        return Hermite(t, a.Value, a.OutTangent * span, b.Value, b.InTangent * span);
    }

    private static int FindUpper(Keyframe[] keys, float time)
    {
        var low = 1;
        var high = keys.Length - 1;
        while (low < high)
        {
            var middle = (low + high) / 2;
            if (keys[middle].Time < time)
                low = middle + 1;
            else
                high = middle;
        }
        return low;
    }

    private static float Hermite(float t, float p0, float m0, float p1, float m1)
    {
        var t2 = t * t;
        var t3 = t2 * t;
        return (2 * t3 - 3 * t2 + 1) * p0
            + (t3 - 2 * t2 + t) * m0
            + (-2 * t3 + 3 * t2) * p1
            + (t3 - t2) * m1;
    }
}
