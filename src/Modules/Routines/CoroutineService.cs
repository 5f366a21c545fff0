using System.Collections;
using Brindor.Core.Routines;
using Brindor.Core.Routines.Promises;
using Brindor.Engine.Routines;
using Brindor.Foundation.Logging;
using Brindor.Modules.Services.Base;

namespace Brindor.Modules.Routines;

/// <summary>
/// The game's routine service: forwards to the routine provider it is given, logs every promise failure as an
/// error, and defers actions by one frame.
/// </summary>
public class CoroutineService : BaseService<CoroutineServiceState>, ICoroutineService
{
    // One callback object per kind, registered on every promise of that kind.
    private static readonly Action<PromiseFailureYieldInstruction> PromiseFailureCallback =
        LogFailure;
    private static readonly Action<PromiseFailureYieldInstruction> DirectChainFailureCallback =
        LogFailure;

    private ICoroutineService Provider =>
        State.CoroutineProvider
        ?? throw new InvalidOperationException(
            $"Service {GetType().Name} has no routine provider; call SetCoroutineProvider first"
        );

    public void SetCoroutineProvider(ICoroutineService provider) =>
        State.CoroutineProvider = provider;

    protected override void StopService()
    {
        State.CoroutineProvider?.StopAllCoroutines();
        base.StopService();
    }

    public virtual Routine StartCoroutine(IEnumerator routine) => Provider.StartCoroutine(routine);

    /// <summary>Starts a promise whose failure is logged; the logger hears even a failure in the first step.</summary>
    public virtual PromiseEnumerator StartCoroutineWithPromise(IEnumerator routine) =>
        Provider.StartCoroutineWithPromise(routine, PromiseFailureCallback);

    /// <summary>Starts a promise whose failure is logged first and then reported to <paramref name="onFailure"/>.</summary>
    public virtual PromiseEnumerator StartCoroutineWithPromise(
        IEnumerator routine,
        Action<PromiseFailureYieldInstruction> onFailure
    ) => Provider.StartCoroutineWithPromise(routine, PromiseFailureCallback + onFailure);

    public virtual DirectChainPromiseEnumerator StartCoroutineWithDirectChainPromise(
        IEnumerator routine,
        int maxIterationsInSameFrame
    ) =>
        Provider.StartCoroutineWithDirectChainPromise(
            routine,
            maxIterationsInSameFrame,
            DirectChainFailureCallback
        );

    public virtual DirectChainPromiseEnumerator StartCoroutineWithDirectChainPromise(
        IEnumerator routine,
        int maxIterationsInSameFrame,
        Action<PromiseFailureYieldInstruction> onFailure
    ) =>
        Provider.StartCoroutineWithDirectChainPromise(
            routine,
            maxIterationsInSameFrame,
            DirectChainFailureCallback + onFailure
        );

    public virtual void StopCoroutine(Routine routine) => Provider.StopCoroutine(routine);

    public virtual void StopCoroutine(IEnumerator routine) => Provider.StopCoroutine(routine);

    public virtual void StopAllCoroutines() => Provider.StopAllCoroutines();

    /// <summary>Disposes the provider, which destroys its scene object.</summary>
    public virtual void Dispose()
    {
        if (IsActive)
            State.CoroutineProvider?.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Runs <paramref name="action"/> when the runner resumes routines in the next frame.</summary>
    public void DeferAction(Action action) => StartCoroutine(DeferActionIntern(action));

    private static IEnumerator DeferActionIntern(Action action)
    {
        yield return null;
        action();
    }

    private static void LogFailure(PromiseFailureYieldInstruction failure) =>
        BrindorCoreLogger.Error(failure.Error);
}
