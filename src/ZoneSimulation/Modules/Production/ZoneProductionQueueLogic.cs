using System.Globalization;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Simulation;
using Brindor.ZoneSimulation.State.Events;

namespace Brindor.ZoneSimulation.Modules.Production;

/// <summary>Runs an owner's productions back to back in their stored order and collects them oldest first.</summary>
/// <remarks>Keeps nothing of its own: the queue is the owner's production records and their process times.</remarks>
public sealed class ZoneProductionQueueLogic(IZoneLocator locator) : IZoneProductionQueueLogic
{
    public ProcessId EnqueueProduction(EntityId entityId, ZoneTypeNames.Key itemToProduce)
    {
        var now = locator.GetCurrentActionExecutionTime();
        var start = GetProductionQueueEndTime(Productions(entityId), now);
        var stage = locator.LocationLogic.GetLocationData(entityId).StageId;
        // Tested before the records exist, so a refused recipe leaves no empty production behind.
        ProductionRules.ValidRecipe(locator, itemToProduce, entityId);
        var processId = locator.EntityManager.CreateProduction(entityId, stage);
        locator.ProductionLogic.Create(processId, itemToProduce);
        locator.ProductionLogic.Start(processId, start);
        locator.MessageHub.Publish(new ZoneProductionScheduledEvent(entityId, itemToProduce));
        return processId;
    }

    public void RescheduleProductionQueue(EntityId entityId)
    {
        var now = locator.GetCurrentActionExecutionTime();
        var productions = Productions(entityId);
        var running = GetRunningProduction(productions, now);
        var queued = GetQueuedProductions(productions, now);
        var next = now;
        if (running.IsValid && QueueEnd(running) > now)
        {
            next = QueueEnd(running);
        }
        foreach (var processId in queued)
        {
            locator.ProductionLogic.RescheduleProduction(processId, next);
            next += locator.ProductionLogic.GetProductionDuration(processId);
        }
    }

    public void SkipTimer(EntityId entityId)
    {
        var now = locator.GetCurrentActionExecutionTime();
        var running = GetRunningProduction(Productions(entityId), now);
        if (!running.IsValid)
        {
            throw new ZoneSimulationException("Nothing in production");
        }
        locator.ProductionLogic.SkipTimer(running);
        var queued = GetQueuedProductions(Productions(entityId), now);
        if (queued.Count > 0)
        {
            locator.ProductionLogic.RescheduleProduction(queued[0], now);
        }
        RescheduleProductionQueue(entityId);
    }

    public void Collect(EntityId entityId)
    {
        var now = locator.GetCurrentActionExecutionTime();
        var productions = Productions(entityId);
        if (GetFinishedProductions(productions, now).Count == 0)
        {
            throw new ZoneSimulationException(
                string.Format(
                    CultureInfo.InvariantCulture,
                    "Cannot collect production, because no productions are ready ({0} queued)",
                    productions.Count
                )
            );
        }
        var oldest = productions[0];
        var loot = locator.ProductionLogic.GetProductionLoot(oldest);
        ProductionRules.RefuseNegativeLoot(entityId, loot.ZoneType, loot.Value);
        locator.ProductionLogic.Collect(oldest);
        locator.EntityManager.RemoveProduction(oldest);
        locator.MessageHub.Publish(new ZoneLootCollectedEvent(entityId, loot.ZoneType, loot.Value));
    }

    public bool HasFinishedProductions(EntityId entityId, DateTime atTime) =>
        GetFinishedProductions(Productions(entityId), atTime).Count > 0;

    public bool HasRunningProduction(EntityId entityId, DateTime atTime) =>
        GetRunningProduction(entityId, atTime).IsValid;

    public List<ProcessId> GetFinishedProductions(List<ProcessId> productions, DateTime atTime) =>
        productions.FindAll(p => locator.ProductionLogic.IsFinished(p, atTime));

    public List<ProcessId> GetQueuedProductions(List<ProcessId> productions, DateTime atTime) =>
        productions.FindAll(p => locator.ProductionLogic.IsScheduled(p, atTime));

    public DateTime GetProductionQueueEndTime(List<ProcessId> productions, DateTime executionTime)
    {
        var queued = GetQueuedProductions(productions, executionTime);
        if (queued.Count > 0)
        {
            return QueueEnd(queued[^1]);
        }
        var running = GetRunningProduction(productions, executionTime);
        return running.IsValid ? QueueEnd(running) : executionTime;
    }

    public DateTime GetProductionEndTime(EntityId entityId, DateTime atTime) =>
        QueueEnd(GetRunningProduction(entityId, atTime));

    public ProcessId GetRunningProduction(List<ProcessId> productions, DateTime atTime) =>
        productions.Find(p => locator.ProductionLogic.IsRunning(p, atTime));

    public ProcessId GetRunningProduction(EntityId entityId, DateTime atTime) =>
        GetRunningProduction(Productions(entityId), atTime);

    public DateTime GetProductionStartTime(List<ProcessId> productions, DateTime executionTime) =>
        locator.ProductionLogic.GetStartTime(GetRunningProduction(productions, executionTime));

    private List<ProcessId> Productions(EntityId entityId) =>
        locator.ProductionLogic.GetAllProductions(entityId);

    // Skipped time is left out on purpose: the queue lines up behind the planned end.
    private DateTime QueueEnd(ProcessId processId) =>
        locator.ProductionLogic.GetStartTime(processId)
        + locator.ProductionLogic.GetProductionDuration(processId);
}
