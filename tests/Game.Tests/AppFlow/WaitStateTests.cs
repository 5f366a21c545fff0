/*
 * Checks when a WaitState ends by running it inside a small state chart. The wait is nested in
 * Waiting, and once it finishes the chart moves to Done, whose entry calls the test's counter.
 * Time passes only through the shared TickProvider, which the test ticks by hand.
 */
using Brindor.Game.AppFlow.Waits;
using Brindor.Modules.Services.TickProviders;
using Brindor.Modules.StateCharts.Factory;
using Brindor.StateCharts;

namespace Brindor.Game.Tests.AppFlow;

public sealed class WaitStateTests
{
    private readonly TickProvider _ticks = new();

    /// <summary>
    /// Deltas are not added up: 0.3 and 0.3 make more than 0.5, yet only the third tick, with 0.6
    /// of its own, ends the wait. A wait of 0 still needs one tick.
    /// </summary>
    [Theory]
    [InlineData(0f, new[] { 0.01f }, 1)]
    [InlineData(0.5f, new[] { 0.3f, 0.3f, 0.6f }, 3)]
    public void The_wait_ends_on_the_first_tick_whose_own_delta_reaches_it(
        float seconds,
        float[] deltas,
        int endingTick
    )
    {
        var ended = 0;
        var chart = Chart(seconds, () => ended++);

        for (var tick = 0; tick < deltas.Length; tick++)
        {
            // This expects no end before each tick, so endingTick has to be the last delta of its
            // row.
            Assert.Equal(0, ended);
            _ticks.Tick(deltas[tick]);
            Assert.Equal(tick + 1 >= endingTick ? 1 : 0, ended);
        }
        // A tick after the end must not run the end action again.
        _ticks.Tick(1f);
        Assert.Equal(1, ended);
        chart.Stop();
    }

    private IStateChart Chart(float seconds, Action onEnd)
    {
        var installer = new TickInstaller { Ticks = _ticks };
        // The mapping is filled after Ticks is set and before the wait is installed, so the wait
        // has its tick provider by the time its chart is set up.
        installer.FillDependenciesMapping();
        var wait = new WaitState { SecondsToWait = seconds };
        installer.RecursivelyInstallDependencies(wait);
        var chart = StateChartFactory.Create(editor =>
        {
            var waiting = editor.State("Waiting");
            var done = editor.State("Done");
            editor.Initial().Transition().Target(waiting);
            wait.SetupStateChart(waiting.Nest());
            waiting.Transition().Target(done);
            done.Entry(() => onEnd());
        });
        chart.Start();
        return chart;
    }

    private sealed class TickInstaller : DataAssetInstaller
    {
        [BindInterface(typeof(ITickProvider))]
        public TickProvider? Ticks;
    }
}
