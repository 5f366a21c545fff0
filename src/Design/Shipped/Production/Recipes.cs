using Brindor.Design.Entities;
using Brindor.Design.Shipped.Entities;
using Brindor.ZoneSimulation.Config.Production;
using Brindor.ZoneSimulation.Data;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Design.Shipped.Production;

/// <summary>Every recipe: what is made where, from what, in how many seconds. One recipe per good.</summary>
/// <remarks>Crops, the goods of workshops and animals and the feeds bring their recipes with their declarations.</remarks>
internal static class Recipes
{
    // The market draws its offers by position in this table, so a shipped good keeps its place: these come first,
    // in this order, and any good not listed comes after them in the order it is declared.
    private static readonly Key[] ShippedOrder =
    [
        Key.Wheat,
        Key.Carrot,
        Key.Bread,
        Key.AppleJuice,
        Key.Cheese,
        Key.Planks,
        Key.SharpAxe,
        Key.Milk,
        Key.CowFeed,
        Key.Apple,
        Key.Honeycomb,
        Key.YoungTree,
        Key.StoneBlock,
        Key.Corn,
        Key.Strawberry,
        Key.Pumpkin,
        Key.Sunflower,
        Key.Egg,
        Key.ChickenFeed,
        Key.Wool,
        Key.SheepFeed,
        Key.Butter,
        Key.Cake,
        Key.PumpkinPie,
        Key.StrawberryJam,
        Key.Lollipop,
        Key.SunflowerOil,
        Key.Popcorn,
        Key.Soup,
        Key.Yarn,
        Key.Sweater,
        Key.Bricks,
    ];

    public static IReadOnlyList<ZoneRecipeConfig> All { get; } =
        InShippedOrder([.. ShippedEntities.All.Recipes(), .. Others()]);

    private static IEnumerable<ZoneRecipeConfig> Others() =>
        [Recipe(Key.Apple, Key.Orchard, seconds: 60, makes: 1)];

    private static List<ZoneRecipeConfig> InShippedOrder(IEnumerable<ZoneRecipeConfig> recipes) =>
        [
            .. recipes.OrderBy(recipe =>
                Array.IndexOf(ShippedOrder, recipe.ProducedGood) is >= 0 and var place
                    ? place
                    : ShippedOrder.Length
            ),
        ];

    private static ZoneRecipeConfig Recipe(
        Key good,
        Key madeAt,
        int seconds,
        int makes,
        params ZoneIntData[] ingredients
    ) => Rows.Recipe(good, madeAt, seconds, makes, ingredients);
}
