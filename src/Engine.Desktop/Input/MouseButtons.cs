using System.Numerics;
using Raylib_cs;

namespace Brindor.Engine.Desktop.Input;

/// <summary>
/// This frame's mouse buttons: the window library's, plus the clicks it could not see because the button went
/// down and up between two frames. Such a click is shown held for one frame and released on the next. In the
/// frame that shows a press, the pointer stands where the button went down. The wheel counts every notch the
/// display saw, where the window library keeps only the last one of a frame.
/// </summary>
internal sealed class MouseButtons : IDisposable, IPointerEventSink
{
    private static readonly (MouseButton Button, int XButton)[] Known =
    [
        (MouseButton.Left, 1),
        (MouseButton.Middle, 2),
        (MouseButton.Right, 3),
    ];

    private readonly X11RawClicks? _raw = X11RawClicks.TryOpen();
    private readonly ClickLatch[] _latches = new ClickLatch[Known.Length];
    private readonly ButtonFrame[] _frames = new ButtonFrame[Known.Length];
    private readonly MissedClick[] _missed = new MissedClick[Known.Length];
    private readonly PressPlaces _pressPlaces = new(Known.Length);
    private Vector2 _windowPointer;
    private int _notches;
    private bool _displayTurnsWheel;

    // The X buttons a wheel notch comes as, and which way each turns it.
    private const int WheelUp = 4;
    private const int WheelDown = 5;

    /// <summary>This frame's pointer in top-down window pixels: where a button went down, in the frame of its press.</summary>
    public Vector2 Position { get; private set; }

    /// <summary>This frame's wheel turn in notches, positive away from the player.</summary>
    public float Wheel { get; private set; }

    /// <summary>Reads the buttons for the frame about to run; call once a frame, after the window polled its input.</summary>
    public void Update()
    {
        _pressPlaces.BeginFrame(_windowPointer);
        _notches = 0;
        _raw?.Drain(this);
        // The display reports clicks on every window; only those over this one, while it has the focus, are ours.
        var ours = Raylib.IsWindowFocused() && Raylib.IsCursorOnScreen();
        // Once the display has shown a notch it counts them all; the library's own value could count one twice.
        Wheel = _displayTurnsWheel ? (ours ? _notches : 0) : Raylib.GetMouseWheelMove();
        for (var i = 0; i < Known.Length; i++)
        {
            var button = Known[i].Button;
            var window = new ButtonFrame(
                Raylib.IsMouseButtonDown(button),
                Raylib.IsMouseButtonPressed(button),
                Raylib.IsMouseButtonReleased(button)
            );
            var clicked = _missed[i].Take(window);
            _frames[i] = _latches[i].Step(window, ours && clicked);
        }
        _windowPointer = Raylib.GetMousePosition();
        Position = _windowPointer;
        for (var i = 0; i < Known.Length; i++)
        {
            if (_frames[i].Pressed && _pressPlaces.Take(i) is { } place && ours)
                Position = place;
        }
    }

    // Read every frame: a plain loop, since a lambda over the button would allocate each time.
    public ButtonFrame this[MouseButton button]
    {
        get
        {
            for (var i = 0; i < Known.Length; i++)
            {
                if (Known[i].Button == button)
                    return _frames[i];
            }
            return default;
        }
    }

    public void Dispose() => _raw?.Dispose();

    void IPointerEventSink.Button(int xButton, bool down)
    {
        if (xButton is WheelUp or WheelDown)
        {
            _displayTurnsWheel = true;
            if (down)
                _notches += xButton == WheelUp ? 1 : -1;
            return;
        }
        var i = Array.FindIndex(Known, known => known.XButton == xButton);
        if (i < 0)
            return;
        if (down)
            _pressPlaces.Pressed(i);
        _missed[i].Went(down);
    }

    void IPointerEventSink.Moved(int x, int y) => _pressPlaces.Moved(new Vector2(x, y));
}

/// <summary>One button in one frame: held, just pressed, just released.</summary>
internal readonly record struct ButtonFrame(bool Down, bool Pressed, bool Released);

/// <summary>Turns a click the window did not see into a press this frame and a release the next.</summary>
internal struct ClickLatch
{
    private bool _releaseNext;
    private bool _pressNext;

    /// <param name="window">What the window library reports for the button this frame.</param>
    /// <param name="clicked">The button went down and up again since the last frame.</param>
    public ButtonFrame Step(ButtonFrame window, bool clicked)
    {
        if (_releaseNext)
        {
            // A button already down again is a second press; it is shown once the first click has ended.
            _releaseNext = false;
            _pressNext = window.Down;
            return new ButtonFrame(false, false, true);
        }
        if (_pressNext)
        {
            _pressNext = false;
            if (window.Down)
                return window with { Pressed = true };
        }
        if (clicked && window == default)
        {
            _releaseNext = true;
            return new ButtonFrame(true, true, false);
        }
        return window;
    }
}
