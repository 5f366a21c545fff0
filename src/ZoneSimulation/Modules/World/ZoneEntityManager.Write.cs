using System.Globalization;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.State;

namespace Brindor.ZoneSimulation.Modules.World;

public sealed partial class ZoneEntityManager
{
    /// <summary>Writes a checked plan, then runs the start-ups of the owning modules and the initial production.</summary>
    private void Write(CreationPlan plan)
    {
        var (entity, stage) = (plan.Entity, plan.Stage);
        if (plan.Records.HasFlag(Extra.BattleEncounter))
        {
            _views.BattleEncounters.Add(
                new ZoneBattleEncounterState { EntityId = entity, StageId = stage },
                stage
            );
        }
        if (plan.Records.HasFlag(Extra.FeedingSlot))
        {
            _views.Locations.Add(plan.Location, stage);
            AddType(plan);
        }
        else
        {
            AddType(plan);
            _views.Locations.Add(plan.Location, stage);
        }
        WriteArchetypeRecords(plan);
        if (plan.ConstructionStep is { } step)
        {
            _views.Constructions.Add(
                new ZoneConstructionState { EntityId = entity, CurrentConstructionStep = step },
                stage
            );
        }
        if (plan.Records.HasFlag(Extra.Boat))
        {
            _locator.BoatLogic.InitializeData(entity);
        }
        if (plan.DistributeFeed)
        {
            _locator.AnimalFeedLogic.DistributeInitialFeedToSlots(entity);
        }
        if (plan.InitialProduction is { } initial)
        {
            _locator.ProductionLogic.SetupInitialProduction(entity, initial);
        }
    }

    private void AddType(CreationPlan plan) =>
        _views.ZoneTypes.Add(
            new ZoneTypeState { EntityId = plan.Entity, ZoneType = plan.Type },
            plan.Stage
        );

    private void WriteArchetypeRecords(CreationPlan plan)
    {
        var (entity, stage) = (plan.Entity, plan.Stage);
        if (plan.Records.HasFlag(Extra.Animal))
        {
            var index = _locator.AnimalLogic.GetAnimalPurchaseOrderIndex(entity);
            _views.Animals.Add(
                new ZoneAnimalState
                {
                    EntityId = entity,
                    Name = plan.Type + index.ToString(CultureInfo.InvariantCulture),
                },
                stage
            );
        }
        if (plan.Records.HasFlag(Extra.AutoProduction))
        {
            _views.AutoProductions.Add(new ZoneAutoProductionState { ReferenceId = entity }, stage);
        }
        if (plan.Records.HasFlag(Extra.ConversionBuilding))
        {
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
        }
        if (plan.Records.HasFlag(Extra.FeedingSlot))
        {
            _views.AnimalFeedingSlots.Add(
                new ZoneAnimalFeedingSlotState { SlotId = entity },
                stage
            );
            if (plan.NewFeedStore is { } feed)
            {
                _views.AnimalFeed.Add(new ZoneAnimalFeedState { FeedType = feed }, stage);
            }
        }
        if (plan.Records.HasFlag(Extra.ProductionBuilding))
        {
            _views.ProductionBuildings.Add(
                new ZoneProductionBuildingState
                {
                    ReferenceId = entity,
                    UnlockedSlots = plan.ProductionSlots,
                },
                stage
            );
        }
        if (plan.Records.HasFlag(Extra.ResourceFactory))
        {
            _views.ResourceFactories.Add(
                new ZoneResourceFactoryState { ReferenceId = entity },
                stage
            );
        }
    }
}
