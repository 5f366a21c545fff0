using Brindor.Core.Account.SingleSignOn;
using Brindor.Core.Modularity;
using Brindor.Engine.Scenes;
using Brindor.Foundation.Build;
using Brindor.Foundation.Messaging.GameHub;
using Brindor.Game.Account.Servers;
using Brindor.Game.AppFlow.Boot;
using Brindor.Game.AppFlow.Context;
using Brindor.Game.AppShell.Cheats;
using Brindor.Game.Audio;
using Brindor.Game.Audio.Containers;
using Brindor.Game.Network.StartupData;
using Brindor.Game.Notifications.Device;
using Brindor.Game.Support;
using Brindor.Game.WebView;
using Brindor.Game.World.Loading;
using Brindor.Game.Zone.Simulation;
using Brindor.Modules.Services.Base;
using Brindor.Modules.Services.LocalPersistence;
using Brindor.Modules.StateCharts.Factory;
using Brindor.Modules.StateCharts.GameStates;
using Brindor.StateCharts;

namespace Brindor.Game.AppFlow.Root;

/// <summary>
/// Starts the remaining early services, runs the boot, shows the loading screen, settles the account and
/// tutorial for the chosen server and then runs the app context for the rest of the process.
/// </summary>
public sealed class RootState : GameState
{
    public const string SplashScreen = "SplashScreen";

    private bool _offlineModeSelected;
    private bool _skipTutorial;
    private int _startingLevel;

    [field: Inject]
    private IMessageHubService MessageHub { get; } = null!;

    [field: Inject]
    private INetworkDataProvider NetworkDataProvider { get; } = null!;

    [field: Inject]
    private ILoadingScreenService LoadingScreenService { get; } = null!;

    [field: Inject]
    private ILocalPersistenceService LocalPersistenceService { get; } = null!;

    [field: Inject]
    private IZoneSimulationService ZoneSimulationService { get; } = null!;

    [field: Inject]
    private IAudioService AudioService { get; } = null!;

    [field: Inject]
    private ICheatDataProvider CheatDataProvider { get; } = null!;

    /// <summary>
    /// The loading screen's, the scheduled messages' and the network's, started in this order first on the way into
    /// the boot, before the module registry is set up.
    /// </summary>
    public IReadOnlyList<BaseService> EarlyServices { get; set; } = [];

    /// <summary>
    /// The services of the installed modules, started on the way into the boot in this order: the sign-on's,
    /// then the help desk's.
    /// </summary>
    public IReadOnlyList<BaseService> ModuleServices { get; set; } = [];

    /// <summary>The help desk's module; none installs a default one.</summary>
    public SupportModule? SupportModule { get; set; }

    /// <summary>The web view the help desk shows its pages in; none lets the help desk bring its default.</summary>
    [field: Inject]
    public IWebviewNativeWrapper WebviewNativeWrapper { get; } = null!;

    public required AppContextState AppContextState { get; set; }

    [field: Inject]
    public IDeviceNotificationService DeviceNotificationServiceWrapper { get; } = null!;

    [field: Inject]
    public IGameEventsNotificationService GameEventsNotificationService { get; } = null!;

    public AudioContainer? LoadingMusic { get; set; }

    /// <summary>Creates the boot state with its services.</summary>
    [field: Inject]
    public IStateFactory AppStateFactory { get; } = null!;

    /// <summary>Where the splash screen is looked for; the scene's roots by default.</summary>
    public Func<string, SceneObject?> FindSceneObject { get; set; } = FindRootObject;

    public override void SetupStateChart(IStateChartEditor editor)
    {
        var bootState = AppStateFactory.Create<BootState>();
        bootState.PreloadScreens = AppContextState.PreloadScreensEarly;
        var boot = StateChartHelper.AddState(bootState, editor);
        var openLoadingScreen = editor.State("OpenLoadingScreen");
        var appContext = editor.State("AppContextState");

        editor.Initial().Transition().Effect(StartEarlyServices).Target(boot);
        boot.Transition().Effect(StartWithCorrectServer).Target(openLoadingScreen);
        openLoadingScreen.Entry(ShowLoadingScreen);
        openLoadingScreen.Entry(PlayLoadingMusic);
        openLoadingScreen.Exit(DestroySplashScreen);
        openLoadingScreen.Transition().Target(appContext);
        appContext.Entry(PublishSmallProgress);
        appContext.Entry(InitDeviceNotificationService);
        AppContextState.SetupStateChart(appContext.Nest());
    }

