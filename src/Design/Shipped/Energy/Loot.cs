using Brindor.Design.Catalogue;
using Brindor.Design.Shipped.Stages;
using Brindor.ZoneSimulation.Config.Loot;
using Brindor.ZoneSimulation.Config.Production;
using Brindor.ZoneSimulation.Ids;
using static Brindor.Design.Shipped.Amounts;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;
using S = Brindor.Design.Catalogue.ShippedKeys;

namespace Brindor.Design.Shipped.Energy;

/// <summary>What trees, rocks, bushes, chests, totems and battles give, per stage, and the weighted tables.</summary>
/// <remarks>
/// Weights stand in the hundreds and no table ends on a weight of 1: a roll runs from 0 and the ranges from 1,
/// so the last entry of a table always loses one unit of weight.
/// </remarks>
internal static class Loot
{
    public const string ChestTable = "ChestLoot";

    public const string BuddyChestTable = "BuddyChestLoot";

    public static IReadOnlyList<ZoneCollectableLootConfig> Collectables { get; } =
    [
        Collectable(S.OakTree),
        Collectable(S.Boulder),
        Collectable(S.BerryBush),
        Collectable(S.Honeycomb),
        Collectable(S.WoodChest, ChestTable),
        Collectable(S.StoneTotem),
        Collectable(S.WoodsEncounter),
    ];

    public static IReadOnlyList<ZoneStageLootConfig> Stages { get; } =
    [
        At(ShippedIds.Home, S.OakTree, Primary(S.Wood, 5), Extra(S.Berries, 1)),
        At(ShippedIds.Home, S.BerryBush, Primary(S.Berries, 4)),
        At(ShippedIds.Home, S.Boulder, Primary(S.Stone, 3)),
        At(ShippedIds.Home, S.Honeycomb, Primary(S.Honey, 2)),
        At(ShippedIds.Home, S.WoodChest, Extra(Key.SoftCurrency, 20), Extra(S.GoldenLeaf, 1)),
        At(ShippedIds.Woods, S.OakTree, Primary(S.Wood, 6)),
        At(ShippedIds.Woods, S.BerryBush, Primary(S.Berries, 5)),
        At(ShippedIds.Woods, S.Boulder, Primary(S.Stone, 4)),
        At(ShippedIds.Woods, S.WoodChest, Extra(Key.SoftCurrency, 30)),
        At(
            ShippedIds.Woods,
            S.StoneTotem,
            Extra(Key.AncientRuneRelic, 1),
            Extra(Key.HardCurrency, 2)
        ),
        At(
            ShippedIds.Woods,
            S.WoodsEncounter,
            Extra(Key.SoftCurrency, 40),
            Extra(Key.CharacterXp, 15)
        ),
    ];

    public static IReadOnlyList<ZoneWeightTableConfig> Tables { get; } =
    [
        Table(
            Animals.Animals.CowGiftTable,
            Entry(S.Milk, 1, 600),
            Entry(Key.SoftCurrency, 10, 300),
            Entry(Key.AnimalProductionBoost, 1, 100)
        ),
        Table(
            Animals.Animals.CowBoostedGiftTable,
            Entry(S.Milk, 2, 500),
            Entry(Key.AnimalEnergyItem1, 1, 300),
            Entry(Key.HardCurrency, 1, 200)
        ),
        Table(
            ChestTable,
            Entry(S.Stone, 2, 500),
            Entry(Key.Coupon, 1, 300),
            Entry(Key.Whistle, 1, 200)
        ),
        Table(BuddyChestTable, Entry(Key.SoftCurrency, 15, 700), Entry(S.GoldenLeaf, 1, 300)),
    ];

    private static ZoneCollectableLootConfig Collectable(Key type, string table = "") =>
        new()
        {
            CollectableType = type,
            Loot = [],
            LootTableId = table,
        };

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

    private static ZoneLootConfig Primary(Key item, int amount) =>
        new() { Item = Of(item, amount), IsPrimaryLoot = true };

    private static ZoneLootConfig Extra(Key item, int amount) => new() { Item = Of(item, amount) };

    private static ZoneWeightTableConfig Table(
        string id,
        params ZoneWeightTableItemConfig[] items
    ) => new() { TableId = id, ItemsConfig = items };

    private static ZoneWeightTableItemConfig Entry(Key item, int amount, int weight) =>
        new()
        {
            Item = EnumMembers.NameOf(item),
            NestedTableId = "",
            Key = item,
            Amount = amount,
            Weight = weight,
            Rarity = LootRarity.Grade1,
        };
}
