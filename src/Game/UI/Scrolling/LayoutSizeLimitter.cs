/*
 * Stands between a horizontal layout group and the layout system: it passes the calculation calls
 * on to the group, then reports the group's widths capped and its heights as they are.
 */
using Brindor.Engine.Scenes;
using Brindor.Engine.UI.Layout;

namespace Brindor.Game.UI.Scrolling;

/// <summary>Caps the widths that a horizontal layout group reports; its answers win over every other layout element.</summary>
public class LayoutSizeLimitter : Component, ILayoutElement
{
    public HorizontalLayoutGroup? LayoutGroup { get; set; }

#pragma warning disable IDE1006 // The limits keep the names screens set them by.
    /// <summary>
    /// The default of float.MaxValue leaves a width uncapped.
    /// </summary>
    public float minWidthLimit { get; set; } = float.MaxValue;

    public float preferredWidthLimit { get; set; } = float.MaxValue;

    public float flexibleWidthLimit { get; set; } = float.MaxValue;
#pragma warning restore IDE1006

    public float MinWidth => Math.Min(LayoutGroup?.MinWidth ?? 0, minWidthLimit);

    /// <summary>
    /// With a limit of 600, a group preferring 900 reports 600 and one preferring 400 still reports
    /// 400; without a group the width counts as 0.
    /// </summary>
    public float PreferredWidth => Math.Min(LayoutGroup?.PreferredWidth ?? 0, preferredWidthLimit);

    public float FlexibleWidth => Math.Min(LayoutGroup?.FlexibleWidth ?? 0, flexibleWidthLimit);

    public float MinHeight => LayoutGroup?.MinHeight ?? 0;

    public float PreferredHeight => LayoutGroup?.PreferredHeight ?? 0;

    public float FlexibleHeight => LayoutGroup?.FlexibleHeight ?? 0;

    public int LayoutPriority => int.MaxValue;

    public void CalculateLayoutInputHorizontal() => LayoutGroup?.CalculateLayoutInputHorizontal();

    public void CalculateLayoutInputVertical() => LayoutGroup?.CalculateLayoutInputVertical();
}
