/*
 * Checks that ItemLogic passes an item to the module that owns it, whether it is added, counted,
 * checked or taken. The tests read two records: zone.Calls holds calls to faked modules as text,
 * and zone.Events holds what was announced. Refusals are followed by checks that nothing was told,
 * taken or stored. Buying and spending are run as whole actions through Execute, where the price
 * comes from the hard-currency conversion and therefore depends on premium being unlocked.
 */
using Brindor.ZoneSimulation.Actions;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.Modules.Animals;
using Brindor.ZoneSimulation.Modules.Economy;
using Brindor.ZoneSimulation.Modules.Energy;
using Brindor.ZoneSimulation.State.Events;
using Brindor.ZoneSimulation.Tests.Simulation;
using static Brindor.ZoneSimulation.Tests.Modules.Economy.EconomyZone;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.ZoneSimulation.Tests.Modules.Economy;

public sealed class ZoneItemLogicTests
{
    public ZoneItemLogicTests() => LoadCatalogue();

    [Fact]
    public void An_added_item_is_told_to_quests_and_collections_before_its_owner_stores_it()
    {
        var zone = new EconomyZone();

        zone.Run(z => z.ItemLogic.Add(Juice, 4));
        zone.Run(z => z.ItemLogic.Add(Key.SoftCurrency, 10));

        // The quest call comes before the collection call for the same item, and equality on the
        // full list fixes both that order and the number of calls.
        Assert.Equal(
            [
                "ResourceCollected(AppleJuice, 4)",
                "ItemCollected(AppleJuice, 4)",
                "ResourceCollected(SoftCurrency, 10)",
                "ItemCollected(SoftCurrency, 10)",
            ],
            zone.Calls
        );
        // The owner's own event precedes the general item event, so a listener to the latter finds
        // the amount already stored.
        Assert.Equal(
            [
                new ZoneStorageChangedEvent(Key.Barn),
                new ZoneItemAddedOrRemovedEvent(Juice, 4),
                new ZoneCurrencyChangedEvent(Key.SoftCurrency, 10, 10),
                new ZoneItemAddedOrRemovedEvent(Key.SoftCurrency, 10),
            ],
            zone.Events
        );
    }

    [Theory]
    [InlineData(Key.HardCurrency, "ResourceCollected(HardCurrency, 10)")]
    [InlineData(Key.Energy, "AddEnergy(10)")]
    [InlineData(Consumable, "AddEnergyConsumable(Sun, 10)")]
    [InlineData(Key.CharacterXp, "IncreaseXp(10)")]
    [InlineData(Key.MemoryFragment, "AddMemoryFragment(10)")]
    [InlineData(Feed, "AddFeedAmount(AnimalEnergyItem1, 10, EntityId: 0)")]
    public void Each_kind_of_item_reaches_its_own_owner(Key item, string call)
    {
        var zone = new EconomyZone();

        zone.Run(z => z.ItemLogic.Add(item, 10));

        // Other calls may be recorded as well, such as those to quests, so the test looks for the
        // owner's call instead of comparing the whole list.
        Assert.Contains(call, zone.Calls);
        var announced = zone.Events.OfType<ZoneItemAddedOrRemovedEvent>().Any();
        // Hard currency, energy and the consumable get no general item event from ItemLogic; the
        // other three kinds in the table do.
        Assert.Equal(item is Key.CharacterXp or Key.MemoryFragment or Feed, announced);
    }

    [Fact]
    public void A_booster_starts_one_boost_and_a_feature_is_granted_or_taken_back_unannounced()
    {
        var zone = new EconomyZone();

        zone.Run(z =>
        {
            // The 5 has no effect on a booster: one AddBoost call is expected, without an amount.
            z.ItemLogic.Add(Booster, 5);
            // For a feature the amount works as a switch, 0 taking it back and 1 granting it. That
            // is why 0 is accepted here while it is refused for soft currency.
            z.ItemLogic.Add(Key.PremiumFeature, 0);
            z.ItemLogic.Add(Key.ResourceSkipFeature, 1);
        });

        // The exact list also shows that neither quests nor collections hear of boosters and
        // features.
        Assert.Equal(
            [
                "AddBoost(AnimalProductionBoost, EntityId: 0)",
                "SetFeatureUnlocked(PremiumFeature, False)",
                "SetFeatureUnlocked(ResourceSkipFeature, True)",
            ],
            zone.Calls
        );
        Assert.Empty(zone.Events);
    }

