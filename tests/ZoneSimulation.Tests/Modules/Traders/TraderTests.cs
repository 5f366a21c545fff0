/*
 * Checks how a trader buys requested items, pays for them and gives its completion reward.
 * WithTrader builds a TradeZone with one trader and a fixed stock, Sell sends the sale through a
 * player action, and completion is called on TraderLogic inside Run. Amounts sold add up in the
 * stage's purchase record, which decides what is still requested and whether the trader can be
 * completed. The refusal tests compare snapshots taken before and after to show that a rejected
 * call leaves the state as it was.
 */
using Brindor.ZoneSimulation.Actions.Trader;
using Brindor.ZoneSimulation.Config.Economy;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.State.Events;
using Brindor.ZoneSimulation.Tests.Modules.Orders;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.ZoneSimulation.Tests.Modules.Traders;

public sealed class TraderTests
{
    public TraderTests() => TradeZone.LoadCatalogue();

    /// <summary>
    /// Called without arguments it gives a trader that asks for nothing. The stock of 20 juice and
    /// one relic is chosen against the tests: more juice than TenJuice requests, and a relic that
    /// it does not request.
    /// </summary>
    private static TradeZone WithTrader(params TraderRequest[] requests)
    {
        var zone = new TradeZone(d =>
            d.TraderConfig.Add(
                new ZoneTraderConfig
                {
                    TraderName = TradeZone.TraderType,
                    Requests = [.. requests],
                    CompletionRewards = [TradeZone.Item(Key.HardCurrency, 3)],
                }
            )
        );
        zone.Give(TradeZone.Item(TradeZone.Juice, 20), TradeZone.Item(TradeZone.Relic, 1));
        return zone;
    }

    /// <summary>
    /// A full sale of ten juice pays 20 soft currency at 2 per item. The object is shared by the
    /// tests in this class, so it must not be changed by them.
    /// </summary>
    private static readonly TraderRequest TenJuice = new()
    {
        RequestedItem = TradeZone.Item(TradeZone.Juice, 10),
        RewardsPerItem = [TradeZone.Item(Key.SoftCurrency, 2)],
    };

    private static void Sell(TradeZone zone, ZoneIntData item) =>
        zone.Execute(
            new ZoneSellRequestedItemToTraderAction
            {
                TraderId = TradeZone.TraderEntity,
                Item = item,
            }
        );

    [Fact]
    public void A_trader_is_served_in_portions_and_pays_its_completion_reward_once()
    {
        var zone = WithTrader(TenJuice);
        var trader = zone.Simulation.TraderLogic;

        // Selling 4 of the 20 juice leaves 16, pays 4 x 2 = 8 soft currency, and lowers the open
        // request from 10 to 6.
        Sell(zone, TradeZone.Item(TradeZone.Juice, 4));

        Assert.Equal(16, zone.Held(TradeZone.Juice));
        Assert.Equal(8, zone.Player.SoftCurrency);
        var trade = Assert.Single(zone.Events.OfType<ZoneTradeMadeEvent>());
        Assert.Equal([TradeZone.Item(Key.SoftCurrency, 8)], trade.Received);
        Assert.Equal(TradeZone.Item(TradeZone.Juice, 4), trade.Spent);
        Assert.Equal(
            6,
            trader.GetRemainingRequests(TradeZone.TraderEntity).Requests[0].RequestedItem.Value
        );
        Assert.False(trader.CanCollectCompletionRewards(TradeZone.TraderEntity));

        // The second portion brings the total to 4 + 6 = 10, which meets the request. Both sales
        // are merged into a single sold entry of 10.
        Sell(zone, TradeZone.Item(TradeZone.Juice, 6));
        Assert.True(trader.CanCollectCompletionRewards(TradeZone.TraderEntity));
        Assert.Equal(
            [TradeZone.Item(TradeZone.Juice, 10)],
            zone.Stage.TraderPurchases[0].SoldItems
        );

        // Meeting the requests does not pay the completion reward by itself; Complete does, and it
        // also marks the purchase record as sold out. That mark is in place when the second call
        // is refused.
        zone.Run(z => z.TraderLogic.Complete(TradeZone.TraderEntity));
        Assert.Equal(3, zone.Player.HardCurrency);
        Assert.True(zone.Stage.TraderPurchases[0].IsSoldOut);
        var twice = Assert.Throws<ZoneSimulationException>(() =>
            zone.Run(z => z.TraderLogic.Complete(TradeZone.TraderEntity))
        );
        Assert.Equal(
            "Can not complete trader EntityId: 7002. It has already been completed.",
            twice.Message
        );
    }

    /// <summary>
    /// Each row breaks one limit, and the message shows which check answers. Two relics are neither
    /// held nor requested, and the stock check speaks first. Eleven juice are held but exceed the
    /// ten requested. Zero and negative amounts are refused as amounts, so a sale of -3 cannot add
    /// juice to the stock.
    /// </summary>
    [Theory]
    [InlineData(
        Key.AncientRuneRelic,
        1,
        "Can not sell [ZoneIntData] 1 AncientRuneRelic as trader doesn't request it"
    )]
    [InlineData(
        Key.AncientRuneRelic,
        2,
        "Can not sell [ZoneIntData] 2 AncientRuneRelic: not enough available"
    )]
    [InlineData(
        Key.AppleJuice,
        11,
        "Can not sell [ZoneIntData] 11 AppleJuice: the trader asks for 1 to 10"
    )]
    [InlineData(
        Key.AppleJuice,
        0,
        "Can not sell [ZoneIntData] 0 AppleJuice: the amount must be 1 or more"
    )]
    [InlineData(
        Key.AppleJuice,
        -3,
        "Can not sell [ZoneIntData] -3 AppleJuice: the amount must be 1 or more"
    )]
    public void A_sale_beyond_what_is_held_or_asked_for_is_refused_without_change(
        Key type,
        int amount,
        string message
    )
    {
        var zone = WithTrader(TenJuice);
        // Taken after WithTrader has handed out the stock, so the comparison covers the refused
        // sale alone.
        var before = zone.Snapshot();

        var refused = Assert.Throws<ZoneSimulationException>(() =>
            Sell(zone, TradeZone.Item(type, amount))
        );

        Assert.Equal(message, refused.Message);
        Assert.Equal(before, zone.Snapshot());
    }

    [Fact]
    public void A_trader_cannot_be_completed_before_its_requests_are_met_nor_without_any_sale()
    {
        var open = WithTrader(TenJuice);
        // Nine of ten leaves one juice open, the closest case to a finished request that must
        // still be refused.
        Sell(open, TradeZone.Item(TradeZone.Juice, 9));
        var early = Assert.Throws<ZoneSimulationException>(() =>
            open.Run(z => z.TraderLogic.Complete(TradeZone.TraderEntity))
        );
        Assert.Equal(
            "Can not complete trader EntityId: 7002. It has remaining requests",
            early.Message
        );

        // With no requests there is nothing left to fulfil, so CanCollectCompletionRewards is
        // true. Complete still throws because no sale was ever made, so a true answer does not
        // guarantee that Complete succeeds.
        var empty = WithTrader();
        Assert.True(
            empty.Simulation.TraderLogic.CanCollectCompletionRewards(TradeZone.TraderEntity)
        );
        var before = empty.Snapshot();
        Assert.Throws<ZoneSimulationException>(() =>
            empty.Run(z => z.TraderLogic.Complete(TradeZone.TraderEntity))
        );
        Assert.Equal(before, empty.Snapshot());
    }
}
