namespace Brindor.StateCharts;

/// <summary>Marks the vertex objects a chart holds while it is built.</summary>
public interface IStateChartVertex;
