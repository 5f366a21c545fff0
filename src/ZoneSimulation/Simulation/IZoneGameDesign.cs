/*
 * Gives the rules the game design through get-only properties: single configuration objects first,
 * then tables read by key. An IZoneListReadAccess table names its row type and its key type, while
 * an IZoneDuplicateKeysListReadAccess table lets several rows share a key, as when one quest has
 * several goals or rewards. Some row types stand in two tables under different keys, so a change
 * to such a row reaches both. The quest tables mirror the parallel lists of ZoneQuestsConfig,
 * where a row may be missing for a quest and the absence has a meaning of its own.
 */
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Config.Animals;
using Brindor.ZoneSimulation.Config.Boat;
using Brindor.ZoneSimulation.Config.Boosts;
using Brindor.ZoneSimulation.Config.Buildings;
using Brindor.ZoneSimulation.Config.Economy;
using Brindor.ZoneSimulation.Config.Grid;
using Brindor.ZoneSimulation.Config.Loot;
using Brindor.ZoneSimulation.Config.Orders;
using Brindor.ZoneSimulation.Config.Production;
using Brindor.ZoneSimulation.Config.Progression;
using Brindor.ZoneSimulation.Config.Stages;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.DataAccess;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Loot;
using Brindor.ZoneSimulation.Quests;
using Brindor.ZoneSimulation.Quests.CompleteConditions;
using Brindor.ZoneSimulation.Quests.StartConditions;

namespace Brindor.ZoneSimulation.Simulation;

/// <summary>The zone's read view of the game design: seven configuration values, two lists and the keyed tables.</summary>
public interface IZoneGameDesign : IZoneLootDesign
{
    /// <summary>
    /// The configuration values from here to MarketConfig are single objects without a key, so
    /// callers read their members directly.
    /// </summary>
    ZoneLootGlobalConfig ZoneLootGlobalConfig { get; }

    OrderRewardsConfig OrderRewardsData { get; }

    ZoneScriptedOrdersConfig ZoneScriptedOrdersConfig { get; }

    ZoneOrderBoardConfig ZoneOrderBoardConfig { get; }

    ZoneBoatConfig ZoneBoatConfig { get; }

    ZoneFriendshipConfig ZoneFriendshipConfig { get; }

    ZoneMarketConfig MarketConfig { get; }

    /// <summary>Loot per energy spent: position factor + factors x (energy - 1) - 1.</summary>
    IReadOnlyList<int> ResourceOutputMatrix { get; }

    /// <summary>Skip prices by time, ascending.</summary>
    IReadOnlyList<ZoneSkipTimeConfig> SkipTime { get; }

    IZoneListReadAccess<ZoneUnlockByQuestConfig, EntityId> UnlocksById { get; }

    IZoneListReadAccess<ZoneUnlockConfig, ZoneTypeNames.Key> UnlocksByType { get; }

    IZoneListReadAccess<ZonePricingConfig, ZoneTypeNames.Key> Pricing { get; }

    IZoneListReadAccess<ZoneStorageItemConfig, ZoneTypeNames.Key> StorageItem { get; }

    IZoneListReadAccess<ZoneStorageConfig, ZoneTypeNames.Key> Storages { get; }

    /// <summary>
    /// The new modifier hides the Animal member inherited through IZoneLootDesign. Code that holds
    /// the design as IZoneLootDesign still binds to the inherited member, so an implementation has
    /// to serve both.
    /// </summary>
    new IZoneListReadAccess<ZoneAnimalConfig, ZoneTypeNames.Key> Animal { get; }

    IZoneListReadAccess<ZoneAnimalSpawnPointConfig, EntityId> AnimalSpawnPoint { get; }

    IZoneListReadAccess<
        ZoneHardCurrencyConversionConfig,
        ZoneTypeNames.Key
    > HardCurrencyConversion { get; }

    IZoneListReadAccess<ZoneLevelConfigs, ZoneTypeNames.Key> LevelConfig { get; }

    IZoneListReadAccess<ZoneRecipeConfig, ZoneTypeNames.Key> Recipes { get; }

    IZoneListReadAccess<ZoneSkillConfig, ZoneTypeNames.Key> Skills { get; }

    IZoneListReadAccess<ZoneConstructionConfig, ZoneTypeNames.Key> Constructions { get; }

    IZoneListReadAccess<ZoneConstructionStepsConfig, ZoneTypeNames.Key> ConstructionSteps { get; }

    IZoneListReadAccess<ZoneFootprintConfig, ZoneTypeNames.Key> Footprints { get; }

    IZoneListReadAccess<
        ZoneProductionBuildingConfig,
        ZoneTypeNames.Key
    > ProductionBuildings { get; }

    IZoneListReadAccess<ZoneUpgradableConfig, ZoneTypeNames.Key> UpgradableConfigs { get; }

    /// <summary>
    /// Hides the inherited member as Animal does. The key is a plain string, not a
    /// ZoneTypeNames.Key.
    /// </summary>
    new IZoneListReadAccess<ZoneWeightTableConfig, string> WeightTables { get; }

