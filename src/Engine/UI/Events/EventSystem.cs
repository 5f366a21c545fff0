/*
 * Drives user-interface interaction from polled pointer input, once per Update of the instance
 * held in Current. Process updates the module, lets go of held pointers when focus is lost, and
 * otherwise takes the touch path or the mouse path before it updates the selected object. Both
 * paths refresh one PointerEventData per pointer id, raycast for the top hit and pass the data to
 * MoveHover, Press, Move and Release, which send events through ExecuteEvents. That data stays in
 * _pointers across frames, so a release can find the press and drag it ends.
 */
using System.Numerics;
using Brindor.Engine.Hosting;
using Brindor.Engine.Input;
using Brindor.Engine.Scenes;
using Brindor.Engine.Timing;

namespace Brindor.Engine.UI.Events;

/// <summary>
/// Turns the pointer input of each frame into user-interface events. A press sends down, then potential drag; a
/// move past <see cref="PixelDragThreshold"/> begins a drag (and rules out the click); a release sends up, click,
/// drop and end drag, in that order. The mouse buttons are pointers -1, -2 and -3; fed fingers count from 0.
/// A lost focus releases every held pointer without a click or drop.
/// </summary>
public sealed class EventSystem : Component
{
    public const int DefaultDragThreshold = 10;

    private static readonly PointerButton[] MouseButtons =
    [
        PointerButton.Left,
        PointerButton.Right,
        PointerButton.Middle,
    ];

    private readonly Dictionary<int, PointerEventData> _pointers = [];
    private readonly List<RaycastResult> _hits = [];
    private readonly List<SceneObject> _chain = [];
    private readonly List<int> _ended = [];
    private readonly List<IUpdateSelectedHandler> _selectedHandlers = [];
    /// <summary>
    /// May point at a destroyed object; SelectedObject turns that into null, so read the selection
    /// through it.
    /// </summary>
    private SceneObject? _selected;

    /// <summary>The event system that processes input; the latest one enabled.</summary>
    public static EventSystem? Current
    {
        get => CurrentState.Current;
        private set => CurrentState.Current = value;
    }

    public int PixelDragThreshold { get; set; } = DefaultDragThreshold;

    /// <summary>The game's adaptation of the frame's input, if any.</summary>
    public InputModule? Module { get; set; }

    /// <summary>The object that takes the keyboard, such as a focused text field.</summary>
    public SceneObject? SelectedObject => _selected is { IsDestroyed: false } ? _selected : null;

    /// <summary>Whether the pointer is over a user-interface hit target; the mouse when no id is given.</summary>
    public bool IsPointerOverUI(int pointerId = PointerId.MouseLeft)
    {
        // A tracked pointer answers from its last processed raycast. An untracked id gets a fresh
        // raycast for the left mouse button and false otherwise.
        if (_pointers.TryGetValue(pointerId, out var data))
            return data.PointerCurrentRaycast is { IsValid: true };
        return pointerId == PointerId.MouseLeft
            && UiRaycaster.RaycastTop(PointerInput.MousePosition, _hits) is not null;
    }

    /// <summary>The data of a pointer the system tracks, or null.</summary>
    public PointerEventData? GetPointer(int pointerId) => _pointers.GetValueOrDefault(pointerId);

    public void SetSelected(SceneObject? selected, PointerEventData? data = null)
    {
        if (ReferenceEquals(selected, SelectedObject))
            return;
        var previous = SelectedObject;
        // Stored before the handlers run, so OnDeselect and OnSelect already see the new
        // SelectedObject, and selecting it again from one of them returns at once.
        _selected = selected;
        if (previous is not null)
            foreach (var handler in previous.GetComponents<IDeselectHandler>())
                handler.OnDeselect(data);
        if (selected is not null)
            foreach (var handler in selected.GetComponents<ISelectHandler>())
                handler.OnSelect(data);
    }

    protected internal override void OnEnable() => Current = this;

