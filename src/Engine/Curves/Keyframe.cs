namespace Brindor.Engine.Curves;

/// <summary>One key of an <see cref="AnimationCurve"/>: a value at a time, with the slopes on either side.</summary>
public readonly record struct Keyframe(
    float Time,
    float Value,
    float InTangent = 0,
    float OutTangent = 0
);