    [Theory]
    [InlineData(Key.SoftCurrency, 0, "Trying to add amount 0 of item SoftCurrency")]
    [InlineData(Key.SoftCurrency, -3, "Cannot add a negative amount -3 of SoftCurrency")]
    [InlineData(Key.CharacterLevel, 1, "Unhandled ZoneType: CharacterLevel in ItemLogic::Add")]
    [InlineData(Key.Gift, 1, "Unhandled ZoneType: Gift in ItemLogic::Add")]
    [InlineData(
        Juice,
        int.MaxValue,
        "Adding 2147483647 to 1 of AppleJuice exceeds the largest amount that can be held"
    )]
    public void A_refused_addition_is_told_to_nobody(Key item, int amount, string message)
    {
        var zone = new EconomyZone();
        // One Juice in stock makes the int.MaxValue row overflow; the other rows don't depend on
        // it.
        zone.Player.StorageContent.Add(new ZoneIntData(Juice, 1));

        var refused = Assert.Throws<ZoneSimulationException>(() =>
            zone.Run(z => z.ItemLogic.Add(item, amount))
        );

        Assert.Equal(message, refused.Message);
        // Quests and collections are normally told before the item is stored, so an addition has
        // to be checked in advance, including the storage limit. Otherwise they would count an
        // item that never arrived. The search is for "Collected" because both of their calls
        // contain it.
        Assert.DoesNotContain(
            zone.Calls,
            call => call.Contains("Collected", StringComparison.Ordinal)
        );
        Assert.Empty(zone.Events);
    }

    [Fact]
    public void Amounts_are_counted_by_their_owner_and_a_consumable_is_never_held()
    {
        var zone = new EconomyZone();
        zone.Player.SoftCurrency = 7;
        zone.Player.HardCurrency = 3;
        zone.Player.StorageContent.Add(new ZoneIntData(Juice, 4));
        FakeModule
            .Of(zone.Zone.EnergyLogic)
            .Answer(nameof(IZoneEnergyLogic.GetCurrentEnergy), _ => 11);
        FakeModule
            .Of(zone.Zone.AnimalFeedLogic)
            .Answer(nameof(IZoneAnimalFeedLogic.GetFeedAmount), _ => 6);
        var items = zone.Zone.ItemLogic;

        // The results follow the order of the keys below: 4 is the Juice in stock, 11 and 6 come
        // from the fakes, the consumable counts as 0 and CharacterLevel is 1 without any setup.
        Assert.Equal(
            [7, 3, 4, 11, 6, 0, 1],
            new[]
            {
                Key.SoftCurrency,
                Key.HardCurrency,
                Juice,
                Key.Energy,
                Feed,
                Consumable,
                Key.CharacterLevel,
            }.Select(key => items.GetAmount(key, Start))
        );
        Assert.Equal(
            "Unhandled ZoneType: Gift in ItemLogic",
            Assert.Throws<ZoneSimulationException>(() => items.GetAmount(Key.Gift, Start)).Message
        );
        // Energy can be counted through ItemLogic but not checked for deduction, so support for a
        // key differs from one method to the next.
        Assert.Equal(
            "Unhandled ZoneType: Energy in ItemLogic::CanDeduct()",
            Assert
                .Throws<ZoneSimulationException>(() => items.CanDeduct(Key.Energy, 1, false))
                .Message
        );
    }

    [Fact]
    public void Taking_items_announces_the_negated_amount_except_for_hard_currency()
    {
        var zone = new EconomyZone();
        zone.Player.SoftCurrency = 50;
        zone.Player.HardCurrency = 9;

        zone.Run(z =>
        {
            z.ItemLogic.Deduct(Key.SoftCurrency, 30, useHardCurrency: false);
            // Taking 0 is allowed but silent, so the first deduction's -30 remains the single item
            // event.
            z.ItemLogic.Deduct(Key.SoftCurrency, 0, useHardCurrency: false);
            z.ItemLogic.Deduct(Key.HardCurrency, 5, useHardCurrency: false);
        });

        Assert.Equal(20, zone.Player.SoftCurrency);
        // Premium is locked in this zone, and ItemLogic takes hard currency through the
        // conversion, which is then free. The 5 asked for are therefore not charged and 9 remain,
        // whereas HardCurrencyLogic.Deduct would charge them.
        Assert.Equal(9, zone.Player.HardCurrency);
        Assert.Equal(
            [new ZoneItemAddedOrRemovedEvent(Key.SoftCurrency, -30)],
            zone.Events.OfType<ZoneItemAddedOrRemovedEvent>()
        );
        Assert.Equal(
            "Unhandled ZoneType: Energy in ItemLogic::Deduct",
            Assert
                .Throws<ZoneSimulationException>(() =>
                    zone.Run(z => z.ItemLogic.Deduct(Key.Energy, 1, false))
                )
                .Message
        );
    }

    [Fact]
    public void Hard_currency_is_charged_through_the_routing_once_premium_is_unlocked()
    {
        // With premium unlocked the same route has its real price, so spending 5 with 3 held is
        // refused in full and not cut down to what is there.
        var zone = new EconomyZone().WithPremium();
        zone.Player.HardCurrency = 3;

        var refused = Assert.Throws<ZoneSimulationException>(() =>
            zone.Execute(new ZoneSpendPremiumAction { PremiumAmount = 5 })
        );

        Assert.Equal("Not enough HardCurrency, current Amount: 3, requested: 5", refused.Message);
        Assert.Equal(3, zone.Player.HardCurrency);
    }

