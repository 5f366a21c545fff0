/*
 * Creates entities, processes, productions, orders, stages and boosts, with the checks ahead of
 * the writes. Entities with a place in a stage go through PlanCreation, which works out and checks
 * their records, and then Write, which stores them. The smaller creations check their own keys and
 * call the record writers directly. A new id is first read from the character's IdSequence without
 * moving it, then checked, and taken with GetNewId afterwards, so a refused check leaves the
 * sequence as it was.
 */
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.DataAccess;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.State;

namespace Brindor.ZoneSimulation.Modules.World;

public sealed partial class ZoneEntityManager
{
    /// <summary>Conversion buildings keep one cooldown process per slot.</summary>
    private const int ConversionSlots = 3;

    public EntityId CreateEntityInStage(ZoneTypeNames.Key zoneType, EntityId stageId)
    {
        // A free reserved id costs no sequence value. When there is none, ThrowIfNoRuntimeId lets
        // only decorations with an incremental price go on to a runtime id.
        var reserved = FindFreeReservedId(zoneType);
        if (reserved.IsValid)
        {
            var plan = PlanCreation(reserved, zoneType, stageId);
            Write(plan);
            return reserved;
        }
        ThrowIfNoRuntimeId(zoneType);
        // The id is the next sequence value; every check runs against it before it is taken.
        var runtimeId = RuntimeIdOf(_locator.CharacterState.IdSequence);
        // The sequence still stands on the entity's own value here, so sequenceTaken is 1: process
        // ids checked by the plan start one later, where GetNewId will have left the sequence
        // before Write runs.
        var runtimePlan = PlanCreation(runtimeId, zoneType, stageId, sequenceTaken: 1);
        GetNewId();
        Write(runtimePlan);
        return runtimeId;
    }

    /// <summary>
    /// For an id the design already knows: type and stage come from the design lists, and the
    /// entity itself takes no sequence value.
    /// </summary>
    public void CreateEntityInStage(EntityId entityId)
    {
        var design = _locator.GameDesign;
        var type = design.ZoneTypes.Get(entityId).ZoneType;
        var stage = design.StageObjects.Get(entityId).StageId;
        Write(PlanCreation(entityId, type, stage));
    }

    /// <summary>Runs every check of creating an entity of the type in the stage, and changes nothing.</summary>
    public void ThrowIfCannotCreateEntityInStage(ZoneTypeNames.Key zoneType, EntityId stageId)
    {
        var reserved = FindFreeReservedId(zoneType);
        if (reserved.IsValid)
        {
            // The plan is dropped, as making it is what runs the checks.
            PlanCreation(reserved, zoneType, stageId);
            return;
        }
        ThrowIfNoRuntimeId(zoneType);
        PlanCreation(
            RuntimeIdOf(_locator.CharacterState.IdSequence),
            zoneType,
            stageId,
            sequenceTaken: 1
        );
    }

    public void CreateAnimalFeedingSlot(
        ZoneTypeNames.Key feedingSlotType,
        EntityId entityId,
        EntityId stageId
    )
    {
        // The archetype is passed in, so the records are those of a feeding slot whatever
        // archetype the type itself maps to.
        var plan = PlanCreation(
            entityId,
            feedingSlotType,
            stageId,
            archetype: ZoneArchetype.FeedingSlot
        );
        // With these two cleared, Write still stores the slot and a missing feed store, but skips
        // the feed distribution and the initial production.
        Write(plan with { DistributeFeed = false, InitialProduction = null });
    }

    public ProcessId CreateProcess(EntityId entityId, EntityId stageId)
    {
        ThrowIfNoBareIds(1);
        // Reads the value that GetNewId takes below. Nothing may move the sequence in between, or
        // the id stored and the id taken would differ.
        var processId = new ProcessId(_locator.CharacterState.IdSequence);
        ThrowIfPresent(_views.Processes, processId);
        GetNewId();
        CreateProcess(entityId, processId, stageId);
        return processId;
    }

    public ProcessId CreateProduction(EntityId entityId, EntityId stageId)
    {
        // The process and its production share one id, so one sequence value is enough and both
        // lists are checked for it.
        ThrowIfNoBareIds(1);
        var processId = new ProcessId(_locator.CharacterState.IdSequence);
        ThrowIfPresent(_views.Processes, processId);
        ThrowIfPresent(_views.Productions, processId);
        // The process goes first: it is the record whose stage is checked, and the two lists are apart.
        CreateProcess(entityId, processId, stageId);
        GetNewId();
        CreateProductionData(entityId, processId, stageId);
        return processId;
    }

