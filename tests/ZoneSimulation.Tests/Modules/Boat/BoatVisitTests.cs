/*
 * Follows the trade boat through its cycle of boarding, travelling and being back, and checks
 * loading, rewards, early departure and paid skipping along the way. Actions and queries carry a
 * time in seconds after TradeZone.Start, and the boat's state is worked out from that time:
 * boarding lasts 600 seconds and travel 3,600. A visit has to be started before crates can be
 * loaded, and the tier rewards of full crates have to be collected before the next visit. Refused
 * calls are checked by comparing zone snapshots taken before and after.
 */
using Brindor.ZoneSimulation.Actions.Boat;
using Brindor.ZoneSimulation.Config.Boat;
using Brindor.ZoneSimulation.Containers;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Modules.Boat;
using Brindor.ZoneSimulation.State.Events;
using Brindor.ZoneSimulation.Tests.Modules.Orders;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.ZoneSimulation.Tests.Modules.Boat;

public sealed class BoatVisitTests
{
    /// <summary>
    /// Loaded in the constructor, so it is in place before a test builds its zone.
    /// </summary>
    public BoatVisitTests() => TradeZone.LoadCatalogue();

    /// <summary>
    /// Rewards belong to this one request and are paid when it is loaded, unlike the tier rewards
    /// of the order. Passing none is allowed.
    /// </summary>
    private static ZoneBoatCrateRequestConfig Request(
        Key type,
        int amount,
        params ZoneIntData[] rewards
    ) => new() { Request = TradeZone.Item(type, amount), Rewards = rewards };

    /// <summary>
    /// Every order shares the same three tiers, which add up by the number of full crates: one pays
    /// 100 soft currency, two pay 150 and 10 whistles, and three add 1 hard currency.
    /// </summary>
    private static ZoneBoatOrderConfig BoatOrder(
        uint id,
        params ZoneBoatCrateRequestConfig[] requests
    ) =>
        new()
        {
            OrderId = new EntityId(id),
            Requests = requests,
            TierRewards =
            [
                new ZoneBoatTierRewardConfig { Rewards = [TradeZone.Item(Key.SoftCurrency, 100)] },
                new ZoneBoatTierRewardConfig
                {
                    Rewards =
                    [
                        TradeZone.Item(Key.SoftCurrency, 50),
                        TradeZone.Item(Key.Whistle, 10),
                    ],
                },
                new ZoneBoatTierRewardConfig { Rewards = [TradeZone.Item(Key.HardCurrency, 1)] },
            ],
        };

    /// <summary>
    /// The order most tests load. A crate is full after both requests, which together take 2 juice
    /// and 1 relic and pay 5 soft currency and 1 coupon.
    /// </summary>
    private static readonly ZoneBoatOrderConfig First = BoatOrder(
        41,
        Request(TradeZone.Juice, 2, TradeZone.Item(Key.SoftCurrency, 5)),
        Request(TradeZone.Relic, 1, TradeZone.Item(Key.Coupon, 1))
    );

    /// <summary>
    /// Replaces only the scripted orders and keeps the other boat settings of the design, such as
    /// the durations. The first list serves level 1 and the second level 2.
    /// </summary>
    private static void WithBoat(ZonePlayerConfig design) =>
        design.ZoneBoatConfig = design.ZoneBoatConfig with
        {
            ScriptedOrdersByLevel =
            [
                new ZoneBoatOrderLevelConfig
                {
                    // Three orders, so that a rotation starting at index 2 has to wrap round to
                    // index 0.
                    Orders =
                    [
                        First,
                        BoatOrder(42, Request(TradeZone.Juice, 1)),
                        BoatOrder(43, Request(TradeZone.Relic, 1)),
                    ],
                },
                new ZoneBoatOrderLevelConfig
                {
                    Orders =
                    [
                        BoatOrder(
                            51,
                            Request(TradeZone.Juice, 1),
                            Request(TradeZone.Juice, 1),
                            Request(TradeZone.Relic, 9)
                        ),
                    ],
                },
            ],
        };

    /// <summary>
    /// Starts a visit of order 41 at second 0 and then hands out 10 juice and 10 relics, enough to
    /// fill all three crates (6 juice and 3 relics).
    /// </summary>
    private static TradeZone Boarding()
    {
        var zone = new TradeZone(WithBoat);
        zone.Execute(new ZoneBoatStartBoardingAction());
        zone.Give(TradeZone.Item(TradeZone.Juice, 10), TradeZone.Item(TradeZone.Relic, 10));
        return zone;
    }

