/*
 * Checks taking items and currency away, from a single stored value up to mixed cost lists.
 * CanDeduct previews a deduction and Deduct carries it out, optionally paying a shortfall with
 * hard currency when premium is unlocked. The recurring rule is that a refusal leaves balances,
 * stock and events as they were. EconomyZone supplies the real economy modules, with juice priced
 * at 3 hard currency per batch of 10.
 */
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.Modules.Economy;
using Brindor.ZoneSimulation.State.Events;
using static Brindor.ZoneSimulation.Tests.Modules.Economy.EconomyZone;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.ZoneSimulation.Tests.Modules.Economy;

public sealed class DeductionTests
{
    public DeductionTests() => LoadCatalogue();

    /// <summary>
    /// The columns follow the parameters: stored, amount, deducted, left, missing, updated. The
    /// rows cover a partial deduction, one that empties the stock exactly, and a request for zero,
    /// which succeeds and takes nothing.
    /// </summary>
    [Theory]
    [InlineData(10, 4, 4, 6, 0, 6)]
    [InlineData(10, 10, 10, 0, 0, 0)]
    [InlineData(3, 0, 0, 3, 0, 3)]
    public void A_deduction_from_enough_stock_takes_it_all_from_the_stock(
        int stored,
        int amount,
        int deducted,
        int left,
        int missing,
        int updated
    )
    {
        var logic = new EconomyZone().Zone.IntDataLogic;
        var item = new ZoneIntData(Juice, stored);

        // HardCurrencyInfo is left at its default although hard currency is allowed, since nothing
        // is missing that would need a price.
        Assert.Equal(
            new ItemDeductionInfo
            {
                ZoneType = Juice,
                DeductionAmount = deducted,
                RequestedAmount = amount,
                CurrentAmount = stored,
                AmountLeft = left,
                MissingAmount = missing,
                HasEnough = true,
            },
            logic.CanDeduct(item, amount, useHardCurrency: true, throwException: true)
        );
        Assert.Equal(updated, logic.Deduct(item, amount, useHardCurrency: false).Value);
    }

    [Fact]
    public void A_shortfall_without_hard_currency_is_refused()
    {
        var logic = new EconomyZone().Zone.IntDataLogic;

        // The last argument asks for an exception; with false, as in the preview of the next test,
        // the shortfall is only reported in the result.
        var refused = Assert.Throws<ZoneSimulationException>(() =>
            logic.CanDeduct(new ZoneIntData(Juice, 3), 10, useHardCurrency: false, true)
        );

        Assert.Equal("Not enough AppleJuice, current Amount: 3, requested: 10", refused.Message);
    }

    [Fact]
    public void A_shortfall_with_hard_currency_uses_the_whole_stock_and_pays_the_rest()
    {
        var zone = new EconomyZone().WithPremium();
        zone.Player.HardCurrency = 5;
        var stored = new ZoneIntData(Juice, 3);

        // The preview is taken first and must not spend anything, or the balance after Deduct
        // would be below 2.
        var preview = zone.Zone.IntDataLogic.CanDeduct(stored, 10, true, false);
        var updated = default(ZoneIntData);
        zone.Run(z => updated = z.IntDataLogic.Deduct(stored, 10, useHardCurrency: true));

        // Of 10 juices 3 are in stock, so 7 are missing. They fill one started batch of 10, which
        // costs 3 hard currency and leaves 5 - 3 = 2. The outer HasEnough speaks of the stock
        // alone and stays false, while the inner one says that the price can be paid.
        Assert.Equal(
            new ItemDeductionInfo
            {
                ZoneType = Juice,
                DeductionAmount = 3,
                RequestedAmount = 10,
                CurrentAmount = 3,
                AmountLeft = 0,
                MissingAmount = 7,
                HasEnough = false,
                HardCurrencyInfo = new ItemDeductionPayWithHardCurrencyInfo
                {
                    UseHardCurrency = true,
                    NeededAmount = 3,
                    DeductionAmount = 3,
                    CurrentAmount = 5,
                    AmountLeft = 2,
                    HasEnough = true,
                    CanBeConverted = true,
                },
            },
            preview
        );
        Assert.Equal(0, updated.Value);
        Assert.Equal(2, zone.Player.HardCurrency);
    }

