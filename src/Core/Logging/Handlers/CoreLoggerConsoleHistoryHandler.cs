using Brindor.Core.Logging.EngineConsole;
using Brindor.Core.Logging.Settings;
using Brindor.Engine.Diagnostics;
using Brindor.Foundation.Logging;
using Brindor.Foundation.Logging.Handlers;
using Brindor.Foundation.Logging.Settings;

namespace Brindor.Core.Logging.Handlers;

/// <summary>
/// Records every entry of a tag that has settings, whatever its level switch, composed as the console shows
/// it, and replays the whole record into the engine's log on request. Nothing is written while recording.
/// </summary>
/// <remarks>The record is never emptied: each replay repeats everything recorded so far.</remarks>
public sealed class CoreLoggerConsoleHistoryHandler : LevelRoutingHandler, ICoreHistoryLogger
{
    private readonly LoggerSettingsSO? _loggerSettings;
    private readonly ILogHandler _engineLogger;
    private readonly Dictionary<string, TagSettings> _tagsDict;
    private readonly List<HistoryEntry> _history = [];

    /// <summary>Replays into <paramref name="logHandler"/>, with the settings asset at its resource path.</summary>
    public CoreLoggerConsoleHistoryHandler(ILogHandler logHandler)
        : this(logHandler, LoggerSettingsSO.Load()) { }

    /// <exception cref="ArgumentException">The settings hold two records of one tag.</exception>
    public CoreLoggerConsoleHistoryHandler(ILogHandler logHandler, LoggerSettingsSO? loggerSettings)
    {
        ArgumentNullException.ThrowIfNull(logHandler);
        // Replaying into the redirect would record the replay while it runs.
        _engineLogger =
            logHandler is CoreLoggerEngineRedirect ? EngineLog.DefaultHandler : logHandler;
        _loggerSettings = loggerSettings;
        _tagsDict = TagDictionary.ByRecord(loggerSettings?.LoggerCategories);
    }

    public override void Exception(Enum tag, Exception? exception, object? context)
    {
        if (exception is null)
        {
            return;
        }
        try
        {
            if (_tagsDict.ContainsKey(LoggerTagName.Of(tag)))
            {
                Record(LogType.Exception, context, null, [exception]);
            }
        }
        catch (Exception failure)
        {
            ReportFailure(
                $"Error logging [Exception] message with Tag [{LoggerTagName.Of(tag)}]\n{failure.Message}"
            );
        }
    }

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
                    _engineLogger,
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
            _engineLogger.LogException(exception, EngineContext.Of(context));
        }
        catch (Exception failure)
        {
            ReportFailure("Error logging [Exception] message\n" + failure.Message);
        }
    }

    private protected override void Plain(
        HandlerLevel level,
        Enum tag,
        object? message,
        object? context
    )
    {
        try
        {
            if (_tagsDict.TryGetValue(LoggerTagName.Of(tag), out var settings))
            {
                Record(
                    level.EngineType,
                    context,
                    ConsoleLines.Plain(settings, GetTimeStamp(), message),
                    []
                );
            }
        }
        catch (Exception failure)
        {
            ReportFailure(
                $"Error logging [{level.Name}] message with Tag [{LoggerTagName.Of(tag)}] and Message "
                    + $"{CoreLoggerHelpers.GetString(message)}.\n{failure.Message}"
            );
        }
    }

    private protected override void Format(
        HandlerLevel level,
        Enum tag,
        object? context,
        string format,
        object?[]? args
    )
    {
        try
        {
            if (_tagsDict.TryGetValue(LoggerTagName.Of(tag), out var settings))
            {
                Record(
                    level.EngineType,
                    context,
                    ConsoleLines.Format(settings, GetTimeStamp(), format),
                    args ?? []
                );
            }
        }
        catch (Exception failure)
        {
            ReportFailure(
                $"Error logging [{level.Name}Format] message my Tag [{LoggerTagName.Of(tag)}] and Message "
                    + $"{format}.\n{failure.Message}"
            );
        }
    }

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

    private string GetTimeStamp() =>
        _loggerSettings is { LogTime: true } ? CoreLoggerHelpers.GetTimeStamp() : string.Empty;

    /// <summary>Dropped while the redirect is on: the engine's log would bring the report back here.</summary>
    private void ReportFailure(string report)
    {
        if (!CoreLoggerEngineRedirect.IsEnabled)
        {
            EngineLines.WriteText(_engineLogger, LogType.Error, report);
        }
    }
}
