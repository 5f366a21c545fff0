namespace Brindor.Backend.Tests;

/// <summary>A clock that moves only when told: time runs on when <see cref="Now"/> moves, and is set by <see cref="Set"/>.</summary>
internal sealed class ManualClock(DateTimeOffset start) : TimeProvider
{
    // How far the clock was set, which the time run since start does not count.
    private TimeSpan _set;

    public DateTimeOffset Now { get; set; } = start;

    /// <summary>The machine's clock is set: the time it shows moves, the time run since start does not.</summary>
    public void Set(TimeSpan by)
    {
        Now += by;
        _set += by;
    }

    public override DateTimeOffset GetUtcNow() => Now;

    public override long GetTimestamp() => (Now - _set).UtcTicks;

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;
}
