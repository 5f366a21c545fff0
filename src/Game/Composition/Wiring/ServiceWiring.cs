using Brindor.Core.Diagnostics;
using Brindor.Game.WebView;

namespace Brindor.Game.Composition.Wiring;

/// <summary>Connects every service of the main installer to the collaborators it is configured with.</summary>
public static class ServiceWiring
{
    /// <summary>Seconds without an answer after which the upload counts the backend as gone.</summary>
    public const int OfflineTimeoutInSeconds = 30;

    public static MainInstaller Wire(
        MainInstaller main,
        GameSettings settings,
        ICrashReporter crashReporter
    )
    {
        ArgumentNullException.ThrowIfNull(main);
        ArgumentNullException.ThrowIfNull(settings);
        var hub = main.MessageHub;
        var ticks = main.TickProvider;
        var routines = main.CoroutineService;
        hub.TickProvider = ticks;
        main.CoreMessageHub = hub;
        main.TickProviderTickable = ticks;
        main.UiDefinitions = settings.Screens;

        main.CoreUiServiceWrapper.AssetService = main.AssetService;
        main.CoreUiServiceWrapper.CoroutineProvider = routines;
        main.UiService.CoreUiService = main.CoreUiServiceWrapper;
        main.UiService.CoroutineProvider = routines;
        main.UiServiceWrapper = new UiServiceBinding { Service = main.UiService };
        main.UiRebuildService.TickProvider = ticks;
        main.TimedTaskService.TimeService = main.TimeService;
        main.TimedTaskService.TickProvider = ticks;
        main.AssetService.CoroutineService = routines;

        main.NetworkConfig.HttpTimeoutInSeconds = settings.HttpTimeoutInSeconds;
        main.NetworkConfig.OfflineTimeoutInSeconds = OfflineTimeoutInSeconds;
        main.NetworkHTTP.CoroutineService = routines;
        main.NetworkHTTP.TimeoutInSeconds = settings.HttpTimeoutInSeconds;
        main.LocalBackendOwner.Key = settings.LocalBackendKey;
        main.LocalBackendOwner.Address = settings.LocalBackendUrl;
        main.LocalBackendOwner.Network = main.NetworkDataProvider;
        main.ServerConfig.ServerList = AppFlow.Settings.ServerConfig.ServersHere(
            settings.LocalBackendUrl,
            settings.MasterServerUrl
        );
        main.ServerConfig.SelectionScreen = settings.Screens.ServerSelectionUi;
        main.PortalServiceWrapper.HTTP = main.NetworkHTTP;
        main.PortalServiceWrapper.DeviceInfoService = main.DeviceInfoService;
        main.SingleSignOnServiceHandler.PortalService = main.PortalServiceWrapper;
        main.SingleSignOnServiceHandler.SingleSignOnService = main.SingleSignOnService;
        main.NetworkService.Http = main.NetworkHTTP;
        main.NetworkService.PortalService = main.PortalServiceWrapper;
        main.NetworkService.MessageHub = hub;
        main.NetworkService.JsonSerializer = main.JsonSerializerService;
        main.ZoneActionQueueService.MessageHub = hub;
        main.ZoneActionQueueService.TimeProvider = main.TimeService;
        main.ZoneActionQueueService.NetworkConfig = main.NetworkConfig;

        main.ZoneSimulationService.MessageHub = hub;
        main.ZoneSimulationService.TimeProvider = main.TimeService;
        main.ZoneSimulationService.ZoneInfoService = main.ZoneInfoService;
        main.CurrentLanguage.Localization = main.LocalizationService;
        WireAudio(main);
        WireNotifications(main);
        WireWorld(main);
        WireHud(main);
        WireZoneServices(main);
        WireAnalyticsAndHelp(main, settings);

        main.AppFrameworkHandler.MessageHubService = hub;
        main.CrashReportHandler.MessageHubService = hub;
        main.CrashReportHandler.AppFrameworkHandler = main.AppFrameworkHandler;
        main.CrashReportHandler.CrashReporter = crashReporter;
        main.CrashReportLogService.CoroutineProvider = routines;
        main.CrashReportLogService.MessageHub = hub;
        main.CrashReportLogService.JsonSerializer = main.JsonSerializerService;
        main.CrashReportLogService.CrashReporter = crashReporter;
        return main;
    }

