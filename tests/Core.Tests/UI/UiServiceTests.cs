/*
 * Tests the service that spreads screens over layers, together with the resource loader and the
 * safe area calculation. Each service test makes a service on a fresh UiRoot, and the service
 * creates a layer below that root the first time a screen is opened on it. TestLoader is used
 * unless a test passes its own loader, and its screens write to the shared journal. Loads run over
 * frames, so results that depend on a loaded screen are read after stepping the host.
 */
using System.Numerics;
using Brindor.Core.Routines;
using Brindor.Core.UI.Layers;
using Brindor.Core.UI.Presenters;
using Brindor.Core.UI.Service;
using Brindor.Engine.Assets.Catalogue;
using Brindor.Engine.Hosting;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;

namespace Brindor.Core.Tests.UI;

public sealed class UiServiceTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly RecordedErrors _errors = new();
    private readonly List<string> _journal = [];
    private readonly UiRoot _root;
    private readonly CoroutineService _routines;

    public UiServiceTests()
    {
        _host.Step();
        _root = new SceneObject("UiRoot").AddComponent<UiRoot>();
        _routines = new SceneObject("Routines").AddComponent<CoroutineService>();
    }

    public void Dispose()
    {
        _errors.Dispose();
        _host.Dispose();
    }

    private static UiLayerDefinition Layer(string name, int ordinal) =>
        new(
            name,
            ordinal,
            new Vector2(1920, 1080),
            0,
            CanvasRenderMode.ScreenSpaceCamera,
            ScreenMatchMode.Expand
        );

    /// <summary>
    /// The spacing of 10 between ordinals feeds the camera range that the layer order test expects.
    /// </summary>
    private UiService Service(IUiLoader? loader = null) =>
        new(
            _root,
            loader ?? new TestLoader(_journal),
            _routines,
            new UiServiceSettings { PlaneDistanceBetweenLayerOrdinals = 10 }
        );

    [Fact]
    public void Layers_are_made_on_first_use_in_ordinal_order_and_the_camera_reaches_the_furthest()
    {
        var service = Service();
        // The layers are used from ordinal 9 down to 0, so finding them as children from 0 to 9
        // proves that they are sorted and not merely appended.
        var layers = Enumerable.Range(0, 10).Reverse().Select(i => Layer($"L{i}", i)).ToList();
        foreach (var layer in layers)
            service.OpenUi(new TestDefinition("S"), layer, null);

        Assert.Equal(
            Enumerable.Range(0, 10).Select(i => $"L{i} (Ordinal: {i}) (ScreenSpaceCamera)"),
            _root.SceneObject.Children.Select(c => c.Name)
        );
        var camera = service.GetUICamera()!;
        Assert.Same(camera, _root.UiCamera);
        Assert.Equal(0.01f, camera.NearClipPlane);
        // Ordinals 0 to 9 make ten steps of 10, so the far plane must reach 100 for the furthest
        // layer to be visible.
        Assert.Equal(100, camera.FarClipPlane);
    }

    [Fact]
    public void Opening_a_list_closes_the_rest_and_a_short_data_list_leaves_the_last_without_data()
    {
        var service = Service();
        var layer = Layer("Screen", 6);
        var (a, b, c, other) = (
            new TestDefinition("A"),
            new TestDefinition("B"),
            new TestDefinition("C"),
            new TestDefinition("Other")
        );
        var opened = new List<string>();
        service.UiOpened += (d, _) => opened.Add(d.ToString()!);
        service.OpenUi(other, layer, null);
        _host.Step();

        // Three screens get two data entries. The third is opened with null, not refused, which
        // its presenter records as "data none".
        service.OpenUiListCloseAllOthers([a, b, c], layer, [new TestData("1"), new TestData("2")]);
        _host.Step();

        Assert.Equal(["Other", "A", "B", "C"], opened);
        // The first data entry belongs to Other, which was opened without data, so it is skipped.
        Assert.Equal(
            ["data 1", "data 2", "data none"],
            _journal.Where(j => j.StartsWith("data", StringComparison.Ordinal)).Skip(1)
        );
        // Other is the one screen that was open before the list call, so this entry comes from
        // closing it.
        Assert.Contains("closed", _journal);
    }

    [Fact]
    public void A_hidden_layer_lets_touches_through_and_unknown_layers_are_ignored()
    {
        var service = Service();
        var layer = Layer("Screen", 6);
        // The layer has not been used yet. Hiding it or closing a screen on it must neither fail
        // nor create it, which the null below confirms.
        service.SetLayerVisible(layer, false);
        service.CloseUi(new TestDefinition("A"), layer);
        Assert.Null(service.Layer(layer));

        service.OpenUi(new TestDefinition("A"), layer, null);
        service.SetLayerVisible(layer, false);
        Assert.False(service.Layer(layer)!.Visible);
        // Hiding also switches off raycast blocking, as an invisible layer would otherwise swallow
        // touches meant for what lies behind it.
        Assert.False(service.Layer(layer)!.BlocksRaycasts);
    }

    [Fact]
    public void The_resource_loader_opens_a_catalogue_template_and_names_one_without_a_presenter()
    {
        // The catalogue is reached through a static call, so these entries are not tied to this
        // test's service. The template's factory builds the screen when it is needed.
        ContentCatalogue.Register(
            "Screens/Shop",
            new SceneTemplate("Shop", () => Screens.Build("Shop", _journal).SceneObject)
        );
        ContentCatalogue.Register(
            "Screens/Bare",
            new SceneTemplate("Bare", () => new SceneObject("Bare"))
        );
        var service = Service(new UiLoaderResourcesPrefab());
        var layer = Layer("Screen", 6);

        service.OpenUi(new AssetNameUiDefinition("Screens/Shop", OpenBehaviour.Modal), layer, null);
        service.OpenUi(new AssetNameUiDefinition("Screens/Bare", OpenBehaviour.Modal), layer, null);
        // This loader's number of frames is not fixed, so the test waits for both outcomes, the
        // opened hook and two error lines, with a limit of 60.
        _host.RunUntil(() => _journal.Contains("opened") && _errors.Lines.Count > 1, 60);

        // The missing component is reported first, then the layer's own line for a load that
        // brought no presenter. The failure does not keep the other screen from opening.
        Assert.Equal(
            [
                "UiService: The loaded scene object of the screen Screens/Bare has no UiPresenter component",
                "UiService: The screen Screens/Bare was loaded without a presenter; it stays closed.",
            ],
            _errors.Lines
        );
    }

    [Theory]
    [InlineData(true, 0, 0.05f, 1, 0.95f)]
    [InlineData(false, 0, 0, 1, 1)]
    public void The_safe_area_becomes_anchors(
        bool applyY,
        float minX,
        float minY,
        float maxX,
        float maxY
    )
    {
        // The safe area is divided by the screen size. Vertically, 10 / 200 gives 0.05 and (10 +
        // 180) / 200 gives 0.95, while horizontally 0 to 100 of 100 gives 0 and 1. With applyY
        // false the vertical anchors stay at the full 0 to 1.
        var (min, max) = SafeAreaContainer.Anchors(
            new Rect(0, 10, 100, 180),
            new Vector2(100, 200),
            true,
            applyY
        );
        Assert.Equal(new Vector2(minX, minY), min);
        Assert.Equal(new Vector2(maxX, maxY), max);
    }
}
