using Brindor.StateCharts;

namespace Brindor.Modules.StateCharts;

/// <summary>
/// A chart runs no exit action for the states still active when it stops, finishes or terminates; what a state
/// registered outside the chart on entry is released here instead.
/// </summary>
internal static class ChartEnd
{
    public static void Register(IStateChart chart, EventHandler<StateChartEventArgs> onEnd)
    {
        chart.StopEvent += onEnd;
        chart.FinishEvent += onEnd;
        chart.TerminateEvent += onEnd;
    }
}
