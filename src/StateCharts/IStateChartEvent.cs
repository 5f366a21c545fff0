namespace Brindor.StateCharts;

/// <summary>A chart event; events are the same only when they are the same object.</summary>
public interface IStateChartEvent
{
    bool Equals(IStateChartEvent? stateChartEvent);
}
