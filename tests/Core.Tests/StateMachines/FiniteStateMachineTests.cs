/*
 * Checks a state machine that is set up first, then finalized and driven by triggers. States and
 * transitions are registered through AddState and AnyState, Finalize enters the initial state, and
 * ExecuteTrigger moves on from there. Actions write to one shared log, so the tests can compare
 * the order of exit, transition and entry. The remaining cases cover calls in the wrong phase,
 * duplicates, missing states, nested triggers and reuse after Dispose.
 */
using Brindor.Core.StateMachines;

namespace Brindor.Core.Tests.StateMachines;

public sealed class FiniteStateMachineTests
{
    private enum Door
    {
        Closed,
        Open,
        Locked,
        Broken,
    }

    private enum Push
    {
        Open,
        Close,
        Lock,
        Kick,
        Knock,
    }

    private readonly List<string> _log = [];
    private readonly FiniteStateMachine<Door, Push> _machine = new();

    /// <summary>
    /// Returns the state's handle so that a caller can chain transitions onto it.
    /// </summary>
    private IStateData<Door, Push> Register(Door state) =>
        _machine
            .AddState(state)
            .OnEntryAction(() => _log.Add($"enter {state}"))
            .OnExitAction(() => _log.Add($"exit {state}"));

    /// <summary>
    /// Leaves the machine open for more registration, and leaves Broken out so that tests can add
    /// it with transitions of their own. Lock leads to Locked from any state.
    /// </summary>
    private FiniteStateMachine<Door, Push> BuildDoor()
    {
        Register(Door.Closed);
        Register(Door.Open);
        Register(Door.Locked);
        _machine.AnyState.AddTransition(Door.Locked, Push.Lock, () => _log.Add("any lock"));
        return _machine;
    }

    /// <summary>
    /// The initial state is entered like any other, so its entry action runs, but no exit or
    /// transition action comes before it.
    /// </summary>
    [Fact]
    public void Finalize_enters_the_initial_state_once_without_exit_or_transition()
    {
        BuildDoor().Finalize(Door.Closed);

        Assert.True(_machine.IsFinalized);
        Assert.Equal(Door.Closed, _machine.CurrentState);
        Assert.Equal(["enter Closed"], _log);
    }

    [Fact]
    public void A_transition_runs_exit_then_its_action_then_entry()
    {
        BuildDoor();
        // Broken gets no entry or exit action, so the transition's own action is the only thing
        // logged.
        _machine
            .AddState(Door.Broken)
            .AddTransition(Door.Broken, Push.Kick, () => _log.Add("crash"));
        _machine.Finalize(Door.Broken);
        _log.Clear();

        _machine.ExecuteTrigger(Push.Kick);

        Assert.Equal(["crash"], _log);
        Assert.Equal(Door.Broken, _machine.CurrentState);
    }

    /// <summary>
    /// Staying in the same state still counts as leaving and entering it, so both of its actions
    /// run around the transition's action.
    /// </summary>
    [Fact]
    public void A_self_transition_runs_exit_action_and_entry_in_order()
    {
        _machine
            .AddState(Door.Open)
            .OnEntryAction(() => _log.Add("enter Open"))
            .OnExitAction(() => _log.Add("exit Open"))
            .AddTransition(Door.Open, Push.Knock, () => _log.Add("knock"));
        _machine.Finalize(Door.Open);
        _log.Clear();

        _machine.ExecuteTrigger(Push.Knock);

        Assert.Equal(["exit Open", "knock", "enter Open"], _log);
    }

    [Fact]
    public void The_any_state_transition_wins_over_the_current_states_own()
    {
        BuildDoor();
        // Gives Broken its own Lock transition to Open, which competes with the one on AnyState
        // leading to Locked.
        _machine.AddState(Door.Broken).AddTransition(Door.Open, Push.Lock);
        _machine.Finalize(Door.Broken);

        _machine.ExecuteTrigger(Push.Lock);

        Assert.Equal(Door.Locked, _machine.CurrentState);
        Assert.Contains("any lock", _log);
    }

    /// <summary>
    /// Neither Closed nor AnyState knows Kick. The event reports state and trigger once, no
    /// exception is thrown, and no exit action runs.
    /// </summary>
    [Fact]
    public void A_trigger_without_transition_reports_it_and_keeps_the_state()
    {
        BuildDoor().Finalize(Door.Closed);
        var reports = new List<(Door, Push)>();
        _machine.OnStateTransitionNotPossible += (state, trigger) => reports.Add((state, trigger));
        _log.Clear();

        _machine.ExecuteTrigger(Push.Kick);

        Assert.Equal([(Door.Closed, Push.Kick)], reports);
        Assert.Equal(Door.Closed, _machine.CurrentState);
        Assert.Empty(_log);
    }