    /// <summary>
    /// Loads both requests of one crate, so it fits order 41 only. The default second 1 lies well
    /// inside boarding.
    /// </summary>
    private static void FillCrate(TradeZone zone, int crate, double second = 1)
    {
        zone.Execute(
            new ZoneBoatDepositCrateAction { CrateIndex = crate, RequestIndex = 0 },
            second
        );
        zone.Execute(
            new ZoneBoatDepositCrateAction { CrateIndex = crate, RequestIndex = 1 },
            second
        );
    }

    /// <summary>
    /// A pure query at the given second. It runs no action, so a test may look ahead and afterwards
    /// act at an earlier time.
    /// </summary>
    private static BoatState At(TradeZone zone, double second) =>
        zone.Simulation.BoatLogic.GetBoatState(TradeZone.Start.AddSeconds(second));

    [Fact]
    public void A_visit_boards_then_travels_then_is_back_with_the_next_order_of_the_level_rotation()
    {
        var zone = new TradeZone(WithBoat);
        // Index 2 points at the last order of level 1, so this visit takes order 43 and moves the
        // index back to 0.
        zone.Player.BoatData = zone.Player.BoatData with { CurrentOrderIndex = 2 };
        Assert.Equal(BoatState.Arrived, At(zone, 0));

        zone.Execute(new ZoneBoatStartBoardingAction());

        Assert.Equal(43u, zone.Player.BoatData.OrderConfig.OrderId.Id);
        Assert.Equal(0, zone.Player.BoatData.CurrentOrderIndex);
        // No action runs between these reads; the state changes with time alone. Boarding ends at
        // 600, which already counts as travelling, and 600 + 3,600 = 4,200 is the first second
        // back.
        Assert.Equal(
            [BoatState.BoardingStarted, BoatState.SentAway, BoatState.SentAway, BoatState.Arrived],
            new[] { 599, 600, 4199, 4200 }.Select(s => At(zone, s))
        );
        Assert.Equal(3, zone.Player.BoatCrates.Count);
        // FilledRequest holds one entry per request of the order, and order 43 has a single
        // request.
        Assert.All(zone.Player.BoatCrates, c => Assert.Equal([0], c.FilledRequest));
        Assert.Single(zone.Events.OfType<ZoneBoatDataChangedEvent>());

        // While back, the screens show the next order; a level-up restarts the rotation on the new level's list.
        Assert.Equal(
            [TradeZone.Juice, TradeZone.Relic],
            zone.Simulation.BoatLogic.GetProducts(TradeZone.Start.AddSeconds(4200))
        );
        // Setting the level alone does not touch the boat; the OnPlayerLevelUp call below is what
        // tells it.
        zone.PlayerLevel = 2;
        zone.Run(z => z.BoatLogic.OnPlayerLevelUp());
        Assert.Equal(51u, zone.Simulation.BoatLogic.GetNextOrder().OrderId.Id);
        // The next order asks more than the last crates hold entries for: they count as empty.
        zone.Give(TradeZone.Item(TradeZone.Juice, 1), TradeZone.Item(TradeZone.Relic, 8));
        // Each crate is judged on its own against the whole stock. One juice makes both juice
        // crates fillable even though it could fill just one of them, and 8 relics fall short of
        // the 9 asked.
        Assert.Equal(
            [true, true, false],
            zone.Simulation.BoatLogic.GetFillableCrate(TradeZone.Start.AddSeconds(4200))
        );
    }

