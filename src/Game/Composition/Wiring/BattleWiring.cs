/*
 * Fills a battle installer with references read from the main installer, so a service the zone
 * uses is also the one a battle is given. From first sets the threat configuration on the main
 * installer's data provider, then copies the references across.
 */
namespace Brindor.Game.Composition.Wiring;

/// <summary>The battle's threat bands, and the battle installer over the main installer's services that battles share with the zone.</summary>
internal static class BattleWiring
{
    /// <summary>
    /// Each property of main is read once, during the call, so main's services must be assigned
    /// beforehand: one replaced on main later does not reach the returned installer.
    /// </summary>
    public static BattleInstaller From(MainInstaller main, UI.Catalogue.UiDefinitions screens)
    {
        // A side effect on main: the configuration goes onto the main installer's own provider,
        // which the initializer below then passes to the battle.
        main.BattleDataProvider.ThreatConfiguration = Brindor.Battle.Shipped.BattleContent.Threat;
        // MessageHub and CoreMessageHub both take main.MessageHub, so splitting them would part
        // publishers from listeners. UiDefinitions is the one value taken from the screens
        // argument instead of main.
        return new()
        {
            GameStateMachine = main.GameStateMachine,
            MessageHub = main.MessageHub,
            CoreMessageHub = main.MessageHub,
            BattleDataProvider = main.BattleDataProvider,
            AbilityDataProvider = main.AbilityDataProvider,
            BattleAudioController = main.BattleAudioController,
            VisualEffectService = main.VisualEffectService,
            UiServiceWrapper = main.UiServiceWrapper,
            UiDefinitions = screens,
            InfoService = main.ZoneInfoService,
            NetworkHTTP = main.NetworkHTTP,
            NetworkDataProvider = main.NetworkDataProvider,
            DeviceInfoService = main.DeviceInfoService,
            PortalServiceWrapper = main.PortalServiceWrapper,
            SingleSignOnServiceHandler = main.SingleSignOnServiceHandler,
            SingleSignOnService = main.SingleSignOnService,
            TimeService = main.TimeService,
            LocalPersistenceService = main.LocalPersistenceService,
            JsonSerializerService = main.JsonSerializerService,
            NetworkConfig = main.NetworkConfig,
            ReflectionRenderService = main.ReflectionRenderService,
            GameWorldReferenceService = main.GameWorldReferenceService,
            CinematicService = main.CinematicService,
            AssetService = main.AssetService,
            InteractionQueueService = main.InteractionQueueService,
            InputRestrictionService = main.InputRestrictionService,
            TimedTaskService = main.TimedTaskService,
            WorldAssetService = main.WorldAssetService,
            GameWorldSceneService = main.GameWorldSceneService,
            PerformanceTuningService = main.PerformanceTuningService,
            WeatherEffectsService = main.WeatherEffectsService,
            LoadingScreenService = main.LoadingScreenService,
            AudioService = main.AudioService,
            AudioAssetCatalogue = main.AudioAssetCatalogue,
            TickProvider = main.TickProvider,
        };
    }
}
