using Brindor.Design.Entities;
using Brindor.Design.Shipped.Entities;
using Brindor.ZoneSimulation.Config.Production;
using Brindor.ZoneSimulation.Data;
using static Brindor.Design.Shipped.Amounts;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Design.Shipped.Production;

/// <summary>The buildings that make things: slots and workers, the self-producing orchard, the well, upgrades.</summary>
internal static class ProductionBuildings
{
    public static IReadOnlyList<ZoneProductionBuildingConfig> Buildings { get; } =
    [
        .. ShippedEntities.All.ProductionBuildings(),
        // Grows by itself, with nobody at work.
        Rows.ProductionBuilding(Key.Orchard, workers: 0),
    ];

    /// <summary>The orchard grows apples by itself until its lifetime runs out, then takes compost.</summary>
    public static IReadOnlyList<ZoneAutoProductionConfig> AutoProductions { get; } =
    [
        new()
        {
            BuildingType = Key.Orchard,
            Recipe = Key.Apple,
            RefuelItem = Key.Compost,
            LifeTimeProductionLimit = 6,
            MaxItemsInStock = 3,
        },
    ];

    /// <summary>The wishing well turns spare crops into compost, 100 points a slot.</summary>
    public static IReadOnlyList<ZoneConversionBuildingConfig> Conversions { get; } =
    [
        new()
        {
            ZoneType = Key.WishingWell,
            CooldownDuration = 300,
            TargetResource = Of(Key.Compost, 2),
            SourceResources = [Of(Key.Berries, 10), Of(Key.Carrot, 20), Of(Key.Wheat, 5)],
        },
    ];

    public static IReadOnlyList<ZoneUpgradableConfig> Upgrades { get; } =
    [.. ShippedEntities.All.Upgrades()];

    /// <summary>Workers each placed, finished worker building provides.</summary>
    public static IReadOnlyList<ZoneIntData> WorkerBuildings { get; } =
    [.. ShippedEntities.All.WorkerBuildings()];
}
