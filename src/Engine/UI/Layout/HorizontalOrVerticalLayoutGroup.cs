/*
 * Arranges children in a row or a column with one shared algorithm, where the isVertical flag and
 * the axis index together tell whether an axis runs along the line or across it. For each axis,
 * CalculateAlongAxis first stores the group's totals, and SetChildrenAlongAxis later compares them
 * with the real size to share out the space. Both read each child through GetChildSizes, so the
 * totals and the individual shares rest on the same figures. The two sealed classes just bind the
 * flag.
 */
namespace Brindor.Engine.UI.Layout;

/// <summary>Lines its children up along one axis, sharing space by their minimum, preferred and flexible sizes.</summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    private float _spacing;
    private bool _childForceExpandWidth = true;
    private bool _childForceExpandHeight = true;
    private bool _childControlWidth = true;
    private bool _childControlHeight = true;
    private bool _reverseArrangement;

    public float Spacing
    {
        get => _spacing;
        set => Set(ref _spacing, value);
    }

    /// <summary>Whether children share spare width even without a flexible width of their own.</summary>
    public bool ChildForceExpandWidth
    {
        get => _childForceExpandWidth;
        set => Set(ref _childForceExpandWidth, value);
    }

    public bool ChildForceExpandHeight
    {
        get => _childForceExpandHeight;
        set => Set(ref _childForceExpandHeight, value);
    }

    /// <summary>Whether the group sets its children's widths; otherwise it only places them.</summary>
    public bool ChildControlWidth
    {
        get => _childControlWidth;
        set => Set(ref _childControlWidth, value);
    }

    public bool ChildControlHeight
    {
        get => _childControlHeight;
        set => Set(ref _childControlHeight, value);
    }

    public bool ReverseArrangement
    {
        get => _reverseArrangement;
        set => Set(ref _reverseArrangement, value);
    }

    protected void CalculateAlongAxis(int axis, bool isVertical)
    {
        var padding = axis == 0 ? Padding.Horizontal : Padding.Vertical;
        // True for the width of a column and the height of a row, where children lie side by side
        // across the axis and do not add up.
        var alongOtherAxis = isVertical ^ (axis == 1);
        float totalMin = padding,
            totalPreferred = padding,
            totalFlexible = 0;
        foreach (var child in RectChildren)
        {
            GetChildSizes(child, axis, out var min, out var preferred, out var flexible);
            if (alongOtherAxis)
            {
                // Across the line the largest child decides, while along it sizes are summed.
                totalMin = Math.Max(min + padding, totalMin);
                totalPreferred = Math.Max(preferred + padding, totalPreferred);
                totalFlexible = Math.Max(flexible, totalFlexible);
            }
            else
            {
                totalMin += min + _spacing;
                totalPreferred += preferred + _spacing;
                totalFlexible += flexible;
            }
        }
        if (!alongOtherAxis && RectChildren.Count > 0)
        {
            // The loop added a spacing after every child, so the last one is taken back. With
            // padding 10, spacing 5 and minimums 20 and 30, the sum is 10 + 25 + 35 - 5 = 65.
            totalMin -= _spacing;
            totalPreferred -= _spacing;
        }
        // Keeps the preferred total from falling below the minimum, which the interpolation in
        // SetChildrenAlongAxis relies on.
        SetLayoutInputForAxis(totalMin, Math.Max(totalMin, totalPreferred), totalFlexible, axis);
    }

    protected void SetChildrenAlongAxis(int axis, bool isVertical)
    {
        var size = RectTransform.Size[axis];
        var control = axis == 0 ? _childControlWidth : _childControlHeight;
        var alignment = axis == 0 ? ChildAlignment.Horizontal() : ChildAlignment.FromTop();
        var alongOtherAxis = isVertical ^ (axis == 1);
        var count = RectChildren.Count;
        if (alongOtherAxis)
        {
            var inner = size - (axis == 0 ? Padding.Horizontal : Padding.Vertical);
            for (var i = 0; i < count; i++)
            {
                var child = RectChildren[i];
                GetChildSizes(child, axis, out var min, out var preferred, out var flexible);
                // A flexible child fills the inner space and another stops at its preferred size;
                // neither goes below its minimum. With size 200, padding 20 and preferred 120, the
                // child gets 180 if flexible, otherwise 120. Math.Clamp throws when its lower
                // bound exceeds its upper one, so preferred must not be less than min here.
                var required = Math.Clamp(
                    inner,
                    min,
                    flexible > 0 ? Math.Max(min, size) : preferred
                );
                var start = GetStartOffset(axis, required);
                if (control)
                    SetChildAlongAxis(child, axis, start, required);
                else
                    SetChildAlongAxis(
                        child,
                        axis,
                        start + (required - child.Size[axis]) * alignment
                    );
            }
            return;
        }
        var position = axis == 0 ? Padding.Left : Padding.Top;
        var flexibleMultiplier = 0f;
        // Uses the totals stored by CalculateAlongAxis, which include padding and spacing, so that
        // step must have run for this axis.
        var surplus = size - GetTotalPreferredSize(axis);
        if (surplus > 0)
        {
            // With nobody to take the spare space, the whole block is shifted by the alignment.
            // Padding is subtracted because GetStartOffset adds its own.
            if (GetTotalFlexibleSize(axis) == 0)
                position = GetStartOffset(
                    axis,
                    GetTotalPreferredSize(axis)
                        - (axis == 0 ? Padding.Horizontal : Padding.Vertical)
                );
            else
                flexibleMultiplier = surplus / GetTotalFlexibleSize(axis);
        }
        var minToPreferred = 0f;
        // How far children grow from minimum to preferred. With totals of 100 and 200 and a size
        // of 150 it is 0.5, so each child gets half of its own gap. Below the total minimum it
        // stays 0 and the children overflow. The check avoids dividing by zero when the totals are
        // equal.
        if (GetTotalMinSize(axis) != GetTotalPreferredSize(axis))
            minToPreferred = Math.Clamp(
                (size - GetTotalMinSize(axis))
                    / (GetTotalPreferredSize(axis) - GetTotalMinSize(axis)),
                0,
                1
            );
        for (var i = 0; i < count; i++)
        {
            // Reversal changes which child comes next, while positions still advance from the left
            // or top.
            var child = RectChildren[_reverseArrangement ? count - 1 - i : i];
            GetChildSizes(child, axis, out var min, out var preferred, out var flexible);
            var childSize =
                float.Lerp(min, preferred, minToPreferred) + flexible * flexibleMultiplier;
            if (control)
                SetChildAlongAxis(child, axis, position, childSize);
            else
                SetChildAlongAxis(
                    child,
                    axis,
                    position + (childSize - child.Size[axis]) * alignment
                );
            position += childSize + _spacing;
        }
    }

    private void GetChildSizes(
        RectTransform child,
        int axis,
        out float min,
        out float preferred,
        out float flexible
    )
    {
        var control = axis == 0 ? _childControlWidth : _childControlHeight;
        var forceExpand = axis == 0 ? _childForceExpandWidth : _childForceExpandHeight;
        if (control)
        {
            min = LayoutUtility.GetMinSize(child, axis);
            preferred = LayoutUtility.GetPreferredSize(child, axis);
            flexible = LayoutUtility.GetFlexibleSize(child, axis);
        }
        else
        {
            // The group does not resize this child, so its current size serves as both minimum and
            // preferred.
            min = preferred = child.Size[axis];
            flexible = 0;
        }
        // Also applies to children the group does not control; their slot then grows while their
        // own size stays.
        if (forceExpand)
            flexible = Math.Max(flexible, 1);
    }
}

