using System.Globalization;

namespace Brindor.StateCharts.Data;

/// <summary>Display names of vertices for log lines and diagnostics.</summary>
public static class VertexUtils
{
    private const string Separator = "~";

    /// <summary>Chart name, nesting name and vertex name joined by "~"; an unnamed vertex shows as Vertex_ and its id.</summary>
    public static string ToString(IStateChartConfig stateChartConfig, VertexId vertexId)
    {
        var chart = stateChartConfig.GetStateChartName();
        var nesting = stateChartConfig.GetNestingName(vertexId);
        var name =
            stateChartConfig.GetName(vertexId)
            ?? "Vertex_" + vertexId.Id.ToString(CultureInfo.InvariantCulture);
        return string.Concat(
            chart is null ? "" : chart + Separator,
            nesting is null ? "" : nesting + Separator,
            name
        );
    }
}
