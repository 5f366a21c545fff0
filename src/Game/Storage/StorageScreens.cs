using Brindor.Game.UI.Catalogue;
using Brindor.Game.UI.Layers;

namespace Brindor.Game.Storage;

/// <summary>The storage's screens.</summary>
public static class StorageScreens
{
    /// <summary>The goods held, a tab per storage; the HUD's storage button and the storage buildings open it.</summary>
    public static readonly ScreenDeclaration Storage = new(
        "StorageScreenUi",
        LayerType.Screen,
        typeof(StorageScreenView)
    )
    {
        Hud = new HudTransition("StorageScreen")
        {
            OnEntry = HudOnEntry.HideAll | HudOnEntry.ShowResourceDrops,
        },
        Slot = ScreenSlot.Storage,
    };

    /// <summary>What a stored good sells for.</summary>
    public static readonly ScreenDeclaration SellTooltip = new(
        "Tooltip_Storage_SellUi",
        LayerType.Tooltip,
        typeof(StorageSellTooltipView)
    );
}
