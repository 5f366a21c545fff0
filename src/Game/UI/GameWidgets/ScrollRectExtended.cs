using System.Numerics;
using Brindor.Core.Utilities.ScreenSpace;
using Brindor.Engine.Input;
using Brindor.Engine.UI;
using Brindor.Engine.UI.Events;

namespace Brindor.Game.UI.GameWidgets;

/// <summary>
/// A scroll view that snaps an item to the centre of the screen, can centre an item at once, and reports clicks
/// that were no drag.
/// </summary>
public class ScrollRectExtended : ScrollRect, IPointerClickHandler
{
    private Canvas? _canvas;
    private bool _dragInProgress;
    private RectTransform? _focusElement;
    private bool _snap;

    /// <summary>Without a given item, snap back to the closest one rather than on to the next in the motion.</summary>
    public bool AllowSnapBack { get; set; }

    public UiEvent<PointerEventData>? OnPointerClickHandler { get; set; }

    /// <summary>Canvas units from the centre at which snapping is done.</summary>
    public int PixelSnapThreshold { get; set; } = 5;

    public float SnapSpeed { get; set; } = 2;

    /// <summary>Snapping waits while the view moves faster than this, in canvas units per second.</summary>
    public int SnapVelocityThreshold { get; set; } = 100;

    public bool IsSnapping => _snap;

    public void SnapToItem(RectTransform item)
    {
        _focusElement = item;
        _snap = true;
    }

    /// <summary>Moves the content so that the item's centre is the viewport's centre; velocity and snapping stay.</summary>
    public void CenterItem(RectTransform item)
    {
        Canvas.ForceUpdateCanvases();
        var viewport = Viewport ?? SceneObject.GetComponent<RectTransform>();
        if (viewport is null || Content is not { } content)
            return;
        var bounds = BoundsIn(viewport, item);
        var shift = viewport.Rect.Center - bounds.Center;
        content.LocalPosition += new Vector3(shift, 0);
    }

    /// <summary>
    /// Moves the content down so that an item cut by the viewport's top edge shows whole, <paramref name="gap"/>
    /// below that edge, as the list's first item stands at its start; a list whose top item is whole stays.
    /// </summary>
    public void ShowTopItemWhole(float gap)
    {
        Canvas.ForceUpdateCanvases();
        var viewport = Viewport ?? SceneObject.GetComponent<RectTransform>();
        if (viewport is null || Content is not { } content)
            return;
        var top = viewport.Rect.YMax;
        foreach (var item in Items())
        {
            var bounds = BoundsIn(viewport, item);
            if (bounds.YMax <= top || bounds.Y >= top)
                continue;
            content.LocalPosition += new Vector3(0, top - gap - bounds.YMax, 0);
            return;
        }
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (!_dragInProgress)
            OnPointerClickHandler?.Invoke(eventData);
    }

    public override void OnBeginDrag(PointerEventData eventData)
    {
        base.OnBeginDrag(eventData);
        _dragInProgress = true;
        _snap = false;
        _focusElement = null;
    }

    public override void OnEndDrag(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        base.OnEndDrag(eventData);
        _dragInProgress = false;
        if (eventData.Button == PointerButton.Left)
        {
            _snap = true;
            _focusElement = null;
        }
    }

    protected override void Awake()
    {
        base.Awake();
        _canvas = Canvas.FindRoot(SceneObject);
    }

    protected override void LateUpdate()
    {
        base.LateUpdate();
        if (!_snap || Velocity.Length() > SnapVelocityThreshold)
            return;
        _focusElement ??= AllowSnapBack ? ClosestItem() : NextItem();
        if (_focusElement is not { } focus)
            return;
        var x = OffsetFromCentre(focus);
        Velocity = new Vector2(-x * SnapSpeed, 0);
        if (MathF.Abs(x) < PixelSnapThreshold)
        {
            _focusElement = null;
            _snap = false;
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _snap = false;
        _focusElement = null;
    }

    private float OffsetFromCentre(RectTransform item) =>
        _canvas is { } canvas
            ? ScreenSpaceUtil.RectTransformToVirtualCameraSpace(item, canvas, Vector2.Zero).X
            : 0;

    private IEnumerable<RectTransform> Items()
    {
        if (Content is not { } content)
            yield break;
        foreach (var child in content.SceneObject.Children)
            if (child.ActiveSelf && child.GetComponent<RectTransform>() is { } rect)
                yield return rect;
    }

    // The earlier child wins a tie.
    private RectTransform? ClosestItem() =>
        Items()
            .Select(i => (Item: i, Distance: MathF.Abs(OffsetFromCentre(i))))
            .Aggregate<(RectTransform Item, float Distance), (RectTransform? Item, float Distance)>(
                (null, float.MaxValue),
                (best, next) => next.Distance < best.Distance ? next : best
            )
            .Item;

    private RectTransform? NextItem()
    {
        var velocity = Velocity.X;
        RectTransform? next = null;
        var nearest = float.MaxValue;
        foreach (var item in Items())
        {
            var x = OffsetFromCentre(item);
            if (MathF.Sign(-x) != MathF.Sign(velocity) || MathF.Abs(x) >= nearest)
                continue;
            next = item;
            nearest = MathF.Abs(x);
        }
        if (
            next is not null
            || Content is not { } content
            || content.SceneObject.Children.Count == 0
        )
            return next;
        var children = content.SceneObject.Children;
        return (velocity > 0 ? children[0] : children[^1]).GetComponent<RectTransform>();
    }

    private static Rect BoundsIn(RectTransform space, RectTransform item)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var corner in item.GetWorldCorners())
        {
            var local = space.Transform.InverseTransformPoint(corner);
            min = Vector2.Min(min, new Vector2(local.X, local.Y));
            max = Vector2.Max(max, new Vector2(local.X, local.Y));
        }
        return Rect.FromMinMax(min, max);
    }
}
