using Brindor.Battle.Definitions;
using Brindor.Core.Account.Device;
using Brindor.Core.Account.Portal;
using Brindor.Core.Account.SingleSignOn;
using Brindor.Core.Diagnostics;
using Brindor.Core.Localization.Service;
using Brindor.Core.Network.Interfaces;
using Brindor.Core.UI.Service;
using Brindor.Foundation.Messaging.GameHub;
using Brindor.Game.Account.Portal;
using Brindor.Game.Account.SingleSignOn;
using Brindor.Game.AppFlow.CrashReports;
using Brindor.Game.AppFlow.Settings;
using Brindor.Game.AppShell.Cheats;
using Brindor.Game.AppShell.Loading;
using Brindor.Game.AppShell.ServerSelection;
using Brindor.Game.Assets.Service;
using Brindor.Game.Audio;
using Brindor.Game.Audio.Battle;
using Brindor.Game.Characters.Agents;
using Brindor.Game.Characters.Multiplayer;
using Brindor.Game.Characters.Persistence;
using Brindor.Game.Cinematics;
using Brindor.Game.Composition.Wiring;
using Brindor.Game.Device;
using Brindor.Game.Hud;
using Brindor.Game.Hud.Selection;
using Brindor.Game.Localization.Service;
using Brindor.Game.Modes.Grid;
using Brindor.Game.Network.Config;
using Brindor.Game.Network.Gateway;
using Brindor.Game.Network.Http;
using Brindor.Game.Network.Session;
using Brindor.Game.Network.StartupData;
using Brindor.Game.Network.Upload;
using Brindor.Game.Notifications.Device;
using Brindor.Game.Performance;
using Brindor.Game.Scenery;
using Brindor.Game.Scenery.MicroVegetation;
using Brindor.Game.Tutorial.Timelines;
using Brindor.Game.UI.Catalogue;
using Brindor.Game.UI.Hud;
using Brindor.Game.UI.Rebuild;
using Brindor.Game.UI.Service;
using Brindor.Game.World.Culling;
using Brindor.Game.World.Fading;
using Brindor.Game.World.Loading;
using Brindor.Game.World.Navigation;
using Brindor.Game.World.RayCasts;
using Brindor.Game.World.References;
using Brindor.Game.World.Selection;
using Brindor.Game.World.Streaming;
using Brindor.Game.Zone.Info;
using Brindor.Game.Zone.Simulation;
using Brindor.Game.Zone.Stages;
using Brindor.Modules.MessageHub;
using Brindor.Modules.Routines;
using Brindor.Modules.Serialization;
using Brindor.Modules.Services.LocalPersistence;
using Brindor.Modules.Services.TickProviders;
using Brindor.Modules.Services.TimedTasks;
using Brindor.Modules.Services.TimeProvider;
using Brindor.Modules.Services.TimeServices;
using Brindor.Modules.StateCharts.Factory;
using Brindor.Modules.StateCharts.GameStates;

namespace Brindor.Game.Composition;

/// <summary>
/// One instance of every service of the game, each offered under its interface. The members this game adds at
/// the end without a mark are wired here but reached by their class.
/// </summary>
public sealed class MainInstaller : DataAssetInstaller, IDisposable
{
    // Modules
    [BindInterface(typeof(IGameStateMachine))]
    public GameStateMachine GameStateMachine { get; set; } = new();

    [BindInterface(typeof(IMessageHubService))]
    [BindInterface(typeof(Brindor.Foundation.Messaging.IMessageHubService))]
    public MessageHub MessageHub { get; set; } = new();

    [BindInterface(typeof(Core.Routines.ICoroutineService))]
    public CoroutineService CoroutineService { get; set; } = new();

    [BindInterface(typeof(IUiService))]
    public CoreUiServiceWrapper CoreUiServiceWrapper { get; set; } = new();

    [BindInterface(typeof(ITickProvider))]
    [BindInterface(typeof(ITickProviderTickable))]
    public TickProvider TickProvider { get; set; } = new();

    [BindInterface(typeof(ITimedTaskService))]
    public TimedTaskService TimedTaskService { get; set; } = new();

