using Brindor.Core.Account.SecuredData;
using Brindor.Core.Localization.Service;
using Brindor.Core.Logging.EngineConsole;
using Brindor.Core.Logging.Settings;
using Brindor.Core.Modularity;
using Brindor.Foundation.Logging;
using Brindor.Modules.StateCharts;
using Brindor.StateCharts;

namespace Brindor.Game.Composition;

/// <summary>Every process-wide state the game sets, put back so that one process can start the game again.</summary>
public static class GameStatics
{
    public static void Reset()
    {
        GameDebugger.Reset();
        ModularityService.TearDown();
        LocalizationService.Reset();
        SecureDataService.Reset();
        StateChartExtension.Reset();
        StateChartFactory.Reset();
        CoreLoggerEngineRedirect.Reset();
        LoggerSettingsSO.Reset();
        CoreLogger.Reset();
        UI.DropsAnimation.ItemManager.Reset();
    }
}
