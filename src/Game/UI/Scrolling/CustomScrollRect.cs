using System.Numerics;
using Brindor.Engine.Cameras;
using Brindor.Engine.Input;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Engine.UI.Events;
using Brindor.Foundation.Build;

namespace Brindor.Game.UI.Scrolling;

/// <summary>
/// A scroll view that follows one pointer only and zooms its content by pinching; on the desktop the wheel over
/// the view is the pinch.
/// </summary>
public class CustomScrollRect : ScrollRect
{
    // Not -1: that is the left mouse button, which must be able to scroll.
    private const int NoPointer = int.MinValue;

    private int _currentPointerId = NoPointer;
    private int _pointerCount;

    public float ZoomScaleDivider { get; set; } = 4;

    public float MinZoomScale { get; set; } = 0.7f;

    public float MaxZoomScale { get; set; } = 1.5f;

    public bool ZoomEnabled { get; set; }

    /// <summary>Accept the drags of every pointer.</summary>
    public bool MultiTouchEnabled { get; set; }

    /// <summary>The zoom pivot; the content scales about the pinch centre through it.</summary>
    public Transform? ScaleTransform { get; set; }

    public bool FollowsPointer => _currentPointerId != NoPointer;

    public override void OnInitializePotentialDrag(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (_currentPointerId != NoPointer && !BuildDefines.IsEditorBuild)
            return;
        _currentPointerId = eventData.PointerId;
        base.OnInitializePotentialDrag(eventData);
    }

    public override void OnBeginDrag(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        _pointerCount++;
        if (MultiTouchEnabled || eventData.PointerId == _currentPointerId)
            base.OnBeginDrag(eventData);
    }

    public override void OnDrag(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (!MultiTouchEnabled && eventData.PointerId != _currentPointerId)
            return;
        if (ZoomEnabled && _pointerCount >= 2)
            return;
        base.OnDrag(eventData);
    }

    public override void OnEndDrag(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (!MultiTouchEnabled && eventData.PointerId != _currentPointerId)
            return;
        _currentPointerId = NoPointer;
        _pointerCount = 0;
        base.OnEndDrag(eventData);
    }

    public override void OnScroll(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (!ZoomEnabled)
        {
            base.OnScroll(eventData);
            return;
        }
        var notches = eventData.ScrollDelta.Y;
        var pixels = MathF.Abs(notches) * PointerInput.PinchPerNotch * 2 * ScreenExtent;
        OnPinch(pixels, eventData.Position, zoomIn: notches > 0);
    }

    /// <summary>Scales the content about the pinch's middle by a pinch that changed by <paramref name="scale"/> pixels.</summary>
    public void OnPinch(float scale, Vector2 middle, bool zoomIn)
    {
        if (ScaleTransform is not { } pivot || Content is not { } content)
            return;
        if (BuildDefines.IsEditorBuild)
            _pointerCount = 2;
        var v = Math.Clamp(MathF.Abs(scale) / (2 * ScreenExtent), 0, 1);
        var d = (zoomIn ? v : -v) / ZoomScaleDivider;
        var newScale = pivot.LocalScale + new Vector3(d);
        if (newScale.X < MinZoomScale)
            newScale = new Vector3(MinZoomScale);
        else if (newScale.X > MaxZoomScale)
            newScale = new Vector3(MaxZoomScale);
        pivot.Position = new Vector3(middle, 0);
        var home = pivot.Parent?.SceneObject;
        content.SceneObject.SetParent(pivot.SceneObject, worldPositionStays: true);
        pivot.LocalScale = newScale;
        content.SceneObject.SetParent(home, worldPositionStays: true);
    }

    private static float ScreenExtent => Math.Max(Screen.Width, Screen.Height);
}
