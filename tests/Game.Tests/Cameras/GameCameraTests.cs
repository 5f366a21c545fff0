/*
 * Drives the game camera through direct calls and hub events, then checks distances, priorities,
 * poses and render targets. The constructor subscribes two counters to the completion events;
 * tests that read a counter zero it just before the action, so earlier completions do not count.
 * Glides, inertia and shakes advance through Frames, so their results are read after enough frames
 * have run.
 */
using System.Numerics;
using Brindor.Engine.Cameras.Rig;
using Brindor.Engine.Rendering.Targets;
using Brindor.Engine.Scenes;
using Brindor.Engine.Tweens;
using Brindor.Game.Cameras;
using Brindor.Game.Tests.Modes.Support;

namespace Brindor.Game.Tests.Cameras;

public sealed class GameCameraTests : ModesFixture
{
    private int _zooms;
    private int _moves;

    public GameCameraTests()
    {
        GameCamera.OnCameraZoomComplete += () => _zooms++;
        GameCamera.OnCameraMovementComplete += () => _moves++;
    }

    /// <summary>
    /// The distance is divided by the scale and then clamped. From a start of 25, scale 2 gives
    /// 12.5; scale 0.25 would give 100 but stops at 40, and scale 4 would give 6.25 but stops at
    /// 10.
    /// </summary>
    [Theory]
    [InlineData(2f, 12.5f)]
    [InlineData(0.25f, 40f)]
    [InlineData(4f, 10f)]
    public void A_pinch_divides_the_distance_within_the_limits_and_becomes_the_players_choice(
        float scale,
        float expected
    )
    {
        Hub.Publish(new PinchEvent(Vector2.Zero, scale));

        Assert.Equal(expected, GameCamera.GetCameraDistance());
        Assert.Equal(expected, GameCamera.UserZoomDistance);
        Assert.Equal(
            expected,
            GameCamera.BuildModeCamera!.SceneObject.GetComponent<FramingBody>()!.CameraDistance
        );
    }

    [Fact]
    public void Switching_to_the_current_camera_keeps_priorities_yet_applies_the_target_distance_again()
    {
        var build = GameCamera.BuildModeCamera!;
        Assert.Equal(GameCamera.EnabledCameraPriority, build.Priority);
        _zooms = 0;

        // The build camera is already current, so neither camera nor mode changes; the single zoom
        // completion shows that the target distance was applied all the same.
        Hub.Publish(new SwitchCameraEvent(GameCamera.CameraMode.BuildMode));

        Assert.Equal(1, _zooms);
        Assert.Same(build, GameCamera.CurrentCamera);
        Assert.Equal(GameCamera.CameraMode.BuildMode, GameCamera.Mode);
    }

    [Fact]
    public void A_custom_camera_takes_over_without_zoom_and_build_mode_brings_the_distance_back()
    {
        Hub.Publish(new PinchEvent(Vector2.Zero, 2));
        var carrier = new SceneObject("Action camera");
        var custom = carrier.AddComponent<VirtualCamera>();
        var target = new SceneObject("Look here").Transform;

        Hub.Publish(new SwitchCameraEvent(GameCamera.CameraMode.CustomCamera, custom, target));
        Frames(1);

        Assert.Same(custom, GameCamera.CurrentCamera);
        Assert.Same(target, custom.LookAt);
        Assert.False(GameCamera.BuildModeCamera!.SceneObject.ActiveSelf);
        Assert.Equal(GameCamera.DisabledCameraPriority, GameCamera.BuildModeCamera.Priority);
        // A custom camera has no framing body: the wheel does nothing then.
        Hub.Publish(new PinchEvent(Vector2.Zero, 2));
        // A pinch that got through would divide 12.5 again and leave 10, the lower limit, here.
        Assert.Equal(StartDistance / 2, GameCamera.GetCameraDistance());

        Hub.Publish(new SwitchCameraEvent(GameCamera.CameraMode.BuildMode));
        Assert.Equal(
            StartDistance / 2,
            GameCamera.BuildModeCamera.SceneObject.GetComponent<FramingBody>()!.CameraDistance
        );
        Assert.Empty(Errors);
    }

