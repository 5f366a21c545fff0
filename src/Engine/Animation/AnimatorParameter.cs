namespace Brindor.Engine.Animation;

/// <summary>The kind of value an animator parameter holds.</summary>
public enum AnimatorParameterType
{
    Float,
    Int,
    Bool,

    /// <summary>A flag that stays set until a transition uses it or it is reset.</summary>
    Trigger,
}

/// <summary>A parameter of an <see cref="AnimatorController"/>, with the value each animator starts with.</summary>
public sealed record AnimatorParameter(
    string Name,
    AnimatorParameterType Type,
    float DefaultValue = 0
)
{
    public int Hash { get; } = Animator.Hash(Name);
}
