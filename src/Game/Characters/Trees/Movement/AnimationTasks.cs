/*
 * Lets a behaviour tree start an animator activity and test whether one is playing. Both tasks
 * look up the agent's AnimatorBehaviorActor in OnInit and use it through null checks, so a missing
 * actor makes them do nothing or answer false.
 */
using Brindor.Engine.BehaviourTrees;
using Brindor.Game.Characters.Animation;

namespace Brindor.Game.Characters.Trees.Movement;

/// <summary>Plays an activity for good on the character; may wait until its state has started.</summary>
public sealed class ApplyAnimationTask : ActionTask
{
    private AnimatorBehaviorActor? _animatorBehaviorActor;

    public BlackboardParameter<AnimatorActivityDescription> Activity { get; set; } = new();

    public bool WaitForStart { get; set; }

    public override string DisplayText => "Apply: " + (Activity.Value?.Name ?? "Undefined");

    protected override string? OnInit()
    {
        _animatorBehaviorActor = Agent.GetComponent<AnimatorBehaviorActor>();
        return null;
    }

    protected override void OnExecute()
    {
        // The activity is applied once, here; OnUpdate only watches for it.
        _animatorBehaviorActor?.ApplyActivity(Activity.Value, true);
        // Without waiting, the action succeeds at once, whether or not the animator has reached
        // the state.
        if (!WaitForStart)
            EndAction(true);
    }

    protected override void OnUpdate()
    {
        // The activity is read from the blackboard parameter again at each update, so the test
        // follows a changed binding.
        if (
            Activity.Value is { } activity
            && _animatorBehaviorActor?.IsPlayingAnimation(activity) == true
        )
            EndAction(true);
    }
}

/// <summary>True while the activity's animator state plays.</summary>
public sealed class IsPlayingAnimationCheck : ConditionTask
{
    private AnimatorBehaviorActor? _animatorBehaviorActor;

    public BlackboardParameter<AnimatorActivityDescription> MoveActivity { get; set; } = new();

    public override string DisplayText =>
        "Is playing: " + (MoveActivity.Value?.Name ?? "Undefined");

    protected override string? OnInit()
    {
        _animatorBehaviorActor = Agent.GetComponent<AnimatorBehaviorActor>();
        return null;
    }

    /// <summary>
    /// A missing activity or actor counts as not playing.
    /// </summary>
    protected override bool OnCheck() =>
        MoveActivity.Value is { } activity
        && _animatorBehaviorActor?.IsPlayingAnimation(activity) == true;
}
