using Brindor.ZoneSimulation.DataAccess;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.State;

namespace Brindor.ZoneSimulation.Modules.Processes;

/// <summary>Reads timed processes: scheduled before their start, running until their end, finished from then on.</summary>
/// <remarks>The four state tests never fail on an unknown process; a missing process counts as finished.</remarks>
public interface IZoneProcessDataProvider
{
    IZoneListReadAccess<ZoneProcessState, ProcessId> Data { get; }

    EntityId GetEntityId(ProcessId processId);

    /// <summary>The one process owned by the entity.</summary>
    ProcessId GetProcessId(EntityId entityId);

    /// <summary>A new list of the entity's processes, in creation order.</summary>
    List<ProcessId> GetProcessIds(EntityId entityId);

    bool HasProcessData(ProcessId processId);

    bool IsScheduled(ProcessId processId, DateTime time);

    bool IsStarted(ProcessId processId, DateTime time);

    bool IsRunning(ProcessId processId, DateTime time);

    bool IsFinished(ProcessId processId, DateTime time);

    /// <summary>End minus <paramref name="baseTime"/>; negative once the end has passed.</summary>
    TimeSpan GetTimeUntilProcessFinished(ProcessId processId, DateTime baseTime);

    /// <summary>The duration after speed boosts.</summary>
    TimeSpan GetProcessDuration(ProcessId processId);

    TimeSpan GetRawDuration(ProcessId processId);

    DateTime GetStartTime(ProcessId processId);

    DateTime GetEndTime(ProcessId processId);
}

/// <summary>Starts, skips and moves timed processes.</summary>
public interface IZoneProcessLogic : IZoneProcessDataProvider
{
    new IZoneCompositeListWriteAccess<ZoneProcessState, ProcessId, EntityId> Data { get; }

    /// <summary>Starts or restarts a run.</summary>
    void Start(ProcessId processId, DateTime startTime, TimeSpan duration);

    void Start(EntityId entityId, DateTime startTime, TimeSpan duration);

    /// <summary>Ends a running process at the executing action's time.</summary>
    void Skip(ProcessId processId);

    /// <summary>Moves a run to another start, keeping its duration and skipped time.</summary>
    void RescheduleProcess(ProcessId processId, DateTime startTime);
}