    /// <summary>
    /// Keyed by an int rather than by a type name or an entity.
    /// </summary>
    IZoneListReadAccess<ZonePlayerLevelConfig, int> PlayerLevels { get; }

    IZoneListReadAccess<
        ZoneConversionBuildingConfig,
        ZoneTypeNames.Key
    > ConversionBuildings { get; }

    /// <summary>
    /// The key is a pair and both halves must match: the same collectable type on another stage is
    /// another key, so a lookup by type alone is not possible here.
    /// </summary>
    IZoneListReadAccess<
        ZoneStageLootConfig,
        (EntityId StageId, ZoneTypeNames.Key CollectableType)
    > StageLoots { get; }

    /// <summary>
    /// Hides the inherited member as Animal does; a change of type here leaves the member seen
    /// through IZoneLootDesign as it was.
    /// </summary>
    new IZoneListReadAccess<ZoneCollectableLootConfig, ZoneTypeNames.Key> CollectableLoot { get; }

    IZoneListReadAccess<ZoneEnergyCostConfig, ZoneTypeNames.Key> EnergyCost { get; }

    IZoneListReadAccess<ZoneMarketPriceConfig, ZoneTypeNames.Key> MarketPriceConfig { get; }

    IZoneListReadAccess<
        ZoneEnergyConsumablesConfig,
        ZoneTypeNames.Key
    > EnergyConsumablesConfig { get; }

    IZoneListReadAccess<ZoneAutoProductionConfig, ZoneTypeNames.Key> AutoProductionConfig { get; }

    IZoneListReadAccess<ZoneTraderConfig, ZoneTypeNames.Key> TraderConfig { get; }

    /// <summary>
    /// Has the same row and key types as NpcConfigByBuilding, so the compiler does not notice when
    /// a key meant for one table is used on the other.
    /// </summary>
    IZoneListReadAccess<ZoneNpcConfig, ZoneTypeNames.Key> NpcConfig { get; }

    IZoneListReadAccess<ZoneNpcConfig, ZoneTypeNames.Key> NpcConfigByBuilding { get; }

    IZoneListReadAccess<ZoneAdventureNpcConfig, ZoneTypeNames.Key> AdventureNpcConfig { get; }

    IZoneListReadAccess<ZoneSpecialOfferShopConfig, ZoneTypeNames.Key> SpecialShopOffers { get; }

    IZoneListReadAccess<ZoneDynamiteConfig, ZoneTypeNames.Key> Dynamite { get; }

    /// <summary>
    /// Rows are the general ZoneIntData instead of a type of their own, so only this table says
    /// what the number belongs to.
    /// </summary>
    IZoneListReadAccess<ZoneIntData, ZoneTypeNames.Key> WorkerBuildings { get; }

    IZoneListReadAccess<ZoneCinematicConfig, ZoneTypeNames.Key> Cinematics { get; }

    IZoneListReadAccess<ZoneFeedingSlotConfig, EntityId> FeedingSlots { get; }

    IZoneListReadAccess<ZoneCollectionConfig, ZoneTypeNames.Key> Collections { get; }

    IZoneListReadAccess<ZoneChildOffsetConfig, ZoneTypeNames.Key> ChildOffsets { get; }

    /// <summary>
    /// Shares its row and key types with LocalBranchByBranch; as with the two NPC tables, the
    /// caller must pick the table that fits the key in hand.
    /// </summary>
    IZoneListReadAccess<ZoneLocalBranchConfig, ZoneTypeNames.Key> LocalBranches { get; }

    IZoneListReadAccess<ZoneLocalBranchConfig, ZoneTypeNames.Key> LocalBranchByBranch { get; }

    IZoneListReadAccess<ZoneGiftConfig, ZoneTypeNames.Key> GiftConfig { get; }

    IZoneListReadAccess<ZoneProcessSpeedBoostConfig, ZoneTypeNames.Key> ProcessSpeedBoosts { get; }

    IZoneListReadAccess<
        ZoneProductionAmountBoostConfig,
        ZoneTypeNames.Key
    > ProductionAmountBoosts { get; }

    IZoneListReadAccess<ZoneOrderRewardBoostConfig, ZoneTypeNames.Key> OrderRewardBoosts { get; }

    IZoneListReadAccess<ZoneBuddyDropBoostConfig, ZoneTypeNames.Key> BuddyDropBoosts { get; }

    IZoneListReadAccess<ZoneStageMetaConfig, EntityId> StageConfigs { get; }

    /// <summary>
    /// Holds one row per key, while QuestResourceCollectedConditionsByQuest groups rows of the same
    /// type. Both take an EntityId, so passing the wrong kind of id compiles.
    /// </summary>
    IZoneListReadAccess<
        ResourceCollectedCondition,
        EntityId
    > QuestResourceCollectedConditions { get; }

    IZoneListReadAccess<QuestNpcData, EntityId> QuestNpcs { get; }

    IZoneListReadAccess<QuestText, EntityId> QuestNames { get; }

    /// <summary>
    /// A quest's row names the stage whose state holds its records, so a quest's progress is looked
    /// for on that stage, not on the one the player is in.
    /// </summary>
    IZoneListReadAccess<QuestStage, EntityId> QuestStages { get; }

