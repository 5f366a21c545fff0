using Brindor.Core.UI.Presenters;
using Brindor.Engine.Diagnostics;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Foundation.Build;
using Brindor.Modules.Services.TickProviders;
using Brindor.Modules.StateCharts.Factory;
using Brindor.StateCharts;

namespace Brindor.Game.UI.Animation;

/// <summary>
/// One node of a frame-driven UI animation tree: plays for <see cref="Duration"/> after <see cref="Delay"/>, drives
/// its slaves in step, mirrors its timeline when played backwards, and is a screen's open and close animation.
/// </summary>
public abstract class SimpleUiAnimationBase : Component, IUiPresenterAnimation
{
    private readonly Action<float> _update;
    private SubscriptionOrigin _origin = SubscriptionOrigin.Zone;
    private bool _subscribed;
    private bool _running;
    private float _currentTime;
    private bool _hideAfterPlay;
    private bool _onStartAnimateCalled;
    private bool _isMaster;
    private bool _isSlave;
    private float _completeDuration;
    private float _completeBackwardsDuration;
    private float _backwardsDelay;
    private float _forwardsDelay;
    private bool _initAnimateDone;

    protected SimpleUiAnimationBase() => _update = UpdateAnimation;

    // A node outside a template takes its master's ticks when it plays.
    [field: Inject(Optional = true)]
    public ITickProvider? TickProvider { get; }

    /// <summary>Runs at every end of playback.</summary>
    public Action? OnAnimationFinished { get; set; }

    /// <summary>Runs at the next end of playback, then is cleared.</summary>
    public Action? OnAnimationFinishedOnce { get; set; }

    public IStateChartDoActivity? OnAnimationFinishedActivity { get; set; }

    public IStateChartDoActivity? OnAnimationFinishedOnceActivity { get; set; }

    /// <summary>Plays forwards whenever the component is enabled.</summary>
    public bool AutoStart { get; set; }

    /// <summary>The rectangle animated; the component's own one unless set.</summary>
    public RectTransform? Target { get; set; }

    public IReadOnlyList<SimpleUiAnimationBase> SlaveAnimations { get; set; } = [];

    /// <summary>Puts the tree in its start pose whenever the component is enabled.</summary>
    public bool SetOnStart { get; set; } = true;

    public bool Repeat { get; set; }

    /// <summary>Seconds.</summary>
    public float Duration { get; set; } = 1;

    /// <summary>Seconds before this node starts, added to the delays of its masters.</summary>
    public float Delay { get; set; }

    /// <summary>Plays instead of this node when the tree plays backwards.</summary>
    public SimpleUiAnimationBase? BackwardsAnimation { get; set; }

    /// <summary>Whether screen opening and closing play it; when not, they complete at once.</summary>
    public bool SupportCoreViews { get; set; }

    public bool Backwards { get; set; }

    public bool Playing => _running;

    /// <summary>Plays the whole tree from its start in the given direction.</summary>
    public void Play(bool backwards) => Play(backwards, SubscriptionOrigin.Zone);

    /// <summary>Stops this node, and its slaves when it leads the tree, optionally in the start pose.</summary>
    public void Stop(bool reset)
    {
        Unsubscribe();
        StopAllAnimations(_isMaster, reset);
    }

    /// <summary>Stops and puts the tree in its start or end pose.</summary>
    public void Rewind(bool toEnd)
    {
        Stop(reset: true);
        PoseTree(toEnd ? 1 : 0);
    }

    /// <summary>Activates the target's object and plays forwards.</summary>
    public void Show()
    {
        _hideAfterPlay = false;
        Target?.SceneObject.SetActive(true);
        Play(backwards: false);
    }

    /// <summary>Plays backwards and deactivates the target's object at the end.</summary>
    public void Hide()
    {
        _hideAfterPlay = true;
        Play(backwards: true);
    }

    public void PlayOpenAnimation(Action animationCompleteCallback) =>
        PlayForScreen(animationCompleteCallback, null, backwards: false);

