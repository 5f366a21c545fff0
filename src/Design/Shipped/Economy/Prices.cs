using Brindor.Design.Entities;
using Brindor.Design.Shipped.Entities;
using Brindor.ZoneSimulation.Config.Economy;
using Brindor.ZoneSimulation.Config.Production;
using Brindor.ZoneSimulation.Data;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Design.Shipped.Economy;

/// <summary>What buildings and animals cost, what gems buy, and what skipping a timer costs.</summary>
/// <remarks>Crops, workshops and their goods bring their prices and gem rates with their declarations.</remarks>
internal static class Prices
{
    /// <summary>Sequential prices list one price per building the player may buy; decorations rise by a step.</summary>
    public static IReadOnlyList<ZonePricingConfig> Buildings { get; } =
    [.. ShippedEntities.All.Prices(), .. ShippedEntities.All.BuildingPrices()];

    /// <summary>Gems per batch of a missing item; -1 marks what gems cannot replace.</summary>
    public static IReadOnlyList<ZoneHardCurrencyConversionConfig> GemRates { get; } =
    [
        .. ShippedEntities.All.GemRates(),
        Rate(Key.SoftCurrency, 1, 100),
        Rate(Key.Wood, 1, 5),
        Rate(Key.Stone, 1, 3),
        Rate(Key.Berries, 1, 5),
        Rate(Key.Apple, 1, 3),
        Rate(Key.Compost, 1, 2),
        Rate(Key.Honey, 1, 2),
        Rate(Key.Coupon, 1, 1),
        Rate(Key.ProductionTime, 1, 60),
        Rate(Key.ConstructionTime, 1, 60),
        Rate(Key.QuestTime, 1, 60),
        new()
        {
            ZoneType = Key.GoldenLeaf,
            ResourceConversionRate = -1,
            ResourceQuestsConversionRate = -1,
            BatchSize = 1,
        },
    ];

    /// <summary>Ascending: the last row whose threshold the remaining time reaches sets the price.</summary>
    public static IReadOnlyList<ZoneSkipTimeConfig> SkipTimes { get; } =
    [
        Skip(0, production: 1, construction: 1),
        Skip(60, production: 2, construction: 3),
        Skip(600, production: 5, construction: 8),
        Skip(3600, production: 12, construction: 20),
    ];

    /// <summary>The coin shop sells coins for gems; the energy shop sells energy.</summary>
    public static IReadOnlyList<ZoneSpecialOfferShopConfig> ShopOffers { get; } =
    [
        new()
        {
            ZoneType = Key.SoftCurrency,
            StackSize = [100, 500, 1200],
            HcCost = [5, 20, 45],
        },
        new()
        {
            ZoneType = Key.Energy,
            StackSize = [10, 50, 100],
            HcCost = [2, 8, 15],
        },
    ];

    private static ZonePricingConfig Sequential(Key type, params ZoneIntData[][] prices) =>
        Rows.Sequential(type, prices);

    private static ZoneHardCurrencyConversionConfig Rate(Key type, int gems, int batch) =>
        Rows.GemRate(type, new GemRate(gems, batch));

    private static ZoneSkipTimeConfig Skip(int seconds, int production, int construction) =>
        new()
        {
            TimeInSec = seconds,
            ProductionSkipCost = production,
            ConstructionSkipCost = construction,
        };
}
