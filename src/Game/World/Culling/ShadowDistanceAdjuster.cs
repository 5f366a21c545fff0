using System.Numerics;
using Brindor.Engine.Rendering;
using Brindor.Engine.Scenes;
using Brindor.Game.Cameras;
using EngineCamera = Brindor.Engine.Cameras.Camera;

namespace Brindor.Game.World.Culling;

/// <summary>Sets the shadow distance from the game camera's zoom, before its camera culls each frame.</summary>
public sealed class ShadowDistanceAdjuster : Component
{
    public GameCamera? GameCamera { get; set; }

    /// <summary>Shadow distance with the camera at its nearest, in metres.</summary>
    public float DistanceAtCameraMinDistance { get; set; } = 20;

    /// <summary>Shadow distance with the camera at its farthest, in metres.</summary>
    public float DistanceAtCameraMaxDistance { get; set; } = 100;

    /// <summary>Shadow distance while no camera distance can be measured, in metres.</summary>
    public float ShadowDistanceFallback { get; set; } = 15;

    /// <summary>The distance for the camera's current zoom.</summary>
    public float CurrentShadowDistance()
    {
        if (
            !SceneObject.ActiveInHierarchy
            || GameCamera
                is not { Camera: { } camera, BuildModeCursorTransform: { } target } gameCamera
        )
            return ShadowDistanceFallback;
        var distance = Vector3.Distance(camera.Transform.Position, target.Position);
        var range = gameCamera.BuildModeMaxDistance - gameCamera.BuildModeMinDistance;
        var t =
            range > 0 ? Math.Clamp((distance - gameCamera.BuildModeMinDistance) / range, 0, 1) : 0;
        return DistanceAtCameraMinDistance
            + (DistanceAtCameraMaxDistance - DistanceAtCameraMinDistance) * t;
    }

    protected override void OnEnable() => FrameRenderer.BeforeCull += OnBeforeCull;

    protected override void OnDisable()
    {
        FrameRenderer.BeforeCull -= OnBeforeCull;
        // An object switched off falls back; a component switched off alone leaves the zoom's distance.
        QualitySettings.ShadowDistance = CurrentShadowDistance();
    }

    private void OnBeforeCull(EngineCamera camera)
    {
        if (ReferenceEquals(camera, GameCamera?.Camera))
            QualitySettings.ShadowDistance = CurrentShadowDistance();
    }
}
