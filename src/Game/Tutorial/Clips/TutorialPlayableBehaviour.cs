using Brindor.Engine.Timeline;
using Brindor.Engine.Timing;
using Brindor.Game.Tutorial.Timelines;

namespace Brindor.Game.Tutorial.Clips;

/// <summary>
/// What a tutorial clip does: it acts once when a step of its timeline first falls inside it and may undo that when a
/// later step falls outside; evaluations the timeline did not ask for change nothing.
/// </summary>
public abstract class TutorialPlayableBehaviour : PlayableBehaviour
{
    private bool _behaviourExecuted;
    private bool _hasExited;

    public TutorialTimeline? Timeline { get; set; }

    /// <summary>The timeline's services, handed on by the clip that made the behaviour.</summary>
    public TutorialServiceLocator? Locator { get; set; }

    /// <summary>The object bound to the clip's track, taken when the clip is entered.</summary>
    public object? TrackData { get; private set; }

    /// <summary>Entered and not left since.</summary>
    public bool IsEntered => _behaviourExecuted;

    public bool HasExited => _hasExited;

    public sealed override void ProcessFrame(TimelineFrame frame, object? binding)
    {
        if (!EngineTime.IsPlaying || _behaviourExecuted || !IsTimelineEvaluating)
            return;
        TrackData = binding;
        _behaviourExecuted = true;
        _hasExited = false;
        OnEnter();
    }

    public sealed override void OnBehaviourPause(TimelineFrame frame)
    {
        if (!_behaviourExecuted || !IsTimelineEvaluating)
            return;
        Leave();
    }

    // The graph goes with its scene: a clip still entered is left, one never entered is not.
    public sealed override void OnPlayableDestroy()
    {
        if (_behaviourExecuted)
            Leave();
    }

    protected virtual void OnEnter() { }

    protected virtual void OnExit() { }

    /// <summary>The services, for a behaviour that acts: only a clip of a started timeline plays.</summary>
    protected TutorialServiceLocator Services =>
        Locator
        ?? throw new InvalidOperationException($"{GetType().Name} was made by no tutorial clip");

    private bool IsTimelineEvaluating => Timeline?.IsBehaviourEvaluationInProgress() == true;

    private void Leave()
    {
        _behaviourExecuted = false;
        _hasExited = true;
        OnExit();
    }
}
