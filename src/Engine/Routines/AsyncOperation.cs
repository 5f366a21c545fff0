namespace Brindor.Engine.Routines;

/// <summary>Work that finishes later; a routine that yields it resumes in the first frame it is done.</summary>
public abstract class AsyncOperation
{
    public abstract bool IsDone { get; }

    /// <summary>From 0 to 1.</summary>
    public abstract float Progress { get; }
}
