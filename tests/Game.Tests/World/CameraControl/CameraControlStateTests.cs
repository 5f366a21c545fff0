/*
 * Feeds hand-made pointer and wheel events straight into a camera control state and checks which
 * chart events it raises, which pinches it publishes and how the camera moves. Probe opens the
 * protected handlers and data of the state to the tests. RecordingMachine sits between the probe
 * and the real state machine: it notes an event and passes it on, so the chart truly enters its
 * drag state. The constructor fills the recorder in before it runs the probe. Tests clear Raised
 * or Heard after their set-up, so that only the step under test is compared.
 */
using System.Numerics;
using Brindor.Engine.Input;
using Brindor.Game.Cameras;
using Brindor.Game.Tests.Modes.Support;
using Brindor.Game.UI.PlayerControls;
using Brindor.Game.World.CameraControl;
using Brindor.Modules.StateCharts.Factory;
using Brindor.Modules.StateCharts.GameStates;
using Brindor.StateCharts;

namespace Brindor.Game.Tests.World.CameraControl;

/// <summary>
/// The touch vocabulary every world mode shares: which finger leads, when a press becomes a drag, the pinch and its
/// hand-over to the finger left, the press timer, the wheel and the edge scrolling of a dragged object.
/// </summary>
public sealed class CameraControlStateTests : ModesFixture
{
    /// <summary>
    /// At 96 dots per inch the drag threshold of a tenth of an inch is 9.6 pixels.
    /// </summary>
    private const float Dpi = 96;

    private readonly Probe _probe;
    private readonly RecordingMachine _machine;

    public CameraControlStateTests()
    {
        // The value is static and one theory changes it. xUnit builds a new instance for each
        // case, so setting it here gives every case the same start.
        PointerInput.Dpi = Dpi;
        _probe = Wired(new Probe(), null!);
        _machine = new RecordingMachine(Machine);
        // Filled in after the general wiring and before Run, so that the probe raises its events
        // on the recorder from the start.
        TemplateInjector.Fill(_probe, _machine);
        // Second fingers are dropped without touch support, so it is switched on here for the
        // tests with two fingers.
        _probe.HasTouchSupport = () => true;
        Run(_probe);
    }

    // Just past a tenth of an inch, clear of the rounding of positions far from the origin.
    private Vector3 Threshold => new(0.1f * Dpi + 0.05f, 0, 0);

    [Fact]
    public void The_first_finger_on_an_idle_screen_leads_a_finger_beside_it_follows_and_a_third_is_dropped()
    {
        // Slot 1 going down first takes the lead.
        _probe.Feed(Down(1, Centre));
        Assert.Equal(1, _probe.Action.PointerId);
        Assert.Equal(1, _probe.Downs);

        // The lead goes by the order of touching and not by the slot number: slot 0 comes later
        // and becomes the second pointer.
        _probe.Feed(Down(0, Centre + new Vector2(100, 0)));
        Assert.Equal(0, _probe.Second.PointerId);
        Assert.True(_probe.Second.Pressed);
        Assert.Equal([_probe.SecondPointerDownEvent], _machine.Raised);

        // Both places are taken, so the third finger raises no event and changes neither pointer.
        _probe.Feed(Down(2, Centre + new Vector2(200, 0)));
        Assert.Equal([_probe.SecondPointerDownEvent], _machine.Raised);
        Assert.Equal(1, _probe.Action.PointerId);
        Assert.Equal(0, _probe.Second.PointerId);
        Assert.Empty(Errors);
    }

    /// <summary>
    /// At 96 dots per inch the limit is 9.6 pixels, so 9.5 stays a press and 9.7 drags. With a
    /// value of 0 a tenth of an inch comes to 0 pixels, and half a pixel already drags.
    /// </summary>
    [Theory]
    [InlineData(Dpi, 9.5f, false)]
    [InlineData(Dpi, 9.7f, true)]
    [InlineData(0, 0.5f, true)]
    public void A_press_drags_once_it_has_travelled_a_tenth_of_an_inch(
        float dpi,
        float pixels,
        bool drags
    )
    {
        PointerInput.Dpi = dpi;
        var start = new Vector3(Centre, 0);
        _probe.Feed(Down(0, Centre));
        _probe.Feed(Move(0, start + new Vector3(pixels, 0, 0), start));

        Assert.Equal(drags, _machine.Raised.Contains(_probe.ActionPointerDragEvent));
    }

