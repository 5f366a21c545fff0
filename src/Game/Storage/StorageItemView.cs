using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Engine.UI.Events;
using Brindor.Game.Assets.ZoneImages;
using Brindor.Game.Localization.Components;
using Brindor.Game.Localization.Keys;
using Brindor.Game.Localization.Timers;
using Brindor.Game.UI.GameWidgets;
using Brindor.Game.UI.Hud;
using Brindor.Game.UI.Screens;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Game.Storage;

/// <summary>
/// One cell of the storage screen: an item's icon, name and amount held, and the item's tooltip, which a click
/// opens as well as a press held.
/// </summary>
public sealed class StorageItemView : Component, IPointerClickHandler
{
    /// <summary>Lets the tutorial and guidance find the cell of an item.</summary>
    public UiDynamicReferenceComponent? UiReferenceComponent { get; set; }

    public ZoneTypeImage? Image { get; set; }

    public Label? Text { get; set; }

    /// <summary>The item's name under its icon.</summary>
    public LocalizedText? NameText { get; set; }

    public TooltipSource? TooltipSource { get; set; }

    public ZoneTypeNames.Key ZoneType { get; private set; }

    public int Amount { get; private set; }

    public void SetData(
        ZoneTypeNames.Key zoneType,
        int amount,
        UiViewType? tooltip,
        bool persistent = false
    )
    {
        ZoneType = zoneType;
        Amount = amount;
        UiReferenceComponent?.Reference = new UiReferenceKey(
            ZoneTypeNames.Key.UIStorageItem,
            default,
            zoneType,
            ZoneTypeNames.Group.None
        );
        // The cell is found by its item's name, as guidance finds it.
        SceneObject.Name = zoneType.ToString();
        Text?.Text = StringViewFormatter.IntToStringSeparator(amount);
        NameText?.Key = UiLoca.LocaName(zoneType);
        Image?.SetEntityIdOrZoneType(EntityId.Invalid, zoneType);
        if (TooltipSource is { } source)
        {
            source.TooltipView = tooltip;
            source.ZoneTypeSource = zoneType;
            source.ReferenceId = EntityId.Invalid;
            source.IsPersistent = persistent;
        }
    }

    /// <summary>A quick click opens the tooltip a held press would; a held press has opened it already.</summary>
    public void OnPointerClick(PointerEventData eventData)
    {
        if (TooltipSource is { TooltipShown: false } source)
            source.ShowTooltip();
    }

    public void OnDespawn() => UiReferenceComponent?.UnregisterReference();
}