    [Fact]
    public void An_unknown_camera_mode_is_logged_and_changes_no_camera()
    {
        ErrorsExpected = true;
        var current = GameCamera.CurrentCamera;

        Hub.Publish(new SwitchCameraEvent(GameCamera.CameraMode.None));

        Assert.Equal(["Unhandled CameraMode None"], Errors);
        Assert.Same(current, GameCamera.CurrentCamera);
    }

    [Fact]
    public void A_move_without_duration_lands_at_once_and_a_timed_move_completes_later()
    {
        _moves = 0;
        // Zero duration needs no frame: the position is reached and the completion told before the
        // call returns.
        GameCamera.MoveCameraTarget(new Vector3(3, 0, 4), 0, Ease.OutQuad);
        Assert.Equal(new Vector3(3, 0, 4), Cursor);
        Assert.Equal(1, _moves);

        GameCamera.MoveCameraTarget(new Vector3(-3, 0, 0), 0.5f, Ease.OutQuad);
        Assert.True(GameCamera.IsCurrentlyMovingToTarget());
        Frames(30);
        Assert.Equal(new Vector3(-3, 0, 0), Cursor);
        Assert.Equal(2, _moves);
    }

    [Fact]
    public void Aligning_a_point_in_the_centre_region_does_nothing_and_one_outside_glides_it_in()
    {
        _moves = 0;
        GameCamera.AlignInScreenCenter(GroundAt(Centre));
        Assert.False(GameCamera.IsCurrentlyMovingToTarget());

        // On the 1920 by 1080 screen this pixel lies at about (0.94, 0.09) as a share of width and
        // height.
        var corner = GroundAt(new Vector2(1800, 100));
        GameCamera.AlignInScreenCenter(corner);
        Frames(30);

        var seen = GameCamera.Camera!.WorldToScreenPoint(corner);
        // Converts pixels to the 0 to 1 range in which ScreenCenterRect is given. The world point
        // is fixed, so its new place on screen comes from the camera's movement; the 0.02 margin
        // accepts a landing slightly past the region's edge.
        var viewport = new Vector2(seen.X / 1920, seen.Y / 1080);
        Assert.InRange(
            viewport.X,
            GameCamera.ScreenCenterRect.X - 0.02f,
            GameCamera.ScreenCenterRect.XMax + 0.02f
        );
        Assert.InRange(
            viewport.Y,
            GameCamera.ScreenCenterRect.Y - 0.02f,
            GameCamera.ScreenCenterRect.YMax + 0.02f
        );
        Assert.Equal(1, _moves);
    }

    [Fact]
    public void Inertia_slows_to_rest_and_the_default_camera_starts_inside_the_bounds()
    {
        GameCamera.SetCameraInertia(new Vector3(1, 0, 0));
        GameCamera.StartUpdateCameraInertia();
        Frames(5);
        // Positions are sampled after 5, 125 and 135 frames. The last two must match exactly, so
        // inertia has to reach true zero rather than go on shrinking.
        var early = Cursor.X;
        Frames(120);
        var resting = Cursor.X;
        Frames(10);

        Assert.True(early > 0);
        Assert.Equal(resting, Cursor.X);
        Assert.Equal(Vector3.Zero, GameCamera.CameraInertia);

        // Puts the target at x = 50, outside the bounds; switching to the default camera brings x
        // back to BoundsHalfSize and leaves the height of 2 alone.
        GameCamera.MoveCameraTarget(new Vector3(50, 2, 0), 0, Ease.OutQuad);
        Hub.Publish(new SwitchToDefaultCameraEvent());
        Assert.InRange(Vector3.Distance(new Vector3(BoundsHalfSize, 2, 0), Cursor), 0, 1e-3f);
    }

    [Fact]
    public void A_shake_moves_the_camera_sideways_for_its_duration_and_then_stops()
    {
        var shake = GameCamera.BuildModeCamera!.SceneObject.AddComponent<CameraShake>();
        shake.Duration = 200;
        Frames(1);
        var still = GameCamera.Camera!.Transform.Position;

        GameCamera.Shake();
        Frames(1);
        var shaken = GameCamera.Camera.Transform.Position;
        Frames(10);

        Assert.NotEqual(still, shaken);
        Assert.Equal(still.Y, shaken.Y, 4);
        // Once its duration is over the shake disables itself, and the camera must be back at the
        // exact resting position with no offset left.
        Assert.False(shake.Enabled);
        Assert.Equal(still, GameCamera.Camera.Transform.Position);
    }

