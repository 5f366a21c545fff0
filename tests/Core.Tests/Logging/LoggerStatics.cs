using Brindor.Core.Logging.EngineConsole;
using Brindor.Core.Logging.Settings;
using Brindor.Engine.Assets;
using Brindor.Engine.Hosting;
using Brindor.Foundation.Hosting;

namespace Brindor.Core.Tests.Logging;

/// <summary>A fresh game for the test: a scope of its own for the logger's handlers, and an engine that plays in it.</summary>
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
