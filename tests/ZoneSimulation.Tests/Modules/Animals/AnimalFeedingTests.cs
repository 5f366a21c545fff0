/*
 * Runs animal feeding end to end on a small zone with two cows and two troughs: filling a trough
 * buys feed, the feed is dealt to the cows as production cycles, and collecting milk leads to a
 * gift, sleep and a paid revival. Further tests cover boosts, pattern changes, feed stock and the
 * slots that display it. Pricing, random loot and boosts are fakes with set answers. Time passes
 * only through the second given to each call, and snapshots taken around a refused action show
 * that it changed nothing.
 */
using Brindor.ZoneSimulation.Actions;
using Brindor.ZoneSimulation.Actions.Animals;
using Brindor.ZoneSimulation.Config.Animals;
using Brindor.ZoneSimulation.Config.Economy;
using Brindor.ZoneSimulation.Containers;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Loot;
using Brindor.ZoneSimulation.Modules.Animals;
using Brindor.ZoneSimulation.Modules.Boosts;
using Brindor.ZoneSimulation.Modules.Economy;
using Brindor.ZoneSimulation.Modules.Farming;
using Brindor.ZoneSimulation.State;
using Brindor.ZoneSimulation.State.Events;
using Brindor.ZoneSimulation.Tests.Modules.Production;
using Brindor.ZoneSimulation.Tests.Simulation;
using AnimalState = Brindor.ZoneSimulation.Modules.Animals.ZoneAnimalInfo.AnimalState;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.ZoneSimulation.Tests.Modules.Animals;

public sealed class AnimalFeedingTests
{
    /// <summary>
    /// The expected error messages contain these numbers, such as 7201 and 7203, so changing one
    /// means changing those texts as well.
    /// </summary>
    private const Key Cow = (Key)7201;
    private const Key Milk = (Key)7202;
    private const Key CowFeed = (Key)7203;
    private const Key Trough = (Key)7204;
    private const Key Grain = (Key)7205;

    private static readonly EntityId Slot = new(30);
    private static readonly EntityId SecondSlot = new(31);
    private static readonly EntityId BoostEntity = new(99);

    private readonly ProductionZone _zone = new(
        new ZonePlayerConfig
        {
            RecipeConfigs =
            [
                ProductionZone.Recipe(Milk, 60, 1, [Cow], new ZoneIntData(CowFeed, 1)),
                ProductionZone.Recipe(CowFeed, 10, 3, [Trough], new ZoneIntData(Grain, 2)),
            ],
            AnimalConfig =
            [
                new ZoneAnimalConfig
                {
                    Animal = Cow,
                    FeedingArea = Trough,
                    Feed = CowFeed,
                    MaxStorage = 3,
                    MaxGiftCounter = 2,
                    GiftReward = [new ZoneIntData(Key.SoftCurrency, 10)],
                    BoostCosts = 3,
                    LootTable = "",
                    BoostLootTable = "",
                },
            ],
            FeedingSlotConfigs =
            [
                new ZoneFeedingSlotConfig { EntityId = SecondSlot, SlotIndex = 1 },
                new ZoneFeedingSlotConfig { EntityId = Slot, SlotIndex = 0 },
            ],
        },
        (modules, views) =>
        {
            // This price of 5 coins is what a revival costs in these tests; the pattern change
            // charges its own 100.
            var pricing = FakeModule.Create<IZonePricingLogic>([]);
            FakeModule
                .Of(pricing)
                .Answer(
                    nameof(IZonePricingLogic.GetPrice),
                    _ => new ZonePriceInfo { Costs = [new ZoneIntData(Key.SoftCurrency, 5)] }
                );
            modules.PricingLogic = pricing;
            modules.RandomLootLogic = FakeModule.Create<IZoneRandomLootLogic>([]);
            // Boosts stand as entities with a type record; one is active for as long as that record lasts.
            var boosts = FakeModule.Create<IZoneBoostLogic>([]);
            FakeModule
                .Of(boosts)
                .Answer(nameof(IIZoneBoostInfo.GetProcessSpeedModifier), _ => 100)
                .Answer(nameof(IIZoneBoostInfo.GetBoostedProductionAmount), a => a[1])
                .Answer(nameof(IIZoneBoostInfo.IsBoostActiveInTimeFrame), _ => true)
                .Answer(
                    nameof(IZoneBoostLogic.AddBoost),
                    _ =>
                    {
                        views.ZoneTypes.Add(
                            new ZoneTypeState
                            {
                                EntityId = BoostEntity,
                                ZoneType = Key.AnimalProductionBoost,
                            },
                            ProductionZone.StageId
                        );
                        return BoostEntity;
                    }
                )
                .Answer(nameof(IZoneBoostLogic.StopBoost), _ => null);
            // StopBoost leaves the type record in place, so after a gift a boost can only count as
            // ended because the animal no longer points to it.
            modules.BoostLogic = boosts;
        }
    );

