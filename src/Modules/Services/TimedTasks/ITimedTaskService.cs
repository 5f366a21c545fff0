using Brindor.Modules.Services.Base;

namespace Brindor.Modules.Services.TimedTasks;

/// <summary>One-shot timers on the game clock, checked every 200 ms of frame time.</summary>
public interface ITimedTaskService : IBaseService
{
    TimedTask AddTask(float durationInSeconds, Action callback, object? extraData = null);

    TimedTask AddTask(
        float durationInSeconds,
        Action<TimedTask> callback,
        object? extraData = null
    );

    TimedTask AddTask(DateTime endTime, Action<TimedTask> callback, object? extraData = null);

    TimedTask AddTask(
        DateTime startTime,
        float durationInSeconds,
        Action<TimedTask> callback,
        object? extraData = null
    );

    /// <summary>Start and end in whole seconds since 1970.</summary>
    TimedTask AddTask(
        long startTime,
        long endTime,
        Action<TimedTask> callback,
        object? extraData = null
    );

    /// <summary>Start in whole seconds since 1970.</summary>
    TimedTask AddTask(
        long startTime,
        float durationInSeconds,
        Action<TimedTask> callback,
        object? extraData = null
    );

    /// <summary>Cancels the task; always leaves the handle invalid. False when no such task was waiting.</summary>
    bool RemoveTask(ref TimedTask task);
}
