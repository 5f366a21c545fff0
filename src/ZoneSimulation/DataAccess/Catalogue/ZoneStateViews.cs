/*
 * Puts keyed views and sets over the lists of one zone state, so that callers find records by key
 * instead of by position while the state's own lists go on holding the data. In the constructor,
 * local helpers pair a function that finds a list with one that reads a record's key, and the
 * factory turns the pair into a view kept in a getter-only property. Views over stage lists search
 * across the container's stages and need a stage key for Add; views over player lists go through
 * the container's current player. Two player lists are handed out bare and taken at construction,
 * so the player must be in place by then.
 */
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Config.Orders;
using Brindor.ZoneSimulation.Containers;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.State;

namespace Brindor.ZoneSimulation.DataAccess.Catalogue;

/// <summary>Every view the simulation keeps over a zone state, each over its list and by its key.</summary>
/// <remarks>
/// Made once per simulation start, in this order, through the simulation's own factory. Every function reads the
/// container's lists anew at each call, so stages appended later and replaced player lists are seen; the two
/// indexed lists are the player state's own list objects.
/// </remarks>
public sealed class ZoneStateViews
{
    /// <summary>
    /// A new view takes two edits, a getter-only property below and an assignment here; without the
    /// assignment the property stays null.
    /// </summary>
    public ZoneStateViews(ZoneDataAccessFactory factory, ZoneStateContainer container)
    {
        // Add names a stage, while Get, Set and Remove find the stage from the record's key.
        // ZoneCompositeListResolver remembers a key as stage number and position and scans only
        // stages not yet indexed, so a stage appended at the end is found on the next miss. With
        // stages A and B indexed, (1, 0) is the first record of B; taking A out of the stage list
        // would leave (1, 0) no longer reaching B, so such a change needs
        // InvalidateIndexLookupCache.
        IZoneCompositeListWriteAccess<TData, TKey, EntityId> PerStage<TData, TKey>(
            Func<ZoneStageState, List<TData>> list,
            Func<TData, TKey> key
        )
            where TData : struct
            where TKey : notnull => factory.CreateZoneDataAccess(container, list, key);

        // A set needs no key function, as the item is its own key. The stage key serves only to
        // pick the list on Add, by the test against stage.EntityId.
        IZoneCompositeSetWriteAccess<TItem, EntityId> PerStageSet<TItem>(
            Func<ZoneStageState, List<TItem>> list
        )
            where TItem : notnull =>
            factory.CreateCompositeSet<TItem, ZoneStageState, EntityId>(
                () => container.Stages,
                list,
                static (stage, key) => stage.EntityId == key
            );

        // Takes the key function first and the list second, the reverse of PerStage. Keys are
        // unique within the one list, so Add serves a new key and Set a held one; a caller that
        // may meet either tests with Contains or TryGet first.
        IZoneListWriteAccess<TData, TKey> Keyed<TData, TKey>(
            Func<TData, TKey> key,
            Func<List<TData>> list
        )
            where TData : struct
            where TKey : notnull => factory.CreateSingleContainerListResolver(key, list);

        ResourcesGranted = PerStage(static s => s.ResourcesGrantedData, static r => r.EntityId);
        Locations = PerStage(static s => s.Locations, static r => r.EntityId);
        Parents = PerStage(static s => s.Parents, static r => r.EntityId);
        Constructions = PerStage(static s => s.Constructions, static r => r.EntityId);
        // Processes and productions share the ProcessId key but lie in separate lists, so one id
        // may have a record in each, and removing one leaves the other in place.
        Processes = PerStage(static s => s.ProcessData, static r => r.ProcessId);
        Productions = PerStage(static s => s.ProductionData, static r => r.ProcessId);
        // Set reads the key from the record it is given, so a copy whose ReferenceId was altered
        // no longer matches its old record. Changing a key takes Remove with the old key, then
        // Add.
        ProductionBuildings = PerStage(
            static s => s.ZoneProductionBuildingData,
            static r => r.ReferenceId
        );
        AutoProductions = PerStage(static s => s.ZoneAutoProductionData, static r => r.ReferenceId);
        ResourceFactories = PerStage(static s => s.ResourceFactory, static r => r.ReferenceId);
        ZoneTypes = PerStage(static s => s.ZoneTypeData, static r => r.EntityId);
        Animals = PerStage(static s => s.AnimalData, static r => r.EntityId);
        BattleEncounters = PerStage(static s => s.BattleData, static r => r.EntityId);
        // With a feed type held by the first stage, Add of the same type to the second stage
        // throws although that stage's own list lacks it; Set replaces the record in the first
        // stage.
        AnimalFeed = PerStage(static s => s.AnimalFeedData, static r => r.FeedType);
        AnimalFeedingSlots = PerStage(
            static s => s.StockedAnimalFeedingSlots,
            static r => r.SlotId
        );
        NpcDialogs = PerStage(static s => s.NpcDialogData, static r => r.DialogKey);
        InvestedEnergy = PerStage(static s => s.InvestedEnergyData, static r => r.ItemId);
        ConversionBuildings = PerStage(
            static s => s.ConversionBuildingData,
            static r => r.EntityId
        );
        Quests = PerStage(static s => s.QuestsData, static r => r.EntityId);
        // Counters are found by goal and not by quest, so removing a record from Quests leaves any
        // counters in place; they are removed one by one by GoalId.
        QuestGoalCounters = PerStage(static s => s.QuestsGoalCounters, static r => r.GoalId);
        TraderPurchases = PerStage(static s => s.TraderPurchases, static r => r.TraderId);

        // The entity sets lie over separate lists: adding an entity to RemovedEntities does not
        // take it out of ActiveEntities, so the caller makes both changes.
        LootedEntities = PerStageSet(static s => s.LootedEntities);
        RemovedEntities = PerStageSet(static s => s.RemovedEntities);
        ActiveEntities = PerStageSet(static s => s.ActiveEntities);
        UnveiledGroups = PerStageSet(static s => s.UnveiledGroups);

        // A function and not the player itself: the list functions below call it again at each
        // use, so they follow when the container gets another player object. Storing
        // container.Player here would tie them to the object present at construction.
        var player = () => container.Player;
        Skills = Keyed(static (ZoneSkillState r) => r.ZoneType, () => player().SkillData);
        StorageContent = Keyed(static (ZoneIntData r) => r.ZoneType, () => player().StorageContent);
        BuildingInventory = Keyed(
            static (ZoneBuildingInventoryState r) => r.BuildingType,
            () => player().BuildingInventory
        );
        NewBuildingGroups = Keyed(
            static (ZoneNewUnlocksGroupState r) => r.Group,
            () => player().NewBuildingGroups
        );
        Levels = Keyed(static (ZoneLevelState r) => r.ZoneType, () => player().LevelData);
        // This list belongs to the player and not to the stages, so a record can be found by
        // StageId even when the container holds no such stage.
        StageData = Keyed(static (ZoneStageMetaState r) => r.StageId, () => player().StageData);
        // A boost view holds at most one record per EntityId, so a second boost for the same
        // entity has to replace the first through Set. The boost lists are separate, and one
        // entity may stand in several of them.
        ProcessSpeedBoosts = Keyed(
            static (ZoneProcessSpeedBoostState r) => r.EntityId,
            () => player().ProcessSpeedBoosts
        );
        ProductionAmountBoosts = Keyed(
            static (ZoneProductionAmountBoostState r) => r.EntityId,
            () => player().ProductionAmountBoosts
        );
        OrderRewardBoosts = Keyed(
            static (ZoneOrderRewardBoostState r) => r.EntityId,
            () => player().OrderRewardBoosts
        );
        BuddyDropBoosts = Keyed(
            static (ZoneBuddyDropBoostState r) => r.EntityId,
            () => player().BuddyDropBoosts
        );
        PurchaseHistory = Keyed(
            static (ZonePurchaseHistoryState r) => r.ZoneType,
            () => player().PurchaseHistory
        );
        Restrictions = Keyed(
            static (ZoneRestrictionState r) => r.ZoneType,
            () => player().RestrictionData
        );

        UnlockedFeatures = factory.CreateSetResolver(() => player().UnlockedFeatures);
        DeletedScriptedOrders = factory.CreateSetResolver(() => player().DeletedScriptedOrders);
        CompletedOrders = factory.CreateSetResolver(() => player().CompletedOrders);
        QueuedScriptedOrders = factory.CreateSetResolver(() => player().QueuedScriptedOrders);
        NewBuildings = factory.CreateSetResolver(() => player().NewBuildings);
        SeenReadyQuests = factory.CreateSetResolver(() => player().SeenReadyQuests);
        UnseenNewQuests = factory.CreateSetResolver(() => player().UnseenNewQuests);
        UnseenCompletedQuestGoals = factory.CreateSetResolver(() =>
            player().UnseenCompletedQuestGoals
        );
        CompletedQuests = factory.CreateSetResolver(() => player().CompletedQuests);
        // The whole worker state is the item and no key function is given, so Contains and Remove
        // need a value equal to the stored one, not just an id.
        BoughtWorkers = factory.CreateSetResolver(() => player().BoughtWorkers);

        // These two are bare lists addressed by position, with no key test on adding. Change the
        // elements inside the list instead of assigning the player a new list: the property would
        // go on showing the old one.
        OrderSlots = factory.CreateSingleContainerIndexedListResolver(() => player().OrderSlots);
        BoatCrates = factory.CreateSingleContainerIndexedListResolver(() => player().BoatCrates);

        // Key equality is left to the comparer passed in. With one cinematic added twice, Get
        // returns two records; RemoveFirst takes the earlier one, and Contains stays true until a
        // second RemoveFirst.
        NewCinematics = factory.CreateDuplicateKeysSingleContainerWrite(
            static (ZoneCinematicState r) => r.Key,
            () => player().NewCinematics,
            new ZoneTypeEntityToupleComparer()
        );
    }

