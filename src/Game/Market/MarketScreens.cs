using Brindor.Game.UI.Catalogue;
using Brindor.Game.UI.Layers;

namespace Brindor.Game.Market;

/// <summary>The trading market's screens.</summary>
public static class MarketScreens
{
    /// <summary>Goods sold and offers bought, opened from the HUD's market button (declared with the HUD's buttons) or the market's stall; the home stage's HUD leads on from it to the shop and back.</summary>
    public static readonly ScreenDeclaration TradingMarket = new(
        "TradingMarketScreenUi",
        LayerType.Screen,
        typeof(MarketScreenView)
    )
    {
        Slot = ScreenSlot.TradingMarket,
    };

    /// <summary>What a boost adds to a good, shown while its badge is held.</summary>
    public static readonly ScreenDeclaration BoostedTooltip = new(
        "BoostedTooltipUi",
        LayerType.Tooltip,
        typeof(BoostedTooltipView)
    );
}
