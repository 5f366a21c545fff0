using Brindor.Engine.Animation;

namespace Brindor.Game.Views.Behaviours;

/// <summary>Picks a weighted random "Variant" each time its animator state is entered.</summary>
public sealed class AnimatorStateSetRandomVariant : AnimatorStateBehaviour
{
    public static readonly int Variant = Animator.Hash("Variant");

    private int _sum;

    /// <summary>Weight per variant number.</summary>
    public List<int>? Probabilities { get; set; }

    public Random Random { get; set; } = Random.Shared;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo state, int layerIndex)
    {
        ArgumentNullException.ThrowIfNull(animator);
        animator.SetInteger(Variant, GetVariant());
    }

    public int GetVariant()
    {
        if (Probabilities is not { Count: > 1 } weights)
            return 0;
        // Summed once: the weights are content and do not change while playing.
        if (_sum <= 0)
            _sum = weights.Sum();
        var pick = _sum > 0 ? Random.Next(_sum) : 0;
        var total = 0;
        for (var i = 0; i < weights.Count; i++)
        {
            if (weights[i] == 0)
                continue;
            total += weights[i];
            if (total > pick)
                return i;
        }
        return 0;
    }
}
