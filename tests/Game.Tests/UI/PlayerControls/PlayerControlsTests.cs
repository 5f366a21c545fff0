/*
 * Checks which pointer and wheel input reaches the game world through a transparent catcher
 * screen, and which the HUD keeps for itself. The constructor registers the screen templates and
 * opens the catcher and the HUD, after which each test simulates input or publishes a hub message.
 * Results are read from the PointerEvent and MouseScrollEvent messages heard on the hub. Several
 * tests hold a pointer down and check that it is released exactly once, whatever ends the press.
 */
using System.Numerics;
using Brindor.Engine.Input;
using Brindor.Engine.UI;
using Brindor.Engine.UI.Events;
using Brindor.Game.Device;
using Brindor.Game.Tests.UI.Catalogue;
using Brindor.Game.UI.Catalogue;
using Brindor.Game.UI.PlayerControls;
using Brindor.Modules.StateCharts.Factory;
using EventType = Brindor.Game.UI.PlayerControls.PointerEvent.EventType;

namespace Brindor.Game.Tests.UI.PlayerControls;

public sealed class PlayerControlsTests : GameUiFixture
{
    /// <summary>
    /// A point clear of the HUD button, so that input here falls through to the catcher.
    /// </summary>
    private static readonly Vector2 World = new(300, 300);
    private readonly Button _hudButton;
    private int _hudClicks;

    /// <summary>
    /// Templates have to be registered before OpenAndWait, which needs them to build a screen, and
    /// the button can be found only once the HUD is open. The storage and tooltip screens are
    /// merely registered; one test opens them later.
    /// </summary>
    public PlayerControlsTests()
    {
        UseTemplate(Screens.PlayerControlsUi!, BuildCatcher);
        UseTemplate(Screens.MainHudQuestsUi!, BuildHud);
        UseTemplate(
            Screens.StorageScreenUi!,
            () => ScreenRoot<DummyUiPresenter>("Storage").SceneObject
        );
        UseTemplate(
            Screens.SkillTooltipUi!,
            () => ScreenRoot<DummyUiPresenter>("Tooltip").SceneObject
        );
        OpenAndWait(Screens.PlayerControlsUi!);
        OpenAndWait(Screens.MainHudQuestsUi!);
        _hudButton = Find<Button>();
        _hudButton.OnClick.AddListener(() => _hudClicks++);
    }

    /// <summary>
    /// The view gets its hub, UI service and ticks by hand here, before the screen is shown.
    /// </summary>
    private Brindor.Engine.Scenes.SceneObject BuildCatcher()
    {
        var view = ScreenRoot<PlayerControlsHudView>("PlayerControls");
        TemplateInjector.Fill(view, Hub);
        TemplateInjector.Fill(view, Ui);
        TemplateInjector.Fill(view, Ticks);
        // Fully transparent, and still it catches what falls through the HUD.
        view.SceneObject.AddComponent<Image>().Color = System.Drawing.Color.Transparent;
        return view.SceneObject;
    }

    /// <summary>
    /// This HUD holds a single button, which lets the constructor look it up by type alone.
    /// </summary>
    private Brindor.Engine.Scenes.SceneObject BuildHud()
    {
        var hud = ScreenRoot<DummyUiPresenter>("Hud");
        Box(hud.SceneObject, "QuestButton", new Vector2(200, 100), new Vector2(700, 400))
            .AddComponent<Button>();
        return hud.SceneObject;
    }

    /// <summary>
    /// Makes a new list at each read, so a test that reads it again later also sees the messages
    /// published since.
    /// </summary>
    private List<PointerEvent> Pointers => [.. HeardOf<PointerEvent>()];

    [Fact]
    public void A_press_drag_and_release_over_the_world_reach_it_with_the_press_position()
    {
        Drag(World, World + new Vector2(200, 0));

        var events = Pointers;
        Assert.Equal(EventType.Down, events[0].Type);
        Assert.Equal(EventType.Up, events[^1].Type);
        Assert.Contains(events, e => e.Type == EventType.Move);
        Assert.All(events, e => Assert.Equal(0, e.Data.PointerId));
        Assert.All(events, e => Assert.Equal(new Vector3(World, 0), e.Data.StartScreenPosition));
        Assert.Equal(new Vector3(World + new Vector2(200, 0), 0), events[^1].Data.ScreenPosition);
        Assert.False(events[^1].Data.Pressed);
    }

