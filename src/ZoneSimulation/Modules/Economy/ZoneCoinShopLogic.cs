using System.Globalization;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Config.Economy;
using Brindor.ZoneSimulation.Simulation;

namespace Brindor.ZoneSimulation.Modules.Economy;

/// <summary>Sells packages of coins for hard currency: the special offers of the soft currency.</summary>
/// <remarks>The price is plain hard currency, not a conversion, so it is charged also while premium is locked.</remarks>
public sealed class ZoneCoinShopLogic(IZoneLocator locator) : IZoneCoinShopLogic
{
    private readonly IZoneLocator _locator = locator;

    public ZoneSpecialOfferShopConfig GetPackages() =>
        _locator.GameDesign.SpecialShopOffers.Get(ZoneTypeNames.Key.SoftCurrency);

    public void BuyPackage(int packageIndex)
    {
        var packages = GetPackages();
        var count = Math.Min(packages.HcCost?.Count ?? 0, packages.StackSize?.Count ?? 0);
        if (packageIndex < 0 || packageIndex >= count)
        {
            throw new ZoneSimulationException(
                string.Format(
                    CultureInfo.InvariantCulture,
                    "Coin package {0} does not exist, the shop has {1}",
                    packageIndex,
                    count
                )
            );
        }
        var price = packages.HcCost![packageIndex];
        var coins = packages.StackSize![packageIndex];
        // The coins must be addable before the price is taken.
        if (coins < 1)
        {
            throw new ZoneSimulationException(
                string.Format(
                    CultureInfo.InvariantCulture,
                    "Coin package {0} holds {1} coins, but must hold at least 1",
                    packageIndex,
                    coins
                )
            );
        }
        EconomyAmounts.Sum(
            _locator.SoftCurrencyLogic.GetAmount(),
            coins,
            ZoneTypeNames.Key.SoftCurrency
        );
        _locator.HardCurrencyLogic.Deduct(price);
        _locator.ItemLogic.Add(ZoneTypeNames.Key.SoftCurrency, coins);
    }
}
