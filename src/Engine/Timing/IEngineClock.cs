namespace Brindor.Engine.Timing;

/// <summary>Where the engine reads wall-clock and monotonic time; a test or headless host supplies its own.</summary>
public interface IEngineClock
{
    /// <summary>Monotonic seconds since the clock started.</summary>
    double RealtimeSinceStartup { get; }

    DateTime UtcNow { get; }

    DateTime Now { get; }
}
