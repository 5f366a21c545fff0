using System.Collections;
using Brindor.Core.Assets.Providers;
using Brindor.Core.Assets.References;
using Brindor.Core.Assets.Settings;
using Brindor.Core.Localization.Service;
using Brindor.Core.Logging.Native;
using Brindor.Core.Modularity;
using Brindor.Engine.Assets;
using Brindor.Engine.Hosting;
using Brindor.Engine.Input;
using Brindor.Engine.Scenes;
using Brindor.Game.AppFlow.Localization;
using Brindor.Game.AppFlow.Root;
using Brindor.Game.Assets.Database;
using Brindor.Game.Device;
using Brindor.Game.Network.Events;
using Brindor.Game.Network.StartUp;
using Brindor.Game.Settings;
using Brindor.Game.UI.Tooltips;
using Brindor.Game.UI.Views;
using Brindor.Modules.Routines;
using Brindor.Modules.Services.TickProviders;
using Brindor.Modules.StateCharts;
using Brindor.StateCharts;
using CoreRoutines = Brindor.Core.Routines.CoroutineService;

namespace Brindor.Game.Composition;

/// <summary>
/// The one object of the start scene: puts the game together over several frames, starts its services and the
/// root chart, then forwards every frame hook to the tick provider and turns pause, focus, quit and the back
/// key into messages.
/// </summary>
public sealed class CompositionRoot : Component
{
    /// <summary>How long closing the window waits for the uploads, so the process ends within two seconds.</summary>
    public static readonly TimeSpan CloseDrainTime = TimeSpan.FromSeconds(1.5);

    private IAssetProvider? _assetProvider;
    private NetworkStateChart? _networkStateChart;
    private CompositionRootState? _compositionRootState;
    private CoreRoutines? _coreRoutines;
    private bool _destroyed;

    /// <summary>The colour tags the game's texts use.</summary>
    public TextFormattingTagsConfig? TextFormattingTagsConfig { get; set; }

    public DataAssetReference? MainInstallerReference { get; set; }

    public DataAssetReference? BattleInstallerReference { get; set; }

    public DataAssetReference? NetworkStateChartReference { get; set; }

    public LateUpdateAfterCamera? AfterCameraHook { get; set; }

    public LateUpdateEndOfFrame? EndOfFrameHook { get; set; }

    /// <summary>The object that carries the audio listener.</summary>
    public SceneObject? AudioListener { get; set; }

    /// <summary>Whether the Escape key went down this frame; the desktop's back key.</summary>
    public Func<bool> BackKeyPressed { get; set; } = () => KeyboardInput.WasPressed(EditKey.Escape);

    public MainInstaller? MainInstaller { get; private set; }

    public BattleInstaller? BattleInstaller { get; private set; }

    /// <summary>The services this start starts, in order; null until the installers are in.</summary>
    public StartOrder? Order { get; private set; }

    public bool IsInitializationFinished { get; private set; }

    /// <summary>Why the start-up routine stopped, if it did.</summary>
    public Exception? StartupFailure { get; private set; }

    public CompositionRootState? CompositionRootState => _compositionRootState;

    public NetworkStateChart? NetworkStateChart => _networkStateChart;

    protected override void Awake() =>
        EngineHost.TargetFrameRate = EngineHost.DefaultTargetFrameRate;

    protected override void Start()
    {
        LoggerConfig.InitLogger();
        StartLocalization();
        StartRoutine(Guarded(StartUp()));
        AfterCameraHook ??= SceneObject.AddComponent<LateUpdateAfterCamera>();
        EndOfFrameHook ??= SceneObject.AddComponent<LateUpdateEndOfFrame>();
        AfterCameraHook.OnLateUpdate += UpdateLateUpdateAfterCamera;
        EndOfFrameHook.OnLateUpdate += UpdateLateUpdateEndOfFrame;
        ApplicationState.PauseChanged += OnApplicationPause;
        ApplicationState.FocusChanged += OnApplicationFocus;
    }

    protected override void Update() => Ticks?.Tick(Engine.Timing.EngineTime.DeltaTime);

    protected override void LateUpdate() => Ticks?.LateUpdateTick();

    protected override void FixedUpdate() => Ticks?.FixedUpdateTick();

    protected override void OnDestroy()
    {
        _destroyed = true;
        // Torn down without the quit path, the world's objects leave the navigation surface after the routines
        // that would rebuild it have gone with this object; a world going away needs no new surface.
        if (MainInstaller?.NavMeshBuilderService is { IsActive: true } navigation)
            navigation.SetNavMeshUpdatingEnabled(false);
        AfterCameraHook?.OnLateUpdate -= UpdateLateUpdateAfterCamera;
        EndOfFrameHook?.OnLateUpdate -= UpdateLateUpdateEndOfFrame;
        ApplicationState.PauseChanged -= OnApplicationPause;
        ApplicationState.FocusChanged -= OnApplicationFocus;
    }

