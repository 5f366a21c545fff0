/*
 * Pins down what happens when an action, guard, activity or listener calls back into the chart
 * that is executing it. A nested trigger is refused with an exception, a completion is recorded
 * and handled after the running step, and a stop takes effect immediately. The tests build a small
 * chart through Charts, capture the chart or an activity in a local that the callbacks close over,
 * then drive it with a trigger. Results are read from the journal's ordered lines, the active
 * states or the captured exception.
 */
using Brindor.StateCharts.Data;

namespace Brindor.StateCharts.Tests.Execution;

/// <summary>Calls of a chart made from game code that the same chart is running.</summary>
public sealed class ReentrancyTests
{
    /// <summary>
    /// xUnit constructs the class anew for every test case, so neither journal lines nor events
    /// carry over between cases.
    /// </summary>
    private readonly Journal _journal = new();
    private readonly IStateChartEvent _evGo = StateChartFactory.CreateEvent();
    private readonly IStateChartEvent _evInner = StateChartFactory.CreateEvent();

    [Fact]
    public void A_trigger_from_an_action_of_a_running_trigger_fails_and_the_step_still_completes()
    {
        // Declared before it is built because the entry action captures it. That action belongs to
        // Busy, which starting the chart does not enter, so the variable is assigned by the time
        // the action runs.
        StateChart chart = null!;
        StateChartException? refused = null;
        chart = Charts.Started(
            _journal,
            editor =>
            {
                var idle = editor.State("Idle");
                var busy = _journal.State(editor, "Busy");
                editor.Initial().Transition().Target(idle);
                idle.Event(_evGo).Target(busy);
                // Assert.Throws catches the refusal inside the action, so no exception reaches the
                // running step. The step can therefore finish entering Busy, which the journal
                // confirms below.
                busy.Entry(() =>
                    refused = Assert.Throws<StateChartException>(() => chart.Trigger(_evInner))
                );
                busy.Event(_evInner).Target(idle);
            }
        );

        chart.Trigger(_evGo);

        Assert.Equal(
            $"Incorrect StateChart flow: Trigger '{_evGo}', automatically called Trigger '{_evInner}' in the same StackTrace.",
            refused!.Message
        );
        Assert.Equal(["exited Idle", "entry Busy", "entered Busy"], _journal.Take());
        // The same event that was refused inside the step is accepted once the step is over, so
        // the refusal neither consumed it nor left the chart blocked.
        chart.Trigger(_evInner);
        Assert.Equal(["Idle"], chart.Active());
    }

    [Theory]
    [InlineData("start")]
    [InlineData("completion")]
    [InlineData("finish listener")]
    [InlineData("stop listener")]
    public void A_trigger_from_inside_any_other_call_of_the_chart_fails_the_same_way(string call)
    {
        StateChart chart = null!;
        IStateChartDoActivity? activity = null;
        var refusals = new List<string>();
        // Wired into four places but acting in the one the theory case names, so every case yields
        // a single refusal message.
        void TriggerInside(string moment)
        {
            if (moment != call)
                return;
            var error = Assert.Throws<StateChartException>(() => chart.Trigger(_evInner));
            refusals.Add(error.Message);
        }
        chart = Charts.Build(editor =>
        {
            var first = editor.State("First");
            var second = editor.State("Second");
            editor.Initial().Transition().Target(first);
            first.Entry(() => TriggerInside("start"));
            // The activity is kept so the test can complete it from outside. Its completion fires
            // the transition below, which has no event, and so runs Second's entry inside the
            // Complete call.
            first.Do(a => activity = a);
            first.Transition().Target(second);
            second.Entry(() => TriggerInside("completion"));
            second.Event(_evGo).Target(editor.Final());
            second.Event(_evInner).Target(first);
        });
        chart.FinishEvent += (_, _) => TriggerInside("finish listener");
        chart.StopEvent += (_, _) => TriggerInside("stop listener");

        chart.Start();
        activity!.Complete();
        // Reaching the final state raises the finish event within Trigger, whereas the stop case
        // needs an explicit Stop. In the start and completion cases the refusal is already
        // recorded, and this trigger adds none.
        if (call == "stop listener")
            chart.Stop();
        else
            chart.Trigger(_evGo);

        // The message names the call that was running, not the place of the callback. A finish
        // listener runs inside the trigger that finished the chart, so that case expects the text
        // of _evGo.
        var running = call switch
        {
            "start" => "Start",
            "completion" => StateChartCompletionTrigger.CompletionTrigger.ToString(),
            "finish listener" => _evGo.ToString(),
            _ => "Stop",
        };
        Assert.Equal(
            [
                $"Incorrect StateChart flow: Trigger '{running}', automatically called Trigger '{_evInner}' in the same StackTrace.",
            ],
            refusals
        );
    }

