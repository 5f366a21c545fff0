/*
 * Builds a screen template twice for each row of Missing, once with a full MainInstaller and once
 * after one service has been set to null, and compares the second build's exception message word
 * for word. Register turns a row's template name into an asset key by running the matching screen
 * registration, and Template loads that key while stepping the headless host. The injector is made
 * from the installer before the service is removed, so the second build must see a change made to
 * that same installer.
 */
using Brindor.Content.Screens.AppShell;
using Brindor.Content.Screens.Cheats;
using Brindor.Content.Screens.Panels;
using Brindor.Content.Screens.Settings;
using Brindor.Content.Sounds;
using Brindor.Content.Theme;
using Brindor.Core.Assets.References;
using Brindor.Engine.Assets.Catalogue;
using Brindor.Engine.Hosting;
using Brindor.Engine.Scenes;
using Brindor.Game.Composition;
using Brindor.Game.Device;
using Brindor.Game.Performance;
using Brindor.Game.UI.Catalogue;
using Brindor.Modules.StateCharts.Factory;
using Brindor.WindowTesting;

namespace Brindor.Content.Tests.Wiring;

/// <summary>
/// Templates that take their services from the pass instead of from the installer fail while they are built when
/// one is missing, naming the view and the member.
/// </summary>
public sealed class DeclaredServicesTests : IDisposable
{
    /// <summary>
    /// One kit serves all rows, so the sounds are registered once when the class is initialised and
    /// not again for each row.
    /// </summary>
    private static readonly UiKit Kit = new(1, GameSounds.Register());

    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Each row holds a template name, the removal of one service and the exact message expected.
    /// The message names the type the member asks for, which can differ from the installer's
    /// property: clearing ZoneInfoService is reported as a missing IInfoService.
    /// </summary>
    public static TheoryData<string, Action<MainInstaller>, string> Missing =>
        new()
        {
            {
                CheatMenu,
                main => main.ZoneInfoService = null!,
                "CheatSources.InfoService was left unset: no IInfoService is installed"
            },
            {
                CheatMenu,
                main => main.MessageHub = null!,
                "CheatSources.MessageHub was left unset: no IMessageHubService is installed"
            },
            {
                CheatMenu,
                main => main.UiService = null!,
                "CheatSources.UiService was left unset: no UiServiceWrapper is installed"
            },
            {
                PerformanceScreen,
                main => main.PerformanceTuningService = null!,
                "PerformanceSettingsScreenView.PerformanceTuningService was left unset: "
                    + "no PerformanceTuningService is installed"
            },
            {
                WorldOverlays,
                main => main.AssetService = null!,
                "ZoneTypeImage.AssetService was left unset: no IAssetService is installed"
            },
            {
                LoadingScreen,
                main => main.LocalPersistenceService = null!,
                "LoadingScreen.LocalPersistenceService was left unset: "
                    + "no ILocalPersistenceService is installed"
            },
            {
                ErrorScreen,
                main => main.MessageHub = null!,
                "PublicErrorScreenView.MessageHub was left unset: no IMessageHubService is installed"
            },
            {
                ServerSelection,
                main => main.PortalServiceWrapper = null!,
                "ServerSelectionPopupPresenter.PortalService was left unset: "
                    + "no IPortalService is installed"
            },
        };

    /// <summary>
    /// These names tie the rows to the branches of Register; a new one needs a branch there, or the
    /// row ends in ArgumentOutOfRangeException.
    /// </summary>
    private const string CheatMenu = "cheat menu";
    private const string LoadingScreen = "loading screen";
    private const string ErrorScreen = "error screen";
    private const string ServerSelection = "server selection";
    private const string PerformanceScreen = "performance screen";
    private const string WorldOverlays = "world overlays";

    [Theory]
    [MemberData(nameof(Missing))]
    public void A_template_without_a_declared_service_fails_as_it_is_built_naming_the_member(
        string template,
        Action<MainInstaller> uninstall,
        string message
    )
    {
        // A new installer for each row keeps one row's removal from reaching the next.
        var main = new MainInstaller();
        var screens = UiDefinitions.Create(new AssetReference());
        var key = Register(template, screens, new TemplateInjector(main));
        var store = new SceneObject("Store");
        // Both builds go under an inactive parent, so the copies are not active in the scene.
        store.SetActive(false);
        // With everything installed the template builds; without the one service it fails by name.
        Template(key).Instantiate(store);
        // The first build has succeeded by now, which pins the coming failure on this removal and
        // not on a broken template or registration.
        uninstall(main);

        // Throws accepts this exact exception type only; a derived one fails the test.
        var error = Assert.Throws<InvalidOperationException>(() =>
            Template(key).Instantiate(store)
        );

        Assert.Equal(message, error.Message);
    }

    // Registers the screens the way the game does and names the template of the one under test.
    private static string Register(string name, UiDefinitions screens, TemplateInjector inject)
    {
        switch (name)
        {
            case CheatMenu:
                CheatScreens.RegisterTemplates(screens, inject, Kit);
                return screens.GameStateCheatMenuUi!.PrefabReference.GUID;
            case PerformanceScreen:
                SettingsScreens.Register(screens, new PerformanceTuningService(), inject, Kit);
                return screens
                    .TypeOf(Game.Settings.SettingsScreens.PerformanceSettings)!
                    .PrefabReference.GUID;
            case WorldOverlays:
                PanelsScreens.Register(screens, inject, Kit);
                return screens.GameWorldOverlayUi!.PrefabReference.GUID;
            // Three templates come from one registration call. The inner switch can leave server
            // selection to its default arm because the outer case lets in only these three names.
            case LoadingScreen or ErrorScreen or ServerSelection:
                AppShellScreens.Register(screens, inject, Kit, Inert.Of<IApplicationControl>());
                var shell = name switch
                {
                    LoadingScreen => screens.LoadingScreenUi,
                    ErrorScreen => screens.PublicZoneErrorUi,
                    _ => screens.ServerSelectionUi,
                };
                return shell!.PrefabReference.GUID;
            default:
                throw new ArgumentOutOfRangeException(nameof(name), name, null);
        }
    }

    /// <summary>
    /// The load advances as the host steps, so this loop drives it from the test's own thread
    /// instead of blocking on it. Each call asks the catalogue again, before and after the removal
    /// alike.
    /// </summary>
    private SceneTemplate Template(string key)
    {
        var load = ContentCatalogue.LoadAsset<SceneTemplate>(key);
        while (!load.IsDone)
            _host.Step();
        return load.Result!;
    }
}
