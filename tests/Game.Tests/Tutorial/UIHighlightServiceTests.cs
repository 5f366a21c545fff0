/*
 * Checks what UIHighlightService keeps, publishes and opens. The constructor builds a running hub
 * that copies each message into _heard, and injects it into the service with a RecordingUi. One
 * test marks and unmarks an entity and reads the messages; the other opens both indicators, stops
 * the service and reads which views were opened and closed.
 */
using System.Numerics;
using Brindor.Engine.Scenes;
using Brindor.Foundation.Messaging;
using Brindor.Game.Guidance.Highlight;
using Brindor.Game.Tests.Modes.Support;
using Brindor.Game.UI.Screens;
using Brindor.Modules.MessageHub;
using Brindor.Modules.Services.TickProviders;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Game.Tests.Tutorial;

public sealed class UIHighlightServiceTests
{
    private static readonly EntityId Oak = new(11);

    private readonly List<IMessage> _heard = [];
    private readonly RecordingUi _ui = new();
    /// <summary>
    /// Two separate view types, so that the recorded calls show which indicator was meant.
    /// </summary>
    private readonly UiViewType _tap = new();
    private readonly UiViewType _drag = new();
    private readonly UIHighlightService _service;

    public UIHighlightServiceTests()
    {
        var hub = TemplateInjector.Fill(new MessageHub(), new TickProvider());
        hub.Start();
        // Watching begins before the service starts, so nothing it publishes is missed.
        hub.WatchAll(_heard.Add, this);
        _service = TemplateInjector.Fill(
            new UIHighlightService() { TapHighlightViewType = _tap, DragHighlightViewType = _drag },
            hub,
            _ui
        );
        _service.Start();
    }

    [Fact]
    public void A_second_mark_keeps_the_first_settings_and_each_change_is_told_once()
    {
        _service.ShowHighlightMarker(Oak, true, false, new ZoneVector3(0, 2, 0));
        // The flags and the height differ from the first call, so an overwrite would show up in
        // the stored data.
        _service.ShowHighlightMarker(Oak, false, true, new ZoneVector3(0, 9, 0));

        Assert.Equal(
            new UIHighlightService.HighlightData(true, false, new ZoneVector3(0, 2, 0)),
            _service.GetAllHighlights()[Oak]
        );
        _service.RemoveHighlightMarker(Oak);
        // Nothing is marked any more, so this call publishes nothing: four calls yield two
        // messages.
        _service.RemoveHighlightMarker(Oak);

        Assert.False(_service.IsHighlighted(Oak));
        Assert.Equal(
            [
                new UIHighlightService.WorldObjectUiHighlightEvent(Oak, true),
                new UIHighlightService.WorldObjectUiHighlightEvent(Oak, false),
            ],
            _heard.OfType<UIHighlightService.WorldObjectUiHighlightEvent>()
        );
    }

    [Fact]
    public void The_indicators_open_with_the_pointing_data_and_stopping_closes_only_the_tap_hand()
    {
        var target = new SceneObject("Button").Transform;

        _service.ShowTapIndicatorOnElement(
            target,
            new Vector2(3, 4),
            true,
            false,
            0.5f,
            true,
            TutorialUiHighlightType.Arrow
        );
        _service.ShowDragIndicatorOnElement(
            target,
            Vector2.Zero,
            false,
            false,
            0,
            false,
            TutorialUiHighlightType.Hand
        );
        // Both indicators are open at this point, but only the tap view type reaches the list of
        // closed views.
        _service.Stop();

        // The two-dimensional offset (3, 4) arrives as (3, 4, 0); the other arguments pass through
        // unchanged.
        Assert.Equal(
            new TutorialHighlightViewData(
                target,
                new Vector3(3, 4, 0),
                true,
                false,
                0.5f,
                true,
                TutorialUiHighlightType.Arrow
            ),
            _ui.Opened[0].Data
        );
        Assert.Same(_drag, _ui.Opened[1].ViewType);
        Assert.Equal([_tap], _ui.Closed);
    }
}
