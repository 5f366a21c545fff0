/*
 * Holds what layout groups share: the list of children taking part, the sizes reported for each
 * axis, and the arithmetic that turns an offset from the top left into anchors and positions. A
 * pass calculates and then sets widths, and after that does the same for heights. The horizontal
 * calculation rebuilds the child list, and subclasses use that list in the remaining steps.
 * Property changes request a new pass through MarkDirty.
 */
using System.Numerics;
using Brindor.Engine.Scenes;

namespace Brindor.Engine.UI.Layout;

/// <summary>Places its active children that take part in layout; also reports the size they need.</summary>
public abstract class LayoutGroup : Component, ILayoutElement, ILayoutGroup
{
    private Padding _padding;
    private TextAnchor _childAlignment;
    /// <summary>
    /// Indexed by axis, 0 for width and 1 for height. SetLayoutInputForAxis fills them, and they
    /// hold the last calculated values until the next pass.
    /// </summary>
    private readonly float[] _min = new float[2];
    private readonly float[] _preferred = new float[2];
    private readonly float[] _flexible = new float[2];

    protected List<RectTransform> RectChildren { get; } = [];

    public Padding Padding
    {
        get => _padding;
        set => Set(ref _padding, value);
    }

    public TextAnchor ChildAlignment
    {
        get => _childAlignment;
        set => Set(ref _childAlignment, value);
    }

    /// <summary>
    /// The layout steps need a rectangle on this object, whereas MarkDirty copes without one.
    /// </summary>
    public RectTransform RectTransform => SceneObject.GetComponent<RectTransform>()!;

    public float MinWidth => _min[0];
    public float PreferredWidth => _preferred[0];
    public float FlexibleWidth => _flexible[0];
    public float MinHeight => _min[1];
    public float PreferredHeight => _preferred[1];
    public float FlexibleHeight => _flexible[1];
    public virtual int LayoutPriority => 0;

    /// <summary>
    /// An override must call this before it uses RectChildren. Inactive and ignored children, and
    /// those without a RectTransform, are left out and keep their place.
    /// </summary>
    public virtual void CalculateLayoutInputHorizontal()
    {
        RectChildren.Clear();
        for (var c = 0; c < SceneObject.Children.Count; c++)
        {
            var child = SceneObject.Children[c];
            if (
                child.ActiveInHierarchy
                && child.GetComponent<RectTransform>() is { } rect
                && !LayoutUtility.IsIgnored(child)
            )
                RectChildren.Add(rect);
        }
    }

    public abstract void CalculateLayoutInputVertical();

    public abstract void SetLayoutHorizontal();

    public abstract void SetLayoutVertical();

    protected void SetLayoutInputForAxis(float min, float preferred, float flexible, int axis)
    {
        _min[axis] = min;
        _preferred[axis] = preferred;
        _flexible[axis] = flexible;
    }

    protected float GetTotalPreferredSize(int axis) => _preferred[axis];

    protected float GetTotalMinSize(int axis) => _min[axis];

    protected float GetTotalFlexibleSize(int axis) => _flexible[axis];

    /// <summary>Where content of <paramref name="requiredSpace"/> (padding excluded) starts along an axis.</summary>
    protected float GetStartOffset(int axis, float requiredSpace)
    {
        var padding = axis == 0 ? _padding.Horizontal : _padding.Vertical;
        // Space left over after content and padding. With size 300, content 200 and padding 10 on
        // each side it is 80, so a factor of 0.5 starts the content at 10 + 40 = 50. Content that
        // is too large makes it negative, and any factor above 0 then moves the start back past
        // the padding.
        var surplus = RectTransform.Size[axis] - (requiredSpace + padding);
        var alignment = axis == 0 ? _childAlignment.Horizontal() : _childAlignment.FromTop();
        return (axis == 0 ? _padding.Left : _padding.Top) + surplus * alignment;
    }

    /// <summary>Places a child from the top-left corner along one axis, and sizes it when a size is given.</summary>
    protected static void SetChildAlongAxis(
        RectTransform child,
        int axis,
        float position,
        float? size = null
    )
    {
        var anchorMin = child.AnchorMin;
        var anchorMax = child.AnchorMax;
        // Both anchors go to the left or top edge, where y is 1 because it points up. With the
        // anchors together, SizeDelta is the size itself, so this comes before the size is
        // written.
        anchorMin[axis] = anchorMax[axis] = axis == 0 ? 0 : 1;
        child.AnchorMin = anchorMin;
        child.AnchorMax = anchorMax;
        if (size is { } value)
        {
            var delta = child.SizeDelta;
            delta[axis] = value;
            child.SizeDelta = delta;
        }
        // Read after anchors and size are set, since the position depends on the final extent.
        var extent = child.Size[axis];
        var anchored = child.AnchoredPosition;
        // Converts an edge offset to the position of the pivot. Down is negative on y: offset 10,
        // height 40 and pivot 0.5 give -10 - 20 = -30.
        anchored[axis] =
            axis == 0
                ? position + extent * child.Pivot.X
                : -position - extent * (1 - child.Pivot.Y);
        child.AnchoredPosition = anchored;
    }

    protected void Set<T>(ref T field, T value)
    {
        // Skips unchanged values, so they cause no rebuild.
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        MarkDirty();
    }

    protected void MarkDirty()
    {
        if (SceneObject.GetComponent<RectTransform>() is { } rect)
            LayoutRebuilder.MarkLayoutForRebuild(rect);
    }

    protected internal override void OnEnable() => MarkDirty();

    protected internal override void OnDisable() => MarkDirty();

    private protected static Vector2 Axis(int axis) => axis == 0 ? Vector2.UnitX : Vector2.UnitY;
}