/// <summary>Lines its children up from left to right.</summary>
public sealed class HorizontalLayoutGroup : HorizontalOrVerticalLayoutGroup
{
    public override void CalculateLayoutInputHorizontal()
    {
        // Collects the children first; the vertical calculation reuses that list.
        base.CalculateLayoutInputHorizontal();
        CalculateAlongAxis(0, isVertical: false);
    }

    public override void CalculateLayoutInputVertical() => CalculateAlongAxis(1, isVertical: false);

    public override void SetLayoutHorizontal() => SetChildrenAlongAxis(0, isVertical: false);

    public override void SetLayoutVertical() => SetChildrenAlongAxis(1, isVertical: false);
}

/// <summary>Stacks its children from the top down.</summary>
public sealed class VerticalLayoutGroup : HorizontalOrVerticalLayoutGroup
{
    /// <summary>
    /// Width lies across a column, so the widest child sets it, whereas the heights add up.
    /// </summary>
    public override void CalculateLayoutInputHorizontal()
    {
        base.CalculateLayoutInputHorizontal();
        CalculateAlongAxis(0, isVertical: true);
    }

    public override void CalculateLayoutInputVertical() => CalculateAlongAxis(1, isVertical: true);

    public override void SetLayoutHorizontal() => SetChildrenAlongAxis(0, isVertical: true);

    public override void SetLayoutVertical() => SetChildrenAlongAxis(1, isVertical: true);
}
