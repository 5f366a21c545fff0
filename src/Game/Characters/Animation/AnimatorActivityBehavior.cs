using Brindor.Engine.Animation;

namespace Brindor.Game.Characters.Animation;

/// <summary>Marks the activity an animator state plays.</summary>
public sealed class AnimatorStateIdentifier : AnimatorStateBehaviour
{
    public AnimatorActivityDescription? Id { get; set; }
}

/// <summary>
/// Tells whether its state plays, and reports entering and leaving it to the character's animation actor, which
/// counts the activity's loops.
/// </summary>
public sealed class AnimatorActivityBehavior : AnimatorStateBehaviour
{
    private AnimatorBehaviorActor? _animatorBehaviorActor;
    private bool _isInitialized;

    public AnimatorStateIdentifier? IdBehaviour { get; set; }

    /// <summary>True while the state is entered and not yet left; during a cross-fade two states may be active.</summary>
    public bool IsActive { get; private set; }

    public override void OnStateEnter(Animator animator, AnimatorStateInfo state, int layerIndex)
    {
        Initialize(animator);
        if (_animatorBehaviorActor is not null && IdBehaviour?.Id is { } id)
            _animatorBehaviorActor.ResetActivityIfOver(id);
        IsActive = true;
    }

    public override void OnStateExit(Animator animator, AnimatorStateInfo state, int layerIndex)
    {
        Initialize(animator);
        if (_animatorBehaviorActor is not null && IdBehaviour?.Id is { } id)
            _animatorBehaviorActor.ReduceLoopCounter(id);
        IsActive = false;
    }

    private void Initialize(Animator animator)
    {
        if (_isInitialized)
            return;
        _isInitialized = true;
        var owner = animator.SceneObject;
        _animatorBehaviorActor =
            owner.GetComponentInParent<AnimatorBehaviorActor>()
            ?? owner.Parent?.GetComponentInChildren<AnimatorBehaviorActor>();
    }
}