    [Fact]
    public void A_completion_from_an_entry_action_waits_until_the_running_step_has_run_its_actions()
    {
        IStateChartDoActivity? loading = null;
        var j = _journal;
        var chart = Charts.Started(
            j,
            editor =>
            {
                // The fork makes Loader and Idle active together, so the step from Idle to Trigger
                // can complete an activity that belongs to the other branch.
                var fork = editor.Fork();
                var loader = j.State(editor, "Loader");
                var idle = editor.State("Idle");
                var trigger = j.State(editor, "Trigger");
                var done = j.State(editor, "Done");
                editor.Initial().Transition().Target(fork);
                fork.Transition().Target(loader);
                fork.Transition().Target(idle);
                loader.Do(a => loading = a);
                loader.Transition().Target(done);
                idle.Event(_evGo).Target(trigger);
                // Complete answers True although Loader has not moved yet: the answer means the
                // completion was accepted, not that its transition has run.
                trigger.Entry(() => j.Add($"complete answered {loading!.Complete()}"));
                trigger.Entry(() => j.Add("second entry of Trigger"));
            }
        );

        chart.Trigger(_evGo);

        // The answer is the third line, but Loader's exit comes sixth, after the second entry
        // action and the notification that Trigger was entered.
        Assert.Equal(
            [
                "exited Idle",
                "entry Trigger",
                "complete answered True",
                "second entry of Trigger",
                "entered Trigger",
                "exit Loader",
                "exited Loader",
                "entry Done",
                "entered Done",
            ],
            j.Take()
        );
    }

    [Theory]
    [InlineData("exit")]
    [InlineData("effect")]
    [InlineData("entry")]
    public void A_completion_from_any_action_of_a_step_is_handled_after_the_step_started_its_activities(
        string where
    )
    {
        IStateChartDoActivity? loading = null;
        var j = _journal;
        // Completes Loader's activity from the one action the case names: Idle's exit, the
        // transition's effect or Next's entry.
        void CompleteIf(string moment)
        {
            if (moment == where)
                loading!.Complete();
        }
        var chart = Charts.Started(
            j,
            editor =>
            {
                var fork = editor.Fork();
                var loader = j.State(editor, "Loader");
                var idle = editor.State("Idle");
                var next = editor.State("Next");
                editor.Initial().Transition().Target(fork);
                fork.Transition().Target(loader);
                fork.Transition().Target(idle);
                loader.Do(a => loading = a);
                loader.Transition().Target(editor.State("Loaded"));
                idle.Exit(() => CompleteIf("exit"));
                idle.Event(_evGo).Effect(() => CompleteIf("effect")).Target(next);
                next.Entry(() => CompleteIf("entry"));
                next.Do(j.Do("Next"));
            }
        );

        chart.Trigger(_evGo);

        // One expected list serves all three cases, because the moment of completion must not
        // change the order. "do Next" ahead of "exit Loader" shows that activities start before
        // the recorded completion is handled.
        Assert.Equal(
            [
                "exited Idle",
                "entered Next",
                "do Next",
                "exit Loader",
                "exited Loader",
                "entered Loaded",
            ],
            j.Take()
        );
        Assert.Equal(["Next", "Loaded"], chart.Active());
    }