    [Fact]
    public void The_threshold_counts_from_where_the_press_began_so_creeping_past_it_drags()
    {
        var start = new Vector3(Centre, 0);
        _probe.Feed(Down(0, Centre));
        // Each step is about 2.4 pixels, far below the limit of 9.6. Measured from the start the
        // third stands at about 7.2 and the fourth at 9.65, so only the last one raises the drag.
        // Measured from step to step, none would.
        for (var step = 1; step <= 4; step++)
            _probe.Feed(Move(0, start + Threshold * (step / 4f), start));

        Assert.Equal([_probe.ActionPointerDragEvent], _machine.Raised);
    }

    [Fact]
    public void A_second_finger_marks_the_press_a_drag_so_the_first_drags_without_threshold_after_it()
    {
        var start = new Vector3(Centre, 0);
        _probe.Feed(Down(0, Centre));
        _probe.Feed(Down(1, Centre + new Vector2(200, 0)));
        _probe.Feed(Up(1, Centre + new Vector2(200, 0)));
        // Drops the event raised for the second finger, so that the one-pixel move below is judged
        // alone.
        _machine.Raised.Clear();

        _probe.Feed(Move(0, start + new Vector3(1, 0, 0), start));

        Assert.Equal([_probe.ActionPointerDragEvent], _machine.Raised);
    }

    [Fact]
    public void Without_touches_the_second_pointer_is_dropped()
    {
        // The probe asks this delegate when a pointer arrives, so replacing it after Run still
        // takes effect.
        _probe.HasTouchSupport = () => false;
        _probe.Feed(Down(0, Centre));
        _probe.Feed(Down(1, Centre + new Vector2(200, 0)));

        Assert.Empty(_machine.Raised);
        Assert.False(_probe.Second.Pressed);
    }

    [Fact]
    public void Each_pinch_step_zooms_by_the_ratio_to_the_step_before_about_the_fingers_midpoint()
    {
        // The fingers start 100 pixels apart and move to 200 and then 300. The scales are 200 /
        // 100 = 2 and 300 / 200 = 1.5; measured against the start, the second would be 3. The last
        // midpoint lies halfway along 300, at 150.
        StartPinch(distance: 100);

        _probe.Feed(Move(1, new Vector3(Centre + new Vector2(200, 0), 0)));
        _probe.Feed(Move(1, new Vector3(Centre + new Vector2(300, 0), 0)));

        var pinches = Heard.OfType<PinchEvent>().ToList();
        Assert.Equal(2, pinches.Count);
        Assert.Equal(2, pinches[0].PinchScale, 4);
        Assert.Equal(1.5f, pinches[1].PinchScale, 4);
        Assert.Equal(Centre + new Vector2(150, 0), pinches[1].Center);
        Assert.Empty(Errors);
    }

    [Fact]
    public void Lifting_the_first_finger_hands_the_lead_to_the_second_which_ends_the_pinch_by_resting()
    {
        StartPinch(distance: 100);
        var resting = Centre + new Vector2(100, 0);
        _probe.Feed(Up(0, Centre));

        // Slot 1 takes the lead still pressed, and its start position becomes the place where it
        // rests, not where the pinch began. The lifted slot 0 moves to the second place.
        Assert.Equal(1, _probe.Action.PointerId);
        Assert.True(_probe.Action.Pressed);
        Assert.Equal(new Vector3(resting, 0), _probe.Action.StartScreenPosition);
        Assert.Equal(0, _probe.Second.PointerId);

        // One long frame past the press delay and interval raises one press only; the pinch then ends, the timer with it.
        _machine.Raised.Clear();
        Host.Step(1, 1f);
        Assert.Equal([_probe.ActionPointerPressEvent], _machine.Raised);
        Host.Step(3, 1f);
        Assert.Equal([_probe.ActionPointerPressEvent], _machine.Raised);
        Assert.Empty(Errors);
    }

