using Brindor.Content.Screens.Shop;
using Brindor.Content.Theme;
using Brindor.Game.Composition;
using Brindor.Game.UI.Catalogue;
using static Brindor.Content.Screens.AppShell.ShellParts;

namespace Brindor.Content.Screens.Market;

/// <summary>Gives the trading market and the shop their templates.</summary>
public static class MarketScreens
{
    private const string KeyPrefix = "Screens/Market/";

    /// <summary>Registers each template and points its screen type at it.</summary>
    public static void Register(UiDefinitions screens, MainInstaller main, UiKit kit)
    {
        ArgumentNullException.ThrowIfNull(screens);
        ArgumentNullException.ThrowIfNull(main);
        ArgumentNullException.ThrowIfNull(kit);
        UseTemplate(
            screens.MarketScreenUi,
            KeyPrefix,
            () => MarketScreenTemplate.Build(kit, main, screens)
        );
        UseTemplate(screens.HardCurrencyShopUi, KeyPrefix, () => CoinShopTemplate.Build(kit, main));
    }
}
