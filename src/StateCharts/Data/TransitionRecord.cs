namespace Brindor.StateCharts.Data;

/// <summary>The fixed structure of one transition.</summary>
public struct TransitionRecord()
{
    /// <summary>Head of the event list in the events heap.</summary>
    public TransitionId TransitionEvents { get; set; } = TransitionId.Invalid;

    /// <summary>Head of the guard list in the conditions heap.</summary>
    public TransitionId TransitionConditions { get; set; } = TransitionId.Invalid;

    public VertexId SourceVertex { get; set; } = VertexId.Invalid;

    public VertexId TargetVertex { get; set; } = VertexId.Invalid;
}
