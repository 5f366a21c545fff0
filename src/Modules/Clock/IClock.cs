namespace Brindor.Modules.Clock;

/// <summary>Schedules one-shot calls at a time of a date-time provider; each form returns the call as its handle.</summary>
public interface IClock
{
    BaseDelayedCall DelaySingleCall(Action? callback, DateTime timeToExecute);

    /// <summary>Due at the provider's time, read now, plus the delay.</summary>
    BaseDelayedCall DelaySingleCall(Action? callback, TimeSpan delay);

    BaseDelayedCall DelaySingleCall<T1>(Action<T1>? callback, DateTime timeToExecute, T1 arg1);

    BaseDelayedCall DelaySingleCall<T1, T2>(
        Action<T1, T2>? callback,
        DateTime timeToExecute,
        T1 arg1,
        T2 arg2
    );

    BaseDelayedCall DelaySingleCall<T1, T2, T3>(
        Action<T1, T2, T3>? callback,
        DateTime timeToExecute,
        T1 arg1,
        T2 arg2,
        T3 arg3
    );

    BaseDelayedCall DelaySingleCall<T1, T2, T3, T4>(
        Action<T1, T2, T3, T4>? callback,
        DateTime timeToExecute,
        T1 arg1,
        T2 arg2,
        T3 arg3,
        T4 arg4
    );

    /// <summary>Withdraws the call if it is still waiting; anything else is ignored.</summary>
    void RemoveDelayedCall(BaseDelayedCall delayedCall);

    void RemoveAllDelayedCalls();
}