    /// <summary>The application went to the background or came back.</summary>
    public void OnApplicationPause(bool paused)
    {
        if (!IsInitializationFinished)
            return;
        var hub = MainInstaller!.MessageHub;
        hub.Publish(
            new ApplicationLifecycleChangedEvent(
                paused ? AppLifecycle.ToBackground : AppLifecycle.ToForeground
            )
        );
        SaveCharacterLocations();
        if (!paused)
            hub.Publish(new ApplicationBroughtToForegroundEvent());
    }

    public void OnApplicationFocus(bool hasFocus)
    {
        if (IsInitializationFinished && !hasFocus)
            MainInstaller!.MessageHub.Publish(new ApplicationFocusLostEvent());
    }

    /// <summary>The application quits: positions saved, the quit announced, the root chart left.</summary>
    public void OnApplicationQuit()
    {
        if (!IsInitializationFinished)
            return;
        SaveCharacterLocations();
        MainInstaller!.MessageHub.Publish(new ApplicationLifecycleChangedEvent(AppLifecycle.Exit));
        MainInstaller.MessageHub.Publish(new GameQuitEvent());
        // Stopping the upload keeps the analytics that could not be sent for the next run.
        if (MainInstaller.ClientTrackingService.IsActive)
            MainInstaller.ClientTrackingService.Stop();
        GameDebugger.Uninit();
        _compositionRootState!.SendApplicationQuitEvent();
    }

    /// <summary>
    /// The window closes: the queued actions are uploaded while frames run, for a short while at most, then the
    /// game quits, and what quitting queued is uploaded too. False when something was left unsent.
    /// </summary>
    public bool CloseGame(Action runFrame)
    {
        ArgumentNullException.ThrowIfNull(runFrame);
        var drained = DrainUploads(runFrame);
        OnApplicationQuit();
        // Quitting closes the open screens, and closing one can be a player action of its own, such as an
        // introduction read; the upload still runs then.
        return drained && DrainUploads(runFrame);
    }

    private bool DrainUploads(Action runFrame) =>
        !IsInitializationFinished
        || !MainInstaller!.ZoneActionQueueService.IsActive
        || MainInstaller.ZoneActionQueueService.DrainBeforeQuit(runFrame, CloseDrainTime);

    private void StartLocalization()
    {
        var settings = LocalizationSettings.Instance;
        var service = LocalizationService.Instance;
        service.Init(
            settings?.DefaultLanguage ?? Core.Localization.Locales.Locale.en_US,
            settings?.AvailableLanguages ?? [Core.Localization.Locales.Locale.en_US],
            new ResourcesLocalisationLoader()
        );
        service.Switch(service.DefaultLanguage);
        service.SetConverter(
            new DefaultValueFormatter(),
            new BrindorLocalizationFormatter(TextFormattingTagsConfig)
        );
    }

    // An exception ends the start-up: later steps do not run and the error reaches the log.
    private IEnumerator Guarded(IEnumerator steps)
    {
        while (true)
        {
            object? current;
            try
            {
                if (!steps.MoveNext())
                    yield break;
                current = steps.Current;
            }
            catch (Exception failure)
            {
                StartupFailure = failure;
                Engine.Diagnostics.EngineLog.LogException(failure);
                yield break;
            }
            yield return current;
        }
    }

    private IEnumerator StartUp()
    {
        // 0: the routine provider and the asset provider.
        _coreRoutines = SceneObject.AddComponent<CoreRoutines>();
        _assetProvider = AssetProviderFactory.Create(_coreRoutines, serviceSetting: null);
        yield return _assetProvider.Initialize();

        Mark("assets ready");
        // 1: the logger module, then the main installer.
        ModularityService.Instance!.Install<CoreLoggerModule>();
        yield return _assetProvider.LoadAssetAsync<MainInstaller>(
            Require(MainInstallerReference),
            false
        );

        Mark("main installer");
        // 2: the installer, then the network start-up chart.
        var main = MainInstaller =
            _assetProvider.GetCachedAsset<MainInstaller>(MainInstallerReference!)
            ?? throw new InvalidOperationException("The main installer could not be loaded");
        yield return _assetProvider.LoadAssetAsync<NetworkStateChart>(
            Require(NetworkStateChartReference),
            false
        );

        // 3: the network start-up chart, then the battle installer.
        _networkStateChart =
            _assetProvider.GetCachedAsset<NetworkStateChart>(NetworkStateChartReference!)
            ?? throw new InvalidOperationException(
                "The network start-up chart could not be loaded"
            );
        yield return _assetProvider.LoadAssetAsync<BattleInstaller>(
            Require(BattleInstallerReference),
            false
        );

        Mark("battle installer");
        // 4: the battle installer, the asset database and the asset service.
        BattleInstaller =
            _assetProvider.GetCachedAsset<BattleInstaller>(BattleInstallerReference!)
            ?? throw new InvalidOperationException("The battle installer could not be loaded");
        var database =
            Resources.Load<GameAssetDatabase>(GameAssetDatabase.ResourcePath)
            ?? throw new InvalidOperationException("The asset database could not be loaded");
        var order = Order = new StartOrder(main, BattleInstaller);
        StartOrder.Start(order.Assets);
        main.AssetService.SetAssetProviderAndContainer(_assetProvider, database);

        // 5: the hub, the routine service and a private copy of the root state.
        // Every service has its collaborators before the first of them runs: the hub publishes on its ticks.
        main.FillDependenciesMapping();
        main.InstallServices();
        // The restart handler joins the hub before the routine service starts, as nothing publishes in between.
        StartOrder.Start(order.Messaging);
        main.MessageHub.Subscribe<RestartGameEvent>(OnGameRestart, this);
        GameDebugger.Init(main.MessageHub, main.ZoneInfoService);
        main.CoroutineService.SetCoroutineProvider(_coreRoutines);
        var rootState = LoadSingleton<CompositionRootState>(main);
        yield return rootState;
        _compositionRootState =
            rootState.Result
            ?? throw new InvalidOperationException("The root state could not be loaded");

        Mark("root state");
        // 7: wiring, the services of start-up and the root chart, in one step.
        WireAndStartServices(main, BattleInstaller, order, _compositionRootState);
        Mark("wired");
        StartRootChart(main, order, _compositionRootState);
    }