    [Fact]
    public void Spending_no_hard_currency_is_accepted_and_spends_nothing()
    {
        var zone = new EconomyZone().WithPremium();
        zone.Player.HardCurrency = 3;

        // Zero is a valid amount to spend, unlike in ItemLogic.Add, which throws for it.
        zone.Execute(new ZoneSpendPremiumAction { PremiumAmount = 0 });

        Assert.Equal(3, zone.Player.HardCurrency);
    }

    [Fact]
    public void Feed_is_checked_against_its_raw_stock_and_a_list_with_too_little_feed_is_refused_whole()
    {
        var zone = new EconomyZone().WithPremium();
        zone.Player.SoftCurrency = 100;
        zone.Player.HardCurrency = 100;
        // GetRawFeedAmount is the method that gets an answer here, not the GetFeedAmount used for
        // counting. A check against the wrong one would not see these 2 units.
        FakeModule
            .Of(zone.Zone.AnimalFeedLogic)
            .Answer(nameof(IZoneAnimalFeedLogic.GetRawFeedAmount), _ => 2);

        // 3 asked less 2 in stock leaves 1 missing. Feed can't be made up with hard currency, so
        // the hard-currency part stays at its default even though its use is allowed and 100 are
        // held.
        var preview = zone.Zone.ItemLogic.CanDeduct(Feed, 3, useHardCurrency: true);
        // Soft currency comes first in the list and could easily be paid. That it stays at 100
        // shows the feed shortfall is found before anything is taken.
        Assert.Throws<ZoneSimulationException>(() =>
            zone.Run(z => z.ItemLogic.Deduct([new(Key.SoftCurrency, 10), new(Feed, 3)], true))
        );

        Assert.False(preview.HasEnough);
        Assert.Equal(1, preview.MissingAmount);
        Assert.Equal(default, preview.HardCurrencyInfo);
        Assert.Equal(100, zone.Player.SoftCurrency);
        Assert.DoesNotContain(
            zone.Calls,
            call => call.StartsWith("DeductFeed", StringComparison.Ordinal)
        );
    }

    [Fact]
    public void A_bought_item_is_paid_at_its_converted_price_and_refused_before_anything_is_added()
    {
        var zone = new EconomyZone().WithPremium();
        zone.Player.HardCurrency = 5;

        // 25 Juice cost 9 against 5 held. Payment has to come before the item is added, or the
        // refused purchase would leave goods in storage.
        var refused = Assert.Throws<ZoneSimulationException>(() =>
            zone.Execute(new ZoneBuyItemAction { Item = new ZoneIntData(Juice, 25) })
        );
        Assert.Equal("Not enough HardCurrency, current Amount: 5, requested: 9", refused.Message);
        Assert.Empty(zone.Player.StorageContent);

        // 10 Juice are one full step and cost 3, which leaves 5 - 3 = 2.
        zone.Execute(new ZoneBuyItemAction { Item = new ZoneIntData(Juice, 10) });

        Assert.Equal(2, zone.Player.HardCurrency);
        Assert.Equal(10, zone.Zone.StorageLogic.GetAmount(Juice));
    }

    [Fact]
    public void An_item_is_bought_for_nothing_while_premium_is_locked()
    {
        var zone = new EconomyZone();

        // The conversion returns 0 while premium is locked, so even an empty balance covers the 25
        // Juice.
        zone.Execute(new ZoneBuyItemAction { Item = new ZoneIntData(Juice, 25) });

        Assert.Equal(25, zone.Zone.StorageLogic.GetAmount(Juice));
        Assert.Equal(0, zone.Player.HardCurrency);
    }

    [Fact]
    public void A_negative_purchase_is_refused_and_gives_no_hard_currency()
    {
        var zone = new EconomyZone().WithPremium();
        zone.Player.HardCurrency = 5;
        // The balance of 1000 would cover a removal of 500, so a purchase wrongly treated as a
        // deduction couldn't go unnoticed by failing for lack of funds.
        zone.Player.SoftCurrency = 1000;

        Assert.Throws<ZoneSimulationException>(() =>
            zone.Execute(new ZoneBuyItemAction { Item = new ZoneIntData(Key.SoftCurrency, -500) })
        );
        // Subtracting -5 would raise the balance from 5 to 10, so the action has to be refused
        // instead of passed on as a plain subtraction.
        Assert.Throws<ZoneSimulationException>(() =>
            zone.Execute(new ZoneSpendPremiumAction { PremiumAmount = -5 })
        );

        Assert.Equal(5, zone.Player.HardCurrency);
        Assert.Equal(1000, zone.Player.SoftCurrency);
    }
}
