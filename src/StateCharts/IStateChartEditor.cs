namespace Brindor.StateCharts;

/// <summary>Creates the vertices of a chart, or of a chart nested in a state, while it is built.</summary>
public interface IStateChartEditor
{
    IStateChartStateEditor State();

    IStateChartStateEditor State(string name);

    IStateChartVertexEditor Initial();

    IStateChartVertexEditor Initial(string name);

    IStateChartVertexEditor Final();

    IStateChartVertexEditor Final(string name);

    IStateChartVertexEditor Junction();

    IStateChartVertexEditor Junction(string name);

    IStateChartVertexEditor Fork();

    IStateChartVertexEditor Fork(string name);

    IStateChartVertexEditor Join();

    IStateChartVertexEditor Join(string name);

    IStateChartVertexEditor Choice();

    IStateChartVertexEditor Choice(string name);

    IStateChartVertexEditor Terminate();

    IStateChartVertexEditor Terminate(string name);

    IStateChartVertexEditor ShallowHistory();

    IStateChartVertexEditor ShallowHistory(string name);

    IStateChartVertexEditor DeepHistory();

    IStateChartVertexEditor DeepHistory(string name);

    /// <summary>Run when the enclosing state aborts this nested chart by a transition of its own; a later call replaces it.</summary>
    void OnAbort(StateChartAction? onAbort);

    IStateChart StateChart { get; }
}
