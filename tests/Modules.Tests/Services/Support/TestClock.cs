using Brindor.Engine.Timing;

namespace Brindor.Modules.Tests.Services.Support;

/// <summary>An engine clock whose device time can be set apart from its monotonic time, as a player may do.</summary>
public sealed class TestClock : IEngineClock
{
    public static readonly DateTime Start = new(2026, 5, 1, 8, 0, 0, DateTimeKind.Utc);

    public double RealtimeSinceStartup { get; set; }

    public DateTime UtcNow { get; set; } = Start;

    public DateTime Now => UtcNow.ToLocalTime();

    /// <summary>Moves both clocks on, as time passing does.</summary>
    public void Advance(double seconds)
    {
        RealtimeSinceStartup += seconds;
        UtcNow += TimeSpan.FromSeconds(seconds);
    }
}
