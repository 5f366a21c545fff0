using Brindor.Engine.Curves;

namespace Brindor.Game.UI.MeshEffects;

/// <summary>A gradient tint that switches among a list of gradients by index.</summary>
public class UiGradientSwitchable : UiGradient
{
    public const int Invalid = -1;

    private int _gradientIdx = Invalid;

    public IReadOnlyList<Gradient> Gradients { get; set; } = [];

    /// <summary>Setting a gradient directly leaves the list: the index becomes <see cref="Invalid"/>.</summary>
    public override Gradient Gradient
    {
        get => base.Gradient;
        set
        {
            _gradientIdx = Invalid;
            base.Gradient = value;
        }
    }

    /// <exception cref="ArgumentOutOfRangeException">The index is outside <see cref="Gradients"/>.</exception>
    public int GradientIdx
    {
        get => _gradientIdx;
        set
        {
            var gradient = Gradients[value];
            _gradientIdx = value;
            SetGradientField(gradient);
            NotifyDirty();
        }
    }
}
