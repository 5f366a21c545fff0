/*
 * Ends a chart in each of three ways while a parallel state is still active, then looks for
 * anything that outlived it. BuildChart wires the chart and End finishes it, by a direct stop or
 * by a published Halt; the tests then publish, run frames or collect garbage. What was heard lands
 * in Journal, Logged and _effectHeard, which start empty because xUnit makes a new instance for
 * each case.
 */
using System.Runtime.CompilerServices;
using Brindor.Modules.StateCharts;
using Brindor.StateCharts;

namespace Brindor.Modules.Tests.StateCharts;

/// <summary>A chart that stops, finishes or terminates with a bound state still active leaves nothing behind.</summary>
public sealed class ChartEndTests : ChartTest
{
    public enum Ending
    {
        Stop,
        Finish,
        Terminate,
    }

    private readonly List<int> _effectHeard = [];

    private void HearEffect(Tap tap) => _effectHeard.Add(tap.Value);

    /// <summary>
    /// Two states run side by side: "Waiting" holds a message binding, an effect binding and a timer, while
    /// "Runner" ends the chart, so "Waiting" is still active when it ends.
    /// </summary>
    private IStateChart BuildChart(Ending ending) =>
        StateChartFactory.Create(editor =>
        {
            var fork = editor.Fork();
            var waiting = State(editor, "Waiting");
            var runner = editor.State("Runner");
            var later = State(editor, "Later");
            editor.Initial().Transition().Target(fork);
            fork.Transition().Target(waiting);
            fork.Transition().Target(runner);
            waiting.Event<Tap>().Effect(() => Note("tap"));
            waiting.EventEffect<Tap>(HearEffect);
            waiting.TransitionDelayed(later, 1f);
            waiting.Exit(() => Note("exit"));
            var end = ending == Ending.Terminate ? editor.Terminate() : editor.Final();
            runner.Event<Halt>().Target(end);
        });

    /// <summary>
    /// Finish and Terminate both go through Halt and differ only in the vertex BuildChart gave the
    /// runner, so both methods must get the same ending.
    /// </summary>
    private static void End(IStateChart chart, Ending ending, Action publishHalt)
    {
        if (ending == Ending.Stop)
            chart.Stop();
        else
            publishHalt();
    }

    [Theory]
    [InlineData(Ending.Stop)]
    [InlineData(Ending.Finish)]
    [InlineData(Ending.Terminate)]
    public void An_ended_chart_hears_no_message_and_runs_no_other_exit_action(Ending ending)
    {
        var chart = BuildChart(ending);
        chart.Start();
        Publish(new Tap(1));

        End(chart, ending, () => Publish(new Halt()));
        Publish(new Tap(2));
        // Sixty frames of 1/30 s are two seconds, past the one-second delay, so a surviving timer
        // would add "Later" to the journal.
        for (var i = 0; i < 60; i++)
            Frame();

        Assert.Equal(["Waiting", "tap"], Journal);
        Assert.Equal([1], _effectHeard);
        Assert.Empty(Logged);
    }

    [Theory]
    [InlineData(Ending.Stop)]
    [InlineData(Ending.Finish)]
    [InlineData(Ending.Terminate)]
    public void An_ended_chart_is_held_neither_by_the_hub_nor_by_the_tick_provider(Ending ending)
    {
        var chart = StartAndEnd(ending);

        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.False(chart.IsAlive);
    }

    /// <summary>
    /// Without inlining, the chart's local dies with this stack frame; inlined, it could keep the
    /// chart reachable during the caller's collection.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private WeakReference StartAndEnd(Ending ending)
    {
        var chart = BuildChart(ending);
        chart.Start();
        End(chart, ending, () => Publish(new Halt()));
        return new WeakReference(chart);
    }

    [Fact]
    public void A_restarted_chart_subscribes_and_counts_down_afresh_once()
    {
        var chart = BuildChart(Ending.Stop);
        chart.Start();
        // About 0.67 s of the one second pass here, so a countdown carried over the restart would
        // fire some ten frames into the next run.
        for (var i = 0; i < 20; i++)
            Frame();
        chart.Stop();

        chart.Start();
        Publish(new Tap(1));
        // 29 frames are about 0.97 s, just short; the two frames after the check leave room for
        // rounding in the sum.
        for (var i = 0; i < 29; i++)
            Frame();
        Assert.Equal(["Waiting", "Waiting", "tap"], Journal);
        Frame();
        Frame();

        Assert.Equal(["Waiting", "Waiting", "tap", "exit", "Later"], Journal);
        Assert.Equal([1], _effectHeard);
    }
}
