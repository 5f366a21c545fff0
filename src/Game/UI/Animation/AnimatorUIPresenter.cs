/*
 * Plays one animator state when a screen opens and another when it closes, and tells the caller
 * when each is over. Awake hashes the state names, so they must be set by then. PlayState stores
 * the callback, subscribes to the animation event and plays; the event then unsubscribes and runs
 * the callback. Where nothing can be played, the callback runs at once.
 */
using Brindor.Core.UI.Presenters;
using Brindor.Core.Utilities.Effects;
using Brindor.Engine.Animation;
using Brindor.Engine.Scenes;
using Brindor.Foundation.Logging;

namespace Brindor.Game.UI.Animation;

/// <summary>The open and close animation of a screen animated by animator states, whose end an animation event reports.</summary>
public class AnimatorUIPresenter : Component, IUiPresenterAnimation
{
    public const string MissingEventHandler =
        "AnimationEventHandler has to be set if you set UI close animation state";

    private const int NoState = -1;

    /// <summary>
    /// One delegate kept for both Add and Remove, so the handler that was added is the one removed.
    /// </summary>
    private readonly Action _onAnimationEvent;
    private int _openStateId = NoState;
    private int _closeStateId = NoState;
    private Action? _animationCompleteCallback;

    public AnimatorUIPresenter() => _onAnimationEvent = OnAnimationEvent;

    public Animator? Animator { get; set; }

    /// <summary>Empty for none.</summary>
    public string OpenStateName { get; set; } = "";

    /// <summary>Empty for none.</summary>
    public string CloseStateName { get; set; } = "";

    public AnimationEventHandler? AnimationEventHandler { get; set; }

    public void PlayOpenAnimation(Action animationCompleteCallback) =>
        PlayState(_openStateId, animationCompleteCallback);

    public void PlayCloseAnimation(Action animationCompleteCallback) =>
        PlayState(_closeStateId, animationCompleteCallback);

    protected override void Awake()
    {
        _openStateId = StateId(OpenStateName);
        _closeStateId = StateId(CloseStateName);
    }

    private static int StateId(string name) => name.Length == 0 ? NoState : Animator.Hash(name);

    private void PlayState(int stateId, Action callback)
    {
        // No state means no event to wait for, so completing here keeps the caller from waiting
        // forever.
        if (stateId == NoState || Animator is null || !Animator.HasState(0, stateId))
        {
            callback();
            return;
        }
        if (AnimationEventHandler is null)
        {
            // Nothing would ever report the end, and the screen would stay half open or half closed.
            BrindorCoreLogger.Error(this, MissingEventHandler);
            callback();
            return;
        }
        _animationCompleteCallback = callback;
        // Removing first leaves one subscription even if the previous animation has not reported
        // its end.
        AnimationEventHandler.OnAnimationEvent.Remove(_onAnimationEvent);
        AnimationEventHandler.OnAnimationEvent.Add(_onAnimationEvent);
        Animator.Play(stateId, 0);
    }

    private void OnAnimationEvent()
    {
        AnimationEventHandler?.OnAnimationEvent.Remove(_onAnimationEvent);
        var callback = _animationCompleteCallback;
        // Cleared before the call, since the callback may start the next animation and store its
        // own callback here.
        _animationCompleteCallback = null;
        callback?.Invoke();
    }
}
