namespace Brindor.StateCharts.Data;

/// <summary>The fixed structure of one vertex.</summary>
public struct VertexRecord(VertexType vertexType)
{
    public VertexType VertexType { get; set; } = vertexType;

    /// <summary>For a state built with an initial pseudo-state inside: that pseudo-state.</summary>
    public VertexId InitialState { get; set; } = VertexId.Invalid;

    public VertexId Parent { get; set; } = VertexId.Invalid;

    /// <summary>Head of the children list in the nodes heap.</summary>
    public VertexId Children { get; set; } = VertexId.Invalid;

    /// <summary>Head of the outgoing-transition list in the transitions heap.</summary>
    public TransitionId TransitionId { get; set; } = TransitionId.Invalid;

    public string? Name { get; set; }

    /// <summary>The nesting name of the nested chart the vertex was created in; null at the top level.</summary>
    public string? NestingName { get; set; }
}