    [Fact]
    public void A_completion_while_activities_start_neither_ends_the_step_early_nor_terminates_it()
    {
        var j = _journal;
        var chart = Charts.Started(
            j,
            editor =>
            {
                var idle = editor.State("Idle");
                var fork = editor.Fork();
                var quick = j.State(editor, "Quick");
                var slow = j.State(editor, "Slow");
                var choice = editor.Choice();
                var chosen = j.State(editor, "Chosen");
                editor.Initial().Transition().Target(idle);
                idle.Event(_evGo).Target(fork);
                fork.Transition().Target(quick);
                fork.Transition().Target(slow);
                fork.Transition().Target(choice);
                // Quick completes inside its own start callback, before Slow's activity has
                // started. Handling that at once would move Quick on in the middle of the fork's
                // step.
                quick.Do(j.Do("Quick", a => a.Complete()));
                slow.Do(j.Do("Slow"));
                quick.Transition().Target(editor.State("AfterQuick"));
                choice.Transition().Condition(() => true).Target(chosen);
            }
        );

        chart.Trigger(_evGo);

        Assert.Equal(["Slow", "Chosen", "AfterQuick"], chart.Active());
        // Read before Take, which empties the journal.
        Assert.DoesNotContain("terminated", j.Lines);
        var lines = j.Take();
        // Slow's activity must have started before Quick is left, so the early completion waited
        // for the remaining starts.
        Assert.True(Array.IndexOf(lines, "do Slow") < Array.IndexOf(lines, "exit Quick"));
    }

    [Fact]
    public void A_completion_reported_before_its_state_is_left_and_entered_again_does_not_end_the_new_activity()
    {
        IStateChartDoActivity? current = null;
        var chart = Charts.Started(
            _journal,
            editor =>
            {
                var work = editor.State("Work");
                editor.Initial().Transition().Target(work);
                work.Do(a => current = a);
                // The guard itself completes the activity and passes because Complete returns
                // true. The self-transition then leaves Work and enters it again while that
                // completion is still pending.
                work.Event(_evGo).Condition(() => current!.Complete()).Target(work);
                work.Transition().Target(editor.State("Finished"));
            }
        );
        var first = current;

        chart.Trigger(_evGo);

        // Entering Work again handed out a new activity object, so the pending completion belongs
        // to the first one. Had it counted for the second, the chart would now be in Finished.
        Assert.NotSame(first, current);
        Assert.Equal(["Work"], chart.Active());
        // Completing the current activity does fire the transition, which shows that the new
        // activity was still running.
        current!.Complete();
        Assert.Equal(["Finished"], chart.Active());
    }

    [Fact]
    public void Stop_from_an_action_takes_effect_at_once_and_the_rest_of_the_step_is_dropped()
    {
        StateChart chart = null!;
        var j = _journal;
        chart = Charts.Started(
            j,
            editor =>
            {
                var idle = editor.State("Idle");
                var next = j.State(editor, "Next");
                editor.Initial().Transition().Target(idle);
                // The first effect stops the chart, so the second effect, the entry of Next and
                // its activity must all leave no line.
                idle.Event(_evGo)
                    .Effect(() => chart.Stop())
                    .Effect(j.Effect("after stop"))
                    .Target(next);
                next.Do(j.Do("Next"));
            }
        );

        chart.Trigger(_evGo);

        Assert.Equal(["exited Idle", "stopped"], j.Take());
        Assert.False(chart.StateChartData!.Started);
        // Triggering a stopped chart does not throw and records nothing. A later Start begins
        // again at the initial transition.
        chart.Trigger(_evGo);
        Assert.Empty(j.Lines);

        chart.Start();
        Assert.Equal(["Idle"], chart.Active());
    }

