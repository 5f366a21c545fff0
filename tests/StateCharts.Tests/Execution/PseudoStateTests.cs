/*
 * Small charts are run through forks, joins, choices, histories, final and terminate vertices, and
 * the order of journal lines or the list of active states is compared. Most tests get a running
 * chart with an empty journal from Charts.Started, trigger events and read the outcome straight
 * after, since a trigger has done its whole step when it returns. The line order is the contract:
 * activities abort before their state exits, exits run before transition effects, and effects run
 * before entries. Reordering the edits can change the expected lines.
 */
using Brindor.StateCharts.Data;

namespace Brindor.StateCharts.Tests.Execution;

/// <summary>Forks, joins, choices, history, final and terminate vertices at run time.</summary>
public sealed class PseudoStateTests
{
    private readonly Journal _journal = new();

    [Fact]
    public void Boot_forks_into_two_activities_joins_them_passes_a_choice_and_finishes_once()
    {
        var j = _journal;
        IStateChartDoActivity? assetsLoad = null;
        IStateChartStateEditor crashReports = null!;
        var online = true;
        var chart = Charts.Build(editor =>
        {
            var fork = editor.Fork("Fork");
            crashReports = j.State(editor, "CrashReports");
            var assets = j.State(editor, "Assets");
            var join = editor.Join("Join");
            var choice = editor.Choice("Choice");
            var offline = j.State(editor, "Offline");
            var end = editor.Final("End");
            editor.Initial().Transition().Target(fork);
            fork.Transition().Target(crashReports);
            fork.Transition().Target(assets);
            // This activity completes inside its own callback, while the one for Assets only hands
            // out its handle. The join is therefore reached once during Start and once later.
            crashReports.Do(j.Do("CrashReports", activity => activity.Complete()));
            assets.Do(j.Do("Assets", activity => assetsLoad = activity));
            crashReports.Transition().Target(join);
            assets.Transition().Target(join);
            join.Transition().Target(choice);
            // Both guards would pass, and the order of the branches makes this one win, so Offline
            // never appears in the journal.
            choice.Transition().Condition(() => online).Effect(j.Effect("online")).Target(end);
            choice.Transition().Condition(() => true).Target(offline);
        });
        // Watching has to begin before Start, or the entry lines would be missed.
        j.Watch(chart);

        chart.Start();

        // Both states are entered before either activity begins, so an activity that completes at
        // once cannot overtake the entry of its sibling.
        Assert.Equal(
            [
                "entry CrashReports",
                "entered CrashReports",
                "entry Assets",
                "entered Assets",
                "do CrashReports",
                "do Assets",
            ],
            j.Take()
        );
        // CrashReports has taken its transition into the join but stays active in this waiting
        // state, which is why no exit line has been logged so far.
        Assert.Equal(InnerStates.SyncExiting, chart.InnerState(crashReports));

        // Frames later the second activity ends.
        Assert.True(assetsLoad!.Complete());

        // Both exits are held back until the join is complete, then run in the order the states
        // were entered. The effect of the choice branch follows them.
        Assert.Equal(
            [
                "exit CrashReports",
                "exited CrashReports",
                "exit Assets",
                "exited Assets",
                "effect online",
                "finished",
            ],
            j.Take()
        );
        Assert.False(chart.StateChartData!.Started);
        Assert.True(chart.StateChartData.Finished);
    }

    [Fact]
    public void A_join_waits_for_every_incoming_state_and_the_first_still_reacts_meanwhile()
    {
        var evA = StateChartFactory.CreateEvent();
        var evB = StateChartFactory.CreateEvent();
        var evPing = StateChartFactory.CreateEvent();
        var j = _journal;
        IStateChartStateEditor a = null!;
        var chart = Charts.Started(
            j,
            editor =>
            {
                var fork = editor.Fork();
                a = j.State(editor, "A");
                var b = j.State(editor, "B");
                var join = editor.Join();
                var after = j.State(editor, "After");
                editor.Initial().Transition().Target(fork);
                fork.Transition().Target(a);
                fork.Transition().Target(b);
                // A and B reach the join on different events, so the test can stop between the two
                // arrivals.
                a.Event(evA).Target(join);
                // With an effect and no target, the event is handled without leaving A.
                a.Event(evPing).Effect(j.Effect("ping"));
                b.Event(evB).Target(join);
                join.Transition().Target(after);
            }
        );

        // A has arrived but B has not: nothing may run yet, and A is marked as waiting.
        chart.Trigger(evA);
        Assert.Empty(j.Lines);
        Assert.Equal(InnerStates.SyncExiting, chart.InnerState(a));

        // A waiting state still accepts its other events.
        chart.Trigger(evPing);
        Assert.Equal(["effect ping"], j.Take());

        // The last arrival releases the join, and only now does A run its exit, ahead of B.
        chart.Trigger(evB);
        Assert.Equal(
            ["exit A", "exited A", "exit B", "exited B", "entry After", "entered After"],
            j.Take()
        );
    }