    [Fact]
    public void Each_load_is_paid_and_rewarded_at_once_and_a_request_is_loaded_once_per_crate()
    {
        var zone = Boarding();
        zone.Events.Clear();

        // Loads the second request first, which shows that requests of a crate need no order. One
        // relic leaves 9 of 10, and the request's coupon is paid in the same action.
        zone.Execute(new ZoneBoatDepositCrateAction { CrateIndex = 0, RequestIndex = 1 }, 10);
        Assert.Equal(9, zone.Held(TradeZone.Relic));
        Assert.Equal(1, zone.Held(Key.Coupon));
        // The entry holds the loaded amount at the request's index, and 0 means not loaded.
        Assert.Equal([0, 1], zone.Player.BoatCrates[0].FilledRequest);
        var loaded = Assert.Single(zone.Events.OfType<ZoneBoatRequestCompleteEvent>());
        Assert.Equal((41u, 0, 1), (loaded.OrderId.Id, loaded.CrateIndex, loaded.RequestIndex));
        Assert.Single(zone.Events.OfType<ZoneLootCollectedEvent>());

        // With the coupon just earned this makes 5. Loading by consumable costs 4 of them and
        // leaves the juice untouched, yet the crate records the full 2 juice.
        zone.Give(TradeZone.Item(Key.Coupon, 4));
        zone.Execute(
            new ZoneBoatDepositCrateAction
            {
                CrateIndex = 1,
                RequestIndex = 0,
                UseConsumable = true,
            },
            20
        );
        Assert.Equal(1, zone.Held(Key.Coupon));
        Assert.Equal(10, zone.Held(TradeZone.Juice));
        Assert.Equal([2, 0], zone.Player.BoatCrates[1].FilledRequest);

        // Taken before the five refusals below and compared after the last, so none of them may
        // leave a trace.
        var before = zone.Snapshot();
        var again = Assert.Throws<ZoneSimulationException>(() =>
            zone.Execute(new ZoneBoatDepositCrateAction { CrateIndex = 0, RequestIndex = 1 }, 30)
        );
        Assert.Equal("Attempt to partially fill a request", again.Message);
        // Crate 3 is one past the last of three crates, and request -1 lies before the first.
        Assert.Throws<ZoneSimulationException>(() =>
            zone.Execute(new ZoneBoatDepositCrateAction { CrateIndex = 3, RequestIndex = 0 }, 30)
        );
        Assert.Throws<ZoneSimulationException>(() =>
            zone.Execute(new ZoneBoatDepositCrateAction { CrateIndex = 0, RequestIndex = -1 }, 30)
        );
        // A new visit during boarding would throw away what was loaded.
        Assert.Throws<ZoneSimulationException>(() =>
            zone.Execute(new ZoneBoatStartBoardingAction(), 30)
        );
        // Second 600 is the first one outside boarding, so the end of boarding is exclusive for
        // loading.
        var late = Assert.Throws<ZoneSimulationException>(() =>
            zone.Execute(new ZoneBoatDepositCrateAction { CrateIndex = 2, RequestIndex = 0 }, 600)
        );
        Assert.Equal("Attempt to DepositCrate outside of BoardingStarted state", late.Message);
        Assert.Equal(before, zone.Snapshot());
    }

    [Fact]
    public void A_load_short_of_goods_buys_the_rest_with_hard_currency_and_is_refused_when_that_falls_short()
    {
        var zone = new TradeZone(WithBoat);
        zone.Execute(new ZoneBoatStartBoardingAction());
        // One juice of the two asked, and 2 hard currency against a price of 3 for the missing
        // one.
        zone.Give(TradeZone.Item(TradeZone.Juice, 1), TradeZone.Item(Key.HardCurrency, 2));
        var load = new ZoneBoatDepositCrateAction
        {
            CrateIndex = 0,
            RequestIndex = 0,
            UseHardCurrency = true,
        };

        // The missing juice costs three gems, one more than held; without gems the juice alone is short.
        var before = zone.Snapshot();
        // The whole load is refused, so the juice already held is not taken either.
        var gems = Assert.Throws<ZoneSimulationException>(() => zone.Execute(load, 10));
        var juice = Assert.Throws<ZoneSimulationException>(() =>
            zone.Execute(load with { UseHardCurrency = false }, 10)
        );
        Assert.Equal("Not enough HardCurrency, current Amount: 2, requested: 3", gems.Message);
        Assert.Equal(
            $"Not enough {TradeZone.Juice}, current Amount: 1, requested: 2",
            juice.Message
        );
        Assert.Equal(before, zone.Snapshot());

        // Brings hard currency to 2 + 5 = 7. The load costs 3 and leaves 4, while the one held
        // juice is used up first.
        zone.Give(TradeZone.Item(Key.HardCurrency, 5));
        zone.Execute(load, 20);
        Assert.Equal([2, 0], zone.Player.BoatCrates[0].FilledRequest);
        Assert.Equal(0, zone.Held(TradeZone.Juice));
        Assert.Equal(4, zone.Held(Key.HardCurrency));
        Assert.Equal(5, zone.Held(Key.SoftCurrency));
    }

    [Fact]
    public void Sending_the_boat_away_pays_the_tiers_of_its_full_crates_once_and_it_travels_from_that_moment()
    {
        var zone = Boarding();
        FillCrate(zone, 0);
        FillCrate(zone, 1);
        // Read after the crates are loaded, because the two juice requests have already paid 2 × 5
        // soft currency that is no part of the tier rewards.
        var soft = zone.Player.SoftCurrency;
        // Equal items of different tiers are merged: 100 + 50 gives a single entry of 150. The
        // third tier stays out because only two crates are full.
        Assert.Equal(
            [TradeZone.Item(Key.SoftCurrency, 150), TradeZone.Item(Key.Whistle, 10)],
            zone.Simulation.BoatLogic.GetCurrentRewards()
        );

        // Leaves 360 seconds before boarding would have run out. Travel counts from here, so the
        // boat is back at 240 + 3,600 = 3,840.
        zone.Execute(new ZoneBoatSendAwayAction(), 240);

        Assert.Equal(soft + 150, zone.Player.SoftCurrency);
        Assert.Equal(10, zone.Held(Key.Whistle));
        Assert.False(zone.Player.BoatData.RewardsApplicationPending);
        Assert.Equal(BoatState.SentAway, At(zone, 3839));
        Assert.Equal(BoatState.Arrived, At(zone, 3840));
        // Sending away has already paid the tiers, so collecting them by hand must not pay a
        // second time.
        var paid = Assert.Throws<ZoneSimulationException>(() =>
            zone.Run(z => z.BoatLogic.ApplyCurrentRewards(TradeZone.Start.AddSeconds(300)), 300)
        );
        Assert.Equal("Rewards have already been applied", paid.Message);
        // Second 300 would still be boarding time on the normal schedule, but the early departure
        // has ended it.
        var after = Assert.Throws<ZoneSimulationException>(() =>
            zone.Execute(new ZoneBoatSendAwayAction(), 300)
        );
        Assert.Equal("Try to send boat away AFTER boarding time is over", after.Message);
    }

