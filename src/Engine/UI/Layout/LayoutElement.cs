/*
 * Supplies hand-set layout sizes for its object and can take the object out of its parent's
 * layout. The sizes are plain stored values, so the calculation steps have nothing to do. Changing
 * a value, enabling or disabling marks the rectangle for rebuild.
 */
using Brindor.Engine.Scenes;

namespace Brindor.Engine.UI.Layout;

/// <summary>Overrides the layout sizes of its object; -1 leaves a size to the other elements.</summary>
public sealed class LayoutElement : Component, ILayoutElement, ILayoutIgnorer
{
    private bool _ignoreLayout;
    /// <summary>
    /// Negative means no opinion, so a new element changes no size until one is set.
    /// </summary>
    private float _minWidth = -1,
        _minHeight = -1,
        _preferredWidth = -1,
        _preferredHeight = -1,
        _flexibleWidth = -1,
        _flexibleHeight = -1;
    /// <summary>
    /// One above the 0 that labels and layout groups report, so sizes set here win over theirs by
    /// default.
    /// </summary>
    private int _layoutPriority = 1;

    public bool IgnoreLayout
    {
        get => _ignoreLayout;
        set => Set(ref _ignoreLayout, value);
    }

    public float MinWidth
    {
        get => _minWidth;
        set => Set(ref _minWidth, value);
    }

    public float MinHeight
    {
        get => _minHeight;
        set => Set(ref _minHeight, value);
    }

    public float PreferredWidth
    {
        get => _preferredWidth;
        set => Set(ref _preferredWidth, value);
    }

    public float PreferredHeight
    {
        get => _preferredHeight;
        set => Set(ref _preferredHeight, value);
    }

    public float FlexibleWidth
    {
        get => _flexibleWidth;
        set => Set(ref _flexibleWidth, value);
    }

    public float FlexibleHeight
    {
        get => _flexibleHeight;
        set => Set(ref _flexibleHeight, value);
    }

    public int LayoutPriority
    {
        get => _layoutPriority;
        set => Set(ref _layoutPriority, value);
    }

    /// <summary>
    /// Empty because nothing is measured; the interface still requires both steps.
    /// </summary>
    public void CalculateLayoutInputHorizontal() { }

    public void CalculateLayoutInputVertical() { }

    protected internal override void OnEnable() => MarkDirty();

    protected internal override void OnDisable() => MarkDirty();

    /// <summary>
    /// An equal value returns early, so assigning the same size repeatedly does not request another
    /// layout pass.
    /// </summary>
    private void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        MarkDirty();
    }

    /// <summary>
    /// Without a RectTransform there is nothing to lay out, and the request is dropped.
    /// </summary>
    private void MarkDirty()
    {
        if (SceneObject.GetComponent<RectTransform>() is { } rect)
            LayoutRebuilder.MarkLayoutForRebuild(rect);
    }
}
