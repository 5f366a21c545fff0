using Brindor.StateCharts.Data;
using Brindor.StateCharts.Logging;

namespace Brindor.StateCharts.Execution;

/// <summary>What every vertex-handler call works on: the vertex, the run, the structure and the chart's logger.</summary>
internal readonly struct StateChartVertexContext(
    VertexId subject,
    StateChartData stateChartData,
    StateChartConfig stateChartConfig,
    StateChartLogger stateChartLogger
)
{
    public VertexId Subject { get; } = subject;

    public StateChartData StateChartData { get; } = stateChartData;

    public StateChartConfig StateChartConfig { get; } = stateChartConfig;

    public StateChartLogger StateChartLogger { get; } = stateChartLogger;

    public InnerStates InnerState
    {
        get => StateChartData.GetInnerState(Subject);
        set => StateChartData.SetInnerState(Subject, value);
    }

    /// <summary>The context of another vertex of the same chart.</summary>
    public StateChartVertexContext For(VertexId vertex) =>
        new(vertex, StateChartData, StateChartConfig, StateChartLogger);

    /// <summary>The handler of the subject's kind.</summary>
    public VertexHandler Handler => VertexProcessor.GetVertexHandler(Subject, this);
}
