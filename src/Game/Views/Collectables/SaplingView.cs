/*
 * Starts a clip and watches it from tick to tick until it stops, then invokes the finish action.
 * PlayAnimation subscribes the watcher, WaitForAnimationFinished removes it again, and
 * _animationPlaying is true in between. OnEnable shortens the clip names, so that "Appear" can be
 * found.
 */
using Brindor.Engine.Animation;
using Brindor.Engine.Scenes;
using Brindor.Modules.Services.TickProviders;
using Brindor.Modules.StateCharts.Factory;

namespace Brindor.Game.Views.Collectables;

/// <summary>Plays a sapling's appear animation and reports when it has finished.</summary>
public sealed class SaplingView : Component
{
    public const string AppearClipName = "Appear";

    private bool _animationPlaying;

    [field: Inject]
    public ITickProvider TickProvider { get; } = null!;

    public ClipPlayer? Animation { get; set; }

    /// <summary>Invoked when the animation has stopped.</summary>
    public Action? AnimationFinishedAction { get; set; }

    public bool AnimationPlaying => _animationPlaying;

    public void PlayAppearAnimation() => PlayAnimation(AppearClipName);

    public void PlayAnimation(string animationName)
    {
        Animation?.Play(animationName);
        // A second play during the wait shares the running subscription, so the finish action is
        // invoked once for both.
        if (_animationPlaying)
            return;
        _animationPlaying = true;
        TickProvider?.Subscribe(WaitForAnimationFinished, SubscriptionOrigin.Zone);
    }

    public void WaitForAnimationFinished(float delta)
    {
        // A missing or destroyed player counts as finished, so the wait ends on the next tick.
        if (Animation is not null && !Animation.IsDestroyed && Animation.IsPlaying)
            return;
        _animationPlaying = false;
        AnimationFinishedAction?.Invoke();
        TickProvider?.Unsubscribe(WaitForAnimationFinished);
    }

    protected override void OnEnable()
    {
        if (Animation is not null)
            ClipStateNames.Shorten(Animation);
    }
}
