using Brindor.Engine.Curves;

namespace Brindor.Engine.Tweens;

/// <summary>
/// Something that changes over time from the frame loop: a value tween or a <see cref="Sequence"/>. A tween plays
/// from the first tween update after it is made, reads its start value when it starts (after its delay), and is
/// killed when it completes. Callbacks added with the <c>On...</c> settings add to those already there.
/// </summary>
public abstract class Tween
{
    private const double Tolerance = 1e-6;

    private double _position;
    private double _delayLeft;
    private bool _paused;
    private Action? _onStart;
    private Action? _onUpdate;
    private Action? _onStepComplete;
    private Action? _onComplete;
    private Action? _onKill;

    /// <summary>The object the tween belongs to, for killing or completing by target; may be none.</summary>
    public object? Target { get; internal set; }

    /// <summary>Seconds of one loop.</summary>
    public float Duration { get; private protected set; }

    /// <summary>Seconds before the tween starts; not part of its duration or elapsed fraction.</summary>
    public float Delay { get; private set; }

    /// <summary>Number of loops; -1 loops for ever.</summary>
    public int Loops { get; private set; } = 1;

    public LoopType LoopType { get; private set; }

    public Ease Ease { get; internal set; } = Tweening.DefaultEase;

    /// <summary>When set, replaces <see cref="Ease"/>: the curve maps progress 0..1 to eased progress.</summary>
    public AnimationCurve? EaseCurve { get; internal set; }

    /// <summary>Advances by real time rather than game time, as a menu that must move while the game waits.</summary>
    public bool UsesRealTime { get; internal set; }

    /// <summary>False once killed; a killed tween does nothing more.</summary>
    public bool IsActive { get; private set; } = true;

    public bool IsComplete { get; private set; }

    /// <summary>Active, not paused and not complete; a tween waiting out its delay is playing.</summary>
    public bool IsPlaying => IsActive && !_paused && !IsComplete;

    public bool HasStarted { get; private set; }

    public int CompletedLoops { get; private set; }

    /// <summary>Seconds played since the delay, over all loops.</summary>
    public float Elapsed => (float)_position;

    /// <summary>Duration of all loops; infinite for endless loops.</summary>
    public float TotalDuration => Loops < 0 ? float.PositiveInfinity : Duration * Loops;

    internal Sequence? Owner { get; set; }

    internal bool IsNested => Owner is not null;

    /// <summary>How far the tween is, 0 to 1: over all loops, or within the current loop.</summary>
    public float ElapsedFraction(bool includeLoops = true)
    {
        if (IsComplete)
            return 1;
        if (Duration <= 0)
            return 0;
        if (includeLoops && Loops >= 0)
            return (float)Math.Clamp(_position / TotalDuration, 0, 1);
        var inLoop = _position - Math.Floor(_position / Duration) * Duration;
        return (float)Math.Clamp(inLoop / Duration, 0, 1);
    }

    public void Pause()
    {
        ThrowIfNested();
        _paused = true;
    }

    public void Play()
    {
        ThrowIfNested();
        _paused = false;
    }

    /// <summary>Jumps to the end (of the current loop when looping for ever), runs the callbacks due, then kills.</summary>
    public void Complete()
    {
        ThrowIfNested();
        if (!IsActive || IsComplete)
            return;
        _delayLeft = 0;
        var end =
            Loops < 0 && Duration > 0
                ? (Math.Floor(_position / Duration) + 1) * Duration
                : TotalDuration;
        MoveTo(end, forceComplete: true);
        Kill();
    }

    /// <summary>Stops the tween where it is, without completion callbacks unless <paramref name="complete"/> is set.</summary>
    public void Kill(bool complete = false)
    {
        ThrowIfNested();
        if (!IsActive)
            return;
        if (complete && !IsComplete)
        {
            Complete();
            return;
        }
        IsActive = false;
        OnKilled();
        var onKill = _onKill;
        ClearCallbacks();
        onKill?.Invoke();
    }

