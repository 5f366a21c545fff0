/*
 * Fills a row in two steps: SetZoneType gives the type to the icon and the tooltip, then
 * ShowAmount writes the text that UpdateView has built. After an Init, owners can call UpdateView
 * alone to change the numbers and keep the type. Icon, label, animator and tooltip are all
 * optional, and a missing one is skipped.
 */
using System.Globalization;
using Brindor.Engine.Animation;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Engine.UI.Layout;
using Brindor.Game.Assets.ZoneImages;
using Brindor.Game.Localization.Timers;
using Brindor.ZoneSimulation.Catalogue;

namespace Brindor.Game.UI.GameWidgets;

/// <summary>A requirement row: a type's icon with an amount, or with current and required amounts.</summary>
public class AmountTypeRequirementView : Component
{
    /// <summary>
    /// Hashed once for the class, so that rows do not hash the trigger names on each enable and
    /// disable.
    /// </summary>
    public static readonly int ShowHash = Animator.Hash("Show");
    public static readonly int HideHash = Animator.Hash("Hide");

    public ZoneTypeImage? ItemType { get; set; }

    public Label? AmountText { get; set; }

    public Animator? Animator { get; set; }

    public TooltipSource? Tooltip { get; set; }

    public string Delimiter { get; set; } = "/";

    /// <summary>Only the type, without an amount.</summary>
    public void Init(ZoneTypeNames.Key zoneType)
    {
        SetZoneType(zoneType);
        AmountText?.SceneObject.SetActive(false);
    }

    public void Init(ZoneTypeNames.Key zoneType, int amount)
    {
        SetZoneType(zoneType);
        UpdateView(amount);
    }

    /// <summary>
    /// The required amount comes first here but second in UpdateView: Init(type, 5, 2) shows "2/5"
    /// with the default delimiter.
    /// </summary>
    public void Init(ZoneTypeNames.Key zoneType, int required, int current)
    {
        SetZoneType(zoneType);
        UpdateView(current, required);
    }

    public void UpdateView(int current) =>
        ShowAmount(current.ToString(CultureInfo.InvariantCulture));

    public void UpdateView(int current, int required) =>
        ShowAmount(
            current.ToString(CultureInfo.InvariantCulture)
                + Delimiter
                + required.ToString(CultureInfo.InvariantCulture)
        );

    /// <summary>A target for animation events that need no answer.</summary>
    public void OnAnimationEventFired() { }

    protected override void OnEnable() => Animator?.SetTrigger(ShowHash);

    protected override void OnDisable() => Animator?.SetTrigger(HideHash);

    private void SetZoneType(ZoneTypeNames.Key zoneType)
    {
        Tooltip?.ZoneTypeSource = zoneType;
        // The tooltip is already set at this point, so a row without an icon still explains its
        // type.
        if (ItemType is not { } icon)
            return;
        icon.SetZoneTypeAndCategory(zoneType, UiHelperUtils.GetIconCategoryForType(zoneType));
        if (icon.SceneObject.GetComponent<RectTransform>() is { } rect)
            LayoutRebuilder.MarkLayoutForRebuild(rect);
    }

    private void ShowAmount(string text)
    {
        if (AmountText is not { } label)
            return;
        // The Init without an amount hides the label, so a row reused with an amount has to show
        // it again.
        label.SceneObject.SetActive(true);
        label.Text = text;
    }
}
