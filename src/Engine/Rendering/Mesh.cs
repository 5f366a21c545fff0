using System.Numerics;
using Brindor.Engine.Hosting;
using Brindor.Engine.Physics;

namespace Brindor.Engine.Rendering;

/// <summary>
/// Triangles with per-vertex positions, normals and colours, and optional texture coordinates. Front faces wind
/// clockwise as seen from the front, as suits a left-handed space. Colours are RGBA from 0 to 1.
/// </summary>
public sealed class Mesh
{
    private Vector3[] _vertices = [];
    private Vector3[] _normals = [];
    private Vector4[] _colors = [];
    private Vector2[] _uv = [];
    private int[] _triangles = [];

    public Mesh(string name = "Mesh") => Name = name;

    public string Name { get; set; }

    /// <summary>Orders draws so that equal meshes and materials sit side by side.</summary>
    internal int SortId { get; } = SortIds.Next();

    /// <summary>Grows whenever the data changes, so a drawing layer knows to upload it again.</summary>
    public int Version { get; private set; }

    /// <summary>
    /// Grows whenever anything but the positions and normals changes: while it stays, a drawing layer may move the
    /// vertices it holds instead of uploading the whole mesh again.
    /// </summary>
    public int ShapeVersion { get; private set; }

    public int VertexCount => _vertices.Length;

    /// <summary>Copies of the arrays; the mesh keeps its own.</summary>
    public Vector3[] Vertices => [.. _vertices];

    public Vector3[] Normals => [.. _normals];

    public Vector4[] Colors => [.. _colors];

    /// <summary>Empty when the mesh has no texture coordinates.</summary>
    public Vector2[] Uv => [.. _uv];

    /// <summary>Three vertex indices per triangle.</summary>
    public int[] Triangles => [.. _triangles];

    /// <summary>The box around the vertices in the mesh's own space, as of the last change.</summary>
    public Bounds Bounds { get; private set; }

    /// <summary>The mesh's own data, without copying; valid until the next change.</summary>
    public ReadOnlySpan<Vector3> VertexSpan => _vertices;

    public ReadOnlySpan<Vector3> NormalSpan => _normals;

    public ReadOnlySpan<Vector4> ColorSpan => _colors;

    public ReadOnlySpan<Vector2> UvSpan => _uv;

    public ReadOnlySpan<int> TriangleSpan => _triangles;

    /// <summary>
    /// Replaces all data at once. Each array but the triangles has one entry per vertex or none: normals then face
    /// up, colours are white, and the mesh has no texture coordinates.
    /// </summary>
    public void SetData(
        ReadOnlySpan<Vector3> vertices,
        ReadOnlySpan<int> triangles,
        ReadOnlySpan<Vector3> normals = default,
        ReadOnlySpan<Vector4> colors = default,
        ReadOnlySpan<Vector2> uv = default
    )
    {
        RequireLength(normals.Length, vertices.Length, nameof(normals));
        RequireLength(colors.Length, vertices.Length, nameof(colors));
        RequireLength(uv.Length, vertices.Length, nameof(uv));
        if (triangles.Length % 3 != 0)
            throw new ArgumentException(
                $"Mesh \"{Name}\": {triangles.Length} indices do not make whole triangles.",
                nameof(triangles)
            );
        RequireIndices(triangles, vertices.Length);
        _vertices = vertices.ToArray();
        _triangles = triangles.ToArray();
        _normals = normals.IsEmpty ? Filled(vertices.Length, Vector3.UnitY) : normals.ToArray();
        _colors = colors.IsEmpty ? Filled(vertices.Length, Vector4.One) : colors.ToArray();
        _uv = uv.ToArray();
        RecalculateBounds();
        Version++;
        Changed();
        ShapeVersion++;
    }

    /// <summary>
    /// As <see cref="SetData"/> with every array given, but written over the mesh's own arrays where their lengths
    /// match, so that a mesh rebuilt often at one size allocates nothing. Only for meshes no other thread reads.
    /// </summary>
    internal void Refill(
        ReadOnlySpan<Vector3> vertices,
        ReadOnlySpan<int> triangles,
        ReadOnlySpan<Vector3> normals,
        ReadOnlySpan<Vector4> colors,
        ReadOnlySpan<Vector2> uv
    )
    {
        if (
            vertices.Length != _vertices.Length
            || triangles.Length != _triangles.Length
            || normals.Length != _normals.Length
            || colors.Length != _colors.Length
            || uv.Length != _uv.Length
        )
        {
            SetData(vertices, triangles, normals, colors, uv);
            return;
        }
        RequireIndices(triangles, vertices.Length);
        vertices.CopyTo(_vertices);
        triangles.CopyTo(_triangles);
        normals.CopyTo(_normals);
        colors.CopyTo(_colors);
        uv.CopyTo(_uv);
        RecalculateBounds();
        Version++;
        Changed();
        ShapeVersion++;
    }

