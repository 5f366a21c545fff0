using System.Collections;
using Brindor.Core.Routines.Promises;
using Brindor.Engine.Routines;

namespace Brindor.Core.Routines;

/// <summary>Starts and stops step-wise routines, plain or as promises.</summary>
public interface ICoroutineService : IDisposable
{
    Routine StartCoroutine(IEnumerator routine);

    PromiseEnumerator StartCoroutineWithPromise(IEnumerator routine);

    /// <summary>Starts a promise with <paramref name="onFailure"/> registered before its first step runs.</summary>
    PromiseEnumerator StartCoroutineWithPromise(
        IEnumerator routine,
        Action<PromiseFailureYieldInstruction> onFailure
    );

    DirectChainPromiseEnumerator StartCoroutineWithDirectChainPromise(
        IEnumerator routine,
        int maxIterationsInSameFrame
    );

    /// <summary>Starts a direct-chain promise with <paramref name="onFailure"/> registered before its first step runs.</summary>
    DirectChainPromiseEnumerator StartCoroutineWithDirectChainPromise(
        IEnumerator routine,
        int maxIterationsInSameFrame,
        Action<PromiseFailureYieldInstruction> onFailure
    );

    void StopCoroutine(Routine routine);

    void StopCoroutine(IEnumerator routine);

    void StopAllCoroutines();
}
