/*
 * Appends every log call, as formatted text with its type, to a list the caller passes in and
 * reads back; entries stay in call order.
 */
using Brindor.Engine.Diagnostics;

namespace Brindor.Tests.Support;

/// <summary>Keeps each line the engine logs, formatted, with its type.</summary>
internal sealed class RecordingLogHandler(List<(string Text, LogType Type)> lines) : ILogHandler
{
    public void LogFormat(LogType logType, object? context, string format, params object?[] args) =>
        lines.Add(
            (
                string.Format(System.Globalization.CultureInfo.InvariantCulture, format, args),
                logType
            )
        );

    /// <summary>
    /// Only the message is kept; the exception's type, stack trace and context are dropped.
    /// </summary>
    public void LogException(Exception exception, object? context) =>
        lines.Add((exception.Message, LogType.Exception));
}
