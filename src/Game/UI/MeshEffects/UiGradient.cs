using System.Numerics;
using Brindor.Engine.Curves;

namespace Brindor.Game.UI.MeshEffects;

/// <summary>Tints its graphic along a colour gradient.</summary>
public class UiGradient : UiGradientBase
{
    private Gradient _gradient = new([new GradientColorKey(Vector3.One, 0)]);

    public virtual Gradient Gradient
    {
        get => _gradient;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            _gradient = value;
            NotifyDirty();
        }
    }

    public override Vector4 GetColor(float normalized) => _gradient.Evaluate(normalized);

    /// <summary>Sets the gradient without the checks and hooks of <see cref="Gradient"/>.</summary>
    protected void SetGradientField(Gradient gradient) => _gradient = gradient;
}