    [BindInterface(typeof(IPortalService))]
    public PortalServiceWrapper PortalServiceWrapper { get; set; } = new();

    [BindInterface(typeof(ICoreNetworkHttp))]
    public NetworkHTTPWrapper NetworkHTTP { get; set; } = new();

    [BindInterface(typeof(IDeviceInfoService))]
    public DeviceInfoServiceWrapper DeviceInfoService { get; set; } = new();

    [BindInterface(typeof(ISingleSignOnServiceHandler))]
    public SingleSignOnServiceHandlerWrapper SingleSignOnServiceHandler { get; set; } = new();

    [BindInterface(typeof(ISingleSignOnService))]
    public SingleSignOnServiceWrapper SingleSignOnService { get; set; } = new();

    [BindInterface(typeof(Support.ISupportService))]
    public Support.SupportServiceWrapper SupportServiceWrapper { get; set; } = new();

    [BindInterface(typeof(Support.ISupportServiceHandler))]
    public Support.SupportServiceHandlerWrapper SupportServiceHandlerWrapper { get; set; } = new();

    [BindInterface(typeof(IAppFrameworkHandler))]
    public AppFrameworkHandlerWrapper AppFrameworkHandler { get; set; } = new();

    [BindInterface(typeof(ICrashReportHandler))]
    public CrashReportHandlerWrapper CrashReportHandler { get; set; } = new();

    [BindInterface(typeof(ILocalizationService))]
    public LocalizationServiceWrapper LocalizationService { get; set; } = new();

    // Start-up integration
    [BindInterface(typeof(INetworkDataProvider))]
    public NetworkDataProvider NetworkDataProvider { get; set; } = new();

    [BindInterface(typeof(IApplicationDebugService))]
    public ApplicationDebugService ApplicationDebugService { get; set; } = new();

    [BindInterface(typeof(IConfigDataProvider))]
    public ConfigDataProvider ConfigDataProvider { get; set; } = new();

    /// <summary>The screens of the game, from the run's content.</summary>
    [BindInterface(typeof(IUiDefinitions))]
    public UiDefinitions UiDefinitions { get; } = null!;

    // Game
    [BindInterface(typeof(IZoneSimulationService))]
    public ZoneSimulationService ZoneSimulationService { get; set; } = new();

    [BindInterface(typeof(IInfoService))]
    public InfoService ZoneInfoService { get; set; } = new();

    [BindInterface(typeof(IAudioService))]
    public AudioService AudioService { get; set; } = new();

    /// <summary>The zone's and the battle's music, from the run's content.</summary>
    [BindInterface(typeof(IAudioAssetCatalogue))]
    public AudioAssetCatalogue AudioAssetCatalogue { get; } = new();

    /// <summary>Shared with the battle installer, which starts it.</summary>
    [BindInterface(typeof(IBattleAudioController))]
    public BattleAudioController BattleAudioController { get; set; } = new();

    [BindInterface(typeof(IJsonSerializer))]
    public JsonSerializerService JsonSerializerService { get; set; } = new();

    /// <summary>Loads the installers' own content before the binding pass, so it is given its routines when made.</summary>
    [BindInterface(typeof(IAssetService))]
    public AssetService AssetService { get; set; }

    [BindInterface(typeof(IWorldAssetService))]
    public WorldAssetService WorldAssetService { get; set; } = new();

    [BindInterface(typeof(Scenery.Fog.IFogService))]
    public Scenery.Fog.FogService FogService { get; set; } = new();

    [BindInterface(typeof(ICharacterLocationService))]
    [BindInterface(typeof(IPlayerStagePosition))]
    public CharacterLocationService CharacterLocationService { get; set; } = new();

    // Network
    [BindInterface(typeof(INetworkService))]
    public NetworkService NetworkService { get; set; } = new();

    [BindInterface(typeof(IZoneActionQueueService))]
    public ZoneActionQueueService ZoneActionQueueService { get; set; } = new();

    [BindInterface(typeof(INetworkConfig))]
    public NetworkConfig NetworkConfig { get; set; } = new();

    // Other
    [BindInterface(typeof(INavMeshBuilderService))]
    public NavMeshBuilderService NavMeshBuilderService { get; set; } = new();

