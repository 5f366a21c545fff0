using System.Globalization;
using System.Text;

namespace Brindor.Game.Localization.Timers;

/// <summary>
/// Remaining times as their two largest units, each number in a size tag ("1 h 2 m"), and integers in digit
/// groups of three. One shared buffer: main thread only.
/// </summary>
public static class StringViewFormatter
{
    private const long SecondsPerMinute = 60;
    private const long SecondsPerHour = 3600;
    private const long SecondsPerDay = 86400;
    private const int DigitsPerGroup = 3;

    // One buffer per thread: games played side by side on other threads would otherwise write into each other's text.
    [ThreadStatic]
    private static StringBuilder? s_buffer;

    private static StringBuilder Buffer => s_buffer ??= new StringBuilder();

    /// <summary>
    /// The time in its two largest units, each number wrapped in "&lt;size=<paramref name="timeSize"/>&gt;"; a
    /// zero seconds part after minutes is dropped, leaving the blank after " m". A negative time shows as 0 s.
    /// </summary>
    public static string TimeToString(long timeInSec, int timeSize)
    {
        Buffer.Clear();
        // Negative remainders would print nonsense such as -40 s for -100 s; a time past its end is none left.
        var t = Math.Max(timeInSec, 0);
        var days = t / SecondsPerDay;
        var hours = t % SecondsPerDay / SecondsPerHour;
        var minutes = t % SecondsPerHour / SecondsPerMinute;
        var seconds = t % SecondsPerMinute;
        if (t >= SecondsPerDay)
        {
            ApendTextSize(days, timeSize).Append(" d ");
            ApendTextSize(hours, timeSize).Append(" h");
        }
        else if (t % SecondsPerDay >= SecondsPerHour)
        {
            ApendTextSize(hours, timeSize).Append(" h ");
            ApendTextSize(minutes, timeSize).Append(" m");
        }
        else if (t % SecondsPerHour >= SecondsPerMinute)
        {
            ApendTextSize(minutes, timeSize).Append(" m ");
            if (seconds >= 1)
                ApendTextSize(seconds, timeSize).Append(" s");
        }
        else
        {
            ApendTextSize(seconds, timeSize).Append(" s");
        }
        return Buffer.ToString();
    }

    /// <summary>1234567 as "1 234 567"; values below 1 stay ungrouped.</summary>
    public static string IntToStringSeparator(int value)
    {
        var text = value.ToString(CultureInfo.InvariantCulture);
        if (value < 1)
            return text;
        var grouped = new StringBuilder(text);
        for (var position = text.Length - DigitsPerGroup; position > 0; position -= DigitsPerGroup)
            grouped.Insert(position, ' ');
        return grouped.ToString();
    }

    private static StringBuilder ApendTextSize(long value, int size) =>
        Buffer
            .Append("<size=")
            .Append(size.ToString(CultureInfo.InvariantCulture))
            .Append('>')
            .Append(value.ToString(CultureInfo.InvariantCulture))
            .Append("</size>");
}
