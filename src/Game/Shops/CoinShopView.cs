using System.Numerics;
using Brindor.Engine.UI;
using Brindor.Foundation.Logging;
using Brindor.Game.UI.Feedback.Events;
using Brindor.Game.UI.Screens;
using Brindor.Game.UI.Service;
using Brindor.Game.Zone.Info;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Actions;
using Brindor.ZoneSimulation.Config.Economy;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Game.Shops;

/// <summary>
/// The shop: coin packages for premium currency, and a way to the gem offers, which this game does not sell.
/// A bought package's coins fly to the HUD and the shop closes.
/// </summary>
public sealed class CoinShopView : ShopView
{
    private ZoneSpecialOfferShopConfig _packages;

    public CoinShopCard[] Cards { get; set; } = [];

    [field: Inject]
    public IInfoService ZoneInfoService { get; } = null!;

    [field: Inject]
    public UiServiceWrapper UiService { get; } = null!;

    /// <summary>Opens <see cref="CashShopScreen"/>, the gem offers, over the shop.</summary>
    public Button? GemsButton { get; set; }

    public UiViewType? CashShopScreen { get; set; }

    public Button? CloseButton { get; set; }

    protected override void OnLoaded()
    {
        CloseButton?.OnClick.AddListener(CloseView);
        GemsButton?.OnClick.AddListener(OpenCashShop);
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
    }

    public void OpenCashShop()
    {
        if (CashShopScreen is not null)
            UiService?.OpenUi(CashShopScreen);
    }

    // The gem offers go with the shop they were opened from.
    protected override void OnClosed()
    {
        if (CashShopScreen is not null)
            UiService?.CloseUi(CashShopScreen);
    }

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