    private void StartEarlyServices()
    {
        foreach (var service in EarlyServices)
            StartService(service);
        InitModularity();
        InitModules();
    }

    private void InitModules()
    {
        foreach (var service in ModuleServices)
            StartService(service);
    }

    private void InitModularity()
    {
        var registry =
            ModularityService.Instance
            ?? throw new InvalidOperationException("The module registry is not installed");
        // A web view of the desktop's own comes first; otherwise the help desk brings the default one with it.
        if (WebviewNativeWrapper is { } webview)
            registry.Install(new WebviewModule { NativeWrapper = webview });
        registry.Install(SupportModule);
        registry.Install<SingleSignOnModule>();
        registry.Initialize();
    }

    private void StartWithCorrectServer()
    {
        var request = new ClickedStartInDebugConfigEvent(
            NetworkDataProvider.NetworkModel.SelectedServer?.MasterUrl,
            StartLevel: null,
            AccountSelection.NewAccount with
            {
                SkipTutorial = CheatDataProvider?.StartScreenSettings.SkipTutorial ?? false,
            },
            BuildDefines.IsAndroidBuild || (BuildDefines.IsIOSBuild && BuildDefines.IsSsoIOS)
        );
        ConfigureAccountAndTutorial(request);
    }

    private void ConfigureAccountAndTutorial(ClickedStartInDebugConfigEvent request)
    {
        _offlineModeSelected = string.IsNullOrEmpty(request.Host);
        // Kept per server as its credentials are, so the game's own backend keeps them on whatever port it took.
        if (_offlineModeSelected)
            LocalPersistenceService.Initialize(string.Empty);
        else
        {
            var server = new SelectedServer(request.Host!);
            if (server.FormerKeyPrefix is { } former)
                LocalPersistenceService.Initialize(server.SecureKeyPrefix, former);
            else
                LocalPersistenceService.Initialize(server.SecureKeyPrefix);
        }
        var selection = request.AccountSelection;
        if ((selection.CreateNewAccount || selection.SkipTutorial) && _offlineModeSelected)
            ZoneSimulationService.CreateNewAccount();
        _skipTutorial = selection.SkipTutorial;
        if ((_offlineModeSelected || _skipTutorial) && request.StartLevel is { } level)
            _startingLevel = level;
        var context = AppContextState;
        context.StartingLevel = _startingLevel;
        context.OfflineModeSelected = _offlineModeSelected;
        context.SkipTutorial = _skipTutorial;
    }

    private void ShowLoadingScreen() =>
        LoadingScreenService.ShowLoadingScreen(LoadingCategory.InitialBoot);

    private void PlayLoadingMusic() => AudioService?.PlayMusic(LoadingMusic, 0);

    private void DestroySplashScreen()
    {
        if (FindSceneObject(SplashScreen) is { } splash)
            SceneObject.Destroy(splash);
    }

    private void PublishSmallProgress() =>
        MessageHub.Publish(new LoadingProgressEvent(LoadingTaskSize.Small));

    private void InitDeviceNotificationService()
    {
        if (!(BuildDefines.IsIOSBuild || BuildDefines.IsAndroidBuild) || BuildDefines.IsEditorBuild)
            return;
        StartService(DeviceNotificationServiceWrapper);
        StartService(GameEventsNotificationService);
    }

    private static SceneObject? FindRootObject(string name) =>
        SceneLoader
            .LoadedScenes.SelectMany(scene => scene.RootObjects)
            .FirstOrDefault(root => root.Name == name);

    private static void StartService(object? service)
    {
        if (service is IBaseService { IsActive: false } startable)
            startable.Start();
    }
}
