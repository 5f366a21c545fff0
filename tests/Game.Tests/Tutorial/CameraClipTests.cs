/*
 * Plays camera clips through the timeline player against the fixture's game camera, then checks
 * where the camera ended up or which switch events the hub carried. The constructor prepares one
 * asset with one camera track and starts the UI reference service, which has to be filled with the
 * hub first. A test adds its clips to that track and then calls the private play helper, which
 * hands the asset and the fixture's services to the player.
 */
using System.Numerics;
using Brindor.Engine.Scenes;
using Brindor.Engine.Timeline;
using Brindor.Game.Cameras;
using Brindor.Game.Tests.Modes.Support;
using Brindor.Game.Tutorial.Clips;
using Brindor.Game.Tutorial.Clips.Camera;
using Brindor.Game.UI.Hud;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Game.Tests.Tutorial;

/// <summary>Camera clips played by a real timeline against the real game camera.</summary>
public sealed class CameraClipTests : ModesFixture
{
    private readonly TimelineAsset _asset = new("Camera timeline");
    private readonly TrackAsset _track;
    private readonly UiReferenceService _uiReferences = new();

    public CameraClipTests()
    {
        _track = _asset.AddTrack<TimelineCameraTrack>("Camera");
        TemplateInjector.Fill(_uiReferences, Hub);
        _uiReferences.Start();
    }

    [Fact]
    public void A_move_to_no_entity_goes_to_the_fallback_point_without_offset_and_the_players_zoom_comes_back()
    {
        // Instant move and zoom let the result be read after two frames instead of waiting for a
        // blend.
        var instant = new TimelineCameraControlSetting
        {
            MoveInstant = true,
            ZoomInstant = true,
            CameraDistance = 15,
        };
        // Read before anything plays, because the first clip changes the distance to 15 and the
        // restore clip is measured against this value.
        var before = GameCamera.UserZoomDistance;
        // With an invalid entity the offset must be ignored: the cursor has to land on (5, 0, 4),
        // while adding the offset would give (8, 0, 4).
        _track.AddClip(
            new TimelineCameraControlAsset
            {
                TargetEntity = EntityReference.Invalid,
                TargetPosition = new Vector3(5, 0, 4),
                EntityOffset = new Vector3(3, 0, 0),
                Setting = instant,
            },
            0
        );
        Play();
        Frames(2);
        Assert.Equal(new Vector3(5, 0, 4), GameCamera.BuildModeCursor);
        Assert.Equal(15, GameCamera.GetCameraDistance());

        // The move clip stays on the track, so the second run covers both clips and the restore
        // has to win over the distance of 15.
        _track.AddClip(
            new TimelineCameraRestoreUserZoomAsset
            {
                ZoomSetting = new TimelineCameraControlSetting { ZoomInstant = true },
            },
            1
        );
        Play();
        Frames(2);
        Assert.Equal(before, GameCamera.GetCameraDistance());
    }

    [Fact]
    public void A_switch_names_the_registered_camera_and_target_and_leaves_out_what_is_not_registered()
    {
        var cameraKey = new UiReferenceKey(
            ZoneTypeNames.Key.CinematicArrival,
            EntityReference.Invalid,
            ZoneTypeNames.Key.None,
            ZoneTypeNames.Group.None
        );
        // Differs from the camera key only in its type filter and is never registered, so the
        // expected event carries null as its target.
        var lookAtKey = cameraKey with { TypeFilter = ZoneTypeNames.Key.PlayerCharacter };
        var carrier = new SceneObject("Cinematic camera");
        var custom = carrier.AddComponent<Engine.Cameras.Rig.VirtualCamera>();
        // The scene object is registered, not the component; the expected event shows that the
        // switch finds the virtual camera on it.
        _uiReferences.RegisterUiReference(cameraKey, carrier);
        _track.AddClip(
            new TimelineCameraSwitchAsset
            {
                CameraMode = GameCamera.CameraMode.CustomCamera,
                CustomCamera = cameraKey,
                CameraTarget = lookAtKey,
            },
            0
        );
        _track.AddClip(
            new TimelineCameraSwitchAsset { CameraMode = GameCamera.CameraMode.BuildMode },
            1
        );

        Play();

        // No frames are run after playing, so both events, including that of the clip added at 1,
        // must already have been heard, in track order.
        Assert.Equal(
            [
                new SwitchCameraEvent(GameCamera.CameraMode.CustomCamera, custom, null),
                new SwitchCameraEvent(GameCamera.CameraMode.BuildMode, null, null),
            ],
            HeardOf<SwitchCameraEvent>()
        );
    }

    private void Play() =>
        TimelinePlayer.Play(
            _asset,
            new TutorialServices
            {
                Hub = Hub,
                Ticks = Ticks,
                References = References,
                UiReferences = _uiReferences,
            }
        );
}
