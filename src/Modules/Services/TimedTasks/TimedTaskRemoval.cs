namespace Brindor.Modules.Services.TimedTasks;

/// <summary>Removing a task that a property holds, which cannot be passed by reference.</summary>
public static class TimedTaskRemoval
{
    /// <summary>Removes <paramref name="task"/> and gives it back invalidated, for its holder to store.</summary>
    public static TimedTask Removed(this ITimedTaskService service, TimedTask task)
    {
        ArgumentNullException.ThrowIfNull(service);
        service.RemoveTask(ref task);
        return task;
    }
}
