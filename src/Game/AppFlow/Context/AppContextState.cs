using Brindor.Core.Assets.References;
using Brindor.Engine.Diagnostics;
using Brindor.Foundation.Build;
using Brindor.Foundation.Messaging.GameHub;
using Brindor.Game.AppFlow.Messages;
using Brindor.Game.AppFlow.ZoneData;
using Brindor.Game.AppFlow.ZoneServices;
using Brindor.Game.Audio;
using Brindor.Game.Device;
using Brindor.Game.Hud;
using Brindor.Game.Modes.GameStates;
using Brindor.Game.Network.Events;
using Brindor.Game.Notifications.Device;
using Brindor.Game.UI.Catalogue;
using Brindor.Game.UI.Screens;
using Brindor.Game.UI.Service;
using Brindor.Game.World.Loading;
using Brindor.Game.World.References;
using Brindor.Modules.Services.Base;
using Brindor.Modules.StateCharts;
using Brindor.Modules.StateCharts.Factory;
using Brindor.Modules.StateCharts.GameStates;
using Brindor.StateCharts;
using Brindor.ZoneSimulation.Modules.Battle;

namespace Brindor.Game.AppFlow.Context;

/// <summary>
/// From the end of the boot to a running zone and back: screens preloaded, zone data fetched, game design read,
/// the shared world loaded, simulation and zone services started, the stage loaded, then the zone. A stage
/// switch fades out and reloads the stage, a battle unloads it for the battle's time, and a restart cleans the
/// zone up and runs the data loading again.
/// </summary>
public sealed partial class AppContextState : GameState
{
    private readonly IStateChartEvent _pendingRestartEvent =
        StateChartFactory.CreateAnonymousEvent();
    private double _loadingInSec;
    private double _staticAssetLoadingInSec;
    private bool _restartPending;
    private bool _canRestart;
    private bool _preAssetServicesStarted;
    private bool _subscribedToRestarts;
    private IStateChart? _chart;

    [field: Inject]
    private IMessageHubService MessageHub { get; } = null!;

    [field: Inject]
    private ILoadingScreenService LoadingScreenService { get; } = null!;

    [field: Inject]
    private IUiServiceWrapper UiService { get; } = null!;

    [field: Inject]
    private IStageLoadingService StageLoadingService { get; } = null!;

    [field: Inject]
    private IGameWorldSceneService GameWorldSceneService { get; } = null!;

    [field: Inject]
    private IGameWorldReferenceService GameWorldReferenceService { get; } = null!;

    [field: Inject]
    private IAudioService AudioService { get; } = null!;

    [field: Inject]
    private IAudioAssetCatalogue AudioAssetCatalogue { get; } = null!;

    [field: Inject]
    private IGameEventsNotificationService GameEventsNotificationService { get; } = null!;

    [field: Inject]
    private IDeviceNotificationService DeviceNotificationService { get; } = null!;

    public LoadingUITerrainGDDState LoadingUITerrainGDDState { get; set; } = new();

    public LoadZoneDataState LoadZoneDataState { get; set; } = new();

    public LoadZoneAndActivateZoneServicesState LoadZoneAndActivateZoneServicesState { get; set; } =
        new();

    public ZoneState ZoneState { get; set; } = new();

    /// <summary>Creates the battle state when the chart is built.</summary>
    [field: Inject]
    public IStateFactory AppStateFactory { get; } = null!;

    /// <summary>Which chart <see cref="AppStateFactory"/> makes for the battle.</summary>
    [field: Inject]
    private IBattleStateSource BattleStates { get; } = null!;

    /// <summary>The shared game-world scene, loaded before every zone start; its root carries a <see cref="SharedGameWorldSceneRoot"/>.</summary>
    public required SceneAssetReference SharedStageScene { get; set; }

    // The game's screens, which the screen types not set here are read from.
    [field: Inject]
    private IUiDefinitions Screens { get; } = null!;

    public UiViewType? CinematicFadeToBlackViewType
    {
        get => field ?? Screens?.TypeOf(HudScreens.FadeToBlack);
        set;
    }

    /// <summary>Seconds the screen fades to black before a stage switch goes on; at least one frame.</summary>
    public float FadeToBlackTime { get; set; } = 0.5f;

    /// <summary>Started once, before the first zone data; never stopped by this chart.</summary>
    public IReadOnlyList<BaseService> PreAssetServices { get; set; } = [];

