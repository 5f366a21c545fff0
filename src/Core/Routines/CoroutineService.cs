using System.Collections;
using Brindor.Core.Routines.Promises;
using Brindor.Engine.Routines;
using Brindor.Engine.Scenes;
using Brindor.Engine.Timing;

namespace Brindor.Core.Routines;

/// <summary>The routine provider: a component that runs routines and promise routines on the engine's runner.</summary>
public class CoroutineService : Component, ICoroutineService
{
    private const string MethodNameNotSupported =
        "This method overload is not supported by the system. Please call StartCoroutine(IEnumerator routine);";

    /// <summary>True once the engine has destroyed this component.</summary>
    public bool WasDisposed => IsDestroyed;

    public virtual Routine StartCoroutine(IEnumerator routine) => StartRoutine(routine);

    /// <summary>Refused: routines are started from an enumerator only.</summary>
    public Routine StartCoroutine(string methodName) =>
        throw new NotSupportedException(MethodNameNotSupported);

    /// <summary>Refused: routines are started from an enumerator only.</summary>
    public Routine StartCoroutine(string methodName, object? value) =>
        throw new NotSupportedException(MethodNameNotSupported);

    public virtual PromiseEnumerator StartCoroutineWithPromise(IEnumerator routine) =>
        Launch(new PromiseEnumerator(routine, this), null);

    public virtual PromiseEnumerator StartCoroutineWithPromise(
        IEnumerator routine,
        Action<PromiseFailureYieldInstruction> onFailure
    ) => Launch(new PromiseEnumerator(routine, this), onFailure);

    public virtual DirectChainPromiseEnumerator StartCoroutineWithDirectChainPromise(
        IEnumerator routine,
        int maxIterationsInSameFrame
    ) => Launch(new DirectChainPromiseEnumerator(routine, this, maxIterationsInSameFrame), null);

    public virtual DirectChainPromiseEnumerator StartCoroutineWithDirectChainPromise(
        IEnumerator routine,
        int maxIterationsInSameFrame,
        Action<PromiseFailureYieldInstruction> onFailure
    ) =>
        Launch(
            new DirectChainPromiseEnumerator(routine, this, maxIterationsInSameFrame),
            onFailure
        );

    public virtual void StopCoroutine(Routine routine)
    {
        if (!WasDisposed)
            StopRoutine(routine);
    }

    public virtual void StopCoroutine(IEnumerator routine)
    {
        if (!WasDisposed)
            StopRoutine(routine);
    }

    void ICoroutineService.StopAllCoroutines() => StopAllRoutines();

    /// <summary>Stops every routine and destroys the provider's scene object.</summary>
    public virtual void Dispose()
    {
        if (WasDisposed)
            return;
        StopAllRoutines();
        // A playing engine destroys at the end of the frame; without a frame loop it must happen now.
        if (EngineTime.IsPlaying)
            SceneObject.Destroy(SceneObject);
        else
            SceneObject.DestroyImmediate(SceneObject);
        GC.SuppressFinalize(this);
    }

    private T Launch<T>(T promise, Action<PromiseFailureYieldInstruction>? onFailure)
        where T : PromiseEnumerator
    {
        if (onFailure is not null)
            promise.OnFailure(onFailure);
        StartRoutine(promise);
        return promise;
    }
}
