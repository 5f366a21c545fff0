using System.Collections;
using Brindor.Engine.Routines;
using Brindor.Engine.Scenes;

namespace Brindor.Core.Routines.Promises;

/// <summary>Lets a promise wait on an opaque engine wait, which only the engine's runner can wait on.</summary>
public sealed class PromiseEngineYieldInstructionWrapper : PromiseCustomYieldInstruction
{
    private bool _isDone;

    public PromiseEngineYieldInstructionWrapper(Component host, WaitForSeconds instruction) =>
        host.StartRoutine(NativeYield(instruction));

    public override bool IsDone => _isDone;

    private IEnumerator NativeYield(WaitForSeconds instruction)
    {
        yield return instruction;
        _isDone = true;
    }
}
