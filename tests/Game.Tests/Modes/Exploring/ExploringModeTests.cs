/*
 * Drives the exploring mode with pointer, wheel and hub messages, and checks what they do to the
 * camera, the selection, the player's walking and the open panels. The constructor fills the mode
 * with the basic services and runs it, so every test begins with a live mode. Tests that need a
 * queue, restrictions or the UI fill the running mode a second time before they send input. Frames
 * moves time on between input and check, which matters wherever something glides, springs back or
 * is reported at intervals. RecordingQueue and Walker stand in for character control and note the
 * walks asked for.
 */
using System.Numerics;
using Brindor.Engine.Scenes;
using Brindor.Game.Cameras;
using Brindor.Game.Characters.Behaviours;
using Brindor.Game.Characters.Control;
using Brindor.Game.Characters.Interactions;
using Brindor.Game.Modes.Exploring;
using Brindor.Game.Tests.Modes.Support;
using Brindor.Game.Tutorial.Restriction;
using Brindor.Game.UI.Catalogue;
using Brindor.Game.UI.Screens;
using Brindor.Game.World.Selection;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Ids;
using static Brindor.Game.Hud.States.MainHudState;

namespace Brindor.Game.Tests.Modes.Exploring;

public sealed class ExploringModeTests : ModesFixture
{
    private readonly GameWorldExploringState _mode;

    public ExploringModeTests()
    {
        _mode = TemplateInjector.Fill(
            new GameWorldExploringState(),
            Hub,
            Ticks,
            Machine,
            Casts,
            References,
            Selection
        );
        Run(_mode);
    }

    [Fact]
    public void The_grabbed_ground_point_stays_under_the_pointer_and_the_camera_glides_on_after_release()
    {
        var from = Centre + new Vector2(0, 100);
        // Taken before the press, while the camera is still at rest; this is the world point that
        // has to follow the pointer.
        var grabbed = GroundAt(from);
        var to = from + new Vector2(-300, 0);
        MoveTo(from);
        Press(from);
        // Dividing by 6f keeps the fraction: the pointer goes 50 pixels left per step and lands
        // exactly on the end point at step 6. Integer division would give 0 until the last step.
        for (var step = 1; step <= 6; step++)
            MoveTo(Vector2.Lerp(from, to, step / 6f));
        Frames(1);

        var underPointer = GroundAt(to);
        Assert.InRange(Vector3.Distance(grabbed, underPointer), 0, 0.05f);

        // Read before the release, so the difference below holds only movement made without the
        // button. The ground was pulled left, so the camera glides towards +x.
        var atRelease = Cursor;
        Release(to);
        Frames(10);
        var glided = Cursor - atRelease;
        Assert.True(glided.X > 0.1f, $"the camera did not glide on: {glided}");
        Frames(200);
        var resting = Cursor;
        Frames(10);
        // Exact equality is meant here: after 200 frames the glide must have ended, not just
        // slowed to something small.
        Assert.Equal(resting, Cursor);
        Assert.Empty(Errors);
    }

    [Fact]
    public void A_drag_past_the_bounds_stretches_softly_and_springs_back_inside()
    {
        // Each drag pulls the ground towards the pointer, so dragging right moves the camera left (−x).
        for (var drag = 0; drag < 8; drag++)
            Drag(Centre + new Vector2(-600, 0), Centre + new Vector2(600, 0), steps: 12);
        // One frame only, because the cursor has to be caught while still stretched; the 300
        // frames further down give it time to spring back.
        Frames(1);
        Assert.True(Cursor.X < -BoundsHalfSize, $"the cursor never left the bounds: {Cursor}");
        Assert.True(
            Cursor.X > -BoundsHalfSize - GameCamera.MaxOverStretchDistance - 0.01f,
            $"the cursor went past the stretch limit: {Cursor}"
        );

        Frames(300);

        Assert.True(GameCamera.CameraBounds.IsPointInside(Cursor), $"still outside: {Cursor}");
        Assert.Empty(Errors);
    }

    [Fact]
    public void The_wheel_zooms_in_and_out_between_the_limits_but_not_while_the_button_is_held()
    {
        // A step of n notches zooms by 1 + 0.1 n.
        Wheel(Centre, 2);
        // Two notches in give 1 + 0.1 * 2 = 1.2, and zooming in divides the distance by it. The
        // last argument compares to three decimals.
        Assert.Equal(StartDistance / 1.2f, GameCamera.GetCameraDistance(), 3);

        // Far more steps than needed, so the distance runs into the limit and stays there; that is
        // why the limits can be compared exactly.
        for (var notch = 0; notch < 30; notch++)
            Wheel(Centre, 5);
        Assert.Equal(GameCamera.BuildModeMinDistance, GameCamera.GetCameraDistance());
        for (var notch = 0; notch < 60; notch++)
            Wheel(Centre, -5);
        Assert.Equal(GameCamera.BuildModeMaxDistance, GameCamera.GetCameraDistance());
        Assert.Equal(GameCamera.BuildModeMaxDistance, GameCamera.UserZoomDistance);

        Press(Centre);
        // The wheel turns inwards on purpose. The camera is at its greatest distance, so an
        // outward turn would change nothing even if it were obeyed.
        Wheel(Centre, 5);
        Release(Centre);
        Assert.Equal(GameCamera.BuildModeMaxDistance, GameCamera.GetCameraDistance());
        Assert.Empty(Errors);
    }

