/*
 * Checks what the next purchase of an item costs, based on how many were bought before.
 * IncrementCounter raises the stored count, and PricingLogic uses that count to pick a row of a
 * fixed table or to raise a single starting price. For animals the number of exhausted ones,
 * supplied by a fake, is taken off the count first. Zone builds the shared setup with one item of
 * each kind: House with a fixed table and Animal with a rising price.
 */
using Brindor.ZoneSimulation.Config.Economy;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.Modules.Animals;
using Brindor.ZoneSimulation.State;
using Brindor.ZoneSimulation.Tests.Simulation;
using static Brindor.ZoneSimulation.Tests.Modules.Economy.EconomyZone;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.ZoneSimulation.Tests.Modules.Economy;

public sealed class PricingTests
{
    public PricingTests() => LoadCatalogue();

    /// <summary>
    /// House has three fixed prices and so can run out, while Animal has one row that grows by 20
    /// per counted purchase.
    /// </summary>
    private static EconomyZone Zone() =>
        new(config =>
            config.Pricing = [
                new ZonePricingConfig
                {
                    ZoneType = House,
                    Prices = [Coins(100), Coins(250), Coins(500)],
                },
                new ZonePricingConfig
                {
                    ZoneType = Animal,
                    Prices = [new() { Costs = [new(Key.SoftCurrency, 100), new(Juice, 5)] }],
                    PriceIncrease = 20,
                    IsPriceIncremental = true,
                },
            ]
        );

    private static ZonePriceInfo Coins(int amount) =>
        new() { Costs = [new ZoneIntData(Key.SoftCurrency, amount)] };

    [Fact]
    public void Each_purchase_in_turn_costs_its_own_price_until_the_table_ends()
    {
        var zone = Zone();

        // Two purchases made means the third row, index 2, comes next: 500.
        zone.Run(z => z.PurchaseHistoryLogic.IncrementCounter(House));
        zone.Run(z => z.PurchaseHistoryLogic.IncrementCounter(House));

        Assert.Equal(
            [new ZoneIntData(Key.SoftCurrency, 500)],
            zone.Zone.PricingLogic.GetPrice(House).Costs
        );
        // The second argument counts purchases from zero, while the message counts from one: 3
        // asks for the fourth price in a table of three.
        Assert.Equal(
            "Price for 4-th element is not defined, max: 3, type: Apartment",
            Assert
                .Throws<ZoneSimulationException>(() => zone.Zone.PricingLogic.GetPrice(House, 3))
                .Message
        );
        // Two increments share one history entry, and asking for prices, even the refused one,
        // leaves it alone.
        Assert.Equal(
            [new ZonePurchaseHistoryState { ZoneType = House, Count = 2 }],
            zone.Player.PurchaseHistory
        );
    }

    [Fact]
    public void A_price_table_used_up_has_no_next_price_while_a_rising_price_always_has_one()
    {
        var zone = Zone();
        // With two of three rows used, the last price is still to come; this is the edge just
        // before the table ends.
        for (var i = 0; i < 2; i++)
            zone.Run(z => z.PurchaseHistoryLogic.IncrementCounter(House));
        Assert.True(zone.Zone.PricingLogic.HasNextPrice(House));

        zone.Run(z => z.PurchaseHistoryLogic.IncrementCounter(House));
        // Ten purchases go far beyond Animal's single row, which shows that the length of the
        // table doesn't limit a rising price.
        for (var i = 0; i < 10; i++)
            zone.Run(z => z.PurchaseHistoryLogic.IncrementCounter(Animal));

        Assert.False(zone.Zone.PricingLogic.HasNextPrice(House));
        Assert.True(zone.Zone.PricingLogic.HasNextPrice(Animal));
    }

    [Fact]
    public void An_incremental_price_raises_its_first_cost_per_purchase_less_the_exhausted_animals()
    {
        var zone = Zone();
        // Four bought less one exhausted leaves three increases: 100 + 3 × 20 = 160. The rise
        // applies to the first cost alone, so Juice stays at 5.
        for (var i = 0; i < 4; i++)
        {
            zone.Run(z => z.PurchaseHistoryLogic.IncrementCounter(Animal));
        }
        FakeModule
            .Of(zone.Zone.AnimalLogic)
            .Answer(nameof(IZoneAnimalLogic.GetExhaustionCount), _ => 1);

        var price = zone.Zone.PricingLogic.GetPrice(Animal);
        // Clearing the returned list must not reach the configuration or later results, so
        // GetPrice has to hand out a list of its own. If it didn't, the next call would come back
        // without its costs.
        price.Costs.Clear();

        Assert.Equal(
            [new ZoneIntData(Key.SoftCurrency, 160), new(Juice, 5)],
            zone.Zone.PricingLogic.GetPrice(Animal).Costs
        );
    }

    [Fact]
    public void An_animal_placed_by_the_island_and_exhausted_wakes_for_the_first_price()
    {
        // Nothing was bought, but the island's own animal sleeps: it must not price below the first purchase.
        var zone = Zone();
        FakeModule
            .Of(zone.Zone.AnimalLogic)
            .Answer(nameof(IZoneAnimalLogic.GetExhaustionCount), _ => 1);

        // Zero bought less one exhausted would be -1 and give 80; the expected 100 shows that the
        // count stops at zero.
        Assert.Equal(
            [new ZoneIntData(Key.SoftCurrency, 100), new(Juice, 5)],
            zone.Zone.PricingLogic.GetPrice(Animal).Costs
        );
        Assert.True(zone.Zone.PricingLogic.HasNextPrice(Animal));
    }

    [Fact]
    public void A_count_never_bought_is_zero_and_cannot_be_lowered()
    {
        var zone = Zone();

        // Reading the count of an item that was never bought returns 0 without creating a history
        // entry, as the empty history further down confirms.
        Assert.Equal(0, zone.Zone.PurchaseHistoryLogic.GetPurchaseCount(House));
        Assert.Equal(
            "Cannot decrement purchase counter, because it´s already zero for: Apartment",
            Assert
                .Throws<ZoneSimulationException>(() =>
                    zone.Run(z => z.PurchaseHistoryLogic.DecrementCounter(House))
                )
                .Message
        );
        Assert.Empty(zone.Player.PurchaseHistory);
        // Juice is part of Animal's price but has no price table of its own, so it doesn't count
        // as priced.
        Assert.False(zone.Zone.PricingLogic.HasPricingFeature(Juice));
        Assert.True(zone.Zone.PricingLogic.IsIncrementalPrice(Animal));
    }
}