    /// <summary>
    /// Daisy is entity 40 and Bella 41. Daisy is added first, and that order decides who gets feed
    /// when both cows are equally entitled.
    /// </summary>
    private readonly EntityId _daisy;
    private readonly EntityId _bella;

    public AnimalFeedingTests()
    {
        // Marks the key as feed before any action runs, so the zone can tell it from ordinary
        // items.
        _zone.IsFeed = key => key == CowFeed;
        foreach (var slot in new[] { Slot, SecondSlot })
        {
            _zone.Place(Trough, (int)slot.Id);
            _zone.Views.AnimalFeedingSlots.Add(
                new ZoneAnimalFeedingSlotState { SlotId = slot },
                ProductionZone.StageId
            );
        }
        _daisy = AddCow(40);
        _bella = AddCow(41);
        // Four grain pays for exactly two fillings, one for each trough.
        _zone.Items[Grain] = 4;
        _zone.Items[Key.SoftCurrency] = 0;
    }

    [Fact]
    public void A_filled_trough_is_shared_out_one_unit_per_cycle_and_no_feed_is_lost()
    {
        Feed(fillAllSlots: false, 0);

        // One filling takes 2 of the 4 grain. Its 3 units go straight to the cows, which leaves no
        // raw stock.
        Assert.Equal(2, _zone.Items[Grain]);
        Assert.Equal(0, _zone.Simulation.AnimalFeedLogic.GetRawFeedAmount(CowFeed));
        // Daisy, first in the list, gets the third unit: a running cycle and one queued behind it.
        Assert.Equal(2, _zone.Simulation.Production.GetAllProductions(_daisy).Count);
        Assert.Single(_zone.Simulation.Production.GetAllProductions(_bella));
        // The two running cycles have eaten their units, but the one queued behind Daisy's first
        // cycle still counts as feed on hand, so one slot shows feed.
        Assert.Equal(1, _zone.Simulation.AnimalFeed.GetFeedAmount(CowFeed, ProductionZone.At(0)));
        Assert.True(_zone.Simulation.AnimalFeed.IsSlotStocked(Slot, CowFeed, ProductionZone.At(0)));
        Assert.Equal([SecondSlot], _zone.Simulation.AnimalFeed.GetEmptyFeedingSlots(CowFeed));
        Assert.Equal(
            new ZoneAnimalFeedFilledEvent(1, Cow),
            _zone.Published<ZoneAnimalFeedFilledEvent>()
        );
        Assert.Contains(
            "ActionPerformed(QuestActionFeedAnimal, 7201, EntityId: 900, EntityId: 0, 3)",
            _zone.Calls
        );

        // Once the queued cycle has started it is eaten: the slot no longer shows feed.
        Assert.False(
            _zone.Simulation.AnimalFeed.IsSlotStocked(Slot, CowFeed, ProductionZone.At(60))
        );
        // No action runs between these reads: the state is worked out from the time asked for.
        // Bella's 60-second cycle is half done at 30 s and complete at 60 s, just as Daisy's first
        // one is.
        Assert.Equal(AnimalState.Producing, Info(_daisy, 30).State);
        Assert.Equal(AnimalState.Collectable, Info(_bella, 60).State);
    }

