namespace Brindor.Core.Routines.Promises;

/// <summary>Fails the promise: given by a step, or made from the exception a step threw.</summary>
public sealed class PromiseFailureYieldInstruction(
    string error,
    Exception? originalException = null
) : PromiseCustomYieldInstruction
{
    public string Error { get; } = error;

    public Exception? OriginalException { get; } = originalException;

    public override bool IsDone => true;
}
