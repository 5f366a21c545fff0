namespace Brindor.Core.StateMachines;

/// <summary>The registration handle of one state; every call answers the same handle so that calls chain.</summary>
public interface IStateData<TState, TTrigger>
    where TState : notnull
    where TTrigger : notnull
{
    TState State { get; }

    IStateData<TState, TTrigger> OnEntryAction(Action? action);

    IStateData<TState, TTrigger> OnExitAction(Action? action);

    IStateData<TState, TTrigger> AddTransition(
        TState state,
        TTrigger trigger,
        Action? transitionAction = null
    );
}
