using Brindor.Modules.DateTimeProvider;
using Brindor.Modules.Services.TickProviders;

namespace Brindor.Modules.Clock;

/// <summary>
/// Runs delayed calls in order of their due time, at most one per frame, for as long as its tick provider runs.
/// </summary>
public sealed class Clock : IClock
{
    // Ascending by due time; equal times keep the order in which they were scheduled.
    private readonly List<BaseDelayedCall> _delayedCalls = [];
    private readonly IDateTimeProvider _dateTimeProvider;

    public Clock(ITickProvider tickProvider, IDateTimeProvider dateTimeProvider)
    {
        ArgumentNullException.ThrowIfNull(tickProvider);
        ArgumentNullException.ThrowIfNull(dateTimeProvider);
        _dateTimeProvider = dateTimeProvider;
        tickProvider.Subscribe(Tick, SubscriptionOrigin.System);
    }

    public BaseDelayedCall DelaySingleCall(Action? callback, DateTime timeToExecute) =>
        Schedule(new DelayedCall(callback, timeToExecute));

    public BaseDelayedCall DelaySingleCall(Action? callback, TimeSpan delay) =>
        Schedule(new DelayedCall(callback, _dateTimeProvider.UtcNow + delay));

    public BaseDelayedCall DelaySingleCall<T1>(
        Action<T1>? callback,
        DateTime timeToExecute,
        T1 arg1
    ) => Schedule(new DelayedCall<T1>(callback, timeToExecute, arg1));

    public BaseDelayedCall DelaySingleCall<T1, T2>(
        Action<T1, T2>? callback,
        DateTime timeToExecute,
        T1 arg1,
        T2 arg2
    ) => Schedule(new DelayedCall<T1, T2>(callback, timeToExecute, arg1, arg2));

    public BaseDelayedCall DelaySingleCall<T1, T2, T3>(
        Action<T1, T2, T3>? callback,
        DateTime timeToExecute,
        T1 arg1,
        T2 arg2,
        T3 arg3
    ) => Schedule(new DelayedCall<T1, T2, T3>(callback, timeToExecute, arg1, arg2, arg3));

    public BaseDelayedCall DelaySingleCall<T1, T2, T3, T4>(
        Action<T1, T2, T3, T4>? callback,
        DateTime timeToExecute,
        T1 arg1,
        T2 arg2,
        T3 arg3,
        T4 arg4
    ) => Schedule(new DelayedCall<T1, T2, T3, T4>(callback, timeToExecute, arg1, arg2, arg3, arg4));

    public void RemoveDelayedCall(BaseDelayedCall delayedCall)
    {
        var index = IndexOf(delayedCall);
        if (index >= 0)
            _delayedCalls.RemoveAt(index);
    }

    public void RemoveAllDelayedCalls() => _delayedCalls.Clear();

    /// <summary>Runs the first call if it is due; the frame's elapsed time plays no part.</summary>
    public void Tick(float ignoredDeltaTime)
    {
        if (_delayedCalls.Count == 0)
            return;
        var first = _delayedCalls[0];
        if (first.TimeToExecute > _dateTimeProvider.UtcNow)
            return;
        try
        {
            first.ExecuteCallback();
        }
        finally
        {
            // Dropped even when it failed: left first, it would run again every frame and hold back the rest.
            RemoveDelayedCall(first);
        }
    }

    private BaseDelayedCall Schedule(BaseDelayedCall delayedCall)
    {
        var index = _delayedCalls.FindIndex(waiting =>
            waiting.TimeToExecute > delayedCall.TimeToExecute
        );
        _delayedCalls.Insert(index < 0 ? _delayedCalls.Count : index, delayedCall);
        return delayedCall;
    }

    private int IndexOf(BaseDelayedCall delayedCall)
    {
        for (var i = 0; i < _delayedCalls.Count; i++)
        {
            if (ReferenceEquals(_delayedCalls[i], delayedCall))
                return i;
        }
        return -1;
    }
}