    [Fact]
    public void An_animal_gives_its_gift_sleeps_and_wakes_when_revived()
    {
        Feed(fillAllSlots: false, 0);
        // Daisy was dealt two units, so her cycles end at 60 s and 120 s. The last number in each
        // event is the gift counter before that collection, 0 and then 1.
        Collect(_daisy, 60);
        Collect(_daisy, 120);
        Assert.Equal(2, _zone.Items[Milk]);
        Assert.Equal(
            [
                new ZoneAnimalCollectedEvent(_daisy, Milk, 0),
                new ZoneAnimalCollectedEvent(_daisy, Milk, 1),
            ],
            _zone.Hub.Published.OfType<ZoneAnimalCollectedEvent>()
        );
        // Two collections reach MaxGiftCounter, so the next Collect pays the gift of 10 coins
        // instead of giving milk.
        Assert.Equal(AnimalState.GiftReady, Info(_daisy, 120).State);

        Collect(_daisy, 121);
        Assert.Equal(10, _zone.Items[Key.SoftCurrency]);
        Assert.Equal(AnimalState.Sleeping, Info(_daisy, 121).State);
        // Bella's milk has been waiting since 60 s, and an animal that is not asleep cannot be
        // revived.
        var awake = Assert.Throws<ZoneSimulationException>(() => Revive(_bella, 122));
        Assert.Equal(
            "Cannot revive: 7201, EntityId: 41, because the animal is in state: Collectable",
            awake.Message
        );

        Revive(_daisy, 130);

        // The gift of 10 less the revival price of 5 leaves 5. Daisy has eaten both units, so she
        // wakes without feed and with her counter back at 0.
        Assert.Equal(5, _zone.Items[Key.SoftCurrency]);
        Assert.Equal(
            new ZoneAnimalRevivedEvent(_daisy, new ZoneIntData(Key.SoftCurrency, 5)),
            _zone.Published<ZoneAnimalRevivedEvent>()
        );
        Assert.Equal(AnimalState.NoFeed, Info(_daisy, 130).State);
        Assert.Equal(0, Info(_daisy, 130).GiftCounter);
    }

    [Fact]
    public void Collecting_from_a_producing_animal_changes_nothing()
    {
        Feed(fillAllSlots: false, 0);
        // The snapshot is taken after feeding, so a match shows that the refused collection left
        // the running cycles and the stock alone.
        var before = _zone.Snapshot();

        var error = Assert.Throws<ZoneSimulationException>(() => Collect(_daisy, 30));

        Assert.Equal(
            "Cannot collect from animal: EntityId: 40, because its int state: Producing",
            error.Message
        );
        Assert.Equal(before, _zone.Snapshot());
    }

    [Fact]
    public void Filling_every_empty_slot_is_refused_whole_when_one_cannot_be_paid()
    {
        // Three grain covers the first filling and leaves 1 of the 2 needed for the second. The
        // snapshot shows that the first one is not kept either.
        _zone.Items[Grain] = 3;
        var before = _zone.Snapshot();

        Assert.Throws<ZoneSimulationException>(() => Feed(fillAllSlots: true, 0));

        Assert.Equal(before, _zone.Snapshot());
        _zone.Items[Grain] = 4;
        Feed(fillAllSlots: true, 0);
        Assert.Equal(
            new ZoneAnimalFeedFilledEvent(2, Cow),
            _zone.Published<ZoneAnimalFeedFilledEvent>()
        );
        Assert.Empty(_zone.Simulation.AnimalFeed.GetEmptyFeedingSlots(CowFeed));
    }

    [Fact]
    public void A_boost_is_paid_once_and_a_removed_boost_counts_as_gone()
    {
        _zone.Items[Key.HardCurrency] = 5;
        Boost(_daisy, 0);
        Assert.True(_zone.Simulation.Animal.IsBoosted(_daisy, ProductionZone.At(0)));
        var before = _zone.Snapshot();

        // Only 2 of the 3 needed are left by now, so the message also shows that the check for an
        // existing boost answers before the payment does.
        var twice = Assert.Throws<ZoneSimulationException>(() => Boost(_daisy, 1));

        Assert.Equal(
            "Cannot boost animal: EntityId: 40 because it is already boosted",
            twice.Message
        );
        Assert.Equal(before, _zone.Snapshot());
        Assert.Equal(2, _zone.Items[Key.HardCurrency]);

        // The animal keeps the id of its boost, but without the type record that id counts as
        // inactive. A stored id alone is therefore no proof of a running boost.
        _zone.Views.ZoneTypes.Remove(BoostEntity);
        Assert.False(_zone.Simulation.Animal.IsBoosted(_daisy, ProductionZone.At(2)));
        Assert.Equal(BoostEntity, _zone.Views.Animals.Get(_daisy).AnimalBoost);
    }

