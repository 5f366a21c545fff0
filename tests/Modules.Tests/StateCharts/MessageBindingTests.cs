/*
 * Tests how published messages and deferred triggers move a chart through Event, EventDelayed and
 * EventEffect. Each test declares its bindings while the chart is built, starts it, publishes, and
 * reads what was journalled. States made by the State helper write their name to Journal on entry,
 * while those made by editor.State write nothing, so only the effects show. Delayed work waits for
 * Frame, and checking Logged tells a message that was ignored from one that failed.
 */
using Brindor.Engine.Hosting;
using Brindor.Foundation.Messaging;
using Brindor.Modules.StateCharts;
using Brindor.StateCharts;

namespace Brindor.Modules.Tests.StateCharts;

public sealed class MessageBindingTests : ChartTest
{
    /// <summary>A message type declared inside another, as many of the game's are.</summary>
    public readonly record struct Published : IMessage;

    [Fact]
    public void A_message_moves_the_chart_only_while_its_state_is_active_and_the_filter_passes()
    {
        var chart = StateChartFactory.Create(editor =>
        {
            var idle = State(editor, "Idle");
            var busy = State(editor, "Busy");
            editor.Initial().Transition().Target(idle);
            idle.Event<Tap>(tap => tap.Value > 0).Target(busy);
            busy.Event<Halt>().Target(idle);
        });

        // Four of these change nothing: the tap before the start, the halt while idle, the tap of
        // 0 that the filter turns away, and the second Tap(1), which finds the chart busy. The
        // other three give Busy, Idle and Busy after the first Idle.
        Publish(new Tap(1));
        chart.Start();
        Publish(new Halt());
        Publish(new Tap(0));
        Publish(new Tap(1));
        Publish(new Tap(1));
        Publish(new Halt());
        Publish(new Tap(2));

        Assert.Equal(["Idle", "Busy", "Idle", "Busy"], Journal);
        Assert.Empty(Logged);
    }

    [Fact]
    public void Each_binding_has_its_own_event_and_hears_the_message_in_declared_order()
    {
        var chart = StateChartFactory.Create(editor =>
        {
            var idle = State(editor, "Idle");
            var other = State(editor, "Other");
            editor.Initial().Transition().Target(idle);
            idle.Event<Tap>().Effect(() => Note("first"));
            idle.Event<Tap>().Target(other).Effect(() => Note("second"));
            // Still called for this message, but its state has been left.
            idle.Event<Tap>().Effect(() => Note("third"));
        });
        chart.Start();

        Publish(new Tap(1));

        // The first binding has no target, so idle is still active for the second. A transition's
        // effect runs before its target is entered, which puts "second" ahead of "Other".
        Assert.Equal(["Idle", "first", "second", "Other"], Journal);
        Assert.Empty(Logged);
    }

    [Fact]
    public void States_in_parallel_each_hear_a_message_they_are_bound_to()
    {
        var chart = StateChartFactory.Create(editor =>
        {
            // The fork makes both states active together, so the test can show that a message
            // isn't used up by the first state to hear it.
            var fork = editor.Fork();
            var left = State(editor, "Left");
            var right = State(editor, "Right");
            editor.Initial().Transition().Target(fork);
            fork.Transition().Target(left);
            fork.Transition().Target(right);
            left.Event<Tap>().Effect(() => Note("left hears"));
            right.Event<Tap>().Effect(() => Note("right hears"));
        });
        chart.Start();

        Publish(new Tap(1));

        Assert.Equal(["Left", "Right", "left hears", "right hears"], Journal);
    }

    [Theory]
    [InlineData(false, "Working")]
    [InlineData(true, "Finished")]
    public void A_message_published_from_the_charts_own_step_arrives_only_through_the_delayed_binding(
        bool delayed,
        string reached
    )
    {
        var chart = StateChartFactory.Create(editor =>
        {
            var idle = State(editor, "Idle");
            var working = State(editor, "Working");
            var finished = State(editor, "Finished");
            editor.Initial().Transition().Target(idle);
            idle.Event<Tap>().Target(working);
            (delayed ? working.EventDelayed<Published>() : working.Event<Published>()).Target(
                finished
            );
            // This publishes while the chart is still inside the step the tap began. A plain
            // binding triggers the chart within its own step and is refused, so it stays in
            // Working; the delayed one waits for the frame, when that step is over, and reaches
            // Finished.
            working.Entry(() => Publish(new Published()));
        });
        chart.Start();

        Publish(new Tap(1));
        Frame();

        Assert.Equal(reached, Journal[^1]);
        if (delayed)
        {
            Assert.Empty(Logged);
        }
        else
        {
            // The refusal ends up in the log and isn't thrown at the publisher, which is why the
            // Publish above returns normally.
            var refused = Assert.IsType<StateChartException>(Assert.Single(Logged));
            Assert.StartsWith(
                "Incorrect StateChart flow",
                refused.Message,
                StringComparison.Ordinal
            );
        }
    }

