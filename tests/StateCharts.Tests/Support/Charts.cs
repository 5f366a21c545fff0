using Brindor.StateCharts.Data;

namespace Brindor.StateCharts.Tests.Support;

/// <summary>Small helpers to build and inspect charts in tests.</summary>
internal static class Charts
{
    public static StateChart Build(StateChartEditDelegate build) =>
        (StateChart)StateChartFactory.Create(build);

    /// <summary>The chart built, started and watched by the journal, with the start's lines already taken.</summary>
    public static StateChart Started(Journal journal, StateChartEditDelegate build)
    {
        var chart = Build(build);
        journal.Watch(chart);
        chart.Start();
        journal.Clear();
        return chart;
    }

    public static InnerStates InnerState(this StateChart chart, IStateChartStateEditor state) =>
        chart.StateChartData!.GetInnerState(state.VertexId);

    /// <summary>The names of the active vertices, in vertex order.</summary>
    public static string[] Active(this StateChart chart)
    {
        var data = chart.StateChartData!;
        var config = chart.StateChartConfig;
        return
        [
            .. config
                .ForEachVertexExceptTerminate()
                .Where(v => data.GetInnerState(v) != InnerStates.Inactive)
                .Select(v => config.GetName(v) ?? $"#{v.Id}"),
        ];
    }
}