    [Fact]
    public void A_join_whose_incoming_states_all_left_elsewhere_is_abandoned()
    {
        var evA = StateChartFactory.CreateEvent();
        var evAway = StateChartFactory.CreateEvent();
        var chart = Charts.Started(
            _journal,
            editor =>
            {
                var fork = editor.Fork();
                var a = editor.State("A");
                var b = editor.State("B");
                var join = editor.Join("Join");
                var away = editor.State("Away");
                editor.Initial().Transition().Target(fork);
                fork.Transition().Target(a);
                fork.Transition().Target(b);
                a.Event(evA).Target(join);
                b.Event(evA).Target(join);
                a.Event(evAway).Target(away);
                b.Event(evAway).Target(away);
                join.Transition().Target(editor.Final());
            }
        );

        // Both sources leave by their other transition, so nothing can reach the join any more and
        // it must not linger among the active vertices. Away is the target of both moves but is
        // listed once.
        chart.Trigger(evAway);

        Assert.Equal(["Away"], chart.Active());
    }

    [Fact]
    public void A_choice_takes_its_first_passing_branch_and_sees_the_entry_actions_of_its_step()
    {
        var go = StateChartFactory.CreateEvent();
        var level = 0;
        var chart = Charts.Started(
            _journal,
            editor =>
            {
                var idle = editor.State("Idle");
                var raise = editor.State("Raise");
                var choice = editor.Choice();
                var high = editor.State("High");
                var alsoHigh = editor.State("AlsoHigh");
                var low = editor.State("Low");
                editor.Initial().Transition().Target(idle);
                idle.Event(go).Target(raise);
                // The choice depends on this action. Were the guards read before Raise is entered,
                // level would still be 0 and Low would be taken.
                raise.Entry(() => level = 5);
                raise.Transition().Target(choice);
                choice.Transition().Condition(() => level > 3).Target(high);
                // This guard passes as well, since 5 > 3; only its later position keeps it from
                // being chosen.
                choice.Transition().Condition(() => level > 3).Target(alsoHigh);
                choice.Transition().Condition(() => true).Target(low);
            }
        );

        // One trigger carries the chart from Idle through Raise, which completes without an event,
        // and on through the choice.
        chart.Trigger(go);

        Assert.Equal(["High"], chart.Active());
    }

    [Fact]
    public void A_choice_without_a_passing_branch_throws_and_the_next_call_terminates_the_chart_with_a_message()
    {
        var go = StateChartFactory.CreateEvent();
        var other = StateChartFactory.CreateEvent();
        var chart = Charts.Started(
            _journal,
            editor =>
            {
                var idle = editor.State("Idle");
                var choice = editor.Choice("Choice");
                editor.Initial().Transition().Target(idle);
                idle.Event(go).Target(choice);
                // The only branch can never pass, so the choice has no way out.
                choice.Transition().Condition(() => false).Target(idle);
            }
        );

        // The exception reaches the caller of Trigger, and its message names the choice vertex.
        var error = Assert.Throws<StateChartException>(() => chart.Trigger(go));
        Assert.Equal(
            "No conditions were met and 'Choice' could not transition to any of the options",
            error.Message
        );
        // Idle has already been left, so the chart rests on the choice itself, a vertex that
        // normally is only passed through.
        Assert.Equal(["Choice"], chart.Active());
        _journal.Clear();

        // No transition uses this event. The call ends the run because of the stuck choice, and it
        // reports that by a "terminated" line instead of a second exception.
        chart.Trigger(other);

        Assert.Equal(["terminated"], _journal.Take());
        Assert.False(chart.StateChartData!.Started);
    }

