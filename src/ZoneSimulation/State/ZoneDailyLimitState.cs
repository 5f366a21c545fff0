namespace Brindor.ZoneSimulation.State;

/// <summary>Uses of a daily-limited feature since the first use of the day.</summary>
public record struct ZoneDailyLimitState
{
    public DateTime FirstTimestampOfTheDay { get; set; }

    public int DailyCount { get; set; }
}
