using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Engine.UI.Events;

namespace Brindor.Game.UI.Scrolling;

/// <summary>
/// Turns a horizontal scroll view into a pager: snaps to items after a drag, pages with left and right buttons and
/// reports the current item. Positions are the view's horizontal normalized position, 0 left and 1 right.
/// </summary>
public class ScrollRectSnap : Component
{
    public const float SnapEpsilon = 0.0001f;

    private bool _snapHorizontally;
    private float _snapTargetHorizontally;
    private float _startDragPosition;
    private int _currentItem;
    private bool _wired;

    public ScrollRect? ScrollRect { get; set; }

    /// <summary>The object whose children are the items.</summary>
    public SceneObject? ItemContainer { get; set; }

    public Button? LeftScrollButton { get; set; }

    public Button? RightScrollButton { get; set; }

    /// <summary>Shown when there is nothing to scroll.</summary>
    public SceneObject? NoScrollDecoration { get; set; }

    /// <summary>A drag longer than <see cref="MinMoveDistanceToSnapFirstItem"/> always moves on by one item.</summary>
    public bool ScrollAtLeastByOneItem { get; set; } = true;

    /// <summary>In normalized scroll position.</summary>
    public float MinMoveDistanceToSnapFirstItem { get; set; } = 0.015f;

    /// <summary>The number of items that fit in the view.</summary>
    public int VisibleItems { get; set; } = 5;

    /// <summary>Share of the way to the target covered each frame.</summary>
    public float SnapSpeed { get; set; } = 0.3f;

    public bool IsSnapping => _snapHorizontally;

    public float SnapTarget => _snapTargetHorizontally;

    public int CurrentItem => _currentItem;

    /// <summary>Raised with the new item index when the pager pages.</summary>
    public event Action<int>? OnScroll;

    /// <summary>Pages by a number of items; left moves towards position 0.</summary>
    public void Scroll(bool isScrollDirectionLeft, int numberOfItems)
    {
        if (ScrollRect is not { Horizontal: true } scrollRect)
            return;
        var step = Step;
        var shift = step * numberOfItems * (isScrollDirectionLeft ? -1 : 1);
        _snapTargetHorizontally = Math.Clamp(
            NearestItem(scrollRect.HorizontalNormalizedPosition) + shift,
            0,
            1
        );
        _snapHorizontally = true;
        _currentItem = (int)
            MathF.Round(_snapTargetHorizontally * (ItemCount - 1), MidpointRounding.ToEven);
        OnScroll?.Invoke(_currentItem);
    }

    /// <summary>Jumps to the snap target at once.</summary>
    public void FinishScrollAnimation()
    {
        if (ScrollRect is not null)
            ScrollRect.HorizontalNormalizedPosition = _snapTargetHorizontally;
        _snapHorizontally = false;
        RefreshButtons();
    }

    /// <summary>Back to the first page.</summary>
    public void ResetState()
    {
        _snapHorizontally = false;
        _snapTargetHorizontally = 0;
        _startDragPosition = 0;
        _currentItem = 0;
        if (ScrollRect is not null)
            ScrollRect.HorizontalNormalizedPosition = 0;
        RefreshButtons();
    }

    /// <summary>The item position nearest to a normalized position.</summary>
    public float NearestItem(float position)
    {
        var pages = ItemCount - VisibleItems;
        // With no more items than fit, there is one page only.
        if (pages <= 0)
            return 0;
        var step = 1f / pages;
        var k = (int)(pages * position);
        if (position % step > step * 0.5f)
            k++;
        return Math.Clamp(k * step, 0, 1);
    }

    protected override void OnEnable() => ResetState();

    protected override void Start()
    {
        if (_wired)
            return;
        _wired = true;
        var trigger = SceneObject.Ensure<EventTrigger>();
        trigger.BeginDrag.AddListener(OnBeginDrag);
        trigger.Drag.AddListener(OnDrag);
        trigger.EndDrag.AddListener(OnEndDrag);
        if (ScrollRect is not null)
            ScrollRect.Inertia = false;
        LeftScrollButton?.OnClick.AddListener(() => Scroll(true, VisibleItems));
        RightScrollButton?.OnClick.AddListener(() => Scroll(false, VisibleItems));
        if (LeftScrollButton is not null)
            LeftScrollButton.Interactable = false;
    }

    protected override void Update()
    {
        var scrolling = VisibleItems < ActiveItemCount;
        LeftScrollButton?.SceneObject.SetActive(scrolling);
        RightScrollButton?.SceneObject.SetActive(scrolling);
        NoScrollDecoration?.SetActive(!scrolling);
        if (ScrollRect is null)
            return;
        ScrollRect.Enabled = scrolling;
        if (_snapHorizontally)
        {
            var position = float.Lerp(
                ScrollRect.HorizontalNormalizedPosition,
                _snapTargetHorizontally,
                SnapSpeed
            );
            if (MathF.Abs(position - _snapTargetHorizontally) < SnapEpsilon)
            {
                position = _snapTargetHorizontally;
                _snapHorizontally = false;
            }
            ScrollRect.HorizontalNormalizedPosition = position;
        }
        RefreshButtons();
    }

    private int ItemCount => ItemContainer?.Children.Count ?? 0;

    private int ActiveItemCount => ItemContainer?.Children.Count(c => c.ActiveSelf) ?? 0;

    private float Step => ItemCount - VisibleItems is > 0 and var pages ? 1f / pages : 0;

    private void OnBeginDrag(PointerEventData eventData)
    {
        if (ScrollRect is not { Enabled: true } scrollRect)
            return;
        _startDragPosition = scrollRect.HorizontalNormalizedPosition;
        _snapHorizontally = false;
    }

    private void OnDrag(PointerEventData eventData)
    {
        if (ScrollRect is not { Enabled: true } scrollRect)
            return;
        _snapTargetHorizontally = scrollRect.HorizontalNormalizedPosition;
        RefreshButtons();
    }

    private void OnEndDrag(PointerEventData eventData)
    {
        if (ScrollRect is not { Enabled: true, Horizontal: true } scrollRect)
            return;
        var position = scrollRect.HorizontalNormalizedPosition;
        _snapTargetHorizontally = NearestItem(position);
        var moved = position - _startDragPosition;
        if (ScrollAtLeastByOneItem && MathF.Abs(moved) > MinMoveDistanceToSnapFirstItem)
            Scroll(moved < 0, 1);
        _snapHorizontally = true;
    }

    private void RefreshButtons()
    {
        var scrolling = VisibleItems < ActiveItemCount;
        if (LeftScrollButton is not null)
        {
            LeftScrollButton.SceneObject.SetActive(scrolling);
            LeftScrollButton.Interactable = _snapTargetHorizontally > SnapEpsilon;
        }
        if (RightScrollButton is not null)
        {
            RightScrollButton.SceneObject.SetActive(scrolling);
            RightScrollButton.Interactable = _snapTargetHorizontally < 1 - SnapEpsilon;
        }
    }
}
