using Brindor.Design.Entities;
using Brindor.Design.Shipped.Entities;
using Brindor.ZoneSimulation.Config.Economy;
using static Brindor.Design.Shipped.Amounts;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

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
    /// <remarks>Crops and the goods of workshops bring theirs with their declarations.</remarks>
    public static IReadOnlyList<ZoneMarketPriceConfig> MarketPrices { get; } =
    [
        .. ShippedEntities.All.MarketPrices(),
        Sells(Key.Apple, 3, occurs: 2),
        Sells(Key.Wood, 1, occurs: 2),
        Sells(Key.Stone, 2, occurs: 1),
        Sells(Key.Berries, 1, occurs: 1),
    ];

    public static IReadOnlyList<ZoneTraderConfig> Traders { get; } =
    [
        new()
        {
            TraderName = Key.Peddler,
            Requests =
            [
                new() { RequestedItem = Of(Key.Bread, 3), RewardsPerItem = [Coins(15), Xp(2)] },
                new() { RequestedItem = Of(Key.Planks, 2), RewardsPerItem = [Coins(12)] },
                new() { RequestedItem = Of(Key.Wheat, 4), RewardsPerItem = [Coins(4)] },
            ],
            CompletionRewards = [Gems(5), Of(Key.Coupon, 3)],
        },
    ];

    private static ZoneMarketPriceConfig Sells(Key good, int price, int occurs) =>
        Rows.MarketPrice(good, new MarketPrice(price, occurs));
}
