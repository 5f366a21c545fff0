namespace Brindor.Engine.Animation;

/// <summary>
/// A call a clip makes when its playback passes <see cref="Time"/> seconds: the method named
/// <see cref="FunctionName"/> on the animated object's components, given this event, its object or its text,
/// whichever the method takes (or nothing).
/// </summary>
public sealed record AnimationEvent(
    float Time,
    string FunctionName,
    object? ObjectParameter = null,
    string StringParameter = ""
);
