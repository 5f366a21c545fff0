using Brindor.Game.Characters.Animation;

namespace Brindor.Game.Characters.Trees.Movement;

/// <summary>What a walk needs of a character's animation player: the walk activity, the blend values, a stop.</summary>
public interface IWalkAnimator
{
    void ApplyActivity(AnimatorActivityDescription? activity, bool forever);

    /// <summary>Sets the walk blend: speed as horizontal, bending or turning as vertical.</summary>
    void ApplyBlendTree(float horizontal, float vertical);

    void Abort();
}
