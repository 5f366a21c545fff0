/*
 * Turns the end of a zone process into at most one message that names the entity it belonged to.
 * PublishFinishEvent reads the running stage and hands it to a chain of classifiers, each of which
 * returns true to claim the process and false to pass it on. They recognise a process by its
 * entity's id, type, archetype or group, or by finding its id in the production or conversion
 * building records. The process record must still exist at the time of the call, since the entity
 * is looked up through it. Nothing is remembered between calls.
 */
using Brindor.Engine.Assets;
using Brindor.Engine.Diagnostics;
using Brindor.Foundation.Messaging.GameHub;
using Brindor.Game.Zone.Info;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Simulation;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Game.Processes;

/// <summary>
/// Tells what kind of timer a finished or skipped process was from its entity, and publishes that kind's message,
/// so that charts and screens never watch the process records themselves.
/// </summary>
public class ProcessFinishNotifier : DataAsset, IProcessFinishNotifier
{
    [field: Inject]
    public IInfoService InfoService { get; } = null!;

    [field: Inject]
    public IMessageHubService MessageHub { get; } = null!;

    /// <summary>
    /// ProcessService calls this for both endings. It catches and logs what is thrown here for a
    /// timer that ran out, but lets it through for a skip.
    /// </summary>
    public virtual void PublishFinishEvent(ProcessId processId, bool skipped)
    {
        // Without a running stage there is nothing to classify against, so the call throws instead
        // of losing the finish silently.
        var stage =
            InfoService?.Stage
            ?? throw new InvalidOperationException($"{nameof(ProcessFinishNotifier)} has no zone");
        // A process whose record is already gone has no entity to look up, so it is ignored
        // without an error.
        if (!stage.Process.HasProcessData(processId))
            return;
        // The first classifier that claims the process ends the walk, whether or not it has a message.
        var claimed =
            PublishPremiumWorkerProcessExpiredEvent(stage, processId, skipped)
            || PublishFarmCropGrownEvent(stage, processId, skipped)
            || PublishTaskBoardSkipTimerExpiredEvent(stage, processId, skipped)
            || PublishBoatSkipTimerExpiredEvent(stage, processId, skipped)
            || PublishProductionInBuildingFinishedEvent(stage, processId, skipped)
            || PublishAnimalProcessFinishedEvent(stage, processId, skipped)
            || PublishCollectionQuestCooldownFinishEvent(stage, processId)
            || PublishConversionBuildingSlotCooldownFinishEvent(stage, processId)
            || PublishStageCompleteTimerExpiredEvent(stage, processId)
            || PublishBoostTimerExpiredEvent(stage, processId);
        // An unclaimed process is only logged; no message goes out and the caller carries on.
        if (!claimed)
            EngineLog.LogError(
                "Can not find a handling for publishing the finish event. You probably forgot to handle it."
            );
    }

    private bool PublishPremiumWorkerProcessExpiredEvent(
        IZoneStageDataProvider stage,
        ProcessId processId,
        bool skipped
    )
    {
        // This entity is known by its fixed id, so it is claimed before the classifiers that need
        // a zone type, whose lookup fails for an entity without one.
        var entity = stage.Process.GetEntityId(processId);
        if (entity != EntityIdConstants.PremiumWorkers)
            return false;
        MessageHub.Publish(new PremiumWorkerTimeoutEvent(entity, skipped));
        return true;
    }

    private bool PublishFarmCropGrownEvent(
        IZoneStageDataProvider stage,
        ProcessId processId,
        bool skipped
    )
    {
        var entity = stage.Process.GetEntityId(processId);
        if (!TypeOf(stage, entity).HasArchetypeType(ZoneArchetype.FarmPlotType))
            return false;
        MessageHub.Publish(new FarmCropGrownEvent(entity, skipped));
        return true;
    }

    private bool PublishTaskBoardSkipTimerExpiredEvent(
        IZoneStageDataProvider stage,
        ProcessId processId,
        bool skipped
    )
    {
        var entity = stage.Process.GetEntityId(processId);
        if (TypeOf(stage, entity) != Key.OrderboardSlot)
            return false;
        MessageHub.Publish(new TaskBoardSkipTimerExpiredEvent(entity, skipped));
        return true;
    }

