namespace Brindor.Core.StateMachines;

/// <summary>A small flat state machine: states and triggers are registered, then <see cref="Finalize"/> starts it.</summary>
public partial class FiniteStateMachine<TState, TTrigger> : IDisposable
    where TState : notnull
    where TTrigger : notnull
{
    private const string AlreadyFinalized = "State machine was already finalized.";
    private const string NotFinalized = "State machine is not finalized.";

    private readonly Dictionary<TState, StateData> _states = [];

    // Never stored in _states; its transitions apply from every state and win over the current state's.
    private readonly StateData _anyState = new(default!);
    private StateData? _currentState;
    private bool _finalized;

    /// <summary>Raised with the current state and the trigger when a trigger has no transition.</summary>
    public event Action<TState, TTrigger> OnStateTransitionNotPossible = delegate { };

    public bool IsFinalized => _finalized;

    public IAnyStateData<TState, TTrigger> AnyState
    {
        get
        {
            ThrowIfFinalized();
            return _anyState;
        }
    }

    public TState CurrentState
    {
        get
        {
            ThrowIfNotFinalized();
            return _currentState!.State;
        }
    }

    public IStateData<TState, TTrigger> AddState(TState state)
    {
        ThrowIfFinalized();
        var data = new StateData(state);
        _states.Add(state, data);
        return data;
    }

    /// <summary>Ends registration and enters <paramref name="initialState"/>.</summary>
    public void Finalize(TState initialState)
    {
        ThrowIfFinalized();
        if (!_states.ContainsKey(initialState))
            throw new ArgumentException("InitialState is not registered");
        _finalized = true;
        ChangeState(new TransitionData(initialState, null));
    }

    public void ExecuteTrigger(TTrigger trigger)
    {
        ThrowIfNotFinalized();
        if (
            _anyState.TryGetTransition(trigger, out var transition)
            || _currentState!.TryGetTransition(trigger, out transition)
        )
        {
            ChangeState(transition);
            return;
        }
        OnStateTransitionNotPossible(_currentState!.State, trigger);
    }

    /// <summary>Back to registration; the any-state transitions and the event's handlers stay.</summary>
    public void Dispose()
    {
        _states.Clear();
        _currentState = null;
        _finalized = false;
        GC.SuppressFinalize(this);
    }

    private void ChangeState(TransitionData transition)
    {
        _currentState?.ExitAction?.Invoke();
        transition.TransitionAction?.Invoke();
        _currentState = _states[transition.TargetState];
        _currentState.EntryAction?.Invoke();
    }

    private void ThrowIfFinalized()
    {
        if (_finalized)
            throw new InvalidOperationException(AlreadyFinalized);
    }

    private void ThrowIfNotFinalized()
    {
        if (!_finalized)
            throw new InvalidOperationException(NotFinalized);
    }
}
