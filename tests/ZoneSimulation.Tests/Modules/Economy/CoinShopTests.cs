/*
 * Checks buying coin packages with hard currency, using the two packages that EconomyZone
 * configures: 1000 coins for 10 and 5500 for 50. A purchase goes through the action and the real
 * currency modules, and the tests compare balances and the exact event list.
 */
using Brindor.ZoneSimulation.Actions;
using Brindor.ZoneSimulation.Modules.Economy;
using Brindor.ZoneSimulation.State.Events;
using static Brindor.ZoneSimulation.Tests.Modules.Economy.EconomyZone;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.ZoneSimulation.Tests.Modules.Economy;

public sealed class CoinShopTests
{
    public CoinShopTests() => LoadCatalogue();

    [Fact]
    public void A_package_costs_plain_hard_currency_also_while_premium_is_locked_and_adds_its_coins()
    {
        // WithPremium is not called, so paying the price directly must work without the premium
        // feature. Package 1 is the second entry: 60 - 50 leaves 10, and 5500 coins are added.
        var zone = new EconomyZone();
        zone.Player.HardCurrency = 60;

        zone.Execute(new ZoneBuyCoinShopPackageAction { PackageIndex = 1 });

        Assert.Equal(10, zone.Player.HardCurrency);
        Assert.Equal(5500, zone.Player.SoftCurrency);
        // The order matters: the payment is announced before the coins. The package index is part
        // of the reason text, and the time is Start because the action runs at second 0.
        Assert.Equal(
            [
                new ZoneCurrencyChangedEvent(Key.HardCurrency, 10, -50),
                new ZoneHardCurrencyChangedEvent(10, -50, "CoinShop-buy_1", Start),
                new ZoneCurrencyChangedEvent(Key.SoftCurrency, 5500, 5500),
                new ZoneItemAddedOrRemovedEvent(Key.SoftCurrency, 5500),
            ],
            zone.Events
        );
    }

    /// <summary>
    /// The first row is one short of the price. The other two hold enough for either package, so
    /// only the index can be at fault: valid ones are 0 and 1, which makes 2 the first beyond the
    /// end.
    /// </summary>
    [Theory]
    [InlineData(1, 49, "Not enough HardCurrency, current Amount: 49, requested: 50")]
    [InlineData(2, 100, "Coin package 2 does not exist, the shop has 2")]
    [InlineData(-1, 100, "Coin package -1 does not exist, the shop has 2")]
    public void A_refused_package_changes_nothing(int package, int held, string message)
    {
        var zone = new EconomyZone();
        zone.Player.HardCurrency = held;

        var refused = Assert.Throws<ZoneSimulationException>(() =>
            zone.Execute(new ZoneBuyCoinShopPackageAction { PackageIndex = package })
        );

        Assert.Equal(message, refused.Message);
        Assert.Equal(held, zone.Player.HardCurrency);
        Assert.Equal(0, zone.Player.SoftCurrency);
        Assert.Empty(zone.Events);
    }
}
