using Brindor.Engine.Tweens;

namespace Brindor.Engine.Cameras.Rig;

/// <summary>How the brain moves from one live camera to the next.</summary>
public enum CameraBlendStyle
{
    /// <summary>At once, reported as a camera cut.</summary>
    Cut,
    EaseInOut,
    Linear,
}

/// <summary>A blend's style and length in seconds; a cut or a length of 0 switches at once.</summary>
public readonly record struct CameraBlendDefinition(CameraBlendStyle Style, float Time)
{
    public static CameraBlendDefinition Default => new(CameraBlendStyle.EaseInOut, 2);

    public static CameraBlendDefinition Cut => new(CameraBlendStyle.Cut, 0);

    public bool IsCut => Style == CameraBlendStyle.Cut || Time <= 0;

    /// <summary>The weight of the incoming camera at a fraction of the blend.</summary>
    public float Weight(float fraction)
    {
        var t = Math.Clamp(fraction, 0, 1);
        return Style == CameraBlendStyle.EaseInOut ? Easing.Evaluate(Ease.InOutSine, t) : t;
    }
}

/// <summary>A blend under way: from a frozen picture of where the camera was to the live incoming camera.</summary>
public sealed class CameraBlend
{
    internal CameraBlend(
        VirtualCamera? from,
        CameraState fromState,
        VirtualCamera to,
        CameraBlendDefinition definition
    )
    {
        From = from;
        FromState = fromState;
        To = to;
        Definition = definition;
    }

    /// <summary>The camera that was live, if any; its picture is frozen as the blend starts.</summary>
    public VirtualCamera? From { get; }

    public CameraState FromState { get; }

    public VirtualCamera To { get; }

    public CameraBlendDefinition Definition { get; }

    public float Duration => Definition.Time;

    /// <summary>Seconds since the blend began.</summary>
    public float TimeInBlend { get; internal set; }

    public float Weight => Definition.Weight(TimeInBlend / Duration);

    public bool IsComplete => TimeInBlend >= Duration;

    internal CameraState Evaluate() => CameraState.Lerp(FromState, To.State, Weight);
}
