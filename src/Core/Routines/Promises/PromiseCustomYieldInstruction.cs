namespace Brindor.Core.Routines.Promises;

/// <summary>The base of every promise instruction; only its instances count as such when a step gives them.</summary>
public abstract class PromiseCustomYieldInstruction : IPromiseCustomYieldInstruction
{
    public abstract bool IsDone { get; }
}