    [BindInterface(typeof(IAiAgentUpdateService))]
    public AiAgentUpdateService AiAgentUpdateService { get; set; } = new();

    [BindInterface(typeof(ITimeProvider))]
    public TimeService TimeService { get; set; } = new();

    [BindInterface(typeof(Notifications.InGame.INotificationService))]
    public Notifications.InGame.NotificationService NotificationService { get; set; } = new();

    [BindInterface(typeof(UI.Tooltips.ITooltipService))]
    public UI.Tooltips.TooltipService TooltipService { get; set; } = new();

    [BindInterface(typeof(IStageLoadingService))]
    public StageLoadingService stageLoadingService { get; set; } = new();

    [BindInterface(typeof(IGameWorldSceneService))]
    public GameWorldSceneService GameWorldSceneService { get; set; } = new();

    [BindInterface(typeof(IMainHudService))]
    [BindInterface(typeof(Collections.ICompletedCollection))]
    [BindInterface(typeof(Progression.RewardScreen.IRewardQueue))]
    public MainHudService MainHudService { get; set; } = new();

    [BindInterface(typeof(Effects.Service.IVisualEffectService))]
    public Effects.Service.VisualEffectService VisualEffectService { get; set; } = new();

    [BindInterface(typeof(Payments.IItemDeductionService))]
    public AppFlow.Payments.ItemDeductionService ItemDeductionService { get; set; } = new();

    [BindInterface(typeof(Processes.IProcessService))]
    public Processes.ProcessService ProcessService { get; set; } = new();

    [BindInterface(typeof(IGameWorldReferenceService))]
    [BindInterface(typeof(ISceneryReferences))]
    [BindInterface(typeof(Performance.IGameCameraSource))]
    [BindInterface(typeof(Cameras.ICameraWorld))]
    public GameWorldReferenceService GameWorldReferenceService { get; set; } = new();

    [BindInterface(typeof(IUiReferenceService))]
    public UiReferenceService UiReferenceService { get; set; } = new();

    /// <summary>Nothing in the game sends other players' moves yet, so nothing starts it.</summary>
    [BindInterface(typeof(IMultiplayerService))]
    public MultiplayerService MultiplayerService { get; set; } = new();

    [BindInterface(typeof(Processes.IProcessFinishNotifier))]
    public Processes.ProcessFinishNotifier ProcessFinishNotifier { get; set; } = new();

    [BindInterface(typeof(Guidance.Highlight.IUIHighlightService))]
    public Guidance.Highlight.UIHighlightService UiHighlightService { get; set; } = new();

    [BindInterface(typeof(Scenery.Weather.IWeatherEffectsService))]
    public Scenery.Weather.WeatherEffectsService WeatherEffectsService { get; set; } = new();

    [BindInterface(typeof(IMicroVegetationService))]
    public MicroVegetationService MicroVegetationService { get; set; } = new();

    [BindInterface(typeof(World.Splatmaps.ISplatmapPatchService))]
    public World.Splatmaps.SplatmapPatchService SplatmapPatchService { get; set; } = new();

    [BindInterface(typeof(Performance.IReflectionRenderService))]
    public Scenery.Water.ReflectionRenderService ReflectionRenderService { get; set; } =
        new()
        {
            ReflectionTextureSizeDivider = Scenery
                .Water
                .ReflectionRenderService
                .GameReflectionTextureSizeDivider,
            ReflectionOpacity = Scenery.Water.ReflectionRenderService.GameReflectionOpacity,
        };

    [BindInterface(typeof(Tutorial.Restriction.IInputRestrictionService))]
    public Tutorial.Restriction.InputRestrictionService InputRestrictionService { get; set; } =
        new();

    [BindInterface(typeof(IGameWorldCullingService))]
    public GameWorldCullingService GameWorldCullingService { get; set; } = new();

    [BindInterface(typeof(ICurrencyBarHudService))]
    public CurrencyBarHudService CurrencyBarHudService { get; set; } = new();

    [BindInterface(typeof(World.Overlays.IGameWorldOverlayService))]
    public World.Overlays.GameWorldOverlayService GameWorldOverlayService { get; set; } = new();

