namespace Brindor.StateCharts.Data;

/// <summary>The kind of a vertex, as stored in its record.</summary>
public enum VertexType : byte
{
    State = 0,
    Initial = 1,
    Final = 2,
    DeepHistory = 3,
    ShallowHistory = 4,
    Terminate = 5,
    Choice = 6,
    Fork = 7,
    Join = 8,
    Junction = 9,
}
