/*
 * Checks how amounts of other items are priced in hard currency and how the hard-currency balance
 * is changed. Conversions and previews are read straight from HardCurrencyLogic, while payments,
 * additions and deductions go through Run, after which a test compares the player's balance and
 * the events raised. WithPremium matters to nearly all expected prices, because a conversion costs
 * nothing while premium is locked. Fakes answer for the production and process modules, so a
 * missing building or a remaining time can be set without building up that state.
 */
using Brindor.ZoneSimulation.Config.Economy;
using Brindor.ZoneSimulation.Config.Production;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Modules.Economy;
using Brindor.ZoneSimulation.Modules.Processes;
using Brindor.ZoneSimulation.Modules.Production;
using Brindor.ZoneSimulation.State.Events;
using Brindor.ZoneSimulation.Tests.Simulation;
using static Brindor.ZoneSimulation.Tests.Modules.Economy.EconomyZone;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.ZoneSimulation.Tests.Modules.Economy;

public sealed class HardCurrencyTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so the catalogue is loaded
    /// before any zone is built.
    /// </summary>
    public HardCurrencyTests() => LoadCatalogue();

    /// <summary>
    /// The rows sit on the edges where a price steps up. Soft currency goes from 1 to 2 at 100 and
    /// costs 1 even for 0, whereas 0 energy is free. Juice fits 3 per started ten: 25 and 30 are
    /// both three tens and cost 9, 31 starts a fourth and costs 12. Times are tiered, with separate
    /// tables: 3600 of construction costs 9, yet 10,000 of production costs 5.
    /// </summary>
    [Theory]
    [InlineData(Key.SoftCurrency, 250, 3)]
    [InlineData(Key.SoftCurrency, 100, 2)]
    [InlineData(Key.SoftCurrency, 99, 1)]
    [InlineData(Key.SoftCurrency, 0, 1)]
    [InlineData(Key.HardCurrency, 12, 12)]
    [InlineData(Key.Energy, 7, 1)]
    [InlineData(Key.Energy, 8, 2)]
    [InlineData(Key.Energy, 16, 3)]
    [InlineData(Key.Energy, 0, 0)]
    [InlineData(Juice, 25, 9)]
    [InlineData(Juice, 30, 9)]
    [InlineData(Juice, 31, 12)]
    [InlineData(Key.ProductionTime, 10, 1)]
    [InlineData(Key.ProductionTime, 299, 1)]
    [InlineData(Key.QuestTime, 300, 2)]
    [InlineData(Key.ProductionTime, 10_000, 5)]
    [InlineData(Key.ConstructionTime, 3600, 9)]
    public void Amounts_convert_by_their_own_rule(Key item, int amount, int expected)
    {
        var zone = new EconomyZone().WithPremium();

        Assert.Equal(
            expected,
            zone.Zone.HardCurrencyLogic.ConvertToHardCurrency(new ZoneIntData(item, amount), false)
        );
    }

    [Fact]
    public void Energy_at_a_special_offer_size_costs_the_offer_and_any_other_amount_the_rate()
    {
        // StackSize and HcCost are matched by position, so the size 25 at index 1 costs the 9 at
        // index 1. The amount 16 lies between the two sizes and must fall back to the ordinary
        // rate, giving the same 3 as without an offer.
        var zone = new EconomyZone(config =>
            config.SpecialShopOffers.Add(
                new ZoneSpecialOfferShopConfig
                {
                    ZoneType = Key.Energy,
                    StackSize = [10, 25],
                    HcCost = [4, 9],
                }
            )
        ).WithPremium();
        var hardCurrency = zone.Zone.HardCurrencyLogic;

        Assert.Equal(9, hardCurrency.ConvertToHardCurrency(new(Key.Energy, 25), false));
        Assert.Equal(3, hardCurrency.ConvertToHardCurrency(new(Key.Energy, 16), false));
    }

    [Fact]
    public void Every_conversion_is_free_while_premium_is_locked_but_a_plain_deduction_still_charges()
    {
        // WithPremium is left out on purpose: it is the locked state that makes the conversions
        // free.
        var zone = new EconomyZone();
        zone.Player.HardCurrency = 3;

        Assert.Equal(
            0,
            zone.Zone.HardCurrencyLogic.ConvertToHardCurrency(new(Key.HardCurrency, 50), false)
        );
        // The price of 900 soft currency is 0 here, so the payment succeeds and still raises a
        // currency event with balance 3 and change 0, which the last assertion looks for. Deduct
        // does no conversion, so it asks for the full 5 and fails.
        zone.Run(z => z.HardCurrencyLogic.PayWithHardCurrency(Key.SoftCurrency, 900));
        var refused = Assert.Throws<ZoneSimulationException>(() =>
            zone.Run(z => z.HardCurrencyLogic.Deduct(5))
        );

        Assert.Equal("Not enough HardCurrency, current Amount: 3, requested: 5", refused.Message);
        Assert.Equal(3, zone.Player.HardCurrency);
        Assert.Contains(new ZoneCurrencyChangedEvent(Key.HardCurrency, 3, 0), zone.Events);
    }

    [Fact]
    public void A_change_is_stored_and_announced_twice_with_the_action_as_reason()
    {
        var zone = new EconomyZone();
        zone.Player.HardCurrency = 5;

        // The two runs use different seconds so that the time in each detailed event can be tied
        // to its own action.
        zone.Run(z => z.HardCurrencyLogic.Add(10), second: 4);
        zone.Run(z => z.HardCurrencyLogic.Deduct(4), second: 5);

        Assert.Equal(11, zone.Player.HardCurrency);
        // A change raises the general currency event first and then the detailed one with reason
        // and time. Both carry the new balance and the signed change: 5 + 10 gives (15, 10), then
        // 15 - 4 gives (11, -4).
        Assert.Equal(
            [
                new ZoneCurrencyChangedEvent(Key.HardCurrency, 15, 10),
                new ZoneHardCurrencyChangedEvent(15, 10, "Market-test", Start.AddSeconds(4)),
                new ZoneCurrencyChangedEvent(Key.HardCurrency, 11, -4),
                new ZoneHardCurrencyChangedEvent(11, -4, "Market-test", Start.AddSeconds(5)),
            ],
            zone.Events
        );
    }

    [Fact]
    public void A_list_payment_sums_the_conversions_of_its_elements()
    {
        var zone = new EconomyZone().WithPremium();
        zone.Player.HardCurrency = 3;

        // 150 soft currency costs 2 and 8 energy costs 2, so 4 are needed against 3 held. The
        // preview caps the deduction at the 3 available and reports the remaining 1 as missing.
        // CanBeConverted stays true, because it tells whether a price exists and not whether the
        // player can afford it.
        var preview = zone.Zone.HardCurrencyLogic.CanPayWithHardCurrency([
            new ZoneIntData(Key.SoftCurrency, 150),
            new ZoneIntData(Key.Energy, 8),
        ]);

        Assert.Equal(
            new ItemDeductionPayWithHardCurrencyInfo
            {
                UseHardCurrency = true,
                NeededAmount = 4,
                DeductionAmount = 3,
                CurrentAmount = 3,
                AmountLeft = 0,
                MissingAmount = 1,
                HasEnough = false,
                CanBeConverted = true,
            },
            preview
        );
    }

    [Fact]
    public void A_good_whose_producer_is_missing_is_reported_and_its_list_payment_refused_whole()
    {
        // The recipe makes Juice a produced good, and the fake below names Barn as the building
        // that is missing for it.
        var zone = new EconomyZone(config =>
            config.RecipeConfigs.Add(new ZoneRecipeConfig { ProducedGood = Juice })
        ).WithPremium();
        zone.UnlockedFeatures.Add(Key.ResourceSkipFeature);
        // A balance of 40 is far above the price of this list, so a refusal can't come from a lack
        // of hard currency.
        zone.Player.HardCurrency = 40;
        FakeModule
            .Of(zone.Zone.ProductionLogic)
            .Answer(nameof(IZoneProductionLogic.GetMissingProductionBuildingFor), _ => Key.Barn);
        // The convertible soft currency stands first. If elements were paid one by one, its price
        // of 2 would be gone before Juice is refused; the unchanged 40 and the empty event list
        // show that the whole list is checked beforehand.
        List<ZoneIntData> cost = [new(Key.SoftCurrency, 100), new(Juice, 5)];

        var preview = zone.Zone.HardCurrencyLogic.CanPayWithHardCurrency(cost);
        var refused = Assert.Throws<ZoneSimulationException>(() =>
            zone.Run(z => z.HardCurrencyLogic.PayWithHardCurrency(cost))
        );

        Assert.False(preview.CanBeConverted);
        Assert.Equal(Juice, preview.InconvertibleResource);
        Assert.Equal(Key.Barn, preview.MissingBuilding);
        Assert.Equal("Resource AppleJuice can not be converted to HardCurrency", refused.Message);
        Assert.Equal(40, zone.Player.HardCurrency);
        Assert.Empty(zone.Events);
    }

    [Fact]
    public void A_good_that_cannot_be_converted_for_quests_and_a_key_without_rule_are_refused()
    {
        var zone = new EconomyZone().WithPremium();
        var hardCurrency = zone.Zone.HardCurrencyLogic;

        // The same good is convertible or not depending on the quest flag alone, and
        // ConvertToHardCurrency must agree with this answer by throwing.
        Assert.True(hardCurrency.CanBeConvertedToHardCurrency(Juice, isQuestConversion: false));
        Assert.False(hardCurrency.CanBeConvertedToHardCurrency(Juice, isQuestConversion: true));
        Assert.Equal(
            "Resource AppleJuice can not be converted to HardCurrency",
            Assert
                .Throws<ZoneSimulationException>(() =>
                    hardCurrency.ConvertToHardCurrency(new(Juice, 5), isQuestConversion: true)
                )
                .Message
        );
        // Coupon has no pricing rule at all, which is reported with a different message from a
        // good that has a rule but is barred.
        Assert.Equal(
            "Unsupported ZoneType: Coupon for Hard CurrencyConversion",
            Assert
                .Throws<ZoneSimulationException>(() =>
                    hardCurrency.ConvertToHardCurrency(new(Coupon, 5), false)
                )
                .Message
        );
    }

    [Fact]
    public void The_time_left_on_a_process_is_paid_from_its_tier_and_a_finished_one_from_the_first()
    {
        var zone = new EconomyZone().WithPremium();
        zone.Player.HardCurrency = 10;
        // The fake's lambda captures this variable, so assigning it again later changes the
        // remaining time without setting up the fake anew.
        var left = TimeSpan.FromSeconds(400);
        FakeModule
            .Of(zone.Zone.ProcessLogic)
            .Answer(nameof(IZoneProcessLogic.GetTimeUntilProcessFinished), _ => left);

        zone.Run(z =>
            z.HardCurrencyLogic.PayWithHardCurrency(Key.ProductionTime, new ProcessId(3))
        );
        // A process already past its end reports a negative time. It must still be charged the
        // first tier, not nothing and not a negative price that would add to the balance.
        left = TimeSpan.FromSeconds(-50);
        zone.Run(z =>
            z.HardCurrencyLogic.PayWithHardCurrency(Key.ConstructionTime, new ProcessId(3))
        );

        // 400 seconds of production cost 2, and the first construction tier also costs 2, which
        // leaves 6.
        Assert.Equal(10 - 2 - 2, zone.Player.HardCurrency);
    }

    /// <summary>
    /// Subtracting a negative amount would raise the balance, so the sign has to be checked first.
    /// int.MinValue is included because negating it in 32 bits gives int.MinValue again, which
    /// would slip past a check that relies on flipping the sign.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(int.MinValue)]
    public void A_negative_amount_is_refused_and_never_adds_hard_currency(int amount)
    {
        var zone = new EconomyZone().WithPremium();
        zone.Player.HardCurrency = 5;

        Assert.Throws<ZoneSimulationException>(() =>
            zone.Run(z => z.HardCurrencyLogic.Deduct(amount))
        );
        Assert.Throws<ZoneSimulationException>(() =>
            zone.Run(z => z.HardCurrencyLogic.Add(amount))
        );
        Assert.Throws<ZoneSimulationException>(() =>
            zone.Run(z => z.HardCurrencyLogic.PayWithHardCurrency(Key.HardCurrency, amount))
        );

        Assert.Equal(5, zone.Player.HardCurrency);
    }

    [Fact]
    public void An_addition_beyond_the_largest_amount_is_refused()
    {
        var zone = new EconomyZone();
        // Adding 2 goes one past int.MaxValue; unchecked arithmetic would wrap the balance round
        // to int.MinValue.
        zone.Player.HardCurrency = int.MaxValue - 1;

        Assert.Throws<ZoneSimulationException>(() => zone.Run(z => z.HardCurrencyLogic.Add(2)));

        Assert.Equal(int.MaxValue - 1, zone.Player.HardCurrency);
    }
}
