/*
 * Opens and closes screens through UiServiceWrapper on top of the core service and checks open
 * state, events and the game camera. Four view types on different layers share one screen
 * template. Opening needs frames, so tests run the host until a condition holds, for at most 30
 * steps, while closing is checked straight after the call.
 */
using Brindor.Core.Assets.References;
using Brindor.Core.UI.Presenters;
using Brindor.Engine.Assets.Catalogue;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.Tests.Assets;
using Brindor.Game.UI.Layers;
using Brindor.Game.UI.Screens;
using Brindor.Game.UI.Service;
using Brindor.Modules.Routines;
using Brindor.Modules.StateCharts.Factory;
using CoreRoutines = Brindor.Core.Routines.CoroutineService;

namespace Brindor.Game.Tests.UI;

public sealed class UiServiceWrapperTests : AssetServiceFixture, IDisposable
{
    private readonly UiServiceWrapper _ui;
    private readonly SceneObject _gameCamera;
    private readonly UiViewType _map = View("Map", LayerType.Screen);
    private readonly UiViewType _loading = View("Loading", LayerType.Loading);
    private readonly UiViewType _dialog = View("Dialog", LayerType.System);
    private readonly UiViewType _hud = View("Hud", LayerType.Hud);
    private readonly List<string> _events = [];

    /// <summary>
    /// Built from the bottom up: the template is registered, the routine service gets a scene
    /// component to run on, then the core service starts, and last the wrapper that is filled with
    /// it.
    /// </summary>
    public UiServiceWrapperTests()
    {
        _gameCamera = new SceneObject("GameCamera");
        ContentCatalogue.Register("Screens/Any", new SceneTemplate("Any", BuildScreen));
        var routines = new CoroutineService();
        routines.Start();
        routines.SetCoroutineProvider(new SceneObject("UiRoutines").AddComponent<CoreRoutines>());
        var core = TemplateInjector.Fill(new CoreUiServiceWrapper(), Service, routines);
        core.Start();
        // The camera is handed over as a function, so it is looked up when called. Only the map is
        // listed as switching it off.
        _ui = TemplateInjector.Fill(
            new UiServiceWrapper() { GameCamera = () => _gameCamera, DisableGameCameraUI = [_map] },
            core,
            routines
        );
        _ui.Start();
        _ui.UiOpened += v => _events.Add($"opened {v}");
        _ui.UiClosed += v => _events.Add($"closed {v}");
    }

    /// <summary>
    /// The class names IDisposable again, so a call through the interface lands here. The inner
    /// call binds to the fixture's Dispose, since an explicit implementation cannot be reached by
    /// its simple name; there is no recursion.
    /// </summary>
    void IDisposable.Dispose()
    {
        Dispose();
    }

    /// <summary>
    /// Builds a new object on each call, so several open views do not share one screen.
    /// </summary>
    private static SceneObject BuildScreen()
    {
        var root = new SceneObject("Screen");
        root.AddComponent<RectTransform>();
        root.AddComponent<Canvas>();
        root.AddComponent<CanvasGroup>();
        root.AddComponent<UiPresenter>();
        return root;
    }

    /// <summary>
    /// The GUID must equal the name registered in the constructor. Views differ only in name and
    /// layer.
    /// </summary>
    private static UiViewType View(string name, LayerType layer) =>
        new()
        {
            Name = name,
            LayerType = layer,
            PrefabReference = new AssetReference { GUID = "Screens/Any" },
        };

    [Fact]
    public void A_full_screen_turns_the_game_camera_off_while_it_is_open()
    {
        var handedOver = 0;
        _ui.OpenUi(_map, () => handedOver++);
        Host.RunUntil(() => handedOver == 1, 30);

        Assert.True(_ui.IsUiCurrentlyOpen(_map));
        Assert.False(_gameCamera.ActiveSelf);
        Assert.Equal(["opened Map"], _events);

        // No host step follows before the checks: the close, the event and the camera's return all
        // happen within this call.
        _ui.CloseUi(_map);
        Assert.False(_ui.IsUiCurrentlyOpen(_map));
        Assert.True(_gameCamera.ActiveSelf);
        Assert.Equal(["opened Map", "closed Map"], _events);
    }

    [Fact]
    public void Closing_before_a_zone_change_keeps_loading_and_system_screens()
    {
        foreach (var view in new[] { _map, _loading, _dialog, _hud })
            _ui.OpenUi(view);
        // Waits for all four openings to be announced, so that closing meets open screens and not
        // ones still on their way.
        Host.RunUntil(() => _events.Count == 4, 30);

        // The set names the layers to keep, so the map on Screen and the view on Hud are the ones
        // closed.
        _ui.CloseAllUiOnAllLayersExcept(
            new HashSet<LayerType> { LayerType.System, LayerType.Loading }
        );

        Assert.True(_ui.IsUiCurrentlyOpen(_loading));
        Assert.True(_ui.IsUiCurrentlyOpen(_dialog));
        Assert.False(_ui.IsUiCurrentlyOpen(_map));
        Assert.False(_ui.IsUiCurrentlyOpen(_hud));
    }

    [Fact]
    public void A_late_close_is_still_due_only_for_the_opening_it_was_sent_for()
    {
        _ui.OpenUi(_map);
        Host.RunUntil(() => _ui.IsUiCurrentlyOpen(_map), 30);
        // A mark of this one opening, which a delayed close can carry and test with StillShows
        // before it acts.
        var first = _ui.OpeningOf(_map);
        Assert.True(_ui.StillShows(first), "nothing has happened since");

        // Closed by other means and opened again: the late close would shut the new opening.
        _ui.CloseUi(_map);
        Assert.False(_ui.StillShows(first), "the opening it was sent for has closed");
        _ui.OpenUi(_map);
        Host.RunUntil(() => _ui.IsUiCurrentlyOpen(_map), 30);
        // Being open is not enough: the same screen shows again, but under a later opening, so the
        // old mark stays out of date.
        Assert.False(_ui.StillShows(first), "the screen has opened again since");
        Assert.True(_ui.StillShows(_ui.OpeningOf(_map)));

        // Sent while the screen was shut, a close does not reach an opening that comes after it.
        var pending = _ui.OpeningOf(_dialog);
        Assert.True(_ui.StillShows(pending));
        _ui.OpenUi(_dialog);
        // Checked with no host step after OpenUi, so the mark goes out of date when the opening is
        // requested, not when the screen appears.
        Assert.False(_ui.StillShows(pending), "a close sent before the open is not for it");
    }
}
