/*
 * Stores the records of new entities. Write carries out a CreationPlan in a fixed order: the base
 * records, those of the archetype, the construction step, and then the start-ups in other modules,
 * which can rely on the records being there. It makes no checks of its own and trusts that
 * PlanCreation has just made them. The small Create methods each add one kind of record, and the
 * public creation methods call several of them directly for things that need no plan.
 */
using System.Globalization;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.State;

namespace Brindor.ZoneSimulation.Modules.World;

public sealed partial class ZoneEntityManager
{
    /// <summary>Writes a checked plan, then runs the start-ups of the owning modules and the initial production.</summary>
    private void Write(CreationPlan plan)
    {
        // The encounter record goes in ahead of the entity's type and location.
        if (plan.Records.HasFlag(Extra.BattleEncounter))
        {
            _views.BattleEncounters.Add(
                new ZoneBattleEncounterState { EntityId = plan.Entity, StageId = plan.Stage },
                plan.Stage
            );
        }
        // Both branches write the same two records in opposite order: a feeding slot has its
        // location before its type is added, other entities the reverse.
        if (plan.Records.HasFlag(Extra.FeedingSlot))
        {
            CreateZoneLocationData(plan);
            CreateZoneTypeData(plan.Entity, plan.Type, plan.Stage);
        }
        else
        {
            CreateZoneTypeData(plan.Entity, plan.Type, plan.Stage);
            CreateZoneLocationData(plan);
        }
        WriteArchetypeRecords(plan);
        // Tests for null, not for zero: step 0 is an unstarted building and does get a record.
        if (plan.ConstructionStep is { } step)
        {
            CreateConstructionData(plan.Entity, step, plan.Stage);
        }
        if (plan.Records.HasFlag(Extra.Boat))
        {
            // The boat flag has no list in this class; BoatLogic sets up its own data once the
            // type and location exist.
            _locator.BoatLogic.InitializeData(plan.Entity);
        }
        // Runs after the slot, its production building and its feed store are stored.
        // CreateAnimalFeedingSlot clears the flag to leave this step out.
        if (plan.DistributeFeed)
        {
            UpdateFeedingSlots(plan.Entity);
        }
        UpdateProduction(plan);
    }

    /// <summary>
    /// Separate tests rather than an else chain, because flags combine: a feeding slot passes two
    /// of them and gets both a slot and a production building record.
    /// </summary>
    private void WriteArchetypeRecords(CreationPlan plan)
    {
        var (entity, stage) = (plan.Entity, plan.Stage);
        if (plan.Records.HasFlag(Extra.Animal))
        {
            CreateAnimalData(entity, plan.Type, stage);
        }
        if (plan.Records.HasFlag(Extra.AutoProduction))
        {
            CreateAutoProductionData(entity, stage);
        }
        if (plan.Records.HasFlag(Extra.ConversionBuilding))
        {
            // Moves the id sequence three times, once per slot. With the sequence at 41, slots 1
            // to 3 get processes 41, 42 and 43, the same ids that PlanCreation checked.
            CreateConversionBuildingData(entity, stage);
        }
        if (plan.Records.HasFlag(Extra.FeedingSlot))
        {
            CreateAnimalFeedingSlotData(entity, plan.NewFeedStore, stage);
        }
        if (plan.Records.HasFlag(Extra.ProductionBuilding))
        {
            CreateProductionBuildingData(entity, plan.ProductionSlots, stage);
        }
        if (plan.Records.HasFlag(Extra.ResourceFactory))
        {
            CreateResourceFactoryData(entity, stage);
        }
    }

    /// <summary>
    /// The stage argument is the one the record is filed under; the record itself does not hold it.
    /// Orders, stages and boosts pass the home stage.
    /// </summary>
    private void CreateZoneTypeData(EntityId entity, ZoneTypeNames.Key type, EntityId stage) =>
        _views.ZoneTypes.Add(new ZoneTypeState { EntityId = entity, ZoneType = type }, stage);

    /// <summary>
    /// The location was built in PlanCreation, so a pre-placed object already has its design cell
    /// and rotations in it.
    /// </summary>
    private void CreateZoneLocationData(CreationPlan plan) =>
        _views.Locations.Add(plan.Location, plan.Stage);

    /// <summary>
    /// Takes the place of a location record: ZoneLocationLogic follows ParentId to find the cell
    /// and the stage.
    /// </summary>
    private void CreateParentData(EntityId entity, EntityId parent, EntityId stage) =>
        _views.Parents.Add(new ZoneParentState { EntityId = entity, ParentId = parent }, stage);

