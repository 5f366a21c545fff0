using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.Assets.ZoneImages;
using Brindor.Game.Localization.Components;
using Brindor.Game.Localization.Timers;
using Brindor.Game.UI.Hud;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Game.UI.GameWidgets;

/// <summary>One condition row: the item, how much of it there is of how much is needed, and a tick once done.</summary>
public class ConditionItemView : Component
{
    public ZoneTypeImage? ResourceImage { get; set; }

    public Label? AmountText { get; set; }

    public LocalizedStyledText? ResourceName { get; set; }

    public PremiumButtonView? PremiumButton { get; set; }

    public Button? GuidanceButton { get; set; }

    /// <summary>The guidance button's UI reference, which the owning screen configures.</summary>
    public Component? GuidanceButtonReference { get; set; }

    public RectTransform? ConditionCompleteTick { get; set; }

    public void SetView(
        ZoneTypeNames.Key zoneType,
        EntityId iconEntity,
        int current,
        int required,
        bool complete,
        string descriptionKey
    )
    {
        ResourceImage?.SetEntityIdOrZoneType(iconEntity, zoneType);
        AmountText?.Text =
            $"{StringViewFormatter.IntToStringSeparator(current)}/{StringViewFormatter.IntToStringSeparator(required)}";
        ConditionCompleteTick?.SceneObject.SetActive(complete);
        GuidanceButton?.SceneObject.SetActive(!complete);
        PremiumButton?.SceneObject.SetActive(!complete);
        ResourceName?.Key = descriptionKey;
    }
}
