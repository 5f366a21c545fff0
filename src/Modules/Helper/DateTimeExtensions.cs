namespace Brindor.Modules.Helper;

/// <summary>Conversions between date-times and times since 1970-01-01 UTC.</summary>
public static class DateTimeExtensions
{
    private static readonly DateTime UnixEpoch = DateTime.UnixEpoch;

    /// <summary>Milliseconds since 1970, fraction kept; a local or unspecified date is read as device local time.</summary>
    public static double ToDouble(this DateTime date) =>
        (date.ToUniversalTime() - UnixEpoch).TotalMilliseconds;

    /// <summary>Whole seconds since 1970, truncated toward zero; the kind is not looked at.</summary>
    public static long GetEpochSecond(this DateTime date) =>
        (date.Ticks - UnixEpoch.Ticks) / TimeSpan.TicksPerSecond;

    /// <summary>Adds seconds rounded to the nearest millisecond, half away from zero, as game times are kept.</summary>
    internal static DateTime AddSecondsAtMilliseconds(this DateTime date, double seconds) =>
        date.AddMilliseconds(
            Math.Round(seconds * TimeSpan.MillisecondsPerSecond, MidpointRounding.AwayFromZero)
        );
}
