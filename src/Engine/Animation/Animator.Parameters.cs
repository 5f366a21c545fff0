/*
 * Stores the animator's parameter values and answers the transition conditions that read them. The
 * values share one array of doubles, with bools and triggers as 0 or 1, and a dictionary maps a
 * parameter's hash to its index. The getters and setters go through Find, which binds the
 * controller first and checks the type, while Holds and ConsumeTrigger look the hash up directly
 * and so rely on BindParameters having run.
 */
using Brindor.Engine.Diagnostics;

namespace Brindor.Engine.Animation;

public sealed partial class Animator
{
    private Dictionary<int, int> _parameterIndex = [];
    private AnimatorParameter[] _parameters = [];
    /// <summary>
    /// Parallel to _parameters: the same index gives a parameter's definition and its current
    /// value. A double holds an int or a float exactly.
    /// </summary>
    private double[] _values = [];
    /// <summary>
    /// Hashes already warned about, created on the first bad lookup. The type is not part of the
    /// entry, so a hash is reported once whatever types it is asked for.
    /// </summary>
    private HashSet<int>? _reportedUnknown;

    public IReadOnlyList<AnimatorParameter> Parameters => Bind() ? _parameters : [];

    public bool HasParameter(int hash) => Bind() && _parameterIndex.ContainsKey(hash);

    public bool HasParameter(string name) => HasParameter(Hash(name));

    public float GetFloat(string name) => GetFloat(Hash(name));

    public float GetFloat(int hash) => (float)Read(hash, AnimatorParameterType.Float);

    public void SetFloat(string name, float value) => SetFloat(Hash(name), value);

    public void SetFloat(int hash, float value) => Write(hash, AnimatorParameterType.Float, value);

    public int GetInteger(string name) => GetInteger(Hash(name));

    public int GetInteger(int hash) => (int)Read(hash, AnimatorParameterType.Int);

    public void SetInteger(string name, int value) => SetInteger(Hash(name), value);

    public void SetInteger(int hash, int value) => Write(hash, AnimatorParameterType.Int, value);

    public bool GetBool(string name) => GetBool(Hash(name));

    public bool GetBool(int hash) => Read(hash, AnimatorParameterType.Bool) != 0;

    public void SetBool(string name, bool value) => SetBool(Hash(name), value);

    public void SetBool(int hash, bool value) =>
        Write(hash, AnimatorParameterType.Bool, value ? 1 : 0);

    /// <summary>Sets a trigger; it stays set until a transition takes it or it is reset.</summary>
    public void SetTrigger(string name) => SetTrigger(Hash(name));

    public void SetTrigger(int hash) => Write(hash, AnimatorParameterType.Trigger, 1);

    public void ResetTrigger(string name) => ResetTrigger(Hash(name));

    public void ResetTrigger(int hash) => Write(hash, AnimatorParameterType.Trigger, 0);

    /// <summary>
    /// Copies the controller's parameters and sets the values to their defaults, so values set
    /// earlier are lost on a rebind. An Int default is rounded, with halves going to the even
    /// number: 2.5 starts as 2 and 3.5 as 4.
    /// </summary>
    private void BindParameters(AnimatorController controller)
    {
        _parameters = [.. controller.Parameters];
        _parameterIndex = [];
        _values = new double[_parameters.Length];
        for (var i = 0; i < _parameters.Length; i++)
        {
            // Where two parameters share a hash, the later one takes the entry.
            _parameterIndex[_parameters[i].Hash] = i;
            _values[i] = _parameters[i].Type switch
            {
                AnimatorParameterType.Int => Math.Round(_parameters[i].DefaultValue),
                AnimatorParameterType.Bool or AnimatorParameterType.Trigger => _parameters[
                    i
                ].DefaultValue != 0
                    ? 1
                    : 0,
                _ => _parameters[i].DefaultValue,
            };
        }
        // The index must be full before this check, or known parameters would be warned about too.
        foreach (var layer in controller.Layers)
        {
            foreach (var transition in layer.AnyStateTransitions)
                CheckConditions(transition, "any state");
            foreach (var state in layer.States)
            {
                foreach (var transition in state.Transitions)
                    CheckConditions(transition, state.Name);
            }
        }
    }

    private void CheckConditions(ControllerTransition transition, string from)
    {
        foreach (var condition in transition.Conditions)
        {
            if (!_parameterIndex.ContainsKey(condition.ParameterHash))
                EngineLog.LogWarning(
                    $"Controller \"{_controller!.Name}\" goes from {from} to \"{transition.Destination.Name}\" "
                        + $"on \"{condition.Parameter}\", which it has no parameter for; that transition never holds.",
                    this
                );
        }
    }

    private bool Holds(TransitionCondition condition)
    {
        // An unknown parameter fails the condition whatever its mode, IfNot and NotEqual included.
        if (!_parameterIndex.TryGetValue(condition.ParameterHash, out var index))
            return false;
        var value = _values[index];
        return condition.Mode switch
        {
            ConditionMode.If => value != 0,
            ConditionMode.IfNot => value == 0,
            ConditionMode.Greater => value > condition.Threshold,
            ConditionMode.Less => value < condition.Threshold,
            ConditionMode.Equals => value == condition.Threshold,
            ConditionMode.NotEqual => value != condition.Threshold,
            _ => false,
        };
    }

    /// <summary>
    /// Clears triggers only; a Bool used as a condition keeps its value after the transition.
    /// </summary>
    private void ConsumeTrigger(int hash)
    {
        if (
            _parameterIndex.TryGetValue(hash, out var index)
            && _parameters[index].Type == AnimatorParameterType.Trigger
        )
            _values[index] = 0;
    }

    /// <summary>
    /// Gives 0 when Find refuses, so GetBool then returns false.
    /// </summary>
    private double Read(int hash, AnimatorParameterType type) =>
        Find(hash, type) is { } index ? _values[index] : 0;

    private void Write(int hash, AnimatorParameterType type, double value)
    {
        if (Find(hash, type) is { } index)
            _values[index] = value;
    }

    /// <summary>The parameter's index; an unknown one or one of another type is reported once and ignored.</summary>
    private int? Find(int hash, AnimatorParameterType type)
    {
        if (!Bind())
            return null;
        if (_parameterIndex.TryGetValue(hash, out var index) && _parameters[index].Type == type)
            return index;
        // Add returns false for a hash already in the set, which keeps a call made each frame from
        // flooding the log.
        if ((_reportedUnknown ??= []).Add(hash))
        {
            // TryGetValue leaves index at 0 for an unknown hash, so the name is read only when the
            // key exists.
            var what = _parameterIndex.ContainsKey(hash)
                ? $"parameter \"{_parameters[index].Name}\" is a {_parameters[index].Type}, not a {type}"
                : $"there is no {type} parameter with hash {hash}";
            EngineLog.LogWarning($"Animator on \"{Name}\" ignores a change: {what}.", this);
        }
        return null;
    }
}
