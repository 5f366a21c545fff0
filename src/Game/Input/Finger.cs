using System.Numerics;

namespace Brindor.Game.Input;

/// <summary>One finger, or the mouse standing in for one, as the world and the battle read it.</summary>
public sealed class Finger
{
    /// <summary>The touch's finger id; the mouse is −1.</summary>
    public int Index { get; internal set; }

    /// <summary>Seconds since the finger went down.</summary>
    public float Age { get; internal set; }

    /// <summary>Touching in this frame.</summary>
    public bool Set { get; internal set; }

    /// <summary>Touching in the frame before.</summary>
    public bool LastSet { get; internal set; }

    public bool Down => Set && !LastSet;

    public bool Up => !Set && LastSet;

    public bool Tap { get; internal set; }

    public int TapCount { get; internal set; }

    public bool Swipe { get; internal set; }

    /// <summary>Held longer than a tap.</summary>
    public bool Old { get; internal set; }

    public Vector2 StartScreenPosition { get; internal set; }

    public Vector2 ScreenPosition { get; internal set; }

    public bool StartedOverGui { get; internal set; }

    public bool StartedOverWorldSpaceGui { get; internal set; }

    /// <summary>The finger is a long press now.</summary>
    public bool LongPress { get; internal set; }

    /// <summary>The finger can still become a long press.</summary>
    public bool EligibleForLongPress { get; internal set; }

    public bool StartedOverAnyGui => StartedOverGui || StartedOverWorldSpaceGui;

    /// <summary>Pixels moved since the finger went down.</summary>
    public float ScreenMovement => Vector2.Distance(StartScreenPosition, ScreenPosition);
}
