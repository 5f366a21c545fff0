namespace Brindor.Core.Routines.Promises;

/// <summary>A value a promise routine gives to wait on, or to report something to the promise's callbacks.</summary>
public interface IPromiseCustomYieldInstruction
{
    bool IsDone { get; }
}
