/*
 * Drives the design's tables by reflection: a theory row gives a table property, the key member of
 * its record and the configuration list behind it. The two theories differ in where that list
 * lives, on the player configuration or on the quest configuration under it. Both hand over to
 * Finds, which puts two records with different keys in the list, builds a design and checks that
 * Get returns the wanted one. Table, member and list names are strings, so a rename shows up when
 * the tests run and not when they compile.
 */
using System.Reflection;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Containers;
using Brindor.ZoneSimulation.DataAccess;
using Brindor.ZoneSimulation.GameDesign;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Quests;

namespace Brindor.ZoneSimulation.Tests.GameDesign;

/// <summary>Each table of the player configuration finds a record by its own key member and no other.</summary>
public sealed class PlayerTableKeyTests
{
    /// <summary>
    /// The third column names a member of ZonePlayerConfig. A list may stand in two rows when two
    /// tables index it differently, as SkillConfigs does by SkillType and by SkillTreeType. A new
    /// row needs a key type that KeyOf can produce.
    /// </summary>
    public static TheoryData<string, string, string> Tables =>
        new()
        {
            { "UnlocksById", "EntityId", "IdUnlocks" },
            { "UnlocksByType", "ZoneType", "TypeUnlocks" },
            { "Pricing", "ZoneType", "Pricing" },
            { "StorageItem", "ZoneType", "StorageItemConfigs" },
            { "Storages", "Storage", "StorageConfigs" },
            { "Animal", "Animal", "AnimalConfig" },
            { "AnimalSpawnPoint", "AnimalId", "AnimalSpawnPointConfig" },
            { "HardCurrencyConversion", "ZoneType", "HardCurrencyConversion" },
            { "LevelConfig", "Target", "LevelConfigs" },
            { "Recipes", "ProducedGood", "RecipeConfigs" },
            { "Skills", "SkillType", "SkillConfigs" },
            { "SkillsBySkillTree", "SkillTreeType", "SkillConfigs" },
            { "Constructions", "ZoneType", "ConstructionConfigs" },
            { "ConstructionSteps", "ZoneType", "ConstructionStepsConfigs" },
            { "Footprints", "ZoneType", "FootprintConfig" },
            { "ProductionBuildings", "BuildingType", "ProductionBuildingConfigs" },
            { "UpgradableConfigs", "BuildingType", "UpgradableConfigs" },
            { "WeightTables", "TableId", "WeightTableConfigs" },
            { "PlayerLevels", "PlayerLevel", "ZonePlayerLevelConfig" },
            { "ConversionBuildings", "ZoneType", "ConversionBuildings" },
            { "CollectableLoot", "CollectableType", "CollectableLootConfig" },
            { "EnergyCost", "Id", "EnergyCosts" },
            { "MarketPriceConfig", "ZoneType", "MarketPriceConfigs" },
            { "EnergyConsumablesConfig", "ConsumableType", "EnergyConsumablesConfig" },
            { "AutoProductionConfig", "BuildingType", "AutoProductionConfigs" },
            { "TraderConfig", "TraderName", "TraderConfig" },
            { "NpcConfig", "NpcType", "NpcConfig" },
            { "NpcConfigByBuilding", "BuildingType", "NpcConfig" },
            { "AdventureNpcConfig", "NpcType", "AdventureNpcConfig" },
            { "SpecialShopOffers", "ZoneType", "SpecialShopOffers" },
            { "Dynamite", "DynamiteType", "DynamiteConfig" },
            { "WorkerBuildings", "ZoneType", "WorkerBuildingsConfig" },
            { "Cinematics", "Cinematic", "CinematicConfig" },
            { "FeedingSlots", "EntityId", "FeedingSlotConfigs" },
            { "Collections", "CollectionId", "CollectionConfigs" },
            { "ChildOffsets", "ZoneType", "ChildOffsetConfig" },
            { "LocalBranches", "MainBuilding", "LocalBranchConfig" },
            { "LocalBranchByBranch", "LocalBranchBuilding", "LocalBranchConfig" },
            { "GiftConfig", "GiftType", "GiftConfig" },
            { "ProcessSpeedBoosts", "ZoneType", "ProcessSpeedBoostConfig" },
            { "ProductionAmountBoosts", "ZoneType", "ProductionAmountBoostConfig" },
            { "OrderRewardBoosts", "ZoneType", "OrderRewardBoostConfig" },
            { "BuddyDropBoosts", "ZoneType", "BuddyDropBoostConfig" },
            { "StageConfigs", "StageId", "StageMetaConfig" },
        };