    /// <summary>
    /// The second type argument is the record's key and the third the stage's. Where both are
    /// EntityId the compiler cannot tell them apart: Add and HasContainer expect the stage's id,
    /// Contains, Get and Remove the record's.
    /// </summary>
    public IZoneCompositeListWriteAccess<
        ZoneResourcesGrantedState,
        EntityId,
        EntityId
    > ResourcesGranted { get; }
    public IZoneCompositeListWriteAccess<ZoneLocationState, EntityId, EntityId> Locations { get; }
    public IZoneCompositeListWriteAccess<ZoneParentState, EntityId, EntityId> Parents { get; }
    public IZoneCompositeListWriteAccess<
        ZoneConstructionState,
        EntityId,
        EntityId
    > Constructions { get; }
    public IZoneCompositeListWriteAccess<ZoneProcessState, ProcessId, EntityId> Processes { get; }
    public IZoneCompositeListWriteAccess<
        ZoneProductionState,
        ProcessId,
        EntityId
    > Productions { get; }
    public IZoneCompositeListWriteAccess<
        ZoneProductionBuildingState,
        EntityId,
        EntityId
    > ProductionBuildings { get; }
    public IZoneCompositeListWriteAccess<
        ZoneAutoProductionState,
        EntityId,
        EntityId
    > AutoProductions { get; }
    public IZoneCompositeListWriteAccess<
        ZoneResourceFactoryState,
        EntityId,
        EntityId
    > ResourceFactories { get; }
    public IZoneCompositeListWriteAccess<ZoneTypeState, EntityId, EntityId> ZoneTypes { get; }
    public IZoneCompositeListWriteAccess<ZoneAnimalState, EntityId, EntityId> Animals { get; }
    public IZoneCompositeListWriteAccess<
        ZoneBattleEncounterState,
        EntityId,
        EntityId
    > BattleEncounters { get; }

