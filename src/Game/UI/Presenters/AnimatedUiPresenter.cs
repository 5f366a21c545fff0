using System.Collections;
using Brindor.Core.UI.Presenters;
using Brindor.Engine.Animation;
using Brindor.Engine.Routines;

namespace Brindor.Game.UI.Presenters;

/// <summary>
/// A screen presenter that is its own open and close animation: it plays one clip when opening and another when
/// closing, and reports the end after the clip's length.
/// </summary>
public class AnimatedUiPresenter : UiPresenter, IUiPresenterAnimation
{
    private Routine? _delayedOnCompleteCallback;

#pragma warning disable IDE1006 // Screens set the clips under these names.
    public AnimationClip? openAnimation { get; set; }

    public AnimationClip? closeAnimation { get; set; }

    public ClipPlayer? animationComponent { get; set; }
#pragma warning restore IDE1006

    /// <summary>Takes the object's clip player and its first two clips as the open and close clips.</summary>
    public void Reset()
    {
        animationComponent = SceneObject.GetComponent<ClipPlayer>();
        if (animationComponent is null)
            return;
        animationComponent.PlayAutomatically = false;
        foreach (var state in animationComponent.States)
        {
            if (openAnimation is null)
            {
                openAnimation = state.Clip;
            }
            else if (closeAnimation is null)
            {
                closeAnimation = state.Clip;
                break;
            }
        }
    }

    public virtual void PlayOpenAnimation(Action animationCompleteCallback) =>
        PlayClip(openAnimation, animationCompleteCallback);

    public virtual void PlayCloseAnimation(Action animationCompleteCallback) =>
        PlayClip(closeAnimation, animationCompleteCallback);

    protected override void Awake()
    {
        animationComponent ??= SceneObject.GetComponent<ClipPlayer>();
        if (animationComponent is null)
            return;
        animationComponent.PlayAutomatically = false;
        Register(openAnimation);
        Register(closeAnimation);
    }

    // The pending completion is dropped: a screen disabled mid-animation never reports its end.
    protected override void OnDisable() => Cancel();

    private void Register(AnimationClip? clip)
    {
        if (clip is not null && animationComponent is { } player && !player.Contains(clip.Name))
            player.AddClip(clip, clip.Name);
    }

    private void PlayClip(AnimationClip? clip, Action? callback)
    {
        Cancel();
        if (clip is null || animationComponent is null)
        {
            callback?.Invoke();
            return;
        }
        animationComponent.Clip = clip;
        animationComponent.Play();
        if (callback is not null)
            _delayedOnCompleteCallback = StartRoutine(CompleteAfter(clip.Length, callback));
    }

    private void Cancel()
    {
        animationComponent?.Stop();
        _delayedOnCompleteCallback?.Stop();
        _delayedOnCompleteCallback = null;
    }

    private IEnumerator CompleteAfter(float seconds, Action callback)
    {
        yield return new WaitForSeconds(seconds);
        _delayedOnCompleteCallback = null;
        callback();
    }
}

/// <summary>An <see cref="AnimatedUiPresenter"/> whose open requests carry data of one type.</summary>
public class AnimatedUiPresenter<T> : AnimatedUiPresenter
    where T : class, IUiData
{
    public T? UiData { get; private set; }

    /// <exception cref="InvalidCastException">The data is of another type; <see cref="OnSetInitialData"/> does not run.</exception>
    public override void SetInitialData(IUiData? uiData)
    {
        UiData = (T?)uiData;
        OnSetInitialData();
    }

    protected virtual void OnSetInitialData() { }
}
