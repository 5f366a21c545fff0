using Brindor.Content.Screens.Shop;
using Brindor.Content.Theme;
using Brindor.Game.UI.Catalogue;
using Brindor.Modules.StateCharts.Factory;

namespace Brindor.Content.Screens.Market;

/// <summary>Gives the trading market and the shop their templates.</summary>
public sealed class MarketScreens : ScreenTemplateGroup
{
    /// <inheritdoc/>
    public override void Register(TemplateInjector inject, ScreenTemplateKit kit)
    {
        ArgumentNullException.ThrowIfNull(kit);
        Register(kit.Screens, inject, kit.Kit);
    }

    // The build menu, storage and move buttons stand in the slots before it.
    private const int HudSlot = 4;

    /// <summary>Registers each template and points its screen type at it.</summary>
    public static void Register(UiDefinitions screens, TemplateInjector inject, UiKit kit)
    {
        ArgumentNullException.ThrowIfNull(screens);
        ArgumentNullException.ThrowIfNull(inject);
        ArgumentNullException.ThrowIfNull(kit);
        ScreenTemplate.Register(
            Game.Market.MarketScreens.TradingMarket,
            inject,
            screens,
            () => MarketScreenTemplate.Build(kit, screens)
        );
        // Beside the build menu's button in the HUD's row, bottom right.
        ScreenTemplate.Register(
            inject,
            screens,
            (
                Game.Hud.HudScreens.TradingMarketButton,
                () =>
                    Hud.HudButtonTemplates.ScreenButton(
                        kit,
                        "TradingMarket",
                        Icons.GameIcons.Coin,
                        MarketTexts.HudButton,
                        screens.TypeOf(Game.Market.MarketScreens.TradingMarket),
                        new System.Numerics.Vector2(1, 0),
                        HudSlot
                    )
            ),
            (Game.Shops.ShopScreens.HardCurrency, () => CoinShopTemplate.Build(kit, screens)),
            (Game.Shops.ShopScreens.Cash, () => CoinShopTemplate.CashShop(kit))
        );
    }
}
