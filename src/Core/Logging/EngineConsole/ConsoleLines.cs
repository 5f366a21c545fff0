using System.Globalization;
using System.Text;
using Brindor.Foundation.Logging;
using Brindor.Foundation.Logging.Settings;

namespace Brindor.Core.Logging.EngineConsole;

/// <summary>Composes console lines: time stamp, category and tag in brackets, the message, all in the tag's colour.</summary>
internal static class ConsoleLines
{
    private static readonly CompositeFormat LineFormat = CompositeFormat.Parse("{0}[{1}][{2}] {3}");

    /// <summary>A line for a plain message; its braces are doubled so that the engine's formatting keeps them.</summary>
    public static string Plain(TagSettings settings, string timeStamp, object? message) =>
        Compose(settings, timeStamp, FixMessageForLogFormat(CoreLoggerHelpers.GetString(message)));

    /// <summary>A line whose placeholders the engine's formatting fills with the caller's arguments.</summary>
    public static string Format(TagSettings settings, string timeStamp, string format) =>
        Compose(settings, timeStamp, format);

    private static string FixMessageForLogFormat(string message) =>
        message
            .Replace("{", "{{", StringComparison.Ordinal)
            .Replace("}", "}}", StringComparison.Ordinal);

    private static string Compose(TagSettings settings, string timeStamp, string message)
    {
        var line = string.Format(
            CultureInfo.InvariantCulture,
            LineFormat,
            timeStamp,
            settings.CategoryName,
            settings.TagName,
            message
        );
        return "<color=#" + settings.Color.ToHex() + ">" + line + "</color>";
    }
}
