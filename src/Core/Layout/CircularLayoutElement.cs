/*
 * Translates pointer events into actions on the surrounding CircularLayout. OnBeginDrag records
 * the pointer and finds the layout; OnDrag then turns the arc step by step until the pointer
 * enters the drag zone, where StartFreeDragMode detaches this element and leaves a copy behind.
 * From then on the element follows the pointer until OnEndDrag, or OnDisable as a cancellation,
 * ends the drag and destroys it. The layout's angle stays locked in between.
 */
using System.Drawing;
using System.Numerics;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Engine.UI.Events;

namespace Brindor.Core.Layout;

/// <summary>
/// One element of a circular layout: turns the arc when dragged sideways, leaves it for a free drag inside the
/// drag zone, and shrinks and fades as the layout asks.
/// </summary>
public sealed class CircularLayoutElement
    : Component,
        IBeginDragHandler,
        IDragHandler,
        IEndDragHandler
{
    private CircularLayout? _layout;
    /// <summary>
    /// Last recorded pointer position: the base for the next turning step and the point reported
    /// when a free drag ends.
    /// </summary>
    private Vector2 _position;
    private bool _inFreeDrag;

    public float ScaleWhenDragged { get; set; } = 1.5f;

    public Vector3 OffsetWhenDragged { get; set; } = new(100, 100, 0);

    /// <summary>Hidden while the element is dragged out.</summary>
    public IReadOnlyList<SceneObject> HideWhenDragged { get; set; } = [];

    public Image? Image { get; set; }

    public CanvasGroup? CanvasGroup { get; set; }

    /// <summary>While this toggle is not interactable, drags do nothing.</summary>
    public Toggle? Toggle { get; set; }

    /// <summary>The element's layout; looked up among its parents when none is set.</summary>
    public CircularLayout? Layout
    {
        get => _layout;
        set => _layout = value;
    }

    public bool InFreeDrag => _inFreeDrag;

    public RectTransform RectTransform =>
        SceneObject.GetComponent<RectTransform>()
        ?? throw new InvalidOperationException(
            $"{nameof(CircularLayoutElement)} needs a rectangle"
        );

    /// <summary>
    /// Expects 0 to 1, as the tint's alpha must fit a byte: 0.5 becomes 128. A canvas group takes
    /// precedence over the image.
    /// </summary>
    public void SetFadeOut(float value)
    {
        Transform.LocalScale = new Vector3(value, value, 1);
        if (CanvasGroup is not null)
            CanvasGroup.Alpha = value;
        else if (Image is not null)
            Image.Tint = Color.FromArgb((int)MathF.Round(value * 255), Image.Tint);
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (!IsInteractable)
            return;
        _position = eventData.Position;
        // Looked up while the element is still under the layout; once detached, its parents no
        // longer lead there.
        _layout ??= SceneObject.GetComponentInParent<CircularLayout>();
        _inFreeDrag = false;
    }

    public void OnDrag(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (!IsInteractable || _layout is null)
            return;
        var pointer = eventData.Position;
        if (_inFreeDrag)
        {
            _layout.DragDelegateCb?.Invoke(this, pointer);
            SetPosition(pointer);
        }
        else if (_layout.IsInDragZone(pointer))
            StartFreeDragMode(pointer);
        else
        {
            _layout.AddToAngle((pointer - _position) * CircularLayout.DegreesPerPixel);
            // Moving the base along makes each event add only its own movement, not the whole drag
            // again.
            _position = pointer;
        }
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (!IsInteractable)
            return;
        _position = eventData.Position;
        FinishFreeDragIfNecessary(false);
    }

    public void StartFreeDragMode(Vector2 screenPoint)
    {
        var layout = _layout ?? throw new InvalidOperationException("The element has no layout");
        // Comes first because it resets the scale to 1, which would undo the dragged scale, and
        // because the copy must be taken before the objects below are hidden.
        layout.StartDragElement(this);
        layout.AngleLocked = true;
        _inFreeDrag = true;
        Transform.LocalScale = new Vector3(ScaleWhenDragged);
        SetPosition(screenPoint);
        foreach (var hidden in HideWhenDragged)
            hidden.SetActive(false);
        layout.BeginDragDelegateCb?.Invoke(this, screenPoint);
    }

    public void SetPosition(Vector2 screenPoint)
    {
        var world = _layout?.GetWorldPoint(screenPoint) ?? Vector3.Zero;
        // Depth is flattened in world and again in local space, then the offset is added in the
        // parent's units: local (20, 30) ends at (120, 130) with the default offset.
        Transform.Position = new Vector3(world.X, world.Y, 0);
        var local = Transform.LocalPosition;
        Transform.LocalPosition = new Vector3(local.X, local.Y, 0) + OffsetWhenDragged;
    }

    /// <summary>Ends a free drag: the dragged element goes, the copy left in the arc stays.</summary>
    public void FinishFreeDragIfNecessary(bool isCancelled)
    {
        if (!_inFreeDrag)
            return;
        // Cleared first, so that a further call, such as the one from OnDisable, returns at once
        // and the end is reported once.
        _inFreeDrag = false;
        _layout?.EndDragDelegateCb?.Invoke(this, _position, isCancelled);
        _layout?.AngleLocked = false;
        SceneObject.Destroy(SceneObject);
    }

    /// <summary>
    /// Asks the current parent rather than _layout, so an element dragged out does not mark the arc
    /// it has left.
    /// </summary>
    public void SetParentDirty() => SceneObject.Parent?.GetComponent<CircularLayout>()?.SetDirty();

    protected override void OnEnable() => SetParentDirty();

    /// <summary>
    /// Disabling in mid-drag counts as cancelling. The parent is told because the layout skips
    /// inactive children and must close the gap.
    /// </summary>
    protected override void OnDisable()
    {
        FinishFreeDragIfNecessary(true);
        SetParentDirty();
    }

    private bool IsInteractable => Toggle?.Interactable ?? true;
}