    protected internal override void OnDisable()
    {
        // Runs before Current is cleared, so handlers that hear of the release can still find this
        // system there.
        ReleaseAll();
        if (Current == this)
            Current = null;
    }

    protected internal override void Update()
    {
        if (Current != this)
            return;
        Process();
    }

    /// <summary>Handles this frame's pointer input; the frame's update runs it.</summary>
    public void Process()
    {
        Module?.UpdateModule(this);
        // Without a module the right side is null != false, which is true, so lost focus stops
        // input unless a module answers false.
        if (!PointerInput.HasFocus && Module?.ShouldIgnoreEventsOnNoFocus() != false)
        {
            ReleaseAll();
            return;
        }
        if (PointerInput.HasFedTouches)
            ProcessTouches();
        else
            ProcessMouse();
        // Comes after the pointers, so an object selected by this frame's press is updated in the
        // same frame.
        if (SelectedObject is { } selected)
        {
            _selectedHandlers.Clear();
            selected.GetComponents(_selectedHandlers);
            foreach (var handler in _selectedHandlers)
                handler.OnUpdateSelected();
            _selectedHandlers.Clear();
        }
    }

    private void ProcessMouse()
    {
        var position = PointerInput.MousePosition;
        var top = UiRaycaster.RaycastTop(position, _hits);
        var left = Pointer(PointerId.MouseLeft);
        // Among the mouse pointers the left one alone carries hover. It moves before the module
        // can refuse the mouse, so enter and exit are sent over refused UI too.
        MoveHover(left, top?.SceneObject);
        left.PointerCurrentRaycast = top;
        if (Module?.AllowMouse(left) == false)
        {
            ReleaseRefusedMouse();
            return;
        }
        foreach (var button in MouseButtons)
        {
            var data = Pointer(PointerId.Of(button));
            data.Reset();
            // Must precede the new Position, since it measures the step from the old one: from x
            // 100 to 104 gives 4.
            data.Delta = position - data.Position;
            data.Position = position;
            data.PointerCurrentRaycast = top;
            if (PointerInput.GetMouseButtonDown(button))
                Press(data);
            // Tested apart from the press, so a button that goes down and up within one frame
            // sends both.
            if (PointerInput.GetMouseButtonUp(button))
                Release(data);
            else if (PointerInput.GetMouseButton(button) && Module?.AllowDrag(data, false) != false)
                Move(data);
        }
        if (PointerInput.ScrollDelta != 0 && top is { } hit)
        {
            left.ScrollDelta = new Vector2(0, PointerInput.ScrollDelta);
            ExecuteEvents.ExecuteHierarchy(hit.SceneObject, left, ExecuteEvents.Scroll);
        }
        else
        {
            left.ScrollDelta = Vector2.Zero;
        }
        Module?.OnMouseHandled(left);
    }

    private void ProcessTouches()
    {
        foreach (var touch in PointerInput.Touches)
        {
            var data = Pointer(touch.FingerId);
            data.Reset();
            // A landing finger has no previous position of its own; the stored one is left from an
            // earlier touch or from the mouse, so the delta starts at zero.
            data.Delta =
                touch.Phase == TouchPhase.Began ? Vector2.Zero : touch.Position - data.Position;
            data.Position = touch.Position;
            var top = UiRaycaster.RaycastTop(touch.Position, _hits);
            data.PointerCurrentRaycast = top;
            var allowed = Module?.AllowTouchPress(data) != false;
            switch (touch.Phase)
            {
                case TouchPhase.Began:
                    MoveHover(data, top?.SceneObject);
                    if (allowed)
                        Press(data);
                    break;
                case TouchPhase.Ended or TouchPhase.Canceled:
                    // A canceled touch still gets its up and end drag through Release, but neither
                    // click nor drop.
                    if (touch.Phase == TouchPhase.Canceled)
                        data.EligibleForClick = false;
                    if (allowed)
                        Release(data, drop: touch.Phase == TouchPhase.Ended);
                    MoveHover(data, null);
                    break;
                default:
                    MoveHover(data, top?.SceneObject);
                    if (Module?.AllowDrag(data, true) != false)
                        Move(data);
                    break;
            }
            // A press pointer has no pressure reading here: a plain touch reports 1.
            Module?.OnPointerHandled(data, 1);
        }
        Module?.OnTouchesHandled(PointerInput.Touches);
    }

