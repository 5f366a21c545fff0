/*
 * Checks when delayed transitions fire, and also covers negated and else guards and nested charts.
 * TimedChart builds a chart that goes from "Waiting" to "Done" by timer, with Halt and Back to
 * leave and enter "Waiting" again, and FramesUntilDone runs frames until "Done" is the last
 * journal entry. Time moves only when a test calls Frame or ticks the provider itself, so the
 * frame counts are repeatable.
 */
using Brindor.Modules.Services.TickProviders;
using Brindor.Modules.StateCharts;
using Brindor.StateCharts;

namespace Brindor.Modules.Tests.StateCharts;

public sealed class DelayedTransitionTests : ChartTest
{
    private IStateChart TimedChart(
        float seconds,
        int minFrames,
        SubscriptionOrigin origin = SubscriptionOrigin.System
    ) =>
        StateChartFactory.Create(editor =>
        {
            var waiting = State(editor, "Waiting");
            var elsewhere = State(editor, "Elsewhere");
            var done = State(editor, "Done");
            editor.Initial().Transition().Target(waiting);
            waiting.TransitionDelayed(done, seconds, origin, minFrames);
            waiting.Event<Halt>().Target(elsewhere);
            elsewhere.Event<Back>().Target(waiting);
        });

    /// <summary>Frames run until the chart leaves "Waiting".</summary>
    private int FramesUntilDone(float deltaTime, int limit = 100)
    {
        // Counts from this call, not from the chart's start, and begins at 1, so the result is the
        // number of the frame that entered "Done", or -1 once the limit is used up. The chart must
        // have been started, since the last journal entry is read.
        for (var frame = 1; frame <= limit; frame++)
        {
            Frame(deltaTime);
            if (Journal[^1] == "Done")
                return frame;
        }
        return -1;
    }

    /// <summary>
    /// The later of the two limits decides: 0.25 s is over after two frames of 0.125 s, but a
    /// minimum of 10 holds it to frame 10. Zero seconds and zero frames still take one frame. Steps
    /// of 0.125 are exact in binary, so four of them make exactly 0.5.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1, 0.125f, 4)]
    [InlineData(0.5f, 1, 0.6f, 1)]
    [InlineData(0f, 3, FrameTime, 3)]
    [InlineData(0f, 1, FrameTime, 1)]
    [InlineData(0f, 0, FrameTime, 1)]
    [InlineData(0.25f, 10, 0.125f, 10)]
    public void A_timed_transition_waits_for_both_its_seconds_and_its_frames(
        float seconds,
        int minFrames,
        float deltaTime,
        int expectedFrame
    )
    {
        TimedChart(seconds, minFrames).Start();

        Assert.Equal(expectedFrame, FramesUntilDone(deltaTime));
        Assert.Empty(Logged);
    }

    [Fact]
    public void Half_a_second_at_thirty_frames_a_second_fires_at_the_fifteenth_or_sixteenth_frame()
    {
        TimedChart(0.5f, 1).Start();

        // 1/30 has no exact float value, so fifteen steps may add up to slightly less than 0.5 and
        // need a sixteenth.
        Assert.InRange(FramesUntilDone(FrameTime), 15, 16);
    }

    [Fact]
    public void Leaving_the_state_early_stops_the_countdown_and_a_new_entry_starts_it_anew()
    {
        TimedChart(0.5f, 1).Start();
        // Three frames reach 0.375 s, one short of firing. A countdown that was merely paused
        // would therefore end on the first frame after Back, not the fourth.
        for (var i = 0; i < 3; i++)
            Frame(0.125f);
        Publish(new Halt());
        for (var i = 0; i < 10; i++)
            Frame(0.125f);
        Assert.Equal("Elsewhere", Journal[^1]);

        Publish(new Back());

        Assert.Equal(4, FramesUntilDone(0.125f));
    }

    [Fact]
    public void A_timer_dropped_with_its_origin_waits_until_the_state_is_entered_again()
    {
        TimedChart(0.5f, 1, SubscriptionOrigin.Zone).Start();
        Frame(0.125f);

        // Dropping the subscription does not move the chart: "Waiting" stays active with no timer,
        // and ten frames (1.25 s) change nothing. Only leaving and entering again arms a new
        // countdown, which takes the full four frames.
        Ticks.ClearAllSubscriptionsWithOrigin(SubscriptionOrigin.Zone);
        for (var i = 0; i < 10; i++)
            Frame(0.125f);
        Assert.Equal("Waiting", Journal[^1]);
        Publish(new Halt());
        Publish(new Back());

        Assert.Equal(4, FramesUntilDone(0.125f));
    }

