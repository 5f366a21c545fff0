using System.Numerics;
using Brindor.Engine.Input;

namespace Brindor.Game.Cameras;

/// <summary>
/// Follows the pointer once a frame and tells whether a press rests where it went down: held, and not yet moved
/// far enough to be a drag.
/// </summary>
public sealed class StillPress
{
    /// <summary>Inches a press travels before it is a drag, as the world modes count it.</summary>
    public const float DragDistance = 0.1f;

    private Vector2 _start;
    private bool _held;
    private bool _dragged;

    public bool IsStill => _held && !_dragged;

    /// <summary>Whether a press is down, resting or dragging.</summary>
    public bool IsHeld => _held;

    /// <summary>Whether a press is down and has moved far enough to be a drag.</summary>
    public bool IsDragging => _held && _dragged;

    /// <summary>Reads the pointer; true while the press rests.</summary>
    public bool Update()
    {
        var finger = PointerInput.TouchCount > 0 ? PointerInput.GetTouch(0) : (Touch?)null;
        // A finger lifted this frame is still listed, ended.
        var held =
            PointerInput.GetMouseButton(PointerButton.Left)
            || finger is { Phase: not (TouchPhase.Ended or TouchPhase.Canceled) };
        var at = finger?.Position ?? PointerInput.MousePosition;
        if (held && !_held)
        {
            _start = at;
            _dragged = false;
        }
        _held = held;
        if (held && Vector2.Distance(_start, at) >= DragDistance * PointerInput.Dpi)
            _dragged = true;
        return IsStill;
    }
}