    /// <summary>Keyed by feed type, so one record per zone, whichever stage holds it.</summary>
    public IZoneCompositeListWriteAccess<
        ZoneAnimalFeedState,
        ZoneTypeNames.Key,
        EntityId
    > AnimalFeed { get; }
    public IZoneCompositeListWriteAccess<
        ZoneAnimalFeedingSlotState,
        EntityId,
        EntityId
    > AnimalFeedingSlots { get; }

    /// <summary>Keyed by dialog, so one record per zone, whichever stage holds it.</summary>
    public IZoneCompositeListWriteAccess<
        ZoneNpcDialogState,
        ZoneTypeNames.Key,
        EntityId
    > NpcDialogs { get; }
    public IZoneCompositeListWriteAccess<
        ZoneInvestedEnergyState,
        EntityId,
        EntityId
    > InvestedEnergy { get; }
    public IZoneCompositeListWriteAccess<
        ZoneConversionBuildingState,
        EntityId,
        EntityId
    > ConversionBuildings { get; }
    public IZoneCompositeListWriteAccess<ZoneQuestState, EntityId, EntityId> Quests { get; }
    public IZoneCompositeListWriteAccess<
        ZoneQuestGoalCounter,
        EntityId,
        EntityId
    > QuestGoalCounters { get; }
    public IZoneCompositeListWriteAccess<
        ZoneTraderState,
        EntityId,
        EntityId
    > TraderPurchases { get; }