    [Fact]
    public void A_final_state_makes_its_parent_done_so_that_the_parent_completes()
    {
        var finishInner = StateChartFactory.CreateEvent();
        var j = _journal;
        var chart = Charts.Started(
            j,
            editor =>
            {
                var parent = j.State(editor, "Parent");
                var next = j.State(editor, "Next");
                editor.Initial().Transition().Target(parent);
                var inner = parent.Nest();
                var work = j.State(inner, "Work");
                inner.Initial().Transition().Target(work);
                // Reaching the nested final vertex ends the inner chart but not the whole one; it
                // marks the parent as done.
                work.Event(finishInner).Target(inner.Final());
                // Without an event, this transition waits for the parent to be done, so the one
                // trigger on Work also moves Parent to Next.
                parent.Transition().Effect(j.Effect("parent done")).Target(next);
            }
        );

        chart.Trigger(finishInner);

        // The inner state exits before its parent. The effect sits between the last exit and the
        // first entry.
        Assert.Equal(
            [
                "exit Work",
                "exited Work",
                "exit Parent",
                "exited Parent",
                "effect parent done",
                "entry Next",
                "entered Next",
            ],
            j.Take()
        );
    }

    [Fact]
    public void A_composite_without_a_final_state_never_takes_its_eventless_transition()
    {
        var chart = Charts.Started(
            _journal,
            editor =>
            {
                var parent = editor.State("Parent");
                editor.Initial().Transition().Target(parent);
                var inner = parent.Nest();
                inner.Initial().Transition().Target(inner.State("Work"));
                // This transition needs the parent to be done, and the nested chart has no final
                // vertex that could make it so. The parent therefore stays active together with
                // Work.
                parent.Transition().Target(editor.State("Next"));
            }
        );

        Assert.Equal(["Parent", "Work"], chart.Active());
    }

    [Fact]
    public void Shallow_history_returns_to_the_last_substate_and_forgets_it_once_the_nested_chart_ended()
    {
        var next = StateChartFactory.CreateEvent();
        var leave = StateChartFactory.CreateEvent();
        var back = StateChartFactory.CreateEvent();
        var finish = StateChartFactory.CreateEvent();
        var chart = Charts.Started(
            _journal,
            editor =>
            {
                var parent = editor.State("Parent");
                var outside = editor.State("Outside");
                editor.Initial().Transition().Target(parent);
                var inner = parent.Nest();
                var first = inner.State("First");
                var second = inner.State("Second");
                var history = inner.ShallowHistory();
                // The nested chart normally starts in First, so a return to Second can only come
                // from the history record.
                inner.Initial().Transition().Target(first);
                first.Event(next).Target(second);
                second.Event(finish).Target(inner.Final());
                parent.Event(leave).Target(outside);
                // Targeting a history vertex inside Parent enters Parent too, although it is not
                // named here.
                outside.Event(back).Target(history);
            }
        );

        // Second is active when Parent is left and is therefore recorded; coming back through the
        // history restores it.
        chart.Trigger(next);
        chart.Trigger(leave);
        chart.Trigger(back);
        Assert.Equal(["Parent", "Second"], chart.Active());

        // The nested chart now reaches its final vertex before Parent is left, which drops the
        // record. The history has no default target of its own, so the return falls back to the
        // nested initial vertex and First.
        chart.Trigger(finish);
        chart.Trigger(leave);
        chart.Trigger(back);
        Assert.Equal(["Parent", "First"], chart.Active());
    }

    [Fact]
    public void Shallow_history_without_a_record_goes_to_its_default_target()
    {
        var back = StateChartFactory.CreateEvent();
        var chart = Charts.Started(
            _journal,
            editor =>
            {
                var outside = editor.State("Outside");
                var parent = editor.State("Parent");
                editor.Initial().Transition().Target(outside);
                var inner = parent.Nest();
                var first = inner.State("First");
                var preferred = inner.State("Preferred");
                inner.Initial().Transition().Target(first);
                var history = inner.ShallowHistory();
                // Parent has not been active yet, so nothing is recorded. The default target then
                // takes precedence over the nested initial vertex, which would lead to First.
                history.Transition().Target(preferred);
                outside.Event(back).Target(history);
            }
        );

        chart.Trigger(back);

        Assert.Equal(["Parent", "Preferred"], chart.Active());
    }

