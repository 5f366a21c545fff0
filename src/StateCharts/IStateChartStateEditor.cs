using System.Runtime.CompilerServices;

namespace Brindor.StateCharts;

/// <summary>A state while its chart is built: its transitions, actions, do-activities and nested chart.</summary>
public interface IStateChartStateEditor : IStateChartVertexEditor
{
    IStateChartTransitionEditor Event(IStateChartEvent stateChartEvent);

    IStateChartTransitionEditor Events(IReadOnlyList<IStateChartEvent> stateChartEvents);

    void Entry(StateChartAction action);

    void Do(StateChartDoActivityDelegate action);

    void Exit(StateChartAction action);

    /// <summary>The editor of the chart nested in this state, named after the calling source file.</summary>
    IStateChartEditor Nest([CallerFilePath] string? nestingName = null);

    IStateChart StateChart { get; }

    IStateChartEditor StateChartEditor { get; }

    VertexId VertexId { get; }
}