    [BindInterface(typeof(IDeviceNotificationService))]
    public DeviceNotificationService DeviceNotificationService { get; set; } = new();

    [BindInterface(typeof(Characters.Npc.INpcDialogService))]
    public Characters.Npc.NpcDialogService NpcDialogService { get; set; } = new();

    [BindInterface(typeof(ILoadingScreenService))]
    [BindInterface(typeof(ILoadingScreenCover))]
    public LoadingScreenService LoadingScreenService { get; set; } = new();

    [BindInterface(typeof(IPerformanceTuningService))]
    public PerformanceTuningService PerformanceTuningService { get; set; } = new();

    [BindInterface(typeof(Characters.Interactions.IInteractionQueueService))]
    public Characters.Interactions.InteractionQueueService InteractionQueueService { get; set; } =
        new();

    /// <summary>The one entry of every payment.</summary>
    [BindInterface(typeof(Guidance.IDeepLinkGuidanceService))]
    [BindInterface(typeof(Notifications.InGame.INoticeGuidance))]
    [BindInterface(typeof(Quests.IQuestGuidance))]
    public Guidance.DeepLinkGuidanceService DeepLinkGuidanceService { get; set; } = new();

    [BindInterface(typeof(IRayCastService))]
    [BindInterface(typeof(Cameras.ICameraRayCasts))]
    public RayCastService RayCastService { get; set; } = new();

    [BindInterface(typeof(IWorldObjectSelectionService))]
    public WorldObjectSelectionService WorldObjectSelectionService { get; set; } = new();

    [BindInterface(typeof(World.Energy.IEnergyBubbleService))]
    public World.Energy.EnergyBubbleService EnergyBubbleService { get; set; } = new();

    [BindInterface(typeof(World.Energy.IEnergyViewService))]
    public World.Energy.EnergyViewService EnergyViewService { get; set; } = new();

    [BindInterface(typeof(IGameEventsNotificationService))]
    public GameEventsNotificationService GameEventsNotificationService { get; set; } = new();

    [BindInterface(typeof(IUiRebuildService))]
    public UiRebuildService UiRebuildService { get; set; } = new();

    [BindInterface(typeof(ICheatDataProvider))]
    public CheatDataProvider CheatDataProvider { get; set; } = new();

    // Logging
    [BindInterface(typeof(ICrashReportLogService))]
    public CrashReportLogService CrashReportLogService { get; set; } = new();

    [BindInterface(typeof(ILocalPersistenceService))]
    public LocalPersistenceService LocalPersistenceService { get; set; } = new();

    [BindInterface(typeof(ICinematicService))]
    public CinematicService CinematicService { get; set; } = new();

    [BindInterface(typeof(ICinematicCompanionService))]
    public CinematicCompanionService CinematicCompanionService { get; set; } = new();

    [BindInterface(typeof(AppShell.ScheduledMessages.IScheduledMessageService))]
    public AppShell.ScheduledMessages.ScheduledMessageService ScheduledMessageService { get; set; } =
        new();

    [BindInterface(typeof(UI.Hud.IUiGenericPopupService))]
    public UI.Hud.UiGenericPopupService UiGenericPopupService { get; set; } = new();

    [BindInterface(typeof(Characters.Companion.IAdventureNpcService))]
    public Characters.Companion.AdventureNpcService AdventureNpcService { get; set; } = new();

    // Battle
    /// <summary>Shared with the battle installer, which starts it.</summary>
    [BindInterface(typeof(IAbilityDataProvider))]
    public AbilityDataProvider AbilityDataProvider { get; set; } = new();

    [BindInterface(typeof(Brindor.Battle.Model.IBattleDataProvider))]
    public Brindor.Battle.Model.BattleDataProvider BattleDataProvider { get; set; } = new();

    // Tracking
    [BindInterface(typeof(Tracking.Upload.IClientTrackingService))]
    public Tracking.Upload.ClientTrackingService ClientTrackingService { get; set; } = new();

    [BindInterface(typeof(Tracking.Service.ITrackingService))]
    public Tracking.Service.TrackingService TrackingService { get; set; } = new();

