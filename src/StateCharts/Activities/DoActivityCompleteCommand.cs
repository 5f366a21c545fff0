namespace Brindor.StateCharts.Activities;

/// <summary>The one-shot report of an activity group's completion to the chart's handler.</summary>
public class DoActivityCompleteCommand(Action<VertexId> doActivityCallback, VertexId state)
{
    private readonly VertexId _state = state;

    /// <summary>False once the report was made or the group was aborted.</summary>
    public bool Active { get; set; } = true;

    public Action<VertexId> DoActivityCompletedCallback { get; } = doActivityCallback;

    public void Execute()
    {
        if (!Active)
            return;
        Active = false;
        DoActivityCompletedCallback(_state);
    }
}
