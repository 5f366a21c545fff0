/*
 * Turns pointer events into a press, a drag and a release of one item. OnBeginDrag stores the
 * pointer's id, and until the drag ends the handlers ignore other pointers. OnEndDrag goes through
 * ResetDrag, which restores the item from the parent and scale recorded in Awake and the sibling
 * index recorded in OnEnable. LateUpdate replays the last event as a release when the pointer is
 * no longer held. Disabling the component drops the subscribers of the public events, so they have
 * to subscribe again after it.
 */
using System.Numerics;
using Brindor.Engine.Input;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Engine.UI.Events;
using Brindor.Game.UI.DragDrop;
using Brindor.Game.UI.PlayerControls;

namespace Brindor.Game.UI.GameWidgets;

/// <summary>
/// A UI item the finger presses, clicks and drags: raised while pressed, lifted, scaled and see-through while
/// dragged so the target below takes the drop, and put back afterwards. A drag whose pointer is no longer held
/// ends on the next frame.
/// </summary>
public class DraggableView
    : Component,
        IPointerDownHandler,
        IPointerUpHandler,
        IPointerClickHandler,
        IBeginDragHandler,
        IDragHandler,
        IEndDragHandler,
        IGroupDraggable
{
    private SceneObject? _originalParent;
    private Vector3 _originalScale;
    private int _originalSiblingIndex;
    /// <summary>
    /// Also a marker: zero means that the start of this drag has already been reported.
    /// </summary>
    private Vector2 _dragStartPosition;
    private CanvasGroup? _canvasGroup;
    private RectTransform? _rectTransform;
    private Canvas? _canvas;
    private bool _dragActive;
    /// <summary>
    /// Has a meaning only while _dragActive is set.
    /// </summary>
    private int _activePointerId;

    /// <summary>Screen pixels the item is raised while pressed.</summary>
    public float PointerDownYOffset { get; set; } = 10;

    public float DragTransparency { get; set; } = 0.7f;

    /// <summary>Added to the pointer's screen position while dragging.</summary>
    public Vector2 PointerOffset { get; set; }

    public Transform? DragScaleTarget { get; set; }

    public float DragScale { get; set; } = 1.5f;

    /// <summary>Inches the pointer must travel before the drag counts as started; 0 starts at once.</summary>
    public float MinDragDistance { get; set; }

    /// <summary>The item moves under it while dragged.</summary>
    public Transform? OptionalParent { get; set; }

    /// <summary>Registered with while enabled; it lets one item of the group be pressed at a time.</summary>
    public DraggableGroup? DraggableGroup { get; set; }

    public event Action<DraggableView, PointerEventData>? OnDragCallback;
    public event Action<DraggableView>? OnDragStopCallback;
    public event Action<DraggableView>? OnDragBeginCallback;
    public event Action<DraggableView>? OnDragStartCallback;
    public event Action<DraggableView>? OnPointerDownCallback;
    public event Action<DraggableView>? OnPointerUpCallback;
    public event Action<DraggableView>? OnPointerClickCallback;

    /// <summary>
    /// Looked up on first use and then kept; an assigned canvas takes precedence, and assigning
    /// null brings the lookup back.
    /// </summary>
    public Canvas? Canvas
    {
        get => _canvas ??= Canvas.FindRoot(SceneObject);
        set => _canvas = value;
    }

    public RectTransform RectTransform =>
        _rectTransform ?? throw new InvalidOperationException($"{Name} is not awake yet");

    public bool Disabled { get; private set; }

    bool IGroupDraggable.Disabled
    {
        get => Disabled;
        set => Disabled = value;
    }

    // The group's own hooks on presses; they outlive a disable, as the group keeps its registration.
    private event Action<PointerEventData>? GroupPointerDown;

    private event Action<PointerEventData>? GroupPointerUp;

    event Action<PointerEventData> IGroupDraggable.PointerDown
    {
        add => GroupPointerDown += value;
        remove => GroupPointerDown -= value;
    }

    event Action<PointerEventData> IGroupDraggable.PointerUp
    {
        add => GroupPointerUp += value;
        remove => GroupPointerUp -= value;
    }

    public PointerEventData? LastPointerEventData { get; private set; }

    /// <summary>
    /// Ends no running drag: OnDrag, OnEndDrag and LateUpdate return early while this is set, so a
    /// caller who wants the drag over calls ResetDrag.
    /// </summary>
    public void Disable(bool disabled) => Disabled = disabled;

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        // A second finger pressing during a drag must not raise the item again.
        if (Disabled || _dragActive)
            return;
        LastPointerEventData = eventData;
        RectTransform.AnchoredPosition += new Vector2(0, PressOffset);
        OnPointerDownCallback?.Invoke(this);
        GroupPointerDown?.Invoke(eventData);
    }

    public virtual void OnBeginDrag(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (Disabled || _dragActive)
            return;
        LastPointerEventData = eventData;
        _dragActive = true;
        _activePointerId = eventData.PointerId;
        // Keeping the world position stops the item from jumping as it changes parents.
        if (OptionalParent is { } parent)
            SceneObject.SetParent(parent.SceneObject, worldPositionStays: true);
        PlaceAt(eventData.Position);
        _dragStartPosition = eventData.Position;
        // Multiplies the recorded scale and not the current one, so repeated drags do not add up:
        // 1 becomes 1.5 each time.
        DragScaleTarget?.LocalScale = _originalScale * DragScale;
        SetSeeThrough(true);
        OnDragBeginCallback?.Invoke(this);
        // With a minimum distance, OnDrag reports the start instead, once the pointer has gone far
        // enough.
        if (MinDragDistance <= 0)
            OnDragStartCallback?.Invoke(this);
    }

    public virtual void OnDrag(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (Disabled || !_dragActive || eventData.PointerId != _activePointerId)
            return;
        PlaceAt(eventData.Position);
        LastPointerEventData = eventData;
        // Until the start is reported the item follows the pointer but OnDragCallback stays
        // silent, and the move that reports the start does not raise it either.
        if (MinDragDistance > 0 && _dragStartPosition != Vector2.Zero)
        {
            // Inches become pixels, and squares are compared to save a root: 0.25 inches at 160
            // dpi is 40 pixels, so moving from (100, 100) to (140, 100) gives 1600 and reaches the
            // threshold.
            var threshold = MinDragDistance * PointerInput.Dpi;
            if (
                Vector2.DistanceSquared(_dragStartPosition, eventData.Position)
                >= threshold * threshold
            )
            {
                OnDragStartCallback?.Invoke(this);
                _dragStartPosition = Vector2.Zero;
            }
            return;
        }
        OnDragCallback?.Invoke(this, eventData);
    }

    public virtual void OnEndDrag(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (Disabled || !_dragActive || eventData.PointerId != _activePointerId)
            return;
        LastPointerEventData = eventData;
        ResetDrag();
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (Disabled || !Matches(eventData))
            return;
        LastPointerEventData = eventData;
        // Takes back the raise from OnPointerDown. The offset is worked out anew, so
        // PointerDownYOffset and the canvas scale must not change between press and release, or
        // the item stays shifted.
        RectTransform.AnchoredPosition -= new Vector2(0, PressOffset);
        OnPointerUpCallback?.Invoke(this);
        GroupPointerUp?.Invoke(eventData);
    }

    /// <summary>A disabled item still reports its clicks.</summary>
    public virtual void OnPointerClick(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (!Matches(eventData))
            return;
        LastPointerEventData = eventData;
        OnPointerClickCallback?.Invoke(this);
    }

    /// <summary>Puts the item back where it came from and ends a running drag.</summary>
    public void ResetDrag()
    {
        // The item changed parents only if OptionalParent is set. If the original parent is
        // destroyed, the item stays where it is, but the drag still ends below.
        if (OptionalParent is not null && _originalParent is { IsDestroyed: false } parent)
        {
            SceneObject.SetParent(parent, worldPositionStays: false);
            SceneObject.SiblingIndex = _originalSiblingIndex;
            // The item returns to its parent's origin, whatever local position it had before.
            Transform.LocalPosition = Vector3.Zero;
            DragScaleTarget?.LocalScale = _originalScale;
        }
        // Stands before the early return because OnEnable calls this without a drag, to make the
        // item opaque and hittable.
        SetSeeThrough(false);
        if (!_dragActive)
            return;
        // Cleared before the callback, so that a handler calling ResetDrag does not raise the stop
        // a second time.
        _dragActive = false;
        OnDragStopCallback?.Invoke(this);
    }

    protected override void Awake()
    {
        _canvasGroup = SceneObject.Ensure<CanvasGroup>();
        _rectTransform = SceneObject.Ensure<RectTransform>();
        _originalParent = SceneObject.Parent;
        if (DragScaleTarget is { } target)
            _originalScale = target.LocalScale;
    }

    protected override void OnEnable()
    {
        // Read before ResetDrag, which writes this index back to the item.
        _originalSiblingIndex = SceneObject.SiblingIndex;
        ResetDrag();
        DraggableGroup?.RegisterDraggableView(this);
    }

    /// <summary>
    /// Unregistering waits for destruction, so RegisterDraggableView runs again on each enable with
    /// no unregister in between.
    /// </summary>
    protected override void OnDestroy() => DraggableGroup?.UnregisterDraggableView(this);

    protected override void OnDisable()
    {
        OnDragCallback = null;
        OnDragStopCallback = null;
        OnDragBeginCallback = null;
        OnDragStartCallback = null;
        OnPointerDownCallback = null;
        OnPointerUpCallback = null;
        OnPointerClickCallback = null;
    }

    // After the event system's update, so a release it saw this frame has already ended the drag.
    protected override void LateUpdate()
    {
        // While a drag runs, the handlers store events of the active pointer only, so the replayed
        // event passes their checks.
        if (!_dragActive || Disabled || LastPointerEventData is not { } last)
            return;
        if (PlayerControlsHudView.ValidatePointerDown(SlotOf(_activePointerId)))
            return;
        // The release comes before the end of the drag, so the raise is taken back before
        // ResetDrag places the item.
        OnPointerUp(last);
        OnEndDrag(last);
    }

    // Mouse buttons -1, -2, -3 are the slots 0, 1, 2; fingers are their own ids.
    private static int SlotOf(int pointerId) => pointerId >= 0 ? pointerId : -pointerId - 1;

    /// <summary>
    /// Outside a drag any pointer will do; during one, only the pointer that began it.
    /// </summary>
    private bool Matches(PointerEventData eventData) =>
        !_dragActive || eventData.PointerId == _activePointerId;

    /// <summary>
    /// Converts screen pixels to canvas units: 10 pixels at scale 2 are 5 units. Without a canvas,
    /// or with a scale of 0 or less, the scale counts as 1.
    /// </summary>
    private float PressOffset =>
        PointerDownYOffset / (Canvas?.ScaleFactor is > 0 and var f ? f : 1);

    private void PlaceAt(Vector2 pointer)
    {
        var screen = pointer + PointerOffset;
        Transform.Position = new Vector3(screen, Transform.Position.Z);
    }

    private void SetSeeThrough(bool dragging)
    {
        if (_canvasGroup is not { } group)
            return;
        // Outside a drag the alpha is set to 1, not to an earlier value, so another alpha on this
        // group does not survive a reset.
        group.Alpha = dragging ? DragTransparency : 1;
        group.BlocksRaycasts = !dragging;
    }
}
