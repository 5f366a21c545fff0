/*
 * Holds the loot data in three lists that are joined by key rather than by reference. Collectables
 * names the types that can be cleared, Stages gives the fixed items for a pair of stage and type,
 * and Tables holds the weighted rolls. A new type therefore needs a row in Collectables and one in
 * Stages for each stage where it pays, and a table only if it also rolls. The private helpers
 * build the rows once, when the class is first initialised, and nothing changes them afterwards.
 */
using Brindor.Design.Shipped.Stages;
using Brindor.ZoneSimulation.Config.Loot;
using Brindor.ZoneSimulation.Ids;
using static Brindor.Design.Shipped.Amounts;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Design.Shipped.Energy;

/// <summary>What trees, rocks, bushes, chests, totems and battles give, per stage, and the weighted tables.</summary>
/// <remarks>
/// Weights stand in the hundreds and no table ends on a weight of 1: a roll runs from 0 and the ranges from 1,
/// so the last entry of a table always loses one unit of weight.
/// </remarks>
internal static class Loot
{
    /// <summary>
    /// Shared by the WoodChest row of Collectables and by the entry in Tables, which are matched
    /// only through this text; a literal in either place could drift from the other unnoticed.
    /// </summary>
    public const string ChestTable = "ChestLoot";

    /// <summary>
    /// Collectables does not refer to this id; only its entry in Tables uses it here, with 700 of
    /// 1000 on coins.
    /// </summary>
    public const string BuddyChestTable = "BuddyChestLoot";

    /// <summary>
    /// Each type listed has at least one row in Stages. WoodChest alone also names a table, so it
    /// has both fixed items and a roll on ChestTable.
    /// </summary>
    public static IReadOnlyList<ZoneCollectableLootConfig> Collectables { get; } =
    [
        Collectable(Key.OakTree),
        Collectable(Key.Boulder),
        Collectable(Key.BerryBush),
        Collectable(Key.Honeycomb),
        Collectable(Key.YoungTree),
        Collectable(Key.StoneBlock),
        Collectable(Key.WoodChest, ChestTable),
        Collectable(Key.StoneTotem),
        Collectable(Key.DynamiteCrate),
        Collectable(Key.WoodsEncounter),
    ];

    /// <summary>
    /// Primary amounts set the energy bill through Energy.Costs: a boulder at home is 3 stone at 2
    /// energy each, so 6, and one in the hills is 5 stone, so 10. That is the dearest row and stays
    /// under Energy.LargestInvestment, which is 30. An item newly marked as primary needs its own
    /// row in Energy.Costs.
    /// </summary>
    public static IReadOnlyList<ZoneStageLootConfig> Stages { get; } =
    [
        At(ShippedIds.Home, Key.OakTree, Primary(Key.Wood, 5), Extra(Key.Berries, 1)),
        At(ShippedIds.Home, Key.BerryBush, Primary(Key.Berries, 4)),
        At(ShippedIds.Home, Key.Boulder, Primary(Key.Stone, 3)),
        At(ShippedIds.Home, Key.Honeycomb, Primary(Key.Honey, 2)),
        At(ShippedIds.Home, Key.YoungTree, Primary(Key.Wood, 5), Extra(Key.Berries, 1)),
        At(ShippedIds.Home, Key.StoneBlock, Primary(Key.Stone, 4)),
        At(ShippedIds.Home, Key.WoodChest, Extra(Key.SoftCurrency, 20), Extra(Key.GoldenLeaf, 1)),
        At(ShippedIds.Woods, Key.OakTree, Primary(Key.Wood, 6)),
        At(ShippedIds.Woods, Key.BerryBush, Primary(Key.Berries, 5)),
        At(ShippedIds.Woods, Key.Boulder, Primary(Key.Stone, 4)),
        At(ShippedIds.Woods, Key.WoodChest, Extra(Key.SoftCurrency, 30)),
        // No primary loot, so no energy: the crate is free to pick up.
        At(ShippedIds.Woods, Key.DynamiteCrate, Extra(Key.DynamiteRegular, 1)),
        At(
            ShippedIds.Woods,
            Key.StoneTotem,
            Extra(Key.AncientRuneRelic, 1),
            Extra(Key.HardCurrency, 2)
        ),
        At(
            ShippedIds.Woods,
            Key.WoodsEncounter,
            Extra(Key.SoftCurrency, 40),
            Extra(Key.CharacterXp, 15)
        ),
        At(ShippedIds.Hills, Key.OakTree, Primary(Key.Wood, 7)),
        At(ShippedIds.Hills, Key.BerryBush, Primary(Key.Berries, 6)),
        At(ShippedIds.Hills, Key.Boulder, Primary(Key.Stone, 5)),
        At(
            ShippedIds.Hills,
            Key.WoodChest,
            Extra(Key.SoftCurrency, 40),
            Extra(Key.HardCurrency, 2)
        ),
    ];