    // What this game adds: the UI service behind its binding, the interaction modes and the login's helpers
    /// <summary>The screen library's service behind <see cref="UiServiceWrapper"/>.</summary>
    public UiServiceWrapper UiService { get; set; } = new();

    /// <summary>The battles' services; their binding pass takes what they share with the zone from here.</summary>
    public BattleInstaller Battle { get; }

    /// <summary>Creates the flow's states from this installer and the battle's from <see cref="Battle"/>.</summary>
    [BindInterface(typeof(IStateFactory))]
    public StateFactory StateFactory { get; }

    /// <summary>Which chart the app context makes for a battle.</summary>
    [BindInterface(typeof(AppFlow.Context.IBattleStateSource))]
    public Battle.States.BattleStateSource BattleStateSource { get; } = new();

    /// <summary>Which walking villagers and animals stand in each other's way.</summary>
    [BindInterface(typeof(Characters.Trees.Movement.IAgentObserverService))]
    public Characters.Trees.Movement.AgentObserverService AgentObserverService { get; set; } =
        new();

    /// <summary>The crop farming mode: the HUDs nest it and the plots' charts ask it what the player holds.</summary>
    [BindInterface(typeof(Farming.Charts.ICropFarmingState))]
    public Farming.Modes.CropFarmingState CropFarmingState { get; set; } = new();

    /// <summary>How far a swipe of the farming mode reaches and where its camera keeps the anchor.</summary>
    [BindInterface(typeof(Farming.Modes.ICropFarmingFeel))]
    public Farming.Modes.CropFarmingFeel CropFarmingFeel { get; set; } = new();

    /// <summary>How high the placing and moving modes lift a selected building.</summary>
    [BindInterface(typeof(Modes.Grid.IGridModeFeel))]
    public Modes.Grid.GridModeFeel GridModeFeel { get; set; } = new();

    /// <summary>The build, move and animal-placing modes the home HUD enters from the build menu.</summary>
    [BindInterface(typeof(Hud.States.IPlaceBuildingMode))]
    public Modes.Building.PlaceBuildingState PlaceBuildingState { get; set; } = new();

    [BindInterface(typeof(Hud.States.IMoveBuildingMode))]
    public Modes.Move.MoveBuildingState MoveBuildingState { get; set; } = new();

    [BindInterface(typeof(Hud.States.IPlaceAnimalMode))]
    public Modes.AnimalPurchase.PlaceAnimalState PlaceAnimalState { get; set; } = new();

    /// <summary>The mode in which a stick of dynamite from the storage is placed and set off, on every stage.</summary>
    [BindInterface(typeof(Hud.States.IDynamiteMode))]
    public Modes.Dynamite.PlaceDynamiteState PlaceDynamiteState { get; set; } = new();

    /// <summary>The world input both HUDs nest.</summary>
    [BindInterface(typeof(Hud.States.IWorldInputMode))]
    public Modes.Exploring.GameWorldExploringState GameWorldExploringState { get; set; } = new();

    [BindInterface(typeof(ICurrentLanguage))]
    public CurrentLanguage CurrentLanguage { get; set; } = new();

    [BindInterface(typeof(ISessionNoticeService))]
    public SessionNoticeService SessionNoticeService { get; set; } = new();

    [BindInterface(typeof(ILocalBackendOwner))]
    public LocalBackendOwner LocalBackendOwner { get; set; } = new();

    [BindInterface(typeof(IServerConfig))]
    public ServerConfig ServerConfig { get; set; } = new();

    /// <summary>The highlight markers' changes as the game camera hears them.</summary>
    public Cameras.IMarkedObjects MarkedObjects =>
        field ??= new Tutorial.Highlights.HighlightMarks(MessageHub);

    /// <summary>The screens asked for and closed through the main HUD's chart.</summary>
    public UI.Screens.IScreenCommands ScreenCommands =>
        field ??= new Hud.States.MainHudScreenCommands(MessageHub);

    /// <summary>The streamed world as the interaction cameras see it, to fade what stands in their way.</summary>
    public IObstructionSource ObstructionSource => WorldAssetService;