    /// <summary>
    /// Here the third column names a member of ZoneQuestsConfig. The key member varies between
    /// QuestId, EntityId and ConditionId, so it has to be checked against the record type when a
    /// row is added.
    /// </summary>
    public static TheoryData<string, string, string> QuestTables =>
        new()
        {
            { "QuestCompletedTriggers", "QuestId", "QuestCompletedTrigger" },
            { "QuestLevelReachedTriggers", "QuestId", "LevelReachedTrigger" },
            { "QuestStageEnteredTriggers", "QuestId", "StageEnteredTrigger" },
            { "QuestResourceCollectedConditions", "ConditionId", "ResourceCollectedConditions" },
            { "QuestActionPerformedConditions", "QuestId", "ActionPerformedConditions" },
            { "QuestResourceCollectedConditionsByQuest", "QuestId", "ResourceCollectedConditions" },
            { "QuestPlayerHasCondition", "QuestId", "PlayerHasConditions" },
            { "QuestPlayerHasBuildingCondition", "QuestId", "PlayerHasBuildingConditions" },
            { "QuestRewards", "QuestId", "QuestRewards" },
            { "QuestUnlocks", "QuestId", "Unlocks" },
            { "QuestUnveils", "QuestId", "Unveils" },
            { "QuestNpcs", "QuestId", "NpcData" },
            { "QuestNames", "EntityId", "QuestName" },
            { "QuestStages", "QuestId", "Stages" },
            { "QuestDescriptions", "EntityId", "QuestsDescription" },
            { "QuestsEnabled", "QuestId", "QuestActive" },
            { "QuestsHidden", "QuestId", "IsHidden" },
            { "QuestsReferencedCinematics", "EntityId", "ReferencedCinematic" },
            { "QuestConditionIdToIndex", "EntityId", "QuestConditionToIndex" },
            { "QuestNpcLocationChanges", "EntityId", "QuestNPCPositionChangesOnQuestStart" },
        };

    [Theory]
    [MemberData(nameof(Tables))]
    public void A_table_finds_its_record_by_its_key_member(
        string table,
        string keyMember,
        string list
    )
    {
        // A new configuration for each row keeps the records planted for one table out of the
        // next.
        var player = new ZonePlayerConfig();
        // GetValue returns the list object itself, so what Finds adds to it lands in the
        // configuration.
        Finds(player, table, keyMember, Member(typeof(ZonePlayerConfig), list).GetValue(player)!);
    }

    [Theory]
    [MemberData(nameof(QuestTables))]
    public void A_quest_table_finds_its_record_by_its_key_member(
        string table,
        string keyMember,
        string list
    )
    {
        var player = new ZonePlayerConfig();
        var quests = player.ZoneQuestsConfig;
        // The list is looked up on the quest configuration, but the design is still built from the
        // player configuration that holds it.
        Finds(player, table, keyMember, Member(typeof(ZoneQuestsConfig), list).GetValue(quests)!);
    }

    /// <summary>
    /// Sets nothing but the key member on both records. A table that indexed another member would
    /// see the same default in both and could not tell them apart.
    /// </summary>
    private static void Finds(ZonePlayerConfig player, string table, string keyMember, object list)
    {
        // The non-generic IList accepts records whose type is known only at run time. The record
        // type is read from the list's first generic argument, so the member has to hold a generic
        // list such as List<T>, not an array.
        var source = (System.Collections.IList)list;
        var recordType = source.GetType().GetGenericArguments()[0];
        var key = Member(recordType, keyMember);
        // Activator needs a record type that can be created without arguments; members other than
        // the key keep their defaults.
        var wanted = Activator.CreateInstance(recordType)!;
        key.SetValue(wanted, KeyOf(key.PropertyType, 1));
        var other = Activator.CreateInstance(recordType)!;
        key.SetValue(other, KeyOf(key.PropertyType, 2));
        // The other record goes in first, so a table that ignored the key and answered with the
        // first row would fail. Both are in place before the design is built, so it makes no
        // difference whether a table indexes at construction or at the first lookup.
        source.Add(other);
        source.Add(wanted);
        IZoneGameDesign design = new ZoneGameDesignAccess(
            new ZoneDataAccessFactory(),
            new ZoneConfigContainer([], player)
        );

        // GetProperty on an interface does not return properties inherited from its base
        // interfaces. The design interface and its bases are therefore searched one by one, and
        // First throws when no interface has the table.
        var view = typeof(IZoneGameDesign)
            .GetInterfaces()
            .Prepend(typeof(IZoneGameDesign))
            .Select(face => face.GetProperty(table))
            .First(property => property is not null)!
            .GetValue(design)!;
        // Get is looked up on the view's run-time type by exact parameter type, so it has to be a
        // public method there. An exception thrown inside it arrives wrapped in a
        // TargetInvocationException.
        var found = view.GetType()
            .GetMethod("Get", [key.PropertyType])!
            .Invoke(view, [KeyOf(key.PropertyType, 1)]);

        // A table that groups rows by key returns a list, which must hold one record; a table with
        // one record per key returns the record itself. SkillsBySkillTree takes the first path and
        // Skills the second.
        var record = found is System.Collections.IList many
            ? Assert.Single(many.Cast<object>())
            : found;
        Assert.Equal(wanted, record);
    }

    private static PropertyInfo Member(Type type, string name) => RecordMembers.Named(type, name);

    /// <summary>
    /// Number 1 gives the wanted key and 2 the other: ids 41 and 42, strings "table1" and "table2",
    /// integers 11 and 12. The lookup calls it again with 1, so tables have to match keys by value,
    /// not by reference. A key type without a case throws, which points to the switch when a new
    /// table needs one.
    /// </summary>
    private static object KeyOf(Type type, int which) =>
        type switch
        {
            _ when type == typeof(ZoneTypeNames.Key) => which == 1
                ? ZoneTypeNames.Key.AppleJuice
                : ZoneTypeNames.Key.Coupon,
            _ when type == typeof(EntityId) => new EntityId((uint)(40 + which)),
            _ when type == typeof(string) => "table" + which,
            _ when type == typeof(int) => 10 + which,
            _ => throw new InvalidOperationException("No key of type " + type),
        };
}
