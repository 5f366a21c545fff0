/*
 * Checks trading with the order board, the boat, the market and the peddler. A row gives the goods
 * to be traded, runs the action and compares the goods or currency left over, again from a start
 * of 20 hard and 50 soft. Boat and peddler rows share helpers that open the right place first. A
 * separate fact turns the clock back to check that a boat already under way cannot be sent off
 * again.
 */
using Brindor.Design.Shipped.Stages;
using Brindor.ZoneSimulation.Actions;
using Brindor.ZoneSimulation.Actions.Boat;
using Brindor.ZoneSimulation.Actions.MarketOffers;
using Brindor.ZoneSimulation.Actions.Orders;
using Brindor.ZoneSimulation.Actions.Trader;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Design.Tests.Replay.Scenarios;

/// <summary>The order board, the boat, the market and the peddler of the woods.</summary>
public sealed class TradeScenarios
{
    /// <summary>
    /// The full boarding period; waiting this long makes the boat leave by itself.
    /// </summary>
    private static readonly TimeSpan Boarding = TimeSpan.FromSeconds(600);

    /// <summary>
    /// Expected coins include the initial 50: the order pays 15 for two wheat (65), and three wheat
    /// sell for 2 each on the market (56). The new market slot costs 10 of the 20 hard currency.
    /// </summary>
    public static TheoryData<AcceptedCase> Cases { get; } =
    [
        AcceptedCase.Of(
            zone => zone.Give(Key.Wheat, 2),
            _ => new ZoneOrderCompleteAction { SlotIndex = 0 },
            zone => Assert.Equal(65, zone.Held(Key.SoftCurrency))
        ),
        AcceptedCase.Of(
            _ => new ZoneOrderDeleteAction { SlotIndex = 1 },
            zone => Assert.True(zone.Zone.State.Player.OrderSlots[1].CooldownProcessId.IsValid)
        ),
        AcceptedCase.Of(
            _ => new ZonePurchaseOrderSlotAction(),
            zone => Assert.Equal(3, zone.Simulation.OrderBoardLogic.GetSlotsAmount())
        ),
        AcceptedCase.Of(
            zone => zone.OpenPasture(),
            _ => new ZoneBoatStartBoardingAction(),
            _ => { }
        ),
        AcceptedCase.Of(
            zone =>
            {
                // Boarding must be under way before a crate can be filled. Request 0 takes all
                // four wheat, so none are left.
                StartBoarding(zone);
                zone.Give(Key.Wheat, 4);
            },
            _ => new ZoneBoatDepositCrateAction { CrateIndex = 0, RequestIndex = 0 },
            zone => Assert.Equal(0, zone.Held(Key.Wheat))
        ),
        AcceptedCase.Of(StartBoarding, _ => new ZoneBoatSendAwayAction(), _ => { }),
        AcceptedCase.Of(
            zone =>
            {
                // The goods given here cover the three requests of crate 0, and the loop fills
                // them in index order.
                StartBoarding(zone);
                zone.Give(Key.Wheat, 4);
                zone.Give(Key.Bread, 1);
                zone.Give(Key.Planks, 1);
                // One crate holds every request of the order.
                for (var request = 0; request < 3; request++)
                    zone.Run(
                        new ZoneBoatDepositCrateAction { CrateIndex = 0, RequestIndex = request }
                    );
                // Not sent away: the boat leaves when boarding ends, and its rewards wait to be taken.
                zone.Wait(Boarding);
            },
            _ => new ZoneBoatApplyRewardsAction(),
            zone => Assert.False(zone.Simulation.BoatLogic.IsRewardReadyForCollection(zone.Now))
        ),
        AcceptedCase.Of(
            _ => new ZoneMarketForceRefreshAction(),
            zone => Assert.True(zone.Held(Key.HardCurrency) < 20)
        ),
        AcceptedCase.Of(
            _ => new ZoneMarketUnlockSlotAction { UseHardCurrency = true },
            zone => Assert.Equal(10, zone.Held(Key.HardCurrency))
        ),
        AcceptedCase.Of(
            zone => zone.Give(Key.SoftCurrency, 500),
            _ => new ZoneMarketBuyAction { SlotIndex = 0 },
            zone => Assert.True(zone.Held(Key.SoftCurrency) < 550)
        ),
        AcceptedCase.Of(
            zone => zone.Give(Key.Wheat, 3),
            _ => new ZoneMarketSellItemsAction { Items = new(Key.Wheat, 3) },
            zone => Assert.Equal(56, zone.Held(Key.SoftCurrency))
        ),
        AcceptedCase.Of(
            AtThePeddler,
            _ => new ZoneSellRequestedItemToTraderAction
            {
                TraderId = ShippedIds.Peddler,
                Item = new(Key.Bread, 1),
            },
            zone => Assert.Equal(2, zone.Held(Key.Bread))
        ),
        AcceptedCase.Of(
            zone =>
            {
                // The peddler's whole request is delivered in three sales before the trade is
                // completed for 3 coupons. Partial sales are allowed too: the row above sells one
                // bread of three and keeps two.
                AtThePeddler(zone);
                zone.Run(Sell(Key.Bread, 3));
                zone.Run(Sell(Key.Planks, 2));
                zone.Run(Sell(Key.Wheat, 4));
            },
            _ => new ZoneCompleteTradeAction { TraderId = ShippedIds.Peddler },
            zone => Assert.Equal(3, zone.Held(Key.Coupon))
        ),
    ];

    /// <summary>
    /// Guards against a clock that moves backwards, which could otherwise make a departed boat look
    /// as if it were still boarding.
    /// </summary>
    [Fact]
    public void A_boat_sent_away_again_a_moment_earlier_is_refused_and_keeps_its_journey()
    {
        var zone = new Scenario();
        StartBoarding(zone);
        zone.Wait(TimeSpan.FromMinutes(1));
        zone.Run(new ZoneBoatSendAwayAction());

        // One tick is 100 nanoseconds, the smallest step a TimeSpan can take, so the second
        // attempt falls just before the recorded departure.
        zone.Rewind(TimeSpan.FromTicks(1));

        // Refused also compares the saved zone and the generator before and after, which is how
        // the journey is shown to be unchanged.
        zone.Refused(new ZoneBoatSendAwayAction());
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_action_is_accepted_and_does_what_it_says(AcceptedCase scenario) =>
        scenario.Play();

    /// <summary>
    /// The boat is reached through the pasture, so that is opened before boarding starts.
    /// </summary>
    private static void StartBoarding(Scenario zone)
    {
        zone.OpenPasture();
        zone.Run(new ZoneBoatStartBoardingAction());
    }

    /// <summary>
    /// Stocks exactly what the peddler asks for: 3 bread, 2 planks and 4 wheat. Changing an amount
    /// also changes what the rows expect to be left.
    /// </summary>
    private static void AtThePeddler(Scenario zone)
    {
        zone.Enter(ShippedIds.Woods);
        zone.Give(Key.Bread, 3);
        zone.Give(Key.Planks, 2);
        zone.Give(Key.Wheat, 4);
    }

    /// <summary>
    /// Builds the sale without running it, so the caller decides when it happens.
    /// </summary>
    private static ZoneSellRequestedItemToTraderAction Sell(Key good, int amount) =>
        new() { TraderId = ShippedIds.Peddler, Item = new(good, amount) };
}
