using Brindor.Engine.Diagnostics;
using Brindor.Foundation.Logging;

namespace Brindor.Game.Characters.Movement;

/// <summary>A guard of a state transition.</summary>
public delegate bool StateTransitionCondition();

/// <summary>A state of a <see cref="StateMachine{T}"/> over the shared data <typeparamref name="T"/>.</summary>
public abstract class State<T>
{
    public T Data { get; internal set; } = default!;

    public virtual void Start() { }

    /// <summary>True keeps the state current without looking at its transitions.</summary>
    public virtual bool Update() => false;

    public virtual void Finished() { }
}

/// <summary>A transition to <see cref="Target"/>, always taken when it has no condition.</summary>
public sealed record StateTransition<T>(State<T> Target, StateTransitionCondition? Condition);

/// <summary>A flat state machine advanced one step per <see cref="Update"/>; the first state added is the initial one.</summary>
public sealed class StateMachine<T>
{
    private readonly List<State<T>> _states = [];
    private readonly Dictionary<State<T>, List<StateTransition<T>>> _transitions = [];

    public T Data { get; set; } = default!;

    public State<T>? CurrentState { get; private set; }

    public IReadOnlyList<State<T>> States => _states;

    public void AddState(State<T> state)
    {
        ArgumentNullException.ThrowIfNull(state);
        if (_states.Contains(state))
        {
            EngineLog.LogError("state is already registered");
            return;
        }
        state.Data = Data;
        _states.Add(state);
    }

    public void AddTransition(State<T> state, State<T> target, StateTransitionCondition? condition)
    {
        if (!_states.Contains(state))
        {
            BrindorCoreLogger.Error("state is unknown");
            return;
        }
        if (!_states.Contains(target))
        {
            BrindorCoreLogger.Error("target state is unknown");
            return;
        }
        if (!_transitions.TryGetValue(state, out var list))
        {
            list = [];
            _transitions.Add(state, list);
        }
        else if (list.Exists(t => t.Target == target))
        {
            BrindorCoreLogger.Error("a transition between these states is already defined");
            return;
        }
        list.Add(new StateTransition<T>(target, condition));
    }

    public void Update()
    {
        if (CurrentState is null)
        {
            if (_states.Count == 0)
                return;
            CurrentState = _states[0];
            CurrentState.Start();
        }
        if (CurrentState.Update())
            return;
        var next = NextState(CurrentState);
        if (next is null || next == CurrentState)
            return;
        CurrentState.Finished();
        CurrentState = next;
        next.Start();
    }

    private State<T>? NextState(State<T> state)
    {
        if (!_transitions.TryGetValue(state, out var list))
            return null;
        foreach (var transition in list)
        {
            if (transition.Condition is null || transition.Condition())
                return transition.Target;
        }
        return null;
    }
}
