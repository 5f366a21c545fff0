using System.Numerics;

namespace Brindor.Engine.Input;

/// <summary>One finger on the screen during a frame; positions are device pixels with y up.</summary>
public readonly record struct Touch(
    int FingerId,
    Vector2 Position,
    Vector2 Delta,
    TouchPhase Phase
);

/// <summary>Where a finger is in its press.</summary>
public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
    Canceled,
}
