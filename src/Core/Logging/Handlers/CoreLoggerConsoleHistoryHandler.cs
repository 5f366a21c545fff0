using Brindor.Core.Logging.EngineConsole;
using Brindor.Core.Logging.Settings;
using Brindor.Engine.Diagnostics;
using Brindor.Foundation.Logging.Handlers;
using Brindor.Foundation.Logging.Settings;

namespace Brindor.Core.Logging.Handlers;

/// <summary>
/// Records every entry of a tag that has settings, whatever its level switch, composed as the console shows
/// it, and replays the whole record into the engine's log on request. Nothing is written while recording.
/// </summary>
/// <remarks>The record is never emptied: each replay repeats everything recorded so far.</remarks>
public sealed class CoreLoggerConsoleHistoryHandler : EngineConsoleHandler, ICoreHistoryLogger
{
    private readonly List<HistoryEntry> _history = [];

    /// <summary>Replays into <paramref name="logHandler"/>, with the settings asset at its resource path.</summary>
    public CoreLoggerConsoleHistoryHandler(ILogHandler logHandler)
        : this(logHandler, LoggerSettingsSO.Load()) { }

    /// <exception cref="ArgumentException">The settings hold two records of one tag.</exception>
    public CoreLoggerConsoleHistoryHandler(ILogHandler logHandler, LoggerSettingsSO? loggerSettings)
        : base(logHandler, loggerSettings) { }

    /// <summary>Hands every recorded entry to the engine, oldest first; a failure ends the replay.</summary>
    public void LogHistory()
    {
        foreach (var entry in _history)
        {
            if (entry.Type == LogType.Exception && entry.Args.Count > 0)
            {
                LogException(entry.Args[0] as Exception, entry.Context);
            }
            else
            {
                EngineLines.Write(
                    EngineLogger,
                    entry.Type,
                    entry.Context,
                    entry.StringMessage ?? string.Empty,
                    [.. entry.Args]
                );
            }
        }
    }

    private void LogException(Exception? exception, object? context)
    {
        if (exception is null)
        {
            return;
        }
        try
        {
            EngineLogger.LogException(exception, EngineContext.Of(context));
        }
        catch (Exception failure)
        {
            ReportFailure("Error logging [Exception] message\n" + failure.Message);
        }
    }

    private protected override bool Takes(HandlerLevel level, TagSettings settings) => true;

    private protected override void WriteException(Exception exception, object? context) =>
        Record(LogType.Exception, context, null, [exception]);

    private protected override void Write(
        LogType type,
        object? context,
        string line,
        object?[] args
    ) => Record(type, context, line, args);

    private void Record(LogType type, object? context, string? line, object?[] args) =>
        _history.Add(
            new HistoryEntry
            {
                Type = type,
                Context = context,
                StringMessage = line,
                Args = [.. args],
            }
        );
}
