/*
 * Runs UiService with its layers, loader and coroutines inside a stepped host. The constructor
 * builds the service and registers two screen templates; the tests make view types that refer to a
 * template by key, then open, preload or unload them on a layer from the table. Loading takes
 * frames, so tests step the host until the expected state appears or a frame limit is reached.
 * Logged errors are collected and checked along with the scene objects.
 */
using Brindor.Core.Assets.References;
using Brindor.Core.Routines;
using Brindor.Core.UI.Presenters;
using Brindor.Core.UI.Service;
using Brindor.Engine.Assets.Catalogue;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.Tests.Assets;
using Brindor.Game.UI.Layers;
using Brindor.Game.UI.Loading;
using Brindor.Game.UI.Screens;

namespace Brindor.Game.Tests.UI;

public sealed class GameUiLoaderTests : AssetServiceFixture, IDisposable
{
    private readonly Dictionary<LayerType, Core.UI.Layers.UiLayerDefinition> _table =
        UiLayerTable.Create();
    private readonly UiRoot _root;
    private readonly UiService _ui;
    /// <summary>
    /// Field initializers run before the constructor body, so the recorder already exists while the
    /// service is being set up.
    /// </summary>
    private readonly RecordedErrors _errors = new();
    private readonly CoroutineService _routines;

    public GameUiLoaderTests()
    {
        _root = new SceneObject("UiRoot").AddComponent<UiRoot>();
        _routines = new SceneObject("UiRoutines").AddComponent<CoroutineService>();
        _ui = new UiService(
            _root,
            new UiLoader(Service),
            _routines,
            new UiServiceSettings { PlaneDistanceBetweenLayerOrdinals = 10 }
        );
        // The first template is a complete screen; the second builds a root without a presenter,
        // for the failure test.
        ContentCatalogue.Register("Screens/Note", new SceneTemplate("Note", BuildScreen));
        ContentCatalogue.Register(
            "Screens/Bare",
            new SceneTemplate("Bare", () => new SceneObject("Bare"))
        );
    }

    /// <summary>
    /// xUnit disposes through the interface and so arrives here. The plain Dispose call below
    /// reaches the inherited method, not this explicit one, so it does not recurse.
    /// </summary>
    void IDisposable.Dispose()
    {
        _errors.Dispose();
        Dispose();
    }

    /// <summary>
    /// The service expects the presenter on the root object, and the preload test reads the Canvas
    /// there to tell whether the screen is drawn.
    /// </summary>
    private static SceneObject BuildScreen()
    {
        var root = new SceneObject("Note");
        root.AddComponent<RectTransform>();
        root.AddComponent<Canvas>();
        root.AddComponent<CanvasGroup>();
        root.AddComponent<UiPresenter>();
        return root;
    }

    /// <summary>
    /// The key must match one registered in the catalogue. Each call makes a new view type, so a
    /// test keeps the instance it opened in order to unload or query the same screen.
    /// </summary>
    private static UiViewType View(
        string name,
        string key,
        OpenBehaviour behaviour = OpenBehaviour.Modal
    ) =>
        new()
        {
            Name = name,
            LayerType = LayerType.PopUp,
            OpenBehaviour = behaviour,
            PrefabReference = new AssetReference { GUID = key },
        };

    /// <summary>
    /// Relies on the layer existing; the tests read it after opening or preloading something on it.
    /// </summary>
    private Engine.Scenes.SceneObject PopUpLayer => _ui.Layer(_table[LayerType.PopUp])!.SceneObject;

