namespace Brindor.Engine.Animation;

/// <summary>How a transition condition compares its parameter with its threshold.</summary>
public enum ConditionMode
{
    /// <summary>A bool is true, or a trigger is set.</summary>
    If,

    /// <summary>A bool is false.</summary>
    IfNot,
    Greater,
    Less,
    Equals,
    NotEqual,
}

/// <summary>One test a transition needs: a parameter against a threshold.</summary>
public sealed record TransitionCondition(string Parameter, ConditionMode Mode, float Threshold = 0)
{
    public int ParameterHash { get; } = Animator.Hash(Parameter);
}
