using Brindor.Engine.Animation;
using Brindor.Engine.Scenes;
using Brindor.Foundation.Messaging;
using Brindor.Game.Network.Events;
using Brindor.Game.UI.Views;

namespace Brindor.Game.Hud.Fade;

/// <summary>Black cinema bars at the top and bottom of the screen; its animator's clips slide them in and out.</summary>
public sealed class CinematicMovieStripesView : GameUiView
{
    /// <summary>The trigger that slides the bars in.</summary>
    public const string FadeInTrigger = "FadeIn";

    /// <summary>The trigger that slides the bars out.</summary>
    public const string FadeOutTrigger = "FadeOut";

    private readonly int _fadeInHash = Animator.Hash(FadeInTrigger);
    private readonly int _fadeOutHash = Animator.Hash(FadeOutTrigger);

    /// <summary>True slides the bars in, false out.</summary>
    public readonly record struct ActivateMovieStripesAction(bool Activate) : IMessage;

    public Animator? Animator { get; set; }

    public SceneObject? SkipButton { get; set; }

    /// <summary>Whether the bars were last told to come in.</summary>
    public bool Shown { get; private set; }

    protected override void OnOpened()
    {
        SkipButton?.SetActive(false);
        MessageHub?.Subscribe<ActivateMovieStripesAction>(
            action => SetMovieStripesActive(action.Activate),
            this
        );
        MessageHub?.Subscribe<RestartGameEvent>(_ => SetMovieStripesActive(false), this);
    }

    private void SetMovieStripesActive(bool active)
    {
        Shown = active;
        if (Animator is not { } animator)
            return;
        var trigger = active ? _fadeInHash : _fadeOutHash;
        animator.ResetTrigger(trigger);
        animator.SetTrigger(trigger);
    }
}
