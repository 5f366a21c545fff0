using Brindor.Engine.Curves;

namespace Brindor.Content.Models;

/// <summary>Curves for hand-made clips.</summary>
public static class ClipKeys
{
    /// <summary>A curve through the keys, easing in and out of each.</summary>
    public static AnimationCurve Of(params ReadOnlySpan<(float Time, float Value)> keys)
    {
        var curve = new AnimationCurve();
        foreach (var (time, value) in keys)
            curve.AddKey(new Keyframe(time, value, 0, 0));
        return curve;
    }

    /// <summary>A curve through keys placed at shares of <paramref name="seconds"/>, easing in and out of each.</summary>
    public static AnimationCurve Shares(
        float seconds,
        params ReadOnlySpan<(float Share, float Value)> keys
    )
    {
        var curve = new AnimationCurve();
        foreach (var (share, value) in keys)
            curve.AddKey(new Keyframe(share * seconds, value, 0, 0));
        return curve;
    }
}
