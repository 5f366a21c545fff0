using System.Collections;
using Brindor.Engine.Routines;
using Brindor.Engine.Scenes;
using Brindor.Engine.Timing;

namespace Brindor.Core.Routines.Promises;

/// <summary>
/// A promise that drives its routine's nested routines itself, turns engine waits into promise instructions and
/// turns an exception into a failure. It takes at most one step per frame except where a step hands over at once.
/// </summary>
public class PromiseEnumerator : APromiseEnumerator
{
    private const string RoutineHandleNotSupported =
        "An engine routine handle cannot be waited on inside a PromiseEnumerator. Instead: give the promise that "
        + "StartCoroutineWithPromise returns; or give a routine, an engine custom wait or a promise instruction; "
        + "or start a detached engine routine and wait for a flag by giving nothing.";

    private bool _hasWaitedFrameInDepth;

    public PromiseEnumerator(IEnumerator routine, Component host)
        : base(routine, host) { }

    /// <summary>Whether the last advance of <see cref="APromiseEnumerator.CoroutineIEnumerator"/> reported a further step.</summary>
    protected bool HasNext { get; set; } = true;

    /// <summary>Whether the next advance waits for a frame it has not advanced in yet.</summary>
    protected bool WaitAFrame { get; set; } = true;

    protected int LastSyncedFrame { get; set; }

    public override bool MoveNext()
    {
        // Each pass of the loop is one advance; "continue" re-advances within the same call.
        while (true)
        {
            if (IsMarkedAsFinished)
                return false;
            var frame = EngineTime.FrameCount;
            if (WaitAFrame)
            {
                if (frame - LastSyncedFrame < 1)
                    return true;
                LastSyncedFrame = frame;
                OnFrameSynchronised();
            }
            if (!HasNext)
            {
                if (Stack.Count > 0)
                {
                    CoroutineIEnumerator = Stack.Pop();
                    HasNext = true;
                    LastSyncedFrame = frame;
                }
                else if (!CoroutineIEnumerator.MoveNext())
                {
                    return InternalRaiseSuccess();
                }
            }
            if (
                EnumeratorCurrent is PromiseCustomYieldInstruction waited
                && !ReferenceEquals(waited, EnumeratorPrevious)
            )
            {
                if (!waited.IsDone)
                    return true;
                if (waited is PromiseFailureYieldInstruction givenFailure)
                    return InternalRaiseFailure(givenFailure);
                RaiseCustomWithCache(waited);
            }
            if (CoroutineIEnumerator is PromiseEnumerator nested && nested != this)
            {
                HasNext = !nested.IsMarkedAsFinished;
                if (HasNext)
                    return true;
                continue;
            }

            object? value;
            try
            {
                HasNext = CoroutineIEnumerator.MoveNext();
                // The value of a step that reported the end is stale; it is not waited on again.
                value = HasNext ? CoroutineIEnumerator.Current : null;
                EnumeratorCurrent = value;
            }
            catch (Exception exception)
            {
                return InternalRaiseFailure(
                    new PromiseFailureYieldInstruction(exception.Message, exception)
                );
            }

            if (value is not null && WrapEngineWait(value))
                continue;
            if (!HasNext)
            {
                if (Stack.Count == 0)
                    return InternalRaiseSuccess();
                OnNestedRoutineEnded();
                continue;
            }
            if (value is PromiseCustomYieldInstruction instruction)
            {
                if (instruction is PromiseFailureYieldInstruction failure)
                    return InternalRaiseFailure(failure);
                continue;
            }
            if (value is IEnumerator routine)
            {
                Stack.Push(CoroutineIEnumerator);
                CoroutineIEnumerator = routine;
                OnNestedRoutineEntered();
                WaitAFrame = false;
                continue;
            }
            WaitAFrame = true;
            return true;
        }
    }

    /// <summary>A frame synchronisation happened.</summary>
    protected virtual void OnFrameSynchronised() => _hasWaitedFrameInDepth = true;

    /// <summary>A nested routine ended: its parent goes on now if the nested one spanned a frame, else next frame.</summary>
    protected virtual void OnNestedRoutineEnded() => WaitAFrame = !_hasWaitedFrameInDepth;

    protected virtual void OnNestedRoutineEntered() => _hasWaitedFrameInDepth = false;

    protected bool InternalRaiseSuccess()
    {
        RaiseSuccess();
        return false;
    }

    protected bool InternalRaiseFailure(PromiseFailureYieldInstruction failure)
    {
        RaiseFailure(failure);
        return false;
    }

    /// <summary>Replaces an engine wait by a promise instruction that this promise polls itself.</summary>
    private bool WrapEngineWait(object value)
    {
        PromiseCustomYieldInstruction? wrapper = value switch
        {
            Routine => throw new NotSupportedException(RoutineHandleNotSupported),
            AsyncOperation operation => new PromiseEngineAsyncOperationWrapper(operation),
            CustomWait wait => new PromiseEngineCustomYieldInstructionWrapper(wait),
            WaitForSeconds wait => new PromiseEngineYieldInstructionWrapper(Host, wait),
            _ => null,
        };
        if (wrapper is null)
            return false;
        EnumeratorCurrent = wrapper;
        WaitAFrame = false;
        return true;
    }
}
