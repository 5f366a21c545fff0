using System.Numerics;
using Brindor.Engine.UI;
using Brindor.Foundation.Logging;
using Brindor.Game.UI.Feedback.Events;
using Brindor.Game.UI.Views;
using Brindor.Game.Zone.Info;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Actions;
using Brindor.ZoneSimulation.Config.Economy;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Game.Shops;

/// <summary>
/// The shop: coin packages for premium currency, and beside them the premium offers, which this game does
/// not sell. A bought package's coins fly to the HUD and the shop closes.
/// </summary>
public sealed class CoinShopView : GameUiView
{
    private ZoneSpecialOfferShopConfig _packages;

    public CoinShopCard[] Cards { get; set; } = [];

    [Inject]
    public IInfoService? ZoneInfoService { get; set; }

    /// <summary>The premium offers beside the coin packages.</summary>
    public CashShopView? CashShop { get; set; }

    public Button? CloseButton { get; set; }

    protected override void OnLoaded()
    {
        CloseButton?.OnClick.AddListener(CloseView);
        CashShop?.Initialize();
    }

    protected override void OnOpeningView()
    {
        _packages = ZoneInfoService?.Stage?.CoinShop.GetPackages() ?? default;
        var sizes = _packages.StackSize ?? [];
        var prices = _packages.HcCost ?? [];
        if (Cards.Length != sizes.Count)
            BrindorCoreLogger.Warning(
                string.Format(
                    System.Globalization.CultureInfo.InvariantCulture,
                    "Can display {0} offers but {1} are defined in gdd",
                    Cards.Length,
                    sizes.Count
                )
            );
        for (var i = 0; i < Cards.Length; i++)
        {
            var shown = i < sizes.Count && i < prices.Count;
            Cards[i].SceneObject.SetActive(shown);
            if (!shown)
                continue;
            var index = i;
            Cards[i].Initialize(sizes[i], prices[i], () => BuyItem(index));
        }
        CashShop?.Opened();
    }

    protected override void OnClosed() => CashShop?.Closed();

    public void BuyItem(int packageIndex)
    {
        MessageHub?.Publish(new ZoneBuyCoinShopPackageAction { PackageIndex = packageIndex });
        var coins = _packages.StackSize[packageIndex];
        MessageHub?.Publish(
            new ResourcesDroppedEvent(Key.SoftCurrency, coins, Vector2.Zero, coins)
        );
        CloseView();
    }
}
