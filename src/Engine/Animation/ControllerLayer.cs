namespace Brindor.Engine.Animation;

/// <summary>A layer of an <see cref="AnimatorController"/>: its own state machine, blended over the layers below.</summary>
public sealed class ControllerLayer
{
    private readonly List<ControllerState> _states = [];
    private readonly List<ControllerTransition> _anyStateTransitions = [];

    internal ControllerLayer(string name, float defaultWeight)
    {
        Name = name;
        DefaultWeight = defaultWeight;
    }

    public string Name { get; }

    /// <summary>The weight an animator starts with; the first layer always blends fully.</summary>
    public float DefaultWeight { get; }

    public IReadOnlyList<ControllerState> States => _states;

    /// <summary>The state entered first; the first state added unless set.</summary>
    public ControllerState? DefaultState { get; set; }

    /// <summary>Transitions tested before those of the current state.</summary>
    public IReadOnlyList<ControllerTransition> AnyStateTransitions => _anyStateTransitions;

    public ControllerState AddState(string name, AnimationClip? clip = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (FindState(Animator.Hash(name)) is not null)
            throw new ArgumentException(
                $"Layer \"{Name}\" already has a state \"{name}\".",
                nameof(name)
            );
        var state = new ControllerState(name, clip);
        _states.Add(state);
        DefaultState ??= state;
        return state;
    }

    public ControllerTransition AddAnyStateTransition(ControllerState destination)
    {
        ArgumentNullException.ThrowIfNull(destination);
        var transition = new ControllerTransition(destination);
        _anyStateTransitions.Add(transition);
        return transition;
    }

    public ControllerState? FindState(int nameHash) => _states.Find(s => s.NameHash == nameHash);
}