    [Fact]
    public void A_shortfall_that_costs_more_hard_currency_than_held_is_refused_without_change()
    {
        var zone = new EconomyZone().WithPremium();
        zone.Player.HardCurrency = 1;
        zone.Player.SoftCurrency = 30;

        // With 30 coins held, 300 of the 330 are missing, and they are priced at 4 hard currency
        // against 1 held. The 30 coins must not be taken before that price is known to be covered.
        var refused = Assert.Throws<ZoneSimulationException>(() =>
            zone.Run(z => z.SoftCurrencyLogic.Deduct(330, useHardCurrency: true))
        );

        Assert.Equal("Not enough HardCurrency, current Amount: 1, requested: 4", refused.Message);
        Assert.Equal(30, zone.Player.SoftCurrency);
        Assert.Equal(1, zone.Player.HardCurrency);
        Assert.Empty(zone.Events);
    }

    [Fact]
    public void A_list_check_previews_every_element_and_prices_only_the_short_ones_together()
    {
        var zone = new EconomyZone().WithPremium();
        zone.Player.SoftCurrency = 500;
        zone.Player.StorageContent.Add(new ZoneIntData(Juice, 2));
        // The coins are covered, 500 against 100. Of the juice 10 are missing, one full batch, so
        // the price for the list is 3.
        List<ZoneIntData> cost = [new(Key.SoftCurrency, 100), new(Juice, 12)];

        // The price is worked out even when hard currency is not allowed, so a caller can show it.
        // HasEnough stays false there, and also with hard currency allowed until the player holds
        // the 3.
        var preview = zone.Zone.ItemLogic.CanDeduct(cost, useHardCurrency: false);
        var paid = zone.Zone.ItemLogic.CanDeduct(cost, useHardCurrency: true);

        Assert.False(preview.HasEnough);
        Assert.Equal([true, false], preview.Infos.Select(info => info.HasEnough));
        Assert.Equal(3, preview.HardCurrencyInfo.NeededAmount);
        Assert.True(preview.HardCurrencyInfo.CanBeConverted);
        Assert.False(paid.HasEnough);
        zone.Player.HardCurrency = 3;
        Assert.True(zone.Zone.ItemLogic.CanDeduct(cost, useHardCurrency: true).HasEnough);
        // A list without a shortfall carries default hard currency info instead of a price.
        Assert.Equal(
            default,
            zone.Zone.ItemLogic.CanDeduct([new(Key.SoftCurrency, 100)], true).HardCurrencyInfo
        );
    }

    [Fact]
    public void A_list_is_taken_whole_or_not_at_all()
    {
        var zone = new EconomyZone();
        zone.Player.SoftCurrency = 500;
        zone.Player.StorageContent.Add(new ZoneIntData(Juice, 4));

        // The two juice entries would each fit into the stock of 4, but together they ask for 5,
        // which is the amount the message names. The coins come first in the list and are still
        // 500 afterwards, so the whole list is checked before anything is taken.
        var refused = Assert.Throws<ZoneSimulationException>(() =>
            zone.Run(z =>
                z.ItemLogic.Deduct(
                    [new(Key.SoftCurrency, 100), new(Juice, 3), new(Juice, 2)],
                    useHardCurrency: false
                )
            )
        );
        // Here the repeated entries add up to exactly 4, so the deduction succeeds and empties the
        // stock.
        zone.Run(z => z.StorageLogic.Deduct([new(Juice, 3), new(Juice, 1)], false));

        Assert.Equal("Not enough AppleJuice, current Amount: 4, requested: 5", refused.Message);
        Assert.Equal(500, zone.Player.SoftCurrency);
        Assert.Equal(0, zone.Zone.StorageLogic.GetAmount(Juice));
    }