    [Fact]
    public void After_boarding_with_a_full_crate_the_rewards_must_be_collected_before_the_next_visit()
    {
        var zone = Boarding();
        // Without a full crate there is nothing to collect, even after boarding has ended.
        Assert.False(
            zone.Simulation.BoatLogic.IsRewardReadyForCollection(TradeZone.Start.AddSeconds(700))
        );
        // A single full crate of any position reaches the first tier; here it is the last one.
        FillCrate(zone, 2);
        Assert.False(
            zone.Simulation.BoatLogic.IsRewardReadyForCollection(TradeZone.Start.AddSeconds(599))
        );
        Assert.True(
            zone.Simulation.BoatLogic.IsRewardReadyForCollection(TradeZone.Start.AddSeconds(600))
        );

        // At 5,000 the boat has long been back, so the uncollected reward is the only thing
        // holding up the new visit.
        var early = Assert.Throws<ZoneSimulationException>(() =>
            zone.Execute(new ZoneBoatStartBoardingAction(), 5000)
        );
        Assert.Equal("Rewards must be gathered first", early.Message);

        zone.Run(z => z.BoatLogic.ApplyCurrentRewards(TradeZone.Start.AddSeconds(5000)), 5000);
        // 100 from the first tier and 5 from the juice request loaded earlier.
        Assert.Equal(100 + 5, zone.Player.SoftCurrency);
        zone.Execute(new ZoneBoatStartBoardingAction(), 5000);
        // The visit that was held up gets order 42, the second in the level's rotation.
        Assert.Equal(42u, zone.Player.BoatData.OrderConfig.OrderId.Id);
    }

    [Fact]
    public void Travel_is_skipped_for_its_whole_seconds_in_hard_currency_or_for_whistles()
    {
        var zone = Boarding();
        // Travel ends at 4,200, so 3,599.9 seconds remain at 600.1. The price is asked for 3,599,
        // which drops the started second.
        var price = zone.Simulation.HardCurrencyLogic.ConvertToHardCurrency(
            TradeZone.Item(Key.QuestTime, 3599),
            isQuestConversion: false
        );
        Assert.Equal(
            TradeZone.Item(Key.HardCurrency, price),
            zone.Simulation.BoatLogic.GetHardCurrencySkipPrice(TradeZone.Start.AddSeconds(600.1))
        );
        // Asked at second 0, while the boat is still boarding: the whistle price can be read
        // before any travel has begun.
        Assert.Equal(
            TradeZone.Item(Key.Whistle, 4),
            zone.Simulation.BoatLogic.GetSoftSkipPrice(TradeZone.Start)
        );

        // No whistles are held yet, so the skip fails on payment and the boat must keep
        // travelling.
        var before = zone.Snapshot();
        Assert.Throws<ZoneSimulationException>(() =>
            zone.Run(z => z.BoatLogic.SkipTravelTimer(payHardCurrency: false), 700)
        );
        Assert.Equal(before, zone.Snapshot());
        Assert.Equal(BoatState.SentAway, At(zone, 700));

        // Exactly the price, so nothing is left after the skip and the boat is back at the same
        // second.
        zone.Give(TradeZone.Item(Key.Whistle, 4));
        zone.Run(z => z.BoatLogic.SkipTravelTimer(payHardCurrency: false), 700);
        Assert.Equal(0, zone.Held(Key.Whistle));
        Assert.Equal(BoatState.Arrived, At(zone, 700));
        Assert.Single(zone.Events.OfType<ZoneBoatSkipTravelTimeEvent>());
        // No hard currency was given either, yet the message names the travel state, so that check
        // comes before payment.
        var idle = Assert.Throws<ZoneSimulationException>(() =>
            zone.Run(z => z.BoatLogic.SkipTravelTimer(payHardCurrency: true), 701)
        );
        Assert.Equal(
            "Attempt to use SkipTravelTimer when TravelProcess is not running",
            idle.Message
        );
    }
}