    [Fact]
    public void A_gift_stops_the_boost_and_is_announced_after_its_payouts()
    {
        _zone.Items[Key.HardCurrency] = 3;
        Feed(fillAllSlots: false, 0);
        Collect(_daisy, 60);
        Collect(_daisy, 120);
        Boost(_daisy, 120);
        // Remembers how many events exist so far, so the last check sees only what the gift itself
        // announces.
        var published = _zone.Hub.Published.Count;

        Collect(_daisy, 121);

        Assert.Equal(EntityId.Invalid, _zone.Views.Animals.Get(_daisy).AnimalBoost);
        Assert.False(_zone.Simulation.Animal.IsBoosted(_daisy, ProductionZone.At(121)));
        // The order matters here: listeners hear of the payout first and of the exhausted animal
        // second.
        Assert.Equal(
            [
                new ZoneLootCollectedEvent(_daisy, Key.SoftCurrency, 10),
                new ZoneAnimalExhaustedEvent(_daisy),
            ],
            _zone.Hub.Published.Skip(published)
        );
    }

    [Fact]
    public void A_pattern_change_always_costs_a_hundred_coins_and_is_announced()
    {
        _zone.Items[Key.SoftCurrency] = 200;

        // The same pattern is requested twice and the second request changes nothing, yet each one
        // costs 100 and publishes an event.
        for (var i = 0; i < 2; i++)
        {
            _zone.Simulation.ExecuteZoneAction(
                new ZoneChangeAnimalPatternAction
                {
                    Id = _daisy,
                    Pattern = 0,
                    ExecutionTime = ProductionZone.At(0),
                }
            );
        }

        Assert.Equal(0, _zone.Items[Key.SoftCurrency]);
        Assert.Equal(2, _zone.Hub.Published.OfType<ZoneAnimalPatternChangedEvent>().Count());
        // There are two cows, so an id that belongs to neither gets index 2, the place after the
        // last.
        Assert.Equal(2, _zone.Simulation.Animal.GetAnimalPurchaseOrderIndex(EntityId.Invalid));
        Assert.Equal(
            TimeSpan.Zero,
            _zone.Simulation.Animal.GetTimeUntilCyclesFinished(_daisy, ProductionZone.At(0))
        );
    }

    [Fact]
    public void Without_a_record_no_feed_is_on_hand_and_a_slot_without_a_design_entry_is_in_no_list()
    {
        var feed = _zone.Simulation.AnimalFeed;
        Assert.Equal(0, feed.GetFeedAmount(CowFeed, ProductionZone.At(0)));
        // Without a feed record even a deduction of 0 is refused, so this call also tells whether
        // a record exists.
        Assert.False(feed.CanDeductFeed(CowFeed, 0));
        // This slot claims to be stocked but has no row in FeedingSlotConfigs, so its own flag
        // must not count.
        var stray = _zone.Place(Trough, 32);
        _zone.Views.AnimalFeedingSlots.Add(
            new ZoneAnimalFeedingSlotState { SlotId = stray, IsStocked = true },
            ProductionZone.StageId
        );

        _zone.Run(
            ProductionZone.At(0),
            z => z.AnimalFeedLogic.AddFeedAmount(CowFeed, 3, ProductionZone.StageId)
        );

        Assert.True(feed.CanDeductFeed(CowFeed, 3));
        Assert.False(feed.CanDeductFeed(CowFeed, 4));
        // Adding to the stock marks no slot by itself, so both designed slots still count as empty
        // although 3 units are stored.
        Assert.Equal([Slot, SecondSlot], feed.GetEmptyFeedingSlots(CowFeed));
        Assert.Empty(feed.GetOccupiedFeedingSlots(CowFeed));
        Assert.False(feed.IsSlotStocked(stray, CowFeed, ProductionZone.At(0)));
    }

    [Fact]
    public void A_unit_goes_to_an_idle_animal_first_and_then_to_the_one_with_the_longest_time_left()
    {
        // Adding a unit only raises the stock; DistributeFeed then turns it into a cycle for one
        // of the cows at that moment.
        void Deal(int second) =>
            _zone.Run(
                ProductionZone.At(second),
                z =>
                {
                    z.AnimalFeedLogic.AddFeedAmount(CowFeed, 1, ProductionZone.StageId);
                    z.AnimalLogic.DistributeFeed(Cow);
                }
            );

        Deal(0);
        Deal(30);
        // At 40 s Daisy has 20 seconds left and Bella, who started at 30 s, has 50.
        Deal(40);

        // Daisy, first in the list, took the first unit; Bella, idle at 30 s and then 50 s from done, the others.
        Assert.Single(_zone.Simulation.Production.GetAllProductions(_daisy));
        Assert.Equal(2, _zone.Simulation.Production.GetAllProductions(_bella).Count);
    }

