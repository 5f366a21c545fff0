/*
 * Undoes a tutorial zoom by returning to the user's own zoom distance. The asset passes on only
 * the zoom part of its setting, and the behaviour works out the duration and starts the zoom when
 * entered.
 */
using Brindor.Game.World.References;

namespace Brindor.Game.Tutorial.Clips.Camera;

/// <summary>Zooms the camera back to the distance the player chose.</summary>
public sealed class TimelineCameraRestoreUserZoomAsset : TutorialPlayableAsset
{
    public TimelineCameraControlSetting ZoomSetting { get; init; } = new();

    protected override TutorialPlayableBehaviour CreateBehaviour()
    {
        var behaviour = CreateBehaviour<TimelineCameraRestoreUserZoomBehaviour>();
        // Speed, instant flag and easing are all that is taken; the setting's CameraDistance has
        // no effect here, because the target comes from the camera.
        behaviour.CameraZoomSpeed = ZoomSetting.CameraZoomSpeed;
        behaviour.ZoomInstant = ZoomSetting.ZoomInstant;
        behaviour.ZoomInterpolationType = ZoomSetting.ZoomInterpolationType;
        return behaviour;
    }
}

/// <summary>Starts the zoom back when entered.</summary>
public sealed class TimelineCameraRestoreUserZoomBehaviour : TutorialPlayableBehaviour
{
    private GameWorldReferenceService References => Services.GameWorldReferenceService;

    public float CameraZoomSpeed { get; set; }

    public bool ZoomInstant { get; set; }

    public Engine.Tweens.Ease ZoomInterpolationType { get; set; } = Engine.Tweens.Ease.OutQuad;

    protected override void OnEnter()
    {
        if (References.GameCamera is not { } camera)
            return;
        // Read on entering, not when the clip is created, so a distance the player chose in the
        // meantime counts.
        var target = camera.UserZoomDistance;
        // The size of the change sets the duration: from 18 back to 10 at speed 4 takes 2 seconds.
        // Unless the zoom is instant, the speed must be above 0.
        var change = MathF.Abs(camera.GetCameraDistance() - target);
        camera.ZoomCamera(
            target,
            TimelineCameraControlSetting.Duration(ZoomInstant, change, CameraZoomSpeed),
            ZoomInterpolationType,
            automatic: false
        );
    }
}
