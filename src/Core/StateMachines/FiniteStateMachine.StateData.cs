/*
 * Keeps what the machine needs to know about one state: what runs on entering and leaving it, and
 * where each trigger leads. Registration fills it through chained calls, and ExecuteTrigger and
 * ChangeState read it later. The machine's any-state entry is also a StateData, of which
 * ExecuteTrigger reads only the transitions.
 */
namespace Brindor.Core.StateMachines;

public partial class FiniteStateMachine<TState, TTrigger>
{
    /// <summary>One registered state: its actions and at most one transition per trigger.</summary>
    public class StateData : IStateData<TState, TTrigger>, IAnyStateData<TState, TTrigger>
    {
        private readonly TState _state;
        private readonly Dictionary<TTrigger, TransitionData> _transitionList = [];

        public StateData(TState state) => _state = state;

        public virtual TState State => _state;

        public Action? EntryAction { get; private set; }

        public Action? ExitAction { get; private set; }

        public virtual IStateData<TState, TTrigger> OnEntryAction(Action? action)
        {
            EntryAction = action;
            return this;
        }

        public virtual IStateData<TState, TTrigger> OnExitAction(Action? action)
        {
            ExitAction = action;
            return this;
        }

        public virtual IStateData<TState, TTrigger> AddTransition(
            TState state,
            TTrigger trigger,
            Action? transitionAction = null
        )
        {
            // Add throws on a trigger that is already registered. The target is not looked up
            // until ChangeState, so it may be registered after this call.
            _transitionList.Add(trigger, new TransitionData(state, transitionAction));
            return this;
        }

        internal bool TryGetTransition(TTrigger trigger, out TransitionData transition) =>
            _transitionList.TryGetValue(trigger, out transition);
    }

    /// <summary>Where a trigger leads, and what runs on the way.</summary>
    public readonly record struct TransitionData(TState TargetState, Action? TransitionAction);
}
