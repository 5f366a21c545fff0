using Brindor.Engine.Animation;
using Brindor.Engine.UI;
using Brindor.Foundation.Messaging;
using Brindor.Game.UI.Views;

namespace Brindor.Game.Hud.Fade;

/// <summary>The screen that fades the world to black around a stage switch; its animator's clips make the fade.</summary>
public partial class CinematicFadeToBlackView : GameUiView
{
    /// <summary>The trigger that brings the picture back from black.</summary>
    public const string FadeInTrigger = "FadeIn";

    /// <summary>The trigger that fades the picture out to black.</summary>
    public const string FadeOutTrigger = "FadeOut";

    private readonly int _fadeInHash = Animator.Hash(FadeInTrigger);
    private readonly int _fadeOutHash = Animator.Hash(FadeOutTrigger);

    /// <summary>True fades to black, false fades the world back in.</summary>
    public readonly record struct ActivateFadeToBlackAction(bool Activate) : IMessage;

    public Canvas? Canvas { get; set; }

    public Animator? Animator { get; set; }

    protected override void OnOpened()
    {
        // The canvas's own sorting order decides where the black lies, not its place in its layer.
        if (Canvas is { } canvas)
            canvas.OverrideSorting = true;
        MessageHub?.Subscribe<ActivateFadeToBlackAction>(OnFade, this);
    }

    // Both triggers are cleared first, so the later of two fades in one frame wins.
    private void OnFade(ActivateFadeToBlackAction fade)
    {
        if (Animator is not { } animator)
            return;
        animator.ResetTrigger(_fadeInHash);
        animator.ResetTrigger(_fadeOutHash);
        animator.SetTrigger(fade.Activate ? _fadeOutHash : _fadeInHash);
    }
}
