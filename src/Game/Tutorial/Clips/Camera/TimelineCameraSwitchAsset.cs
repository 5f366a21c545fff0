/*
 * Holds two separate camera clips. The first resolves its UI reference keys to a virtual camera
 * and a look-at transform, then publishes a switch event on the message hub, leaving the switch to
 * whoever listens. The second works on the scene directly, finding a camera by tag and setting its
 * object active or inactive. Both look up their targets on entering, so objects registered after
 * the clip was created are still found.
 */
using Brindor.Engine.Cameras.Rig;
using Brindor.Game.Cameras;
using Brindor.Game.UI.Hud;
using Brindor.Game.World.References;
using Brindor.Modules.MessageHub;
using EngineCamera = Brindor.Engine.Cameras.Camera;

namespace Brindor.Game.Tutorial.Clips.Camera;

/// <summary>Switches the game camera's mode, or to a scene camera registered for the tutorial.</summary>
public sealed class TimelineCameraSwitchAsset : TutorialPlayableAsset
{
    public GameCamera.CameraMode CameraMode { get; init; }

    public UiReferenceKey CameraTarget { get; init; }

    public UiReferenceKey CustomCamera { get; init; }

    protected override TutorialPlayableBehaviour CreateBehaviour()
    {
        var behaviour = CreateBehaviour<TutorialCameraSwitchBehaviour>();
        behaviour.CameraMode = CameraMode;
        behaviour.CameraTarget = CameraTarget;
        behaviour.CustomCamera = CustomCamera;
        return behaviour;
    }
}

/// <summary>Asks the camera to switch when entered.</summary>
public sealed class TutorialCameraSwitchBehaviour : TutorialPlayableBehaviour
{
    private MessageHub MessageHub => Services.MessageHub;

    private UiReferenceService UiReferences => Services.UiReferenceService;

    public GameCamera.CameraMode CameraMode { get; set; }

    public UiReferenceKey CameraTarget { get; set; }

    public UiReferenceKey CustomCamera { get; set; }

    protected override void OnEnter()
    {
        var references = UiReferences;
        // A missing service, reference or component each ends in null, and the event is then
        // published without a custom camera.
        var custom = references?.GetUiReference(CustomCamera)?.GetComponent<VirtualCamera>();
        // A key of type None means no look-at target, so the lookup is skipped and null is sent.
        var lookAt =
            CameraTarget.ZoneType != ZoneSimulation.Catalogue.ZoneTypeNames.Key.None
                ? references?.GetUiReference(CameraTarget)?.Transform
                : null;
        // Published even when both lookups gave null, so the mode change alone still goes out.
        MessageHub.Publish(new SwitchCameraEvent(CameraMode, custom, lookAt));
    }
}

/// <summary>Switches a scene camera with the given tag on or off.</summary>
public sealed class TimelineCameraActivationAsset : TutorialPlayableAsset
{
    public bool Enable { get; init; }

    public string CameraTag { get; init; } = string.Empty;

    protected override TutorialPlayableBehaviour CreateBehaviour()
    {
        var behaviour = CreateBehaviour<TimelineCameraActivationBehaviour>();
        behaviour.Enable = Enable;
        behaviour.CameraTag = CameraTag;
        return behaviour;
    }
}

/// <summary>Looks through the timeline's scene and the registered cinematic cameras, inactive ones included.</summary>
public sealed class TimelineCameraActivationBehaviour : TutorialPlayableBehaviour
{
    private GameWorldReferenceService References => Services.GameWorldReferenceService;

    public bool Enable { get; set; }

    public string CameraTag { get; set; } = string.Empty;

    protected override void OnEnter()
    {
        // Inactive cameras must be included, or a clip with Enable set could not find the camera
        // it is meant to switch on. The timeline's own cameras come first and so win over a
        // cinematic camera with the same tag; a missing timeline or list adds nothing.
        IEnumerable<EngineCamera> cameras =
        [
            .. Timeline?.SceneObject.GetComponentsInChildren<EngineCamera>(includeInactive: true)
                ?? [],
            .. References.CinematicCameras ?? [],
        ];
        // Only the first camera with the tag changes, and if none has it the clip passes without
        // an error.
        cameras
            .FirstOrDefault(camera => camera.SceneObject.Tag == CameraTag)
            ?.SceneObject.SetActive(Enable);
    }
}
