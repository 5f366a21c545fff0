using Brindor.ZoneSimulation.Config.Production;
using Brindor.ZoneSimulation.Data;
using static Brindor.Design.Shipped.Amounts;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Design.Shipped.Production;

/// <summary>Every recipe: what is made where, from what, in how many seconds. One recipe per good.</summary>
internal static class Recipes
{
    public static IReadOnlyList<ZoneRecipeConfig> All { get; } =
    [
        Recipe(Key.Wheat, Key.FarmPlot, seconds: 30, makes: 3, Coins(2)),
        Recipe(Key.Carrot, Key.FarmPlot, seconds: 90, makes: 3, Coins(5)),
        Recipe(Key.Bread, Key.Bakery, seconds: 60, makes: 1, Of(Key.Wheat, 2)),
        Recipe(Key.AppleJuice, Key.SweetShop, seconds: 120, makes: 1, Of(Key.Apple, 2)),
        Recipe(Key.Cheese, Key.Dairy, seconds: 180, makes: 1, Of(Key.Milk, 2)),
        Recipe(Key.Planks, Key.SawmillBuilding, seconds: 60, makes: 1, Of(Key.Wood, 3)),
        Recipe(
            Key.SharpAxe,
            Key.SawmillBuilding,
            seconds: 300,
            makes: 1,
            Of(Key.Planks, 2),
            Of(Key.Stone, 2)
        ),
        Recipe(Key.Milk, Key.Cow, seconds: 120, makes: 1, Of(Key.CowFeed, 1)),
        // One filling of a trough feeds two cycles.
        Recipe(Key.CowFeed, Key.Trough, seconds: 0, makes: 2, Of(Key.Wheat, 1)),
        Recipe(Key.Apple, Key.Orchard, seconds: 60, makes: 1),
        Recipe(Key.Honeycomb, Key.BeeHive, seconds: 90, makes: 1, Of(Key.Berries, 2)),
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