    /// <summary>The mirrored world is soft and wobbles with the ripples, so a quarter of the screen's width will do.</summary>
    private const int ReflectionTextureSizeDivider = 4;

    /// <summary>How much of the sky and sun the water mirrors where the quality level allows it.</summary>
    private const float WaterReflectionOpacity = 0.7f;

    private static void WireAudio(MainInstaller main)
    {
        main.AudioService.TickProvider = main.TickProvider;
        main.AudioService.MessageHub = main.MessageHub;
        main.AudioService.AssetService = main.AssetService;
        main.AudioService.LocalPersistenceService = main.LocalPersistenceService;
    }

    private static void WireNotifications(MainInstaller main)
    {
        main.DeviceNotificationService.MessageHub = main.MessageHub;
        main.DeviceNotificationService.TickProvider = main.TickProvider;
        main.GameEventsNotificationService.MessageHub = main.MessageHub;
        main.GameEventsNotificationService.DeviceNotificationService =
            main.DeviceNotificationService;
        main.GameEventsNotificationService.LocalPersistenceService = main.LocalPersistenceService;
        main.GameEventsNotificationService.TimeService = main.TimeService;
        main.GameEventsNotificationService.ZoneInfoService = main.ZoneInfoService;
    }

    /// <summary>The stage's world: the registry, streaming, stage loading and what they call.</summary>
    private static void WireWorld(MainInstaller main)
    {
        var hub = main.MessageHub;
        var info = main.ZoneInfoService;
        var registry = main.GameWorldReferenceService;
        main.GameWorldSceneService.MessageHub = hub;
        main.GameWorldSceneService.GameWorldReferenceService = registry;
        main.RayCastService.ReferenceService = registry;
        main.NavMeshBuilderService.CoroutineProvider = main.CoroutineService;
        main.NavMeshBuilderService.InfoService = info;
        main.NavMeshBuilderService.MessageHub = hub;
        main.CharacterLocationService.LocalPersistenceService = main.LocalPersistenceService;
        main.CharacterLocationService.InfoService = info;
        main.PerformanceTuningService.MessageHubService = hub;
        main.PerformanceTuningService.GameWorldReferenceService = registry;
        main.PerformanceTuningService.LocalPersistenceService = main.LocalPersistenceService;
        main.PerformanceTuningService.CoroutineService = main.CoroutineService;
        main.PerformanceTuningService.WaterReflectionService = main.ReflectionRenderService;
        main.ReflectionRenderService.ReflectionOpacity = WaterReflectionOpacity;
        main.ReflectionRenderService.MessageHub = hub;
        main.ReflectionRenderService.ReflectionLayerMask =
            1 << Engine.Physics.LayerMask.DefaultLayer;
        main.ReflectionRenderService.ReflectionTextureSizeDivider = ReflectionTextureSizeDivider;
        main.MicroVegetationService.PerformanceTuningService = main.PerformanceTuningService;
        main.MicroVegetationService.GameWorldReferenceService = registry;
        main.MicroVegetationService.MessageHub = hub;
        main.MicroVegetationService.InfoService = info;

        var streaming = main.WorldAssetService;
        streaming.MessageHub = hub;
        streaming.AssetService = main.AssetService;
        streaming.InfoService = info;
        streaming.RayCastService = main.RayCastService;
        streaming.TickProvider = main.TickProvider;
        streaming.GameWorldReferenceService = registry;

        var stage = main.stageLoadingService;
        stage.InfoService = info;
        stage.MessageHub = hub;
        stage.CoroutineProvider = main.CoroutineService;
        stage.AssetService = main.AssetService;
        stage.NaveMeshBuilderService = main.NavMeshBuilderService;
        stage.GameWorldReferenceService = registry;
        stage.GameWorldSceneService = main.GameWorldSceneService;
        stage.WorldAssetService = streaming;
        stage.CharacterLocationService = main.CharacterLocationService;
        stage.PerformanceTuningService = main.PerformanceTuningService;
        stage.MicroVegetationService = main.MicroVegetationService;
        main.GameWorldCullingService.TickProvider = main.TickProvider;
        main.GameWorldCullingService.GameWorldReferenceService = main.GameWorldReferenceService;
        main.WorldObjectSelectionService.MessageHub = hub;
        main.WorldObjectSelectionService.GameWorldReferenceService = main.GameWorldReferenceService;
        main.InteractionQueueService.MessageHub = hub;
        main.AiAgentUpdateService.TickProvider = main.TickProvider;
        main.AgentObserverService.TickProvider = main.TickProvider;
        main.CinematicService.InfoService = main.ZoneInfoService;
        main.CinematicService.MessageHub = hub;
        main.CinematicService.AssetService = main.AssetService;
        main.CinematicService.InteractionQueueService = main.InteractionQueueService;
        main.CinematicService.Locator = new Tutorial.TutorialServiceLocator
        {
            MessageHub = hub,
            GameWorldReferenceService = main.GameWorldReferenceService,
            WorldAssetService = main.WorldAssetService,
            InputRestrictionService = main.InputRestrictionService,
            UiReferenceService = main.UiReferenceService,
            UiServiceWrapper = main.UiService,
            UiHighlightService = main.UiHighlightService,
            ZoneinfoService = main.ZoneInfoService,
            TimeService = main.TimeService,
            AssetService = main.AssetService,
            TickProvider = main.TickProvider,
            WeatherEffectsService = main.WeatherEffectsService,
            NotificationService = main.NotificationService,
            CinematicCompanionService = main.CinematicCompanionService,
            DeeplinkingGuidanceService = main.DeepLinkGuidanceService,
            MainHudService = main.MainHudService,
            WorldObjectSelectionService = main.WorldObjectSelectionService,
        };
    }

