namespace Brindor.Engine.UI.Effects;

/// <summary>
/// The geometry of one graphic while mesh modifiers change it: vertices and the triangles over them. A quad adds
/// four vertices, bottom-left, top-left, top-right, bottom-right, and the triangles (0, 1, 2) and (2, 3, 0); read
/// as a stream, that is six vertices of which 0, 1, 2 and 4 are the corners.
/// </summary>
public sealed class UiVertexHelper
{
    private readonly List<UiMeshVertex> _vertices = [];
    private readonly List<int> _indices = [];

    public int CurrentVertCount => _vertices.Count;

    public int CurrentIndexCount => _indices.Count;

    internal IReadOnlyList<UiMeshVertex> Vertices => _vertices;

    internal IReadOnlyList<int> Indices => _indices;

    public void Clear()
    {
        _vertices.Clear();
        _indices.Clear();
    }

    public void PopulateUIVertex(ref UiMeshVertex vertex, int index) => vertex = _vertices[index];

    public void SetUIVertex(UiMeshVertex vertex, int index) => _vertices[index] = vertex;

    public void AddVert(UiMeshVertex vertex) => _vertices.Add(vertex);

    public void AddTriangle(int a, int b, int c)
    {
        _indices.Add(a);
        _indices.Add(b);
        _indices.Add(c);
    }

    /// <summary>Adds four corners in the order bottom-left, top-left, top-right, bottom-right.</summary>
    public void AddUIVertexQuad(ReadOnlySpan<UiMeshVertex> corners)
    {
        if (corners.Length != 4)
            throw new ArgumentException("A quad has four corners.", nameof(corners));
        var start = _vertices.Count;
        foreach (var corner in corners)
            _vertices.Add(corner);
        AddTriangle(start, start + 1, start + 2);
        AddTriangle(start + 2, start + 3, start);
    }

    /// <summary>Adds a stream of triangles, three vertices each.</summary>
    public void AddUIVertexTriangleStream(IReadOnlyList<UiMeshVertex> stream)
    {
        ArgumentNullException.ThrowIfNull(stream);
        if (stream.Count % 3 != 0)
            throw new ArgumentException(
                "A triangle stream has three vertices per triangle.",
                nameof(stream)
            );
        var start = _vertices.Count;
        for (var i = 0; i < stream.Count; i++)
        {
            _vertices.Add(stream[i]);
            _indices.Add(start + i);
        }
    }

    /// <summary>Fills <paramref name="stream"/> with three vertices per triangle.</summary>
    public void GetUIVertexStream(List<UiMeshVertex> stream)
    {
        ArgumentNullException.ThrowIfNull(stream);
        stream.Clear();
        foreach (var index in _indices)
            stream.Add(_vertices[index]);
    }
}
