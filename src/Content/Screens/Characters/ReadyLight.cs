using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.UI.MeshEffects;

namespace Brindor.Content.Screens.Characters;

/// <summary>
/// Lights a button while it can be pressed: its gradient switches to the lit one when the button becomes
/// interactable and back to the dull one when it stops.
/// </summary>
internal sealed class ReadyLight : Component
{
    public const int Dull = 0;
    public const int Lit = 1;

    public Button? Button { get; set; }

    public UiGradientSwitchable? Gradient { get; set; }

    protected override void Update()
    {
        if (Button is null || Gradient is null)
            return;
        var wanted = Button.Interactable ? Lit : Dull;
        if (Gradient.GradientIdx != wanted)
            Gradient.GradientIdx = wanted;
    }
}
