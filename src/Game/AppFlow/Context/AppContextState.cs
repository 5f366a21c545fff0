using Brindor.Engine.Assets;
using Brindor.Engine.Timing;
using Brindor.Foundation.Logging;
using Brindor.Game.AppFlow.Messages;
using Brindor.Game.AppFlow.Services;
using Brindor.Game.AppFlow.ZoneData;
using Brindor.Game.AppFlow.ZoneServices;
using Brindor.Game.Assets.Database;
using Brindor.Game.Assets.Service;
using Brindor.Game.Network.Events;
using Brindor.Game.World.Loading;
using Brindor.Modules.Services.Base;
using Brindor.Modules.StateCharts;
using Brindor.Modules.StateCharts.Factory;
using Brindor.Modules.StateCharts.GameStates;
using Brindor.StateCharts;
using Brindor.ZoneSimulation.Containers;
using GameMessageHub = Brindor.Foundation.Messaging.GameHub.IMessageHubService;

namespace Brindor.Game.AppFlow.Context;

/// <summary>
/// From the end of the boot to a running zone, and back through a clean-up whenever the game restarts: screens
/// preloaded, zone data fetched, game design read, simulation and zone services started, then the zone.
/// </summary>
public sealed class AppContextState : GameState
{
    private readonly List<ZoneStageConfig> _stagesConfig = [];
    private readonly IStateChartEvent _pendingRestartEvent =
        StateChartFactory.CreateAnonymousEvent();
    private ZonePlayerConfig? _playerConfig;
    private ZoneConfigContainer? _configContainer;
    private ZoneDataException? _designFailure;
    private double _loadingInSec;
    private double _staticAssetLoadingInSec;
    private bool _restartPending;
    private bool _canRestart;
    private bool _preAssetServicesStarted;
    private IStateChart? _chart;

    [Inject]
    private GameMessageHub? _messageHub = null;

    [Inject]
    private IAssetService? _assetService = null;

    [Inject]
    private ILoadingScreenService? _loadingScreenService = null;

    public LoadingUITerrainGDDState LoadingUITerrainGDDState { get; set; } = new();

    public LoadZoneDataState LoadZoneDataState { get; set; } = new();

    public LoadZoneAndActivateZoneServicesState LoadZoneAndActivateZoneServicesState { get; set; } =
        new();

    /// <summary>Started once, before the first zone data; never stopped by this chart.</summary>
    public IReadOnlyList<BaseService> PreAssetServices { get; set; } = [];

    public int StartingLevel { get; set; }

    public bool OfflineModeSelected { get; set; }

    public bool SkipTutorial { get; set; }

    /// <summary>Why the zone could not start from its data; none while it runs.</summary>
    public ZoneDataException? ZoneDataFailure => LoadZoneDataState.Failure ?? _designFailure;

    public override void SetupStateChart(IStateChartEditor editor)
    {
        var preloadUi = editor.State("LoadingUITerrainGddState");
        var fetch = editor.State("FetchZoneData");
        var dataChoice = editor.Choice("ZoneDataChoice");
        var timing = editor.State("PublishLoadingTimeMessages");
        var design = editor.State("PreLoadingGdd");
        var designChoice = editor.Choice("GameDesignChoice");
        var activate = editor.State("activateZoneServicesState");
        var zone = editor.State("ZoneState");
        var dataError = editor.State("ZoneDataErrorState");
        var cleanup = editor.State("CleanupState");
        _chart = editor.StateChart;

        editor.Initial().Transition().Target(preloadUi);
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
        designChoice.Transition().Target(activate);

        activate.Entry(SetupLoadZoneAndActivateZoneServicesState);
        activate.Entry(PublishSmallProgress);
        LoadZoneAndActivateZoneServicesState.SetupStateChart(activate.Nest());
        activate.Exit(PublishZoneLoaded);
        activate.Transition().Target(zone);

        zone.Entry(CloseLoadingScreen);
        RestartsTo(zone, cleanup);
        zone.Event<NetworkErrorEvent>().Effect(ShowReloadLoadingScreen);

        dataError.Entry(ReportZoneDataFailure);
        RestartsTo(dataError, cleanup);

        cleanup.Entry(ForgetPendingRestart);
        LoadZoneAndActivateZoneServicesState.SetupZoneServicesCleanupState(cleanup.Nest());
        cleanup.Transition().Effect(PublishGameRestarted).Target(fetch);
    }

    // A restart leaves for the clean-up at once, or as soon as this state is entered when it was asked earlier.
    private void RestartsTo(IStateChartStateEditor state, IStateChartVertexEditor cleanup)
    {
        state.Entry(EnterRestartableState);
        state.Exit(LeaveRestartableState);
        state.Event<RestartGameEvent>().Effect(ShowReloadLoadingScreen).Target(cleanup);
        state.Event(_pendingRestartEvent).Effect(ShowReloadLoadingScreen).Target(cleanup);
    }

