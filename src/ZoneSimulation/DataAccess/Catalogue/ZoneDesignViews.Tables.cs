/*
 * Declares the lookup surface of the game design: get-only views, each typed by the record it
 * yields and the key that finds it. The class constructor assigns them from the player, quest and
 * stage configurations, so a new view needs a declaration here and an assignment there. The
 * interface shows the shape: a unique-key list for one record per key, a duplicate-key list for
 * several records per key, a set for the bare quest ids, and a composite list for the per-stage
 * table that stays writable. Some tables are exposed under two different keys, and such a pair
 * reads the same records.
 */
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Config.Animals;
using Brindor.ZoneSimulation.Config.Boosts;
using Brindor.ZoneSimulation.Config.Buildings;
using Brindor.ZoneSimulation.Config.Economy;
using Brindor.ZoneSimulation.Config.Loot;
using Brindor.ZoneSimulation.Config.Orders;
using Brindor.ZoneSimulation.Config.Production;
using Brindor.ZoneSimulation.Config.Progression;
using Brindor.ZoneSimulation.Config.Stages;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Quests;
using Brindor.ZoneSimulation.Quests.CompleteConditions;
using Brindor.ZoneSimulation.Quests.StartConditions;

namespace Brindor.ZoneSimulation.DataAccess.Catalogue;

public sealed partial class ZoneDesignViews
{
    /// <summary>
    /// Draws on the player's IdUnlocks table, while UnlocksByType draws on TypeUnlocks. The two are
    /// separate tables with different record types, so a miss in one says nothing about the other.
    /// </summary>
    public IZoneListReadAccess<ZoneUnlockByQuestConfig, EntityId> UnlocksById { get; }
    public IZoneListReadAccess<ZoneUnlockConfig, ZoneTypeNames.Key> UnlocksByType { get; }
    public IZoneListReadAccess<ZonePricingConfig, ZoneTypeNames.Key> Pricing { get; }
    public IZoneListReadAccess<ZoneStorageItemConfig, ZoneTypeNames.Key> StorageItem { get; }
    /// <summary>
    /// Keyed by the record's Storage member, whereas StorageItem is keyed by ZoneType. Both keys
    /// have the same C# type, so mixing them up compiles and simply looks up the wrong name.
    /// </summary>
    public IZoneListReadAccess<ZoneStorageConfig, ZoneTypeNames.Key> Storages { get; }
    public IZoneListReadAccess<ZoneAnimalConfig, ZoneTypeNames.Key> Animal { get; }
    public IZoneListReadAccess<ZoneAnimalSpawnPointConfig, EntityId> AnimalSpawnPoint { get; }
    public IZoneListReadAccess<
        ZoneHardCurrencyConversionConfig,
        ZoneTypeNames.Key
    > HardCurrencyConversion { get; }
    /// <summary>
    /// The key is the record's Target, the type whose levels are described; player levels have
    /// their own view, PlayerLevels, keyed by number.
    /// </summary>
    public IZoneListReadAccess<ZoneLevelConfigs, ZoneTypeNames.Key> LevelConfig { get; }

    /// <summary>One recipe per produced good.</summary>
    public IZoneListReadAccess<ZoneRecipeConfig, ZoneTypeNames.Key> Recipes { get; }
    /// <summary>
    /// Finds a single skill by its SkillType. SkillsBySkillTree reads the same table grouped by
    /// tree, so a change to a skill record concerns both views.
    /// </summary>
    public IZoneListReadAccess<ZoneSkillConfig, ZoneTypeNames.Key> Skills { get; }
    public IZoneListReadAccess<ZoneConstructionConfig, ZoneTypeNames.Key> Constructions { get; }
    public IZoneListReadAccess<
        ZoneConstructionStepsConfig,
        ZoneTypeNames.Key
    > ConstructionSteps { get; }
    public IZoneListReadAccess<ZoneFootprintConfig, ZoneTypeNames.Key> Footprints { get; }
    public IZoneListReadAccess<
        ZoneProductionBuildingConfig,
        ZoneTypeNames.Key
    > ProductionBuildings { get; }
    public IZoneListReadAccess<ZoneUpgradableConfig, ZoneTypeNames.Key> UpgradableConfigs { get; }

    /// <summary>Table ids compare case-sensitively.</summary>
    public IZoneListReadAccess<ZoneWeightTableConfig, string> WeightTables { get; }
    /// <summary>
    /// The key is the level number stored in the record, not its position in the table. If the
    /// first record has PlayerLevel 1, it is found with 1, not 0.
    /// </summary>
    public IZoneListReadAccess<ZonePlayerLevelConfig, int> PlayerLevels { get; }
    public IZoneListReadAccess<
        ZoneConversionBuildingConfig,
        ZoneTypeNames.Key
    > ConversionBuildings { get; }

