/*
 * Captures log calls in memory: constructing the handler puts it into the static
 * EngineLog.Handler, the log methods append to Entries in call order, and disposing resets the
 * log, so the instance should be disposed when its test ends.
 */
using Brindor.Engine.Diagnostics;

namespace Brindor.Core.Tests.Utilities.Support;

/// <summary>Takes the engine log's place for one test and keeps what it was told.</summary>
public sealed class RecordingLogHandler : ILogHandler, IDisposable
{
    public RecordingLogHandler() => EngineLog.Handler = this;

    public List<(LogType Type, string Text)> Entries { get; } = [];

    public void LogFormat(LogType logType, object? context, string format, params object?[] args) =>
        Entries.Add(
            (
                logType,
                string.Format(System.Globalization.CultureInfo.InvariantCulture, format, args)
            )
        );

    public void LogException(Exception exception, object? context) =>
        Entries.Add((LogType.Exception, exception.Message));

    public void Dispose() => EngineLog.Reset();
}