    /// <summary>
    /// The tap is only queued when published, and the state active at the late update decides what
    /// it does. After "leave" the chart is in Elsewhere, which has no use for it; after
    /// "leave,return" it is back in Waiting, and the tap heard during the earlier stay still moves
    /// it to Done.
    /// </summary>
    [Theory]
    [InlineData("", "Done")]
    [InlineData("leave", "Elsewhere")]
    [InlineData("leave,return", "Done")]
    public void A_delayed_binding_fires_at_the_next_late_update_in_whatever_state_is_active_then(
        string before,
        string reached
    )
    {
        var chart = StateChartFactory.Create(editor =>
        {
            var waiting = State(editor, "Waiting");
            var elsewhere = State(editor, "Elsewhere");
            var done = State(editor, "Done");
            editor.Initial().Transition().Target(waiting);
            waiting.EventDelayed<Tap>().Target(done);
            waiting.Event<Halt>().Target(elsewhere);
            elsewhere.Event<Back>().Target(waiting);
        });
        chart.Start();

        Publish(new Tap(1));
        Assert.Equal("Waiting", Journal[^1]);
        foreach (var step in before.Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            if (step == "leave")
                Publish(new Halt());
            else
                Publish(new Back());
        }
        Frame();

        Assert.Equal(reached, Journal[^1]);
    }

    [Fact]
    public void Deferred_triggers_run_last_requested_first_and_one_requested_in_the_late_update_waits_a_frame()
    {
        var first = StateChartFactory.CreateEvent("First");
        var second = StateChartFactory.CreateEvent("Second");
        var late = StateChartFactory.CreateEvent("Late");
        // Declared ahead of the build because the effect of second captures it. The effect reads
        // it only when it runs, by which time it has been assigned.
        IStateChart? chart = null;
        chart = StateChartFactory.Create(editor =>
        {
            var idle = editor.State("Idle");
            editor.Initial().Transition().Target(idle);
            idle.Event(first).Effect(() => Note("first"));
            idle.Event(second)
                .Effect(() =>
                {
                    Note("second");
                    chart!.TriggerDelayed(late);
                });
            idle.Event(late).Effect(() => Note("late"));
        });
        chart.Start();

        chart.TriggerDelayed(first);
        chart.TriggerDelayed(second);
        Assert.Empty(Journal);
        // Runs second, then first. Late is requested during this same update and so isn't taken up
        // in it, but left for the next frame.
        Frame();
        Assert.Equal(["second", "first"], Journal);
        Frame();
        Assert.Equal(["second", "first", "late"], Journal);
    }

    [Fact]
    public void An_effect_binding_hears_every_message_while_its_state_is_active_and_a_callback_once()
    {
        var heard = new List<int>();
        void Hear(Tap tap) => heard.Add(tap.Value);
        // One delegate is kept and passed to EventEffect twice below, so that the result can show
        // a repeated callback being called once for each message.
        Action<Tap> hear = Hear;
        var chart = StateChartFactory.Create(editor =>
        {
            var listening = editor.State("Listening");
            var deaf = editor.State("Deaf");
            editor.Initial().Transition().Target(listening);
            listening.EventEffect(hear).EventEffect(hear);
            listening.Event<Halt>().Target(deaf);
            deaf.Event<Back>().Target(listening);
        });

        // Tap 1 comes before the start and tap 4 while the chart is in Deaf, so neither is heard.
        // Back enters Listening again, and hearing resumes with 5.
        Publish(new Tap(1));
        chart.Start();
        Publish(new Tap(2));
        Publish(new Tap(3));
        Publish(new Halt());
        Publish(new Tap(4));
        Publish(new Back());
        Publish(new Tap(5));

        Assert.Equal([2, 3, 5], heard);
    }

    [Fact]
    public void Entering_a_bound_state_before_the_hub_is_set_fails_plainly()
    {
        // Begins a fresh engine context, in which no message hub has been set.
        EngineContext.Begin();
        var chart = StateChartFactory.Create(editor =>
        {
            var idle = editor.State("Idle");
            editor.Initial().Transition().Target(idle);
            idle.Event<Tap>().Effect(() => Note("tap"));
        });

        // Building the chart gets by without a hub. The binding needs one when idle is entered, so
        // the exception comes out of Start and reaches the caller.
        var refused = Assert.Throws<InvalidOperationException>(chart.Start);
        Assert.Contains("MessageHub must be set", refused.Message, StringComparison.Ordinal);
    }
}