    [Fact]
    public void A_click_selects_the_nearest_active_object_and_a_click_on_the_ground_deselects()
    {
        var point = GroundAt(Centre);
        var near = Clickable(7, point + new Vector3(0, 1, 0));
        // Inactive, so the click has to pass it over and reach id 7.
        var hidden = Clickable(8, point + new Vector3(0, 4, -3), active: false);
        Frames(1);

        MoveTo(Centre);
        Press(Centre);
        Release(Centre);

        Assert.Equal(1, near.Clicks);
        Assert.Equal(0, hidden.Clicks);
        Assert.Equal(new EntityId(7), Selection.GetSelectedObject());
        Assert.Contains(new WorldObjectSelectedEvent(new EntityId(7)), Heard);

        // A point away from both objects, so the click meets only ground and the selection falls
        // back to EntityId.Invalid.
        var ground = Centre + new Vector2(400, -200);
        MoveTo(ground);
        Press(ground);
        Release(ground);

        Assert.Equal(EntityId.Invalid, Selection.GetSelectedObject());
        Assert.Empty(Errors);
    }

    [Fact]
    public void A_drag_never_clicks()
    {
        var clickable = Clickable(7, GroundAt(Centre) + new Vector3(0, 1, 0));
        Frames(1);

        // Press and release both happen, but 120 pixels apart, which makes it a drag even though
        // it began on the object.
        Drag(Centre, Centre + new Vector2(120, 0));

        Assert.Equal(0, clickable.Clicks);
        Assert.Equal(EntityId.Invalid, Selection.GetSelectedObject());
    }

    [Fact]
    public void A_small_jitter_under_the_drag_threshold_is_still_a_click()
    {
        var clickable = Clickable(7, GroundAt(Centre) + new Vector3(0, 1, 0));
        Frames(1);

        MoveTo(Centre);
        Press(Centre);
        // The pointer strays by (3, 2), about 3.6 pixels in all, which is still below the drag
        // threshold.
        MoveTo(Centre + new Vector2(3, 2));
        Release(Centre + new Vector2(3, 2));

        Assert.Equal(1, clickable.Clicks);
    }

    [Fact]
    public void Leaving_the_mode_with_the_button_held_forgets_the_press_and_stops_hearing_the_world()
    {
        MoveTo(Centre);
        Press(Centre);
        // Leaving comes between press and release, so the mode ends with a press pending. The
        // release and the wheel after it must find nobody who turns them into a click or a
        // PinchEvent.
        Leave();
        Release(Centre);
        Wheel(Centre, 3);

        Assert.Equal(StartDistance, GameCamera.GetCameraDistance());
        Assert.DoesNotContain(Heard, m => m is PinchEvent);
    }

    [Fact]
    public void A_fast_spin_of_the_wheel_still_zooms_out()
    {
        Hub.Publish(new PinchEvent(Centre, 2));
        // Put into 1 + 0.1 n, -20 would give 1 - 2 = -1, a factor no distance can be divided by.
        // The outward turn has to be counted notch by notch instead.
        Wheel(Centre, -20);

        // Twenty notches out, each as far as one, reach the far limit.
        Assert.Equal(GameCamera.BuildModeMaxDistance, GameCamera.GetCameraDistance(), 3);
        Assert.Empty(Errors);
    }

    [Fact]
    public void A_tap_on_the_ground_walks_the_character_there_unless_it_stands_there_already()
    {
        var queue = new RecordingQueue();
        TemplateInjector.Fill(_mode, queue);
        var character = new SceneObject("Player");
        References.SetPlayerCharacter(character);
        var far = Centre + new Vector2(300, 0);
        // Worked out before the tap, from the same camera view the tap will use.
        var target = GroundAt(far);

        MoveTo(far);
        Press(far);
        Release(far);
        // Set by hand, since Walker only records the target and moves nobody. The second tap then
        // lands where the character already stands.
        character.Transform.Position = GroundAt(Centre);
        MoveTo(Centre);
        Press(Centre);
        Release(Centre);

        // Two taps, but one walk: the second asks for no movement. One completion is counted over
        // both.
        var walk = Assert.Single(queue.Walks);
        Assert.InRange(Vector3.Distance(target, walk), 0, 1e-3f);
        Assert.True(queue.PlayerOnly);
        Assert.Equal(1, queue.Completed);
    }