    private void CreateConstructionData(EntityId entity, int step, EntityId stage) =>
        _views.Constructions.Add(
            new ZoneConstructionState { EntityId = entity, CurrentConstructionStep = step },
            stage
        );

    /// <summary>
    /// Slots is 1 for a feeding slot and otherwise the design's InitialSlotAmount.
    /// </summary>
    private void CreateProductionBuildingData(EntityId entity, int slots, EntityId stage) =>
        _views.ProductionBuildings.Add(
            new ZoneProductionBuildingState { ReferenceId = entity, UnlockedSlots = slots },
            stage
        );

    private void CreateAutoProductionData(EntityId entity, EntityId stage) =>
        _views.AutoProductions.Add(new ZoneAutoProductionState { ReferenceId = entity }, stage);

    /// <summary>The three cooldown processes come first, slot 1 to slot 3.</summary>
    private void CreateConversionBuildingData(EntityId entity, EntityId stage) =>
        _views.ConversionBuildings.Add(
            new ZoneConversionBuildingState
            {
                EntityId = entity,
                Slot1CooldownProcess = CreateProcess(entity, stage),
                Slot2CooldownProcess = CreateProcess(entity, stage),
                Slot3CooldownProcess = CreateProcess(entity, stage),
            },
            stage
        );

    private void CreateResourceFactoryData(EntityId entity, EntityId stage) =>
        _views.ResourceFactories.Add(new ZoneResourceFactoryState { ReferenceId = entity }, stage);

    /// <summary>Named after its type and its place among the animals of that type: Chicken0, Chicken1 and so on.</summary>
    private void CreateAnimalData(EntityId entity, ZoneTypeNames.Key type, EntityId stage)
    {
        // Asked after Write has added the type record, so the animal is already among those of its
        // type. The invariant culture keeps the name the same under any regional setting.
        var index = _locator.AnimalLogic.GetAnimalPurchaseOrderIndex(entity);
        _views.Animals.Add(
            new ZoneAnimalState
            {
                EntityId = entity,
                Name = type + index.ToString(CultureInfo.InvariantCulture),
            },
            stage
        );
    }

    /// <summary>The slot, and the feed store of its feed when no stage has one yet.</summary>
    private void CreateAnimalFeedingSlotData(
        EntityId entity,
        ZoneTypeNames.Key? newFeedStore,
        EntityId stage
    )
    {
        _views.AnimalFeedingSlots.Add(new ZoneAnimalFeedingSlotState { SlotId = entity }, stage);
        // Null when PlanCreation found a store for this feed; adding one regardless would
        // duplicate its key.
        if (newFeedStore is { } feed)
        {
            _views.AnimalFeed.Add(new ZoneAnimalFeedState { FeedType = feed }, stage);
        }
    }

    /// <summary>
    /// Uses the id of the process created just before, so RemoveProduction can clear both records
    /// with one key.
    /// </summary>
    private void CreateProductionData(EntityId entity, ProcessId processId, EntityId stage) =>
        _views.Productions.Add(
            new ZoneProductionState { EntityId = entity, ProcessId = processId },
            stage
        );

    /// <summary>
    /// Added without a stage to file it under, unlike the entity records, since the record
    /// describes the stage itself.
    /// </summary>
    private void CreateStageData(EntityId stageId, EntityId previousStageId) =>
        _views.StageData.Add(
            new ZoneStageMetaState { StageId = stageId, PreviousStage = previousStageId }
        );

    /// <summary>An idle process; its owner starts it later.</summary>
    private void CreateProcess(EntityId entityId, ProcessId processId, EntityId stageId) =>
        _views.Processes.Add(
            new ZoneProcessState { ProcessId = processId, EntityId = entityId },
            stageId
        );

    /// <summary>
    /// Nothing happens without an initial production, either because the design has none for this
    /// id or because the caller cleared it from the plan.
    /// </summary>
    private void UpdateProduction(CreationPlan plan)
    {
        if (plan.InitialProduction is { } initial)
        {
            _locator.ProductionLogic.SetupInitialProduction(plan.Entity, initial);
        }
    }

    /// <summary>
    /// Needs the slot and the feed store in place, which is why Write calls it after the archetype
    /// records.
    /// </summary>
    private void UpdateFeedingSlots(EntityId entity) =>
        _locator.AnimalFeedLogic.DistributeInitialFeedToSlots(entity);
}
