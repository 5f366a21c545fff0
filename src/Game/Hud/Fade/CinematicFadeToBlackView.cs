using Brindor.Engine.Tweens;
using Brindor.Engine.UI;
using Brindor.Foundation.Messaging;
using Brindor.Game.UI.Views;

namespace Brindor.Game.Hud.Fade;

/// <summary>The screen that fades the world to black around a stage switch.</summary>
public partial class CinematicFadeToBlackView : GameUiView
{
    /// <summary>True fades to black, false fades the world back in.</summary>
    public readonly record struct ActivateFadeToBlackAction(bool Activate) : IMessage;

    /// <summary>The black picture; its alpha is the fade.</summary>
    public CanvasGroup? Black { get; set; }

    /// <summary>Seconds a fade takes either way.</summary>
    public float FadeSeconds { get; set; } = 0.4f;

    protected override void OnOpened() =>
        MessageHub?.Subscribe<ActivateFadeToBlackAction>(OnFade, this);

    // The later of two fades wins: the earlier one stops where it is.
    private void OnFade(ActivateFadeToBlackAction fade)
    {
        if (Black is not { } black)
            return;
        Tweening.Kill(black);
        Tweening
            .To(() => black.Alpha, value => black.Alpha = value, fade.Activate ? 1 : 0, FadeSeconds)
            .SetTarget(black);
    }
}