    /// <summary>Found by stage and collectable type together.</summary>
    public IZoneListReadAccess<
        ZoneStageLootConfig,
        (EntityId StageId, ZoneTypeNames.Key CollectableType)
    > StageLoots { get; }
    public IZoneListReadAccess<
        ZoneCollectableLootConfig,
        ZoneTypeNames.Key
    > CollectableLoot { get; }
    public IZoneListReadAccess<ZoneEnergyCostConfig, ZoneTypeNames.Key> EnergyCost { get; }
    public IZoneListReadAccess<ZoneMarketPriceConfig, ZoneTypeNames.Key> MarketPriceConfig { get; }
    public IZoneListReadAccess<
        ZoneEnergyConsumablesConfig,
        ZoneTypeNames.Key
    > EnergyConsumablesConfig { get; }
    public IZoneListReadAccess<
        ZoneAutoProductionConfig,
        ZoneTypeNames.Key
    > AutoProductionConfig { get; }
    public IZoneListReadAccess<ZoneTraderConfig, ZoneTypeNames.Key> TraderConfig { get; }
    public IZoneListReadAccess<ZoneNpcConfig, ZoneTypeNames.Key> NpcConfig { get; }
    /// <summary>
    /// The same table as NpcConfig, found by the record's BuildingType instead of its NpcType. As a
    /// unique-key view it expects a building type to belong to one NPC record.
    /// </summary>
    public IZoneListReadAccess<ZoneNpcConfig, ZoneTypeNames.Key> NpcConfigByBuilding { get; }
    public IZoneListReadAccess<
        ZoneAdventureNpcConfig,
        ZoneTypeNames.Key
    > AdventureNpcConfig { get; }
    public IZoneListReadAccess<
        ZoneSpecialOfferShopConfig,
        ZoneTypeNames.Key
    > SpecialShopOffers { get; }
    public IZoneListReadAccess<ZoneDynamiteConfig, ZoneTypeNames.Key> Dynamite { get; }
    /// <summary>
    /// Uses the general type-and-amount pair as its record: ZoneType is the key and Value is the
    /// number configured for that type.
    /// </summary>
    public IZoneListReadAccess<ZoneIntData, ZoneTypeNames.Key> WorkerBuildings { get; }
    public IZoneListReadAccess<ZoneCinematicConfig, ZoneTypeNames.Key> Cinematics { get; }
    public IZoneListReadAccess<ZoneFeedingSlotConfig, EntityId> FeedingSlots { get; }
    public IZoneListReadAccess<ZoneCollectionConfig, ZoneTypeNames.Key> Collections { get; }
    public IZoneListReadAccess<ZoneChildOffsetConfig, ZoneTypeNames.Key> ChildOffsets { get; }
    public IZoneListReadAccess<ZoneLocalBranchConfig, ZoneTypeNames.Key> LocalBranches { get; }
    /// <summary>
    /// The reverse of LocalBranches over one table: this view goes from the branch building to the
    /// record, the other from the main building.
    /// </summary>
    public IZoneListReadAccess<
        ZoneLocalBranchConfig,
        ZoneTypeNames.Key
    > LocalBranchByBranch { get; }
    public IZoneListReadAccess<ZoneGiftConfig, ZoneTypeNames.Key> GiftConfig { get; }
    public IZoneListReadAccess<
        ZoneProcessSpeedBoostConfig,
        ZoneTypeNames.Key
    > ProcessSpeedBoosts { get; }
    public IZoneListReadAccess<
        ZoneProductionAmountBoostConfig,
        ZoneTypeNames.Key
    > ProductionAmountBoosts { get; }
    public IZoneListReadAccess<
        ZoneOrderRewardBoostConfig,
        ZoneTypeNames.Key
    > OrderRewardBoosts { get; }
    public IZoneListReadAccess<ZoneBuddyDropBoostConfig, ZoneTypeNames.Key> BuddyDropBoosts { get; }
    /// <summary>
    /// Keyed by stage id but read from a player-level table of ZoneStageMetaConfig records. It does
    /// not yield the ZoneStageConfig whose lists feed the per-stage views.
    /// </summary>
    public IZoneListReadAccess<ZoneStageMetaConfig, EntityId> StageConfigs { get; }
    /// <summary>
    /// Finds one condition by its own ConditionId. To get the conditions that belong to a quest,
    /// use QuestResourceCollectedConditionsByQuest, which takes a quest id; both ids are EntityId,
    /// so the compiler cannot tell them apart.
    /// </summary>
    public IZoneListReadAccess<
        ResourceCollectedCondition,
        EntityId
    > QuestResourceCollectedConditions { get; }
    public IZoneListReadAccess<QuestNpcData, EntityId> QuestNpcs { get; }
    /// <summary>
    /// Has the same type as QuestDescriptions, so only the table chosen in the constructor
    /// separates names from descriptions.
    /// </summary>
    public IZoneListReadAccess<QuestText, EntityId> QuestNames { get; }
    public IZoneListReadAccess<QuestStage, EntityId> QuestStages { get; }
    public IZoneListReadAccess<QuestText, EntityId> QuestDescriptions { get; }