    /// <summary>
    /// Add takes the item first and the stage second, both EntityId here, so swapped arguments
    /// still compile. Clear empties the set in every stage; RemoveIfPresent drops a single item
    /// without naming its stage.
    /// </summary>
    public IZoneCompositeSetWriteAccess<EntityId, EntityId> LootedEntities { get; }
    public IZoneCompositeSetWriteAccess<EntityId, EntityId> RemovedEntities { get; }
    public IZoneCompositeSetWriteAccess<EntityId, EntityId> ActiveEntities { get; }
    public IZoneCompositeSetWriteAccess<UnveilGroupId, EntityId> UnveiledGroups { get; }

    /// <summary>
    /// Views over one player list also carry IsDirty, SetClean and GetSerializableValue, which the
    /// per-stage interfaces do not have. The value to store is the list itself, so later writes
    /// show in it.
    /// </summary>
    public IZoneListWriteAccess<ZoneSkillState, ZoneTypeNames.Key> Skills { get; }
    public IZoneListWriteAccess<ZoneIntData, ZoneTypeNames.Key> StorageContent { get; }
    public IZoneListWriteAccess<
        ZoneBuildingInventoryState,
        ZoneTypeNames.Key
    > BuildingInventory { get; }
    public IZoneListWriteAccess<
        ZoneNewUnlocksGroupState,
        ZoneTypeNames.Group
    > NewBuildingGroups { get; }
    public IZoneListWriteAccess<ZoneLevelState, ZoneTypeNames.Key> Levels { get; }
    public IZoneListWriteAccess<ZoneStageMetaState, EntityId> StageData { get; }
    public IZoneListWriteAccess<ZoneProcessSpeedBoostState, EntityId> ProcessSpeedBoosts { get; }
    public IZoneListWriteAccess<
        ZoneProductionAmountBoostState,
        EntityId
    > ProductionAmountBoosts { get; }
    public IZoneListWriteAccess<ZoneOrderRewardBoostState, EntityId> OrderRewardBoosts { get; }
    public IZoneListWriteAccess<ZoneBuddyDropBoostState, EntityId> BuddyDropBoosts { get; }
    public IZoneListWriteAccess<
        ZonePurchaseHistoryState,
        ZoneTypeNames.Key
    > PurchaseHistory { get; }
    public IZoneListWriteAccess<ZoneRestrictionState, ZoneTypeNames.Key> Restrictions { get; }

    /// <summary>
    /// GetAll on this interface returns the held list and not a copy. Change the set through Add
    /// and Remove, so that the view's index stays in step with the list.
    /// </summary>
    public IZoneSetWriteAccess<ZoneTypeNames.Key> UnlockedFeatures { get; }
    /// <summary>
    /// Holds ids, whereas QueuedScriptedOrders holds whole order records, so an item of one set
    /// cannot be looked up directly in the other.
    /// </summary>
    public IZoneSetWriteAccess<EntityId> DeletedScriptedOrders { get; }
    public IZoneSetWriteAccess<EntityId> CompletedOrders { get; }

    /// <summary>Orders compare field by field, their inner lists by identity: find them by a record read from here.</summary>
    public IZoneSetWriteAccess<ZoneOrderConfigData> QueuedScriptedOrders { get; }
    public IZoneSetWriteAccess<ZoneTypeNames.Key> NewBuildings { get; }
    /// <summary>
    /// The quest sets do not update one another: adding an id to CompletedQuests leaves it in
    /// SeenReadyQuests and UnseenNewQuests until it is removed there.
    /// </summary>
    public IZoneSetWriteAccess<EntityId> SeenReadyQuests { get; }
    public IZoneSetWriteAccess<EntityId> UnseenNewQuests { get; }
    public IZoneSetWriteAccess<EntityId> UnseenCompletedQuestGoals { get; }
    public IZoneSetWriteAccess<EntityId> CompletedQuests { get; }
    public IZoneSetWriteAccess<ZonePremiumWorkerState> BoughtWorkers { get; }

    /// <summary>The player state's own list, taken when the views were made.</summary>
    public List<ZoneOrderBoardSlotState> OrderSlots { get; }

    /// <summary>The player state's own list, taken when the views were made.</summary>
    public List<ZoneBoatCrateState> BoatCrates { get; }

    /// <summary>Scheduled cinematics; the same one may be scheduled several times.</summary>
    public IZoneDuplicateKeysListWriteAccess<
        ZoneCinematicState,
        ZoneTypeEntityTouple
    > NewCinematics { get; }
}
