using Brindor.ZoneSimulation.Config.Production;
using Brindor.ZoneSimulation.Data;
using static Brindor.Design.Shipped.Amounts;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;
using S = Brindor.Design.Catalogue.ShippedKeys;

namespace Brindor.Design.Shipped.Production;

/// <summary>Every recipe: what is made where, from what, in how many seconds. One recipe per good.</summary>
internal static class Recipes
{
    public static IReadOnlyList<ZoneRecipeConfig> All { get; } =
    [
        Recipe(S.Wheat, Key.FarmPlot, seconds: 30, makes: 3, Coins(2)),
        Recipe(S.Carrot, Key.FarmPlot, seconds: 90, makes: 3, Coins(5)),
        Recipe(S.Bread, S.Bakery, seconds: 60, makes: 1, Of(S.Wheat, 2)),
        Recipe(Key.AppleJuice, Key.SweetShop, seconds: 120, makes: 1, Of(S.Apple, 2)),
        Recipe(S.Cheese, S.Dairy, seconds: 180, makes: 1, Of(S.Milk, 2)),
        Recipe(S.Planks, S.SawmillBuilding, seconds: 60, makes: 1, Of(S.Wood, 3)),
        Recipe(
            S.SharpAxe,
            S.SawmillBuilding,
            seconds: 300,
            makes: 1,
            Of(S.Planks, 2),
            Of(S.Stone, 2)
        ),
        Recipe(S.Milk, S.Cow, seconds: 120, makes: 1, Of(S.CowFeed, 1)),
        // One filling of a trough feeds two cycles.
        Recipe(S.CowFeed, S.Trough, seconds: 0, makes: 2, Of(S.Wheat, 1)),
        Recipe(S.Apple, S.Orchard, seconds: 60, makes: 1),
        Recipe(S.Honeycomb, S.BeeHive, seconds: 90, makes: 1, Of(S.Berries, 2)),
    ];

    private static ZoneRecipeConfig Recipe(
        Key good,
        Key madeAt,
        int seconds,
        int makes,
        params ZoneIntData[] ingredients
    ) =>
        new()
        {
            ProducedGood = good,
            ProductionLocations = [madeAt],
            SkipTimerItem = Key.None,
            Ingredients = ingredients,
            ProductionTime = seconds,
            ProducedGoodsAmount = makes,
            TotalItemWeight = 1,
            OrderFrequency = 1,
        };
}
