/*
 * Works out what creating an entity will write, and refuses it before anything is written.
 * RecordsOf turns the archetype into Extra flags; PlanCreation uses them to pick the lists that
 * must not hold the id yet and the design values to read. The result is a CreationPlan for Write
 * to carry out. Planning does not move the id sequence, so it can also be run just for its checks.
 * A plan holds good while the lists and the sequence stay put, apart from the values announced in
 * sequenceTaken.
 */
using System.Globalization;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Config.Stages;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.State;

namespace Brindor.ZoneSimulation.Modules.World;

public sealed partial class ZoneEntityManager
{
    /// <summary>Which records an entity of each archetype gets, beside its type and location.</summary>
    [Flags]
    private enum Extra
    {
        /// <summary>
        /// Each record kind is a bit of its own, so kinds combine: a conversion building is 8 | 1 =
        /// 9, and HasFlag finds both parts. A further kind needs the next free bit, 512.
        /// </summary>
        None = 0,
        Construction = 1,
        Animal = 2,
        AutoProduction = 4,
        ConversionBuilding = 8,
        ProductionBuilding = 16,
        ResourceFactory = 32,
        FeedingSlot = 64,
        BattleEncounter = 128,
        Boat = 256,
    }

    /// <summary>Everything a creation writes, worked out and checked before the first write.</summary>
    private sealed record CreationPlan(
        EntityId Entity,
        ZoneTypeNames.Key Type,
        EntityId Stage,
        Extra Records,
        ZoneLocationState Location,
        int? ConstructionStep,
        int ProductionSlots,
        ZoneTypeNames.Key? NewFeedStore,
        bool DistributeFeed,
        ZoneInitialProductionConfig? InitialProduction
    );

    /// <summary>
    /// Archetypes without extra records are named and give Extra.None, while an unlisted one
    /// throws. A new archetype must therefore be added here before its entities can be created.
    /// </summary>
    private static Extra RecordsOf(ZoneArchetype archetype) =>
        archetype switch
        {
            ZoneArchetype.Animals => Extra.Animal,
            ZoneArchetype.AutoProduction => Extra.AutoProduction | Extra.Construction,
            ZoneArchetype.BattleEncounter => Extra.BattleEncounter,
            ZoneArchetype.Blocker
            or ZoneArchetype.Collectable
            or ZoneArchetype.DynamiteType
            or ZoneArchetype.Scenery
            or ZoneArchetype.SpawnPoint
            or ZoneArchetype.Trader
            or ZoneArchetype.TreasureChest
            or ZoneArchetype.HintObject
            or ZoneArchetype.TotemPole
            or ZoneArchetype.None => Extra.None,
            ZoneArchetype.BoatType => Extra.Boat,
            ZoneArchetype.ConversionBuilding => Extra.ConversionBuilding | Extra.Construction,
            ZoneArchetype.Decoration
            or ZoneArchetype.FarmPlotType
            or ZoneArchetype.MiniProject
            or ZoneArchetype.ServiceBuilding
            or ZoneArchetype.WorkersBuilding => Extra.Construction,
            ZoneArchetype.FeedingSlot => Extra.FeedingSlot | Extra.ProductionBuilding,
            ZoneArchetype.ProductionBuilding => Extra.ProductionBuilding | Extra.Construction,
            ZoneArchetype.ResourceFactoryType => Extra.ResourceFactory | Extra.Construction,
            _ => throw InvalidArchetype(archetype),
        };

    /// <summary>
    /// Shared with ThrowIfNotRemovable, which throws it for archetypes that may not be removed.
    /// </summary>
    private static ZoneSimulationException InvalidArchetype(ZoneArchetype archetype) =>
        new(
            string.Format(
                CultureInfo.InvariantCulture,
                "Invalid switch case value: {0}.{1}",
                nameof(ZoneArchetype),
                archetype
            )
        );

