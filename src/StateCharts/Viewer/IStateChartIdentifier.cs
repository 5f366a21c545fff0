namespace Brindor.StateCharts.Viewer;

/// <summary>Names a chart's owner for development tools.</summary>
public interface IStateChartIdentifier
{
    /// <summary>The part of the identifier that all owners of one template share.</summary>
    string GetTemplateId();

    string ToString();
}