    /// <summary>
    /// Started in this order once the shared world scene has loaded, stopped in the same order by a clean-up:
    /// the tooltips, the world registry and the world scene service.
    /// </summary>
    public IReadOnlyList<BaseService> SharedWorldServices { get; set; } = [];

    public int StartingLevel { get; set; }

    public bool OfflineModeSelected { get; set; }

    public bool SkipTutorial { get; set; }

    /// <summary>Why the zone could not start from its data; none while it runs.</summary>
    public ZoneDataException? ZoneDataFailure => LoadZoneDataState.Failure ?? _designFailure;

    public override void SetupStateChart(IStateChartEditor editor)
    {
        var initial = editor.Initial("Initial");
        var preloadUi = editor.State("LoadingUITerrainGddState");
        var fetch = editor.State("FetchZoneData");
        var dataChoice = editor.Choice("ZoneDataChoice");
        var timing = editor.State("PublishLoadingTimeMessages");
        var design = editor.State("PreLoadingGdd");
        var designChoice = editor.Choice("GameDesignChoice");
        var sharedWorld = editor.State("LoadSharedGameWorld");
        var sharedWorldChoice = editor.Choice("SharedGameWorldChoice");
        var activate = editor.State("activateZoneServicesState");
        var loadZone = editor.State("LoadZoneState");
        var zone = editor.State("ZoneState");
        var fade = editor.State("FadeToBlackState");
        var stageDataChoice = editor.Choice("StageDataLoadedChoice");
        var loadNewStageData = editor.State("LoadNewStageDataState");
        var addNewStage = editor.State("restartZoneSimulationWithNewDataState");
        var unloadStage = editor.State("UnloadStageState");
        var cleanup = editor.State("CleanupState");
        var preLoadBattle = editor.State("PreLoadBattle");
        var battleState = BattleStates.CreateBattleState(AppStateFactory);
        var battle = StateChartHelper.AddState(battleState, editor, battleState.GetType().FullName);
        var unloadBattle = editor.State("UnloadBattle");
        var dataError = editor.State("ZoneDataErrorState");
        _chart = editor.StateChart;
        // The start's timeline shows where the time between the boot and the island's loading goes.
        MarkEntry(preloadUi, "preload screens");
        MarkEntry(fetch, "fetch zone data");
        MarkEntry(design, "read design");
        MarkEntry(sharedWorld, "shared world");
        MarkEntry(activate, "zone services");

        initial.Transition().Target(preloadUi);
        preloadUi.Entry(StartPreAssetServices);
        preloadUi.Entry(StartMeasuring);
        LoadingUITerrainGDDState.SetupStateChart(preloadUi.Nest());
        preloadUi.Exit(MeasurePreloadingTime);
        preloadUi.Transition().Target(fetch);

        fetch.Entry(StartMeasuring);
        fetch.Entry(SetupFetchZoneDataState);
        LoadZoneDataState.SetupStateChart(fetch.Nest());
        fetch.Transition().Target(dataChoice);
        dataChoice.Transition().Condition(HasZoneDataFailure).Target(dataError);
        dataChoice.Transition().Target(timing);

        timing.Entry(PublishLoadingTimeMessages);
        timing.Transition().Target(design);

        design.Do(LoadGameDesignData);
        design.Exit(CreateGameDesignConfig);
        design.Transition().Target(designChoice);
        designChoice.Transition().Condition(HasZoneDataFailure).Target(dataError);
        designChoice.Transition().Target(sharedWorld);

        sharedWorld.Do(LoadingSharedGameWorldWithActivity);
        sharedWorld.Transition().Target(sharedWorldChoice);
        sharedWorldChoice.Transition().Condition(HasZoneDataFailure).Target(dataError);
        sharedWorldChoice.Transition().Target(activate);

        activate.Entry(SubscribeToTutorialCompletion);
        activate.Entry(SetupLoadZoneAndActivateZoneServicesState);
        activate.Entry(PublishSmallProgress);
        LoadZoneAndActivateZoneServicesState.SetupStateChart(activate.Nest());
        activate.Exit(PublishZoneLoaded);
        activate.Exit(OpenFadeToBlackView);
        activate.Transition().Target(loadZone);

        StageLoading.SetupStageLoadingStateChart(loadZone.Nest());
        loadZone.Exit(PublishStageLoaded);
        loadZone.Transition().Target(zone);

        zone.Entry(HideFadeToBlack);
        ZoneState.SetupStateChart(zone.Nest());
        zone.Transition().Target(fade);
        RestartsTo(zone, cleanup);
        zone.Event<NetworkErrorEvent>().Effect(ShowReloadLoadingScreen);
        zone.Event<LoadBattleEvent>().Target(preLoadBattle);

        fade.Entry(ShowFadeToBlack);
        fade.TransitionDelayed(stageDataChoice, FadeToBlackTime);

        stageDataChoice.Transition().Condition(ZoneState.IsNextStageDataLoaded).Target(unloadStage);
        stageDataChoice.Transition().Target(loadNewStageData);

        loadNewStageData.Entry(ShowInitialBootLoadingScreen);
        loadNewStageData.Do(LoadNewStageData);
        loadNewStageData.Transition().Target(addNewStage);

        addNewStage.Entry(ReloadZoneWithNewStage);
        addNewStage.Transition().Target(unloadStage);

        unloadStage.Entry(ZoneState.ExecuteStageSwitch);
        StageLoading.SetupStageUnloadingStateChart(unloadStage.Nest());
        unloadStage.Transition().Target(loadZone);

        cleanup.Entry(CloseFadeToBlackView);
        cleanup.Entry(UnsubscribeFromTutorialCompletion);
        cleanup.Entry(ForgetPendingRestart);
        LoadZoneAndActivateZoneServicesState.SetupZoneServicesCleanupState(cleanup.Nest());
        cleanup.Exit(StopSharedWorldServices);
        cleanup.Transition().Effect(PublishGameRestarted).Target(fetch);

        preLoadBattle.Entry(ShowReloadLoadingScreen);
        StageLoading.SetupStageUnloadingStateChart(preLoadBattle.Nest());
        preLoadBattle.Exit(PlayBattleReadyMusic);
        preLoadBattle.Transition().Target(battle);

        // A frame after the battle chart hears it, so its unloading has begun when the battle state is left.
        battle.EventDelayed<UnloadBattleEvent>().Target(unloadBattle);
        RestartsTo(battle, cleanup);

        unloadBattle.Entry(ShowReloadLoadingScreen);
        unloadBattle.Exit(PlayZoneMusic);
        unloadBattle.Transition().Target(loadZone);

        dataError.Entry(ReportZoneDataFailure);
        RestartsTo(dataError, cleanup);

        if ((BuildDefines.IsAndroidBuild || BuildDefines.IsIOSBuild) && !BuildDefines.IsEditorBuild)
            AddDeviceNotifications(zone);
    }