    /// <summary>The run's asset database, in which the world's templates find their views.</summary>
    public Assets.Database.GameAssetDatabase? GameAssetDatabase =>
        stageLoadingService.GameAssetDatabase;

    /// <summary>Loads the streamed world's visuals for the world's templates.</summary>
    public World.Streaming.IWorldAssetLoader WorldAssetLoader =>
        field ??= new WorldObjects.Factories.StreamedWorldAssetLoader(WorldAssetService);

    /// <summary>Puts the crop view on a farm plot's visual for the plots' templates.</summary>
    public Farming.Charts.ICropRenderViewFactory CropRenderViewFactory =>
        field ??= new Farming.Views.FarmPlotCropRenderViewFactory();

    /// <summary>
    /// The UI service the game opens its screens through: <see cref="UiService"/>, read at the binding pass,
    /// unless something is set in its place to stand between the game and it.
    /// </summary>
    [BindInterface(typeof(IUiServiceWrapper))]
    public IUiServiceWrapper UiServiceWrapper
    {
        get => field ?? UiService;
        set;
    }

    /// <summary>
    /// The services the cinematic service hands to its timelines, gathered when the game is wired, so that the UI
    /// service set by then is the one their clips open screens through.
    /// </summary>
    public Tutorial.TutorialServiceLocator TutorialServiceLocator =>
        field ??= new()
        {
            MessageHub = MessageHub,
            GameWorldReferenceService = GameWorldReferenceService,
            WorldAssetService = WorldAssetService,
            InputRestrictionService = InputRestrictionService,
            UiReferenceService = UiReferenceService,
            UiServiceWrapper = UiServiceWrapper,
            UiHighlightService = UiHighlightService,
            ZoneinfoService = ZoneInfoService,
            TimeService = TimeService,
            AssetService = AssetService,
            TickProvider = TickProvider,
            WeatherEffectsService = WeatherEffectsService,
            NotificationService = NotificationService,
            CinematicCompanionService = CinematicCompanionService,
            DeeplinkingGuidanceService = DeepLinkGuidanceService,
            MainHudService = MainHudService,
            WorldObjectSelectionService = WorldObjectSelectionService,
        };

    /// <summary>The host's crash report, made before any installer exists.</summary>
    [BindInterface(typeof(ICrashReporter))]
    public ICrashReporter CrashReporter { get; } = null!;

    /// <summary>The desktop the game runs on: quitting and opening web pages.</summary>
    [BindInterface(typeof(Brindor.Game.Device.IApplicationControl))]
    public Brindor.Game.Device.IApplicationControl Application { get; } = null!;

    /// <summary>What the host gave this run: its backends, its own backend's key and the root chart's log level.</summary>
    [BindInterface(typeof(IRunSettings))]
    [BindInterface(typeof(IChartLogSettings))]
    [BindInterface(typeof(Network.Config.IBackendSettings))]
    [BindInterface(typeof(Account.Portal.ISignInSettings))]
    public IRunSettings RunSettings { get; } = null!;

    /// <summary>The help desk's web view: on the desktop a page opens in the browser, through <see cref="Application"/>.</summary>
    [BindInterface(typeof(WebView.IWebviewNativeWrapper))]
    public WebView.IWebviewNativeWrapper WebviewNativeWrapper =>
        field ??= new WebView.WebviewNativeWrapperDesktop(
            new WebView.ApplicationLinkOpener(Application)
        );

    /// <summary>The view-side game design the content gives this run, handed to the simulation.</summary>
    [BindInterface(typeof(IViewGameDesignData))]
    public ViewGameDesignDataContainer ViewGameDesignDataContainer { get; } = null!;

    /// <summary>The mixer the content gives this run; the audio service's sources play through it.</summary>
    [BindInterface(typeof(Engine.Audio.IAudioMixer))]
    public Engine.Audio.AudioMixer AudioMixer { get; } = null!;

    /// <summary>
    /// The one pass that fills every template's marked members: from this installer first, then from the battle's
    /// for what only battles own.
    /// </summary>
    public TemplateInjector Injector => field ??= new(this, Battle);

