namespace Brindor.Modules.Clock;

/// <summary>A delayed call without arguments; without a callback it does nothing when due.</summary>
public sealed class DelayedCall(Action? callback, DateTime timeToExecute)
    : BaseDelayedCall(timeToExecute)
{
    public override void ExecuteCallback() => callback?.Invoke();
}

/// <summary>A delayed call with one argument captured when it was scheduled.</summary>
public sealed class DelayedCall<T1>(Action<T1>? callback, DateTime timeToExecute, T1 arg1)
    : BaseDelayedCall(timeToExecute)
{
    public override void ExecuteCallback() => callback?.Invoke(arg1);
}

/// <summary>A delayed call with two arguments captured when it was scheduled.</summary>
public sealed class DelayedCall<T1, T2>(
    Action<T1, T2>? callback,
    DateTime timeToExecute,
    T1 arg1,
    T2 arg2
) : BaseDelayedCall(timeToExecute)
{
    public override void ExecuteCallback() => callback?.Invoke(arg1, arg2);
}

/// <summary>A delayed call with three arguments captured when it was scheduled.</summary>
public sealed class DelayedCall<T1, T2, T3>(
    Action<T1, T2, T3>? callback,
    DateTime timeToExecute,
    T1 arg1,
    T2 arg2,
    T3 arg3
) : BaseDelayedCall(timeToExecute)
{
    public override void ExecuteCallback() => callback?.Invoke(arg1, arg2, arg3);
}

/// <summary>A delayed call with four arguments captured when it was scheduled.</summary>
public sealed class DelayedCall<T1, T2, T3, T4>(
    Action<T1, T2, T3, T4>? callback,
    DateTime timeToExecute,
    T1 arg1,
    T2 arg2,
    T3 arg3,
    T4 arg4
) : BaseDelayedCall(timeToExecute)
{
    public override void ExecuteCallback() => callback?.Invoke(arg1, arg2, arg3, arg4);
}
