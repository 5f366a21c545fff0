using System.Numerics;
using Brindor.Engine.Hosting;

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

    public static Vector2 MousePosition => Current.Now.Position;

    /// <summary>The pointer's movement since the last frame, in device pixels.</summary>
    public static Vector2 MouseDelta => Current.Delta;

    /// <summary>Wheel notches this frame; positive away from the player.</summary>
    public static float ScrollDelta => Current.Now.Wheel;

    /// <summary>The wheel read as a pinch: positive spreads the fingers (zooms in).</summary>
    public static float PinchDelta => Current.Now.Wheel * PinchPerNotch;

    public static bool HasFocus => Current.Now.HasFocus;

    /// <summary>Dots per inch of the screen, for thresholds that are physical distances.</summary>
    public static float Dpi
    {
        get => Current.Dpi;
        set => Current.Dpi = value;
    }

    /// <summary>Raised when the window gains (true) or loses (false) focus.</summary>
    public static event Action<bool>? FocusChanged
    {
        add => Current.FocusChanged += value;
        remove => Current.FocusChanged -= value;
    }

    public static IReadOnlyList<Touch> Touches => Current.Touches;

    /// <summary>Whether real fingers were fed, so the touches are not the mouse's stand-in.</summary>
    public static bool HasFedTouches => Current.HasFedTouches;

    public static int TouchCount => Current.Touches.Count;

    public static Touch GetTouch(int index) => Current.Touches[index];

    public static bool GetMouseButton(PointerButton button) => Current.Now.IsDown(button);

    /// <summary>True in the frame the button went down.</summary>
    public static bool GetMouseButtonDown(PointerButton button)
    {
        var state = Current;
        return state.Now.IsDown(button) && !state.Before.IsDown(button);
    }

    /// <summary>True in the frame the button came up.</summary>
    public static bool GetMouseButtonUp(PointerButton button)
    {
        var state = Current;
        return !state.Now.IsDown(button) && state.Before.IsDown(button);
    }

    /// <summary>Takes this frame's mouse reading; a lost focus releases every button.</summary>
    public static void Feed(PointerSample sample)
    {
        if (!sample.HasFocus)
            sample = sample with { Buttons = 0, Wheel = 0 };
        var state = Current;
        state.Before = state.Now;
        state.Now = sample;
        state.FedTouches.Clear();
        state.HasFedTouches = false;
        if (state.Before.HasFocus != state.Now.HasFocus)
            state.RaiseFocusChanged(state.Now.HasFocus);
        RebuildTouches(state);
    }

    /// <summary>Adds real fingers for this frame, after <see cref="Feed"/>, replacing the mouse's stand-in finger.</summary>
    public static void FeedTouches(ReadOnlySpan<Touch> touches)
    {
        var state = Current;
        state.FedTouches.Clear();
        foreach (var touch in touches)
            state.FedTouches.Add(touch);
        state.HasFedTouches = true;
        RebuildTouches(state);
    }

    private static State Current => EngineContext.Current.Get<State>();

    private static void RebuildTouches(State state)
    {
        var touches = state.Touches;
        touches.Clear();
        if (state.HasFedTouches)
        {
            touches.AddRange(state.FedTouches);
            return;
        }
        var was = state.Before.IsDown(PointerButton.Left);
        var now = state.Now.IsDown(PointerButton.Left);
        if (!was && !now)
            return;
        var phase = (was, now) switch
        {
            (false, true) => TouchPhase.Began,
            (true, false) => state.Now.HasFocus ? TouchPhase.Ended : TouchPhase.Canceled,
            _ => state.Delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved,
        };
        touches.Add(
            new Touch(
                0,
                state.Now.Position,
                phase == TouchPhase.Began ? Vector2.Zero : state.Delta,
                phase
            )
        );
    }

    private sealed class State
    {
        public List<Touch> Touches { get; } = [];
        public List<Touch> FedTouches { get; } = [];
        public PointerSample Now { get; set; } = new(Vector2.Zero, 0, 0);
        public PointerSample Before { get; set; } = new(Vector2.Zero, 0, 0);
        public bool HasFedTouches { get; set; }
        public float Dpi { get; set; } = DefaultDpi;

        public event Action<bool>? FocusChanged;

        public Vector2 Delta => Now.Position - Before.Position;

        public void RaiseFocusChanged(bool hasFocus) => FocusChanged?.Invoke(hasFocus);
    }
}
