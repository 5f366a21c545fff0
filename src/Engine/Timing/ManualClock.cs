namespace Brindor.Engine.Timing;

/// <summary>A clock that moves only when told to, so a headless run can play hours in seconds.</summary>
public sealed class ManualClock(DateTime startUtc) : IEngineClock
{
    private TimeSpan _elapsed;

    public ManualClock()
        : this(new DateTime(2026, 1, 1, 12, 0, 0, DateTimeKind.Utc)) { }

    public double RealtimeSinceStartup => _elapsed.TotalSeconds;

    public DateTime UtcNow => startUtc + _elapsed;

    public DateTime Now => UtcNow.ToLocalTime();

    public void Advance(TimeSpan step)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(step, TimeSpan.Zero);
        _elapsed += step;
    }

    public void Advance(double seconds) => Advance(TimeSpan.FromSeconds(seconds));
}
