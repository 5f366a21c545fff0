using System.Collections;
using Brindor.Engine.Scenes;

namespace Brindor.Core.Routines.Promises;

/// <summary>
/// A promise that returns from up to <c>maxIterationsInSameFrame</c> nested routines without waiting for a frame,
/// for routines that load many small things; the next return after that waits for one.
/// </summary>
public class DirectChainPromiseEnumerator(
    IEnumerator routine,
    Component host,
    int maxIterationsInSameFrame
) : PromiseEnumerator(routine, host)
{
    private readonly int _maxIterationsInSameFrame = maxIterationsInSameFrame;

    // Restarts only when a return has waited, not at a new frame.
    private int _iterationsInSameFrame;

    protected override void OnFrameSynchronised() { }

    protected override void OnNestedRoutineEntered() { }

    protected override void OnNestedRoutineEnded()
    {
        _iterationsInSameFrame++;
        WaitAFrame = _iterationsInSameFrame > _maxIterationsInSameFrame;
        if (WaitAFrame)
            _iterationsInSameFrame = 0;
    }
}
