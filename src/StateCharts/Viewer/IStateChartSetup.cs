namespace Brindor.StateCharts.Viewer;

/// <summary>An object that owns a chart and builds it with a method of its own.</summary>
public interface IStateChartSetup
{
    IStateChartIdentifier Id { get; }

    /// <summary>Builds the owner's chart; the owner hands this method to the chart factory.</summary>
    void SetupStateChart(IStateChartEditor editor);
}
