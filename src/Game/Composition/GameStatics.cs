/*
 * Clears static state in one straight run of calls, each leaving the work to the class that owns
 * the state, so nothing is stored here. A class that gains static state outliving a run needs its
 * own reset, called from this list. No call is guarded: one that throws leaves those after it
 * undone.
 */
using Brindor.Core.Account.SecuredData;
using Brindor.Core.Localization;
using Brindor.Core.Logging.EngineConsole;
using Brindor.Core.Logging.Settings;
using Brindor.Core.Modularity;
using Brindor.Foundation.Logging;
using Brindor.Game.Attribution;
using Brindor.Game.Characters.Trees;
using Brindor.Game.Cinematics;
using Brindor.Game.Input;
using Brindor.Game.Localization.Components;
using Brindor.Game.Modes.Grid;
using Brindor.Game.Scenery.Fog;
using Brindor.Game.Scenery.Shaders;
using Brindor.Game.Scenery.Weather;
using Brindor.Game.UI.Widgets;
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
        LanguageSwitchRefresh.Reset();
        LocalizationStatics.Reset();
        SecureDataService.Reset();
        StateChartExtension.Reset();
        StateChartFactory.Reset();
        // LoggerConfig.InitLogger skips Enable while IsEnabled is true, so a redirect still marked
        // as on would not be enabled again by the next start.
        CoreLoggerEngineRedirect.Reset();
        LoggerSettingsSO.Reset();
        CoreLogger.Reset();
        UI.DropsAnimation.ItemManager.Reset();
        AttributionSdkManager.Reset();
        SafeAreaProvider.Reset();
        CustomInputModule.Reset();
        CustomTouch.Reset();
        AbstractGridModeState.Reset();
        PlayerSensor.Reset();
        ActionCameraView.Reset();
        // Textures and materials made for one run belong to its renderer.
        ShadersProvider.Reset();
        WeatherEffectUtils.Reset();
        FogPuffEffect.Reset();
        // Named in full because a bare Battle is looked up under Brindor.Game before Brindor.
        Brindor.Battle.Simulation.BattleStatics.Reset();
        Battle.Presentation.UnitMaterials.InitOnReload();
        Battle.Placement.BattleInteractionController.InitOnReload();
    }
}
