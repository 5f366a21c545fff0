namespace Brindor.Modules.Clock;

/// <summary>A call waiting on a clock until its time; found by identity, never by its time or callback.</summary>
public abstract class BaseDelayedCall(DateTime timeToExecute)
{
    /// <summary>UTC time at and after which the call is due.</summary>
    public DateTime TimeToExecute { get; } = timeToExecute;

    public abstract void ExecuteCallback();
}
