using Brindor.Engine.Cameras;
using Brindor.Engine.Cameras.Rig;
using Brindor.Engine.Physics;

namespace Brindor.Content.Shells.Visuals;

/// <summary>
/// Keeps a building's camera framing its model beside the building's screen as the window changes shape: a
/// wider window leaves more room beside the screen, a narrower one less.
/// </summary>
public sealed class FramingBesideScreen : CameraExtension
{
    /// <summary>The model's box, in the space of the camera's parent.</summary>
    public Bounds Model { get; set; }

    /// <summary>The share of the window's width, from the left, that the screen covers.</summary>
    public float ScreenShare { get; set; }

    protected override void PostPipelineStage(
        VirtualCamera camera,
        CameraStage stage,
        ref CameraState state,
        float deltaTime
    )
    {
        if (stage != CameraStage.Body)
            return;
        var aspect = (float)Screen.Width / Screen.Height;
        var (eye, _, _) = InteractionFraming.PlaceBeside(Model, ScreenShare, aspect);
        if (Transform.LocalPosition != eye)
            Transform.LocalPosition = eye;
        state.RawPosition = Transform.Position;
    }
}