    [Fact]
    public void The_finger_left_must_travel_the_threshold_from_where_it_was_handed_the_lead()
    {
        StartPinch(distance: 100);
        var resting = new Vector3(Centre + new Vector2(100, 0), 0);
        _probe.Feed(Up(0, Centre));
        // Clears what the pinch and the lifted finger raised, so that only the travel after the
        // hand-over counts.
        _machine.Raised.Clear();

        // 0.9 of the 9.65 pixels is about 8.7, below the limit of 9.6; the full length is just
        // past it.
        _probe.Feed(Move(1, resting + Threshold * 0.9f, resting));
        Assert.Empty(_machine.Raised);
        _probe.Feed(Move(1, resting + Threshold, resting));
        Assert.Equal([_probe.ActionPointerDragEvent], _machine.Raised);
    }

    /// <summary>
    /// The scale is 1 + notches / 10: 2 gives 1.2, -3 gives 0.7 and half a notch gives 1.05.
    /// </summary>
    [Theory]
    [InlineData(2, 1.2f)]
    [InlineData(-3, 0.7f)]
    [InlineData(0.5f, 1.05f)]
    public void A_wheel_step_zooms_by_one_plus_a_tenth_of_its_notches(float notches, float scale)
    {
        _probe.Scroll(notches);

        var pinch = Assert.Single(Heard.OfType<PinchEvent>());
        Assert.Equal(scale, pinch.PinchScale, 4);
    }

    [Fact]
    public void The_wheel_is_ignored_while_the_action_pointer_is_held()
    {
        _probe.Feed(Down(0, Centre));
        _probe.Scroll(2);

        Assert.DoesNotContain(Heard, m => m is PinchEvent);
    }

    /// <summary>
    /// The offset from the centre is divided by half the screen size, here 960 by 540. A corner
    /// gives (1, 1), which is 1.414 long and is shortened to (0.7071, 0.7071). An x of 4000 gives
    /// about 3.17 and is held at 1, so a pointer beyond the edge scrolls no faster.
    /// </summary>
    [Theory]
    [InlineData(960, 540, 0, 0)]
    [InlineData(1920, 540, 1, 0)]
    [InlineData(0, 540, -1, 0)]
    [InlineData(1920, 1080, 0.7071f, 0.7071f)]
    [InlineData(4000, 540, 1, 0)]
    public void The_move_mode_direction_runs_from_the_screen_centre_to_its_edges_at_most_one_long(
        float x,
        float y,
        float dx,
        float dy
    )
    {
        _probe.Direct(new Vector3(x, y, 0));

        Assert.Equal(dx, _probe.Direction.X, 3);
        Assert.Equal(dy, _probe.Direction.Y, 3);
    }

    /// <summary>
    /// With no dead zone 0.15 is still too weak to move the view while 0.5 does, so a least power
    /// applies beside the dead zone. With a dead zone of 0.85 the 0.5 falls inside it and only the
    /// full way to the edge scrolls.
    /// </summary>
    [Theory]
    [InlineData(0, 0.15f, false)]
    [InlineData(0, 0.5f, true)]
    [InlineData(0.85f, 0.5f, false)]
    [InlineData(0.85f, 1, true)]
    public void A_dragged_object_scrolls_the_view_once_past_the_dead_zone_with_the_least_power(
        float deadZone,
        float towardsRightEdge,
        bool scrolls
    )
    {
        _probe.MoveModeDeadZone = deadZone;
        // Placed so that the direction's x equals towardsRightEdge: 0.5 puts the pointer halfway
        // between the centre and the right edge.
        _probe.Direct(new Vector3(Centre.X * (1 + towardsRightEdge), Centre.Y, 0));
        _probe.StartEdgeScrolling();
        var before = Cursor;
        Frames(5);
        _probe.StopEdgeScrolling();

        Assert.Equal(scrolls, Cursor.X > before.X + 0.01f);
        // The update hook runs in each of the five frames, also when the view stays where it is.
        Assert.Equal(5, _probe.EdgeSteps);
        Assert.Empty(Errors);
    }

