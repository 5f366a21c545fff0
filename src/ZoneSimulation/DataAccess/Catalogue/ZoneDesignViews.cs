/*
 * Builds the views of the game design by pairing each configuration table with the member that
 * serves as its key. The constructor takes the player, quest and stage configurations from the
 * container, then sends each pairing through one of three local helpers: unique key, shared key or
 * per stage. The helpers hand the delegates to the factory, which makes the views; no lookup
 * happens here. The quest set and the quest priority view both rest on the order of the quest
 * list.
 */
using Brindor.ZoneSimulation.Config.Animals;
using Brindor.ZoneSimulation.Config.Boosts;
using Brindor.ZoneSimulation.Config.Buildings;
using Brindor.ZoneSimulation.Config.Economy;
using Brindor.ZoneSimulation.Config.Loot;
using Brindor.ZoneSimulation.Config.Orders;
using Brindor.ZoneSimulation.Config.Production;
using Brindor.ZoneSimulation.Config.Progression;
using Brindor.ZoneSimulation.Config.Stages;
using Brindor.ZoneSimulation.Containers;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Quests;
using Brindor.ZoneSimulation.Quests.CompleteConditions;
using Brindor.ZoneSimulation.Quests.StartConditions;

namespace Brindor.ZoneSimulation.DataAccess.Catalogue;

