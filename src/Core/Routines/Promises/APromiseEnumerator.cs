using System.Collections;
using System.Runtime.ExceptionServices;
using Brindor.Engine.Scenes;

namespace Brindor.Core.Routines.Promises;

/// <summary>
/// A routine that reports its end to queued callbacks: success once its routine ends, failure when a step throws
/// or gives a failure, and any other promise instruction to the callbacks of its exact type.
/// </summary>
public abstract class APromiseEnumerator : IEnumerator, IDisposable
{
    private readonly List<Action?> _onSuccessCallbacks = [];
    private readonly List<Action<PromiseFailureYieldInstruction>?> _onFailureCallbacks = [];
    private readonly Dictionary<
        Type,
        List<Action<IPromiseCustomYieldInstruction>?>
    > _onCustomCallbacks = [];
    private readonly Dictionary<
        Type,
        Queue<IPromiseCustomYieldInstruction>
    > _raisedCustomYieldInstructionCache = [];
    private object? _enumeratorCurrent;
    private object? _enumeratorPrevious;
    private bool _hasAlreadySucceeded;
    private PromiseFailureYieldInstruction? _raisedFailureYieldInstruction;

    protected APromiseEnumerator(IEnumerator routine, Component host)
    {
        CoroutineIEnumerator = routine;
        Host = host;
    }

    /// <summary>The routine advanced now: the wrapped one at first, a nested one while it runs.</summary>
    protected IEnumerator CoroutineIEnumerator { get; set; }

    /// <summary>The component on which engine waits are started.</summary>
    protected Component Host { get; }

    /// <summary>The parents of <see cref="CoroutineIEnumerator"/>, innermost on top.</summary>
    protected Stack<IEnumerator> Stack { get; } = new();

    /// <summary>
    /// What the engine's runner sees. A nested routine is never shown: the runner would drive it itself and stop
    /// advancing this promise, which must run every frame.
    /// </summary>
    public virtual object? Current => _enumeratorCurrent is IEnumerator ? null : _enumeratorCurrent;

    public bool IsMarkedAsFinished => HasSucceeded || HasFailed;

    public bool HasSucceeded => _hasAlreadySucceeded;

    public bool HasFailed => _raisedFailureYieldInstruction is not null;

    /// <summary>The stored failure, once the promise has failed.</summary>
    public PromiseFailureYieldInstruction? Failure => _raisedFailureYieldInstruction;

    protected object? EnumeratorCurrent
    {
        get => _enumeratorCurrent;
        set
        {
            _enumeratorPrevious = _enumeratorCurrent;
            _enumeratorCurrent = value;
        }
    }

    protected object? EnumeratorPrevious => _enumeratorPrevious;

    public abstract bool MoveNext();

    public virtual void Reset() =>
        throw new NotSupportedException("Promise enumerator reset is not supported");

    /// <summary>Queues <paramref name="callback"/>; on a promise that has succeeded it runs at once.</summary>
    public APromiseEnumerator OnSuccess(Action callback)
    {
        _onSuccessCallbacks.Add(callback);
        if (_hasAlreadySucceeded)
            RaiseSuccess();
        return this;
    }

    /// <summary>Queues <paramref name="callback"/>; on a promise that has failed it runs at once.</summary>
    public APromiseEnumerator OnFailure(Action<PromiseFailureYieldInstruction> callback)
    {
        _onFailureCallbacks.Add(callback);
        if (_raisedFailureYieldInstruction is { } failure)
            RaiseFailure(failure);
        return this;
    }

    public APromiseEnumerator OnProgress(Action<PromiseProgressYieldInstruction> callback) =>
        OnCustom(callback);

    /// <summary>
    /// Receives every instruction of exactly <typeparamref name="T"/>; the first callback of a type also gets
    /// those raised before any was registered.
    /// </summary>
    public APromiseEnumerator OnCustom<T>(Action<T> callback)
        where T : IPromiseCustomYieldInstruction
    {
        if (!_onCustomCallbacks.TryGetValue(typeof(T), out var callbacks))
            _onCustomCallbacks.Add(typeof(T), callbacks = []);
        callbacks.Add(instruction => callback((T)instruction));
        if (_raisedCustomYieldInstructionCache.TryGetValue(typeof(T), out var cached))
        {
            while (cached.TryDequeue(out var instruction))
                Call(callbacks, instruction);
        }
        return this;
    }

    /// <summary>Back to running with no value, no failure and no callback; the routine and host stay.</summary>
    public virtual void Dispose()
    {
        _enumeratorCurrent = null;
        _enumeratorPrevious = null;
        _raisedFailureYieldInstruction = null;
        _hasAlreadySucceeded = false;
        Stack.Clear();
        _onSuccessCallbacks.Clear();
        _onFailureCallbacks.Clear();
        _onCustomCallbacks.Clear();
        _raisedCustomYieldInstructionCache.Clear();
        GC.SuppressFinalize(this);
    }

    // A callback that throws leaves at once: the promise stays unmarked and the queue keeps its callbacks.
    protected virtual void RaiseSuccess()
    {
        // By index: a callback may queue another, which then runs in this raise too.
        for (var i = 0; i < _onSuccessCallbacks.Count; i++)
            _onSuccessCallbacks[i]?.Invoke();
        _hasAlreadySucceeded = true;
        _onSuccessCallbacks.Clear();
    }

    /// <summary>Stores the failure; with no callback to hear it, the exception that caused it is thrown on.</summary>
    protected virtual void RaiseFailure(PromiseFailureYieldInstruction failure)
    {
        if (_onFailureCallbacks.Count == 0)
        {
            _raisedFailureYieldInstruction = failure;
            if (failure.OriginalException is { } exception)
                ExceptionDispatchInfo.Throw(exception);
            return;
        }
        for (var i = 0; i < _onFailureCallbacks.Count; i++)
            _onFailureCallbacks[i]?.Invoke(failure);
        _raisedFailureYieldInstruction = failure;
        _onFailureCallbacks.Clear();
    }

    protected void RaiseCustomWithCache(object? value)
    {
        if (value is not PromiseCustomYieldInstruction instruction)
            return;
        if (!RaisePromiseCustomYieldInstruction(instruction))
        {
            if (
                !_raisedCustomYieldInstructionCache.TryGetValue(
                    instruction.GetType(),
                    out var cache
                )
            )
                _raisedCustomYieldInstructionCache.Add(instruction.GetType(), cache = new());
            cache.Enqueue(instruction);
        }
    }

    private bool RaisePromiseCustomYieldInstruction(PromiseCustomYieldInstruction instruction)
    {
        if (!_onCustomCallbacks.TryGetValue(instruction.GetType(), out var callbacks))
            return false;
        Call(callbacks, instruction);
        return true;
    }

    private static void Call(
        List<Action<IPromiseCustomYieldInstruction>?> callbacks,
        IPromiseCustomYieldInstruction instruction
    )
    {
        for (var i = 0; i < callbacks.Count; i++)
            callbacks[i]?.Invoke(instruction);
    }
}