    /// <summary>
    /// One filling makes 3 units, and a partly used filling still occupies a slot: 3 units show in
    /// one slot, 4 in two and 0 in none.
    /// </summary>
    [Theory]
    [InlineData(3, 1)]
    [InlineData(4, 2)]
    [InlineData(0, 0)]
    public void As_many_slots_show_feed_in_index_order_as_the_stock_makes_fillings(
        int units,
        int stocked
    )
    {
        _zone.Run(
            ProductionZone.At(0),
            z =>
            {
                // With 0 units nothing is added, so that case also covers a zone without any feed
                // record.
                if (units > 0)
                {
                    z.AnimalFeedLogic.AddFeedAmount(CowFeed, units, ProductionZone.StageId);
                }
                // SecondSlot is passed here, yet a single filling appears in Slot, because the
                // slots are filled in index order.
                z.AnimalFeedLogic.DistributeInitialFeedToSlots(SecondSlot);
            }
        );

        Assert.Equal(
            new[] { Slot, SecondSlot }.Take(stocked),
            _zone.Simulation.AnimalFeed.GetOccupiedFeedingSlots(CowFeed)
        );
        Assert.Equal(
            new[] { Slot, SecondSlot }.Skip(stocked),
            _zone.Simulation.AnimalFeed.GetEmptyFeedingSlots(CowFeed)
        );
    }

    [Theory]
    [InlineData(4, "Cannot deduct feed for: 7203, current amount: 3, deduction amount: 4")]
    [InlineData(-1, "Feed amount -1 of 7203 must not be negative")]
    public void Taking_more_feed_than_is_stored_or_a_negative_amount_changes_nothing(
        int amount,
        string message
    )
    {
        _zone.Run(
            ProductionZone.At(0),
            z => z.AnimalFeedLogic.AddFeedAmount(CowFeed, 3, ProductionZone.StageId)
        );
        // Taken after the 3 units were added, so a match shows that the refused deduction left
        // that stock whole.
        var before = _zone.Snapshot();

        var error = Assert.Throws<ZoneSimulationException>(() =>
            _zone.Run(ProductionZone.At(0), z => z.AnimalFeedLogic.DeductFeed(CowFeed, amount))
        );

        Assert.Equal(message, error.Message);
        Assert.Equal(before, _zone.Snapshot());
    }

    /// <summary>
    /// Places the entity before adding its animal record, since the record needs the id that Place
    /// returns. The order of calls is the order in which feed is dealt when cows tie.
    /// </summary>
    private EntityId AddCow(int id)
    {
        var cow = _zone.Place(Cow, id);
        _zone.Views.Animals.Add(
            new ZoneAnimalState { EntityId = cow, Name = "Cow" + id },
            ProductionZone.StageId
        );
        return cow;
    }

    /// <summary>
    /// Reads the state as of the given second without running an action, so a test can look ahead
    /// and leave the zone unchanged.
    /// </summary>
    private ZoneAnimalInfo Info(EntityId cow, int second) =>
        _zone.Simulation.Animal.GetInfo(cow, ProductionZone.At(second));

    /// <summary>
    /// Fills the trough Slot, or all empty troughs when fillAllSlots is true; one action covers
    /// them, so it succeeds or fails as a whole.
    /// </summary>
    private void Feed(bool fillAllSlots, int second) =>
        _zone.Simulation.ExecuteZoneAction(
            new ZoneFeedAnimalAction
            {
                Id = Slot,
                AnimalFeed = CowFeed,
                FillAllSlots = fillAllSlots,
                ExecutionTime = ProductionZone.At(second),
            }
        );

    /// <summary>
    /// Calls the animal logic directly inside a run at the given second, whereas feeding, boosting
    /// and reviving go through zone actions.
    /// </summary>
    private void Collect(EntityId cow, int second) =>
        _zone.Run(ProductionZone.At(second), z => z.AnimalLogic.Collect(cow));

    private void Boost(EntityId cow, int second) =>
        _zone.Simulation.ExecuteZoneAction(
            new ZoneAnimalBoostAction { Id = cow, ExecutionTime = ProductionZone.At(second) }
        );

    private void Revive(EntityId cow, int second) =>
        _zone.Simulation.ExecuteZoneAction(
            new ZoneAnimalReviveAction { Id = cow, ExecutionTime = ProductionZone.At(second) }
        );
}
