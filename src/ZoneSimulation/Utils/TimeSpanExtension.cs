namespace Brindor.ZoneSimulation.Utils;

/// <summary>Whole seconds of a span, as the rules count durations.</summary>
public static class TimeSpanExtension
{
    /// <summary>Ticks / 10,000,000 truncated toward zero, as signed 32-bit.</summary>
    public static int GetTotalSeconds(this TimeSpan span) =>
        unchecked((int)(span.Ticks / TimeSpan.TicksPerSecond));
}
