/*
 * Checks the order in which the generic state machine starts, updates, finishes and changes
 * states, and what it does with faulty registrations. The Noting states write each call into the
 * list given to the machine as Data, so the log shows the exact sequence. A state's Update returns
 * true to stay; only after false are its transitions looked at, in the order they were added.
 */
using Brindor.Game.Characters.Movement;

namespace Brindor.Game.Tests.Characters.Movement;

public sealed class StateMachineTests
{
    private readonly List<string> _log = [];

    [Fact]
    public void The_first_state_starts_and_updates_in_the_first_step_and_a_transition_finishes_before_it_starts()
    {
        var machine = new StateMachine<List<string>> { Data = _log };
        var a = new Noting("a", stays: false);
        var b = new Noting("b", stays: true);
        machine.AddState(a);
        machine.AddState(b);
        machine.AddTransition(a, b, null);

        machine.Update();
        // One Update call does all of this: a starts and updates, returns false, and its
        // transition without a condition holds, so a finishes before b starts. The first update of
        // b is left to the next call.
        Assert.Equal(["start a", "update a", "finished a", "start b"], _log);
        machine.Update();
        Assert.Equal("update b", _log[^1]);
        Assert.Same(b, machine.CurrentState);
    }

    [Fact]
    public void A_staying_state_ignores_its_transitions_and_the_first_added_that_holds_wins()
    {
        var machine = new StateMachine<List<string>> { Data = _log };
        var start = new Noting("start", stays: true);
        var first = new Noting("first", stays: true);
        var second = new Noting("second", stays: true);
        machine.AddState(start);
        machine.AddState(first);
        machine.AddState(second);
        machine.AddTransition(start, first, () => true);
        machine.AddTransition(start, second, () => true);

        // Both conditions hold already, but the state returns true and so the machine does not
        // move.
        machine.Update();
        Assert.Same(start, machine.CurrentState);
        // Now the transitions count. Both hold, and first wins because its transition was added
        // before the other.
        start.Stays = false;
        machine.Update();
        Assert.Same(first, machine.CurrentState);
    }

    [Fact]
    public void Registration_faults_are_refused_and_the_machine_keeps_working()
    {
        var machine = new StateMachine<List<string>> { Data = _log };
        var a = new Noting("a", stays: false);
        var b = new Noting("b", stays: true);
        var stranger = new Noting("stranger", stays: true);
        machine.AddState(a);
        // The second registration of the same state is ignored without an exception, which is why
        // two states are counted below.
        machine.AddState(a);
        machine.AddState(b);
        machine.AddTransition(a, b, () => false);
        // A second transition between the same two states is refused. Had it been taken, its true
        // condition would have moved the machine to b.
        machine.AddTransition(a, b, () => true);
        // The stranger was never added, so a transition from it or to it is refused; the one from
        // a has no condition and would otherwise fire at once.
        machine.AddTransition(stranger, b, null);
        machine.AddTransition(a, stranger, null);

        Assert.Equal(2, machine.States.Count);
        machine.Update();
        machine.Update();
        // After two updates a is still current although it does not ask to stay: its one accepted
        // transition never holds.
        Assert.Same(a, machine.CurrentState);
    }

    private sealed class Noting(string name, bool stays) : State<List<string>>
    {
        public bool Stays { get; set; } = stays;

        public override void Start() => Data.Add($"start {name}");

        public override bool Update()
        {
            Data.Add($"update {name}");
            return Stays;
        }

        public override void Finished() => Data.Add($"finished {name}");
    }
}