    IZoneListReadAccess<QuestText, EntityId> QuestDescriptions { get; }

    /// <summary>
    /// The value is a bare int without its quest, so the caller must keep the id. By the rule of
    /// ZoneQuestsConfig.Quests it is the position in design order: with quests A, B and C listed in
    /// that order, C has priority 2 and A, with 0, comes first.
    /// </summary>
    IZoneListReadAccess<int, EntityId> QuestPriority { get; }

    /// <summary>
    /// A missing row means the quest is enabled, so a failed lookup here is a normal answer and not
    /// a design error.
    /// </summary>
    IZoneListReadAccess<QuestBool, EntityId> QuestsEnabled { get; }

    /// <summary>
    /// A missing row means the quest is visible; the default is the opposite value to that of
    /// QuestsEnabled.
    /// </summary>
    IZoneListReadAccess<QuestBool, EntityId> QuestsHidden { get; }

    /// <summary>
    /// One row carries the cinematics for the start, the completed goals and the completion; a None
    /// key means that moment has none.
    /// </summary>
    IZoneListReadAccess<QuestToCinematics, EntityId> QuestsReferencedCinematics { get; }

    /// <summary>
    /// Keyed by the id of a goal, not of a quest, although both are EntityId.
    /// </summary>
    IZoneListReadAccess<QuestInt, EntityId> QuestConditionIdToIndex { get; }

    /// <summary>
    /// Groups rows of the type that Skills holds one per key, so one skill tree can yield many
    /// skills.
    /// </summary>
    IZoneDuplicateKeysListReadAccess<ZoneSkillConfig, ZoneTypeNames.Key> SkillsBySkillTree { get; }

    /// <summary>
    /// Each row holds two quest ids: QuestId waits and QuestToBeCompleted is its predecessor.
    /// QuestEntityId returns the waiting one. With GoalsCompleteMode set, the predecessor's
    /// completed goals are enough.
    /// </summary>
    IZoneDuplicateKeysListReadAccess<
        QuestCompletedCondition,
        EntityId
    > QuestCompletedTriggers { get; }

    IZoneDuplicateKeysListReadAccess<
        LevelReachedCondition,
        EntityId
    > QuestLevelReachedTriggers { get; }

    IZoneDuplicateKeysListReadAccess<
        StageEnteredCondition,
        EntityId
    > QuestStageEnteredTriggers { get; }

    IZoneDuplicateKeysListReadAccess<
        ActionPerformedCondition,
        EntityId
    > QuestActionPerformedConditions { get; }

    IZoneDuplicateKeysListReadAccess<
        ResourceCollectedCondition,
        EntityId
    > QuestResourceCollectedConditionsByQuest { get; }

    IZoneDuplicateKeysListReadAccess<PlayerHasCondition, EntityId> QuestPlayerHasCondition { get; }

    IZoneDuplicateKeysListReadAccess<
        PlayerHasBuildingCondition,
        EntityId
    > QuestPlayerHasBuildingCondition { get; }

    IZoneDuplicateKeysListReadAccess<QuestResourceReward, EntityId> QuestRewards { get; }

    /// <summary>
    /// Information for the game only: the rules apply none of it, so a row here does not by itself
    /// unlock anything.
    /// </summary>
    IZoneDuplicateKeysListReadAccess<QuestUnlockId, EntityId> QuestUnlocks { get; }

    /// <summary>
    /// In these rows EntityId is the entity to unveil and QuestId the quest. QuestToCinematics and
    /// QuestToNpcLocationChange use EntityId for the quest itself, so generic code should read
    /// QuestEntityId.
    /// </summary>
    IZoneDuplicateKeysListReadAccess<QuestUnveilConfig, EntityId> QuestUnveils { get; }

    /// <summary>
    /// One quest may move several characters, or one character at several moments. Each row's
    /// Trigger names its moment, so a reader must filter by it: a QuestComplete row must not take
    /// effect at the start.
    /// </summary>
    IZoneDuplicateKeysListReadAccess<
        QuestToNpcLocationChange,
        EntityId
    > QuestNpcLocationChanges { get; }

    /// <summary>
    /// A set of ids without rows. A quest exists only when it stands in the configuration's Quests
    /// list, so a row in another quest table does not make one.
    /// </summary>
    IZoneCompositeSetReadAccess<EntityId> Quests { get; }

    IZoneListReadAccess<ZoneWorldObjectConfig, EntityId> StageObjects { get; }

    IZoneListReadAccess<ZoneTypeConfig, EntityId> ZoneTypes { get; }

    IZoneListReadAccess<ZoneStageUnveilGroupConfig, UnveilGroupId> StageUnveilGroups { get; }

    /// <summary>
    /// A marker gives a stage and a cell; the ZoneMarkerId of a QuestToNpcLocationChange row names
    /// such a marker.
    /// </summary>
    IZoneListReadAccess<ZoneMarkerConfig, EntityId> Markers { get; }

    IZoneListReadAccess<ZoneInitialProductionConfig, EntityId> InitialProductions { get; }

    IZoneListReadAccess<ZoneBattleEncounterConfig, EntityId> BattleEncounters { get; }
}
