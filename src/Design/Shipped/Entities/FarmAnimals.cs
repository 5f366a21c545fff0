/*
 * Declares the farm animals, each tying a feeder, a feed, a good and two gift tables together.
 * Feed turns one crop or loaf into two units of feed at once, and the animal then turns one unit
 * into one milk, egg or wool per cycle. Those goods go on to the dairy, the bakery and the loom,
 * so a change of time or amount here also moves the pace of the recipes there. The contents of the
 * gift tables stand in Loot.Tables.
 */
using Brindor.Design.Entities;
using Brindor.Design.Shipped.Stages;
using static Brindor.Design.Shipped.Amounts;
using AnimalTables = Brindor.Design.Shipped.Animals.Animals;
using Group = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Group;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Design.Shipped.Entities;

/// <summary>The cow, the hens and the sheep, each with its feeder, its feed and its good.</summary>
internal static class FarmAnimals
{
    /// <summary>
    /// Within each animal the key passed to Feed must equal the one in From of its good; if only
    /// one changed, the feeder would fill with something the animal does not use. Each price row
    /// covers one purchase, the second at twice the first. As a check on balance, one wheat worth 2
    /// coins gives two cycles of 120 seconds and two milk worth 12, so a cow bought for 80 pays for
    /// itself after eight fillings.
    /// </summary>
    public static IReadOnlyList<Animal> All { get; } =
    [
        new(Key.Cow)
        {
            // Menu places are numbered across all the entity lists, not per list: 0 is the farm
            // plot, 19 the quarry, and no number occurs twice. A new entry should take a free one.
            MenuOrder = 7,
            Prices =
            [
                [Coins(80)],
                [Coins(160)],
            ],
            // One cow from level 4 and a second from level 7, the two the price list sells.
            Unlock = Unlock.Restricted(4, 7),
            Reserved = ShippedIds.ReservedCows,
            Spots = ShippedIds.CowSpots,
            Feeder = Key.Trough,
            // One filling of a trough feeds two cycles.
            Feed = Feed(Key.CowFeed, Key.Wheat),
            Gives = new(Key.Milk)
            {
                Seconds = 120,
                Makes = 1,
                Sells = new(6, Occurs: 1),
                From = [Of(Key.CowFeed, 1)],
                Gems = new(1, 2),
            },
            MaxStorage = 3,
            MaxGifts = 5,
            Gift = [Coins(20)],
            GiftTable = AnimalTables.CowGiftTable,
            BoostedGiftTable = AnimalTables.CowBoostedGiftTable,
            BoostCost = 3,
            BoostAndReviveCost = 5,
        },
        new(Key.Chicken)
        {
            MenuOrder = 13,
            Prices =
            [
                [Coins(60)],
                [Coins(120)],
            ],
            Unlock = Unlock.AtLevel(7),
            Reserved = ShippedIds.ReservedChickens,
            Spots = ShippedIds.HenSpots,
            Feeder = Key.ChickenFeeder,
            // Hens peck crumbled bread, so the bakery's loaves also feed them.
            Feed = Feed(Key.ChickenFeed, Key.Bread),
            Gives = new(Key.Egg)
            {
                Seconds = 90,
                Makes = 1,
                Sells = new(5, Occurs: 2),
                From = [Of(Key.ChickenFeed, 1)],
                Gems = new(1, 2),
                Unlock = Unlock.AtLevel(7),
            },
            MaxStorage = 4,
            MaxGifts = 6,
            Gift = [Coins(15)],
            GiftTable = AnimalTables.ChickenGiftTable,
            BoostedGiftTable = AnimalTables.ChickenBoostedGiftTable,
            BoostCost = 2,
            BoostAndReviveCost = 4,
        },
        new(Key.Sheep)
        {
            MenuOrder = 15,
            Prices =
            [
                [Coins(100)],
                [Coins(200)],
            ],
            Unlock = Unlock.AtLevel(11),
            Reserved = ShippedIds.ReservedSheep,
            Spots = ShippedIds.SheepSpots,
            Feeder = Key.HayRack,
            Feed = Feed(Key.SheepFeed, Key.Carrot),
            Gives = new(Key.Wool)
            {
                Seconds = 180,
                Makes = 1,
                Sells = new(8, Occurs: 1),
                From = [Of(Key.SheepFeed, 1)],
                Gems = new(1, 1),
                Unlock = Unlock.AtLevel(11),
            },
            MaxStorage = 2,
            MaxGifts = 4,
            Gift = [Coins(25)],
            GiftTable = AnimalTables.SheepGiftTable,
            BoostedGiftTable = AnimalTables.SheepBoostedGiftTable,
            BoostCost = 4,
            BoostAndReviveCost = 6,
        },
    ];

    // A feeder fills at once from one of its good and feeds two cycles; the market never offers feed.
    private static Good Feed(Key feed, Key good) =>
        new(feed)
        {
            Groups = [Group.AnimalFeed],
            Seconds = 0,
            Makes = 2,
            Sells = new(1, Occurs: 0),
            From = [Of(good, 1)],
            Gems = new(1, 3),
        };
}