    /// <summary>
    /// A finger and a mouse button share each slot: finger 0 and the left button use slot 0, finger
    /// 1 and the right button use slot 1. A third finger or the middle button has no slot and
    /// publishes nothing. The release comes 50 to the right of the press with no drag between, so a
    /// Move has to be published before the Up to bring listeners to that place.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(PointerId.MouseLeft, 0)]
    [InlineData(1, 1)]
    [InlineData(PointerId.MouseRight, 1)]
    [InlineData(2, null)]
    [InlineData(PointerId.MouseMiddle, null)]
    public void Two_fingers_and_two_buttons_take_their_slots_and_a_release_elsewhere_moves_first(
        int pointerId,
        int? slot
    )
    {
        var released = World + new Vector2(50, 0);
        // A drag whose press was never seen is no move.
        Forward(EventType.Move, pointerId, World);
        Forward(EventType.Down, pointerId, World);
        Forward(EventType.Up, pointerId, released);

        var events = Pointers;
        if (slot is null)
        {
            Assert.Empty(events);
            return;
        }
        Assert.Equal([EventType.Down, EventType.Move, EventType.Up], events.Select(e => e.Type));
        Assert.All(events, e => Assert.Equal(slot, e.Data.PointerId));
        Assert.Equal(new Vector3(released, 0), events[^1].Data.ScreenPosition);
    }

    /// <summary>
    /// Publishes on the hub directly, which skips hit testing and lets a test choose the pointer id
    /// and send a Move with no press before it. Callers read Pointers straight afterwards without
    /// running a frame, so they rely on the message being handled within Publish.
    /// </summary>
    private void Forward(EventType type, int pointerId, Vector2 position) =>
        Hub.Publish(
            new PlayerControlsHudView.ForwardPointerEvent(
                type,
                new PointerEventData(pointerId) { Position = position }
            )
        );

    [Fact]
    public void A_press_on_a_hud_button_clicks_it_and_the_world_hears_nothing()
    {
        Click(_hudButton.SceneObject);

        Assert.Equal(1, _hudClicks);
        Assert.Empty(Pointers);
    }

    [Fact]
    public void The_wheel_over_the_world_reaches_it_but_not_over_the_hud_or_outside_the_window()
    {
        Wheel(World, 2);
        Wheel(new Vector2(-5, 300), 1);
        Wheel(CentreOf(_hudButton.SceneObject), 3);

        Assert.Equal([new MouseScrollEvent(2)], HeardOf<MouseScrollEvent>());
    }

    [Fact]
    public void Losing_focus_releases_a_held_pointer_where_it_was()
    {
        Press(World);
        LoseFocus(World);

        Assert.Equal([EventType.Down, EventType.Up], Pointers.Select(e => e.Type));
        Assert.Equal(new Vector3(World, 0), Pointers[^1].Data.ScreenPosition);
    }

    [Fact]
    public void The_games_focus_lost_message_releases_a_held_pointer_where_it_was()
    {
        Press(World);
        Hub.Publish(new ApplicationFocusLostEvent());
        Frames(1);

        Assert.Equal([EventType.Down, EventType.Up], Pointers.Select(e => e.Type));
        Assert.Equal(new Vector3(World, 0), Pointers[^1].Data.ScreenPosition);
    }

    [Fact]
    public void A_full_screen_releases_a_held_pointer_at_the_next_frame_but_a_tooltip_does_not()
    {
        Press(World);
        OpenAndWait(Screens.SkillTooltipUi!);
        Assert.Equal([EventType.Down], Pointers.Select(e => e.Type));

        OpenAndWait(Screens.StorageScreenUi!);

        Assert.Equal([EventType.Down, EventType.Up], Pointers.Select(e => e.Type));
        Release(World);
        Assert.Equal(2, Pointers.Count);
    }

    [Fact]
    public void A_pointer_that_is_no_longer_held_is_released_by_the_frame_check()
    {
        Press(World);
        // The button comes up without the view hearing it, as when a finger leaves the screen.
        Find<PlayerControlsHudView>().SceneObject.GetComponent<Image>()!.RaycastTarget = false;
        Release(World);
        Frames(1);

        Assert.Equal([EventType.Down, EventType.Up], Pointers.Select(e => e.Type));
        Assert.False(PlayerControlsHudView.ValidatePointerDown(0));
    }
}
