/*
 * Implements IZoneGameDesign for one configuration container in two ways. The constructor reads
 * the single settings from container.Player once and keeps them in get-only properties, then
 * builds a ZoneDesignViews from the factory and the same container. The table properties store
 * nothing themselves: each forwards to the property of the same name on that views object whenever
 * it is read. A new table therefore needs a member on ZoneDesignViews and a forwarding property
 * here, while a new single setting needs a property and an assignment in the constructor.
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
using Brindor.ZoneSimulation.Containers;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.DataAccess;
using Brindor.ZoneSimulation.DataAccess.Catalogue;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Loot;
using Brindor.ZoneSimulation.Quests;
using Brindor.ZoneSimulation.Quests.CompleteConditions;
using Brindor.ZoneSimulation.Quests.StartConditions;

namespace Brindor.ZoneSimulation.Simulation;

/// <summary>The game design of one zone start: the configuration values copied now, the tables as views.</summary>
public sealed class ZoneGameDesignAccess : IZoneGameDesign
{
    /// <summary>
    /// Set once at the end of the constructor and never swapped, so tables read at different times
    /// come through the same views object. What a read costs is decided in ZoneDesignViews, because
    /// this class adds no caching.
    /// </summary>
    private readonly ZoneDesignViews _views;

    /// <summary>
    /// The container must already hold its Player configuration, since the settings are read from
    /// it straight away. A setting replaced on the player object afterwards is not seen here;
    /// picking it up takes a new instance of this class.
    /// </summary>
    public ZoneGameDesignAccess(ZoneDataAccessFactory factory, ZoneConfigContainer container)
    {
        // The container is dereferenced on the next statement, so this check turns a null into an
        // exception that names the argument.
        ArgumentNullException.ThrowIfNull(container);
        var player = container.Player;
        // These assignments store what the player object returns and do not check it, so a setting
        // that is null in the configuration stays null here and shows up only where a rule reads
        // it.
        ZoneLootGlobalConfig = player.ZoneLootGlobalConfig;
        OrderRewardsData = player.OrderRewardsData;
        ZoneScriptedOrdersConfig = player.ZoneScriptedOrdersConfig;
        ZoneOrderBoardConfig = player.ZoneOrderBoardConfig;
        ZoneBoatConfig = player.ZoneBoatConfig;
        ZoneFriendshipConfig = player.ZoneFriendshipConfig;
        // The source property carries the Zone prefix and this one does not, so a search for one
        // name misses the other. SkipTime, filled from SkipTimeConfigs, differs in the same way.
        MarketConfig = player.ZoneMarketConfig;
        ResourceOutputMatrix = player.ResourceOutputMatrix;
        SkipTime = player.SkipTimeConfigs;
        // The views get the same container the settings were read from, which keeps single values
        // and tables on one configuration. No statement above uses the field, so building it last
        // is harmless.
        _views = new ZoneDesignViews(factory, container);
    }

    public ZoneLootGlobalConfig ZoneLootGlobalConfig { get; }

    public OrderRewardsConfig OrderRewardsData { get; }

    public ZoneScriptedOrdersConfig ZoneScriptedOrdersConfig { get; }

    public ZoneOrderBoardConfig ZoneOrderBoardConfig { get; }

    public ZoneBoatConfig ZoneBoatConfig { get; }

    public ZoneFriendshipConfig ZoneFriendshipConfig { get; }

    public ZoneMarketConfig MarketConfig { get; }

    /// <summary>
    /// A flat list of integers: any layout in rows and columns is an agreement between the
    /// configuration and its reader, as the type carries no width and no length is checked here.
    /// The elements are not copied by this class, only the list is handed on.
    /// </summary>
    public IReadOnlyList<int> ResourceOutputMatrix { get; }

    public IReadOnlyList<ZoneSkipTimeConfig> SkipTime { get; }

    /// <summary>
    /// Unlocks are offered as two tables with different row types: this one is looked up by entity
    /// id, UnlocksByType by type key. The two are not interchangeable ways into the same rows.
    /// </summary>
    public IZoneListReadAccess<ZoneUnlockByQuestConfig, EntityId> UnlocksById => _views.UnlocksById;

    public IZoneListReadAccess<ZoneUnlockConfig, ZoneTypeNames.Key> UnlocksByType =>
        _views.UnlocksByType;

    public IZoneListReadAccess<ZonePricingConfig, ZoneTypeNames.Key> Pricing => _views.Pricing;

    public IZoneListReadAccess<ZoneStorageItemConfig, ZoneTypeNames.Key> StorageItem =>
        _views.StorageItem;

    public IZoneListReadAccess<ZoneStorageConfig, ZoneTypeNames.Key> Storages => _views.Storages;

    public IZoneListReadAccess<ZoneAnimalConfig, ZoneTypeNames.Key> Animal => _views.Animal;

    public IZoneListReadAccess<ZoneAnimalSpawnPointConfig, EntityId> AnimalSpawnPoint =>
        _views.AnimalSpawnPoint;

    public IZoneListReadAccess<
        ZoneHardCurrencyConversionConfig,
        ZoneTypeNames.Key
    > HardCurrencyConversion => _views.HardCurrencyConversion;

    public IZoneListReadAccess<ZoneLevelConfigs, ZoneTypeNames.Key> LevelConfig =>
        _views.LevelConfig;

    public IZoneListReadAccess<ZoneRecipeConfig, ZoneTypeNames.Key> Recipes => _views.Recipes;

    public IZoneListReadAccess<ZoneSkillConfig, ZoneTypeNames.Key> Skills => _views.Skills;

    public IZoneListReadAccess<ZoneConstructionConfig, ZoneTypeNames.Key> Constructions =>
        _views.Constructions;

    public IZoneListReadAccess<ZoneConstructionStepsConfig, ZoneTypeNames.Key> ConstructionSteps =>
        _views.ConstructionSteps;

    public IZoneListReadAccess<ZoneFootprintConfig, ZoneTypeNames.Key> Footprints =>
        _views.Footprints;

    public IZoneListReadAccess<
        ZoneProductionBuildingConfig,
        ZoneTypeNames.Key
    > ProductionBuildings => _views.ProductionBuildings;

    public IZoneListReadAccess<ZoneUpgradableConfig, ZoneTypeNames.Key> UpgradableConfigs =>
        _views.UpgradableConfigs;

    /// <summary>
    /// Keyed by a plain string instead of a type key, so the compiler cannot tell a wrong name from
    /// a right one.
    /// </summary>
    public IZoneListReadAccess<ZoneWeightTableConfig, string> WeightTables => _views.WeightTables;

    public IZoneListReadAccess<ZonePlayerLevelConfig, int> PlayerLevels => _views.PlayerLevels;

    public IZoneListReadAccess<
        ZoneConversionBuildingConfig,
        ZoneTypeNames.Key
    > ConversionBuildings => _views.ConversionBuildings;

    /// <summary>
    /// The key is a pair, so a lookup needs both the stage and the collectable type. Tuples compare
    /// by position and value; the element names only help the reader and play no part in equality.
    /// </summary>
    public IZoneListReadAccess<
        ZoneStageLootConfig,
        (EntityId StageId, ZoneTypeNames.Key CollectableType)
    > StageLoots => _views.StageLoots;

    public IZoneListReadAccess<ZoneCollectableLootConfig, ZoneTypeNames.Key> CollectableLoot =>
        _views.CollectableLoot;

    public IZoneListReadAccess<ZoneEnergyCostConfig, ZoneTypeNames.Key> EnergyCost =>
        _views.EnergyCost;

    public IZoneListReadAccess<ZoneMarketPriceConfig, ZoneTypeNames.Key> MarketPriceConfig =>
        _views.MarketPriceConfig;

    public IZoneListReadAccess<
        ZoneEnergyConsumablesConfig,
        ZoneTypeNames.Key
    > EnergyConsumablesConfig => _views.EnergyConsumablesConfig;

    public IZoneListReadAccess<ZoneAutoProductionConfig, ZoneTypeNames.Key> AutoProductionConfig =>
        _views.AutoProductionConfig;

    public IZoneListReadAccess<ZoneTraderConfig, ZoneTypeNames.Key> TraderConfig =>
        _views.TraderConfig;

    public IZoneListReadAccess<ZoneNpcConfig, ZoneTypeNames.Key> NpcConfig => _views.NpcConfig;

    /// <summary>
    /// Has the same row and key types as NpcConfig, and differs only in which key the rows are
    /// found by. Swapping the two compiles without complaint, so check which kind of key the caller
    /// holds.
    /// </summary>
    public IZoneListReadAccess<ZoneNpcConfig, ZoneTypeNames.Key> NpcConfigByBuilding =>
        _views.NpcConfigByBuilding;

    public IZoneListReadAccess<ZoneAdventureNpcConfig, ZoneTypeNames.Key> AdventureNpcConfig =>
        _views.AdventureNpcConfig;

    public IZoneListReadAccess<ZoneSpecialOfferShopConfig, ZoneTypeNames.Key> SpecialShopOffers =>
        _views.SpecialShopOffers;

    public IZoneListReadAccess<ZoneDynamiteConfig, ZoneTypeNames.Key> Dynamite => _views.Dynamite;

    /// <summary>
    /// The rows are the general ZoneIntData type, not a configuration class of their own, so the
    /// meaning of the number comes from this table and not from its type.
    /// </summary>
    public IZoneListReadAccess<ZoneIntData, ZoneTypeNames.Key> WorkerBuildings =>
        _views.WorkerBuildings;

    public IZoneListReadAccess<ZoneCinematicConfig, ZoneTypeNames.Key> Cinematics =>
        _views.Cinematics;

    public IZoneListReadAccess<ZoneFeedingSlotConfig, EntityId> FeedingSlots => _views.FeedingSlots;

    public IZoneListReadAccess<ZoneCollectionConfig, ZoneTypeNames.Key> Collections =>
        _views.Collections;

    public IZoneListReadAccess<ZoneChildOffsetConfig, ZoneTypeNames.Key> ChildOffsets =>
        _views.ChildOffsets;

    public IZoneListReadAccess<ZoneLocalBranchConfig, ZoneTypeNames.Key> LocalBranches =>
        _views.LocalBranches;

    /// <summary>
    /// Same row and key types as LocalBranches but a separate view, so passing a key meant for the
    /// other one is not caught at compile time.
    /// </summary>
    public IZoneListReadAccess<ZoneLocalBranchConfig, ZoneTypeNames.Key> LocalBranchByBranch =>
        _views.LocalBranchByBranch;

    public IZoneListReadAccess<ZoneGiftConfig, ZoneTypeNames.Key> GiftConfig => _views.GiftConfig;

    public IZoneListReadAccess<ZoneProcessSpeedBoostConfig, ZoneTypeNames.Key> ProcessSpeedBoosts =>
        _views.ProcessSpeedBoosts;

    public IZoneListReadAccess<
        ZoneProductionAmountBoostConfig,
        ZoneTypeNames.Key
    > ProductionAmountBoosts => _views.ProductionAmountBoosts;

    public IZoneListReadAccess<ZoneOrderRewardBoostConfig, ZoneTypeNames.Key> OrderRewardBoosts =>
        _views.OrderRewardBoosts;

    public IZoneListReadAccess<ZoneBuddyDropBoostConfig, ZoneTypeNames.Key> BuddyDropBoosts =>
        _views.BuddyDropBoosts;

    public IZoneListReadAccess<ZoneStageMetaConfig, EntityId> StageConfigs => _views.StageConfigs;

    /// <summary>
    /// Resource conditions are exposed twice. This view is typed for one row per key, while
    /// QuestResourceCollectedConditionsByQuest is typed for repeated keys and serves a quest that
    /// has several such conditions. Both keys are EntityId, so an id of the wrong kind still
    /// compiles.
    /// </summary>
    public IZoneListReadAccess<
        ResourceCollectedCondition,
        EntityId
    > QuestResourceCollectedConditions => _views.QuestResourceCollectedConditions;

    public IZoneListReadAccess<QuestNpcData, EntityId> QuestNpcs => _views.QuestNpcs;

    public IZoneListReadAccess<QuestText, EntityId> QuestNames => _views.QuestNames;

    public IZoneListReadAccess<QuestStage, EntityId> QuestStages => _views.QuestStages;

    /// <summary>
    /// Shares its row and key types with QuestNames, so only the property name separates a title
    /// from a description.
    /// </summary>
    public IZoneListReadAccess<QuestText, EntityId> QuestDescriptions => _views.QuestDescriptions;

    public IZoneListReadAccess<int, EntityId> QuestPriority => _views.QuestPriority;

    public IZoneListReadAccess<QuestBool, EntityId> QuestsEnabled => _views.QuestsEnabled;

    /// <summary>
    /// Kept apart from QuestsEnabled although both hold QuestBool rows by entity id. The two flags
    /// are read independently, and this class does not combine them into one answer.
    /// </summary>
    public IZoneListReadAccess<QuestBool, EntityId> QuestsHidden => _views.QuestsHidden;

    public IZoneListReadAccess<QuestToCinematics, EntityId> QuestsReferencedCinematics =>
        _views.QuestsReferencedCinematics;

    public IZoneListReadAccess<QuestInt, EntityId> QuestConditionIdToIndex =>
        _views.QuestConditionIdToIndex;

    /// <summary>
    /// From here on come tables whose interface allows one key to stand for several rows. This one
    /// has the row type of Skills, but groups the skills under a tree key, so a lookup has to be
    /// treated as a list and not as a single skill.
    /// </summary>
    public IZoneDuplicateKeysListReadAccess<ZoneSkillConfig, ZoneTypeNames.Key> SkillsBySkillTree =>
        _views.SkillsBySkillTree;

    public IZoneDuplicateKeysListReadAccess<
        QuestCompletedCondition,
        EntityId
    > QuestCompletedTriggers => _views.QuestCompletedTriggers;

    public IZoneDuplicateKeysListReadAccess<
        LevelReachedCondition,
        EntityId
    > QuestLevelReachedTriggers => _views.QuestLevelReachedTriggers;

    public IZoneDuplicateKeysListReadAccess<
        StageEnteredCondition,
        EntityId
    > QuestStageEnteredTriggers => _views.QuestStageEnteredTriggers;

    public IZoneDuplicateKeysListReadAccess<
        ActionPerformedCondition,
        EntityId
    > QuestActionPerformedConditions => _views.QuestActionPerformedConditions;

    public IZoneDuplicateKeysListReadAccess<
        ResourceCollectedCondition,
        EntityId
    > QuestResourceCollectedConditionsByQuest => _views.QuestResourceCollectedConditionsByQuest;

    public IZoneDuplicateKeysListReadAccess<PlayerHasCondition, EntityId> QuestPlayerHasCondition =>
        _views.QuestPlayerHasCondition;

    public IZoneDuplicateKeysListReadAccess<
        PlayerHasBuildingCondition,
        EntityId
    > QuestPlayerHasBuildingCondition => _views.QuestPlayerHasBuildingCondition;

    public IZoneDuplicateKeysListReadAccess<QuestResourceReward, EntityId> QuestRewards =>
        _views.QuestRewards;

    public IZoneDuplicateKeysListReadAccess<QuestUnlockId, EntityId> QuestUnlocks =>
        _views.QuestUnlocks;

    public IZoneDuplicateKeysListReadAccess<QuestUnveilConfig, EntityId> QuestUnveils =>
        _views.QuestUnveils;

    public IZoneDuplicateKeysListReadAccess<
        QuestToNpcLocationChange,
        EntityId
    > QuestNpcLocationChanges => _views.QuestNpcLocationChanges;

    /// <summary>
    /// The only table here typed as a set: it has a key type and no row type. The details of a
    /// quest are spread over the other quest tables and are joined by the caller through the entity
    /// id.
    /// </summary>
    public IZoneCompositeSetReadAccess<EntityId> Quests => _views.Quests;

    public IZoneListReadAccess<ZoneWorldObjectConfig, EntityId> StageObjects => _views.StageObjects;

    public IZoneListReadAccess<ZoneTypeConfig, EntityId> ZoneTypes => _views.ZoneTypes;

    /// <summary>
    /// Keyed by UnveilGroupId, unlike the neighbouring stage tables, which use EntityId.
    /// </summary>
    public IZoneListReadAccess<ZoneStageUnveilGroupConfig, UnveilGroupId> StageUnveilGroups =>
        _views.StageUnveilGroups;

    public IZoneListReadAccess<ZoneMarkerConfig, EntityId> Markers => _views.Markers;

    public IZoneListReadAccess<ZoneInitialProductionConfig, EntityId> InitialProductions =>
        _views.InitialProductions;

    public IZoneListReadAccess<ZoneBattleEncounterConfig, EntityId> BattleEncounters =>
        _views.BattleEncounters;
}
