using Brindor.ZoneSimulation.Config.Buildings;
using Brindor.ZoneSimulation.Config.Economy;
using Brindor.ZoneSimulation.Config.Production;
using Brindor.ZoneSimulation.Data;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Design.Entities;

/// <summary>The table rows that declarations and the hand-written tables share the shape of.</summary>
public static class Rows
{
    public static ZoneRecipeConfig Recipe(
        Key good,
        Key madeAt,
        int seconds,
        int makes,
        IEnumerable<ZoneIntData> ingredients
    ) =>
        new()
        {
            ProducedGood = good,
            ProductionLocations = [madeAt],
            SkipTimerItem = Key.None,
            Ingredients = [.. ingredients],
            ProductionTime = seconds,
            ProducedGoodsAmount = makes,
            TotalItemWeight = 1,
            OrderFrequency = 1,
        };

    public static ZoneHardCurrencyConversionConfig GemRate(Key type, GemRate rate) =>
        new()
        {
            ZoneType = type,
            ResourceConversionRate = rate.Gems,
            ResourceQuestsConversionRate = rate.Gems,
            BatchSize = rate.Batch,
        };

    public static ZoneMarketPriceConfig MarketPrice(Key good, MarketPrice price) =>
        new()
        {
            ZoneType = good,
            MarketOccurence = price.Occurs,
            SellPrice = price.Price,
        };

    public static ZoneStorageItemConfig StoredIn(Key storage, Key good) =>
        new() { ZoneType = good, StorageBuilding = storage };

    public static ZoneFootprintConfig Footprint(
        Key type,
        int width,
        int depth,
        bool movable = false
    ) =>
        new()
        {
            ZoneType = type,
            GridSizeX = width,
            GridSizeY = depth,
            CanBeMoved = movable,
            RotationType = movable ? RotationConfiguration.Quarter : RotationConfiguration.Fixed,
        };

    /// <summary>
    /// A footprint the player may also store away. Placing one ends the placement: a second preview straight after
    /// would be one tap from buying another by mistake.
    /// </summary>
    public static ZoneFootprintConfig RemovableFootprint(Key type, int width, int depth) =>
        Footprint(type, width, depth, movable: true) with
        {
            CanBeRemoved = true,
        };

    /// <summary>A price that rises by a step with each one bought.</summary>
    public static ZonePricingConfig Incremental(Key type, ZoneIntData first, int step) =>
        new()
        {
            ZoneType = type,
            Prices = [new ZonePriceInfo { Costs = [first] }],
            PriceIncrease = step,
            IsPriceIncremental = true,
        };

    /// <summary>A type the build menu lists in its place; one it does not sell holds a place all the same.</summary>
    public static ZoneConstructionConfig Menu(Key type, int order, bool inMenu = true) =>
        new()
        {
            ZoneType = type,
            ShowInLevelUpScreen = inMenu,
            ShowInBuildMenuScreen = inMenu,
            BuildMenuOrderIndex = order,
        };

    public static ZoneConstructionStepsConfig Steps(
        Key type,
        IEnumerable<ZoneConstructionStepConfig> steps
    ) => new() { ZoneType = type, Steps = [.. steps] };

    /// <summary>A price list with one price for each one the player may buy, in turn.</summary>
    public static ZonePricingConfig Sequential(
        Key type,
        IEnumerable<IEnumerable<ZoneIntData>> prices
    ) =>
        new()
        {
            ZoneType = type,
            Prices = [.. prices.Select(costs => new ZonePriceInfo { Costs = [.. costs] })],
        };

    public static ZoneProductionBuildingConfig ProductionBuilding(Key type, int workers) =>
        new()
        {
            BuildingType = type,
            InitialSlotAmount = 2,
            MaxSlotAmount = 4,
            SlotUnlockCost = 10,
            RequiredWorkersForProducing = workers,
        };
}
