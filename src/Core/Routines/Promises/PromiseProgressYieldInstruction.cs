namespace Brindor.Core.Routines.Promises;

/// <summary>Reports how far a promise routine has come to its progress callbacks.</summary>
public sealed class PromiseProgressYieldInstruction(float progress) : PromiseCustomYieldInstruction
{
    public float Progress { get; } = progress;

    public override bool IsDone => true;
}