    private static void MarkEntry(IStateChartStateEditor state, string moment) =>
        state.Entry(() => StartupTimeline.Mark(moment));

    // Added first, so scheduling comes before the fade-out on entry.
    private void AddDeviceNotifications(IStateChartStateEditor zone)
    {
        zone.Entry(ScheduleInactiveNotification);
        zone.Event<ApplicationLifecycleChangedEvent>(IsLeavingTheApplication)
            .Effect(ClearAndScheduleNotifications);
        zone.Event<ApplicationLifecycleChangedEvent>(IsReturningToTheApplication)
            .Effect(ClearReceivedNotifications);
    }

    // A restart leaves for the clean-up at once, or as soon as such a state is entered when it was asked earlier.
    private void RestartsTo(IStateChartStateEditor state, IStateChartVertexEditor cleanup)
    {
        state.Entry(EnterRestartableState);
        state.Exit(LeaveRestartableState);
        state.Event<RestartGameEvent>().Effect(ShowReloadLoadingScreen).Target(cleanup);
        state.Event(_pendingRestartEvent).Effect(ShowReloadLoadingScreen).Target(cleanup);
    }

    /// <summary>Drops the direct subscriptions; for a host that starts the game again.</summary>
    public void Stop() => MessageHub?.UnsubscribeAll(this);

    private IStageLoadingService StageLoading =>
        StageLoadingService
        ?? throw new InvalidOperationException($"{nameof(AppContextState)} has no stage loading");

    private IMessageHubService Hub =>
        MessageHub
        ?? throw new InvalidOperationException($"{nameof(AppContextState)} has no message hub");
}
