using Brindor.Game.UI.Catalogue;
using Brindor.Game.UI.Layers;

namespace Brindor.Game.Trader;

/// <summary>The trader's screens.</summary>
public static class TraderScreens
{
    /// <summary>The trader's offers, opened by a tap on the trader or after his introduction; the goods fly while it is open.</summary>
    public static readonly ScreenDeclaration Trader = new(
        "TraderScreenUi",
        LayerType.Screen,
        typeof(TraderPanelView)
    )
    {
        Hud = new HudTransition("TraderScreen") { OnEntry = HudOnEntry.None },
        Slot = ScreenSlot.Trader,
    };

    /// <summary>What a trader's offer holds, shown while it is held.</summary>
    public static readonly ScreenDeclaration OfferTooltip = new(
        "TooltipTraderOfferUi",
        LayerType.Tooltip,
        typeof(TradeOfferTooltipView)
    );
}
