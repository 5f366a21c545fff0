using System.Numerics;
using Brindor.Engine.Input;
using Brindor.Engine.Scenes;

namespace Brindor.Engine.UI.Events;

/// <summary>The state of one pointer as the event system tracks it, handed to every handler.</summary>
public sealed class PointerEventData
{
    private readonly List<SceneObject> _hovered = [];

    public PointerEventData(int pointerId) => PointerId = pointerId;

    /// <summary>See <see cref="Input.PointerId"/>: fingers from 0, mouse buttons negative.</summary>
    public int PointerId { get; }

    public PointerButton Button =>
        PointerId switch
        {
            Input.PointerId.MouseRight => PointerButton.Right,
            Input.PointerId.MouseMiddle => PointerButton.Middle,
            _ => PointerButton.Left,
        };

    /// <summary>Device pixels, y up.</summary>
    public Vector2 Position { get; set; }

    public Vector2 Delta { get; set; }

    public Vector2 PressPosition { get; set; }

    /// <summary>Wheel notches this frame, in y.</summary>
    public Vector2 ScrollDelta { get; set; }

    public RaycastResult? PointerCurrentRaycast { get; set; }

    public RaycastResult? PointerPressRaycast { get; set; }

    /// <summary>The object that took the down event (or would take the click).</summary>
    public SceneObject? PointerPress { get; set; }

    /// <summary>The object hit when the pointer went down, whether or not it handles anything.</summary>
    public SceneObject? RawPointerPress { get; set; }

    /// <summary>The object that takes the drag events of this press.</summary>
    public SceneObject? PointerDrag { get; set; }

    /// <summary>The innermost object the pointer is over.</summary>
    public SceneObject? PointerEnter { get; set; }

    /// <summary>The objects the pointer is over, innermost first.</summary>
    public IReadOnlyList<SceneObject> Hovered => _hovered;

    public bool IsPressed { get; internal set; }

    public bool Dragging { get; set; }

    /// <summary>Whether releasing now would click; cleared once a drag begins.</summary>
    public bool EligibleForClick { get; set; }

    /// <summary>Whether a drag waits for the threshold; a handler may clear it to drag at once.</summary>
    public bool UseDragThreshold { get; set; } = true;

    public int ClickCount { get; set; }

    public float ClickTime { get; set; }

    /// <summary>Set by a handler that consumed the event.</summary>
    public bool Used { get; private set; }

    public void Use() => Used = true;

    internal void Reset() => Used = false;

    internal List<SceneObject> HoveredList => _hovered;

    public override string ToString() =>
        $"pointer {PointerId} at {Position}, press {PointerPress?.Name ?? "none"}, drag {PointerDrag?.Name ?? "none"}";
}
