/*
 * Keeps one record per process and derives each state by comparing a given time with the record's
 * start and its computed end. Start, Skip and RescheduleProcess change the record, store it and
 * then publish an event, so listeners can read the new values. Almost all answers pass through
 * EndOf, which asks the boost logic for the current speed, so the same record can give another end
 * later. Start and reschedule take their time from the caller, while Skip uses the executing
 * action's time.
 */
using System.Globalization;
using Brindor.ZoneSimulation.DataAccess;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Simulation;
using Brindor.ZoneSimulation.State;

namespace Brindor.ZoneSimulation.Modules.Processes;

/// <summary>The zone's timers: whether a process is scheduled, running or finished is computed from its record.</summary>
/// <remarks>
/// The end is start + boosted duration - skipped time, recomputed on every read, so boosts that start or stop later
/// move it without a write. Records are created and removed by the entity manager only.
/// </remarks>
public sealed class ZoneProcessLogic(
    IZoneLocator locator,
    IZoneCompositeListWriteAccess<ZoneProcessState, ProcessId, EntityId> data
) : IZoneProcessLogic
{
    /// <summary>
    /// A speed modifier of 100 leaves the duration unchanged.
    /// </summary>
    private const long PercentBase = 100;

    public IZoneCompositeListWriteAccess<ZoneProcessState, ProcessId, EntityId> Data => data;

    /// <summary>
    /// Holders of the read interface get the same store, typed for reading only.
    /// </summary>
    IZoneListReadAccess<ZoneProcessState, ProcessId> IZoneProcessDataProvider.Data => data;

    public EntityId GetEntityId(ProcessId processId) => data.Get(processId).EntityId;

    /// <summary>
    /// Scans the whole list and counts matches, because an entity can own several processes; none
    /// or more than one throws. Use GetProcessIds where several, or none, are expected.
    /// </summary>
    public ProcessId GetProcessId(EntityId entityId)
    {
        var count = 0;
        var found = ProcessId.Invalid;
        foreach (var record in data.GetList())
        {
            if (record.EntityId == entityId)
            {
                count++;
                found = record.ProcessId;
            }
        }
        return count switch
        {
            0 => throw new ZoneSimulationException("Cannot find any process for: " + entityId),
            1 => found,
            _ => throw new ZoneSimulationException(
                "Cannot find unique process for: "
                    + entityId
                    + ", because there are running several"
            ),
        };
    }

    public List<ProcessId> GetProcessIds(EntityId entityId)
    {
        var ids = new List<ProcessId>();
        foreach (var record in data.GetList())
        {
            if (record.EntityId == entityId)
            {
                ids.Add(record.ProcessId);
            }
        }
        return ids;
    }

    public bool HasProcessData(ProcessId processId) => data.Contains(processId);

    public bool IsScheduled(ProcessId processId, DateTime time) =>
        data.TryGet(processId) is { } record && record.StartTime > time;

    /// <summary>
    /// Stays true after the process has ended; IsRunning also tests the end.
    /// </summary>
    public bool IsStarted(ProcessId processId, DateTime time) =>
        data.TryGet(processId) is { } record && record.StartTime <= time;

    /// <summary>
    /// The start is inclusive and the end exclusive: a run from 10:00 to 10:10 is running at 10:00
    /// and finished at 10:10. A zero duration is therefore never running.
    /// </summary>
    public bool IsRunning(ProcessId processId, DateTime time) =>
        data.TryGet(processId) is { } record && record.StartTime <= time && EndOf(record) > time;

    public bool IsFinished(ProcessId processId, DateTime time) =>
        data.TryGet(processId) is not { } record || EndOf(record) <= time;

    public TimeSpan GetTimeUntilProcessFinished(ProcessId processId, DateTime baseTime) =>
        EndOf(data.Get(processId)) - baseTime;

    public TimeSpan GetProcessDuration(ProcessId processId) => BoostedDuration(data.Get(processId));

    public TimeSpan GetRawDuration(ProcessId processId) => data.Get(processId).Duration;

    public DateTime GetStartTime(ProcessId processId) => data.Get(processId).StartTime;

    public DateTime GetEndTime(ProcessId processId) => EndOf(data.Get(processId));

    public void Start(ProcessId processId, DateTime startTime, TimeSpan duration)
    {
        var record = data.Get(processId);
        // Rejected before the record is touched. Zero is allowed and gives a process that is
        // finished at its start.
        if (duration < TimeSpan.Zero)
        {
            throw new ZoneSimulationException(
                string.Format(
                    CultureInfo.InvariantCulture,
                    "Can not schedule a process with a negative duration {0} {1}, {2}",
                    duration,
                    processId,
                    record.EntityId
                )
            );
        }
        record.StartTime = startTime;
        record.Duration = duration;
        // Without this reset, time skipped in an earlier run would shorten the new one.
        record.SkippedTime = TimeSpan.Zero;
        Announce(record);
    }

    /// <summary>
    /// Works only for an entity that owns exactly one process, as GetProcessId throws otherwise.
    /// </summary>
    public void Start(EntityId entityId, DateTime startTime, TimeSpan duration) =>
        Start(GetProcessId(entityId), startTime, duration);

    public void Skip(ProcessId processId)
    {
        var now = locator.GetCurrentActionExecutionTime();
        var record = data.Get(processId);
        var end = EndOf(record);
        if (!(record.StartTime <= now && end > now))
        {
            throw new ZoneSimulationException(
                string.Format(
                    CultureInfo.InvariantCulture,
                    "Cannot skip process cycle because it´s not in running state {0}, {1}, End time: {2}, Current time: {3}",
                    record.EntityId,
                    processId,
                    end,
                    now
                )
            );
        }
        // Added to what an earlier skip cut off, so that a skipped process always ends at the moment of the skip.
        record.SkippedTime += end - now;
        data.Set(record);
        locator.MessageHub.Publish(new ZoneProcessSkippedEvent(processId));
    }

    /// <summary>
    /// The boost lookup depends on the start time, so the boosted length may differ after the move
    /// even though the raw duration stays.
    /// </summary>
    public void RescheduleProcess(ProcessId processId, DateTime startTime)
    {
        var record = data.Get(processId);
        record.StartTime = startTime;
        Announce(record);
    }

    private void Announce(ZoneProcessState record)
    {
        // Stored before publishing, so a listener that queries the process sees the new run.
        data.Set(record);
        locator.MessageHub.Publish(new ZoneProcessScheduledEvent(record.ProcessId, EndOf(record)));
    }

    private DateTime EndOf(ZoneProcessState record) =>
        record.StartTime + BoostedDuration(record) - record.SkippedTime;

    private TimeSpan BoostedDuration(ZoneProcessState record)
    {
        var modifier = locator.BoostLogic.GetProcessSpeedModifier(
            record.EntityId,
            record.StartTime,
            record.Duration
        );
        // Guards the division below; a negative modifier would also put the end before the start.
        if (modifier <= 0)
        {
            throw new ZoneSimulationException(
                string.Format(
                    CultureInfo.InvariantCulture,
                    "Speed modifier {0} of {1} must be positive",
                    modifier,
                    record.ProcessId
                )
            );
        }
        // Multiplies before dividing to keep precision: 60 minutes at modifier 200 becomes 60 *
        // 100 / 200 = 30 minutes. Fractions of a tick are dropped, and a duration too large to
        // multiply throws instead of wrapping.
        return TimeSpan.FromTicks(checked(record.Duration.Ticks * PercentBase) / modifier);
    }
}