    [Fact]
    public void A_next_late_update_transition_waits_for_the_late_update_after_the_entry()
    {
        var chart = StateChartFactory.Create(editor =>
        {
            var first = State(editor, "First");
            var second = State(editor, "Second");
            editor.Initial().Transition().Target(first);
            first.TransitionDelayed(second);
        });
        chart.Start();

        // The two halves of a frame are driven by hand, because Frame would hide which of them
        // fires the transition.
        Ticks.Tick(FrameTime);
        Assert.Equal(["First"], Journal);
        Ticks.LateUpdateTick();
        Assert.Equal(["First", "Second"], Journal);
    }

    [Fact]
    public void Next_late_update_transitions_share_one_event_so_two_pending_triggers_pass_two_states()
    {
        var chart = StateChartFactory.Create(editor =>
        {
            var left = State(editor, "Left");
            var first = State(editor, "First");
            var second = State(editor, "Second");
            var third = State(editor, "Third");
            var end = State(editor, "End");
            editor.Initial().Transition().Target(left);
            left.TransitionDelayed(end);
            left.Event<Halt>().Target(first);
            first.TransitionDelayed(second);
            second.TransitionDelayed(third);
        });
        chart.Start();
        // "Left" asked for a trigger on entry, and Halt moves on to "First" before it is
        // delivered, so two triggers are pending. In the next late update one takes "First" to
        // "Second" and the other "Second" to "Third". "End" is not reached, as "Left" is no longer
        // active.
        Publish(new Halt());

        Frame();
        Assert.Equal(["Left", "First", "Second", "Third"], Journal);
        Frame();
        Assert.Equal(["Left", "First", "Second", "Third"], Journal);
    }

    [Theory]
    [InlineData(false, "Not")]
    [InlineData(true, "Else")]
    public void A_negated_guard_fires_when_its_condition_is_false_and_else_catches_the_rest(
        bool condition,
        string reached
    )
    {
        var chart = StateChartFactory.Create(editor =>
        {
            var choice = editor.Choice();
            editor.Initial().Transition().Target(choice);
            // With condition false the negated guard passes and "Not" is entered; with true it
            // blocks and only the else branch is left.
            choice.Transition().NotCondition(() => condition).Target(State(editor, "Not"));
            choice.Transition().ElseCondition().Target(State(editor, "Else"));
        });

        chart.Start();

        Assert.Equal([reached], Journal);
    }

    /// <summary>
    /// The nesting name is expected to equal this class's name, so renaming the class breaks the
    /// literal in the test below. The shared list records which build method ran, in order.
    /// </summary>
    private sealed class HarvestChart(List<string> built)
    {
        public IStateChartStateEditor? Ripe { get; private set; }

        public void Build(IStateChartEditor editor)
        {
            built.Add("harvest");
            Ripe = editor.State("Ripe");
            editor.Initial().Transition().Target(Ripe);
        }

        /// <summary>
        /// Must run after Build, which sets Ripe; "Ripe" and its final state then belong to the
        /// same nested chart.
        /// </summary>
        public void AddFinal(IStateChartEditor editor)
        {
            built.Add("final");
            Ripe!.Event<Halt>().Target(editor.Final());
        }
    }

    [Fact]
    public void Nest_builds_the_nested_chart_named_after_the_defining_class_into_one_editor()
    {
        var built = new List<string>();
        var harvest = new HarvestChart(built);
        IStateChartEditor? firstEditor = null;
        IStateChartEditor? secondEditor = null;
        var chart = StateChartFactory.Create(editor =>
        {
            var field = State(editor, "Field");
            editor.Initial().Transition().Target(field);
            firstEditor = field.Nest(harvest.Build);
            secondEditor = field.Nest(harvest.AddFinal);
            // This transition names no event: Halt brings "Ripe" to the nested final state, and
            // "Field" can then go on to "Harvested". "Ripe" is missing from the journal because it
            // is made without the State helper.
            field.Transition().Target(State(editor, "Harvested"));
        });
        var config = ((StateChart)chart).StateChartConfig;

        chart.Start();
        Publish(new Halt());

        Assert.Same(firstEditor, secondEditor);
        Assert.Equal(["harvest", "final"], built);
        Assert.Equal("HarvestChart", config.GetNestingName(harvest.Ripe!.VertexId));
        Assert.Equal(["Field", "Harvested"], Journal);
    }
}
