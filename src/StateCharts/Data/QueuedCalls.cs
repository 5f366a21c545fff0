namespace Brindor.StateCharts.Data;

/// <summary>A queued entry or exit of a state: one of its actions, or, without an action, its notification.</summary>
public readonly record struct StateCall(StateChartAction? Action, VertexId State)
{
    public static StateCall Notification(VertexId state) => new(null, state);
}

/// <summary>A queued start of one do-activity with the handle it receives.</summary>
public readonly record struct QueuedDoActivity(
    StateChartDoActivityDelegate Activity,
    IStateChartDoActivity Handle
)
{
    public void Invoke() => Activity(Handle);
}

/// <summary>A completion that arrived while the chart was busy, with the activity group that reported it.</summary>
public readonly record struct PendingCompletion(VertexId State, IStateChartDoActivity? Activity);