    /// <summary>An installer without a run: only the services that need none of it can be bound.</summary>
    public MainInstaller()
        : this(new BattleInstaller()) { }

    private MainInstaller(BattleInstaller battle)
    {
        Battle = battle;
        AssetService = new(CoroutineService);
        StateFactory = new(this, Battle);
    }

    /// <summary>
    /// The installer of one run: binds the run's settings, its content's screens, music and view design, its desktop and the crash
    /// report in its data folder; the injection walk hands them on.
    /// </summary>
    public MainInstaller(GameSettings settings)
        : this(BattleOf(settings))
    {
        RunSettings = settings;
        UiDefinitions = settings.Screens;
        AudioAssetCatalogue = settings.Music;
        Application = settings.Application;
        ViewGameDesignDataContainer = settings.ViewDesign;
        AudioMixer = settings.AudioMixer;
        MakeContentServices(settings);
        CrashReporter = new LocalCrashReportFile(
            Path.Combine(settings.DataFolder, GameWiring.CrashReportFileName)
        );
    }

    // A dragged object scrolls the view only near the screen's edge, so a drag to a cell in sight never pans the
    // view from under the finger.
    private const float EdgeScrollDeadZone = 0.85f;

    private static BattleInstaller BattleOf(GameSettings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        return new(settings.MainBattleScene, settings.BattlefieldScenes);
    }

    // The services that take the content's values and looks are made with them; what they share with others
    // comes from the walk.
    private void MakeContentServices(GameSettings settings)
    {
        var sounds = settings.Sounds?.Invoke(AssetService);
        AudioService = new()
        {
            AudioEventConfig = sounds?.AudioEventConfig,
            WorldActionSounds = sounds?.WorldActionSounds,
        };
        InteractionQueueService = new() { PlayerControlLayer = settings.PlayerControlLayer };
        CinematicService = new() { LastTutorialTimeline = settings.LastTutorialTimeline };
        MainHudService = new()
        {
            CompletedQuestRequirementForSurvey = settings.CompletedQuestRequirementForSurvey,
        };
        LoadingScreenService = new() { LoadingScreenType = settings.LoadingScreenType };
        var layers = settings.RayCastLayers;
        RayCastService = new()
        {
            TerrainLayer = layers.Terrain,
            NavMeshLayer = layers.NavMesh,
            ClickableLayer = layers.Clickable,
            BuildModeLayer = layers.BuildMode,
            GridLayerLayer = layers.Grid,
        };
        NavMeshBuilderService = new() { AgentBuildSettings = settings.AgentBuildSettings };
        var looks = settings.BuildModeLooks;
        Func<IBuildingGridView>? grid = looks.Grid is { } makeGrid
            ? () => makeGrid(Injector)
            : null;
        PlaceBuildingState = new()
        {
            GridPrefab = grid,
            ArrowPrefab = looks.Arrow,
            ConstructEffect1X1 = looks.ConstructEffect1X1,
            ConstructEffect3X3 = looks.ConstructEffect3X3,
            ConstructEffect5X5 = looks.ConstructEffect5X5,
            ConstructEffect7X7 = looks.ConstructEffect7X7,
        };
        MoveBuildingState = new() { GridPrefab = grid, ArrowPrefab = looks.Arrow };
        PlaceDynamiteState = new()
        {
            GridPrefab = grid,
            ArrowPrefab = looks.Arrow,
            ExplosionEffect = looks.ExplosionEffect,
            ScaleExplosionEffectByDynamiteRadius = looks.ScaleExplosionEffectByDynamiteRadius,
            ExplosionAudio = sounds?.WorldActionSounds.Blast,
        };
        foreach (
            var mode in new World.CameraControl.AbstractCameraControlState[]
            {
                PlaceBuildingState,
                MoveBuildingState,
                PlaceDynamiteState,
                PlaceAnimalState,
                CropFarmingState,
            }
        )
            mode.MoveModeDeadZone = EdgeScrollDeadZone;
    }

    public void Dispose()
    {
        if (UiService.IsActive)
            UiService.Stop();
        CoreUiServiceWrapper.Dispose();
        CoroutineService.Dispose();
        LocalizationService.Dispose();
    }
}
