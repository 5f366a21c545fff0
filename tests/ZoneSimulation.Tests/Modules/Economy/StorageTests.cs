/*
 * Checks the stock of goods held by StorageLogic: its order, its grouping by storage building, its
 * events and its refusals. Changes run through Add, Deduct and Clear, and the tests then compare
 * the player's StorageContent list with the storage events raised. An entry stays in that list
 * once its amount reaches 0, so several expectations contain zero rows. Juice and Whistle belong
 * to the Barn and Coupon to the Silo.
 */
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.Modules.Economy;
using static Brindor.ZoneSimulation.Tests.Modules.Economy.EconomyZone;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.ZoneSimulation.Tests.Modules.Economy;

public sealed class StorageTests
{
    public StorageTests() => LoadCatalogue();

    [Fact]
    public void Goods_are_kept_in_order_of_first_addition_and_listed_by_their_storage_building()
    {
        var zone = new EconomyZone();
        var storage = zone.Zone.StorageLogic;

        // Whistle goes 2 + 1 - 3 = 0 but keeps its first place, because a later addition updates
        // the existing entry rather than appending one.
        zone.Run(z =>
        {
            z.StorageLogic.Add(Whistle, 2);
            z.StorageLogic.Add(Coupon, 4);
            z.StorageLogic.Add(Juice, 5);
            z.StorageLogic.Add(Whistle, 1);
            z.StorageLogic.Add(Juice, 0);
            z.StorageLogic.Deduct(Whistle, 3, useHardCurrency: false);
        });

        Assert.Equal(
            [new ZoneIntData(Whistle, 0), new(Coupon, 4), new(Juice, 5)],
            zone.Player.StorageContent
        );
        // Whistle also belongs to the Barn but is left out, so the listing skips goods at 0
        // although they remain in StorageContent.
        Assert.Equal([new ZoneIntData(Juice, 5)], storage.GetContent(Key.Barn));
        Assert.Equal(0, storage.GetAmount(Key.Gift));
        // Six calls give five events: adding 0 Juice changes nothing and stays silent.
        Assert.Equal(
            [Key.Barn, Key.Silo, Key.Barn, Key.Barn, Key.Barn],
            zone.Events.OfType<ZoneStorageChangedEvent>().Select(e => e.StorageType)
        );
    }

    [Fact]
    public void A_deduction_paid_wholly_in_hard_currency_leaves_an_empty_good_and_announces_no_change()
    {
        var zone = new EconomyZone().WithPremium();
        zone.Player.HardCurrency = 10;

        // With no Juice held, all 3 are bought with hard currency. The stock stays at 0, so there
        // is no change to announce.
        zone.Run(z => z.StorageLogic.Deduct(Juice, 3, useHardCurrency: true));
        Assert.Empty(zone.Events.OfType<ZoneStorageChangedEvent>());
        zone.Run(z => z.StorageLogic.Add(Juice, 2));
        // Now 2 come from stock and 1 is missing. That single unit costs 3, as much as the 3 units
        // before, because the price goes by started steps.
        zone.Run(z => z.StorageLogic.Deduct(Juice, 3, useHardCurrency: true));

        Assert.Equal([new ZoneIntData(Juice, 0)], zone.Player.StorageContent);
        Assert.Equal(10 - 3 - 3, zone.Player.HardCurrency);
        // One event comes from the addition and one from the second deduction, which did take 2
        // from stock.
        Assert.Equal(2, zone.Events.OfType<ZoneStorageChangedEvent>().Count());
    }

    [Fact]
    public void A_good_without_storage_row_is_no_storage_good_but_is_kept_when_added_directly()
    {
        var zone = new EconomyZone();

        // Storage accepts Gift although no building is assigned to it, and so announces Key.None.
        // ItemLogic.Add is stricter and refuses the same item.
        zone.Run(z => z.StorageLogic.Add(Key.Gift, 2));

        Assert.False(zone.Zone.StorageLogic.IsStorageItem(Key.Gift));
        Assert.Equal(2, zone.Zone.StorageLogic.GetAmount(Key.Gift));
        Assert.Equal(new ZoneStorageChangedEvent(Key.None), zone.Events[^1]);
    }

    [Theory]
    [InlineData(Key.None, 3, "Adding 3 of ItemType 'None' is invalid.")]
    [InlineData(Juice, -3, "Cannot add a negative amount -3 of AppleJuice")]
    [InlineData(
        Juice,
        int.MaxValue,
        "Adding 2147483647 to 1 of AppleJuice exceeds the largest amount that can be held"
    )]
    public void A_bad_addition_is_refused_and_changes_nothing(Key item, int amount, string message)
    {
        var zone = new EconomyZone();
        // The 1 already held is what makes adding int.MaxValue overflow. It also lets the last
        // assertion show that a refusal leaves the stock alone.
        zone.Player.StorageContent.Add(new ZoneIntData(Juice, 1));

        var refused = Assert.Throws<ZoneSimulationException>(() =>
            zone.Run(z => z.StorageLogic.Add(item, amount))
        );

        Assert.Equal(message, refused.Message);
        Assert.Equal([new ZoneIntData(Juice, 1)], zone.Player.StorageContent);
    }

    [Fact]
    public void Clearing_a_storage_building_empties_its_goods_only()
    {
        var zone = new EconomyZone();
        // Coupon lies between the two Barn goods, so the result shows both that the Silo is spared
        // and that cleared goods keep their rows and order at 0.
        zone.Player.StorageContent.AddRange([new(Juice, 5), new(Coupon, 2), new(Whistle, 1)]);

        zone.Run(z => z.StorageLogic.Clear(Key.Barn));

        Assert.Equal(
            [new ZoneIntData(Juice, 0), new(Coupon, 2), new(Whistle, 0)],
            zone.Player.StorageContent
        );
    }
}
