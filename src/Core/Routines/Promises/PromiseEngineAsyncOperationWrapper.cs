using Brindor.Engine.Routines;

namespace Brindor.Core.Routines.Promises;

/// <summary>Lets a promise wait on an engine asynchronous operation.</summary>
public sealed class PromiseEngineAsyncOperationWrapper(AsyncOperation asyncOperation)
    : PromiseCustomYieldInstruction
{
    private readonly AsyncOperation _asyncOperation = asyncOperation;

    public override bool IsDone => _asyncOperation.IsDone;
}
