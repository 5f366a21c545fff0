using Brindor.Engine.Input;

namespace Brindor.Engine.UI.Events;

/// <summary>
/// Lets a game adapt the event system's frame: it may refuse a pointer's press or drag, hears every press,
/// release and pointer step, and sees the frame's touches or mouse after they were handled. The defaults change
/// nothing.
/// </summary>
public abstract class InputModule
{
    /// <summary>Whether a frame without focus handles no input; held pointers are released then.</summary>
    public virtual bool ShouldIgnoreEventsOnNoFocus() => true;

    /// <summary>Runs before the frame's input is handled.</summary>
    public virtual void UpdateModule(EventSystem eventSystem) { }

    /// <summary>False drops this frame's press and release of a finger.</summary>
    public virtual bool AllowTouchPress(PointerEventData data) => true;

    /// <summary>False leaves the mouse alone for the rest of the frame, after its hover.</summary>
    public virtual bool AllowMouse(PointerEventData left) => true;

    /// <summary>False keeps a held pointer from dragging this frame.</summary>
    public virtual bool AllowDrag(PointerEventData data, bool isTouch) => true;

    public virtual void OnPressed(PointerEventData data) { }

    public virtual void OnReleased(PointerEventData data) { }

    /// <summary>A finger or mouse button was handled this frame, pressed or not.</summary>
    public virtual void OnPointerHandled(PointerEventData data, float pressure) { }

    /// <summary>All fingers of the frame were handled.</summary>
    public virtual void OnTouchesHandled(IReadOnlyList<Touch> touches) { }

    /// <summary>The mouse was handled this frame.</summary>
    public virtual void OnMouseHandled(PointerEventData left) { }
}
