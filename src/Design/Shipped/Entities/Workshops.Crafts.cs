/*
 * Supplies the four later workshops to the list All in the other half of this class. They build on
 * one another: the masonry turns stone into bricks, and the oil mill, the kitchen and the loom all
 * need bricks in their price or their steps. The kitchen in turn needs oil from the mill for its
 * popcorn. Raising the unlock of an earlier workshop can therefore block the later ones.
 */
using Brindor.Design.Entities;
using Brindor.Design.Shipped.Quests;
using Brindor.Design.Shipped.Stages;
using static Brindor.Design.Entities.Workshop;
using static Brindor.Design.Shipped.Amounts;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Design.Shipped.Entities;

/// <summary>The workshops of the later crafts: bricks, oil, the kitchen and the loom.</summary>
internal static partial class Workshops
{
    // Opens with the quest that builds it, so that its building steps all fall within that quest.
    private static Workshop Masonry =>
        new(Key.Masonry)
        {
            MenuOrder = 12,
            Price = [Coins(200), Of(Key.Wood, 6)],
            Steps = [Step(Xp(10), Of(Key.Wood, 4)), Step(Xp(15), Of(Key.Stone, 4))],
            Unlock = Unlock.ByQuest(Story.AcrossTheWater),
            Reserved = [ShippedIds.Design(1151)],
            Goods =
            [
                new(Key.Bricks)
                {
                    // A batch turns 3 stone, worth 6 coins, into 2 bricks worth 16. The recipe has
                    // a level condition of its own besides the quest that opens the building.
                    Seconds = 150,
                    Makes = 2,
                    Sells = new(8, Occurs: 2),
                    From = [Of(Key.Stone, 3)],
                    Gems = new(1, 1),
                    Unlock = Unlock.AtLevel(3),
                },
            ],
        };

    /// <summary>
    /// Price and steps together take 7 planks and 2 bricks, which is 21 wood at the sawmill and one
    /// batch at the masonry.
    /// </summary>
    private static Workshop OilMill =>
        new(Key.OilMill)
        {
            MenuOrder = 14,
            Price = [Coins(250), Of(Key.Planks, 4)],
            Steps = [Step(Xp(15), Of(Key.Planks, 3)), Step(Xp(20), Of(Key.Bricks, 2))],
            // One oil mill from level 10, beside the site that stands in the village from the start.
            Unlock = Unlock.Restricted(10),
            Reserved = [ShippedIds.Design(1161)],
            Goods =
            [
                new(Key.SunflowerOil)
                {
                    // One harvest of 3 sunflowers makes one oil. Sold raw they bring 15 coins and
                    // the oil 16, so a small change to either price can make pressing a loss.
                    Seconds = 120,
                    Makes = 1,
                    Sells = new(16, Occurs: 1),
                    From = [Of(Key.Sunflower, 3)],
                    Gems = new(2, 1),
                    Unlock = Unlock.AtLevel(10),
                },
            ],
        };

    /// <summary>
    /// Needs 7 bricks in all, 4 in the price and 3 in the first step; at 2 a batch that is four
    /// batches, or 12 stone, with one brick left over.
    /// </summary>
    private static Workshop Kitchen =>
        new(Key.Kitchen)
        {
            MenuOrder = 16,
            Price = [Coins(300), Of(Key.Bricks, 4)],
            Steps = [Step(Xp(15), Of(Key.Bricks, 3)), Step(Xp(20), Of(Key.Planks, 3))],
            Unlock = Unlock.AtLevel(13),
            Reserved = [ShippedIds.Design(1171)],
            Goods =
            [
                new(Key.Popcorn)
                {
                    // Ingredients are worth 22 coins, 6 for the corn and 16 for the oil, against
                    // 24 for the popcorn. Soup uses 14 coins of crops and sells for 22.
                    Seconds = 90,
                    Makes = 1,
                    Sells = new(24, Occurs: 1),
                    From = [Of(Key.Corn, 2), Of(Key.SunflowerOil, 1)],
                    Gems = new(2, 1),
                    Unlock = Unlock.AtLevel(13),
                },
                new(Key.Soup)
                {
                    Seconds = 180,
                    Makes = 1,
                    Sells = new(22, Occurs: 1),
                    From = [Of(Key.Carrot, 2), Of(Key.Pumpkin, 1)],
                    Gems = new(2, 1),
                    Unlock = Unlock.AtLevel(13),
                },
            ],
        };

    /// <summary>
    /// Takes 7 planks and 6 bricks in all, so 21 wood and three masonry batches of 3 stone.
    /// </summary>
    private static Workshop Loom =>
        new(Key.Loom)
        {
            MenuOrder = 17,
            Price = [Coins(350), Of(Key.Planks, 3), Of(Key.Bricks, 2)],
            Steps = [Step(Xp(20), Of(Key.Planks, 4)), Step(Xp(25), Of(Key.Bricks, 4))],
            Unlock = Unlock.AtLevel(14),
            Reserved = [ShippedIds.Design(1181)],
            Goods =
            [
                new(Key.Yarn)
                {
                    // Yarn turns 16 coins of wool into 20, and a sweater turns 60 coins of yarn
                    // into 70. One sweater goes back to 6 wool, six sheep cycles of 180 seconds,
                    // and opens a level after the yarn it needs.
                    Seconds = 120,
                    Makes = 1,
                    Sells = new(20, Occurs: 1),
                    From = [Of(Key.Wool, 2)],
                    Gems = new(2, 1),
                    Unlock = Unlock.AtLevel(14),
                },
                new(Key.Sweater)
                {
                    Seconds = 360,
                    Makes = 1,
                    Sells = new(70, Occurs: 1),
                    From = [Of(Key.Yarn, 3)],
                    Gems = new(6, 1),
                    Unlock = Unlock.AtLevel(15),
                },
            ],
        };
}
