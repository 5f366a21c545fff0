namespace Brindor.Engine.UI.Layout;

/// <summary>Something that has a minimum, preferred and flexible size for layout groups and fitters to read.</summary>
/// <remarks>Negative values mean "no opinion"; of several elements on one object, the highest priority wins.</remarks>
public interface ILayoutElement
{
    float MinWidth { get; }
    float PreferredWidth { get; }
    float FlexibleWidth { get; }
    float MinHeight { get; }
    float PreferredHeight { get; }
    float FlexibleHeight { get; }
    int LayoutPriority { get; }

    /// <summary>Called children first, before widths are read.</summary>
    void CalculateLayoutInputHorizontal();

    /// <summary>Called children first, after widths were set and before heights are read.</summary>
    void CalculateLayoutInputVertical();
}

/// <summary>Sets sizes and places during a layout pass: widths first, parents first, then heights.</summary>
public interface ILayoutController
{
    void SetLayoutHorizontal();
    void SetLayoutVertical();
}

/// <summary>A controller that sizes its own rectangle; runs before the groups of the same object.</summary>
public interface ILayoutSelfController : ILayoutController;

/// <summary>A controller that places its children.</summary>
public interface ILayoutGroup : ILayoutController;

/// <summary>Lets an object stay out of its parent's layout group.</summary>
public interface ILayoutIgnorer
{
    bool IgnoreLayout { get; }
}
