namespace Brindor.StateCharts.Viewer;

/// <summary>The log tag reserved for a chart viewer.</summary>
public enum StateChartViewerLoggerTag
{
    StateChartViewer = 0,
}
