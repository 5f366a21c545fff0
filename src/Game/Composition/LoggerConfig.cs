using Brindor.Core.Logging.EngineConsole;
using Brindor.Foundation.Build;

namespace Brindor.Game.Composition;

/// <summary>Sends the engine's own log lines through the game's logger, except in performance builds.</summary>
public static class LoggerConfig
{
    public static void InitLogger()
    {
        if (!BuildDefines.IsPerformanceBuild && !CoreLoggerEngineRedirect.IsEnabled)
            CoreLoggerEngineRedirect.Enable();
    }
}
