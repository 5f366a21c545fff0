using Brindor.Engine.BehaviourTrees;
using Brindor.Game.Characters.Animation;

namespace Brindor.Game.Characters.Trees.Animator;

/// <summary>
/// Plays its configured animation set on the character and succeeds by the set's finish rule; an interruption
/// leaves the set playing.
/// </summary>
public sealed class AnimatorBehaviorTask : ActionTask, ISubParameterContainer
{
    private IBlackboardParameter[]? _subParameters;

    public AnimatorConfig AnimatorConfig { get; set; } = new();

    /// <summary>The older stored form, kept for old trees; never played.</summary>
    public AnimatorData AnimatorData { get; set; }

    /// <summary>Shown for the node in tree views.</summary>
    public string Info { get; set; } = "";

    /// <summary>The actor that plays the set; the first on the agent or below it unless set.</summary>
    public AnimatorBehaviorActor? Animator { get; set; }

    public override string DisplayText => Info;

    /// <summary>Every parameter's five values, then each activity's mode, loops and duration, then the node's duration.</summary>
    public IReadOnlyList<IBlackboardParameter> GetSubParameters() =>
        _subParameters ??= [
            .. AnimatorConfig.Parameters.SelectMany(p => p.AiParameter.GetSubParameters()),
            .. AnimatorConfig.Activities.SelectMany(a =>
                new IBlackboardParameter[] { a.AnimationMode, a.LoopCount, a.Duration }
            ),
            AnimatorConfig.Duration,
        ];

    protected override string? OnInit()
    {
        Animator ??= Agent.GetComponentInChildren<AnimatorBehaviorActor>();
        return null;
    }

    protected override void OnExecute()
    {
        Animator?.ApplyAnimationSet(AnimatorConfig.ToDataObject(() => EndAction(true)));
        if (AnimatorConfig.FinishCondition == AnimationFinishCondition.Instant)
            EndAction(true);
    }
}