    /// <summary>
    /// Moves the vertices and turns the normals in place, keeping the triangles, colours and UVs: for a mesh that
    /// deforms every frame, such as a skinned figure, without a copy of its arrays each time.
    /// </summary>
    /// <param name="vertices">As many as the mesh has.</param>
    /// <param name="normals">As many as the mesh has.</param>
    /// <param name="bounds">The box around the vertices where the caller has it already; otherwise it is found.</param>
    public void SetPositions(
        ReadOnlySpan<Vector3> vertices,
        ReadOnlySpan<Vector3> normals,
        Bounds? bounds = null
    )
    {
        if (vertices.Length != _vertices.Length || normals.Length != _vertices.Length)
            throw new ArgumentException(
                $"Mesh \"{Name}\": {vertices.Length} positions and {normals.Length} normals for {_vertices.Length} vertices.",
                nameof(vertices)
            );
        vertices.CopyTo(_vertices);
        normals.CopyTo(_normals);
        if (bounds is { } known)
            Bounds = known;
        else
            RecalculateBounds();
        Version++;
        Changed();
    }

    /// <summary>Replaces the vertex colours, keeping the rest; empty makes them white.</summary>
    public void SetColors(ReadOnlySpan<Vector4> colors)
    {
        RequireLength(colors.Length, _vertices.Length, nameof(colors));
        _colors = colors.IsEmpty ? Filled(_vertices.Length, Vector4.One) : colors.ToArray();
        Version++;
        Changed();
        ShapeVersion++;
    }

    /// <summary>Meshes whose shape or bounds changed since the last call, each once.</summary>
    internal static List<Mesh> TakeChanged()
    {
        var changes = EngineContext.Current.Get<Changes>();
        lock (ChangeLock)
        {
            (changes.SinceTaken, changes.Taken) = (changes.Taken, changes.SinceTaken);
            changes.SinceTaken.Clear();
            changes.Listed.Clear();
            return changes.Taken;
        }
    }

    // Meshes are also made on worker threads (the island's ground while the game loads), so the list they join
    // is shared with the frame that takes it.
    private void Changed()
    {
        var changes = EngineContext.Current.Get<Changes>();
        lock (ChangeLock)
        {
            if (changes.Listed.Add(this))
                changes.SinceTaken.Add(this);
        }
    }

    private static readonly Lock ChangeLock = new();

    public override string ToString() =>
        $"Mesh \"{Name}\" ({_vertices.Length} vertices, {_triangles.Length / 3} triangles)";

    private void RecalculateBounds()
    {
        if (_vertices.Length == 0)
        {
            Bounds = default;
            return;
        }
        var min = _vertices[0];
        var max = min;
        foreach (var vertex in _vertices)
        {
            min = Vector3.Min(min, vertex);
            max = Vector3.Max(max, vertex);
        }
        Bounds = Bounds.FromMinMax(min, max);
    }

    private void RequireIndices(ReadOnlySpan<int> triangles, int vertexCount)
    {
        foreach (var index in triangles)
        {
            if ((uint)index >= (uint)vertexCount)
                throw new ArgumentOutOfRangeException(
                    nameof(triangles),
                    index,
                    $"Mesh \"{Name}\" has {vertexCount} vertices."
                );
        }
    }

    private void RequireLength(int length, int vertexCount, string name)
    {
        if (length != 0 && length != vertexCount)
            throw new ArgumentException(
                $"Mesh \"{Name}\": {length} {name} for {vertexCount} vertices.",
                name
            );
    }

    private static T[] Filled<T>(int count, T value)
    {
        var array = new T[count];
        Array.Fill(array, value);
        return array;
    }

    // The meshes changed in one game since its renderers last looked.
    private sealed class Changes
    {
        public List<Mesh> SinceTaken { get; set; } = [];
        public List<Mesh> Taken { get; set; } = [];

        // The game's own record of what it listed, so that a mesh two games share is listed in each of them.
        public HashSet<Mesh> Listed { get; } = [];
    }
}
