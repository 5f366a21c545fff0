namespace Brindor.Engine.Animation;

/// <summary>
/// A state of a layer: plays a clip (or nothing) at a speed, carries a tag, behaviours and its own transitions.
/// </summary>
public sealed class ControllerState
{
    private readonly List<ControllerTransition> _transitions = [];
    private readonly List<AnimatorStateBehaviour> _behaviours = [];

    internal ControllerState(string name, AnimationClip? clip)
    {
        Name = name;
        NameHash = Animator.Hash(name);
        Clip = clip;
    }

    public string Name { get; }

    public int NameHash { get; }

    public AnimationClip? Clip { get; }

    public string Tag { get; private set; } = "";

    public int TagHash { get; private set; } = Animator.Hash("");

    public float Speed { get; private set; } = 1;

    /// <summary>A float parameter, from 0 to 1, where the state's clip starts when entered; null starts it at 0.</summary>
    public string? CycleOffsetParameter { get; private set; }

    internal int CycleOffsetHash { get; private set; }

    /// <summary>A float parameter that multiplies <see cref="Speed"/> while the state plays; null leaves it alone.</summary>
    public string? SpeedMultiplierParameter { get; private set; }

    internal int SpeedMultiplierHash { get; private set; }

    public IReadOnlyList<ControllerTransition> Transitions => _transitions;

    /// <summary>Templates: each animator plays with copies of its own.</summary>
    public IReadOnlyList<AnimatorStateBehaviour> Behaviours => _behaviours;

    /// <summary>Seconds of one pass; 0 for a state without a clip.</summary>
    public float Length => Clip?.Length ?? 0;

    public bool IsLooping => Clip?.IsLooping ?? false;

    public ControllerState WithTag(string tag)
    {
        ArgumentNullException.ThrowIfNull(tag);
        Tag = tag;
        TagHash = Animator.Hash(tag);
        return this;
    }

    public ControllerState WithSpeed(float speed)
    {
        if (!float.IsFinite(speed))
            throw new ArgumentOutOfRangeException(
                nameof(speed),
                speed,
                "A state's speed must be finite."
            );
        Speed = speed;
        return this;
    }

    /// <summary>
    /// Starts the clip at the fraction the parameter holds when the state is entered, so that many copies of one
    /// model, each given its own value, do not move in step.
    /// </summary>
    public ControllerState WithCycleOffset(string parameter)
    {
        ArgumentException.ThrowIfNullOrEmpty(parameter);
        CycleOffsetParameter = parameter;
        CycleOffsetHash = Animator.Hash(parameter);
        return this;
    }

    /// <summary>
    /// Plays the clip at <see cref="Speed"/> times the parameter's value, read every step: a walk keeps its feet
    /// in step with the speed it is given.
    /// </summary>
    public ControllerState WithSpeedMultiplier(string parameter)
    {
        ArgumentException.ThrowIfNullOrEmpty(parameter);
        SpeedMultiplierParameter = parameter;
        SpeedMultiplierHash = Animator.Hash(parameter);
        return this;
    }

    /// <summary>Adds a behaviour; every animator gets a copy of it, so copies keep state apart.</summary>
    public ControllerState With(AnimatorStateBehaviour behaviour)
    {
        ArgumentNullException.ThrowIfNull(behaviour);
        _behaviours.Add(behaviour);
        return this;
    }

    public ControllerState With<T>()
        where T : AnimatorStateBehaviour, new() => With(new T());

    /// <summary>Adds a transition from this state, tested in the order added.</summary>
    public ControllerTransition AddTransition(ControllerState destination)
    {
        ArgumentNullException.ThrowIfNull(destination);
        var transition = new ControllerTransition(destination).ToSelf();
        _transitions.Add(transition);
        return transition;
    }

    public override string ToString() => Name;
}
