using System.Numerics;
using Brindor.Engine.Scenes;

namespace Brindor.Engine.UI;

/// <summary>
/// Places a user-interface object inside its parent's rectangle. The anchors are fractions of the parent's
/// rectangle; the size is the anchors' span plus <see cref="SizeDelta"/>; the pivot is the fraction of the own
/// rectangle that sits at <see cref="AnchoredPosition"/> from the anchors' reference point. Screen-space user
/// interface is laid out in device pixels with y up, so world corners are pixels on the screen.
/// </summary>
public sealed class RectTransform : Component
{
    private static readonly Vector2 Half = new(0.5f);

    private Vector2 _anchorMin = Half;
    private Vector2 _anchorMax = Half;
    private Vector2 _pivot = Half;
    private Vector2 _sizeDelta = new(100);

    // The anchors' reference point in the parent's space as last applied; the local position is kept relative to it.
    private Vector2 _anchorReference;

    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set => SetShape(ref _anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set => SetShape(ref _anchorMax, value);
    }

    public Vector2 Pivot
    {
        get => _pivot;
        set => SetShape(ref _pivot, value);
    }

    /// <summary>How much larger the rectangle is than the span between its anchors.</summary>
    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set => SetShape(ref _sizeDelta, value);
    }

    /// <summary>The pivot's offset from the anchors' reference point, in the parent's units.</summary>
    public Vector2 AnchoredPosition
    {
        get
        {
            var local = Transform.LocalPosition;
            return new Vector2(local.X, local.Y) - _anchorReference;
        }
        set
        {
            var local = Transform.LocalPosition;
            var position = _anchorReference + value;
            if (local.X == position.X && local.Y == position.Y)
                return;
            Transform.LocalPosition = new Vector3(position, local.Z);
            UiChanges.Moved(this);
        }
    }

    /// <summary>Local position relative to the parent's pivot; z is kept as set.</summary>
    public Vector3 LocalPosition
    {
        get => Transform.LocalPosition;
        set
        {
            Transform.LocalPosition = value;
            UiChanges.Moved(this);
        }
    }

    /// <summary>The own rectangle in local space: the pivot is the origin.</summary>
    public Rect Rect
    {
        get
        {
            var size = Size;
            return new Rect(-_pivot * size, size);
        }
    }

    /// <summary>The width and height in local units.</summary>
    public Vector2 Size => (_anchorMax - _anchorMin) * ParentSize + _sizeDelta;

    public RectTransform? ParentRect => SceneObject.Parent?.GetComponent<RectTransform>();

    /// <summary>Sets the size along one axis, whatever the anchors.</summary>
    public void SetSize(Vector2 size) => SizeDelta = size - (_anchorMax - _anchorMin) * ParentSize;

    public void SetSizeWithCurrentAnchors(int axis, float size)
    {
        var delta = _sizeDelta;
        delta[axis] = size - (_anchorMax[axis] - _anchorMin[axis]) * ParentSize[axis];
        SizeDelta = delta;
    }

    /// <summary>Fills the parent: anchors at its corners, no size delta, centred.</summary>
    public void Stretch()
    {
        _anchorMin = Vector2.Zero;
        _anchorMax = Vector2.One;
        _sizeDelta = Vector2.Zero;
        Refresh(keepAnchoredPosition: false);
        UiChanges.Reshaped(this);
    }

    /// <summary>Writes the four corners in world space: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        GetLocalCorners(corners);
        var matrix = Transform.LocalToWorldMatrix;
        for (var i = 0; i < 4; i++)
            corners[i] = Vector3.Transform(corners[i], matrix);
    }

    public Vector3[] GetWorldCorners()
    {
        var corners = new Vector3[4];
        GetWorldCorners(corners);
        return corners;
    }

    /// <summary>Writes the four corners in local space: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetLocalCorners(Span<Vector3> corners)
    {
        var rect = Rect;
        corners[0] = new Vector3(rect.X, rect.Y, 0);
        corners[1] = new Vector3(rect.X, rect.YMax, 0);
        corners[2] = new Vector3(rect.XMax, rect.YMax, 0);
        corners[3] = new Vector3(rect.XMax, rect.Y, 0);
    }

    /// <summary>The bounding rectangle of the world corners, in screen pixels for screen-space user interface.</summary>
    public Rect WorldRect
    {
        get
        {
            Span<Vector3> corners = stackalloc Vector3[4];
            GetWorldCorners(corners);
            var min = new Vector2(float.MaxValue);
            var max = new Vector2(float.MinValue);
            foreach (var corner in corners)
            {
                var point = new Vector2(corner.X, corner.Y);
                min = Vector2.Min(min, point);
                max = Vector2.Max(max, point);
            }
            return Rect.FromMinMax(min, max);
        }
    }

    /// <summary>Whether a screen point falls on the rectangle (edges included).</summary>
    public bool ContainsScreenPoint(Vector2 screenPoint)
    {
        var local = ScreenToLocal(screenPoint);
        return local is { } point && Rect.Contains(point);
    }

    /// <summary>A screen point in local space, or null where the rectangle is seen edge-on.</summary>
    public Vector2? ScreenToLocal(Vector2 screenPoint)
    {
        if (!Matrix4x4.Invert(Transform.LocalToWorldMatrix, out var inverse))
            return null;
        var local = Vector3.Transform(new Vector3(screenPoint, 0), inverse);
        return new Vector2(local.X, local.Y);
    }

    protected internal override void Awake()
    {
        SceneObject.Layer = Physics.LayerMask.UILayer;
        Refresh(keepAnchoredPosition: true);
    }

    protected internal override void OnParentChanged()
    {
        // Keep the place in the new parent's terms, as the anchors and offset say.
        Refresh(keepAnchoredPosition: true);
        UiChanges.Reshaped(this);
    }

    protected internal override void OnChildrenChanged() => UiChanges.ChildrenChanged(this);

    protected internal override void OnEnable() => UiChanges.Reshaped(this);

    protected internal override void OnDisable() => UiChanges.Reshaped(this);

    /// <summary>Applies the parent's current rectangle to the local position, then to the children.</summary>
    internal void Refresh(bool keepAnchoredPosition)
    {
        var anchored = keepAnchoredPosition ? AnchoredPosition : Vector2.Zero;
        _anchorReference = ComputeAnchorReference();
        var local = Transform.LocalPosition;
        var position = _anchorReference + anchored;
        if (local.X != position.X || local.Y != position.Y)
            Transform.LocalPosition = new Vector3(position, local.Z);
        RefreshChildren();
    }

    internal void RefreshChildren()
    {
        for (var c = 0; c < SceneObject.Children.Count; c++)
        {
            var child = SceneObject.Children[c];
            if (child.GetComponent<RectTransform>() is { } rect)
                rect.Refresh(keepAnchoredPosition: true);
        }
    }

    private Vector2 ParentSize => ParentRect?.Size ?? Vector2.Zero;

    private Vector2 ComputeAnchorReference()
    {
        if (ParentRect is not { } parent)
            return Vector2.Zero;
        var parentRect = parent.Rect;
        var min = parentRect.Min + _anchorMin * parentRect.Size;
        var max = parentRect.Min + _anchorMax * parentRect.Size;
        return Vector2.Lerp(min, max, _pivot);
    }

    private void SetShape(ref Vector2 field, Vector2 value)
    {
        if (field == value)
            return;
        field = value;
        Refresh(keepAnchoredPosition: true);
        UiChanges.Reshaped(this);
    }
}
