using Brindor.ZoneSimulation.Config.Buildings;
using Brindor.ZoneSimulation.Config.Loot;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Design.Shipped.Energy;

/// <summary>What clearing costs in energy and what each energy point yields.</summary>
internal static class Energy
{
    /// <summary>Energy per unit of primary loot; the costs are also the matrix's resource factors.</summary>
    public static IReadOnlyList<ZoneEnergyCostConfig> Costs { get; } =
    [
        new() { Id = Key.Wood, Cost = 1 },
        new() { Id = Key.Berries, Cost = 1 },
        new() { Id = Key.Honey, Cost = 1 },
        new() { Id = Key.Stone, Cost = 2 },
        // A chest or a totem gives no primary loot, and the rules price that as none of nothing: it is free.
        new() { Id = Key.None, Cost = 0 },
    ];

    public static ZoneLootGlobalConfig Factors { get; } = new() { ResourceFactorsAmount = 2 };

    /// <summary>Covers every partial investment and the dynamite's blast.</summary>
    public const int LargestInvestment = 30;

    /// <summary>Row e, column f: the units that e energy yields of a resource costing f each.</summary>
    public static IReadOnlyList<int> OutputMatrix { get; } =
    [
        .. Enumerable
            .Range(1, LargestInvestment)
            .SelectMany(energy =>
                Enumerable.Range(1, Factors.ResourceFactorsAmount).Select(factor => energy / factor)
            ),
    ];

    public static IReadOnlyList<ZoneEnergyConsumablesConfig> Consumables { get; } =
    [new() { ConsumableType = Key.AnimalEnergyItem1, EnergyAmount = 10 }];

    public static IReadOnlyList<ZoneDynamiteConfig> Dynamite { get; } =
    [
        new()
        {
            DynamiteType = Key.DynamiteRegular,
            Radius = 2,
            EnergyDamage = 12,
            HardCurrencyCosts = 5,
        },
    ];
}
