namespace Brindor.Engine.Animation;

/// <summary>
/// Code that runs while an animator state plays: when it is entered, once per animator update, and when it is
/// left. Each animator holds its own copy, made from the one added to the state.
/// </summary>
public abstract class AnimatorStateBehaviour
{
    public virtual void OnStateEnter(Animator animator, AnimatorStateInfo state, int layerIndex) { }

    public virtual void OnStateUpdate(
        Animator animator,
        AnimatorStateInfo state,
        int layerIndex
    ) { }

    public virtual void OnStateExit(Animator animator, AnimatorStateInfo state, int layerIndex) { }

    /// <summary>The copy an animator plays with; a shallow copy unless a behaviour needs more.</summary>
    protected internal virtual AnimatorStateBehaviour CreateInstance() =>
        (AnimatorStateBehaviour)MemberwiseClone();
}