    [Fact]
    public void Every_layer_sits_at_its_depth_and_the_camera_reaches_the_back()
    {
        // Opens a screen on each layer, then checks depths without a host step, so the layers must
        // be in place as soon as OpenUi returns.
        foreach (var definition in _table.Values)
            _ui.OpenUi(View("Note", "Screens/Note"), definition, null);

        Assert.Equal(4, _table[LayerType.HudXpCurrency].Ordinal);
        // System, at ordinal 0, lies at distance 1. With 10 per ordinal, 91 and 81 correspond to
        // ordinals 9 and 8.
        Assert.Equal(91, _ui.Layer(_table[LayerType.PlayerControlLayer])!.PlaneDistance);
        Assert.Equal(81, _ui.Layer(_table[LayerType.GameWorld])!.PlaneDistance);
        Assert.Equal(1, _ui.Layer(_table[LayerType.System])!.PlaneDistance);
        Assert.Equal(
            0,
            _ui.Layer(_table[LayerType.System])!.SceneObject.GetComponent<Canvas>()!.SortingOrder
        );
        // Must exceed the distance of 91 above, or the camera would cut that layer off.
        Assert.Equal(100, _ui.GetUICamera()!.FarClipPlane);
        Assert.Equal(
            "SystemLayer (Ordinal: 0) (ScreenSpaceCamera)",
            _root.SceneObject.Children[0].Name
        );
    }

    [Fact]
    public void A_stacked_screen_opens_a_copy_per_request_and_an_unloaded_screen_is_destroyed()
    {
        var note = View("Note", "Screens/Note", OpenBehaviour.Stacked);
        _ui.OpenUi(note, _table[LayerType.PopUp], null);
        _ui.OpenUi(note, _table[LayerType.PopUp], null);
        Host.RunUntil(() => PopUpLayer.Children.Count(c => c.ActiveSelf) == 2, 30);

        // Shares the template of the stacked screen but is a view of its own, so it adds a third
        // active child instead of replacing a copy.
        var modal = View("Shop", "Screens/Note");
        _ui.OpenUi(modal, _table[LayerType.PopUp], null);
        Host.RunUntil(() => PopUpLayer.Children.Count(c => c.ActiveSelf) == 3, 30);
        // Fetched before the unload, because afterwards it can no longer be found among the
        // layer's children.
        var shop = PopUpLayer.Children[^1];
        _ui.UnloadUi(modal, _table[LayerType.PopUp]);
        Host.Step();

        Assert.True(shop.IsDestroyed);
        Assert.Empty(_errors.Lines);
    }

    [Fact]
    public void A_preloaded_screen_is_never_drawn_before_it_opens_and_shows_when_it_does()
    {
        var note = View("Note", "Screens/Note");
        _routines.StartCoroutine(_ui.PreloadUi(note, _table[LayerType.PopUp]));
        var layer = _ui.Layer(_table[LayerType.PopUp])!;
        // Checks after each frame, since a canvas drawn for a single frame would go unnoticed at
        // the end. The limit of 30 stops a stuck load from looping forever; the assertion after
        // the loop then fails.
        for (var frame = 0; frame < 30 && !layer.IsLoaded(note); frame++)
        {
            Host.Step();
            Assert.DoesNotContain(
                Canvas.AllByOrder,
                canvas => canvas.SceneObject.GetComponent<UiPresenter>() is not null
            );
        }
        Assert.True(layer.IsLoaded(note));

        _ui.OpenUi(note, _table[LayerType.PopUp], null);
        Host.RunUntil(() => PopUpLayer.Children.Any(screen => screen.ActiveSelf), 30);
        var shown = PopUpLayer.Children.Single(screen => screen.ActiveSelf);
        // An active object with a disabled canvas would still be invisible, so both are checked.
        Assert.True(shown.GetComponent<Canvas>()!.Enabled);
        Assert.Empty(_errors.Lines);
    }

    [Fact]
    public void A_template_without_presenter_is_named_and_nothing_stays_loading()
    {
        var bare = View("Bare", "Screens/Bare");
        _ui.OpenUi(bare, _table[LayerType.PopUp], null);
        // Waits for two logged lines, although just the first one's text is checked, so that the
        // failure has run its course before IsLoading is read.
        Host.RunUntil(() => _errors.Lines.Count >= 2, 30);

        Assert.StartsWith(
            "UiService: The root scene object of the screen Bare",
            _errors.Lines[0],
            StringComparison.Ordinal
        );
        Assert.False(_ui.Layer(_table[LayerType.PopUp])!.IsLoading(bare));
    }
}
