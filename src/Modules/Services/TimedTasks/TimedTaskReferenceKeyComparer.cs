namespace Brindor.Modules.Services.TimedTasks;

/// <summary>Compares timed tasks by id, for keyed containers.</summary>
public readonly struct TimedTaskReferenceKeyComparer : IEqualityComparer<TimedTask>
{
    public bool Equals(TimedTask x, TimedTask y) => x == y;

    public int GetHashCode(TimedTask obj) => obj.GetHashCode();
}
