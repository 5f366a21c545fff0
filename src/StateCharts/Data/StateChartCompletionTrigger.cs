namespace Brindor.StateCharts.Data;

/// <summary>Holds the library's own event, raised by the handler when a chart can move on without an outside event.</summary>
public static class StateChartCompletionTrigger
{
    private static readonly IStateChartEvent s_completionTrigger =
        StateChart.CreateCompletionTrigger();

    public static IStateChartEvent CompletionTrigger => s_completionTrigger;

    public static bool Is(IStateChartEvent stateChartEvent) =>
        ReferenceEquals(stateChartEvent, s_completionTrigger);
}