    /// <summary>A quest's position in the quest list as it stood when the views were made.</summary>
    public IZoneListReadAccess<int, EntityId> QuestPriority { get; }
    public IZoneListReadAccess<QuestBool, EntityId> QuestsEnabled { get; }
    public IZoneListReadAccess<QuestBool, EntityId> QuestsHidden { get; }
    public IZoneListReadAccess<QuestToCinematics, EntityId> QuestsReferencedCinematics { get; }
    /// <summary>
    /// Keyed by the EntityId of a QuestInt record from the QuestConditionToIndex table, and yields
    /// the whole record rather than a bare number.
    /// </summary>
    public IZoneListReadAccess<QuestInt, EntityId> QuestConditionIdToIndex { get; }

    /// <summary>
    /// From here on a key may match several records, as when one skill tree holds three skills, so
    /// callers must handle a group instead of a single record.
    /// </summary>
    public IZoneDuplicateKeysListReadAccess<
        ZoneSkillConfig,
        ZoneTypeNames.Key
    > SkillsBySkillTree { get; }
    public IZoneDuplicateKeysListReadAccess<
        QuestCompletedCondition,
        EntityId
    > QuestCompletedTriggers { get; }
    public IZoneDuplicateKeysListReadAccess<
        LevelReachedCondition,
        EntityId
    > QuestLevelReachedTriggers { get; }
    public IZoneDuplicateKeysListReadAccess<
        StageEnteredCondition,
        EntityId
    > QuestStageEnteredTriggers { get; }
    public IZoneDuplicateKeysListReadAccess<
        ActionPerformedCondition,
        EntityId
    > QuestActionPerformedConditions { get; }
    public IZoneDuplicateKeysListReadAccess<
        ResourceCollectedCondition,
        EntityId
    > QuestResourceCollectedConditionsByQuest { get; }
    public IZoneDuplicateKeysListReadAccess<
        PlayerHasCondition,
        EntityId
    > QuestPlayerHasCondition { get; }
    public IZoneDuplicateKeysListReadAccess<
        PlayerHasBuildingCondition,
        EntityId
    > QuestPlayerHasBuildingCondition { get; }
    /// <summary>
    /// One record per reward, so a quest with two rewards has two records under its id.
    /// </summary>
    public IZoneDuplicateKeysListReadAccess<QuestResourceReward, EntityId> QuestRewards { get; }
    public IZoneDuplicateKeysListReadAccess<QuestUnlockId, EntityId> QuestUnlocks { get; }
    public IZoneDuplicateKeysListReadAccess<QuestUnveilConfig, EntityId> QuestUnveils { get; }
    /// <summary>
    /// Grouped by the record's EntityId, unlike the neighbouring quest views, which group by
    /// QuestId.
    /// </summary>
    public IZoneDuplicateKeysListReadAccess<
        QuestToNpcLocationChange,
        EntityId
    > QuestNpcLocationChanges { get; }

    /// <summary>The quests in priority order.</summary>
    public IZoneCompositeSetReadAccess<EntityId> Quests { get; }

    /// <summary>
    /// This view and the next four draw on lists held inside each stage's configuration. Their type
    /// names only the record and its own key, so callers look a record up without naming a stage.
    /// </summary>
    public IZoneListReadAccess<ZoneWorldObjectConfig, EntityId> StageObjects { get; }
    public IZoneListReadAccess<ZoneTypeConfig, EntityId> ZoneTypes { get; }
    public IZoneListReadAccess<ZoneStageUnveilGroupConfig, UnveilGroupId> StageUnveilGroups { get; }
    public IZoneListReadAccess<ZoneMarkerConfig, EntityId> Markers { get; }
    public IZoneListReadAccess<ZoneInitialProductionConfig, EntityId> InitialProductions { get; }

    /// <summary>Writable stage by stage, which the battle rules need; the rest of the design is read-only.</summary>
    public IZoneCompositeListWriteAccess<
        ZoneBattleEncounterConfig,
        EntityId,
        EntityId
    > BattleEncounters { get; }
}