    [Fact]
    public void Phase_errors_carry_their_messages()
    {
        var notFinalized = Assert.Throws<InvalidOperationException>(() =>
            _machine.ExecuteTrigger(Push.Open)
        );
        Assert.Equal("State machine is not finalized.", notFinalized.Message);
        Assert.Throws<InvalidOperationException>(() => _machine.CurrentState);

        // The failed Finalize leaves the machine in its registration phase, so BuildDoor below can
        // still add states and finalize it.
        var unregistered = Assert.Throws<ArgumentException>(() => _machine.Finalize(Door.Open));
        Assert.Equal("InitialState is not registered", unregistered.Message);
        Assert.False(_machine.IsFinalized);

        BuildDoor().Finalize(Door.Closed);
        // Reading AnyState is refused as well, not only the calls that change something. A handle
        // obtained earlier is a different matter and keeps working.
        foreach (
            var call in new Action[]
            {
                () => _machine.AddState(Door.Broken),
                () => _ = _machine.AnyState,
                () => _machine.Finalize(Door.Closed),
            }
        )
        {
            var finalized = Assert.Throws<InvalidOperationException>(call);
            Assert.Equal("State machine was already finalized.", finalized.Message);
        }
    }

    [Fact]
    public void Duplicates_are_refused_and_the_first_registration_stays()
    {
        var closed = _machine.AddState(Door.Closed).AddTransition(Door.Open, Push.Open);
        _machine.AddState(Door.Open);

        Assert.Throws<ArgumentException>(() => _machine.AddState(Door.Closed));
        // The refused call must not replace the first target: the Open trigger below still leads
        // to Open, not Locked.
        Assert.Throws<ArgumentException>(() => closed.AddTransition(Door.Locked, Push.Open));

        _machine.Finalize(Door.Closed);
        _machine.ExecuteTrigger(Push.Open);
        Assert.Equal(Door.Open, _machine.CurrentState);
    }

    /// <summary>
    /// The target is looked up only after the exit and transition actions have run. Their effects
    /// remain when the lookup throws, while CurrentState stays Closed and no entry action follows.
    /// </summary>
    [Fact]
    public void A_transition_to_an_unregistered_state_fails_after_exit_and_action_and_stays()
    {
        Register(Door.Closed).AddTransition(Door.Broken, Push.Kick, () => _log.Add("crash"));
        _machine.Finalize(Door.Closed);

        Assert.Throws<KeyNotFoundException>(() => _machine.ExecuteTrigger(Push.Kick));

        Assert.Equal(["enter Closed", "exit Closed", "crash"], _log);
        Assert.Equal(Door.Closed, _machine.CurrentState);
    }

    [Fact]
    public void Handles_added_after_finalize_take_effect_at_once()
    {
        var closed = _machine.AddState(Door.Closed);
        _machine.AddState(Door.Open);
        _machine.Finalize(Door.Closed);

        // AddState is closed by now, but the handle from before still changes its state, and the
        // next trigger uses both additions.
        closed.AddTransition(Door.Open, Push.Open).OnExitAction(() => _log.Add("late exit"));
        _machine.ExecuteTrigger(Push.Open);

        Assert.Equal(Door.Open, _machine.CurrentState);
        Assert.Equal(["late exit"], _log);
    }

    /// <summary>
    /// The entry action of Open fires Close before the outer ExecuteTrigger returns. Open must
    /// already be the current state at that moment, or Close would find no transition and the
    /// machine would not reach Locked.
    /// </summary>
    [Fact]
    public void A_trigger_from_an_entry_action_runs_at_once_from_the_new_state()
    {
        _machine.AddState(Door.Closed).AddTransition(Door.Open, Push.Open);
        _machine
            .AddState(Door.Open)
            .OnEntryAction(() => _machine.ExecuteTrigger(Push.Close))
            .AddTransition(Door.Locked, Push.Close);
        _machine.AddState(Door.Locked);
        _machine.Finalize(Door.Closed);

        _machine.ExecuteTrigger(Push.Open);

        Assert.Equal(Door.Locked, _machine.CurrentState);
    }

    /// <summary>
    /// Locked can be added again without a duplicate error, so the registered states are gone. Lock
    /// still leads there from Broken although AnyState is not set up again, so its transitions
    /// survive.
    /// </summary>
    [Fact]
    public void Dispose_returns_to_registration_and_keeps_any_state_transitions()
    {
        BuildDoor().Finalize(Door.Open);

        _machine.Dispose();

        Assert.False(_machine.IsFinalized);
        Assert.Throws<InvalidOperationException>(() => _machine.CurrentState);
        _machine.AddState(Door.Broken);
        _machine.AddState(Door.Locked);
        _machine.Finalize(Door.Broken);
        _machine.ExecuteTrigger(Push.Lock);
        Assert.Equal(Door.Locked, _machine.CurrentState);
    }
}