    private PointerEventData Pointer(int id)
    {
        if (!_pointers.TryGetValue(id, out var data))
        {
            data = new PointerEventData(id) { Position = PointerInput.MousePosition };
            _pointers[id] = data;
        }
        return data;
    }

    private void Press(PointerEventData data)
    {
        var target = data.PointerCurrentRaycast?.SceneObject;
        data.IsPressed = true;
        data.EligibleForClick = true;
        data.Dragging = false;
        data.UseDragThreshold = true;
        data.PressPosition = data.Position;
        data.PointerPressRaycast = data.PointerCurrentRaycast;
        data.Delta = Vector2.Zero;
        // Other buttons and fingers leave the selection alone. A press with no select handler from
        // the target up passes null, which clears it.
        if (data.PointerId is PointerId.MouseLeft or 0)
            SetSelected(ExecuteEvents.GetEventHandler<ISelectHandler>(target), data);
        // The press belongs to the nearest object that takes PointerDown or, failing that, to the
        // nearest click handler, so an object that handles clicks alone can still be clicked.
        var pressed =
            ExecuteEvents.ExecuteHierarchy(target, data, ExecuteEvents.PointerDown)
            ?? ExecuteEvents.GetEventHandler<IPointerClickHandler>(target);
        var now = EngineTime.RealtimeSinceStartup;
        data.ClickCount =
            ReferenceEquals(pressed, data.PointerPress) && now - data.ClickTime < 0.3f
                ? data.ClickCount + 1
                : 1;
        data.ClickTime = now;
        data.PointerPress = pressed;
        data.RawPointerPress = target;
        data.PointerDrag = ExecuteEvents.GetEventHandler<IDragHandler>(target);
        // A handler may clear UseDragThreshold here, after it was set above; the next Move then
        // begins the drag whatever the distance.
        if (data.PointerDrag is not null)
            ExecuteEvents.Execute(data.PointerDrag, data, ExecuteEvents.InitializePotentialDrag);
        Module?.OnPressed(data);
    }

    private void Move(PointerEventData data)
    {
        if (!data.IsPressed || data.PointerDrag is not { } drag)
            return;
        if (drag.IsDestroyed)
        {
            data.PointerDrag = null;
            return;
        }
        if (!data.Dragging && (!data.UseDragThreshold || PastThreshold(data)))
        {
            ExecuteEvents.Execute(drag, data, ExecuteEvents.BeginDrag);
            data.Dragging = true;
            data.EligibleForClick = false;
            // If another object takes the drag, such as a list around a pressed button, the
            // pressed one gets its up now. Clearing it keeps Release from sending a second.
            if (!ReferenceEquals(data.PointerPress, drag))
            {
                ExecuteEvents.Execute(data.PointerPress, data, ExecuteEvents.PointerUp);
                data.PointerPress = null;
                data.RawPointerPress = null;
            }
        }
        // PointerDrag is read again, so a BeginDrag handler that replaces it redirects the drag at
        // once. A still pointer sends nothing.
        if (data.Dragging && data.Delta != Vector2.Zero)
            ExecuteEvents.Execute(data.PointerDrag, data, ExecuteEvents.Drag);
    }

    /// <summary>
    /// Compares squares to avoid a root: at a threshold of 10, a move of (6, 8) gives 36 + 64 = 100
    /// and already counts. The cast makes the product a float, so a large threshold cannot overflow
    /// an int.
    /// </summary>
    private bool PastThreshold(PointerEventData data) =>
        Vector2.DistanceSquared(data.PressPosition, data.Position)
        >= (float)PixelDragThreshold * PixelDragThreshold;

