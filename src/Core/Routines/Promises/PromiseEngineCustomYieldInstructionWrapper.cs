using Brindor.Engine.Routines;

namespace Brindor.Core.Routines.Promises;

/// <summary>Lets a promise wait on an engine custom wait.</summary>
public sealed class PromiseEngineCustomYieldInstructionWrapper(CustomWait instruction)
    : PromiseCustomYieldInstruction
{
    private readonly CustomWait _instruction = instruction;

    public override bool IsDone => !_instruction.KeepWaiting;
}
