using System.Numerics;
using Brindor.Engine.Scenes;
using Brindor.Engine.Tweens;
using Brindor.Engine.UI;
using Brindor.Foundation.Messaging;
using Brindor.Game.Network.Events;
using Brindor.Game.UI.Views;

namespace Brindor.Game.Hud.Fade;

/// <summary>Black cinema bars at the top and bottom of the screen, slid in and out on command.</summary>
public sealed class CinematicMovieStripesView : GameUiView
{
    /// <summary>True slides the bars in, false out.</summary>
    public readonly record struct ActivateMovieStripesAction(bool Activate) : IMessage;

    public RectTransform? TopBar { get; set; }

    public RectTransform? BottomBar { get; set; }

    public SceneObject? SkipButton { get; set; }

    /// <summary>Canvas units each bar covers when in.</summary>
    public float BarHeight { get; set; } = 110;

    public float SlideSeconds { get; set; } = 0.5f;

    /// <summary>Whether the bars are in or on their way in.</summary>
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
        Slide(TopBar, active);
        Slide(BottomBar, active);
    }

    private void Slide(RectTransform? bar, bool active)
    {
        if (bar is null)
            return;
        Tweening.Kill(bar);
        Tweening
            .To(
                () => bar.SizeDelta.Y,
                height => bar.SizeDelta = new Vector2(bar.SizeDelta.X, height),
                active ? BarHeight : 0,
                SlideSeconds
            )
            .SetTarget(bar);
    }
}
