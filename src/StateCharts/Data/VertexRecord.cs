namespace Brindor.StateCharts.Data;

/// <summary>The fixed structure of one vertex.</summary>
public struct VertexRecord(VertexType vertexType)
{
    public VertexType VertexType = vertexType;

    /// <summary>For a state built with an initial pseudo-state inside: that pseudo-state.</summary>
    public VertexId InitialState = VertexId.Invalid;

    public VertexId Parent = VertexId.Invalid;

    /// <summary>Head of the children list in the nodes heap.</summary>
    public VertexId Children = VertexId.Invalid;

    /// <summary>Head of the outgoing-transition list in the transitions heap.</summary>
    public TransitionId TransitionId = TransitionId.Invalid;

    public string? Name;

    /// <summary>The nesting name of the nested chart the vertex was created in; null at the top level.</summary>
    public string? NestingName;
}