    [Fact]
    public void A_timed_move_tells_also_those_who_began_to_listen_during_it()
    {
        GameCamera.MoveCameraTarget(new Vector3(2, 0, 0), 0.5f, Ease.OutQuad);
        var late = 0;
        // This handler joins after the move has begun. Adding to an event creates a new delegate,
        // so a copy taken at the start would miss it; completion has to read the event when it
        // fires.
        GameCamera.OnCameraMovementComplete += () => late++;
        Frames(30);

        Assert.Equal(1, late);
    }

    [Fact]
    public void A_reduced_resolution_renders_into_one_picture_per_size_and_full_resolution_lets_it_go()
    {
        var world = GameCamera.Camera!;
        // 1920 × 0.75 = 1440 and 1080 × 0.75 = 810. Repeating the factor keeps the same texture, a
        // new size releases the previous one, and factor 1 leaves the camera without a target.
        GameCamera.SetResolutionScaleFactor(0.75f);
        var picture = world.GetTargetTexture()!;
        Assert.Equal((1440, 810), (picture.Width, picture.Height));
        GameCamera.SetResolutionScaleFactor(0.75f);
        Assert.Same(picture, world.GetTargetTexture());

        GameCamera.SetResolutionScaleFactor(0.5f);
        var smaller = world.GetTargetTexture()!;
        Assert.Equal((960, 540), (smaller.Width, smaller.Height));
        Assert.True(picture.IsReleased);

        GameCamera.SetResolutionScaleFactor(1);
        Assert.Null(world.GetTargetTexture());
        Assert.True(smaller.IsReleased);
    }

    [Fact]
    public void Layers_are_shown_and_hidden_on_request_and_the_others_stay()
    {
        const int layers = (1 << 5) | (1 << 6);
        var world = GameCamera.Camera!;
        world.CullingMask = 1 << 2;

        // Showing adds the given bits and hiding clears them: 4 becomes 4 + 96 = 100, then 100 −
        // 32 = 68. Bit 2, named in neither request, survives.
        Hub.Publish(new AdjustCameraLayerMaskEvent(layers, Show: true));
        Assert.Equal((1 << 2) | layers, world.CullingMask);
        Hub.Publish(new AdjustCameraLayerMaskEvent(1 << 5, Show: false));
        Assert.Equal((1 << 2) | (1 << 6), world.CullingMask);
    }

    [Fact]
    public void After_an_encounter_the_zoom_returns_to_the_distance_before_the_automatic_zoom_only()
    {
        Hub.Publish(new CameraZoomOutAfterEncounterEvent());
        Frames(40);
        Assert.Equal(StartDistance, GameCamera.GetCameraDistance());

        // The first event had no automatic zoom to undo and changed nothing. This zoom is marked
        // automatic, so the distance before it is what the next event returns to.
        GameCamera.ZoomCamera(12, 0, Ease.OutQuad, automatic: true);
        Hub.Publish(new CameraZoomOutAfterEncounterEvent());
        Frames(40);
        Assert.Equal(StartDistance, GameCamera.GetCameraDistance(), 3);
    }

    [Fact]
    public void A_cut_to_another_camera_is_told_on_the_hub_with_the_live_cameras_pose()
    {
        Heard.Clear();
        Hub.Publish(new SwitchCameraEvent(GameCamera.CameraMode.MoveMode));
        Frames(2);

        var live = GameCamera.MoveModeCamera!.Transform;
        var activated = Assert.Single(HeardOf<CameraActivatedEvent>());
        var cut = Assert.Single(HeardOf<CameraCutEvent>());
        Assert.Equal((live.Position, live.Rotation), (activated.Position, activated.Rotation));
        Assert.Equal((live.Position, live.Rotation), (cut.Position, cut.Rotation));
    }
}
