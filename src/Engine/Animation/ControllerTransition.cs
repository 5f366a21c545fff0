namespace Brindor.Engine.Animation;

/// <summary>
/// A way from one state (or from any state) to <see cref="Destination"/>, taken when all conditions hold and,
/// with an exit time, once the state has played that far. It blends over <see cref="Duration"/> seconds.
/// </summary>
public sealed class ControllerTransition
{
    private readonly List<TransitionCondition> _conditions = [];

    internal ControllerTransition(ControllerState destination) => Destination = destination;

    public ControllerState Destination { get; }

    public IReadOnlyList<TransitionCondition> Conditions => _conditions;

    /// <summary>Set: the transition waits until the state's normalized time reaches <see cref="ExitTime"/>.</summary>
    public bool HasExitTime { get; private set; }

    /// <summary>Normalized time of the source state; below 1 on a looping clip, tested in every loop.</summary>
    public float ExitTime { get; private set; }

    /// <summary>Seconds of blending; the old state is left when the blend ends.</summary>
    public float Duration { get; private set; }

    /// <summary>For a transition from any state: whether it may restart the state it leads to.</summary>
    public bool CanTransitionToSelf { get; private set; }

    public ControllerTransition When(string parameter, ConditionMode mode, float threshold = 0)
    {
        ArgumentException.ThrowIfNullOrEmpty(parameter);
        _conditions.Add(new TransitionCondition(parameter, mode, threshold));
        return this;
    }

    public ControllerTransition AfterExitTime(float normalizedTime = 1)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(normalizedTime);
        HasExitTime = true;
        ExitTime = normalizedTime;
        return this;
    }

    public ControllerTransition Blending(float seconds)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(seconds);
        Duration = seconds;
        return this;
    }

    public ControllerTransition ToSelf(bool allowed = true)
    {
        CanTransitionToSelf = allowed;
        return this;
    }
}
