/*
 * Tests how a single layer loads, opens, queues, stacks, closes and unloads its screens. The
 * constructor wires a real layer to a TestLoader, and presenter hooks and layer events go into one
 * journal, so their relative order can be checked. The loader answers one frame after a request,
 * so a first open shows its result only after the host steps, whereas opening or closing a loaded
 * screen takes effect at once. Logged errors are collected separately in _errors.
 */
using System.Numerics;
using Brindor.Core.Routines;
using Brindor.Core.UI.Layers;
using Brindor.Core.UI.Presenters;
using Brindor.Core.UI.Service;
using Brindor.Engine.Hosting;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;

namespace Brindor.Core.Tests.UI;

public sealed class UiLayerTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly RecordedErrors _errors = new();
    private readonly List<string> _journal = [];
    private readonly TestLoader _loader;
    private readonly UiLayer _layer;
    /// <summary>
    /// The ordinal of 6 is the number that the order and depth tests derive their expected values
    /// from.
    /// </summary>
    private readonly UiLayerDefinition _definition = new(
        "ScreenLayer",
        6,
        new Vector2(1920, 1080),
        0,
        CanvasRenderMode.ScreenSpaceCamera,
        ScreenMatchMode.Expand
    );

    public UiLayerTests()
    {
        _host.Step();
        _loader = new TestLoader(_journal);
        var routines = new SceneObject("Routines").AddComponent<CoroutineService>();
        _layer = new SceneObject("Layer").AddComponent<UiLayer>();
        _layer.Init(
            _definition,
            _loader,
            routines,
            null,
            new UiServiceSettings { UseZAxisForLayerSort = true }
        );
        // The layer events join the presenters' hooks in the same list, which lets the queue test
        // compare their positions.
        _layer.UiOpened += (d, _) => _journal.Add($"layer opened {d}");
        _layer.UiClosed += (d, _) => _journal.Add($"layer closed {d}");
    }

    public void Dispose()
    {
        _errors.Dispose();
        _host.Dispose();
    }

    /// <summary>
    /// Loaded screens become direct children of the layer, so index 0 is the first one to arrive.
    /// Calling this before the load has finished throws, as there is no child yet.
    /// </summary>
    private RecordingPresenter Presenter(int index = 0) =>
        _layer.SceneObject.Children[index].GetComponent<RecordingPresenter>()!;

    [Fact]
    public void The_canvas_takes_its_order_depth_and_scaling_from_the_definition()
    {
        var canvas = _layer.SceneObject.GetComponent<Canvas>()!;
        var scaler = _layer.SceneObject.GetComponent<CanvasScaler>()!;
        // The ordinal is negated for sorting, so 6 becomes -6, and the plane lies one unit beyond
        // the ordinal, at 7. A higher ordinal is thus drawn further back on both counts.
        Assert.Equal(-6, canvas.SortingOrder);
        Assert.Equal(7, _layer.PlaneDistance);
        Assert.Equal(ScreenMatchMode.Expand, scaler.ScreenMatchMode);
    }

    [Theory]
    [InlineData(
        -1,
        CanvasRenderMode.ScreenSpaceOverlay,
        "Ordinals smaller than zero are not allowed"
    )]
    [InlineData(3, CanvasRenderMode.WorldSpace, "RenderMode.WorldSpace is not allowed for UiLayer")]
    // The render mode is tested first.
    [InlineData(
        -1,
        CanvasRenderMode.WorldSpace,
        "RenderMode.WorldSpace is not allowed for UiLayer"
    )]
    public void A_definition_refuses_a_world_space_canvas_and_a_negative_ordinal(
        int ordinal,
        CanvasRenderMode mode,
        string refusal
    )
    {
        var error = Assert.Throws<ArgumentException>(() =>
            new UiLayerDefinition("Bad", ordinal, Vector2.One, 0, mode, ScreenMatchMode.Expand)
        );
        // Only the start is compared, because ArgumentException may append the parameter name to
        // its message.
        Assert.StartsWith(refusal, error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_modal_screen_asked_twice_while_loading_opens_once_with_the_later_data()
    {
        var shop = new TestDefinition("Shop");
        _layer.OpenUi(shop, new TestData("a"));
        // The load is still pending here, so this request starts no second one and just replaces
        // the waiting data. "a" is not the data the screen ends up with.
        _layer.OpenUi(shop, new TestData("b"));
        _host.Step();

        Assert.Equal(1, _loader.Loads);
        Assert.Equal(1, _journal.Count(j => j == "opening"));
        Assert.Equal("data b", _journal[^1]);
        Assert.Equal(UiLayer.UiObjectLayer, UiObjectLayerOf(Presenter()));

        _journal.Clear();
        _layer.OpenUi(shop, new TestData("c"));
        // The screen is already open, so it gets the new data at once, without a step and without
        // running its opening hooks again.
        Assert.Equal(["data c"], _journal);
    }

    [Fact]
    public void A_screen_that_fails_on_its_data_is_logged_as_an_error_and_stays_usable()
    {
        var shop = new TestDefinition("Shop");
        _layer.OpenUi(shop, new OtherData());
        _host.Step();

        // The layer catches the presenter's cast failure and logs it, so the exception does not
        // reach the caller or the host.
        var error = Assert.Single(_errors.Lines);
        Assert.StartsWith("UiService: The screen Shop could not show its data", error);
        Assert.Contains(nameof(InvalidCastException), error);
        // The data is delivered after the screen has opened, so a failure there leaves it open and
        // ready for the next request.
        Assert.True(Presenter().SceneObject.ActiveSelf);

        _journal.Clear();
        _layer.OpenUi(shop, new TestData("good"));
        Assert.Equal(["data good"], _journal);
        Assert.Single(_errors.Lines);
    }

    [Fact]
    public void Queued_requests_open_one_after_the_other_on_the_same_presenter()
    {
        var reward = new TestDefinition("Reward", OpenBehaviour.Queued);
        _layer.OpenUi(reward, new TestData("first"));
        _host.Step();
        _layer.OpenUi(reward, new TestData("second"));
        // The second request waits while the first is shown, so its data must not have arrived
        // yet.
        Assert.Equal("data first", _journal[^1]);
        // Clearing removes the events of the first opening, so the positions compared below belong
        // to the change from first to second.
        _journal.Clear();

        Presenter().CloseSelf();

        Assert.Contains("data second", _journal);
        // The next queued request opens within the close of the previous one, so its opened event
        // comes before the closed event.
        Assert.True(
            _journal.IndexOf("layer opened Reward") < _journal.IndexOf("layer closed Reward"),
            string.Join(", ", _journal)
        );
        // A single child shows that the second request reused the presenter and made no copy.
        Assert.Single(_layer.SceneObject.Children);
    }

    [Fact]
    public void A_close_during_the_load_leaves_the_screen_loaded_and_closed()
    {
        var shop = new TestDefinition("Shop");
        _layer.OpenUi(shop, new TestData("a"));
        _layer.CloseUi(shop);
        _host.Step();

        // Closing does not cancel the load. The screen arrives and runs its loaded hook, but the
        // pending open is dropped, so no opening hook follows.
        Assert.Equal(["loaded"], _journal);
        Assert.True(_layer.IsLoaded(shop));
        Assert.False(Presenter().SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(false, "The screen Shop was loaded without a presenter; it stays closed.")]
    [InlineData(true, "The screen Shop could not be loaded; it stays closed.")]
    public void A_screen_that_fails_to_load_is_named_in_the_log_and_a_later_request_loads_again(
        bool silent,
        string line
    )
    {
        var shop = new TestDefinition("Shop");
        // Exactly one fault is set per row: the loader either answers with null or ends without
        // answering. The layer must notice the second case by itself, since no callback tells it.
        _loader.Empty = !silent;
        _loader.Silent = silent;
        _layer.OpenUi(shop, null);
        _host.Step();

        Assert.Equal([$"UiService: {line}"], _errors.Lines);
        // The loading mark must be gone after a failure, or the next request would wait for an
        // answer that never comes.
        Assert.False(_layer.IsLoading(shop));

        _loader.Empty = _loader.Silent = false;
        _layer.OpenUi(shop, new TestData("again"));
        _host.Step();
        Assert.Equal(2, _loader.Loads);
        Assert.Equal("data again", _journal[^1]);
    }

    [Fact]
    public void Each_stacked_request_gets_its_own_copy_which_goes_when_it_closes()
    {
        var note = new TestDefinition("Note", OpenBehaviour.Stacked);
        _layer.OpenUi(note, new TestData("a"));
        _layer.OpenUi(note, new TestData("b"));
        _host.Step();

        // Child 0 is the loaded screen, which stays inactive as the pattern for the copies, so the
        // copies start at index 1.
        var copies = _layer
            .SceneObject.Children.Skip(1)
            .Select(c => c.GetComponent<RecordingPresenter>()!)
            .ToList();
        Assert.Equal(["a", "b"], copies.Select(c => c.UiData!.Text));
        Assert.False(_layer.SceneObject.Children[0].ActiveSelf);

        copies[0].CloseSelf();
        _host.Step();
        // Three children, the pattern and two copies, become two once the closed copy is removed.
        // The pattern stays for later requests.
        Assert.Equal(2, _layer.SceneObject.Children.Count);
    }

    [Fact]
    public void Unloading_hands_the_presenter_to_the_loader_and_the_next_open_loads_anew()
    {
        var shop = new TestDefinition("Shop");
        _layer.OpenUi(shop, null);
        _host.Step();
        var first = Presenter();

        _layer.UnloadUi(shop);
        Assert.Equal([first], _loader.Unloaded);
        Assert.Equal("unloaded", _journal[^1]);
        _layer.OpenUi(shop, null);
        _host.Step();
        // The layer forgets an unloaded screen, so the second open asks the loader again and the
        // count goes from 1 to 2.
        Assert.Equal(2, _loader.Loads);
    }

    [Fact]
    public void Three_open_screens_spread_over_a_band_around_the_plane()
    {
        foreach (var name in new[] { "A", "B", "C" })
            _layer.OpenUi(new TestDefinition(name), null);
        _host.Step(2);

        var depths = _layer.SceneObject.Children.Select(c => c.Transform.Position.Z).ToArray();
        // The plane is at 7 for ordinal 6. The three screens lie 0.25 apart with the middle one on
        // the plane, and a later screen has the smaller depth.
        Assert.Equal([7.25f, 7f, 6.75f], depths);
    }

    private static int UiObjectLayerOf(UiPresenter presenter) => presenter.SceneObject.Layer;
}
