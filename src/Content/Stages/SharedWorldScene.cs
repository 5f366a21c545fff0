using System.Numerics;
using Brindor.Content.Shells;
using Brindor.Engine.Cameras.Rig;
using Brindor.Engine.Physics;
using Brindor.Engine.Scenes;
using Brindor.Game.Cameras;
using Brindor.Game.World.Culling;
using Brindor.Game.World.References;
using EngineCamera = Brindor.Engine.Cameras.Camera;

namespace Brindor.Content.Stages;

/// <summary>
/// The scene that lasts across stages: the parent of every placed world object, the game camera with its two
/// virtual cameras looking down at a slant at one cursor, shadows reaching as far as its zoom shows, and the footprints that lead the player on foot.
/// </summary>
public static class SharedWorldScene
{
    public const string SceneName = "SharedGameWorldScene";
    public const string SceneKey = "Stages/" + SceneName + ".scene";

    /// <summary>Degrees the camera looks down.</summary>
    private const float Pitch = 52;

    /// <summary>Degrees of the camera's field of view, top to bottom.</summary>
    private const float FieldOfView = 40;

    /// <summary>Metres from the cursor at the start: close enough that the village fills the view; the wheel zooms out.</summary>
    private const float StartDistance = 12;

    /// <summary>Metres from the cursor at the nearest the wheel or a pinch comes: half the start, close enough to see a crop's rows.</summary>
    private const float NearestDistance = 6;

    /// <param name="start">Where the camera looks first: the home stage's middle.</param>
    public static SharedGameWorldSceneRoot Build(Vector3 start)
    {
        var root = new SceneObject("SharedGameWorldSceneRoot");
        var shared = root.AddComponent<SharedGameWorldSceneRoot>();
        shared.InteractablesRoot = new SceneObject("Interactables", root).Transform;
        shared.GameCamera = Camera(root, start);
        GuidanceFootprints.Build(root);
        return shared;
    }

    private static GameCamera Camera(SceneObject root, Vector3 start)
    {
        var world = new SceneObject("World camera", root) { Tag = EngineCamera.MainCameraTag };
        var engineCamera = world.AddComponent<EngineCamera>();
        engineCamera.FieldOfView = FieldOfView;
        // Models shown inside screens live on the UI layer and are drawn by the screens' own cameras; what a
        // placing mode lifts over the world is drawn by the highlight camera, after the world.
        engineCamera.CullingMask = ~(1 << LayerMask.UILayer) & ~WorldLayers.BuildingHighlightMask;
        world.AddComponent<CameraBrain>();
        var cursor = new SceneObject("Camera cursor", root).Transform;
        cursor.Position = start;
        var pitch = Quaternion.CreateFromAxisAngle(Vector3.UnitX, Pitch * MathF.PI / 180);
        // Until a mode takes the camera, it stands where the build-mode camera would.
        world.Transform.SetPositionAndRotation(
            cursor.Position - Vector3.Transform(Vector3.UnitZ, pitch) * StartDistance,
            pitch
        );

        var owner = new SceneObject("Game camera", root);
        owner.SetActive(false);
        var camera = owner.AddComponent<GameCamera>();
        camera.Camera = engineCamera;
        camera.BuildModeCursorTransform = cursor;
        camera.BuildModeCamera = VirtualCamera("Build mode camera", root, cursor, pitch);
        camera.MoveModeCamera = VirtualCamera("Move mode camera", root, cursor, pitch);
        camera.BuildModeMinDistance = NearestDistance;
        camera.BuildingHighlightCamera = HighlightCamera(world);
        var shadows = world.AddComponent<ShadowDistanceAdjuster>();
        shadows.GameCamera = camera;
        shadows.DistanceAtCameraMinDistance = NearShadowDistance;
        shadows.DistanceAtCameraMaxDistance = FarShadowDistance;
        shadows.ShadowDistanceFallback = StageSky.ShadowDistance;
        owner.SetActive(true);
        return camera;
    }

    // Rides on the world camera and draws after it over its picture, so the highlighted stays in front.
    private static EngineCamera HighlightCamera(SceneObject world)
    {
        var carrier = new SceneObject("Highlight camera", world);
        var camera = carrier.AddComponent<EngineCamera>();
        camera.FieldOfView = FieldOfView;
        camera.CullingMask = WorldLayers.BuildingHighlightMask;
        camera.Depth = HighlightDepth;
        carrier.SetActive(false);
        return camera;
    }

    // Metres of shadow with the camera at its nearest and farthest: the ground in view, and no more, so that
    // close up the shadows stay crisp and zoomed out the far side of the village still has them.
    private const float NearShadowDistance = 25;
    private const float FarShadowDistance = 75;

    // Above the world camera's depth, so the highlight camera draws second.
    private const float HighlightDepth = 1;

    private static VirtualCamera VirtualCamera(
        string name,
        SceneObject root,
        Transform cursor,
        Quaternion pitch
    )
    {
        var carrier = new SceneObject(name, root);
        carrier.Transform.Rotation = pitch;
        carrier.AddComponent<FramingBody>().CameraDistance = StartDistance;
        var camera = carrier.AddComponent<VirtualCamera>();
        camera.Follow = cursor;
        camera.Lens = camera.Lens with { FieldOfView = FieldOfView };
        camera.Priority = GameCamera.DisabledCameraPriority;
        carrier.SetActive(false);
        return camera;
    }
}
