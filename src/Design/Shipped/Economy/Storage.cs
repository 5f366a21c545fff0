/*
 * Builds two tables that work as a pair: Storages declares each storage with its levels, and Items
 * assigns goods to a storage by key. A storage named for a good in Items needs its own row in
 * Storages.
 */
using Brindor.Design.Entities;
using Brindor.Design.Shipped.Entities;
using Brindor.ZoneSimulation.Config.Economy;
using Brindor.ZoneSimulation.Config.Production;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Design.Shipped.Economy;

/// <summary>Where every storable good is kept. Storages have no capacity; their levels are for show.</summary>
/// <remarks>Crops go to the silo and the goods of workshops to the barn by their declarations.</remarks>
internal static class Storage
{
    /// <summary>
    /// Each storage gets the same two levels, 50 and then 100.
    /// </summary>
    public static IReadOnlyList<ZoneStorageConfig> Storages { get; } =
    [
        .. new[]
        {
            Key.Silo,
            Key.Barn,
            Key.FeedMill,
            Key.DynamiteStorage,
            Key.TroopStorage,
            Key.Gift,
        }.Select(storage => new ZoneStorageConfig
        {
            Storage = storage,
            Levels = [new() { Level = 1, Capacity = 50 }, new() { Level = 2, Capacity = 100 }],
        }),
    ];

    /// <summary>
    /// Declared goods arrive through StorageItems, so the lists below are for goods without such a
    /// declaration; naming one in both would give it two rows.
    /// </summary>
    public static IReadOnlyList<ZoneStorageItemConfig> Items { get; } =
    [
        .. ShippedEntities.All.StorageItems(),
        .. In(
            Key.Barn,
            Key.Wood,
            Key.Stone,
            Key.Berries,
            Key.Honey,
            Key.Compost,
            Key.Apple,
            Key.Coupon,
            Key.Whistle
        ),
        .. In(Key.Gift, Key.GoldenLeaf, Key.AncientRuneRelic),
        .. In(Key.DynamiteStorage, Key.DynamiteRegular),
        .. In(
            Key.TroopStorage,
            Key.BAC_PL_Swordsmen,
            Key.BAC_PL_Archers,
            Key.BAC_PL_Giants,
            Key.BAC_EN_Trolls,
            Key.BAC_EN_GoblinArchers,
            Key.Wolves
        ),
    ];

    /// <summary>
    /// Gives one row per good, in the order listed: Gift with two goods yields two rows.
    /// </summary>
    private static IEnumerable<ZoneStorageItemConfig> In(Key storage, params Key[] goods) =>
        goods.Select(good => Rows.StoredIn(storage, good));
}
