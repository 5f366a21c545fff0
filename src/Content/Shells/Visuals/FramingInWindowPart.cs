using Brindor.Engine.Cameras;
using Brindor.Engine.Cameras.Rig;

namespace Brindor.Content.Shells.Visuals;

/// <summary>
/// Keeps a camera framing its model in the part of the window its screen leaves free as the window changes
/// shape: a wider window leaves more room beside the screen, a narrower one less.
/// </summary>
public sealed class FramingInWindowPart : CameraExtension
{
    /// <summary>The corners of the model's box, in the space of the camera's parent.</summary>
    public IReadOnlyList<System.Numerics.Vector3> Corners { get; set; } = [];

    /// <summary>The model's middle, in the same space.</summary>
    public System.Numerics.Vector3 Middle { get; set; }

    /// <summary>The part of the window the model is framed in.</summary>
    public WindowPart Part { get; set; } = WindowPart.Whole;

    /// <summary>The camera's turn in the space of its parent.</summary>
    public System.Numerics.Quaternion Turn { get; set; } = System.Numerics.Quaternion.Identity;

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
        var (eye, _) = InteractionFraming.PlaceIn(Corners, Middle, Part, aspect, Turn);
        if (Transform.LocalPosition != eye)
            Transform.LocalPosition = eye;
        state.RawPosition = Transform.Position;
    }
}

/// <summary>
/// A part of the window as shares of its width from the left and of its height from the bottom, and how far a model
/// framed in it keeps off its edges, as a share of half the view.
/// </summary>
public readonly record struct WindowPart(
    float Left,
    float Right,
    float Bottom,
    float Top,
    float Margin = WindowPart.EdgeMargin
)
{
    /// <summary>Enough to clear a model of the edges of a screen beside it.</summary>
    public const float EdgeMargin = 0.08f;

    public static readonly WindowPart Whole = new(0, 1, 0, 1);

    /// <summary>The part right of a screen covering <paramref name="share"/> of the width from the left.</summary>
    public static WindowPart RightOf(float share) => Whole with { Left = share };

    /// <summary>The part above a panel covering <paramref name="share"/> of the height from the bottom.</summary>
    public static WindowPart Above(float share) => Whole with { Bottom = share };
}
