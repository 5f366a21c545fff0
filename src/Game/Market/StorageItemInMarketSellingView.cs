using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.Assets.ZoneImages;
using Brindor.Game.Localization.Timers;
using Brindor.Game.UI.GameWidgets;
using Brindor.Game.UI.Hud;
using Brindor.Game.UI.Screens;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Game.Market;

/// <summary>One row of the market's sell list: an item held, its amount, and a toggle that selects it.</summary>
public sealed class StorageItemInMarketSellingView : Component
{
    /// <summary>Lets guidance find the row of an item.</summary>
    public UiDynamicReferenceComponent? UiReferenceComponent { get; set; }

    public ZoneTypeImage? Image { get; set; }

    public Label? Text { get; set; }

    public TooltipSource? TooltipSource { get; set; }

    public Toggle? Toggle { get; set; }

    public ZoneTypeNames.Key ZoneType { get; private set; }

    public int Amount { get; private set; }

    public void SetData(
        ZoneTypeNames.Key zoneType,
        int amount,
        EntityId referenceId,
        UiViewType? tooltip
    )
    {
        ZoneType = zoneType;
        Amount = amount;
        UiReferenceComponent?.Reference = new UiReferenceKey(
            ZoneTypeNames.Key.UIStorageItemInMarket,
            referenceId.IsValid ? new EntityReference(referenceId.Id) : default,
            zoneType,
            ZoneTypeNames.Group.None
        );
        // Found by its item's name, as guidance finds it.
        SceneObject.Name = zoneType.ToString();
        Text?.Text = StringViewFormatter.IntToStringSeparator(amount);
        Image?.SetEntityIdOrZoneType(EntityId.Invalid, zoneType);
        if (TooltipSource is { } source)
        {
            source.TooltipView = tooltip;
            source.ZoneTypeSource = zoneType;
            source.ReferenceId = referenceId;
        }
    }

    public void OnDespawn() => UiReferenceComponent?.UnregisterReference();
}