    /// <summary>
    /// The item gets a type and a parent record but no location; ZoneLocationLogic derives its
    /// place from the parent. Its id comes from the sequence without a look for a reserved one.
    /// </summary>
    public EntityId CreateResourceFactoryItem(
        ZoneTypeNames.Key objType,
        EntityId resourceFactoryId,
        EntityId stageId
    )
    {
        var id = RuntimeIdOf(_locator.CharacterState.IdSequence);
        ThrowIfPresent(_views.ZoneTypes, id);
        ThrowIfPresent(_views.Parents, id);
        CreateZoneTypeData(id, objType, stageId);
        GetNewId();
        CreateParentData(id, resourceFactoryId, stageId);
        return id;
    }

    /// <summary>
    /// An order is nothing but this type record, which is what HasOrder and RemoveOrder work on.
    /// </summary>
    public void CreateOrder(EntityId entityId) =>
        CreateZoneTypeData(entityId, ZoneTypeNames.Key.OrderboardSlot, EntityIdConstants.HomeStage);

    public void CreateStage(EntityId stageId, EntityId previousStageId)
    {
        // Checked before the type record is written, so a duplicate stage does not leave a type
        // record without stage data.
        ThrowIfPresent(_views.StageData, stageId);
        CreateZoneTypeData(stageId, ZoneTypeNames.Key.Stages, EntityIdConstants.HomeStage);
        CreateStageData(stageId, previousStageId);
    }

    public void CreatePlayerCharacter(EntityId entityId, EntityId stageId) =>
        CreateZoneTypeData(entityId, ZoneTypeNames.Key.PlayerCharacter, stageId);

    public EntityId CreateProcessSpeedBoost(ZoneTypeNames.Key zoneType) =>
        CreateBoost(
            zoneType,
            _views.ProcessSpeedBoosts,
            static id => new ZoneProcessSpeedBoostState { EntityId = id }
        );

    public EntityId CreateProductionAmountBoost(ZoneTypeNames.Key zoneType) =>
        CreateBoost(
            zoneType,
            _views.ProductionAmountBoosts,
            static id => new ZoneProductionAmountBoostState { EntityId = id }
        );

    public EntityId CreateOrderRewardBoost(ZoneTypeNames.Key zoneType) =>
        CreateBoost(
            zoneType,
            _views.OrderRewardBoosts,
            static id => new ZoneOrderRewardBoostState { EntityId = id }
        );

    public EntityId CreateBuddyDropBoost(ZoneTypeNames.Key zoneType) =>
        CreateBoost(
            zoneType,
            _views.BuddyDropBoosts,
            static id => new ZoneBuddyDropBoostState { EntityId = id }
        );

    /// <summary>A boost takes two sequence values: its id, then its idle timer.</summary>
    private EntityId CreateBoost<TBoost>(
        ZoneTypeNames.Key zoneType,
        IZoneListWriteAccess<TBoost, EntityId> boosts,
        Func<EntityId, TBoost> create
    )
        where TBoost : struct
    {
        // With the sequence at 41, the boost becomes 41, its timer process 42, and the sequence
        // ends at 43. Asking for both values up front also keeps next + 1 from wrapping round to
        // 0.
        ThrowIfNoBareIds(2);
        var next = _locator.CharacterState.IdSequence;
        var id = new EntityId(next);
        var timer = new ProcessId(next + 1);
        ThrowIfPresent(_views.ZoneTypes, id);
        ThrowIfPresent(boosts, id);
        ThrowIfPresent(_views.Processes, timer);
        CreateZoneTypeData(id, zoneType, EntityIdConstants.HomeStage);
        GetNewId();
        boosts.Add(create(id));
        GetNewId();
        CreateProcess(id, timer, EntityIdConstants.HomeStage);
        return id;
    }

    private static void ThrowIfPresent<TData, TKey>(IZoneListReadAccess<TData, TKey> view, TKey key)
        where TData : struct
    {
        if (view.Contains(key))
        {
            throw ViewMessages.AlreadyExists<TData, TKey>(key);
        }
    }
}
