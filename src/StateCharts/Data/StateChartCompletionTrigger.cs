namespace Brindor.StateCharts.Data;

/// <summary>Holds the library's own event, raised by the handler when a chart can move on without an outside event.</summary>
public static class StateChartCompletionTrigger
{
    public static IStateChartEvent CompletionTrigger { get; } =
        StateChart.CreateCompletionTrigger();

    public static bool Is(IStateChartEvent stateChartEvent) =>
        ReferenceEquals(stateChartEvent, CompletionTrigger);
}
