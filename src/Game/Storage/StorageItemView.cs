using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.Assets.ZoneImages;
using Brindor.Game.Localization.Timers;
using Brindor.Game.UI.GameWidgets;
using Brindor.Game.UI.Screens;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Game.Storage;

/// <summary>One cell of the storage screen: an item's icon with the amount held, and the item's tooltip.</summary>
public sealed class StorageItemView : Component
{
    public ZoneTypeImage? Image { get; set; }

    public Label? Text { get; set; }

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
        // The cell is found by its item's name, as guidance finds it.
        SceneObject.Name = zoneType.ToString();
        Text?.Text = StringViewFormatter.IntToStringSeparator(amount);
        Image?.SetEntityIdOrZoneType(EntityId.Invalid, zoneType);
        if (TooltipSource is { } source)
        {
            source.TooltipView = tooltip;
            source.ZoneTypeSource = zoneType;
            source.ReferenceId = EntityId.Invalid;
            source.IsPersistent = persistent;
        }
    }
}
