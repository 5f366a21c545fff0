namespace Brindor.StateCharts;

/// <summary>A vertex while its chart is built.</summary>
public interface IStateChartVertexEditor
{
    /// <summary>A new transition leaving this vertex.</summary>
    IStateChartTransitionEditor Transition();
}
