using Brindor.Engine.Physics;

namespace Brindor.Engine.Cameras.Rig;

/// <summary>Keeps its virtual camera's position inside a world box, once it has been placed.</summary>
public sealed class CameraConfiner : CameraExtension
{
    public Bounds Bounds { get; set; }

    protected internal override void PostPipelineStage(
        VirtualCamera camera,
        CameraStage stage,
        ref CameraState state,
        float deltaTime
    )
    {
        if (stage == CameraStage.Body)
            state.RawPosition = Bounds.ClosestPoint(state.RawPosition);
    }
}
