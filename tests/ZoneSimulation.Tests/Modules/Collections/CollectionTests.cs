/*
 * Checks when a collection counts as complete and what consuming it pays and takes. ProgressZone
 * supplies the stock through Held and records calls to other modules in Calls, so the tests can
 * compare the order of payments and deductions. Held is set by hand, because reporting an item
 * with ItemCollected is separate from stocking it.
 */
using Brindor.ZoneSimulation.Config.Progression;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.Modules.Collections;
using Brindor.ZoneSimulation.Tests.Modules.Progression;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.ZoneSimulation.Tests.Modules.Collections;

public sealed class CollectionTests
{
    private const Key First = Key.AncientRuneRelic;
    private const Key Second = Key.CollectionQuests;
    private const Key Empty = Key.Gift;

    public CollectionTests() => ProgressZone.LoadCatalogue();

    /// <summary>Both collections lack only apple juice; the empty one needs nothing.</summary>
    private static ProgressZone Zone()
    {
        var zone = new ProgressZone(d =>
            d.CollectionConfigs = [
                new ZoneCollectionConfig
                {
                    CollectionId = First,
                    RequiredResource = [Key.AppleJuice, Key.Whistle],
                    Rewards = [new ZoneIntData(Key.Coupon, 3)],
                },
                new ZoneCollectionConfig
                {
                    CollectionId = Second,
                    RequiredResource = [Key.Sun, Key.AppleJuice],
                    Rewards = [],
                },
                new ZoneCollectionConfig
                {
                    CollectionId = Empty,
                    RequiredResource = [],
                    Rewards = [new ZoneIntData(Key.Coupon, 1)],
                },
            ]
        );
        // With whistle and sun in stock, a single apple juice completes both First and Second,
        // which lets the tests tell which one is announced.
        zone.Held[Key.Whistle] = 1;
        zone.Held[Key.Sun] = 1;
        return zone;
    }

    [Fact]
    public void An_added_item_announces_only_the_first_collection_it_completes_and_only_once()
    {
        var zone = Zone();

        // Juice is reported before and after the stock is raised, then an unrelated coupon is
        // reported. The three calls together may give one event, for First; Second would be
        // completed by the same juice but is not announced.
        zone.Run(z => z.CollectionsLogic.ItemCollected(Key.AppleJuice, 1));
        zone.Held[Key.AppleJuice] = 1;
        zone.Run(z => z.CollectionsLogic.ItemCollected(Key.AppleJuice, 1));
        zone.Run(z => z.CollectionsLogic.ItemCollected(Key.Coupon, 1));

        Assert.Equal(
            [new ZoneCollectionCompleteEvent(First)],
            zone.EventsOf<ZoneCollectionCompleteEvent>()
        );
    }

    [Fact]
    public void Consuming_pays_the_rewards_before_taking_one_of_each_item()
    {
        var zone = Zone();
        // Three juices are held so that taking one per listed item (3 to 2) can be told from
        // emptying the stock. The single whistle goes to 0.
        zone.Held[Key.AppleJuice] = 3;

        zone.Run(z => z.CollectionsLogic.ConsumeCollection(First));

        Assert.Equal(2, zone.Held[Key.AppleJuice]);
        Assert.Equal(0, zone.Held[Key.Whistle]);
        // Queries are recorded as well, so the list is narrowed to the calls that change stock
        // before its order is compared.
        var calls = zone.Calls.Where(c =>
            c.StartsWith("Add", StringComparison.Ordinal)
            || c.StartsWith("Deduct", StringComparison.Ordinal)
        );
        Assert.Equal(
            [
                "Add([ZoneIntData] 3 Coupon)",
                "Deduct(AppleJuice, 1, False)",
                "Deduct(Whistle, 1, False)",
            ],
            calls
        );
        Assert.Equal(
            [new ZoneCollectionConsumedEvent(First)],
            zone.EventsOf<ZoneCollectionConsumedEvent>()
        );
        // First now lacks its whistle. Second is complete with one sun and the two juices left,
        // and Empty has no requirement that could be missing.
        Assert.Equal(
            [Second, Empty],
            zone.Simulation.Collections.GetCompletedCollections(default).Select(c => c.CollectionId)
        );
    }

    [Fact]
    public void An_incomplete_collection_is_refused_and_an_empty_one_can_be_consumed_again_and_again()
    {
        var zone = Zone();

        // No juice is held, so First is refused, and the check on Calls shows that its reward was
        // not paid before the refusal.
        var error = Assert.Throws<ZoneSimulationException>(() =>
            zone.Run(z => z.CollectionsLogic.ConsumeCollection(First))
        );
        Assert.Equal("Collection AncientRuneRelic can not be consumed.", error.Message);
        Assert.DoesNotContain(zone.Calls, c => c.StartsWith("Add", StringComparison.Ordinal));
        zone.Run(z => z.CollectionsLogic.ConsumeCollection(Empty));
        zone.Run(z => z.CollectionsLogic.ConsumeCollection(Empty));

        Assert.Equal(2, zone.EventsOf<ZoneCollectionConsumedEvent>().Count);
        // Sun is an item key without a collection entry, so consuming it is refused as well.
        Assert.Throws<ZoneSimulationException>(() =>
            zone.Run(z => z.CollectionsLogic.ConsumeCollection(Key.Sun))
        );
    }

    [Fact]
    public void A_type_listed_twice_needs_two_units_before_anything_is_paid()
    {
        // Tested one entry at a time, a stock of 1 would satisfy both juice entries. The entries
        // have to be counted together, 2 needed against 1 held, and before the reward is added, or
        // the coupons would be paid for a collection that cannot be taken.
        var zone = new ProgressZone(d =>
            d.CollectionConfigs = [
                new ZoneCollectionConfig
                {
                    CollectionId = First,
                    RequiredResource = [Key.AppleJuice, Key.AppleJuice],
                    Rewards = [new ZoneIntData(Key.Coupon, 3)],
                },
            ]
        );
        zone.Held[Key.AppleJuice] = 1;

        Assert.Throws<ZoneSimulationException>(() =>
            zone.Run(z => z.CollectionsLogic.ConsumeCollection(First))
        );

        Assert.Equal(1, zone.Held[Key.AppleJuice]);
        Assert.DoesNotContain(zone.Calls, c => c.StartsWith("Add", StringComparison.Ordinal));
    }
}
