namespace Brindor.Game.Input;

/// <summary>The thresholds of the game's pinch and swipe gestures.</summary>
public sealed class InputConfigDataAsset
{
    /// <summary>A pinch step counts only when the squared relative finger movement of the frame exceeds this.</summary>
    public float PinchDiffThreshold { get; set; } = 10;

    /// <summary>Pixels a swipe must travel; compared with the plain length despite the name.</summary>
    public float SquaredSwipeThreshold { get; set; } = 100;

    /// <summary>Seconds a press must last before its release can swipe.</summary>
    public float SwipeDurationThreshold { get; set; } = 0.1f;
}
