/*
 * Runs one-shot timers from a queue held in the service's State. The AddTask overloads only work
 * out a start and an end, and Add then gives the task an id and queues it. While the service is
 * started, the tick provider's 200 ms list calls CheckTasks, which collects the due tasks and
 * passes each to Fire. Firing and RemoveTask both take a task out through Dequeue, which finds it
 * by id.
 */
using Brindor.Modules.Helper;
using Brindor.Modules.Services.Base;
using Brindor.Modules.Services.TickProviders;
using Brindor.Modules.Services.TimeProvider;
using Brindor.Modules.StateCharts.Factory;
using Brindor.StateCharts;

namespace Brindor.Modules.Services.TimedTasks;

/// <summary>
/// Fires each queued task once, at the first 200 ms check at or after its end on the game clock: its callback,
/// then its chart activity. Due tasks fire in the order they were added.
/// </summary>
public sealed class TimedTaskService
    : BaseService<TimedTaskService.TimedTaskServiceState>,
        ITimedTaskService
{
    private const string MissingCallbackMessage =
        "Ether Callback or DoActivity for TimedTask cannot be null";

    /// <summary>
    /// One delegate serves both StartService and StopService, so the callback removed is the one
    /// that was subscribed.
    /// </summary>
    private readonly Action<float> _check;

    public TimedTaskService() => _check = CheckTasks;

    /// <summary>The game clock the tasks are due on.</summary>
    [field: Inject]
    public ITimeProvider TimeService { get; } = null!;

    /// <summary>Whose 200 ms list runs the check.</summary>
    [field: Inject]
    public ITickProvider TickProvider { get; } = null!;

    /// <remarks>The callback is not tested here: a missing one fails when the task fires.</remarks>
    public TimedTask AddTask(float durationInSeconds, Action callback, object? extraData = null)
    {
        var now = Now();
        // Start and end come from a single clock reading, so the time between them is not
        // stretched by a second read.
        return Add(
            now,
            now.AddSecondsAtMilliseconds(durationInSeconds),
            _ => callback(),
            null,
            extraData
        );
    }

    public TimedTask AddTask(
        float durationInSeconds,
        Action<TimedTask> callback,
        object? extraData = null
    )
    {
        var now = Now();
        return Add(now, now.AddSecondsAtMilliseconds(durationInSeconds), callback, null, extraData);
    }

    /// <summary>
    /// Leaves the callback empty: when due, the task only completes the activity.
    /// </summary>
    public TimedTask AddTask(float durationInSeconds, IStateChartDoActivity onFinishedActivity)
    {
        var now = Now();
        return Add(
            now,
            now.AddSecondsAtMilliseconds(durationInSeconds),
            null,
            onFinishedActivity,
            null
        );
    }

    /// <summary>
    /// An end that has already passed is accepted, and the task then fires at the next check.
    /// </summary>
    public TimedTask AddTask(
        DateTime endTime,
        Action<TimedTask> callback,
        object? extraData = null
    ) => Add(Now(), endTime, callback, null, extraData);

    public TimedTask AddTask(DateTime endTime, IStateChartDoActivity onFinishedActivity) =>
        Add(Now(), endTime, null, onFinishedActivity, null);

    /// <summary>
    /// The duration counts from startTime, not from now: a start of 12:00:00 with 30 seconds, added
    /// at 12:00:40, is due at the next check.
    /// </summary>
    public TimedTask AddTask(
        DateTime startTime,
        float durationInSeconds,
        Action<TimedTask> callback,
        object? extraData = null
    ) =>
        Add(
            startTime,
            startTime.AddSecondsAtMilliseconds(durationInSeconds),
            callback,
            null,
            extraData
        );

    public TimedTask AddTask(
        DateTime startTime,
        float durationInSeconds,
        IStateChartDoActivity onFinishedActivity
    ) =>
        Add(
            startTime,
            startTime.AddSecondsAtMilliseconds(durationInSeconds),
            null,
            onFinishedActivity,
            null
        );

    public TimedTask AddTask(
        long startTime,
        long endTime,
        Action<TimedTask> callback,
        object? extraData = null
    ) =>
        Add(
            TimeService.FromUnixTime(startTime),
            TimeService.FromUnixTime(endTime),
            callback,
            null,
            extraData
        );

    public TimedTask AddTask(
        long startTime,
        long endTime,
        IStateChartDoActivity onFinishedActivity
    ) =>
        Add(
            TimeService.FromUnixTime(startTime),
            TimeService.FromUnixTime(endTime),
            null,
            onFinishedActivity,
            null
        );

    public TimedTask AddTask(
        long startTime,
        float durationInSeconds,
        Action<TimedTask> callback,
        object? extraData = null
    )
    {
        var start = TimeService.FromUnixTime(startTime);
        return Add(
            start,
            start.AddSecondsAtMilliseconds(durationInSeconds),
            callback,
            null,
            extraData
        );
    }

    /// <summary>
    /// TimedTask is a struct, so only the caller's own variable is invalidated; other copies keep
    /// their id, but removing through them finds nothing and returns false. A task may remove
    /// itself from its own callback, as it stays queued until Fire ends.
    /// </summary>
    public bool RemoveTask(ref TimedTask task)
    {
        if (!task.IsValid)
            return false;
        var removed = Dequeue(task.Id);
        task.Invalidate();
        return removed;
    }

    /// <summary>
    /// The check belongs to the System origin, so clearing Zone or Battle subscriptions leaves the
    /// timers running, while clearing System ends the checks too.
    /// </summary>
    protected override void StartService() =>
        TickProvider.Subscribe(_check, SubscriptionOrigin.System, TriggerType.OncePer200MsGameTime);

    protected override void StopService() =>
        TickProvider.Unsubscribe(_check, TriggerType.OncePer200MsGameTime);

    private DateTime Now() => TimeService.GetDateTimeNow();

    private TimedTask Add(
        DateTime startTime,
        DateTime endTime,
        Action<TimedTask>? callback,
        IStateChartDoActivity? activity,
        object? extraData
    )
    {
        // Tested before the counter moves, so a refused task uses up no id.
        if (callback is null && activity is null)
            throw MissingCallback();
        var state = State;
        // The counter is raised before it is read, so the first id is 1 and 0 stays free to mean
        // no task.
        var task = new TimedTask(
            extraData,
            startTime,
            endTime,
            callback,
            activity,
            ++state.TaskIdCounter
        );
        state.QueuedTasks.Add(task);
        return task;
    }

    private static ArgumentNullException MissingCallback() => new(null, MissingCallbackMessage);

    private void CheckTasks(float ignoredSeconds)
    {
        var state = State;
        // Read once, so one instant decides for the whole queue. With ends at 10.0, 10.3 and 10.1
        // seconds and now at 10.15, the first and third tasks fire in that order and the second
        // waits.
        var now = Now();
        var queued = state.QueuedTasks;
        // Due tasks are copied out before any fires, because callbacks may add to or remove from
        // the queue. A task added by a callback waits for the next check, even if it is already
        // due.
        var due = state.TriggeredTasksCache;
        for (int i = 0, count = queued.Count; i < count; i++)
        {
            if (now >= queued[i].EndTime)
                due.Add(queued[i]);
        }
        try
        {
            for (int i = 0, count = due.Count; i < count; i++)
                Fire(due[i]);
        }
        finally
        {
            // An exception from a task ends this check and reaches the tick list, which logs it.
            // The due tasks not yet fired are still queued and are collected again next time, so
            // leftovers here would list them twice.
            due.Clear();
        }
    }

    private void Fire(TimedTask task)
    {
        // A callback earlier in this check may have cancelled it.
        if (IndexOf(task.Id) < 0)
            return;
        try
        {
            // The callback runs while its task is still queued. If it throws, the line below is
            // skipped.
            task.Callback?.Invoke(task);
            task.Activity?.Complete();
        }
        finally
        {
            // A task that failed is dropped too: left queued, it would fail again first at every check.
            Dequeue(task.Id);
        }
    }

    private bool Dequeue(uint id)
    {
        var index = IndexOf(id);
        if (index < 0)
            return false;
        // Removal keeps the order of the remaining tasks, on which the firing order depends;
        // swapping in the last entry would break it.
        State.QueuedTasks.RemoveAt(index);
        return true;
    }

    /// <summary>
    /// The position is searched afresh on each call, since callbacks can shift the queue between
    /// two lookups.
    /// </summary>
    private int IndexOf(uint id)
    {
        var queued = State.QueuedTasks;
        for (var i = 0; i < queued.Count; i++)
        {
            if (queued[i].Id == id)
                return i;
        }
        return -1;
    }

    /// <summary>The queue of one run; every start begins empty with ids from 1.</summary>
    public sealed class TimedTaskServiceState : IServiceData
    {
        /// <summary>Waiting tasks in the order they were added, not by end time.</summary>
        public List<TimedTask> QueuedTasks { get; } = [];

        /// <summary>The check's scratch list, kept so that a check allocates nothing.</summary>
        public List<TimedTask> TriggeredTasksCache { get; } = [];

        /// <summary>The last id given out.</summary>
        public uint TaskIdCounter { get; set; }
    }
}
