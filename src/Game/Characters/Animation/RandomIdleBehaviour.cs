using Brindor.Engine.Animation;

namespace Brindor.Game.Characters.Animation;

/// <summary>
/// On entering its resting state, picks which idle follows it: sets <see cref="Parameter"/> to one of 1 to
/// <see cref="IdleCount"/>, so that an animal does not repeat one motion like clockwork.
/// </summary>
public sealed class RandomIdleBehaviour : AnimatorStateBehaviour
{
    public string Parameter { get; init; } = "Idle";

    public int IdleCount { get; init; } = 1;

    public Random Random { get; init; } = Random.Shared;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo state, int layerIndex)
    {
        ArgumentNullException.ThrowIfNull(animator);
        animator.SetInteger(Parameter, Random.Next(1, IdleCount + 1));
    }
}
