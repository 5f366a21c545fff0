using Brindor.Engine.UI;

namespace Brindor.Game.Farming.Modes;

/// <summary>How the crop farming mode answers the finger: how far a swipe reaches and where the camera keeps the anchor.</summary>
public interface ICropFarmingFeel
{
    /// <summary>World units: the radius of the swipe's sphere casts and the least spacing of terrain samples; 0 casts rays.</summary>
    float TouchRadius { get; }

    /// <summary>Also sweeps between two terrain samples, so a fast pointer skips no plot.</summary>
    bool CheckBetweenSwipePositions { get; }

    /// <summary>
    /// Viewport region (0..1, from the bottom left) above the action panel, into which the camera glides the anchor
    /// so that the panel never hides what it asks to be dragged onto; none leaves the camera alone.
    /// </summary>
    Rect? AnchorViewRegion { get; }
}

/// <summary>The game's crop farming feel; a test that wants another says so with <c>with</c>.</summary>
public sealed record CropFarmingFeel : ICropFarmingFeel
{
    // About a third of a plot, so a stroke that grazes one still sows it.
    public float TouchRadius { get; init; } = 0.3f;

    public bool CheckBetweenSwipePositions { get; init; } = true;

    // The middle of the view between the farming panel, which takes the lower third, and the counters at the top.
    public Rect? AnchorViewRegion { get; init; } = new Rect(0.25f, 0.45f, 0.5f, 0.3f);
}
