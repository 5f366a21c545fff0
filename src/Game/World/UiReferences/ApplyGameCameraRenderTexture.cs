using Brindor.Engine.Scenes;
using Brindor.Game.World.References;
using EngineCamera = Brindor.Engine.Cameras.Camera;

namespace Brindor.Game.World.UiReferences;

/// <summary>Makes a cinematic camera render where the game camera renders, and lists it with the registry.</summary>
public sealed class ApplyGameCameraRenderTexture : Component
{
    public IGameWorldReferenceService? ReferenceService { get; set; }

    public EngineCamera? Camera { get; set; }

    protected override void Start()
    {
        if (Camera is not { } camera || ReferenceService is not { } references)
            return;
        camera.TargetSize = references.GameCamera?.Camera?.TargetSize;
        references.AddCinematicCamera(camera);
    }

    protected override void OnDestroy()
    {
        // A stopped registry has dropped its lists; there is nothing to remove from.
        if (Camera is { } camera && ReferenceService is { IsActive: true } references)
            references.RemoveCinematicCamera(camera);
    }
}