    [Fact]
    public void Restarting_a_chart_from_inside_its_own_step_fails()
    {
        StateChart chart = null!;
        InvalidOperationException? refused = null;
        chart = Charts.Started(
            _journal,
            editor =>
            {
                var idle = editor.State("Idle");
                editor.Initial().Transition().Target(idle);
                idle.Event(_evGo).Target(idle);
                idle.Exit(() =>
                {
                    // Stop is accepted here, but the step that called the exit action is still on
                    // the stack, so Start is refused. Assert.Throws matches the exact type, so a
                    // StateChartException would not satisfy it.
                    chart!.Stop();
                    refused = Assert.Throws<InvalidOperationException>(chart.Start);
                });
            }
        );

        chart.Trigger(_evGo);

        // Proves that the exit action ran and got as far as the refused Start.
        Assert.NotNull(refused);
    }

    [Fact]
    public void A_chart_finished_by_its_finish_listener_can_be_started_again_from_that_listener()
    {
        var starts = 0;
        var chart = Charts.Build(editor =>
        {
            var once = editor.State("Once");
            editor.Initial().Transition().Target(once);
            once.Entry(() => starts++);
            once.Event(_evGo).Target(editor.Final());
        });
        // Restarting works here, unlike from an exit action, even though the listener also runs
        // inside Trigger.
        chart.FinishEvent += (sender, _) => ((IStateChart)sender!).Start();
        chart.Start();

        chart.Trigger(_evGo);

        // Once is entered first by the explicit Start and again by the listener's restart during
        // the trigger, giving 2.
        Assert.Equal(2, starts);
        Assert.Equal(["Once"], chart.Active());
    }

    [Fact]
    public void A_throwing_action_leaves_the_chart_usable_for_the_next_trigger()
    {
        var fail = true;
        var chart = Charts.Started(
            _journal,
            editor =>
            {
                var idle = editor.State("Idle");
                var broken = editor.State("Broken");
                editor.Initial().Transition().Target(idle);
                idle.Event(_evGo).Target(broken);
                // The flag lets the same state fail on its first entry and succeed on a later one.
                broken.Entry(() =>
                {
                    if (fail)
                        throw new InvalidOperationException("entry failed");
                });
                broken.Event(_evGo).Target(idle);
            }
        );

        Assert.Throws<InvalidOperationException>(() => chart.Trigger(_evGo));
        fail = false;

        // Landing in Idle shows that the failed step had already made Broken active: from Idle
        // this event would have led to Broken. The third trigger then enters Broken without an
        // exception.
        chart.Trigger(_evGo);
        Assert.Equal(["Idle"], chart.Active());
        chart.Trigger(_evGo);
        Assert.Equal(["Broken"], chart.Active());
    }

    [Fact]
    public void A_completion_recorded_before_a_do_activity_start_threw_is_handled_by_the_next_call()
    {
        IStateChartStateEditor throws = null!;
        var chart = Charts.Started(
            _journal,
            editor =>
            {
                var idle = editor.State("Idle");
                var fork = editor.Fork();
                var quick = editor.State("Quick");
                throws = editor.State("Throws");
                editor.Initial().Transition().Target(idle);
                idle.Event(_evGo).Target(fork);
                fork.Transition().Target(quick);
                fork.Transition().Target(throws);
                // Quick's completion is recorded first, then the start of the other activity
                // throws, so the exception leaves Trigger before that completion is handled.
                quick.Do(a => a.Complete());
                quick.Transition().Target(editor.State("AfterQuick"));
                throws.Do(_ => throw new InvalidOperationException("start failed"));
            }
        );

        Assert.Throws<InvalidOperationException>(() => chart.Trigger(_evGo));
        Assert.Equal(["Quick", "Throws"], chart.Active());

        // No transition in this chart listens to _evInner. It serves purely as the next call,
        // during which the pending completion moves Quick to AfterQuick.
        chart.Trigger(_evInner);

        Assert.Equal(["Throws", "AfterQuick"], chart.Active());
        // The state whose activity failed to start stays active and still counts as doing.
        Assert.Equal(InnerStates.Doing, chart.InnerState(throws));
    }
}
