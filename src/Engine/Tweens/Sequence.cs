namespace Brindor.Engine.Tweens;

/// <summary>
/// Tweens, waits and callbacks laid out on one timeline and played as one tween. Steps are added before the
/// sequence starts; a tween added here is played by the sequence alone. Each tween reads its start value when the
/// sequence reaches it, so a step sees what the steps before it left.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<Step> _steps = [];
    private double _lastTime;
    private int _lastLoop;

    internal Sequence() { }

    /// <summary>Adds a tween after everything added so far.</summary>
    public Sequence Append(Tween tween) => Insert(Duration, tween);

    /// <summary>Adds a tween that starts with the step added last.</summary>
    public Sequence Join(Tween tween) => Insert(_steps.Count == 0 ? 0 : _steps[^1].Start, tween);

    /// <summary>Adds a wait after everything added so far.</summary>
    public Sequence AppendInterval(float seconds)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(seconds);
        ThrowIfStarted();
        Duration += seconds;
        return this;
    }

    /// <summary>Adds a callback that runs when the sequence reaches the end of everything added so far.</summary>
    public Sequence AppendCallback(Action callback) => InsertCallback(Duration, callback);

    /// <summary>Adds a tween that starts <paramref name="time"/> seconds into the sequence.</summary>
    public Sequence Insert(float time, Tween tween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        ArgumentOutOfRangeException.ThrowIfNegative(time);
        ThrowIfStarted();
        if (tween.IsNested || tween.HasStarted || !tween.IsActive || ReferenceEquals(tween, this))
            throw new InvalidOperationException(
                "Only a fresh tween that belongs to no sequence can join one."
            );
        if (tween.Loops < 0)
            throw new InvalidOperationException(
                "A tween that loops for ever cannot join a sequence."
            );
        tween.Owner = this;
        Tweening.Adopt(tween);
        AddStep(new Step(time, tween, null));
        return this;
    }

    public Sequence InsertCallback(float time, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        ArgumentOutOfRangeException.ThrowIfNegative(time);
        ThrowIfStarted();
        AddStep(new Step(time, null, callback));
        return this;
    }

    private protected override void Startup() { }

    private protected override void Apply(int loop, float time, bool backwards)
    {
        if (loop != _lastLoop)
        {
            // A new loop: play through what the old loop left, then start every step over.
            RunSteps(double.PositiveInfinity);
            foreach (var step in _steps)
            {
                step.Tween?.RewindForLoop();
                step.Fired = false;
            }
            _lastLoop = loop;
            _lastTime = 0;
        }
        RunSteps(time);
    }

    private protected override void OnKilled()
    {
        foreach (var step in _steps)
            step.Tween?.KillSilently();
    }

    private void RunSteps(double time)
    {
        _lastTime = Math.Max(_lastTime, time);
        foreach (var step in _steps)
        {
            if (!IsActive)
                return;
            if (_lastTime < step.Start)
                break;
            if (step.Callback is { } callback)
            {
                if (!step.Fired)
                {
                    step.Fired = true;
                    callback();
                }
            }
            else if (step.Tween is { IsComplete: false } tween)
            {
                var local = _lastTime - step.Start - tween.Delay;
                if (local >= 0)
                    tween.MoveTo(
                        Math.Min(local, tween.TotalDuration),
                        forceComplete: double.IsInfinity(time)
                    );
            }
        }
    }

    private void AddStep(Step step)
    {
        // Steps stay ordered by start time, and in the order added among equal starts.
        var index = _steps.FindIndex(s => s.Start > step.Start);
        _steps.Insert(index < 0 ? _steps.Count : index, step);
        var end = step.Start + (step.Tween is { } tween ? tween.Delay + tween.TotalDuration : 0);
        Duration = Math.Max(Duration, end);
    }

    private sealed class Step(float start, Tween? tween, Action? callback)
    {
        public float Start { get; } = start;

        public Tween? Tween { get; } = tween;

        public Action? Callback { get; } = callback;

        public bool Fired { get; set; }
    }
}
