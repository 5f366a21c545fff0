/*
 * Starts a camera move, a zoom or both from one timeline clip. The asset holds the authored values
 * and CreateBehaviour copies them to a behaviour, which acts once entered. Both motions derive
 * their duration from the length of the change and a speed in the setting, and OnEnter starts them
 * without waiting for either to end.
 */
using System.Numerics;
using Brindor.Game.Tutorial.Timelines;
using Brindor.Game.World.References;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Game.Tutorial.Clips.Camera;

/// <summary>Moves the camera to an entity or a point and zooms it; a checkpoint after it waits for the camera.</summary>
public sealed class TimelineCameraControlAsset : TutorialPlayableAsset
{
    public EntityReference TargetEntity { get; init; } = EntityReference.Invalid;

    public Vector3 EntityOffset { get; init; }

    public Vector3 TargetPosition { get; init; }

    public bool MoveCamera { get; init; } = true;

    public bool ZoomCamera { get; init; } = true;

    public TimelineCameraControlSetting Setting { get; init; } = new();

    protected override TutorialPlayableBehaviour CreateBehaviour()
    {
        var behaviour = CreateBehaviour<TimelineCameraControlBehaviour>();
        behaviour.TargetEntity = TargetEntity;
        behaviour.EntityOffset = EntityOffset;
        behaviour.TargetPosition = TargetPosition;
        behaviour.MoveCamera = MoveCamera;
        behaviour.ZoomCamera = ZoomCamera;
        // The setting object itself is shared with the asset, not copied; its properties are
        // init-only, so the behaviour cannot alter the authored values through it.
        behaviour.Setting = Setting;
        return behaviour;
    }
}

/// <summary>Starts the camera's move and zoom when entered.</summary>
public sealed class TimelineCameraControlBehaviour : TutorialPlayableBehaviour
{
    private GameWorldReferenceService References => Services.GameWorldReferenceService;

    public EntityReference TargetEntity { get; set; }

    public Vector3 EntityOffset { get; set; }

    public Vector3 TargetPosition { get; set; }

    public bool MoveCamera { get; set; }

    public bool ZoomCamera { get; set; }

    public TimelineCameraControlSetting Setting { get; set; } = new();

    protected override void OnEnter()
    {
        // Without a game camera the clip does nothing and raises no error.
        if (References.GameCamera is not { } camera)
            return;
        if (MoveCamera)
        {
            // The resolved position replaces the authored one in the property, so the distance and
            // the move below use the same point.
            TargetPosition = TutorialTimelineUtils.GetEntityPosition(
                Services,
                TargetEntity,
                TargetPosition,
                EntityOffset
            );
            // Measured from the camera's build mode cursor, not from the camera itself. At 30
            // units and a speed of 10 the move lasts 3 seconds. The speed must be above 0 unless
            // the move is instant, since it is the divisor.
            var distance = Vector3.Distance(camera.BuildModeCursor, TargetPosition);
            camera.MoveCameraTarget(
                TargetPosition,
                TimelineCameraControlSetting.Duration(
                    Setting.MoveInstant,
                    distance,
                    Setting.CameraMoveSpeed
                ),
                Setting.MoveInterpolationType
            );
        }
        if (ZoomCamera)
        {
            // The absolute value keeps the duration positive in both directions: going from 12 to
            // 20 at speed 4 takes 2 seconds, where the signed difference would give -2.
            var change = MathF.Abs(camera.GetCameraDistance() - Setting.CameraDistance);
            camera.ZoomCamera(
                Setting.CameraDistance,
                TimelineCameraControlSetting.Duration(
                    Setting.ZoomInstant,
                    change,
                    Setting.CameraZoomSpeed
                ),
                Setting.ZoomInterpolationType,
                automatic: false
            );
        }
    }
}
