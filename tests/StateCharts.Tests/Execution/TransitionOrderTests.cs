/*
 * Fixes the exact sequence of guards, aborts, exits, effects, entries and activity starts for the
 * different kinds of transition. Most tests share the chart made by Build, start it with its
 * innermost state A11 active, fire one event and compare the journal's lines. Lines such as "exit
 * A1" come from the state's own action and "exited A1" from the chart's notification, so their
 * relative order is checked too. Tests that need A12 first send the sibling event and clear the
 * journal. The last two tests build charts of their own to settle which of several matching
 * transitions wins.
 */
namespace Brindor.StateCharts.Tests.Execution;

/// <summary>
/// The order in which a step calls the game back, on a three-level chart: A holds A1 and A2, A1 holds A11 and
/// A12, B sits beside A. A11 runs a do-activity.
/// </summary>
public sealed class TransitionOrderTests
{
    /// <summary>
    /// In Build each of these events drives a single transition, so the event a test fires also
    /// selects the kind of transition it examines.
    /// </summary>
    private readonly IStateChartEvent _evSibling = StateChartFactory.CreateEvent();
    private readonly IStateChartEvent _evSelf = StateChartFactory.CreateEvent();
    private readonly IStateChartEvent _evLocal = StateChartFactory.CreateEvent();
    private readonly IStateChartEvent _evOutward = StateChartFactory.CreateEvent();
    private readonly IStateChartEvent _evLeaveA = StateChartFactory.CreateEvent();
    private readonly IStateChartEvent _evInternal = StateChartFactory.CreateEvent();
    private readonly Journal _journal = new();

    private void Build(IStateChartEditor chart)
    {
        var j = _journal;
        var a = j.State(chart, "A");
        var b = j.State(chart, "B");
        chart.Initial("Initial").Transition().Target(a);

        var inA = a.Nest();
        // These callbacks show up in one test alone, where A leaves by its own transition. Local
        // and outward transitions leave nested states without calling them.
        inA.OnAbort(() => j.Add("abort nested A"));
        var a1 = j.State(inA, "A1");
        var a2 = j.State(inA, "A2");
        inA.Initial().Transition().Target(a1);

        var inA1 = a1.Nest();
        inA1.OnAbort(() => j.Add("abort nested A1"));
        var a11 = j.State(inA1, "A11");
        var a12 = j.State(inA1, "A12");
        // The guard on a nested initial transition records when the inner chart picks its first
        // state, which is after A1 has been entered.
        inA1.Initial().Transition().Condition(j.Guard("initial")).Target(a11);
        a11.Do(j.Do("A11"));

        a11.Event(_evSibling).Condition(j.Guard("sibling")).Effect(j.Effect("sibling")).Target(a12);
        // Source and target are the same state, so it is left and entered again, unlike the
        // transition on _evInternal, which has no target.
        a12.Event(_evSelf).Effect(j.Effect("self")).Target(a12);
        a12.Event(_evOutward).Effect(j.Effect("outward")).Target(b);
        a12.Event(_evInternal).Effect(j.Effect("internal"));
        // The target lies inside the source, so A itself stays active and just its substates
        // change.
        a.Event(_evLocal).Effect(j.Effect("local")).Target(a2);
        a.Event(_evLeaveA).Condition(j.Guard("leave A")).Effect(j.Effect("leave A")).Target(b);
    }

    [Fact]
    public void Start_enters_outer_states_first_and_starts_the_innermost_activity_last()
    {
        var chart = Charts.Build(Build);
        // Watching has to begin before Start here, because the start is what is being recorded.
        // Charts.Started, used by the other tests, hands over a journal without those lines.
        _journal.Watch(chart);

        chart.Start();

        Assert.Equal(
            [
                "entry A",
                "entered A",
                "entry A1",
                "entered A1",
                "guard initial",
                "entry A11",
                "entered A11",
                "do A11",
            ],
            _journal.Take()
        );
    }

    [Fact]
    public void Sibling_transition_aborts_the_activity_then_exits_runs_the_effect_and_enters()
    {
        var chart = Charts.Started(_journal, Build);

        chart.Trigger(_evSibling);

        // The guard is asked before anything is touched. The running activity is then aborted
        // ahead of its state's exit, and the effect runs between leaving A11 and entering A12.
        Assert.Equal(
            [
                "guard sibling",
                "abort A11",
                "exit A11",
                "exited A11",
                "effect sibling",
                "entry A12",
                "entered A12",
            ],
            _journal.Take()
        );
    }

    [Fact]
    public void Self_transition_exits_and_enters_the_same_state()
    {
        var chart = Charts.Started(_journal, Build);
        // Moves to A12, which has no activity, and the Clear below drops the lines of that
        // preparation.
        chart.Trigger(_evSibling);
        _journal.Clear();

        chart.Trigger(_evSelf);

        Assert.Equal(
            ["exit A12", "exited A12", "effect self", "entry A12", "entered A12"],
            _journal.Take()
        );
    }

