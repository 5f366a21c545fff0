using System.Globalization;
using Brindor.Engine.Diagnostics;

namespace Brindor.TestSupport;

/// <summary>Keeps each line the engine logs, formatted, with its type and context, and each exception logged.</summary>
public sealed class RecordingLogHandler : ILogHandler
{
    public List<(LogType Type, string Text, object? Context)> Entries { get; } = [];

    public List<Exception> Exceptions { get; } = [];

    /// <summary>The text and type of each entry, in the order logged.</summary>
    public List<(string Text, LogType Type)> Lines =>
        [.. Entries.Select(entry => (entry.Text, entry.Type))];

    public void LogFormat(LogType logType, object? context, string format, params object?[] args) =>
        Entries.Add((logType, string.Format(CultureInfo.InvariantCulture, format, args), context));

    public void LogException(Exception exception, object? context)
    {
        Exceptions.Add(exception);
        Entries.Add((LogType.Exception, exception.Message, context));
    }
}
