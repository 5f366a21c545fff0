using System.Globalization;
using Brindor.StateCharts;

namespace Brindor.Modules.Services.TimedTasks;

/// <summary>
/// A one-shot timer and the caller's handle to it. Handles are equal when their ids are; id 0 is "no task".
/// </summary>
public struct TimedTask : IEquatable<TimedTask>
{
    /// <summary>The caller's payload, handed back when the task fires.</summary>
    public object? ExtraData { get; }

    /// <summary>When the task counts as started; only shown to the player, never checked.</summary>
    public DateTime StartTime { get; }

    /// <summary>The task is due from this instant on.</summary>
    public DateTime EndTime { get; }

    public Action<TimedTask>? Callback { get; }

    /// <summary>Completed when the task fires.</summary>
    public IStateChartDoActivity? Activity { get; }

    private uint _id;

    public TimedTask(uint id)
        : this(null, default, default, null, null, id) { }

    internal TimedTask(
        object? extraData,
        DateTime startTime,
        DateTime endTime,
        Action<TimedTask>? callback,
        IStateChartDoActivity? activity,
        uint id
    )
    {
        ExtraData = extraData;
        StartTime = startTime;
        EndTime = endTime;
        Callback = callback;
        Activity = activity;
        _id = id;
    }

    public readonly bool IsValid => _id != 0;

    internal readonly uint Id => _id;

    public void Invalidate() => _id = 0;

    public readonly bool Equals(TimedTask other) => _id == other._id;

    public override readonly bool Equals(object? obj) => obj is TimedTask other && Equals(other);

    public override readonly int GetHashCode() => unchecked((int)_id);

    public override readonly string ToString() =>
        string.Format(
            CultureInfo.InvariantCulture,
            " Id: {3}, StartTime: {1}, EndTime: {2}, ExtraData: {0}",
            ExtraData,
            StartTime,
            EndTime,
            _id
        );

    public static bool operator ==(TimedTask left, TimedTask right) => left.Equals(right);

    public static bool operator !=(TimedTask left, TimedTask right) => !left.Equals(right);
}
