/*
 * Drives the tooltip service with show and hide actions on a real hub and records the events it
 * answers with. Hub and service share one TickProvider, and the hub is started before the service
 * that uses it. Show also plays the part of the opened screen: once the service has announced a
 * tooltip, it gives the data to the view, which then reports to the service. Tests feed pointer
 * input by hand and tick to let the service react.
 */
using System.Numerics;
using Brindor.Core.Assets.References;
using Brindor.Engine.Hosting;
using Brindor.Engine.Input;
using Brindor.Engine.Scenes;
using Brindor.Game.UI.Layers;
using Brindor.Game.UI.Screens;
using Brindor.Game.UI.Tooltips;
using Brindor.Modules.MessageHub;
using Brindor.Modules.Services.TickProviders;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Game.Tests.UI.Tooltips;

/// <summary>The tooltip service with a real hub and ticks, and a tooltip view that reports in as an opened one does.</summary>
public sealed class TooltipServiceTests : IDisposable
{
    private static readonly EntityId Oak = new(3);
    private static readonly EntityId Boulder = new(4);

    private readonly HeadlessHost _host = new();
    private readonly TickProvider _ticks = new();
    private readonly MessageHub _hub;
    private readonly TooltipService _service;
    private readonly GenericHeaderTooltipView _view;
    private readonly List<string> _heard = [];
    private readonly UiViewType _type = new()
    {
        Name = "Tooltip",
        LayerType = LayerType.Tooltip,
        PrefabReference = AssetReference.Empty,
    };

    public TooltipServiceTests()
    {
        _hub = TemplateInjector.Fill(new MessageHub(), _ticks);
        _hub.Start();
        _service = TemplateInjector.Fill(new TooltipService(), _hub, _ticks);
        _service.Start();
        _view = new SceneObject("Tooltip").AddComponent<GenericHeaderTooltipView>();
        TemplateInjector.Fill(_view, _service);
        _hub.Subscribe<ShowTooltipEvent>(
            e => _heard.Add("show " + e.TooltipData.ReferenceId.Id),
            this
        );
        _hub.Subscribe<HideTooltipEvent>(e => _heard.Add("hide " + e.PointerId), this);
    }

    public void Dispose()
    {
        _host.Dispose();
    }

    [Fact]
    public void The_same_entity_reopens_its_tooltip_and_another_waits_until_it_is_gone()
    {
        Show(Oak);
        Show(Oak);
        // Adds nothing to the list: the oak's tooltip is still up, so there is neither a hide nor
        // a "show 4".
        Show(Boulder);

        Assert.Equal(["show 3", "hide -1", "show 3"], _heard);
    }

    [Fact]
    public void A_plain_tooltip_goes_when_its_finger_lifts()
    {
        Press(true);
        Show(Oak, pointer: 0);
        _ticks.Tick();
        Assert.Equal(["show 3"], _heard);

        // Both released samples come before the one tick, so no tick falls between them and the
        // tooltip must still go.
        Press(false);
        Press(false);
        _ticks.Tick();

        // Opened under pointer 0, yet the hide carries -1, which stands for no finger.
        Assert.Equal(["show 3", "hide -1"], _heard);
        Assert.Null(_service.RegisteredView);
    }

    [Fact]
    public void A_persistent_tooltip_stays_until_a_touch_begins_outside_its_panel_and_names_that_finger()
    {
        Show(Oak, persistent: true);
        // This test has pressed nothing, and the tooltip outlives the tick because it is
        // persistent.
        _ticks.Tick();
        Assert.Equal(["show 3"], _heard);

        PointerInput.Feed(new PointerSample(new Vector2(5, 5), 0, 0));
        PointerInput.FeedTouches([new Touch(2, new Vector2(5, 5), Vector2.Zero, TouchPhase.Began)]);
        _ticks.Tick();

        // The hide names finger 2, which touched, not pointer 0, under which the tooltip was
        // opened.
        Assert.Equal(["show 3", "hide 2"], _heard);
    }

    [Fact]
    public void Hiding_when_nothing_shows_still_tells_with_no_finger()
    {
        _hub.Publish(new HideTooltipAction());

        Assert.Equal(["hide -1"], _heard);
    }

    /// <summary>
    /// The last entry tells whether the service accepted the request. For a refused boulder it is
    /// still "show 3", so the view keeps the oak's data. The first call in a test must be announced
    /// at once, or the index into an empty list throws.
    /// </summary>
    private void Show(EntityId entity, int pointer = 0, bool persistent = false)
    {
        var data = new TooltipData
        {
            ReferenceId = entity,
            PointerId = pointer,
            Persistent = persistent,
        };
        _hub.Publish(new ShowTooltipAction(_type, data));
        // The opened screen reports in once it has its data.
        if (_heard[^1] == "show " + entity.Id)
            _view.SetInitialData(data);
    }

    /// <summary>
    /// Buttons are a bit mask: the left button's bit while held, 0 once released.
    /// </summary>
    private static void Press(bool held) =>
        PointerInput.Feed(
            new PointerSample(Vector2.One, held ? 1 << (int)PointerButton.Left : 0, 0)
        );
}