/// <summary>Every view of the game design, each over its table and by its key; all are read access.</summary>
/// <remarks>
/// Made once per simulation start through the simulation's own factory. The player configuration, its quest
/// configuration, the stage list and the quest order are taken once, now; stage configurations appended to that
/// stage list later belong to the per-stage views. The shared-key tables are taken once, now, as list objects.
/// </remarks>
public sealed partial class ZoneDesignViews
{
    /// <summary>
    /// No assignment reads another view, so their order is free; the locals at the top must come
    /// first because the delegates capture them. A property left out here would stay null, since
    /// nothing else can set it.
    /// </summary>
    public ZoneDesignViews(ZoneDataAccessFactory factory, ZoneConfigContainer container)
    {
        // The delegates below capture these locals, not the container. Putting another player
        // configuration into the container afterwards would therefore not reach the views made
        // here.
        var player = container.Player;
        var quests = player.ZoneQuestsConfig;
        var stages = container.ReadOnlyStages;
        // Holds the positions 0 to Count - 1, which serve as the records of QuestPriority. Three
        // quests give 0, 1, 2 and an empty quest list gives an empty list.
        List<int> questPriorityList = [.. Enumerable.Range(0, quests.Quests.Count)];

        // Takes the table as a delegate because the factory asks for a way to fetch the list, not
        // the list itself. Without a comparer it passes null on, which leaves the choice of key
        // comparison to the factory. Records must be structs, and the explicitly typed lambda
        // parameter at each call lets the compiler infer TData.
        IZoneListReadAccess<TData, TKey> Unique<TData, TKey>(
            Func<TData, TKey> key,
            Func<List<TData>> list,
            IEqualityComparer<TKey>? comparer = null
        )
            where TData : struct
            where TKey : notnull => factory.SingleListUniqueKey(key, list, comparer);

        // For tables in which a key may recur. It offers no comparer argument, so a key type that
        // needs special comparison cannot be handled through this helper as it stands.
        IZoneDuplicateKeysListReadAccess<TData, TKey> Shared<TData, TKey>(
            Func<TData, TKey> key,
            Func<List<TData>> list
        )
            where TData : struct => factory.SingleListDuplicateKey(key, list);

        // Makes one view over a list that every stage holds separately: the first delegate picks
        // the list within a stage, the second the key within a record. The last argument matches a
        // stage to a stage id. The result has write access; each property's declared type decides
        // how much of that callers see.
        IZoneCompositeListWriteAccess<TData, TKey, EntityId> PerStage<TData, TKey>(
            Func<ZoneStageConfig, List<TData>> list,
            Func<TData, TKey> key
        )
            where TData : struct
            where TKey : notnull =>
            factory.CompositeListUniqueKey<TData, TKey, ZoneStageConfig>(
                () => stages,
                list,
                key,
                static (stage, stageId) => stage.StageId == stageId
            );

        UnlocksById = Unique(
            static (ZoneUnlockByQuestConfig r) => r.EntityId,
            () => player.IdUnlocks
        );
        UnlocksByType = Unique(static (ZoneUnlockConfig r) => r.ZoneType, () => player.TypeUnlocks);
        Pricing = Unique(static (ZonePricingConfig r) => r.ZoneType, () => player.Pricing);
        StorageItem = Unique(
            static (ZoneStorageItemConfig r) => r.ZoneType,
            () => player.StorageItemConfigs
        );
        Storages = Unique(static (ZoneStorageConfig r) => r.Storage, () => player.StorageConfigs);
        Animal = Unique(static (ZoneAnimalConfig r) => r.Animal, () => player.AnimalConfig);
        AnimalSpawnPoint = Unique(
            static (ZoneAnimalSpawnPointConfig r) => r.AnimalId,
            () => player.AnimalSpawnPointConfig
        );
        HardCurrencyConversion = Unique(
            static (ZoneHardCurrencyConversionConfig r) => r.ZoneType,
            () => player.HardCurrencyConversion
        );
        LevelConfig = Unique(static (ZoneLevelConfigs r) => r.Target, () => player.LevelConfigs);
        Recipes = Unique(static (ZoneRecipeConfig r) => r.ProducedGood, () => player.RecipeConfigs);
        // The first of two views over SkillConfigs; SkillType identifies the skill here, and the
        // shared view further down uses SkillTreeType.
        Skills = Unique(static (ZoneSkillConfig r) => r.SkillType, () => player.SkillConfigs);
        Constructions = Unique(
            static (ZoneConstructionConfig r) => r.ZoneType,
            () => player.ConstructionConfigs
        );
        ConstructionSteps = Unique(
            static (ZoneConstructionStepsConfig r) => r.ZoneType,
            () => player.ConstructionStepsConfigs
        );
        Footprints = Unique(
            static (ZoneFootprintConfig r) => r.ZoneType,
            () => player.FootprintConfig
        );
        ProductionBuildings = Unique(
            static (ZoneProductionBuildingConfig r) => r.BuildingType,
            () => player.ProductionBuildingConfigs
        );
        UpgradableConfigs = Unique(
            static (ZoneUpgradableConfig r) => r.BuildingType,
            () => player.UpgradableConfigs
        );
        // No comparer is passed, so string keys fall to the factory's default; adding one that
        // ignores case would merge ids that now differ.
        WeightTables = Unique(
            static (ZoneWeightTableConfig r) => r.TableId,
            () => player.WeightTableConfigs
        );
        PlayerLevels = Unique(
            static (ZonePlayerLevelConfig r) => r.PlayerLevel,
            () => player.ZonePlayerLevelConfig
        );
        ConversionBuildings = Unique(
            static (ZoneConversionBuildingConfig r) => r.ZoneType,
            () => player.ConversionBuildings
        );
        // A collectable type may recur across stages, so only the pair identifies a record: (stage
        // 1, wood) and (stage 2, wood) are two keys. This is the one table here that supplies its
        // own comparer for the key.
        StageLoots = Unique(
            static (ZoneStageLootConfig r) => (r.StageId, r.CollectableType),
            () => player.StageLoots,
            new ZoneStageLootConfigComparer()
        );
        CollectableLoot = Unique(
            static (ZoneCollectableLootConfig r) => r.CollectableType,
            () => player.CollectableLootConfig
        );
        EnergyCost = Unique(static (ZoneEnergyCostConfig r) => r.Id, () => player.EnergyCosts);
        MarketPriceConfig = Unique(
            static (ZoneMarketPriceConfig r) => r.ZoneType,
            () => player.MarketPriceConfigs
        );
        EnergyConsumablesConfig = Unique(
            static (ZoneEnergyConsumablesConfig r) => r.ConsumableType,
            () => player.EnergyConsumablesConfig
        );
        AutoProductionConfig = Unique(
            static (ZoneAutoProductionConfig r) => r.BuildingType,
            () => player.AutoProductionConfigs
        );
        TraderConfig = Unique(
            static (ZoneTraderConfig r) => r.TraderName,
            () => player.TraderConfig
        );
        // NpcConfig is read twice, by NPC and by building. A new record must therefore fit both
        // keys, not just the NpcType.
        NpcConfig = Unique(static (ZoneNpcConfig r) => r.NpcType, () => player.NpcConfig);
        NpcConfigByBuilding = Unique(
            static (ZoneNpcConfig r) => r.BuildingType,
            () => player.NpcConfig
        );
        AdventureNpcConfig = Unique(
            static (ZoneAdventureNpcConfig r) => r.NpcType,
            () => player.AdventureNpcConfig
        );
        SpecialShopOffers = Unique(
            static (ZoneSpecialOfferShopConfig r) => r.ZoneType,
            () => player.SpecialShopOffers
        );
        Dynamite = Unique(
            static (ZoneDynamiteConfig r) => r.DynamiteType,
            () => player.DynamiteConfig
        );
        WorkerBuildings = Unique(
            static (ZoneIntData r) => r.ZoneType,
            () => player.WorkerBuildingsConfig
        );
        Cinematics = Unique(
            static (ZoneCinematicConfig r) => r.Cinematic,
            () => player.CinematicConfig
        );
        FeedingSlots = Unique(
            static (ZoneFeedingSlotConfig r) => r.EntityId,
            () => player.FeedingSlotConfigs
        );
        Collections = Unique(
            static (ZoneCollectionConfig r) => r.CollectionId,
            () => player.CollectionConfigs
        );
        ChildOffsets = Unique(
            static (ZoneChildOffsetConfig r) => r.ZoneType,
            () => player.ChildOffsetConfig
        );
        // Both directions come from LocalBranchConfig. The unique key on each side means a main
        // building and a branch building are each expected in one record only.
        LocalBranches = Unique(
            static (ZoneLocalBranchConfig r) => r.MainBuilding,
            () => player.LocalBranchConfig
        );
        LocalBranchByBranch = Unique(
            static (ZoneLocalBranchConfig r) => r.LocalBranchBuilding,
            () => player.LocalBranchConfig
        );
        GiftConfig = Unique(static (ZoneGiftConfig r) => r.GiftType, () => player.GiftConfig);
        ProcessSpeedBoosts = Unique(
            static (ZoneProcessSpeedBoostConfig r) => r.ZoneType,
            () => player.ProcessSpeedBoostConfig
        );
        ProductionAmountBoosts = Unique(
            static (ZoneProductionAmountBoostConfig r) => r.ZoneType,
            () => player.ProductionAmountBoostConfig
        );
        OrderRewardBoosts = Unique(
            static (ZoneOrderRewardBoostConfig r) => r.ZoneType,
            () => player.OrderRewardBoostConfig
        );
        BuddyDropBoosts = Unique(
            static (ZoneBuddyDropBoostConfig r) => r.ZoneType,
            () => player.BuddyDropBoostConfig
        );
        // Reads the player's StageMetaConfig table and so does not go through PerStage, although
        // its key is a stage id.
        StageConfigs = Unique(
            static (ZoneStageMetaConfig r) => r.StageId,
            () => player.StageMetaConfig
        );
        QuestResourceCollectedConditions = Unique(
            static (ResourceCollectedCondition r) => r.ConditionId,
            () => quests.ResourceCollectedConditions
        );
        QuestNpcs = Unique(static (QuestNpcData r) => r.QuestId, () => quests.NpcData);
        // QuestName and QuestsDescription hold the same record type. Swapping the two lists would
        // still compile and would show descriptions as names.
        QuestNames = Unique(static (QuestText r) => r.EntityId, () => quests.QuestName);
        QuestStages = Unique(static (QuestStage r) => r.QuestId, () => quests.Stages);
        QuestDescriptions = Unique(
            static (QuestText r) => r.EntityId,
            () => quests.QuestsDescription
        );
        // The record is the position itself and its key is the quest id found there: with quests
        // A, B, C, looking up C yields 2. The lambda cannot be static because it captures the
        // quest configuration. It indexes the quest list each time it runs, so the list must not
        // become shorter than the positions taken above.
        QuestPriority = Unique((int position) => quests.Quests[position], () => questPriorityList);
        // QuestActive and IsHidden share the record type QuestBool, so the list named here is all
        // that separates enabled from hidden.
        QuestsEnabled = Unique(static (QuestBool r) => r.QuestId, () => quests.QuestActive);
        QuestsHidden = Unique(static (QuestBool r) => r.QuestId, () => quests.IsHidden);
        QuestsReferencedCinematics = Unique(
            static (QuestToCinematics r) => r.EntityId,
            () => quests.ReferencedCinematic
        );
        // The property and its table have slightly different names; the key is the record's
        // EntityId.
        QuestConditionIdToIndex = Unique(
            static (QuestInt r) => r.EntityId,
            () => quests.QuestConditionToIndex
        );

        // Groups the table that Skills reads one by one. Many skills share a tree, so a unique key
        // on SkillTreeType would not fit.
        SkillsBySkillTree = Shared(
            static (ZoneSkillConfig r) => r.SkillTreeType,
            () => player.SkillConfigs
        );
        QuestCompletedTriggers = Shared(
            static (QuestCompletedCondition r) => r.QuestId,
            () => quests.QuestCompletedTrigger
        );
        QuestLevelReachedTriggers = Shared(
            static (LevelReachedCondition r) => r.QuestId,
            () => quests.LevelReachedTrigger
        );
        QuestStageEnteredTriggers = Shared(
            static (StageEnteredCondition r) => r.QuestId,
            () => quests.StageEnteredTrigger
        );
        QuestActionPerformedConditions = Shared(
            static (ActionPerformedCondition r) => r.QuestId,
            () => quests.ActionPerformedConditions
        );
        // The same list as QuestResourceCollectedConditions, grouped by the quest a condition
        // belongs to instead of by ConditionId.
        QuestResourceCollectedConditionsByQuest = Shared(
            static (ResourceCollectedCondition r) => r.QuestId,
            () => quests.ResourceCollectedConditions
        );
        QuestPlayerHasCondition = Shared(
            static (PlayerHasCondition r) => r.QuestId,
            () => quests.PlayerHasConditions
        );
        QuestPlayerHasBuildingCondition = Shared(
            static (PlayerHasBuildingCondition r) => r.QuestId,
            () => quests.PlayerHasBuildingConditions
        );
        QuestRewards = Shared(
            static (QuestResourceReward r) => r.QuestId,
            () => quests.QuestRewards
        );
        QuestUnlocks = Shared(static (QuestUnlockId r) => r.QuestId, () => quests.Unlocks);
        QuestUnveils = Shared(static (QuestUnveilConfig r) => r.QuestId, () => quests.Unveils);
        // The table applies to quest start, as its name says, and its key member is EntityId where
        // the other quest tables use QuestId.
        QuestNpcLocationChanges = Shared(
            static (QuestToNpcLocationChange r) => r.EntityId,
            () => quests.QuestNPCPositionChangesOnQuestStart
        );

        // Exposes the quest ids themselves, with no record around them. It uses the quest list
        // directly while QuestPriority uses positions counted at construction, so the list should
        // stay unchanged afterwards for the two to agree.
        Quests = factory.CreateSetResolver(() => quests.Quests);

        // PerStage returns a writable view, but the property's type is read access, so callers of
        // this view and the next four see no write members.
        StageObjects = PerStage(
            static s => s.StageObjects,
            static (ZoneWorldObjectConfig r) => r.EntityId
        );
        ZoneTypes = PerStage(
            static s => s.ZoneTypeConfigs,
            static (ZoneTypeConfig r) => r.EntityId
        );
        // Keyed by the group's own Id, an UnveilGroupId, where the other per-stage tables use an
        // EntityId.
        StageUnveilGroups = PerStage(
            static s => s.StageUnveilGroups,
            static (ZoneStageUnveilGroupConfig r) => r.Id
        );
        Markers = PerStage(static s => s.StageMarkers, static (ZoneMarkerConfig r) => r.Entity);
        InitialProductions = PerStage(
            static s => s.InitialProductions,
            static (ZoneInitialProductionConfig r) => r.EntityId
        );
        // Built like the views above, but its property keeps the writable composite type. The
        // records belong to the stage configurations, so code that writes here is working on
        // design data rather than on a player's ZoneStageState.
        BattleEncounters = PerStage(
            static s => s.BattleEncounterConfigs,
            static (ZoneBattleEncounterConfig r) => r.EntityId
        );
    }
}
