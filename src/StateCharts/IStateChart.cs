namespace Brindor.StateCharts;

/// <summary>A built state chart: started, fed with events and stopped by its owner.</summary>
public interface IStateChart
{
    event EventHandler<VertexId>? StateEntryEvent;

    event EventHandler<VertexId>? StateExitEvent;

    event EventHandler<StateChartEventArgs>? FinishEvent;

    event EventHandler<StateChartEventArgs>? StopEvent;

    event EventHandler<StateChartEventArgs>? TerminateEvent;

    /// <summary>The vertex objects made while the chart is built; empty once it is built.</summary>
    IReadOnlyList<IStateChartVertex> Vertices { get; }

    /// <summary>The transitions that target the vertex, or null; only while the chart is built.</summary>
    IReadOnlyList<TransitionId>? GetIncomingTransitionsForVertex(VertexId vertexId);

    void AddIncomingTransitionForVertex(VertexId vertexId, TransitionId transition);

    /// <summary>0 is off; the game switches a chart's logging on with 3.</summary>
    int LogLevel { get; set; }

    string? LogCategory { get; set; }

    void Start();

    /// <summary>Starts the chart with a lock that several charts may share for their transition selection.</summary>
    void Start(object lockTarget);

    void Trigger(IStateChartEvent fmsEvent);

    void Stop();

    IStateChartHandler Handler { get; }
}