    private static void WireAnalyticsAndHelp(MainInstaller main, GameSettings settings)
    {
        var hub = main.MessageHub;
        var upload = main.ClientTrackingService;
        upload.MessageHub = hub;
        upload.NetworkService = main.NetworkService;
        upload.JsonSerializer = main.JsonSerializerService;
        upload.LocalPersistenceService = main.LocalPersistenceService;
        var tracking = main.TrackingService;
        tracking.PortalService = main.PortalServiceWrapper;
        tracking.MessageHub = hub;
        tracking.InfoService = main.ZoneInfoService;
        tracking.TimeProvider = main.TimeService;
        tracking.TimedTaskService = main.TimedTaskService;
        tracking.BattleDataProvider = main.BattleDataProvider;

        var handler = main.SupportServiceHandlerWrapper;
        handler.SupportService = main.SupportServiceWrapper;
        handler.CoreNetworkHttp = main.NetworkHTTP;
        handler.MessageHubService = hub;
        handler.DeviceInfoService = main.DeviceInfoService;
        handler.PortalService = main.PortalServiceWrapper;
        handler.LinkOpener = new ApplicationLinkOpener(settings.Application);
    }

    private static void WireHud(MainInstaller main)
    {
        main.SessionNoticeService.MessageHub = main.MessageHub;
        main.UiGenericPopupService.MessageHub = main.MessageHub;
        main.UiGenericPopupService.UiService = main.UiService;
        main.UiReferenceService.MessageHub = main.MessageHub;
        main.CurrencyBarHudService.MessageHub = main.MessageHub;
        main.CurrencyBarHudService.UiServiceWrapper = main.UiService;
        main.NpcDialogService.InfoService = main.ZoneInfoService;
        main.NpcDialogService.MessageHub = main.MessageHub;
        main.MainHudService.InfoService = main.ZoneInfoService;
        main.MainHudService.MessageHub = main.MessageHub;
        main.MainHudService.UiService = main.UiService;
        main.MainHudService.CinematicService = main.CinematicService;
        main.LoadingScreenService.UiServiceWrapper = main.UiService;
        main.ItemDeductionService.InfoService = main.ZoneInfoService;
        main.ItemDeductionService.MessageHub = main.MessageHub;
        main.ItemDeductionService.MainHudService = main.MainHudService;
        main.ItemDeductionService.TimedTaskService = main.TimedTaskService;
        main.ItemDeductionService.GameWorldOverlayService = main.GameWorldOverlayService;
        main.ItemDeductionService.DeepLinkGuidanceService = main.DeepLinkGuidanceService;
    }

