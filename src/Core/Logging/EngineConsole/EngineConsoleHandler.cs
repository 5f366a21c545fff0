using Brindor.Core.Logging.Settings;
using Brindor.Engine.Diagnostics;
using Brindor.Foundation.Logging;
using Brindor.Foundation.Logging.Settings;

namespace Brindor.Core.Logging.EngineConsole;

/// <summary>
/// A handler that composes entries as the engine console shows them, with category, tag and time stamp, and hands
/// each line of a tag that has settings to <see cref="Write"/>. A failure while writing is reported to the engine's
/// log, never thrown at the caller.
/// </summary>
public abstract class EngineConsoleHandler : LevelRoutingHandler
{
    private readonly LoggerSettingsSO? _loggerSettings;
    private readonly Dictionary<string, TagSettings> _tagsDict;

    /// <exception cref="ArgumentException">The settings hold two records of one tag.</exception>
    private protected EngineConsoleHandler(
        ILogHandler engineLogger,
        LoggerSettingsSO? loggerSettings
    )
    {
        ArgumentNullException.ThrowIfNull(engineLogger);
        // Writing into the redirect would send every line back into the logger.
        EngineLogger =
            engineLogger is CoreLoggerEngineRedirect ? EngineLog.DefaultHandler : engineLogger;
        _loggerSettings = loggerSettings;
        _tagsDict = CreateDictionary(loggerSettings);
    }

    /// <summary>The engine's log handler the lines end in.</summary>
    private protected ILogHandler EngineLogger { get; }

    /// <summary>Whether an entry of this level, whose tag has these settings, is taken.</summary>
    private protected abstract bool Takes(HandlerLevel level, TagSettings settings);

    /// <summary>Takes an exception whose tag passed <see cref="Takes"/>.</summary>
    private protected abstract void WriteException(Exception exception, object? context);

    /// <summary>Takes a composed line whose tag passed <see cref="Takes"/>.</summary>
    private protected abstract void Write(
        LogType type,
        object? context,
        string line,
        object?[] args
    );

    public override void Exception(Enum tag, Exception? exception, object? context)
    {
        if (exception is null)
        {
            return;
        }
        try
        {
            if (TryGetTaken(HandlerLevel.Exception, tag, out _))
            {
                WriteException(exception, context);
            }
        }
        catch (Exception failure)
        {
            ReportFailure(
                $"Error logging [Exception] message with Tag [{LoggerTagName.Of(tag)}]\n{failure.Message}"
            );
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
            if (TryGetTaken(level, tag, out var settings))
            {
                LogWithType(
                    level.EngineType,
                    context,
                    ConsoleLines.CreateMessageString(settings, GetTimeStamp(), message)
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
            if (TryGetTaken(level, tag, out var settings))
            {
                LogWithTypeFormat(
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

    /// <summary>Dropped while the redirect is on: the engine's log would bring the report back here.</summary>
    private protected void ReportFailure(string report)
    {
        if (!CoreLoggerEngineRedirect.IsEnabled)
        {
            EngineLines.WriteText(EngineLogger, LogType.Error, report);
        }
    }

    private static Dictionary<string, TagSettings> CreateDictionary(
        LoggerSettingsSO? loggerSettings
    ) => TagDictionary.ByRecord(loggerSettings?.LoggerCategories);

    private void LogWithType(LogType type, object? context, string line) =>
        Write(type, context, line, []);

    private void LogWithTypeFormat(LogType type, object? context, string line, object?[] args) =>
        Write(type, context, line, args);

    private bool TryGetTaken(HandlerLevel level, Enum tag, out TagSettings settings) =>
        _tagsDict.TryGetValue(LoggerTagName.Of(tag), out settings!) && Takes(level, settings);

    private string GetTimeStamp() =>
        _loggerSettings is { LogTime: true } ? CoreLoggerHelpers.GetTimeStamp() : string.Empty;
}
