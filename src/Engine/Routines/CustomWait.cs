namespace Brindor.Engine.Routines;

/// <summary>A wait of the caller's making: a routine that yields it resumes in the first frame it stops waiting.</summary>
public abstract class CustomWait
{
    /// <summary>Polled once per frame while a routine waits on this.</summary>
    public abstract bool KeepWaiting { get; }
}