    private bool PublishBoatSkipTimerExpiredEvent(
        IZoneStageDataProvider stage,
        ProcessId processId,
        bool skipped
    )
    {
        var entity = stage.Process.GetEntityId(processId);
        if (!TypeOf(stage, entity).HasArchetypeType(ZoneArchetype.BoatType))
            return false;
        MessageHub.Publish(new BoatSkipTimerExpiredEvent(entity, skipped));
        return true;
    }

    private bool PublishProductionInBuildingFinishedEvent(
        IZoneStageDataProvider stage,
        ProcessId processId,
        bool skipped
    )
    {
        // The process is matched through the production records because the message also needs the
        // produced type, which the record holds.
        foreach (var production in stage.Production.Data)
        {
            if (production.ProcessId != processId)
                continue;
            var entity = production.EntityId;
            // A matching record whose entity is none of these three kinds is not claimed here,
            // which leaves an animal's production to the next classifier.
            if (
                stage.ProductionBuilding.Data.Contains(entity)
                || stage.AutoProduction.Data.Contains(entity)
                || stage.ResourceFactory.IsResourceFactory(entity)
            )
            {
                MessageHub.Publish(
                    new ProductionFinishedEvent(entity, production.ProducedType, skipped)
                );
                return true;
            }
        }
        return false;
    }

    private bool PublishAnimalProcessFinishedEvent(
        IZoneStageDataProvider stage,
        ProcessId processId,
        bool skipped
    )
    {
        // Animals share the production records with buildings, so the owner is checked along with
        // the process id.
        foreach (var production in stage.Production.Data)
        {
            if (
                production.ProcessId != processId
                || !stage.Animal.Data.Contains(production.EntityId)
            )
                continue;
            MessageHub.Publish(new AnimalProcessFinishedEvent(production.EntityId, skipped));
            return true;
        }
        return false;
    }

    /// <summary>
    /// Claims the process without publishing, which keeps a collection quest's cooldown from being
    /// logged as unhandled.
    /// </summary>
    private static bool PublishCollectionQuestCooldownFinishEvent(
        IZoneStageDataProvider stage,
        ProcessId processId
    ) => TypeOf(stage, stage.Process.GetEntityId(processId)) == Key.CollectionQuests;

    private bool PublishConversionBuildingSlotCooldownFinishEvent(
        IZoneStageDataProvider stage,
        ProcessId processId
    )
    {
        var entity = stage.Process.GetEntityId(processId);
        // An entity without a conversion record is passed on to the later classifiers.
        if (stage.ConversionBuildings.Data.TryGet(entity) is not { } building)
            return false;
        // The order here sets the published slot index, counted from 0: a match with
        // Slot2CooldownProcess gives 1. ConversionProgressItemView compares that index with its
        // own, so reordering would refresh the wrong slot.
        ProcessId[] slots =
        [
            building.Slot1CooldownProcess,
            building.Slot2CooldownProcess,
            building.Slot3CooldownProcess,
        ];
        var slot = Array.IndexOf(slots, processId);
        // IndexOf gives -1 when the building's process is not one of its slot cooldowns, so it
        // stays unclaimed here.
        if (slot < 0)
            return false;
        MessageHub.Publish(new ConversionBuildingSlotCooldownFinishedEvent(entity, slot));
        return true;
    }

    private bool PublishStageCompleteTimerExpiredEvent(
        IZoneStageDataProvider stage,
        ProcessId processId
    )
    {
        var entity = stage.Process.GetEntityId(processId);
        if (!TypeOf(stage, entity).IsInGroup(ZoneTypeNames.Group.Stage))
            return false;
        // This message has no skipped flag, so listeners cannot tell a skip from a timer that ran
        // out.
        MessageHub.Publish(new StageCompleteTimerExpiredEvent(entity));
        return true;
    }

    /// <summary>
    /// Claims boosters without a message, as for collection quests. It is the last in the chain, so
    /// a false here leads to the logged error.
    /// </summary>
    private static bool PublishBoostTimerExpiredEvent(
        IZoneStageDataProvider stage,
        ProcessId processId
    ) => TypeOf(stage, stage.Process.GetEntityId(processId)).IsInGroup(ZoneTypeNames.Group.Booster);

    // The simulation's own error names an entity without a type; it reaches the caller.
    private static Key TypeOf(IZoneStageDataProvider stage, EntityId entity) =>
        stage.ZoneType.Get(entity);
}
