/*
 * Tests the market through its actions and its read methods: when periods begin, what a slot
 * offers, and what buying, unlocking, refreshing and selling cost. Each test creates a zone with
 * MarketZone, sets the player's currencies directly, runs actions at chosen seconds and compares
 * the player's state. Expected prices are mostly taken from GetMarketOffers, which works because
 * an offer stays the same throughout its period.
 */
using Brindor.ZoneSimulation.Actions;
using Brindor.ZoneSimulation.Actions.MarketOffers;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.State;
using static Brindor.ZoneSimulation.Tests.Modules.Economy.EconomyZone;
using static Brindor.ZoneSimulation.Tests.Modules.Market.MarketZone;

namespace Brindor.ZoneSimulation.Tests.Modules.Market;

public sealed class ZoneMarketLogicTests
{
    /// <summary>
    /// xUnit creates the class anew for each test, so the catalogue is loaded before every test
    /// body.
    /// </summary>
    public ZoneMarketLogicTests() => LoadCatalogue();

    [Fact]
    public void Periods_count_from_the_players_creation_until_a_refresh_is_forced()
    {
        var market = Create().Zone.MarketLogic;

        // 5000 seconds is 1400 into the second period, which leaves 2200. Exactly on a boundary
        // the answer is a full period and not zero.
        Assert.Equal(2200, market.GetNextRefreshSeconds(At(5000)));
        Assert.Equal(Period, market.GetNextRefreshSeconds(At(7200)));
        Assert.Equal(1, market.GetNextRefreshSeconds(At(Period - 1)));
    }

    [Fact]
    public void A_bought_slot_opens_again_when_the_next_period_begins_and_reading_it_stores_nothing()
    {
        var zone = Create();
        zone.Player.SoftCurrency = 1000;

        zone.Execute(new ZoneMarketBuyAction { SlotIndex = 2 }, second: 4000);
        // Buying slot 2 grows the stored list to three entries, up to the bought index.
        Assert.Equal(3, zone.Player.OfferSlots.Count);

        Assert.False(zone.Zone.MarketLogic.IsSlotAvailable(2, At(7199)));
        Assert.True(zone.Zone.MarketLogic.IsSlotAvailable(2, At(7200)));
        // Slot 5 has no stored entry and is not unlocked, yet counts as available: the check
        // covers purchases only. The count below shows that the question added no entry.
        Assert.True(zone.Zone.MarketLogic.IsSlotAvailable(5, At(7200)));
        Assert.Equal(3, zone.Player.OfferSlots.Count);
        // Second 7000 is still in the period of the first purchase, which ends at 7200.
        Assert.Throws<ZoneSimulationException>(() =>
            zone.Execute(new ZoneMarketBuyAction { SlotIndex = 2 }, second: 7000)
        );
    }

    [Fact]
    public void A_slot_sells_the_offer_shown_all_period_and_the_zone_generator_is_not_drawn()
    {
        var zone = Create();
        zone.Player.SoftCurrency = 1000;
        // Kept to show that neither showing nor selling offers advances the player's own
        // generator, which would shift later draws elsewhere.
        var generator = zone.Player.RngState;
        var shown = zone.Zone.MarketLogic.GetMarketOffers(At(3700));

        // Seconds 3700 and 7199 both lie in the period from 3600 to 7200.
        Assert.Equal(
            shown,
            zone.Zone.MarketLogic.GetMarketOffers(At(7199)),
            OfferComparer.Instance
        );
        zone.Execute(new ZoneMarketBuyAction { SlotIndex = 1 }, second: 5000);

        // The listed price is for the whole stack, so it is taken once and not multiplied by the
        // amount.
        Assert.Equal(1000 - shown.Prices[1].Value, zone.Player.SoftCurrency);
        Assert.Equal(shown.Stacks[1].Value, zone.Zone.StorageLogic.GetAmount(shown.Goods[1]));
        Assert.Equal(generator, zone.Player.RngState);
        Assert.Equal(At(5000), zone.Player.OfferSlots[1].BuyTimeStamp);
    }

    [Fact]
    public void The_offer_changes_with_the_period_and_is_the_same_for_a_second_zone_of_the_player()
    {
        var first = Create().Zone.MarketLogic;
        var second = Create().Zone.MarketLogic;
        // One reading from each of six periods, ten seconds after it begins. Only one has to
        // differ from the first, because with so few goods two periods may draw the same offer.
        var offers = Enumerable
            .Range(0, 6)
            .Select(period => first.GetMarketOffers(At(period * Period + 10)))
            .ToList();

        Assert.Equal(
            offers[3],
            second.GetMarketOffers(At(3 * Period + 10)),
            OfferComparer.Instance
        );
        Assert.Contains(offers, offer => !OfferComparer.Instance.Equals(offer, offers[0]));
    }

    [Theory]
    [InlineData(3, "Slot 3 is not unlocked, unlocked slots: 3")]
    [InlineData(-1, "Slot -1 is not unlocked, unlocked slots: 3")]
    public void A_slot_that_is_not_unlocked_is_refused_and_nothing_is_paid(int slot, string message)
    {
        var zone = Create();
        zone.Player.SoftCurrency = 1000;

        var refused = Assert.Throws<ZoneSimulationException>(() =>
            zone.Execute(new ZoneMarketBuyAction { SlotIndex = slot })
        );

        Assert.Equal(message, refused.Message);
        Assert.Equal(1000, zone.Player.SoftCurrency);
        Assert.Empty(zone.Player.OfferSlots);
    }

