using Brindor.Engine.Scenes;

namespace Brindor.Engine.Cameras.Rig;

/// <summary>Adjusts its virtual camera's result after each stage of the update, while enabled.</summary>
public abstract class CameraExtension : Component
{
    /// <summary>The virtual camera on the same object, or null.</summary>
    public VirtualCamera? VirtualCamera => SceneObject.GetComponent<VirtualCamera>();

    protected internal abstract void PostPipelineStage(
        VirtualCamera camera,
        CameraStage stage,
        ref CameraState state,
        float deltaTime
    );
}
