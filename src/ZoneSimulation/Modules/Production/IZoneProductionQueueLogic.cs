using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.ZoneSimulation.Modules.Production;

/// <summary>Reads an owner's productions as a queue that runs back to back.</summary>
public interface IZoneProductionQueueInfo
{
    bool HasFinishedProductions(EntityId entityId, DateTime atTime);

    bool HasRunningProduction(EntityId entityId, DateTime atTime);

    List<ProcessId> GetFinishedProductions(List<ProcessId> productions, DateTime atTime);

    List<ProcessId> GetQueuedProductions(List<ProcessId> productions, DateTime atTime);

    /// <summary>When a production added now would start.</summary>
    DateTime GetProductionQueueEndTime(List<ProcessId> productions, DateTime executionTime);

    /// <summary>Needs a running production.</summary>
    DateTime GetProductionEndTime(EntityId entityId, DateTime atTime);

    /// <summary>The first running production, or <see cref="ProcessId.Invalid"/>.</summary>
    ProcessId GetRunningProduction(List<ProcessId> productions, DateTime atTime);

    ProcessId GetRunningProduction(EntityId entityId, DateTime atTime);

    /// <summary>Needs a running production.</summary>
    DateTime GetProductionStartTime(List<ProcessId> productions, DateTime executionTime);
}

/// <summary>Adds, lines up, skips and collects queued productions; pays nothing itself.</summary>
public interface IZoneProductionQueueLogic : IZoneProductionQueueInfo
{
    ProcessId EnqueueProduction(EntityId entityId, ZoneTypeNames.Key itemToProduce);

    void RescheduleProductionQueue(EntityId entityId);

    void SkipTimer(EntityId entityId);

    void Collect(EntityId entityId);
}
