/*
 * Builds the UI environment in which tests drive the app shell's screens. Build wires
 * localization, message hub, routines, assets, UI and persistence by hand, each service before the
 * ones that take it, and registers the shell's templates last. Two scene components keep the
 * result alive from the frame loop: TickDriver passes frames on to the tick provider, and SharpKit
 * rescales the pictures. Tests observe the outcome through Heard and Application, plain
 * unsynchronised objects that ShellWindow lets them reach between frames.
 */
using Brindor.Content.Screens.AppShell;
using Brindor.Content.Texts;
using Brindor.Content.Theme;
using Brindor.Core.Account.Portal;
using Brindor.Core.Assets.Providers;
using Brindor.Core.Localization.Locales;
using Brindor.Core.Localization.Service;
using Brindor.Engine.Audio;
using Brindor.Engine.Cameras;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI.Events;
using Brindor.Foundation.Messaging;
using Brindor.Game.Account.Portal;
using Brindor.Game.Account.SingleSignOn;
using Brindor.Game.AppShell.ServerSelection;
using Brindor.Game.Assets.Database;
using Brindor.Game.Assets.Service;
using Brindor.Game.Audio;
using Brindor.Game.Device;
using Brindor.Game.Hud.States;
using Brindor.Game.Localization;
using Brindor.Game.UI.Catalogue;
using Brindor.Game.UI.Screens;
using Brindor.Game.UI.Service;
using Brindor.Modules.MessageHub;
using Brindor.Modules.Routines;
using Brindor.Modules.Services.LocalPersistence;
using Brindor.Modules.Services.TickProviders;
using Brindor.Modules.StateCharts.Factory;
using Brindor.WindowTesting;
using CoreRoutines = Brindor.Core.Routines.CoroutineService;

namespace Brindor.Content.Tests.Screens;

/// <summary>
/// The game's real UI stack with the app shell's templates: localization in English, the hub on a ticking tick
/// provider, the asset and UI services with the screen catalogue, and the preferences under a server prefix.
/// </summary>
internal sealed class ShellStage
{
    public const string Title = "Brindor app shell";

    private ShellStage(MessageHub hub, UiServiceWrapper ui, UiDefinitions screens, UiKit kit)
    {
        Hub = hub;
        Ui = ui;
        Screens = screens;
        Kit = kit;
    }

    public MessageHub Hub { get; }

    public UiServiceWrapper Ui { get; }

    public UiDefinitions Screens { get; }

    public UiKit Kit { get; }

    /// <summary>Every message published on the hub, in order; read on the window's thread.</summary>
    public List<IMessage> Heard { get; } = [];

    /// <summary>What the screens asked of the application.</summary>
    public RecordingApplication Application { get; } = new();

