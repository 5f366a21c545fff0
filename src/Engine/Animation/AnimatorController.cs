namespace Brindor.Engine.Animation;

/// <summary>
/// The state machines an <see cref="Animator"/> plays: parameters, and layers of states joined by transitions.
/// Built once and shared; each animator keeps its own parameter values, states and behaviour copies.
/// </summary>
public sealed class AnimatorController(string name)
{
    private readonly List<AnimatorParameter> _parameters = [];
    private readonly List<ControllerLayer> _layers = [];

    public string Name { get; } = name ?? throw new ArgumentNullException(nameof(name));

    public IReadOnlyList<AnimatorParameter> Parameters => _parameters;

    public IReadOnlyList<ControllerLayer> Layers => _layers;

    public AnimatorController AddParameter(
        string name,
        AnimatorParameterType type,
        float defaultValue = 0
    )
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        var parameter = new AnimatorParameter(name, type, defaultValue);
        if (_parameters.Exists(p => p.Hash == parameter.Hash))
            throw new ArgumentException(
                $"Controller \"{Name}\" already has a parameter \"{name}\".",
                nameof(name)
            );
        _parameters.Add(parameter);
        return this;
    }

    public ControllerLayer AddLayer(string name, float defaultWeight = 1)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentOutOfRangeException.ThrowIfNegative(defaultWeight);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(defaultWeight, 1);
        var layer = new ControllerLayer(name, defaultWeight);
        _layers.Add(layer);
        return layer;
    }

    public override string ToString() => Name;
}
