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
        // Felled oaks do not grow back: a sapling planted in the woodlot grows into a young oak to fell, and the
        // quarry digs out a block to break, so that wood and stone never run out.
        Recipe(Key.YoungTree, Key.Woodlot, seconds: 480, makes: 1, Coins(5)),
        Recipe(Key.StoneBlock, Key.Quarry, seconds: 600, makes: 1, Coins(8)),
        Recipe(Key.Corn, Key.FarmPlot, seconds: 120, makes: 3, Coins(6)),
        Recipe(Key.Strawberry, Key.FarmPlot, seconds: 180, makes: 3, Coins(8)),
        Recipe(Key.Pumpkin, Key.FarmPlot, seconds: 240, makes: 2, Coins(10)),
        Recipe(Key.Sunflower, Key.FarmPlot, seconds: 300, makes: 3, Coins(12)),
        Recipe(Key.Egg, Key.Chicken, seconds: 90, makes: 1, Of(Key.ChickenFeed, 1)),
        Recipe(Key.ChickenFeed, Key.ChickenFeeder, seconds: 0, makes: 2, Of(Key.Corn, 1)),
        Recipe(Key.Wool, Key.Sheep, seconds: 180, makes: 1, Of(Key.SheepFeed, 1)),
        Recipe(Key.SheepFeed, Key.HayRack, seconds: 0, makes: 2, Of(Key.Carrot, 1)),
        Recipe(Key.Butter, Key.Dairy, seconds: 120, makes: 1, Of(Key.Milk, 1)),
        Recipe(
            Key.Cake,
            Key.Bakery,
            seconds: 240,
            makes: 1,
            Of(Key.Wheat, 2),
            Of(Key.Egg, 2),
            Of(Key.Butter, 1)
        ),
        Recipe(
            Key.PumpkinPie,
            Key.Bakery,
            seconds: 300,
            makes: 1,
            Of(Key.Pumpkin, 1),
            Of(Key.Egg, 1),
            Of(Key.Wheat, 1)
        ),
        Recipe(
            Key.StrawberryJam,
            Key.SweetShop,
            seconds: 150,
            makes: 1,
            Of(Key.Strawberry, 3),
            Of(Key.Honey, 1)
        ),
        Recipe(
            Key.Lollipop,
            Key.SweetShop,
            seconds: 90,
            makes: 2,
            Of(Key.Honey, 1),
            Of(Key.Berries, 2)
        ),
        Recipe(Key.SunflowerOil, Key.OilMill, seconds: 120, makes: 1, Of(Key.Sunflower, 3)),
        Recipe(
            Key.Popcorn,
            Key.Kitchen,
            seconds: 90,
            makes: 1,
            Of(Key.Corn, 2),
            Of(Key.SunflowerOil, 1)
        ),
        Recipe(
            Key.Soup,
            Key.Kitchen,
            seconds: 180,
            makes: 1,
            Of(Key.Carrot, 2),
            Of(Key.Pumpkin, 1)
        ),
        Recipe(Key.Yarn, Key.Loom, seconds: 120, makes: 1, Of(Key.Wool, 2)),
        Recipe(Key.Sweater, Key.Loom, seconds: 360, makes: 1, Of(Key.Yarn, 3)),
        Recipe(Key.Bricks, Key.Masonry, seconds: 150, makes: 2, Of(Key.Stone, 3)),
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
