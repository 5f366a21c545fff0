using Brindor.Modules.Services.Base;

namespace Brindor.Game.Composition;

/// <summary>
/// Every service a start starts, group by group in the order the start reaches them, and within a group in the order
/// they start: the start-up routine walks the first six, the root chart, the app context and the zone the rest. A
/// service started by a group stays started; only the shared world's and the zone's are stopped again, in the same
/// order. Each read answers a new list.
/// </summary>
public sealed class StartOrder(MainInstaller main, BattleInstaller battle)
{
    /// <summary>Before the singletons load: they come through the asset service.</summary>
    public IReadOnlyList<BaseService> Assets => [main.AssetService];

    /// <summary>Once the singletons are in: the hub first, since the others publish on their ticks.</summary>
    public IReadOnlyList<BaseService> Messaging => [main.MessageHub, main.CoroutineService];

    /// <summary>The battle's own, once the battle installer's map is filled; its routine service last.</summary>
    public IReadOnlyList<BaseService> Battle =>
        [
            battle.BattleService,
            battle.BattleDataProvider,
            battle.VisualEffectService,
            battle.AbilityViewDefinitionProvider,
            battle.BattlefieldSceneDataProvider,
            battle.AbilityDataProvider,
            battle.UnitViewDefinitionProvider,
            battle.BattleStateChartDataProvider,
            battle.UnitViewFactory,
            battle.UnitDataProvider,
            battle.DateTimeProvider,
            battle.BattleAudioController,
            battle.CoroutineService,
        ];

    /// <summary>The main installer's, up to the point where the network start-up chart is awaited.</summary>
    public IReadOnlyList<BaseService> BeforeNetworkChart =>
        [
            main.AudioService,
            main.TimeService,
            main.LocalizationService,
            main.TimedTaskService,
            main.CoreUiServiceWrapper,
            main.UiService,
            main.LocalPersistenceService,
            main.DeviceInfoService,
            main.NetworkHTTP,
            main.PortalServiceWrapper,
            main.CheatDataProvider,
        ];

    /// <summary>The main installer's, once the network start-up chart is awaited.</summary>
    public IReadOnlyList<BaseService> AfterNetworkChart =>
        [
            main.NetworkService,
            main.ClientTrackingService,
            main.TrackingService,
            main.AppFrameworkHandler,
            main.CrashReportHandler,
            main.UiGenericPopupService,
        ];

    /// <summary>Once the root chart runs: the last step of the start-up.</summary>
    public IReadOnlyList<BaseService> AfterRootChart => [main.UiRebuildService];

    /// <summary>As the root chart begins: the crash log, which the rest of the boot writes to.</summary>
    public IReadOnlyList<BaseService> CrashReporting => [main.CrashReportLogService];

    /// <summary>As the root state begins, before the module registry is set up.</summary>
    public IReadOnlyList<BaseService> Early =>
        [
            main.LoadingScreenService,
            main.ScheduledMessageService,
            main.NetworkDataProvider,
            main.ZoneActionQueueService,
        ];

    /// <summary>The account and support modules, once the module registry is set up.</summary>
    public IReadOnlyList<BaseService> Modules =>
        [
            main.SingleSignOnService,
            main.SingleSignOnServiceHandler,
            main.SupportServiceWrapper,
            main.SupportServiceHandlerWrapper,
        ];

    /// <summary>Before the zone's screens load, once per process.</summary>
    public IReadOnlyList<BaseService> PreAsset =>
        [main.NavMeshBuilderService, main.UiReferenceService, main.CurrencyBarHudService];

    /// <summary>When the shared world scene is in; stopped with it.</summary>
    public IReadOnlyList<BaseService> SharedWorld =>
        [main.TooltipService, main.GameWorldReferenceService, main.GameWorldSceneService];

    /// <summary>Once the zone simulation runs, before the stage's world loads; stopped when the zone is cleaned up.</summary>
    public IReadOnlyList<BaseService> Zone =>
        [
            main.RayCastService,
            main.CharacterLocationService,
            main.stageLoadingService,
            main.InputRestrictionService,
            main.SplatmapPatchService,
            main.MicroVegetationService,
            main.AiAgentUpdateService,
            // Before the world objects stream in: their walkers register as they first move.
            main.AgentObserverService,
            main.GameWorldOverlayService,
            main.FogService,
            main.CinematicService,
            main.CinematicCompanionService,
            main.WeatherEffectsService,
            main.VisualEffectService,
            main.NotificationService,
            main.PerformanceTuningService,
            main.InteractionQueueService,
            main.DeepLinkGuidanceService,
            main.MainHudService,
            main.WorldObjectSelectionService,
            main.EnergyBubbleService,
            main.EnergyViewService,
            main.AdventureNpcService,
            main.ProcessService,
        ];

    /// <summary>
    /// Right after the zone's: the culling once the camera is known and before the stage's objects register, then the
    /// highlights. The clean-up stops the highlights before the zone's and the culling after them.
    /// </summary>
    public IReadOnlyList<BaseService> AfterZone =>
        [main.GameWorldCullingService, main.UiHighlightService];

    /// <summary>Starts each service of <paramref name="services"/> in turn.</summary>
    public static void Start(IEnumerable<BaseService> services)
    {
        ArgumentNullException.ThrowIfNull(services);
        foreach (var service in services)
            service.Start();
    }
}