    [Fact]
    public void A_purchase_without_enough_coins_is_refused_whole_or_paid_up_in_hard_currency()
    {
        var zone = Create().WithPremium();
        var price = zone.Zone.MarketLogic.GetMarketOffers(At(10)).Prices[0].Value;
        // One coin short, with a single unit of hard currency that covers exactly that coin when
        // its use is allowed. Both balances therefore end at zero.
        zone.Player.SoftCurrency = price - 1;
        zone.Player.HardCurrency = 1;

        Assert.Throws<ZoneSimulationException>(() =>
            zone.Execute(new ZoneMarketBuyAction { SlotIndex = 0 }, second: 10)
        );
        // Neither coins nor goods may move when the purchase is refused.
        Assert.Equal(price - 1, zone.Player.SoftCurrency);
        Assert.Empty(zone.Player.StorageContent);

        zone.Execute(new ZoneMarketBuyAction { SlotIndex = 0, UseHardCurrency = true }, second: 10);

        Assert.Equal(0, zone.Player.SoftCurrency);
        Assert.Equal(0, zone.Player.HardCurrency);
        Assert.NotEmpty(zone.Player.StorageContent);
    }

    [Fact]
    public void Slots_unlock_at_a_rising_price_up_to_the_maximum()
    {
        var zone = Create().WithPremium();
        zone.Player.HardCurrency = 100;

        // Three purchases take the zone from three slots to the maximum of six.
        for (var i = 0; i < 3; i++)
        {
            zone.Execute(new ZoneMarketUnlockSlotAction());
        }
        var refused = Assert.Throws<ZoneSimulationException>(() =>
            zone.Execute(new ZoneMarketUnlockSlotAction())
        );

        // The refused fourth purchase takes nothing, so 10 remain. Its message names the maximum
        // rather than the missing currency.
        Assert.Equal(100 - 20 - 30 - 40, zone.Player.HardCurrency);
        Assert.Equal(6, zone.Zone.MarketLogic.GetTotalUnlockedSlotsAmount());
        Assert.Equal(
            "The amount of slots desired 6 exceeds the maximum amount allowed 6",
            refused.Message
        );
    }

    [Fact]
    public void A_forced_refresh_starts_a_period_now_frees_every_slot_and_costs_the_time_left()
    {
        var zone = Create().WithPremium();
        zone.Player.SoftCurrency = 1000;
        zone.Player.HardCurrency = 10;
        zone.Execute(new ZoneMarketBuyAction { SlotIndex = 0 }, second: 100);

        zone.Execute(new ZoneMarketForceRefreshAction(), second: 200);

        // The stored time is two whole periods before the refresh, which puts a period boundary
        // exactly at second 200. Asking at that moment therefore gives a full period until the
        // next refresh.
        Assert.Equal(At(200 - 2 * Period), zone.Player.MarketData.LastRefreshTime);
        // The 3400 seconds left of the first period cost 2.
        Assert.Equal(10 - 2, zone.Player.HardCurrency);
        // The list is filled up to the maximum of six with default entries, which removes the
        // purchase made at second 100.
        Assert.Equal(6, zone.Player.OfferSlots.Count);
        Assert.All(zone.Player.OfferSlots, slot => Assert.Equal(default, slot));
        Assert.True(zone.Zone.MarketLogic.IsSlotAvailable(0, At(200)));
        Assert.Equal(Period, zone.Zone.MarketLogic.GetNextRefreshSeconds(At(200)));
    }

    [Fact]
    public void Goods_sell_at_their_price_per_unit_and_a_good_without_price_cannot_be_sold()
    {
        var zone = Create();
        zone.Player.StorageContent.Add(new ZoneIntData(Juice, 12));
        // Whistle has a row in the price list with a sell price of 0, and that is enough to refuse
        // the sale.
        zone.Player.StorageContent.Add(new ZoneIntData(Whistle, 3));

        zone.Execute(new ZoneMarketSellItemsAction { Items = new ZoneIntData(Juice, 10) });
        var refused = Assert.Throws<ZoneSimulationException>(() =>
            zone.Execute(new ZoneMarketSellItemsAction { Items = new ZoneIntData(Whistle, 3) })
        );

        Assert.Equal(30, zone.Player.SoftCurrency);
        Assert.Equal(2, zone.Zone.StorageLogic.GetAmount(Juice));
        Assert.Equal("Can not sell [ZoneIntData] 3 Whistle", refused.Message);
        // Only 2 Juice are left after the sale, so 3 cannot be sold. A negative amount is refused
        // as well.
        Assert.False(zone.Zone.MarketLogic.CanSell(new ZoneIntData(Juice, 3)));
        Assert.False(zone.Zone.MarketLogic.CanSell(new ZoneIntData(Juice, -5)));
        Assert.Equal(3, zone.Zone.StorageLogic.GetAmount(Whistle));
        // A held good the price list leaves out is priced at nothing rather than failing the selling page.
        Assert.Equal(
            0,
            zone.Zone.MarketLogic.GetItemsSellingPrice(new ZoneIntData(Unpriced, 2)).Value
        );
    }

    // A good with no row in the test's price list.
    private const ZoneTypeNames.Key Unpriced = ZoneTypeNames.Key.Wood;

    /// <summary>
    /// Compares offers by the contents and order of their three lists, leaving the offer's id out.
    /// </summary>
    private sealed class OfferComparer : IEqualityComparer<ZoneOffersConfigState>
    {
        public static readonly OfferComparer Instance = new();

        public bool Equals(ZoneOffersConfigState x, ZoneOffersConfigState y) =>
            x.Goods.SequenceEqual(y.Goods)
            && x.Stacks.SequenceEqual(y.Stacks)
            && x.Prices.SequenceEqual(y.Prices);

        /// <summary>
        /// Equal offers have equally many goods, so they share a hash as the contract requires.
        /// Different offers may share one too, and Equals then decides.
        /// </summary>
        public int GetHashCode(ZoneOffersConfigState obj) => obj.Goods.Count;
    }
}
