using System.Numerics;

namespace Brindor.Engine.Input;

/// <summary>
/// The pointer as the platform last reported it, polled by the event system and the game. The mouse stands in for
/// touch: while its left button is involved it is also finger 0 in <see cref="Touches"/>, and the wheel is the pinch.
/// Fed once per frame, before the frame runs; tests feed it the same way.
/// </summary>
public static class PointerInput
{
    public const float DefaultDpi = 96;

    /// <summary>How much one wheel notch pinches, as a fraction of the distance between two fingers.</summary>
    public const float PinchPerNotch = 0.1f;

    private static readonly List<Touch> TouchList = [];
    private static readonly List<Touch> FedTouches = [];
    private static PointerSample s_current = new(Vector2.Zero, 0, 0);
    private static PointerSample s_previous = new(Vector2.Zero, 0, 0);
    private static bool s_fedTouches;

    public static Vector2 MousePosition => s_current.Position;

    /// <summary>The pointer's movement since the last frame, in device pixels.</summary>
    public static Vector2 MouseDelta => s_current.Position - s_previous.Position;

    /// <summary>Wheel notches this frame; positive away from the player.</summary>
    public static float ScrollDelta => s_current.Wheel;

    /// <summary>The wheel read as a pinch: positive spreads the fingers (zooms in).</summary>
    public static float PinchDelta => s_current.Wheel * PinchPerNotch;

    public static bool HasFocus => s_current.HasFocus;

    /// <summary>Dots per inch of the screen, for thresholds that are physical distances.</summary>
    public static float Dpi { get; set; } = DefaultDpi;

    /// <summary>Raised when the window gains (true) or loses (false) focus.</summary>
    public static event Action<bool>? FocusChanged;

    public static IReadOnlyList<Touch> Touches => TouchList;

    /// <summary>Whether real fingers were fed, so the touches are not the mouse's stand-in.</summary>
    public static bool HasFedTouches => s_fedTouches;

    public static int TouchCount => TouchList.Count;

    public static Touch GetTouch(int index) => TouchList[index];

    public static bool GetMouseButton(PointerButton button) => s_current.IsDown(button);

    /// <summary>True in the frame the button went down.</summary>
    public static bool GetMouseButtonDown(PointerButton button) =>
        s_current.IsDown(button) && !s_previous.IsDown(button);

    /// <summary>True in the frame the button came up.</summary>
    public static bool GetMouseButtonUp(PointerButton button) =>
        !s_current.IsDown(button) && s_previous.IsDown(button);

    /// <summary>Takes this frame's mouse reading; a lost focus releases every button.</summary>
    public static void Feed(PointerSample sample)
    {
        if (!sample.HasFocus)
            sample = sample with { Buttons = 0, Wheel = 0 };
        s_previous = s_current;
        s_current = sample;
        FedTouches.Clear();
        s_fedTouches = false;
        if (s_previous.HasFocus != s_current.HasFocus)
            FocusChanged?.Invoke(s_current.HasFocus);
        RebuildTouches();
    }

    /// <summary>Adds real fingers for this frame, after <see cref="Feed"/>, replacing the mouse's stand-in finger.</summary>
    public static void FeedTouches(ReadOnlySpan<Touch> touches)
    {
        FedTouches.Clear();
        foreach (var touch in touches)
            FedTouches.Add(touch);
        s_fedTouches = true;
        RebuildTouches();
    }

    public static void Reset()
    {
        s_current = s_previous = new PointerSample(Vector2.Zero, 0, 0);
        TouchList.Clear();
        FedTouches.Clear();
        s_fedTouches = false;
        Dpi = DefaultDpi;
        FocusChanged = null;
    }

    private static void RebuildTouches()
    {
        TouchList.Clear();
        if (s_fedTouches)
        {
            TouchList.AddRange(FedTouches);
            return;
        }
        var was = s_previous.IsDown(PointerButton.Left);
        var now = s_current.IsDown(PointerButton.Left);
        if (!was && !now)
            return;
        var phase = (was, now) switch
        {
            (false, true) => TouchPhase.Began,
            (true, false) => s_current.HasFocus ? TouchPhase.Ended : TouchPhase.Canceled,
            _ => MouseDelta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved,
        };
        TouchList.Add(
            new Touch(
                0,
                s_current.Position,
                phase == TouchPhase.Began ? Vector2.Zero : MouseDelta,
                phase
            )
        );
    }
}