    public void PlayCloseAnimation(Action animationCompleteCallback) =>
        PlayForScreen(animationCompleteCallback, null, backwards: true);

    public void PlayOpenAnimation(IStateChartDoActivity activity) =>
        PlayForScreen(null, activity, backwards: false);

    public void PlayCloseAnimation(IStateChartDoActivity activity) =>
        PlayForScreen(null, activity, backwards: true);

    protected virtual void OnInitAnimate() { }

    protected virtual void OnStartAnimate() { }

    /// <summary>Poses the node at a normalized time of 0 to 1.</summary>
    protected virtual void OnAnimate(float normalizedTime) { }

    protected virtual bool AnimationValid() => true;

    protected override void Awake() => Target ??= SceneObject.GetComponent<RectTransform>();

    protected override void OnEnable()
    {
        if (_isSlave)
            return;
        Stop(reset: true);
        if (SetOnStart)
        {
            StopAllAnimations(recursive: true, reset: true);
            PoseTree(0);
        }
        if (AutoStart)
            Play(backwards: false);
    }

    protected override void OnDisable()
    {
        if (!_isSlave)
            Stop(reset: true);
    }

    protected override void OnDestroy() => Unsubscribe();

    // Screens outlive zones, so their openings and closings must not freeze when a zone's callbacks are dropped.
    private void PlayForScreen(Action? callback, IStateChartDoActivity? activity, bool backwards)
    {
        if (!SupportCoreViews)
        {
            callback?.Invoke();
            activity?.Complete();
            return;
        }
        StopAllAnimations(recursive: true, reset: true);
        if (callback is not null)
            OnAnimationFinishedOnce = callback;
        if (activity is not null)
            OnAnimationFinishedOnceActivity = activity;
        Play(backwards, SubscriptionOrigin.System);
    }

    private void Play(bool backwards, SubscriptionOrigin origin)
    {
        _onStartAnimateCalled = false;
        CalcDurationAndDelay();
        StopAllAnimations(recursive: true, reset: true);
        StartPlayRecursive(backwards, Repeat, isMaster: true, isSlave: false, origin, TickProvider);
    }

    private void CalcDurationAndDelay()
    {
        float complete = 0,
            completeBackwards = 0;
        PlanNode(0, ref complete, ref completeBackwards);
        StoreTotals(complete, completeBackwards);
    }

    private void PlanNode(float accumulatedDelay, ref float complete, ref float completeBackwards)
    {
        var delay = accumulatedDelay + Delay;
        _forwardsDelay = delay;
        complete = MathF.Max(complete, delay + Duration);
        if (BackwardsAnimation is null)
        {
            completeBackwards = MathF.Max(completeBackwards, delay + Duration);
        }
        else
        {
            BackwardsAnimation.CalcDurationAndDelay();
            completeBackwards = MathF.Max(
                completeBackwards,
                delay + BackwardsAnimation._completeDuration
            );
        }
        foreach (var slave in SlaveAnimations)
            slave.PlanNode(delay, ref complete, ref completeBackwards);
    }

    private void StoreTotals(float complete, float completeBackwards)
    {
        _completeDuration = complete;
        _completeBackwardsDuration = completeBackwards;
        // The backwards timeline mirrors the forward one.
        _backwardsDelay = completeBackwards - _forwardsDelay - Duration;
        foreach (var slave in SlaveAnimations)
            slave.StoreTotals(complete, completeBackwards);
    }