    internal void SetDelay(float seconds)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(seconds);
        ThrowIfStarted();
        Delay = seconds;
        _delayLeft = seconds;
    }

    internal void SetLoops(int loops, LoopType loopType)
    {
        if (loops == 0 || loops < -1)
            throw new ArgumentOutOfRangeException(
                nameof(loops),
                loops,
                "Loops must be -1 (for ever) or at least 1."
            );
        if (loopType == LoopType.Yoyo && this is Sequence)
            throw new NotSupportedException("A sequence loops by restarting only.");
        ThrowIfStarted();
        Loops = loops;
        LoopType = loopType;
    }

    internal void AddOnStart(Action callback) => _onStart += callback;

    internal void AddOnUpdate(Action callback) => _onUpdate += callback;

    internal void AddOnStepComplete(Action callback) => _onStepComplete += callback;

    internal void AddOnComplete(Action callback) => _onComplete += callback;

    internal void AddOnKill(Action callback) => _onKill += callback;

    /// <summary>Moves a free tween on by a frame's seconds, delay first.</summary>
    internal void Advance(double seconds)
    {
        if (!IsActive || _paused || IsComplete)
            return;
        if (_delayLeft > 0)
        {
            _delayLeft -= seconds;
            if (_delayLeft > Tolerance)
                return;
            seconds = -_delayLeft;
            _delayLeft = 0;
        }
        MoveTo(_position + seconds, forceComplete: false);
        if (IsComplete && IsActive)
            Kill();
    }

    /// <summary>Moves to <paramref name="position"/> seconds after the delay, running the callbacks it passes.</summary>
    internal void MoveTo(double position, bool forceComplete)
    {
        if (position < Tolerance)
            position = 0;
        if (!HasStarted)
        {
            HasStarted = true;
            Startup();
            _onStart?.Invoke();
            if (!IsActive)
                return;
        }
        var total =
            Duration <= 0 ? 0
            : Loops < 0 ? double.PositiveInfinity
            : (double)TotalDuration;
        var completes = forceComplete || position >= total - Tolerance;
        if (completes && double.IsFinite(total))
            position = total;
        var previousLoops = CompletedLoops;
        int loop;
        double inLoop;
        if (Duration <= 0)
        {
            loop = 0;
            inLoop = 0;
            CompletedLoops = Math.Max(Loops, 1);
        }
        else if (completes)
        {
            var loopsDone = Math.Max(1, (int)Math.Round(position / Duration));
            loop = loopsDone - 1;
            inLoop = Duration;
            CompletedLoops = loopsDone;
        }
        else
        {
            loop = (int)Math.Floor((position + Tolerance) / Duration);
            // Float frame deltas land a hair beside loop boundaries; snap so a loop starts at its very start.
            inLoop = position - loop * (double)Duration;
            if (inLoop < Tolerance)
                inLoop = 0;
            CompletedLoops = loop;
        }
        _position = position;
        Apply(loop, (float)inLoop, LoopType == LoopType.Yoyo && loop % 2 == 1);
        if (!IsActive)
            return;
        _onUpdate?.Invoke();
        for (var i = previousLoops; i < CompletedLoops && IsActive; i++)
            _onStepComplete?.Invoke();
        if (completes && IsActive && !IsComplete)
        {
            IsComplete = true;
            _onComplete?.Invoke();
        }
    }

    /// <summary>Reads start values; called once, when the tween first moves.</summary>
    private protected abstract void Startup();

    /// <summary>Shows the state <paramref name="time"/> seconds into loop <paramref name="loop"/>.</summary>
    private protected abstract void Apply(int loop, float time, bool backwards);

    /// <summary>Lets a sequence play its tweens again from their start in its next loop.</summary>
    internal void RewindForLoop()
    {
        _position = 0;
        CompletedLoops = 0;
        IsComplete = false;
    }

    /// <summary>Marks a tween killed along with its owner, without callbacks.</summary>
    internal void KillSilently()
    {
        IsActive = false;
        OnKilled();
        ClearCallbacks();
    }

    private protected virtual void OnKilled() { }

    /// <summary>Eased progress for a raw progress of 0..1.</summary>
    private protected float EaseOf(float t) => EaseCurve?.Evaluate(t) ?? Easing.Evaluate(Ease, t);

    private protected void ThrowIfStarted()
    {
        if (HasStarted)
            throw new InvalidOperationException(
                "A tween's timing cannot change once it has started."
            );
    }

    private protected void ThrowIfNested()
    {
        if (IsNested)
            throw new InvalidOperationException(
                "A tween inside a sequence is played, paused and killed by its sequence."
            );
    }

    private void ClearCallbacks()
    {
        _onStart = null;
        _onUpdate = null;
        _onStepComplete = null;
        _onComplete = null;
        _onKill = null;
    }
}
