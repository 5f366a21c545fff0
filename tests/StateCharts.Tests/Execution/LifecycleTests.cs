/*
 * The run of a chart is followed from build to restart, mostly by comparing the lines a Journal
 * collects with the states that are active. Build supplies the usual chart: First moves to Second
 * on _evNext, and Second moves to the final vertex on _evEnd. Charts.Started hands back a running
 * chart with an empty journal, while tests that care about the start itself call Charts.Build,
 * Watch and Start in that order. Take returns the lines and empties the journal, so consecutive
 * checks see only what is new.
 */
namespace Brindor.StateCharts.Tests.Execution;

/// <summary>Starting, stopping, finishing and restarting a chart.</summary>
public sealed class LifecycleTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so the journal and the events are
    /// not shared between tests.
    /// </summary>
    private readonly Journal _journal = new();
    private readonly IStateChartEvent _evNext = StateChartFactory.CreateEvent();
    private readonly IStateChartEvent _evEnd = StateChartFactory.CreateEvent();

    private void Build(IStateChartEditor editor)
    {
        var first = _journal.State(editor, "First");
        var second = _journal.State(editor, "Second");
        editor.Initial().Transition().Target(first);
        first.Event(_evNext).Target(second);
        // Nothing completes this activity, so it is still running whenever Second is left or the
        // chart is stopped.
        second.Do(_journal.Do("Second"));
        second.Event(_evEnd).Target(editor.Final());
    }

    [Fact]
    public void A_new_chart_has_no_run_and_ignores_triggers()
    {
        var chart = Charts.Build(Build);
        _journal.Watch(chart);

        chart.Trigger(_evNext);

        // The run data is created by Start; until then it is null, and the queries below return
        // empty results instead of throwing.
        Assert.Null(chart.StateChartData);
        Assert.Empty(chart.Vertices);
        Assert.Empty(_journal.Lines);
        Assert.Equal("", chart.Handler.GetTriggerableStatesAsString());
    }

    [Fact]
    public void Stop_aborts_running_activities_without_exit_actions_and_later_triggers_do_nothing()
    {
        var chart = Charts.Started(_journal, Build);
        chart.Trigger(_evNext);
        // Drops the lines of the move to Second, so that what remains comes from Stop.
        _journal.Clear();

        chart.Stop();
        chart.Trigger(_evEnd);
        // Even a null event is ignored once the chart has stopped, and the second Stop adds no
        // second "stopped" line.
        chart.Trigger(null!);
        chart.Stop();

        Assert.Equal(["abort Second", "stopped"], _journal.Take());
        Assert.Empty(chart.Active());
    }

    [Fact]
    public void Start_on_a_running_chart_does_nothing()
    {
        var chart = Charts.Started(_journal, Build);

        chart.Start();

        Assert.Empty(_journal.Lines);
    }

    [Fact]
    public void A_finished_chart_ignores_triggers_and_starts_again_from_scratch()
    {
        var chart = Charts.Started(_journal, Build);
        chart.Trigger(_evNext);
        chart.Trigger(_evEnd);
        // The slice skips the lines from leaving First and entering Second and keeps the last
        // three, which show that the exit actions run before the finish is announced.
        Assert.Equal(["exit Second", "exited Second", "finished"], _journal.Take()[^3..]);
        // The run data outlives the finish. Keeping it lets the test show that Start creates a new
        // run instead of reviving the old one.
        var finishedRun = chart.StateChartData;

        chart.Trigger(_evNext);
        Assert.Empty(_journal.Lines);

        chart.Start();
        Assert.NotSame(finishedRun, chart.StateChartData);
        Assert.Equal(["entry First", "entered First"], _journal.Take());
        Assert.Equal("LifecycleTests~First", chart.Handler.GetTriggerableStatesAsString());
    }

    [Fact]
    public void A_chart_that_ends_at_once_finishes_before_start_returns()
    {
        var chart = Charts.Build(editor => editor.Initial().Transition().Target(editor.Final()));
        _journal.Watch(chart);

        // No vertex on this path waits for an event, so the whole run happens inside Start. Its
        // data stays readable, with Started already false.
        chart.Start();

        Assert.Equal(["finished"], _journal.Take());
        Assert.False(chart.StateChartData!.Started);
    }

    [Fact]
    public void An_event_that_no_active_state_accepts_runs_nothing()
    {
        var chart = Charts.Started(_journal, Build);

        chart.Trigger(_evEnd);

        Assert.Empty(_journal.Lines);
        Assert.Equal(["First"], chart.Active());
    }

    [Fact]
    public void A_state_with_an_activity_takes_its_completion_transition_only_after_every_part_completed()
    {
        var parts = new List<IStateChartDoActivity>();
        var chart = Charts.Started(
            _journal,
            editor =>
            {
                var loading = editor.State("Loading");
                editor.Initial().Transition().Target(loading);
                // The Do callback just stores its handle, which leaves both parts open until the
                // test completes them.
                loading.Do(parts.Add);
                loading.Do(parts.Add);
                loading.Transition().Target(editor.State("Loaded"));
            }
        );

        // One of two parts is done, so the eventless transition must not fire yet.
        parts[0].Complete();
        Assert.Equal(["Loading"], chart.Active());

        parts[1].Complete();
        Assert.Equal(["Loaded"], chart.Active());
    }

    [Fact]
    public void Leaving_a_state_aborts_its_split_activity_and_a_late_completion_changes_nothing()
    {
        IStateChartDoActivity? first = null;
        IStateChartDoActivity? second = null;
        var chart = Charts.Started(
            _journal,
            editor =>
            {
                var loading = editor.State("Loading");
                var away = editor.State("Away");
                editor.Initial().Transition().Target(loading);
                loading.Do(a =>
                {
                    first = a;
                    // Split adds a second handle to the same activity, and the state is complete
                    // only when both have been completed.
                    second = a.Split();
                });
                loading.Event(_evNext).Target(away);
                loading.Transition().Target(editor.State("Loaded"));
                away.Event(_evNext).Target(loading);
            }
        );
        var aborted = 0;
        first!.AbortEvent += (_, _) => aborted++;
        second!.AbortEvent += (_, _) => aborted++;
        // The first half is complete before the state is left, yet it still gets the abort, which
        // is why two are counted below.
        first.Complete();
        Assert.Equal(["Loading"], chart.Active());

        chart.Trigger(_evNext);

        Assert.Equal(2, aborted);
        // Complete returns false once the state has been left, and the transition to Loaded is not
        // taken.
        Assert.False(second.Complete());
        Assert.Equal(["Away"], chart.Active());
    }

    [Fact]
    public void A_chart_without_a_top_level_initial_vertex_cannot_start()
    {
        var chart = Charts.Build(editor => editor.State("Lonely"));

        var error = Assert.Throws<StateChartException>(chart.Start);

        Assert.Contains("no initial vertex", error.Message, StringComparison.Ordinal);
        // The failed Start leaves no half-made run behind.
        Assert.Null(chart.StateChartData);
    }

    [Fact]
    public void Charts_started_with_one_lock_object_run_with_it()
    {
        var shared = new object();
        var first = Charts.Build(Build);
        var second = Charts.Build(Build);

        first.Start(shared);
        second.Start(shared);
        // Both charts listen for the same event and hold the same lock, but only the one triggered
        // may move.
        first.Trigger(_evNext);

        Assert.Equal(["Second"], first.Active());
        Assert.Equal(["First"], second.Active());
    }
}
