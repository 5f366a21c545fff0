namespace Brindor.Core.StateMachines;

/// <summary>The registration handle of the transitions that apply from every state.</summary>
public interface IAnyStateData<TState, TTrigger>
    where TState : notnull
    where TTrigger : notnull
{
    IStateData<TState, TTrigger> AddTransition(
        TState state,
        TTrigger trigger,
        Action? transitionAction = null
    );
}