    [Fact]
    public void A_tap_on_an_object_the_tutorial_does_not_allow_does_nothing_not_even_walk()
    {
        var restrictions = TemplateInjector.Fill(new InputRestrictionService(), Hub);
        restrictions.Start();
        restrictions.WhitelistObjects(
            new RestrictPlayerObjectInteractionData
            {
                WorldInteraction = RestrictPlayerObjectInteractionAsset.AllowedPlayerInput.Nothing,
            }
        );
        TemplateInjector.Fill(_mode, restrictions);
        // With a queue and a player in place a walk would be possible, so an empty list shows that
        // the restriction held it back.
        var queue = new RecordingQueue();
        TemplateInjector.Fill(_mode, queue);
        References.SetPlayerCharacter(new SceneObject("Player"));
        var clickable = Clickable(7, GroundAt(Centre) + new Vector3(0, 1, 0));
        Frames(1);

        MoveTo(Centre);
        Press(Centre);
        Release(Centre);

        Assert.Equal(0, clickable.Clicks);
        Assert.Empty(queue.Walks);
    }

    [Fact]
    public void The_mode_opens_its_own_panels_one_at_a_time_and_a_touch_on_the_world_closes_them()
    {
        var panel = new UiViewType();
        var other = new UiViewType();
        UseTemplate(panel, () => ScreenRoot<DummyUiPresenter>("Panel").SceneObject);
        UseTemplate(other, () => ScreenRoot<DummyUiPresenter>("Other").SceneObject);
        _mode.ViewTypes = [panel, other];
        TemplateInjector.Fill(_mode, Ui);

        Hub.Publish(new OpenUiCommand(panel));
        Frames(5);
        Assert.True(Ui.IsUiCurrentlyOpen(panel));
        // No close command is sent for the first panel; opening the second is what closes it.
        Hub.Publish(new OpenUiCommand(other));
        Frames(5);
        Assert.False(Ui.IsUiCurrentlyOpen(panel));
        Assert.True(Ui.IsUiCurrentlyOpen(other));

        MoveTo(Centre + new Vector2(200, 200));
        Press(Centre + new Vector2(200, 200));
        Frames(5);

        // Checked before the release, so the press alone has to close the panel.
        Assert.False(Ui.IsUiCurrentlyOpen(other));
        Release(Centre + new Vector2(200, 200));
        Assert.Empty(Errors);
    }

    [Fact]
    public void The_characters_position_is_reported_once_a_second_and_only_when_it_changed()
    {
        var character = new SceneObject("Player");
        References.SetPlayerCharacter(character);
        character.Transform.Position = new Vector3(1, 0, 2);

        // Three blocks of 32 frames, each long enough for one report. The position is the same at
        // the end of the second block, so that block must add nothing, and three blocks yield two
        // events.
        Frames(32);
        Frames(32);
        character.Transform.Position = new Vector3(3, 0, 2);
        Frames(32);

        Assert.Equal(
            [new Vector3(1, 0, 2), new Vector3(3, 0, 2)],
            HeardOf<CharacterPositionUpdateEvent>().Select(e => e.Position)
        );
    }

    /// <summary>
    /// Queues nothing: each scheduled interaction runs at once on the one walker, inside the call,
    /// so a test can look at Walks straight after the tap. PlayerOnly keeps the value of the latest
    /// call.
    /// </summary>
    private sealed class RecordingQueue : IInteractionQueueService
    {
        private readonly Walker _walker = new();

        public List<Vector3> Walks => _walker.Walks;

        public bool PlayerOnly { get; private set; }

        public int Completed { get; private set; }

        public void ScheduleInteraction(
            Action<AbstractControlLayer> execute,
            Action? abort,
            bool playerOnly
        )
        {
            PlayerOnly = playerOnly;
            execute(_walker);
        }

        public void RemoveInteraction(Action<AbstractControlLayer> execute) { }

        public void NotifyInteractionComplete(AbstractControlLayer agent) => Completed++;

        public void CancelCurrentActionAndClearInteractionQueue() { }

        public void RegisterAdventureNpc(AbstractControlLayer controlLayer) { }

        public void UnregisterAdventureNpc(AbstractControlLayer controlLayer) { }
    }

    private sealed class Walker : AbstractControlLayer
    {
        public List<Vector3> Walks { get; } = [];

        public override void Start() { }

        /// <summary>
        /// Records the target and returns a behaviour it does not run, so the caller has an object
        /// to work with while the character stays put.
        /// </summary>
        public override MoveToPositionBehaviour MoveToPosition(
            Vector3 position,
            bool showMovementMarker,
            float speedModifier,
            float teleportDistance,
            float teleportTargetDistance
        )
        {
            Walks.Add(position);
            return new MoveToPositionBehaviour(teleportDistance, teleportTargetDistance);
        }
    }
}