    private void Release(PointerEventData data, bool drop = true)
    {
        if (!data.IsPressed)
            return;
        // Cleared first, so a second Release of this pointer from within a handler returns at
        // once.
        data.IsPressed = false;
        Module?.OnReleased(data);
        var target = data.PointerCurrentRaycast?.SceneObject;
        ExecuteEvents.Execute(data.PointerPress, data, ExecuteEvents.PointerUp);
        // A click needs the pressed object to be the nearest click handler under the release
        // point, so sliding off a button before letting go sends none.
        var clickHandler = ExecuteEvents.GetEventHandler<IPointerClickHandler>(target);
        if (
            data.EligibleForClick
            && data.PointerPress is not null
            && ReferenceEquals(data.PointerPress, clickHandler)
        )
            ExecuteEvents.Execute(data.PointerPress, data, ExecuteEvents.PointerClick);
        if (data.Dragging && data.PointerDrag is not null)
        {
            // Goes to what lies under the pointer, while EndDrag goes to the dragged object.
            // PointerDrag is still set, so a drop handler can tell what was dragged.
            if (drop)
                ExecuteEvents.ExecuteHierarchy(target, data, ExecuteEvents.Drop);
            ExecuteEvents.Execute(data.PointerDrag, data, ExecuteEvents.EndDrag);
        }
        data.EligibleForClick = false;
        data.Dragging = false;
        data.PointerPress = null;
        data.RawPointerPress = null;
        data.PointerDrag = null;
    }

    // A press that began on allowed UI still ends when it comes up over refused UI, only without a click.
    private void ReleaseRefusedMouse()
    {
        foreach (var button in MouseButtons)
        {
            if (!PointerInput.GetMouseButtonUp(button))
                continue;
            var data = Pointer(PointerId.Of(button));
            data.EligibleForClick = false;
            // Release ignores a pointer without a press, so the up of a refused press sends
            // nothing.
            Release(data, drop: false);
        }
    }

    /// <summary>
    /// Ends presses first, then hover. Repeating it on later unfocused frames sends nothing more,
    /// since IsPressed is false and PointerEnter null by then.
    /// </summary>
    private void ReleaseAll()
    {
        _ended.Clear();
        foreach (var (id, data) in _pointers)
        {
            if (data.IsPressed)
            {
                data.EligibleForClick = false;
                Release(data, drop: false);
            }
            _ended.Add(id);
        }
        foreach (var id in _ended)
            MoveHover(_pointers[id], null);
    }

    // Exit what the pointer left, innermost first, then enter what it came over, outermost first.
    private void MoveHover(PointerEventData data, SceneObject? target)
    {
        if (ReferenceEquals(target, data.PointerEnter) && (target is null || !target.IsDestroyed))
            return;
        // Runs from the target up to its root, the order HoveredList keeps too. Moving from C to
        // D, both children of B under A, compares [C, B, A] with [D, B, A]: C gets an exit, D an
        // enter, and B and A hear nothing.
        _chain.Clear();
        for (var current = target; current is not null; current = current.Parent)
            _chain.Add(current);
        var hovered = data.HoveredList;
        for (var i = 0; i < hovered.Count; i++)
        {
            var old = hovered[i];
            if (_chain.Contains(old))
                continue;
            ExecuteEvents.Execute(old, data, ExecuteEvents.PointerExit);
            // Stepping back keeps the loop from skipping the entry that slid into this slot.
            hovered.RemoveAt(i--);
        }
        for (var i = _chain.Count - 1; i >= 0; i--)
        {
            if (hovered.Contains(_chain[i]))
                continue;
            ExecuteEvents.Execute(_chain[i], data, ExecuteEvents.PointerEnter);
        }
        hovered.Clear();
        hovered.AddRange(_chain);
        data.PointerEnter = target;
    }

    /// <summary>
    /// Kept in the engine context instead of a static field, so Current follows the active context.
    /// </summary>
    private static State CurrentState => EngineContext.Current.Get<State>();

    private sealed class State
    {
        public EventSystem? Current { get; set; }
    }
}
