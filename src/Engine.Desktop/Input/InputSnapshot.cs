using System.Numerics;

namespace Brindor.Engine.Desktop.Input;

/// <summary>What the mouse and keyboard did during one frame, read once at the frame's start.</summary>
/// <remarks>
/// The mouse stands in for touch: the primary button is the finger and the wheel is the pinch.
/// One instance is refilled every frame, so readers must not keep it past the frame.
/// </remarks>
public sealed class InputSnapshot
{
    private readonly List<Key> _keysPressed = [];
    private readonly HashSet<Key> _keysDown = [];

    /// <summary>Device pixels: origin at the bottom-left corner of the window, y up.</summary>
    public Vector2 PointerPosition { get; private set; }

    public PointerButtons ButtonsDown { get; private set; }

    /// <summary>Buttons that went down during this frame.</summary>
    public PointerButtons ButtonsPressed { get; private set; }

    /// <summary>Buttons that came up during this frame.</summary>
    public PointerButtons ButtonsReleased { get; private set; }

    /// <summary>Wheel notches turned this frame; positive away from the player, which zooms in.</summary>
    public float WheelDelta { get; private set; }

    /// <summary>Keys that went down during this frame, in the order they were pressed.</summary>
    public IReadOnlyList<Key> KeysPressed => _keysPressed;

    /// <summary>True in the frame in which the "back" key was pressed.</summary>
    public bool BackPressed => _keysPressed.Contains(Key.Escape);

    public bool IsKeyDown(Key key) => _keysDown.Contains(key);

    public bool WasKeyPressed(Key key) => _keysPressed.Contains(key);

    /// <summary>Starts a new frame's reading: nothing pressed, nothing held.</summary>
    internal void Clear()
    {
        PointerPosition = Vector2.Zero;
        ButtonsDown = ButtonsPressed = ButtonsReleased = PointerButtons.None;
        WheelDelta = 0;
        _keysPressed.Clear();
        _keysDown.Clear();
    }

    internal void SetPointer(
        Vector2 position,
        PointerButtons down,
        PointerButtons pressed,
        PointerButtons released,
        float wheelDelta
    )
    {
        PointerPosition = position;
        ButtonsDown = down;
        ButtonsPressed = pressed;
        ButtonsReleased = released;
        WheelDelta = wheelDelta;
    }

    internal void AddPressed(Key key) => _keysPressed.Add(key);

    internal void AddDown(Key key) => _keysDown.Add(key);
}
