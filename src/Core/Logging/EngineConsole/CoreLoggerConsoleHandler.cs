using Brindor.Core.Logging.Settings;
using Brindor.Engine.Diagnostics;
using Brindor.Foundation.Logging;
using Brindor.Foundation.Logging.Handlers;
using Brindor.Foundation.Logging.Settings;

namespace Brindor.Core.Logging.EngineConsole;

/// <summary>
/// Writes the entries whose tag and level the settings switch on into the engine's log handler, coloured and
/// with category and tag. A tag without settings shows nothing.
/// </summary>
public sealed class CoreLoggerConsoleHandler : LevelRoutingHandler
{
    private readonly ILogHandler _engineLogger;
    private readonly LoggerSettingsSO? _loggerSettings;
    private readonly Dictionary<string, TagSettings> _tagsDict;

    /// <summary>Writes into <paramref name="engineLogger"/> with the settings asset at its resource path.</summary>
    public CoreLoggerConsoleHandler(ILogHandler engineLogger)
        : this(engineLogger, LoggerSettingsSO.Load()) { }

    /// <exception cref="ArgumentException">The settings hold two records of one tag.</exception>
    public CoreLoggerConsoleHandler(ILogHandler engineLogger, LoggerSettingsSO? loggerSettings)
    {
        ArgumentNullException.ThrowIfNull(engineLogger);
        // Writing into the redirect would send every line back into the logger.
        _engineLogger =
            engineLogger is CoreLoggerEngineRedirect ? EngineLog.DefaultHandler : engineLogger;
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
            if (TryGetShown(HandlerLevel.Exception, tag, out _))
            {
                _engineLogger.LogException(exception, EngineContext.Of(context));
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
            if (TryGetShown(level, tag, out var settings))
            {
                var line = ConsoleLines.Plain(settings, GetTimeStamp(), message);
                EngineLines.Write(_engineLogger, level.EngineType, context, line, []);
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
            if (TryGetShown(level, tag, out var settings))
            {
                var line = ConsoleLines.Format(settings, GetTimeStamp(), format);
                EngineLines.Write(_engineLogger, level.EngineType, context, line, args ?? []);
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

    private bool TryGetShown(HandlerLevel level, Enum tag, out TagSettings settings) =>
        _tagsDict.TryGetValue(LoggerTagName.Of(tag), out settings!) && level.IsShown(settings);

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