    [Fact]
    public void Local_transition_keeps_the_source_and_exits_its_substates_innermost_first()
    {
        var chart = Charts.Started(_journal, Build);
        chart.Trigger(_evSibling);
        _journal.Clear();

        chart.Trigger(_evLocal);

        // A substate's notification comes before its own exit actions; no abort callback runs.
        Assert.Equal(
            [
                "exited A12",
                "exit A12",
                "exited A1",
                "exit A1",
                "effect local",
                "entry A2",
                "entered A2",
            ],
            _journal.Take()
        );
        Assert.Equal(["A", "A2"], chart.Active());
    }

    [Fact]
    public void Outward_transition_exits_from_the_source_to_the_outermost_state_left()
    {
        var chart = Charts.Started(_journal, Build);
        chart.Trigger(_evSibling);
        _journal.Clear();

        chart.Trigger(_evOutward);

        // Three levels are left, A12, A1 and then A, before the effect runs. Here each exit action
        // precedes its notification, the reverse of the local transition's order.
        Assert.Equal(
            [
                "exit A12",
                "exited A12",
                "exit A1",
                "exited A1",
                "exit A",
                "exited A",
                "effect outward",
                "entry B",
                "entered B",
            ],
            _journal.Take()
        );
        Assert.Equal(["B"], chart.Active());
    }

    [Fact]
    public void A_composite_leaving_by_its_own_transition_aborts_its_nested_charts_before_any_exit()
    {
        var chart = Charts.Started(_journal, Build);

        // Fired while A11 and its activity are still running, so this covers aborting nested
        // charts and an activity in one step.
        chart.Trigger(_evLeaveA);

        // Aborts run from the innermost chart outwards, followed by A11's activity. The substates
        // A11 and A1 are notified before their exit actions, while A, the source of the
        // transition, runs its exit action first.
        Assert.Equal(
            [
                "guard leave A",
                "abort nested A1",
                "abort nested A",
                "abort A11",
                "exited A11",
                "exit A11",
                "exited A1",
                "exit A1",
                "exit A",
                "exited A",
                "effect leave A",
                "entry B",
                "entered B",
            ],
            _journal.Take()
        );
    }

    [Fact]
    public void Transition_without_target_runs_its_effect_and_leaves_the_state_as_it_was()
    {
        var chart = Charts.Started(_journal, Build);
        chart.Trigger(_evSibling);
        _journal.Clear();

        chart.Trigger(_evInternal);

        // No exit or entry line appears, so A12 was not left and entered again. The active states
        // alone could not tell the two apart.
        Assert.Equal(["effect internal"], _journal.Take());
        Assert.Equal(["A", "A1", "A12"], chart.Active());
    }

    [Fact]
    public void The_outer_state_wins_an_event_that_an_inner_state_also_accepts()
    {
        var shared = StateChartFactory.CreateEvent();
        var j = _journal;
        var chart = Charts.Started(
            j,
            editor =>
            {
                var outer = j.State(editor, "Outer");
                var away = j.State(editor, "Away");
                editor.Initial().Transition().Target(outer);
                var inner = outer.Nest();
                var first = j.State(inner, "First");
                var second = j.State(inner, "Second");
                inner.Initial().Transition().Target(first);
                // Both transitions accept the same event without a guard, so nothing but nesting
                // depth decides between them.
                first.Event(shared).Effect(j.Effect("inner")).Target(second);
                outer.Event(shared).Effect(j.Effect("outer")).Target(away);
            }
        );

        chart.Trigger(shared);

        Assert.Contains("effect outer", j.Lines);
        Assert.DoesNotContain("effect inner", j.Lines);
        Assert.Equal(["Away"], chart.Active());
    }

    [Fact]
    public void Guards_run_in_order_and_a_failing_one_hands_the_event_to_the_next_transition()
    {
        var ev = StateChartFactory.CreateEvent();
        var j = _journal;
        var chart = Charts.Started(
            j,
            editor =>
            {
                var idle = editor.State("Idle");
                var left = editor.State("Left");
                var right = editor.State("Right");
                editor.Initial().Transition().Target(idle);
                // Three transitions compete for one event in the order they are declared. "second"
                // returns false, so "never" is not asked and the event passes to the next
                // transition, where "third" succeeds. The last one is then not considered, so "not
                // tried" leaves no line.
                idle.Event(ev)
                    .Condition(j.Guard("first"))
                    .Condition(j.Guard("second", false))
                    .Condition(j.Guard("never"))
                    .Target(left);
                idle.Event(ev).Condition(j.Guard("third")).Target(right);
                idle.Event(ev).Condition(j.Guard("not tried")).Target(left);
            }
        );

        chart.Trigger(ev);

        Assert.Equal(
            ["guard first", "guard second", "guard third", "exited Idle", "entered Right"],
            j.Take()
        );
        Assert.Equal(["Right"], chart.Active());
    }
}