    private static void WireZoneServices(MainInstaller main)
    {
        var hub = main.MessageHub;
        var info = main.ZoneInfoService;
        var registry = main.GameWorldReferenceService;
        main.InputRestrictionService.MessageHub = hub;
        main.InputRestrictionService.UiReferenceService = main.UiReferenceService;
        main.SplatmapPatchService.MessageHub = hub;
        main.SplatmapPatchService.TickProvider = main.TickProvider;
        main.SplatmapPatchService.GameWorldReferenceService = registry;
        main.SplatmapPatchService.MicroVegetationService = main.MicroVegetationService;
        main.FogService.MessageHub = hub;
        main.FogService.GameWorldReferenceService = registry;
        main.MultiplayerService.MessageHub = hub;
        main.MultiplayerService.GameWorldReferenceService = registry;
        main.MultiplayerService.AssetService = main.AssetService;
        main.WeatherEffectsService.InfoService = info;
        main.WeatherEffectsService.MessageHub = hub;
        main.WeatherEffectsService.AssetService = main.AssetService;
        main.WeatherEffectsService.GameWorldReferenceService = registry;
        main.VisualEffectService.MessageHub = hub;
        main.VisualEffectService.AssetService = main.AssetService;
        main.VisualEffectService.TickProvider = main.TickProvider;
        main.NotificationService.MessageHub = hub;
        main.NotificationService.InfoService = info;
        main.NotificationService.TimeProvider = main.TimeService;
        main.EnergyBubbleService.GameWorldOverlayService = main.GameWorldOverlayService;
        main.EnergyBubbleService.InfoService = info;
        main.EnergyBubbleService.MessageHub = hub;
        main.EnergyBubbleService.TickProvider = main.TickProvider;
        main.EnergyBubbleService.GameWorldReferenceService = registry;
        main.EnergyBubbleService.WorldObjectSelectionService = main.WorldObjectSelectionService;
        main.EnergyViewService.MessageHub = hub;
        main.EnergyViewService.InfoService = info;
        main.EnergyViewService.TimeService = main.TimeService;
        main.TooltipService.MessageHub = hub;
        main.TooltipService.TickProvider = main.TickProvider;
        main.TooltipService.UiService = main.UiService;
        main.UiHighlightService.MessageHub = hub;
        main.UiHighlightService.UiServiceWrapper = main.UiService;
        main.AdventureNpcService.InfoService = info;
        main.AdventureNpcService.AssetService = main.AssetService;
        main.AdventureNpcService.WorldAssetService = main.WorldAssetService;
        main.AdventureNpcService.GameWorldSceneService = main.GameWorldSceneService;
        main.AdventureNpcService.GameWorldReferenceService = registry;
        main.ProcessFinishNotifier.InfoService = info;
        main.ProcessFinishNotifier.MessageHub = hub;
        main.ProcessService.MessageHub = hub;
        main.ProcessService.TimeTaskService = main.TimedTaskService;
        main.ProcessService.InfoService = info;
        main.ProcessService.TimeService = main.TimeService;
        main.ProcessService.ProcessFinishNotifier = main.ProcessFinishNotifier;
    }
}