    /// <summary>
    /// Weights in each table add up to 1000, so 600 for milk is about 60 percent. Keep that total
    /// when adding an entry, or the chances of all the others shift. FarmAnimals pairs a plain and
    /// a boosted table for each animal.
    /// </summary>
    public static IReadOnlyList<ZoneWeightTableConfig> Tables { get; } =
    [
        Table(
            Animals.Animals.CowGiftTable,
            Entry(Key.Milk, 1, 600),
            Entry(Key.SoftCurrency, 10, 300),
            Entry(Key.AnimalProductionBoost, 1, 100)
        ),
        Table(
            Animals.Animals.CowBoostedGiftTable,
            Entry(Key.Milk, 2, 500),
            Entry(Key.AnimalEnergyItem1, 1, 300),
            Entry(Key.HardCurrency, 1, 200)
        ),
        Table(
            Animals.Animals.ChickenGiftTable,
            Entry(Key.Egg, 1, 600),
            Entry(Key.SoftCurrency, 8, 300),
            Entry(Key.AnimalProductionBoost, 1, 100)
        ),
        Table(
            Animals.Animals.ChickenBoostedGiftTable,
            Entry(Key.Egg, 2, 500),
            Entry(Key.AnimalEnergyItem1, 1, 300),
            Entry(Key.HardCurrency, 1, 200)
        ),
        Table(
            Animals.Animals.SheepGiftTable,
            Entry(Key.Wool, 1, 600),
            Entry(Key.SoftCurrency, 12, 300),
            Entry(Key.AnimalProductionBoost, 1, 100)
        ),
        Table(
            Animals.Animals.SheepBoostedGiftTable,
            Entry(Key.Wool, 2, 500),
            Entry(Key.AnimalEnergyItem1, 1, 300),
            Entry(Key.HardCurrency, 1, 200)
        ),
        Table(
            ChestTable,
            Entry(Key.Stone, 2, 500),
            Entry(Key.Coupon, 1, 300),
            Entry(Key.Whistle, 1, 200)
        ),
        Table(BuddyChestTable, Entry(Key.SoftCurrency, 15, 700), Entry(Key.GoldenLeaf, 1, 300)),
    ];

    /// <summary>
    /// Loot stays empty because amounts differ by stage and come from Stages instead.
    /// </summary>
    private static ZoneCollectableLootConfig Collectable(Key type, string table = "") =>
        new()
        {
            CollectableType = type,
            Loot = [],
            LootTableId = table,
        };

    /// <summary>
    /// The pair of stage and type identifies the row; callers put the primary item first where
    /// there is one.
    /// </summary>
    private static ZoneStageLootConfig At(
        EntityId stage,
        Key type,
        params ZoneLootConfig[] items
    ) =>
        new()
        {
            StageId = stage,
            CollectableType = type,
            Items = items,
        };

    /// <summary>
    /// The flag is what makes an item count towards the energy cost of clearing.
    /// </summary>
    private static ZoneLootConfig Primary(Key item, int amount) =>
        new() { Item = Of(item, amount), IsPrimaryLoot = true };

    /// <summary>
    /// Leaves the primary flag unset, so a row made only of extras, such as a chest, costs no
    /// energy.
    /// </summary>
    private static ZoneLootConfig Extra(Key item, int amount) => new() { Item = Of(item, amount) };

    /// <summary>
    /// Keeps the entries in the order given, which decides the one that stands last and loses a
    /// unit of weight.
    /// </summary>
    private static ZoneWeightTableConfig Table(
        string id,
        params ZoneWeightTableItemConfig[] items
    ) => new() { TableId = id, ItemsConfig = items };

    /// <summary>
    /// Item and Key both come from the same argument, so the text and the key of an entry cannot
    /// disagree.
    /// </summary>
    private static ZoneWeightTableItemConfig Entry(Key item, int amount, int weight) =>
        new()
        {
            Item = item.ToString(),
            NestedTableId = "",
            Key = item,
            Amount = amount,
            Weight = weight,
            Rarity = LootRarity.Grade1,
        };
}
