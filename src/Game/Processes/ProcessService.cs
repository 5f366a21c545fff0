using Brindor.Foundation.Logging;
using Brindor.Foundation.Messaging.GameHub;
using Brindor.Game.Zone.Info;
using Brindor.Modules.Services.Base;
using Brindor.Modules.Services.TimedTasks;
using Brindor.Modules.Services.TimeProvider;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Modules.Processes;

namespace Brindor.Game.Processes;

/// <summary>
/// Keeps one timed task on the game clock per pending process of the zone and announces its end, or its skip at
/// once, through <see cref="ZoneProcessFinishedEvent"/> and the finish notifier.
/// </summary>
public sealed class ProcessService
    : BaseService<ProcessService.ProcessServiceState>,
        IProcessService
{
    private Action<TimedTask>? _onProcessFinished;

    [field: Inject]
    public IMessageHubService MessageHub { get; } = null!;

    [field: Inject]
    public ITimedTaskService TimeTaskService { get; } = null!;

    [field: Inject]
    public IInfoService InfoService { get; } = null!;

    [field: Inject]
    public ITimeProvider TimeService { get; } = null!;

    [field: Inject]
    public IProcessFinishNotifier ProcessFinishNotifier { get; } = null!;

    protected override void StartService()
    {
        _onProcessFinished = OnProcessFinished;
        MessageHub.Subscribe<ZoneProcessScheduledEvent>(OnProcessStart, this);
        MessageHub.Subscribe<ZoneProcessSkippedEvent>(OnProcessSkipped, this);
        var now = TimeService.GetDateTimeNow();
        var processes = Processes;
        foreach (var process in processes.Data.ToList())
        {
            // A queued process that has not started yet is scheduled too, so its end is announced.
            var remaining = processes.GetTimeUntilProcessFinished(process.ProcessId, now);
            if (remaining > TimeSpan.Zero)
                Schedule(process.ProcessId, now + remaining);
        }
    }

    protected override void StopService()
    {
        MessageHub.UnsubscribeAll(this);
        foreach (var task in State.StartedTasks.Values.ToList())
        {
            var pending = task;
            TimeTaskService.RemoveTask(ref pending);
        }
        State.StartedTasks.Clear();
        _onProcessFinished = null;
    }

    private void OnProcessStart(ZoneProcessScheduledEvent scheduled) =>
        Schedule(scheduled.ProcessId, scheduled.EndTime);

    private void Schedule(ProcessId processId, DateTime endTime)
    {
        Forget(processId);
        State.StartedTasks[processId] = TimeTaskService.AddTask(
            endTime,
            _onProcessFinished!,
            processId
        );
    }

    // The player has paid for the skip, so it is announced whether or not a task waits for the process.
    private void OnProcessSkipped(ZoneProcessSkippedEvent skipped)
    {
        Forget(skipped.ProcessId);
        ProcessFinishNotifier.PublishFinishEvent(skipped.ProcessId, skipped: true);
    }

    private void OnProcessFinished(TimedTask task)
    {
        var processId = (ProcessId)task.ExtraData!;
        // Dropped first: a listener may schedule the process again, and a failing notifier must not leave it behind.
        State.StartedTasks.Remove(processId);
        var now = TimeService.GetDateTimeNow();
        var processes = Processes;
        if (processes.HasProcessData(processId) && !processes.IsFinished(processId, now))
            BrindorCoreLogger.Error(
                $"Timing Issue!! Process: {processId}, is not finished. Remaining Time: {processes.GetTimeUntilProcessFinished(processId, now)}"
            );
        MessageHub.Publish(new ZoneProcessFinishedEvent(processId));
        try
        {
            ProcessFinishNotifier.PublishFinishEvent(processId, skipped: false);
        }
        catch (Exception failure)
        {
            BrindorCoreLogger.Error(
                $"The finish of process {processId} could not be announced: {failure.Message}"
            );
        }
    }

    private void Forget(ProcessId processId)
    {
        if (!State.StartedTasks.Remove(processId, out var task))
            return;
        TimeTaskService.RemoveTask(ref task);
    }

    private IZoneProcessDataProvider Processes =>
        InfoService.Stage?.Process
        ?? throw new InvalidOperationException($"{nameof(ProcessService)} has no running zone");

    /// <summary>The task that waits for each pending process, by process.</summary>
    public sealed class ProcessServiceState : IServiceData
    {
        public Dictionary<ProcessId, TimedTask> StartedTasks { get; } =
            new(ProcessIdKeyComparer.Instance);
    }
}
