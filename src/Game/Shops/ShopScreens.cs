using Brindor.Game.UI.Catalogue;
using Brindor.Game.UI.Layers;

namespace Brindor.Game.Shops;

/// <summary>The shops' screens.</summary>
public static class ShopScreens
{
    /// <summary>The gems and coins for sale, opened from the HUD's currency counters or from any screen short of them.</summary>
    public static readonly ScreenDeclaration HardCurrency = new(
        "HardCurrencyShopUi",
        LayerType.Screen,
        typeof(CoinShopView)
    )
    {
        Hud = new HudTransition("HardCurrencyShop"),
        Slot = ScreenSlot.HardCurrencyShop,
    };

    /// <summary>The packs for sale, opened from the coin shop.</summary>
    public static readonly ScreenDeclaration Cash = new(
        "CashShopUi",
        LayerType.PopUp,
        typeof(CashShopView)
    );
}
