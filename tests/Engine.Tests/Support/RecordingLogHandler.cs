/*
 * Keeps log messages and exceptions in memory, in order of arrival, so that tests can inspect what
 * the engine logged.
 */
using System.Globalization;
using Brindor.Engine.Diagnostics;

namespace Brindor.Engine.Tests.Support;

public sealed class RecordingLogHandler : ILogHandler
{
    public List<(LogType Type, string Text, object? Context)> Entries { get; } = [];

    public List<Exception> Exceptions { get; } = [];

    public void LogFormat(LogType logType, object? context, string format, params object?[] args) =>
        Entries.Add((logType, string.Format(CultureInfo.InvariantCulture, format, args), context));

    public void LogException(Exception exception, object? context)
    {
        Exceptions.Add(exception);
        // An exception goes into both lists, so a count of Entries includes exceptions too.
        Entries.Add((LogType.Exception, exception.Message, context));
    }
}
