/*
 * Wires the weight-table and random-loot logic to a design that a test fills in by hand. The
 * fixture itself plays the locator, the design and the unlock check, so the logic classes reach
 * each other and their data through it. A test adds rows to the lists, asks Loot for a result, and
 * can compare the generator's state with a replay that makes the expected rolls.
 */
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Config.Animals;
using Brindor.ZoneSimulation.Config.Loot;
using Brindor.ZoneSimulation.DataAccess;
using Brindor.ZoneSimulation.DataAccess.SingleList;
using Brindor.ZoneSimulation.Loot;
using Brindor.ZoneSimulation.Random;
using static Brindor.ZoneSimulation.Random.ZoneRandomNumberGenerator;

namespace Brindor.ZoneSimulation.Tests.Loot;

/// <summary>A zone's loot modules over real keyed views of a small design and a real generator.</summary>
internal sealed class LootFixture : IZoneLootLocator, IZoneLootDesign, IZoneTypeUnlockInfo
{
    public LootFixture(ZoneRandomState state)
    {
        State = state;
        RandomLogic = new ZoneRandomLogic(state);
        // Both logic classes receive the fixture before the keyed views below are set, so a
        // constructor that read those views at this point would find null.
        WeightTableDataProvider = new ZoneWeightTableLogic(this);
        Loot = new ZoneRandomLootLogic(this);
        // The view gets its rows through a lambda over the list, which lets tests add tables after
        // the fixture is built.
        WeightTables = new ZoneSingleContainerListResolver<ZoneWeightTableConfig, string>(
            t => t.TableId,
            () => Tables
        );
        Animal = new ZoneSingleContainerListResolver<ZoneAnimalConfig, ZoneTypeNames.Key>(
            a => a.Animal,
            () => Animals
        );
        CollectableLoot = new ZoneSingleContainerListResolver<
            ZoneCollectableLootConfig,
            ZoneTypeNames.Key
        >(c => c.CollectableType, () => Collectables);
    }

    public ZoneRandomState State { get; }

    public List<ZoneWeightTableConfig> Tables { get; } = [];

    public List<ZoneAnimalConfig> Animals { get; } = [];

    public List<ZoneCollectableLootConfig> Collectables { get; } = [];

    public HashSet<ZoneTypeNames.Key> Locked { get; } = [];

    public ZoneRandomLootLogic Loot { get; }

    public IZoneRandomLogic RandomLogic { get; }

    public IZoneWeightTableDataProvider WeightTableDataProvider { get; }

    public IZoneLootDesign GameDesign => this;

    public IZoneTypeUnlockInfo UnlockLogic => this;

    public IZoneListReadAccess<ZoneWeightTableConfig, string> WeightTables { get; }

    public IZoneListReadAccess<ZoneAnimalConfig, ZoneTypeNames.Key> Animal { get; }

    public IZoneListReadAccess<
        ZoneCollectableLootConfig,
        ZoneTypeNames.Key
    > CollectableLoot { get; }

    /// <summary>
    /// A type counts as unlocked unless a test has put it in Locked.
    /// </summary>
    public bool IsTypeUnlocked(ZoneTypeNames.Key type) => !Locked.Contains(type);

    /// <summary>A generator from the same start, to replay the draws the loot should have made.</summary>
    public ZoneRandomLogic Replay() => new(State);

    public static ZoneWeightTableItemConfig Item(ZoneTypeNames.Key key, int amount, int weight) =>
        new()
        {
            Key = key,
            Amount = amount,
            Weight = weight,
            Rarity = LootRarity.Grade2,
        };

    /// <summary>
    /// Key and Amount keep their defaults. Rarity differs from that of Item, so a Grade2 result
    /// shows that the loot came from an item and not from the nested entry.
    /// </summary>
    public static ZoneWeightTableItemConfig Nested(string tableId, int weight) =>
        new()
        {
            NestedTableId = tableId,
            Weight = weight,
            Rarity = LootRarity.Grade1,
        };
}
