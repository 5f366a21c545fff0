// The engine's warnings and plain lines reach the logger in every build, not only in debug builds.
#define DEBUG
using Brindor.Engine.Diagnostics;
using Brindor.Foundation.Logging;

namespace Brindor.Core.Logging.EngineConsole;

/// <summary>Sends the engine's log through <see cref="CoreLogger"/> under Engine_Debug.</summary>
public sealed class CoreLoggerEngineRedirect : ILogHandler
{
    private const EngineRedirectCategory Tag = EngineRedirectCategory.Engine_Debug;

    public static bool IsEnabled => Current.IsEnabled;

    /// <summary>
    /// Registers a console handler that writes into the engine's current log handler with the settings asset
    /// at its resource path, then puts the redirect in its place. A second call registers no second console
    /// handler.
    /// </summary>
    /// <exception cref="ArgumentException">The settings hold two records of one tag; the engine's log stays as it was.</exception>
    public static void Enable()
    {
        Current.IsEnabled = true;
        var console = new CoreLoggerConsoleHandler(EngineLog.Handler);
        if (CoreLogger.AddHandler(console))
            Current.Console = console;
        EngineLog.Handler = new CoreLoggerEngineRedirect();
    }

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

    private static State Current => Brindor.Engine.Hosting.EngineContext.Current.Get<State>();

    // The logger outlives games; the console handler a game added goes with the game.
    private sealed class State : IDisposable
    {
        public bool IsEnabled { get; set; }
        public CoreLoggerConsoleHandler? Console { get; set; }

        public void Dispose()
        {
            if (Console is not null)
                CoreLogger.RemoveHandler(Console);
            Console = null;
        }
    }
}
