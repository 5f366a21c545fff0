/*
 * Declares the workshops, each a property that builds one block with its menu place, price,
 * building steps, unlock and recipes; All gathers them for ShippedEntities. Goods cross between
 * workshops: planks and bricks are building material, butter goes into cake, and bread becomes
 * feed for the hens. Before removing or renaming a good, look for its key in the From, Price and
 * Steps of every entity and in the requests of the peddler in Trade.
 */
using Brindor.Design.Entities;
using Brindor.Design.Shipped.Stages;
using static Brindor.Design.Entities.Workshop;
using static Brindor.Design.Shipped.Amounts;
using Group = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Group;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Design.Shipped.Entities;

/// <summary>The workshops and the goods each makes, in the order of the build menu.</summary>
internal static partial class Workshops
{
    /// <summary>
    /// A workshop reaches the tables only by being named here, as the properties are private. The
    /// order follows MenuOrder, which rises from 1 to 17 with gaps taken by other entities. The
    /// properties compute their value when read, so the list does not depend on the order in which
    /// the two halves of the class initialise their static members.
    /// </summary>
    public static IReadOnlyList<Workshop> All { get; } =
    [Bakery, SweetShop, Dairy, Sawmill, Masonry, OilMill, Kitchen, Loom];

    // Stands in the village from the start and is never sold.
    private static Workshop Bakery =>
        new(Key.Bakery)
        {
            MenuOrder = 1,
            InMenu = false,
            Price = [Coins(100)],
            Steps = [Step(Xp(5), Of(Key.Wood, 3)), Step(Xp(10), Of(Key.Stone, 2))],
            Unlock = Unlock.AtLevel(1),
            Goods =
            [
                new(Key.Bread)
                {
                    // Two wheat worth 4 coins make a loaf worth 8. Cake takes 23 coins of goods, 4
                    // of wheat, 10 of eggs and 9 of butter, and sells for 30; its level 9 lies
                    // above those of the egg, 7, and the butter, 4, so both can be had by then.
                    Seconds = 60,
                    Makes = 1,
                    Sells = new(8, Occurs: 2),
                    From = [Of(Key.Wheat, 2)],
                    Gems = new(1, 2),
                },
                new(Key.Cake)
                {
                    Seconds = 240,
                    Makes = 1,
                    Sells = new(30, Occurs: 1),
                    From = [Of(Key.Wheat, 2), Of(Key.Egg, 2), Of(Key.Butter, 1)],
                    Gems = new(3, 1),
                    Unlock = Unlock.AtLevel(9),
                },
                new(Key.PumpkinPie)
                {
                    Seconds = 300,
                    Makes = 1,
                    Sells = new(28, Occurs: 1),
                    From = [Of(Key.Pumpkin, 1), Of(Key.Egg, 1), Of(Key.Wheat, 1)],
                    Gems = new(3, 1),
                    Unlock = Unlock.AtLevel(12),
                },
            ],
        };

    /// <summary>
    /// Building needs 2 planks from the sawmill and 7 stone in all. The jam opens at 8, two levels
    /// after the shop, together with the strawberry.
    /// </summary>
    private static Workshop SweetShop =>
        new(Key.SweetShop)
        {
            MenuOrder = 2,
            Price = [Coins(200), Of(Key.Stone, 4)],
            Steps = [Step(Xp(10), Of(Key.Planks, 2)), Step(Xp(15), Of(Key.Stone, 3))],
            Unlock = Unlock.AtLevel(6),
            Reserved = [ShippedIds.Design(1141)],
            Goods =
            [
                new(Key.AppleJuice)
                {
                    // Two apples at 3 coins each become a juice worth 12. For the lollipop, one
                    // honeycomb at home gives 2 honey, enough for two batches of 2.
                    Groups = [Group.Goods],
                    Seconds = 120,
                    Makes = 1,
                    Sells = new(12, Occurs: 1),
                    From = [Of(Key.Apple, 2)],
                    Gems = new(2, 1),
                    Unlock = Unlock.AtLevel(6),
                },
                new(Key.StrawberryJam)
                {
                    Seconds = 150,
                    Makes = 1,
                    Sells = new(18, Occurs: 1),
                    From = [Of(Key.Strawberry, 3), Of(Key.Honey, 1)],
                    Gems = new(2, 1),
                    Unlock = Unlock.AtLevel(8),
                },
                new(Key.Lollipop)
                {
                    Seconds = 90,
                    Makes = 2,
                    Sells = new(7, Occurs: 2),
                    From = [Of(Key.Honey, 1), Of(Key.Berries, 2)],
                    Gems = new(1, 1),
                    Unlock = Unlock.AtLevel(6),
                },
            ],
        };

    /// <summary>
    /// Opens at level 4 like the first cow, the source of the milk in both its recipes; move the
    /// two levels together.
    /// </summary>
    private static Workshop Dairy =>
        new(Key.Dairy)
        {
            MenuOrder = 3,
            Price = [Coins(150), Of(Key.Planks, 2)],
            Steps = [Step(Xp(10), Of(Key.Wood, 4)), Step(Xp(15), Of(Key.Planks, 2))],
            Unlock = Unlock.AtLevel(4),
            Reserved = [ShippedIds.Design(1111)],
            Goods =
            [
                new(Key.Cheese)
                {
                    // Cheese adds 3 coins to 12 coins of milk in 180 seconds, while butter adds
                    // the same 3 to a single milk in 120, so butter earns more per milk.
                    Seconds = 180,
                    Makes = 1,
                    Sells = new(15, Occurs: 1),
                    From = [Of(Key.Milk, 2)],
                    Gems = new(2, 1),
                },
                new(Key.Butter)
                {
                    Seconds = 120,
                    Makes = 1,
                    Sells = new(9, Occurs: 1),
                    From = [Of(Key.Milk, 1)],
                    Gems = new(1, 1),
                    Unlock = Unlock.AtLevel(4),
                },
            ],
        };

    // Stands in the village from the start and is never sold.
    private static Workshop Sawmill =>
        new(Key.SawmillBuilding)
        {
            MenuOrder = 4,
            InMenu = false,
            Price = [Coins(100)],
            Steps = [Step(Xp(5), Of(Key.Wood, 2)), Step(Xp(10), Of(Key.Stone, 2))],
            Unlock = Unlock.AtLevel(1),
            Goods =
            [
                new(Key.Planks)
                {
                    // Three wood worth 3 coins make a plank worth 6; an oak at home gives 5 wood,
                    // so one tree covers one plank with 2 left. SharpAxe differs from the other
                    // goods here: a skill opens it instead of a level, and with occurrence 0 the
                    // market never offers it, so it has to be made.
                    Groups = [Group.Goods],
                    Seconds = 60,
                    Makes = 1,
                    Sells = new(6, Occurs: 2),
                    From = [Of(Key.Wood, 3)],
                    Gems = new(1, 2),
                },
                new(Key.SharpAxe)
                {
                    Groups = [Group.Upgrade],
                    Seconds = 300,
                    Makes = 1,
                    Sells = new(40, Occurs: 0),
                    From = [Of(Key.Planks, 2), Of(Key.Stone, 2)],
                    Unlock = Unlock.BySkill(Key.SawmillNPC),
                },
            ],
        };
}