    private static void Mark(string moment) => Engine.Diagnostics.StartupTimeline.Mark(moment);

    // The asset service hands its singletons over through a callback, which the start-up routine waits on.
    private static WaitForCallback<T?> LoadSingleton<T>(MainInstaller main)
        where T : DataAsset =>
        new(done => main.AssetService.LoadSingletonDataAsset(done, createNewInstance: true));

    private void WireAndStartServices(
        MainInstaller main,
        BattleInstaller battle,
        StartOrder order,
        CompositionRootState root
    )
    {
        main.RecursivelyInstallDependencies(root);
        main.RecursivelyInstallDependencies(_networkStateChart!);
        main.CinematicService.Locator = main.TutorialServiceLocator;
        battle.FillDependenciesMapping(parent: main);
        battle.InstallServices();
        StartOrder.Start(order.Battle);
        battle.CoroutineService.SetCoroutineProvider(_coreRoutines!);

        StartOrder.Start(order.BeforeNetworkChart);
        if (AudioListener is not null)
            main.AudioService.SetAudioRoot(AudioListener);
        _networkStateChart!.WaitForStartUp();
        StartOrder.Start(order.AfterNetworkChart);
    }

    private void StartRootChart(MainInstaller main, StartOrder order, CompositionRootState root)
    {
        root.IsPlaying = () => !_destroyed;
        main.GameStateMachine.Initialize(StateChartFactory.Create(root.SetupStateChart));
        main.GameStateMachine.Start();
        StateChartExtension.MessageHub = main.MessageHub;
        StateChartExtension.TickProvider = main.TickProvider;
        StartOrder.Start(order.AfterRootChart);
        IsInitializationFinished = true;
    }

    // The charts do the rest of a restart; the session chart logs in again.
    private void OnGameRestart(RestartGameEvent restart)
    {
        var main = MainInstaller!;
        _assetProvider?.ClearCaches();
        main.PortalServiceWrapper.Logout();
        // A restart asked for before the root chart has started the network has nothing of it to drop.
        if (main.ZoneActionQueueService.IsActive)
            main.ZoneActionQueueService.ClearQueuedActions();
        if (main.NetworkDataProvider.IsActive)
            main.NetworkDataProvider.InitialPlayerData = null;
    }

    private void UpdateLateUpdateAfterCamera() => Ticks?.LateUpdateAfterCameraTick();

    private void UpdateLateUpdateEndOfFrame()
    {
        Ticks?.LateUpdateEndOfFrameTick();
        if (MainInstaller is not { } main || !BackKeyPressed())
            return;
        var hud = main.MainHudService;
        if (!hud.IsActive)
            return;
        // A cinematic keeps its screens from the back key, yet the player may still leave, as everywhere else.
        if (hud.IsCinematicRunning)
        {
            new Settings.HeldHudExitDialog(
                main.UiService,
                main.UiDefinitions.TypeOf(SettingsScreens.Exit)
            ).Toggle();
            return;
        }
        // A card shown over a screen goes first, as a tapped object's does; the screen waits for the next press.
        if (main.TooltipService.RegisteredView is not null)
            main.TooltipService.HideTooltip(HideTooltipEvent.InvalidPointerId);
        else
            main.MessageHub.Publish(new AndroidBackButtonPressedEvent());
    }

    private void SaveCharacterLocations() => MainInstaller!.CharacterLocationService.Save();

    private TickProvider? Ticks => MainInstaller?.TickProvider;

    private static T Require<T>(T? value)
        where T : class =>
        value
        ?? throw new InvalidOperationException(
            $"{nameof(CompositionRoot)} has no {typeof(T).Name}"
        );
}
