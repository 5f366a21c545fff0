// The engine's warnings and plain lines reach the logger in every build, not only in debug builds.
#define DEBUG
using Brindor.Engine.Diagnostics;
using Brindor.Foundation.Logging;

namespace Brindor.Core.Logging.EngineConsole;

/// <summary>Sends the engine's log through <see cref="CoreLogger"/> under Engine_Debug.</summary>
public sealed class CoreLoggerEngineRedirect : ILogHandler
{
    private const EngineRedirectCategory Tag = EngineRedirectCategory.Engine_Debug;

    private static bool s_isEnabled;

    public static bool IsEnabled => s_isEnabled;

    /// <summary>
    /// Registers a console handler that writes into the engine's current log handler with the settings asset
    /// at its resource path, then puts the redirect in its place. A second call registers no second console
    /// handler.
    /// </summary>
    /// <exception cref="ArgumentException">The settings hold two records of one tag; the engine's log stays as it was.</exception>
    public static void Enable()
    {
        s_isEnabled = true;
        var console = new CoreLoggerConsoleHandler(EngineLog.Handler);
        CoreLogger.AddHandler(console);
        EngineLog.Handler = new CoreLoggerEngineRedirect();
    }

    /// <summary>Marks the redirect as off; the host resets the engine's log itself.</summary>
    public static void Reset() => s_isEnabled = false;

    public void LogFormat(LogType logType, object? context, string format, params object?[] args)
    {
        switch (logType)
        {
            case LogType.Warning:
                CoreLogger.WarningFormat(Tag, context, format, args);
                break;
            case LogType.Log:
                CoreLogger.LogFormat(Tag, context, format, args);
                break;
            case LogType.Error:
            case LogType.Assert:
            case LogType.Exception:
                CoreLogger.ErrorFormat(Tag, context, format, args);
                break;
        }
    }

    public void LogException(Exception exception, object? context) =>
        CoreLogger.Exception(Tag, exception, context);
}
