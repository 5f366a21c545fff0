using System.Numerics;
using Brindor.Engine.Curves;

namespace Brindor.Game.UI.MeshEffects;

/// <summary>Tints its graphic from <see cref="ColorB"/> at the lowest coordinate to <see cref="ColorA"/> at the highest.</summary>
public class UiGradientSimple : UiGradientBase
{
    public Vector4 ColorA { get; set; } = new(1, 0, 0, 1);

    public Vector4 ColorB { get; set; } = new(0, 0, 1, 1);

    /// <summary>Takes the colours of the gradient's first two colour keys.</summary>
    public void SetColor(Gradient gradient)
    {
        ArgumentNullException.ThrowIfNull(gradient);
        if (gradient.ColorKeys.Count < 2)
            throw new ArgumentException("The gradient needs two colour keys.", nameof(gradient));
        ColorA = new Vector4(gradient.ColorKeys[0].Color, 1);
        ColorB = new Vector4(gradient.ColorKeys[1].Color, 1);
        NotifyDirty();
    }

    public override Vector4 GetColor(float normalized) => Vector4.Lerp(ColorB, ColorA, normalized);
}
