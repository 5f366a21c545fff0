using Brindor.ZoneSimulation.Config.Economy;
using static Brindor.Design.Shipped.Amounts;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;
using S = Brindor.Design.Catalogue.ShippedKeys;

namespace Brindor.Design.Shipped.Economy;

/// <summary>The market, where goods sell for coins, and the peddler in the woods.</summary>
internal static class Trade
{
    public static ZoneMarketConfig Market { get; } =
        new()
        {
            MarketRefreshTime = 3600,
            MarketOccurrenceReduction = 1,
            StartingMarketSlots = 2,
            MaxSlotsHC = 4,
            MaxSlotsTotal = 4,
            BasePriceOfMarketSlotsHC = 10,
            PriceIncrementForSubsequentSlots = 5,
        };

    /// <summary>A row for every good a recipe makes; what never appears in offers has occurrence 0.</summary>
    public static IReadOnlyList<ZoneMarketPriceConfig> MarketPrices { get; } =
    [
        Sells(S.Wheat, 2, occurs: 3),
        Sells(S.Carrot, 4, occurs: 2),
        Sells(S.Bread, 8, occurs: 2),
        Sells(S.Milk, 6, occurs: 1),
        Sells(S.Cheese, 15, occurs: 1),
        Sells(S.Apple, 3, occurs: 2),
        Sells(Key.AppleJuice, 12, occurs: 1),
        Sells(S.Planks, 6, occurs: 2),
        Sells(S.Wood, 1, occurs: 2),
        Sells(S.Stone, 2, occurs: 1),
        Sells(S.Berries, 1, occurs: 1),
        Sells(S.SharpAxe, 40, occurs: 0),
        Sells(S.CowFeed, 1, occurs: 0),
        Sells(S.Honeycomb, 1, occurs: 0),
    ];

    public static IReadOnlyList<ZoneTraderConfig> Traders { get; } =
    [
        new()
        {
            TraderName = S.Peddler,
            Requests =
            [
                new() { RequestedItem = Of(S.Bread, 3), RewardsPerItem = [Coins(15), Xp(2)] },
                new() { RequestedItem = Of(S.Planks, 2), RewardsPerItem = [Coins(12)] },
            ],
            CompletionRewards = [Gems(5), Of(Key.Coupon, 3)],
        },
    ];

    private static ZoneMarketPriceConfig Sells(Key good, int price, int occurs) =>
        new()
        {
            ZoneType = good,
            MarketOccurence = occurs,
            SellPrice = price,
        };
}
