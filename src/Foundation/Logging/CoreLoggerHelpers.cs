using System.Globalization;

namespace Brindor.Foundation.Logging;

/// <summary>Small texts every handler shares.</summary>
public static class CoreLoggerHelpers
{
    /// <summary>The length of <see cref="GetTimeStamp()"/>: crash reports cut exactly this many characters.</summary>
    public const int TimeStampLength = 15;

    private const string TimeStampFormat = "HH:mm:ss.ffff";

    public static string GetString(object? messageObj) => messageObj?.ToString() ?? "Null";

    /// <summary>The local time as "[HH:mm:ss.ffff]"; the fraction is cut, not rounded.</summary>
    public static string GetTimeStamp() => GetTimeStamp(DateTime.Now);

    public static string GetTimeStamp(DateTime localTime) =>
        "[" + localTime.ToString(TimeStampFormat, CultureInfo.InvariantCulture) + "]";
}