    /// <summary>Checks a creation and works out its records; <paramref name="sequenceTaken"/> sequence values go to the caller first.</summary>
    private CreationPlan PlanCreation(
        EntityId entityId,
        ZoneTypeNames.Key type,
        EntityId stageId,
        uint sequenceTaken = 0,
        ZoneArchetype? archetype = null
    )
    {
        var records = RecordsOf(archetype ?? type.GetArchetype());
        var design = _locator.GameDesign;
        // A pre-placed object takes its stage, cell and rotations from the design. Anything else
        // starts with just the stage passed in, its cell and rotations left unset.
        var placed = design.StageObjects.TryGet(entityId);
        var location = placed is { } config
            ? new ZoneLocationState
            {
                EntityId = entityId,
                StageId = config.StageId,
                X = config.X,
                Y = config.Y,
                FootprintRotation = config.FootprintRotation,
                ViewRotation = config.ViewRotation,
            }
            : new ZoneLocationState { EntityId = entityId, StageId = stageId };

        ThrowIfPresent(_views.ZoneTypes, entityId);
        ThrowIfPresent(_views.Locations, entityId);
        // Null means that no construction record is written, either because the archetype has none
        // or because ConstructionStepOf finds nothing left to build.
        int? step = records.HasFlag(Extra.Construction) ? ConstructionStepOf(type, placed) : null;
        if (step is not null)
        {
            ThrowIfPresent(_views.Constructions, entityId);
        }
        if (records.HasFlag(Extra.Animal))
        {
            ThrowIfPresent(_views.Animals, entityId);
        }
        if (records.HasFlag(Extra.AutoProduction))
        {
            ThrowIfPresent(_views.AutoProductions, entityId);
        }
        if (records.HasFlag(Extra.ResourceFactory))
        {
            ThrowIfPresent(_views.ResourceFactories, entityId);
        }
        if (records.HasFlag(Extra.BattleEncounter))
        {
            ThrowIfPresent(_views.BattleEncounters, entityId);
        }
        if (records.HasFlag(Extra.ConversionBuilding))
        {
            ThrowIfPresent(_views.ConversionBuildings, entityId);
            // Covers the values the caller takes first as well as the three slots, so the sums
            // below cannot overflow.
            ThrowIfNoBareIds(sequenceTaken + ConversionSlots);
            // Must match the ids that CreateProcess will take during Write. With the sequence at
            // 41 and sequenceTaken 1, the checked process ids are 42, 43 and 44.
            var first = _locator.CharacterState.IdSequence + sequenceTaken;
            for (var slot = 0u; slot < ConversionSlots; slot++)
            {
                ThrowIfPresent(_views.Processes, new ProcessId(first + slot));
            }
        }
        var slots = 0;
        ZoneTypeNames.Key? feedStore = null;
        if (records.HasFlag(Extra.FeedingSlot))
        {
            ThrowIfPresent(_views.AnimalFeedingSlots, entityId);
            var feed = _locator.AnimalFeedLogic.GetRecipeForSlot(type).ProducedGood;
            // Feed stores are kept per feed type, not per slot. Null tells Write that the store
            // exists, so a second slot for the same feed does not add it again.
            feedStore = _views.AnimalFeed.Contains(feed) ? null : feed;
            // A feeding slot has the ProductionBuilding flag too, but its single slot is fixed
            // here; the else keeps it from being looked up among the design's production
            // buildings.
            slots = 1;
        }
        else if (records.HasFlag(Extra.ProductionBuilding))
        {
            slots = design.ProductionBuildings.Get(type).InitialSlotAmount;
        }
        if (records.HasFlag(Extra.ProductionBuilding))
        {
            ThrowIfPresent(_views.ProductionBuildings, entityId);
        }
        // The initial production is null for an entity the design lists none for, and Write then
        // skips that step.
        return new CreationPlan(
            entityId,
            type,
            stageId,
            records,
            location,
            step,
            slots,
            feedStore,
            records.HasFlag(Extra.FeedingSlot),
            design.InitialProductions.TryGet(entityId)
        );
    }

    /// <summary>A pre-placed object may start part-built or finished; a finished one gets no record.</summary>
    private int? ConstructionStepOf(ZoneTypeNames.Key type, ZoneWorldObjectConfig? placed)
    {
        // A type without construction steps needs no building, so it gets no record.
        if (_locator.GameDesign.ConstructionSteps.TryGet(type) is not { } steps)
        {
            return null;
        }
        // Objects that are not pre-placed start at step 0. With three steps, a placed stage of 1
        // gives 1, while 3 is past the last index and gives null, meaning finished.
        var step = placed?.ConstructionStage ?? 0;
        return step < steps.Steps.Count ? step : null;
    }
}