    /// <summary>
    /// Leaves the first finger dragging at the centre and the second resting the given distance to
    /// its right. The move to twice the threshold starts the drag, and the move back makes the
    /// distance between the fingers exact. Only Heard is cleared; a test that compares Raised has
    /// to clear it itself.
    /// </summary>
    private void StartPinch(float distance)
    {
        var start = new Vector3(Centre, 0);
        _probe.Feed(Down(0, Centre));
        _probe.Feed(Move(0, start + Threshold * 2, start));
        _probe.Feed(Move(0, start, start));
        _probe.Feed(Down(1, Centre + new Vector2(distance, 0)));
        Heard.Clear();
    }

    private static PointerEvent Down(int id, Vector2 at) =>
        new(
            PointerEvent.EventType.Down,
            new PointerEvent.PointerData(id, new Vector3(at, 0), new Vector3(at, 0), true)
        );

    private static PointerEvent Move(int id, Vector3 at, Vector3 start) =>
        new(PointerEvent.EventType.Move, new PointerEvent.PointerData(id, at, start, true));

    /// <summary>
    /// Gives the current position as the start too, so the event shows no travel of its own.
    /// </summary>
    private static PointerEvent Move(int id, Vector3 at) => Move(id, at, at);

    private static PointerEvent Up(int id, Vector2 at) =>
        new(
            PointerEvent.EventType.Up,
            new PointerEvent.PointerData(id, new Vector3(at, 0), new Vector3(at, 0), false)
        );

    /// <summary>Drags the camera while the action pointer drags, as the exploring mode nests the drag.</summary>
    private sealed class Probe : AbstractCameraControlState
    {
        public int Downs { get; private set; }

        public int EdgeSteps { get; private set; }

        public PointerEvent.PointerData Action => ActionPointerData;

        public PointerEvent.PointerData Second => SecondPointerData;

        public Vector2 Direction => MoveModeDirection;

        /// <summary>
        /// Idle leaves for Drag only on the drag event. The way back is bound to no event, so the
        /// probe can start a further drag after the nested one has ended.
        /// </summary>
        public override void SetupStateChart(IStateChartEditor editor)
        {
            var initial = editor.Initial("Initial");
            var idle = editor.State("Idle");
            var drag = editor.State("Drag");
            initial.Transition().Target(idle);
            idle.Event(ActionPointerDragEvent).Target(drag);
            SetupDragCameraState(drag.Nest());
            drag.Transition().Target(idle);
        }

        /// <summary>
        /// Calls the handler directly, so the outcome does not depend on how messages are
        /// delivered.
        /// </summary>
        public void Feed(PointerEvent message) => PointerEventReceived(message);

        public void Scroll(float notches) =>
            MouseScrollEventReceived(new MouseScrollEvent(notches));

        public void Direct(Vector3 screenPosition) => UpdateMoveModeDirection(screenPosition);

        public void StartEdgeScrolling() => ActivateMoveModeCamera();

        public void StopEdgeScrolling() => DeactivateMoveModeCamera();

        protected override void HandleActionPointerDown(PointerEvent pointerEvent) => Downs++;

        protected override void HandleMoveModeCameraUpdate() => EdgeSteps++;
    }

    /// <summary>The application chart, noting every event the mode raises on it.</summary>
    private sealed class RecordingMachine(GameStateMachine inner) : IGameStateMachine
    {
        public List<IStateChartEvent> Raised { get; } = [];

        /// <summary>
        /// Noted before it is passed on, so events raised in answer to this one come after it in
        /// the list.
        /// </summary>
        public void Trigger(IStateChartEvent stateChartEvent)
        {
            Raised.Add(stateChartEvent);
            inner.Trigger(stateChartEvent);
        }

        /// <summary>
        /// Passed on without being noted: Raised holds only events triggered directly.
        /// </summary>
        public void TriggerDelayed(IStateChartEvent stateChartEvent) =>
            inner.TriggerDelayed(stateChartEvent);

        public void Stop() => inner.Stop();
    }
}