    /// <summary>
    /// Needs a running engine context and a screen size already set, because it creates scene
    /// objects and derives the kit's scale from Screen.Height. ShellWindow.Run does both before
    /// calling it.
    /// </summary>
    public static ShellStage Build()
    {
        GameLocalization.Install();
        ContentTexts.Install(Locale.en_US, "en");
        // Read after the two installs, and taken as present from here on: the default language and
        // the available languages both come from it.
        var settings = LocalizationSettings.Instance!;
        LocalizationService.Instance.Init(
            settings.DefaultLanguage,
            settings.AvailableLanguages,
            new ResourcesLocalisationLoader()
        );
        // Init receives the default language too, but the stage still switches to it explicitly
        // before any screen is created.
        LocalizationService.Instance.Switch(settings.DefaultLanguage);

        var ticks = new TickProvider();
        // The provider does not advance by itself; this component calls it on each Update and
        // LateUpdate. The hub below receives the same provider, so its ticking depends on this
        // scene object staying alive.
        new SceneObject("Ticks").AddComponent<TickDriver>().Ticks = ticks;
        var hub = TemplateInjector.Fill(new MessageHub(), ticks);
        hub.Start();
        var routines = new CoroutineService();
        routines.Start();
        // Coroutines need a component in the scene to run on, so the service gets one here, before
        // the asset provider and the UI services are handed the service.
        routines.SetCoroutineProvider(new SceneObject("Routines").AddComponent<CoreRoutines>());
        var assets = new AssetService { CoroutineService = routines };
        assets.Start();
        // The provider loads through the same routines service as the asset service itself, which
        // is why routines are set up first.
        assets.SetAssetProviderAndContainer(
            new AddressableAssetProvider(routines),
            new GameAssetDatabase()
        );
        var core = TemplateInjector.Fill(new CoreUiServiceWrapper(), assets, routines);
        core.Start();
        var ui = TemplateInjector.Fill(new UiServiceWrapper(), core, routines);
        ui.Start();
        // The catalogue starts from the dummy template's registration; the app shell's own screens
        // are added to this same instance at the end of Build.
        var screens = UiDefinitions.Create(
            DummyScreenTemplate.Register(hub, new MainHudScreenCommands(hub))
        );
        new SceneObject("Events").AddComponent<EventSystem>();
        var persistence = new LocalPersistenceService();
        persistence.Start();
        persistence.Initialize("http://127.0.0.1");

        // The sound dictionary is empty, so the kit is given no clips to play. The scale is the
        // one for the current height, and SharpKit applies the same ScaleFor rule on later frames.
        var kit = new UiKit(UiKit.ScaleFor(Screen.Height), new Dictionary<string, AudioClip>());
        new SceneObject("Sharpness").AddComponent<SharpKit>().Kit = kit;
        var stage = new ShellStage(hub, ui, screens, kit);
        // Watching starts before the shell's screens are registered, so a message published during
        // registration is recorded as well. Messages from the earlier setup steps are not in
        // Heard.
        hub.WatchAll(stage.Heard.Add, stage);
        var services = new AppShellServices { Hub = hub, Persistence = persistence };
        // The template pass takes its services from the installer, and the screens get the
        // recording application, so a quit or an opened address ends up in the stage instead of
        // acting on the machine.
        AppShellScreens.Register(screens, new TemplateInjector(services), kit, stage.Application);
        return stage;
    }

    /// <summary>What the app shell's screens ask the template pass for; what the tests do not drive stays inert.</summary>
    private sealed class AppShellServices : DataAssetInstaller
    {
        [BindInterface(typeof(Brindor.Foundation.Messaging.GameHub.IMessageHubService))]
        public required MessageHub Hub { get; init; }

        [BindInterface(typeof(ILocalPersistenceService))]
        public required LocalPersistenceService Persistence { get; init; }

        [BindInterface(typeof(IPortalService))]
        public PortalServiceWrapper Portal { get; } = new();

        public ISingleSignOnServiceHandler SignOn { get; } =
            Inert.Of<ISingleSignOnServiceHandler>();

        [BindInterface(typeof(IApplicationDebugService))]
        public ApplicationDebugService Debug { get; } = new();

        [BindInterface(typeof(IAudioService))]
        public AudioService Audio { get; } = new();

        /// <summary>
        /// Created on first read and then kept, so repeated reads give the same commands. It cannot
        /// be a plain initializer, because that would need Hub, which is assigned only when the
        /// object initializer runs.
        /// </summary>
        public IScreenCommands ScreenCommands => field ??= new MainHudScreenCommands(Hub);
    }

    /// <summary>Counts quits and keeps opened addresses instead of leaving the test.</summary>
    internal sealed class RecordingApplication : IApplicationControl
    {
        /// <summary>
        /// Goes up by one for each Quit while the process keeps running: two presses of a quit
        /// button that calls it leave 2 here.
        /// </summary>
        public int Quits { get; private set; }

        public List<string> Addresses { get; } = [];

        public void Quit() => Quits++;

        public bool OpenAddress(string address)
        {
            // The address is stored in call order, duplicates included, and the caller is told
            // that opening succeeded.
            Addresses.Add(address);
            return true;
        }
    }

    /// <summary>Runs the tick provider's lists from the frame loop, as the game's host does.</summary>
    internal sealed class TickDriver : Component
    {
        /// <summary>
        /// Set just after AddComponent returns, so it is null at first; the null-conditional calls
        /// below make such a frame do nothing.
        /// </summary>
        public TickProvider? Ticks { get; set; }

        protected override void Update() => Ticks?.Tick();

        protected override void LateUpdate() => Ticks?.LateUpdateTick();
    }

    /// <summary>Redraws the kit's pictures when the window crosses a device scale step.</summary>
    private sealed class SharpKit : Component
    {
        public UiKit? Kit { get; set; }

        /// <summary>
        /// Asks on every frame and leaves it to Rescale to deal with a scale that has not changed.
        /// </summary>
        protected override void Update() => Kit?.Rescale(UiKit.ScaleFor(Screen.Height));
    }
}
