/*
 * Resizes the rectangle of its own object, axis by axis, to the minimum or preferred size that
 * LayoutUtility reports for it. Changing a fit mode or enabling the component marks the rectangle
 * for rebuild, and the resizing itself happens when the layout pass calls the two SetLayout
 * methods.
 */
using Brindor.Engine.Scenes;

namespace Brindor.Engine.UI.Layout;

/// <summary>Sizes its own rectangle to the minimum or preferred size of what is on it, such as a group or text.</summary>
public sealed class ContentSizeFitter : Component, ILayoutSelfController
{
    private FitMode _horizontalFit;
    private FitMode _verticalFit;

    public FitMode HorizontalFit
    {
        get => _horizontalFit;
        set
        {
            _horizontalFit = value;
            MarkDirty();
        }
    }

    public FitMode VerticalFit
    {
        get => _verticalFit;
        set
        {
            _verticalFit = value;
            MarkDirty();
        }
    }

    public void SetLayoutHorizontal() => Fit(0, _horizontalFit);

    public void SetLayoutVertical() => Fit(1, _verticalFit);

    protected internal override void OnEnable() => MarkDirty();

    /// <summary>
    /// Writes the size with the anchors left as they are. An unconstrained axis, or an object with
    /// no RectTransform, is left untouched. The sizes for the axis must be calculated before this
    /// reads them.
    /// </summary>
    private void Fit(int axis, FitMode mode)
    {
        if (
            mode == FitMode.Unconstrained
            || SceneObject.GetComponent<RectTransform>() is not { } rect
        )
            return;
        var size =
            mode == FitMode.MinSize
                ? LayoutUtility.GetMinSize(rect, axis)
                : LayoutUtility.GetPreferredSize(rect, axis);
        rect.SetSizeWithCurrentAnchors(axis, size);
    }

    private void MarkDirty()
    {
        if (SceneObject.GetComponent<RectTransform>() is { } rect)
            LayoutRebuilder.MarkLayoutForRebuild(rect);
    }
}

/// <summary>What a <see cref="ContentSizeFitter"/> fits an axis to.</summary>
public enum FitMode
{
    Unconstrained,
    MinSize,
    PreferredSize,
}
