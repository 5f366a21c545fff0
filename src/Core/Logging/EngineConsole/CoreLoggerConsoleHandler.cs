using Brindor.Core.Logging.Settings;
using Brindor.Engine.Diagnostics;
using Brindor.Foundation.Logging.Settings;

namespace Brindor.Core.Logging.EngineConsole;

/// <summary>
/// Writes the entries whose tag and level the settings switch on into the engine's log handler, coloured and
/// with category and tag. A tag without settings shows nothing.
/// </summary>
public sealed class CoreLoggerConsoleHandler : EngineConsoleHandler
{
    /// <summary>Writes into <paramref name="engineLogger"/> with the settings asset at its resource path.</summary>
    public CoreLoggerConsoleHandler(ILogHandler engineLogger)
        : this(engineLogger, LoggerSettingsSO.Load()) { }

    /// <exception cref="ArgumentException">The settings hold two records of one tag.</exception>
    public CoreLoggerConsoleHandler(ILogHandler engineLogger, LoggerSettingsSO? loggerSettings)
        : base(engineLogger, loggerSettings) { }

    private protected override bool Takes(HandlerLevel level, TagSettings settings) =>
        level.IsShown(settings);

    private protected override void WriteException(Exception exception, object? context) =>
        EngineLogger.LogException(exception, EngineContext.Of(context));

    private protected override void Write(
        LogType type,
        object? context,
        string line,
        object?[] args
    ) => EngineLines.Write(EngineLogger, type, context, line, args);
}
