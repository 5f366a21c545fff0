using System.Runtime.CompilerServices;
using Brindor.Core.Assets.References;
using Brindor.Core.UI.Presenters;
using Brindor.Design.Shipped;
using Brindor.Engine.Assets.Catalogue;
using Brindor.Engine.Hosting;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.Composition;
using Brindor.Game.Composition.Wiring;
using Brindor.Game.Device;
using Brindor.Game.UI.Catalogue;
using Brindor.Game.UI.Layers;
using Brindor.Game.UI.Screens;
using Brindor.Game.UI.Service;
using Brindor.Game.World.Loading;

namespace Brindor.Game.Tests.Composition.Support;

/// <summary>
/// One start of the whole game on a headless engine, through the real start-up and charts, against a backend.
/// Every error line of the game logger and of the engine log is kept.
/// </summary>
public sealed class GameBoot : IDisposable
{
    public const string ScreenTemplate = "Screens/Any";

    private readonly HeadlessHost _host;
    private readonly RecordedErrors _errors;
    private bool _skipping;

    public GameBoot(
        string masterServerUrl,
        string dataFolder,
        Action<SceneObject>? beforeStart = null,
        Func<GameSettings, GameSettings>? content = null
    )
    {
        _host = new HeadlessHost();
        // The boot's own scope, which its game plays in, so only this boot's handlers hear the game.
        _errors = new RecordedErrors(engineLog: true);
        ContentCatalogue.Register(ScreenTemplate, new SceneTemplate("Any", BuildScreen));
        ShippedDesign.InstallCatalogue();
        var texts = ShippedDesign.JsonTexts();
        Settings = new GameSettings
        {
            MasterServerUrl = masterServerUrl,
            DataFolder = dataFolder,
            DesignTexts = texts,
            StageConfigs = ShippedDesign.Stages.ToDictionary(
                stage => stage.Key,
                stage => texts[ShippedTextNames.StageConfig(stage.Key)]
            ),
            StageStates = ShippedDesign.Stages.ToDictionary(
                stage => stage.Key,
                stage => texts[ShippedTextNames.StageState(stage.Key)]
            ),
            ErrorScreen = Screen("ErrorScreen"),
            PublicErrorScreen = Screen("PublicErrorScreen"),
            PreloadViews = [],
            Screens = UiDefinitions.Create(new AssetReference { GUID = ScreenTemplate }),
            ContentAssets = BareStages.Register(),
            Application = new NoDesktop(),
        };
        // The login's notices open the generic popup, which the app shell's content gives a look of its own.
        Settings.Screens.GenericHeaderPopupUi!.PrefabReference = new AssetReference
        {
            GUID = ScreenTemplate,
        };
        Settings = content?.Invoke(Settings) ?? Settings;
        var installed = GameWiring.Install(Settings);
        Root = installed.Root;
        Main = installed.Main;
        Main.UiServiceWrapper = new RecordingUi(Main.UiServiceWrapper, this);
        beforeStart?.Invoke(Root.SceneObject);
    }

    public GameSettings Settings { get; }

    public CompositionRoot Root { get; }

    public MainInstaller Main { get; }

    /// <summary>The data of every screen opened, in order.</summary>
    public List<IUiData?> OpenedScreens { get; } = [];

    /// <summary>Every screen type opened through the app flow's UI service, in order.</summary>
    public List<UiViewType> OpenedViews { get; } = [];

    /// <summary>Every screen type closed through the app flow's UI service, in order.</summary>
    public List<UiViewType> ClosedViews { get; } = [];

    public List<string> Errors => _errors.Lines;

    public bool IsPublicErrorShowing =>
        Root.IsInitializationFinished
        && Main.UiServiceWrapper.IsUiCurrentlyOpen(Settings.PublicErrorScreen);

    public SceneObject? FindRoot(string name) =>
        SceneLoader
            .LoadedScenes.SelectMany(scene => scene.RootObjects)
            .FirstOrDefault(o => o.Name == name);

    /// <summary>Steps frames, with real time for the transfers, until the condition holds.</summary>
    public void StepUntil(
        Func<bool> condition,
        [CallerArgumentExpression(nameof(condition))] string what = ""
    )
    {
        SkipCinematicsOnceStarted();
        Stepping.StepUntil(
            () =>
            {
                SkipCinematicsOnceStarted();
                if (Root.StartupFailure is { } failure)
                    throw new InvalidOperationException("The start-up failed", failure);
                _host.Step();
            },
            condition,
            progress: () => "errors: " + string.Join(" | ", Errors),
            what: what
        );
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            SkipCinematicsOnceStarted();
            _host.Step();
            Thread.Sleep(1);
        }
    }

    // This content has no cinematic scenes: the new player's cinematics are skipped as each zone starts.
    private void SkipCinematicsOnceStarted()
    {
        if (_skipping || !Root.IsInitializationFinished)
            return;
        _skipping = true;
        Main.MessageHub.Subscribe<ZoneLoadedEvent>(
            _ => Main.CinematicService.SkipCinematics(),
            this
        );
    }

    public void Dispose()
    {
        Root.OnApplicationQuit();
        _host.Dispose();
        _errors.Dispose();
    }

    private static UiViewType Screen(string name, LayerType layer = LayerType.System) =>
        new()
        {
            Name = name,
            LayerType = layer,
            PrefabReference = new AssetReference { GUID = ScreenTemplate },
        };

    private static SceneObject BuildScreen()
    {
        var root = new SceneObject("Screen");
        root.AddComponent<RectTransform>();
        root.AddComponent<Canvas>();
        root.AddComponent<CanvasGroup>();
        root.AddComponent<UiPresenter>();
        return root;
    }

    private sealed class RecordingUi(IUiServiceWrapper inner, GameBoot game) : IUiServiceWrapper
    {
        public void OpenUi(UiViewType uiViewType, IUiData? uiData = null)
        {
            game.OpenedScreens.Add(uiData);
            game.OpenedViews.Add(uiViewType);
            inner.OpenUi(uiViewType, uiData);
        }

        public void CloseUi(UiViewType uiViewType)
        {
            game.ClosedViews.Add(uiViewType);
            inner.CloseUi(uiViewType);
        }

        public bool IsUiCurrentlyOpen(UiViewType uiViewType) => inner.IsUiCurrentlyOpen(uiViewType);

        public void PreloadUi(UiViewType uiViewType, Action? onComplete = null) =>
            inner.PreloadUi(uiViewType, onComplete);

        public void CloseAllUiOnAllLayersExcept(IReadOnlySet<LayerType> layerTypes) =>
            inner.CloseAllUiOnAllLayersExcept(layerTypes);

        public ScreenOpening OpeningOf(UiViewType uiViewType) => inner.OpeningOf(uiViewType);

        public bool StillShows(ScreenOpening opening) => inner.StillShows(opening);

        public bool IsActive => inner.IsActive;

        public event Action<UiViewType> UiOpened
        {
            add => inner.UiOpened += value;
            remove => inner.UiOpened -= value;
        }

        public event Action<UiViewType> UiClosed
        {
            add => inner.UiClosed += value;
            remove => inner.UiClosed -= value;
        }
    }

    /// <summary>A desktop that neither quits nor opens pages: the boots run headless.</summary>
    private sealed class NoDesktop : IApplicationControl
    {
        public void Quit() { }

        public bool OpenAddress(string address) => true;
    }
}