    [Fact]
    public void A_list_paid_up_with_hard_currency_is_refused_whole_when_the_total_price_is_not_held()
    {
        var zone = new EconomyZone().WithPremium();
        // The prices 4, 1 and 3 each fit into 5 on their own; only their sum does not. Checking
        // them one by one would spend some of the balance before failing.
        zone.Player.HardCurrency = 5;
        zone.Player.SoftCurrency = 0;
        zone.Player.StorageContent.Add(new ZoneIntData(Juice, 0));

        // 4 hard currency, then 1 for the coins and 3 for the goods: 8 in all.
        Assert.Throws<ZoneSimulationException>(() =>
            zone.Run(z =>
                z.ItemLogic.Deduct(
                    [new(Key.HardCurrency, 4), new(Key.SoftCurrency, 50), new(Juice, 5)],
                    useHardCurrency: true
                )
            )
        );
        Assert.Equal(5, zone.Player.HardCurrency);

        // Holding exactly the total is enough, and the balance ends at 0.
        zone.Player.HardCurrency = 8;
        zone.Run(z =>
            z.ItemLogic.Deduct(
                [new(Key.HardCurrency, 4), new(Key.SoftCurrency, 50), new(Juice, 5)],
                useHardCurrency: true
            )
        );
        Assert.Equal(0, zone.Player.HardCurrency);
    }

    [Fact]
    public void Soft_currency_announces_each_change_after_the_hard_currency_that_paid_for_it()
    {
        var zone = new EconomyZone().WithPremium();
        zone.Player.SoftCurrency = 100;
        zone.Player.HardCurrency = 5;

        // The coins go from 100 to 150 and then to 120. The last deduction asks for 150, so 30 are
        // missing and cost 1 hard currency.
        zone.Run(z => z.SoftCurrencyLogic.Add(50));
        zone.Run(z => z.SoftCurrencyLogic.Deduct(30, useHardCurrency: false));
        zone.Run(z => z.SoftCurrencyLogic.Deduct(150, useHardCurrency: true));

        Assert.Equal(0, zone.Player.SoftCurrency);
        Assert.Equal(4, zone.Player.HardCurrency);
        Assert.Equal(
            [
                new ZoneCurrencyChangedEvent(Key.SoftCurrency, 150, 50),
                new ZoneCurrencyChangedEvent(Key.SoftCurrency, 120, -30),
                new ZoneCurrencyChangedEvent(Key.HardCurrency, 4, -1),
            ],
            zone.Events.OfType<ZoneCurrencyChangedEvent>().Take(3)
        );
        // The final event reports -120, the coins really taken, not the 150 requested.
        Assert.Equal(new ZoneCurrencyChangedEvent(Key.SoftCurrency, 0, -120), zone.Events[^1]);
    }

    /// <summary>
    /// Subtracting a negative amount would add to the balance. The smallest int is included because
    /// its negation does not fit into an int, so a check that relies on flipping the sign would
    /// miss it.
    /// </summary>
    [Theory]
    [InlineData(-5)]
    [InlineData(int.MinValue)]
    public void A_negative_deduction_is_refused_and_never_gives_anything(int amount)
    {
        var zone = new EconomyZone();
        zone.Player.SoftCurrency = 10;
        zone.Player.StorageContent.Add(new ZoneIntData(Juice, 10));

        Assert.Throws<ZoneSimulationException>(() =>
            zone.Run(z => z.ItemLogic.Deduct(Key.SoftCurrency, amount, useHardCurrency: true))
        );
        Assert.Throws<ZoneSimulationException>(() =>
            zone.Run(z => z.StorageLogic.Deduct(Juice, amount, useHardCurrency: false))
        );

        Assert.Equal(10, zone.Player.SoftCurrency);
        Assert.Equal(10, zone.Zone.StorageLogic.GetAmount(Juice));
    }

    [Fact]
    public void A_negative_delta_deducts_its_size_and_the_smallest_one_is_refused()
    {
        var zone = new EconomyZone();
        zone.Player.SoftCurrency = 10;

        // A delta of -4 becomes a deduction of 4, from 10 to 6. A zero delta changes nothing but
        // still publishes an event with change 0.
        zone.Run(z => z.SoftCurrencyLogic.ApplyDeltaDeprecated(-4));
        zone.Run(z => z.SoftCurrencyLogic.ApplyDeltaDeprecated(0));
        Assert.Throws<ZoneSimulationException>(() =>
            zone.Run(z => z.SoftCurrencyLogic.ApplyDeltaDeprecated(int.MinValue))
        );

        Assert.Equal(6, zone.Player.SoftCurrency);
        // The zero event is still the last one, so the refused delta published nothing.
        Assert.Equal(new ZoneCurrencyChangedEvent(Key.SoftCurrency, 6, 0), zone.Events[^1]);
    }
}