    private void StartPlayRecursive(
        bool backwards,
        bool repeat,
        bool isMaster,
        bool isSlave,
        SubscriptionOrigin origin,
        ITickProvider? masterTicks
    )
    {
        _isSlave = isSlave;
        _isMaster = isMaster;
        Repeat = repeat;
        Backwards = backwards;
        _origin = origin;
        if (TickProvider is null)
            TemplateInjector.Fill(this, masterTicks);
        if (BuildDefines.ShouldDebugSimpleAnimation)
            EngineLog.Log($"StartPlayRecursive {SceneObject}, isMaster:{isMaster}");
        Subscribe();
        InitOnce();
        _running = true;
        _currentTime = 0;
        if (backwards && BackwardsAnimation is { } backwardsNode)
        {
            if (backwardsNode.TickProvider is null)
                TemplateInjector.Fill(backwardsNode, TickProvider);
            backwardsNode.Play(backwards: false, origin);
            return;
        }
        OnAnimate(backwards ? 1 : 0);
        foreach (var slave in SlaveAnimations)
            slave.StartPlayRecursive(backwards, repeat, false, true, origin, TickProvider);
    }

    private void UpdateAnimation(float deltaTime)
    {
        if (!_running || !AnimationValid())
            return;
        if (Backwards && BackwardsAnimation is { } backwardsNode)
        {
            // The backwards node advances on its own subscription; this one only waits for its end.
            if (!backwardsNode.Playing)
                Finish();
            return;
        }
        _currentTime += deltaTime;
        var delay = Backwards ? _backwardsDelay : _forwardsDelay;
        if (_currentTime < delay)
            return;
        if (!_onStartAnimateCalled)
        {
            _onStartAnimateCalled = true;
            OnStartAnimate();
        }
        if (Duration <= 0)
        {
            Finish();
            return;
        }
        var t = (_currentTime - delay) / Duration;
        if (Backwards)
            t = 1 - t;
        OnAnimate(Math.Clamp(t, 0, 1));
        var complete = Backwards ? _completeBackwardsDuration : _completeDuration;
        if (_currentTime < complete)
            return;
        if (Repeat)
        {
            _currentTime %= complete;
            OnAnimate(Backwards ? 1 : 0);
            _onStartAnimateCalled = false;
        }
        else
        {
            Finish();
        }
    }

    // State is settled before the callbacks run, so a callback may start the next playback.
    private void Finish()
    {
        if (BuildDefines.ShouldDebugSimpleAnimation)
            EngineLog.Log($"Animation finished for {SceneObject}");
        _onStartAnimateCalled = false;
        _running = false;
        Unsubscribe();
        if (_hideAfterPlay && Target is { } target)
            target.SceneObject.SetActive(false);
        OnAnimationFinished?.Invoke();
        OnAnimationFinishedActivity?.Complete();
        var once = OnAnimationFinishedOnce;
        OnAnimationFinishedOnce = null;
        once?.Invoke();
        var onceActivity = OnAnimationFinishedOnceActivity;
        OnAnimationFinishedOnceActivity = null;
        onceActivity?.Complete();
    }

    private void StopAllAnimations(bool recursive, bool reset)
    {
        if (BuildDefines.ShouldDebugSimpleAnimation)
            EngineLog.Log($"Stopping animation for {SceneObject}");
        InitOnce();
        if (BackwardsAnimation is { } backwardsNode)
            backwardsNode.Stop(reset);
        else if (reset)
            OnAnimate(0);
        _running = false;
        if (!recursive)
            return;
        foreach (var slave in SlaveAnimations)
            slave.StopAllAnimations(recursive: true, reset);
    }

    private void PoseTree(float normalizedTime)
    {
        OnAnimate(normalizedTime);
        foreach (var slave in SlaveAnimations)
            slave.PoseTree(normalizedTime);
    }

    private void InitOnce()
    {
        if (_initAnimateDone)
            return;
        _initAnimateDone = true;
        OnInitAnimate();
    }

    private void Subscribe()
    {
        Unsubscribe();
        if (TickProvider is null)
            return;
        TickProvider.Subscribe(_update, _origin, TriggerType.OncePerFrameGameTime);
        _subscribed = true;
    }

    private void Unsubscribe()
    {
        if (!_subscribed)
            return;
        _subscribed = false;
        TickProvider?.Unsubscribe(_update, TriggerType.OncePerFrameGameTime);
    }
}