    // Started at first entry: the hub and the chart run by then.
    private void StartPreAssetServices()
    {
        if (_preAssetServicesStarted)
            return;
        _preAssetServicesStarted = true;
        foreach (var service in PreAssetServices)
        {
            if (!service.IsActive)
                service.Start();
        }
        // A restart asked for while loading is kept and run once the zone (or its error) is reached.
        Hub.Subscribe<RestartGameEvent>(OnRestartRequested, this);
    }

    private void OnRestartRequested(RestartGameEvent restart)
    {
        if (!_canRestart)
            _restartPending = true;
    }

    private void EnterRestartableState()
    {
        _canRestart = true;
        if (_restartPending)
            _chart?.TriggerDelayed(_pendingRestartEvent);
    }

    private void LeaveRestartableState() => _canRestart = false;

    private void ForgetPendingRestart() => _restartPending = false;

    private void StartMeasuring() => _loadingInSec = EngineTime.RealtimeSinceStartup;

    private void MeasurePreloadingTime() =>
        _staticAssetLoadingInSec = EngineTime.RealtimeSinceStartup - _loadingInSec;

    private void SetupFetchZoneDataState()
    {
        _designFailure = null;
        LoadZoneDataState.OfflineModeSelected = OfflineModeSelected;
    }

    private bool HasZoneDataFailure() => ZoneDataFailure is not null;

    private void PublishLoadingTimeMessages()
    {
        _loadingInSec = EngineTime.RealtimeSinceStartup - _loadingInSec;
        Hub.Publish(new StaticAssetsLoadedEvent(_staticAssetLoadingInSec));
        Hub.Publish(new DynamicDataLoadedEvent(_loadingInSec));
    }

    private void LoadGameDesignData(IStateChartDoActivity activity)
    {
        _stagesConfig.Clear();
        _playerConfig = null;
        var assets = _assetService ?? throw new InvalidOperationException("No asset service");
        foreach (var stage in LoadZoneDataState.StageData)
        {
            var id = stage.EntityId;
            assets.LoadAsset<TextAsset>(
                id,
                AssetCategory.StageConfig,
                text =>
                    ReadDesign(() =>
                        _stagesConfig.Add(
                            LoadZoneDataState.ReadAsset<ZoneStageConfig>(
                                text,
                                $"stage {id}'s configuration"
                            )
                        )
                    ),
                createInstance: false,
                activity.Split()
            );
        }
        assets.LoadAsset<TextAsset, GameDesign>(
            GameDesign.GENERATED_ZonePlayerConfig,
            AssetCategory.GameDesignData,
            text =>
                ReadDesign(() =>
                    _playerConfig = LoadZoneDataState.ReadAsset<ZonePlayerConfig>(
                        text,
                        "the player configuration"
                    )
                ),
            createInstance: false,
            activity.Split()
        );
        activity.Complete();
    }

    private void ReadDesign(Action read)
    {
        var failure = ZoneDataException.Catch(read);
        _designFailure ??= failure;
    }

    private void CreateGameDesignConfig()
    {
        if (_playerConfig is null)
        {
            _designFailure ??= new ZoneDataException(
                "The game's data lacks the player configuration"
            );
            return;
        }
        _configContainer = new ZoneConfigContainer(_stagesConfig, _playerConfig);
    }

    private void SetupLoadZoneAndActivateZoneServicesState()
    {
        var services = LoadZoneAndActivateZoneServicesState;
        services.SkipTutorialSelected = SkipTutorial;
        services.Container.Config = _configContainer;
        services.StartingLevel = StartingLevel;
        services.Container.State = new ZoneStateContainer(
            LoadZoneDataState.StageData,
            LoadZoneDataState.PlayerState
                ?? throw new InvalidOperationException("The zone data has no player state")
        );
    }

    private void PublishSmallProgress() =>
        Hub.Publish(new LoadingProgressEvent(LoadingTaskSize.Small));

    private void PublishZoneLoaded() => Hub.Publish(new ZoneLoadedEvent());

    private void CloseLoadingScreen() => _loadingScreenService?.CloseLoadingScreen();

    private void ShowReloadLoadingScreen() =>
        _loadingScreenService?.ShowLoadingScreen(LoadingCategory.ReloadZone);

    // The root chart turns a zone error into the error screen, whose reload restarts the game.
    private void ReportZoneDataFailure()
    {
        var failure = ZoneDataFailure;
        BrindorCoreLogger.Error($"The zone cannot start: {failure?.Message}");
        Hub.Publish(new ZoneErrorEvent(failure?.Message, failure?.StackTrace, ErrorSource.Client));
    }

    private void PublishGameRestarted() => Hub.Publish(new GameRestartedEvent());

    /// <summary>Drops the direct subscription; for a host that starts the game again.</summary>
    public void Stop() => _messageHub?.UnsubscribeAll(this);

    private GameMessageHub Hub =>
        _messageHub
        ?? throw new InvalidOperationException($"{nameof(AppContextState)} has no message hub");
}