    [Fact]
    public void Terminate_runs_no_exit_but_the_rest_of_its_step_then_aborts_activities_and_notifies()
    {
        var end = StateChartFactory.CreateEvent();
        var j = _journal;
        var chart = Charts.Started(
            j,
            editor =>
            {
                var fork = editor.Fork();
                var busy = j.State(editor, "Busy");
                var idle = j.State(editor, "Idle");
                editor.Initial().Transition().Target(fork);
                fork.Transition().Target(busy);
                fork.Transition().Target(idle);
                busy.Do(j.Do("Busy"));
                idle.Event(end).Effect(j.Effect("end")).Target(editor.Terminate());
            }
        );

        chart.Trigger(end);

        // The effect on the way to the terminate vertex still runs, but neither Idle nor Busy logs
        // an exit. The abort of the open activity comes before the notice.
        Assert.Equal(["effect end", "abort Busy", "terminated"], j.Take());
        Assert.True(chart.StateChartData!.Terminated);
        Assert.Empty(chart.Active());
    }

    [Fact]
    public void A_step_that_terminates_and_finishes_raises_terminate_before_finish()
    {
        var end = StateChartFactory.CreateEvent();
        var chart = Charts.Started(
            _journal,
            editor =>
            {
                var fork = editor.Fork();
                var a = editor.State("A");
                var b = editor.State("B");
                editor.Initial().Transition().Target(fork);
                fork.Transition().Target(a);
                fork.Transition().Target(b);
                // One event sends A to terminate and B to final in the same step, so both notices
                // are due and their order becomes visible.
                a.Event(end).Target(editor.Terminate());
                b.Event(end).Target(editor.Final());
            }
        );

        chart.Trigger(end);

        Assert.Equal(["terminated", "finished"], _journal.Take());
    }

    [Fact]
    public void An_initial_vertex_whose_guard_fails_terminates_the_chart_during_start()
    {
        var chart = Charts.Build(editor =>
            editor.Initial().Transition().Condition(() => false).Target(editor.State())
        );
        _journal.Watch(chart);

        // Start does not throw here, unlike a choice with no passing branch: a blocked initial
        // vertex terminates the run within the same call.
        chart.Start();

        Assert.Equal(["terminated"], _journal.Take());
    }

    [Fact]
    public void A_chart_with_a_deep_history_cannot_start()
    {
        var chart = Charts.Build(editor =>
        {
            var state = editor.State();
            editor.Initial().Transition().Target(state);
            // No transition leads to the deep history; its presence in the chart is enough. Build
            // accepts it, and the refusal comes with Start.
            state.Nest().DeepHistory();
        });

        Assert.Throws<NotImplementedException>(chart.Start);
    }

    [Fact]
    public void A_fork_enters_all_its_targets_in_the_step_that_reaches_it_and_exits_the_source()
    {
        var go = StateChartFactory.CreateEvent();
        var j = _journal;
        var chart = Charts.Started(
            j,
            editor =>
            {
                var source = j.State(editor, "Source");
                var fork = editor.Fork();
                editor.Initial().Transition().Target(source);
                source.Do(j.Do("Source"));
                source.Event(go).Target(fork);
                // This guard throws if it is ever evaluated, so the test passing shows that guards
                // on transitions leaving a fork are not read.
                fork.Transition()
                    .Condition(() => throw new InvalidOperationException("never read"))
                    .Target(j.State(editor, "Left"));
                fork.Transition().Target(j.State(editor, "Right"));
            }
        );

        chart.Trigger(go);

        // Source is fully left, its running activity first, before either target is entered, and
        // Left completes its entry before Right begins.
        Assert.Equal(
            [
                "abort Source",
                "exit Source",
                "exited Source",
                "entry Left",
                "entered Left",
                "entry Right",
                "entered Right",
            ],
            j.Take()
        );
    }

    [Fact]
    public void Two_active_states_that_accept_the_same_event_both_move_in_one_step()
    {
        var go = StateChartFactory.CreateEvent();
        var chart = Charts.Started(
            _journal,
            editor =>
            {
                var fork = editor.Fork();
                var a = editor.State("A");
                var b = editor.State("B");
                editor.Initial().Transition().Target(fork);
                fork.Transition().Target(a);
                fork.Transition().Target(b);
                // Each region has its own transition for the same event. A2 and B2 both being
                // active shows that the first match does not consume the event.
                a.Event(go).Target(editor.State("A2"));
                b.Event(go).Target(editor.State("B2"));
            }
        );

        chart.Trigger(go);

        Assert.Equal(["A2", "B2"], chart.Active());
    }
}
