using Brindor.Core.Logging.EngineConsole;
using Brindor.Core.Logging.Settings;
using Brindor.Engine.Assets;
using Brindor.Engine.Hosting;
using Brindor.Foundation.Hosting;
using Brindor.Foundation.Logging;

namespace Brindor.Core.Tests.Logging;

/// <summary>Puts the logger's and the engine log's process-wide state back; tests using it run in <see cref="ProcessStatics"/>.</summary>
internal static class LoggerStatics
{
    public static void ResetAll()
    {
        GameScope.Begin();
        EngineContext.Begin();
    }

    /// <summary>Puts <paramref name="settings"/> where the logger looks for its settings, and enables the redirect.</summary>
    public static void EnableWith(LoggerSettingsSO settings)
    {
        Resources.Register(LoggerSettingsSO.ResourcePath, settings);
        CoreLoggerEngineRedirect.Enable();
    }
}
