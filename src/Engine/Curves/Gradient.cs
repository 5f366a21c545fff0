using System.Numerics;

namespace Brindor.Engine.Curves;

/// <summary>A colour key of a <see cref="Gradient"/>: red, green and blue from 0 to 1 at a time from 0 to 1.</summary>
public readonly record struct GradientColorKey(Vector3 Color, float Time);

/// <summary>An alpha key of a <see cref="Gradient"/>: opacity from 0 to 1 at a time from 0 to 1.</summary>
public readonly record struct GradientAlphaKey(float Alpha, float Time);

/// <summary>
/// Colour over 0..1, blended linearly between keys and held beyond the first and last. Colours are RGBA
/// vectors (x red, y green, z blue, w alpha), each channel 0 to 1.
/// </summary>
public sealed class Gradient
{
    private readonly GradientColorKey[] _colorKeys;
    private readonly GradientAlphaKey[] _alphaKeys;

    /// <summary>Without alpha keys the gradient is opaque.</summary>
    public Gradient(GradientColorKey[] colorKeys, GradientAlphaKey[]? alphaKeys = null)
    {
        ArgumentNullException.ThrowIfNull(colorKeys);
        if (colorKeys.Length == 0)
            throw new ArgumentException(
                "A gradient needs at least one colour key.",
                nameof(colorKeys)
            );
        _colorKeys = [.. colorKeys.OrderBy(k => k.Time)];
        _alphaKeys = alphaKeys is { Length: > 0 }
            ? [.. alphaKeys.OrderBy(k => k.Time)]
            : [new(1, 0)];
    }

    /// <summary>A gradient from one colour to another, alpha included.</summary>
    public static Gradient Between(Vector4 from, Vector4 to) =>
        new(
            [new(new Vector3(from.X, from.Y, from.Z), 0), new(new Vector3(to.X, to.Y, to.Z), 1)],
            [new(from.W, 0), new(to.W, 1)]
        );

    public IReadOnlyList<GradientColorKey> ColorKeys => _colorKeys;

    public IReadOnlyList<GradientAlphaKey> AlphaKeys => _alphaKeys;

    public Vector4 Evaluate(float time)
    {
        var color = Sample(_colorKeys, time, static k => k.Time, static k => k.Color, Vector3.Lerp);
        var alpha = Sample(_alphaKeys, time, static k => k.Time, static k => k.Alpha, float.Lerp);
        return new Vector4(color, alpha);
    }

    private static TValue Sample<TKey, TValue>(
        TKey[] keys,
        float time,
        Func<TKey, float> timeOf,
        Func<TKey, TValue> valueOf,
        Func<TValue, TValue, float, TValue> lerp
    )
    {
        if (time <= timeOf(keys[0]))
            return valueOf(keys[0]);
        for (var i = 1; i < keys.Length; i++)
        {
            var upper = timeOf(keys[i]);
            if (time > upper)
                continue;
            var lower = timeOf(keys[i - 1]);
            var t = upper == lower ? 1 : (time - lower) / (upper - lower);
            return lerp(valueOf(keys[i - 1]), valueOf(keys[i]), t);
        }
        return valueOf(keys[^1]);
    }
}
