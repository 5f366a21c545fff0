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
    public static string CreateMessageString(
        TagSettings settings,
        string timeStamp,
        object? message
    ) =>
        AddColor(
            settings,
            Line(settings, timeStamp, FixMessageForLogFormat(CoreLoggerHelpers.GetString(message)))
        );

    /// <summary>A line whose placeholders the engine's formatting fills with the caller's arguments.</summary>
    public static string Format(TagSettings settings, string timeStamp, string format) =>
        AddColor(settings, Line(settings, timeStamp, format));

    private static string FixMessageForLogFormat(string message) =>
        message
            .Replace("{", "{{", StringComparison.Ordinal)
            .Replace("}", "}}", StringComparison.Ordinal);

    private static string Line(TagSettings settings, string timeStamp, string message) =>
        string.Format(
            CultureInfo.InvariantCulture,
            LineFormat,
            timeStamp,
            settings.CategoryName,
            settings.TagName,
            message
        );

    private static string AddColor(TagSettings settings, string line) =>
        "<color=#" + settings.Color.ToHex() + ">" + line + "</color>";
}
