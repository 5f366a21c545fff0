using System.Numerics;
using Brindor.Engine.Rendering;

namespace Brindor.Engine.Animation.Skinning;

/// <summary>
/// Meshes joined into one, rebuilt whole only when the parts or their shapes change and otherwise only moving
/// their vertices: skinned figures are already in world space, so a crowd of them draws in one call unmoved.
/// </summary>
internal sealed class JoinedMesh
{
    /// <summary>Indices on the card are 16-bit, so a joined mesh holds no more vertices than they address.</summary>
    public const int MaxVertices = ushort.MaxValue + 1;

    private readonly Mesh _mesh = new("Skinned crowd");
    private readonly List<Mesh> _parts = [];
    private readonly List<(Mesh Part, int ShapeVersion)> _built = [];

    // Array sizes are whole steps of this many, vertices and triangles alike.
    private const int SizeStep = 2048;

    private Vector3[] _vertices = [];
    private Vector3[] _normals = [];
    private Vector4[] _colors = [];
    private Vector2[] _uv = [];
    private int[] _triangles = [];

    /// <summary>Vertices of the parts added since the last <see cref="Join"/>.</summary>
    public int VertexCount { get; private set; }

    public int PartCount => _parts.Count;

    public Mesh FirstPart => _parts[0];

    public void Add(Mesh part)
    {
        _parts.Add(part);
        VertexCount += part.VertexCount;
    }

    /// <summary>The parts added since the last call, joined; they are forgotten for the next.</summary>
    public Mesh Join()
    {
        if (SameParts())
            MoveVertices();
        else
            Rebuild();
        _parts.Clear();
        VertexCount = 0;
        return _mesh;
    }

    /// <summary>Forgets the parts added without joining them.</summary>
    public void Skip()
    {
        _parts.Clear();
        VertexCount = 0;
    }

    private bool SameParts()
    {
        if (_parts.Count != _built.Count)
            return false;
        for (var i = 0; i < _parts.Count; i++)
        {
            var (part, shape) = _built[i];
            if (!ReferenceEquals(part, _parts[i]) || part.ShapeVersion != shape)
                return false;
        }
        return true;
    }

    private void MoveVertices()
    {
        var at = 0;
        // The parts' boxes hold every vertex, the padding too, which repeats the first.
        var bounds = _parts[0].Bounds;
        foreach (var part in _parts)
        {
            part.VertexSpan.CopyTo(_vertices.AsSpan(at));
            part.NormalSpan.CopyTo(_normals.AsSpan(at));
            at += part.VertexCount;
            bounds.Encapsulate(part.Bounds);
        }
        Pad(at);
        _mesh.SetPositions(_vertices, _normals, bounds);
    }

    /// <summary>
    /// Joins the parts anew. The arrays keep their size while it serves, so that figures coming and going rebuild
    /// into the same ones; the spare vertices repeat the first one and the spare triangles have no area, so they
    /// neither show nor widen the bounds.
    /// </summary>
    private void Rebuild()
    {
        var indexCount = 0;
        var textured = false;
        foreach (var part in _parts)
        {
            indexCount += part.TriangleSpan.Length;
            textured |= !part.UvSpan.IsEmpty;
        }
        var vertexCapacity = Math.Min(Capacity(_vertices.Length, VertexCount), MaxVertices);
        if (_vertices.Length != vertexCapacity)
        {
            _vertices = new Vector3[vertexCapacity];
            _normals = new Vector3[vertexCapacity];
            _colors = new Vector4[vertexCapacity];
        }
        var uvCapacity = textured ? vertexCapacity : 0;
        if (_uv.Length != uvCapacity)
            _uv = new Vector2[uvCapacity];
        var indexCapacity = Capacity(_triangles.Length / 3, indexCount / 3) * 3;
        if (_triangles.Length != indexCapacity)
            _triangles = new int[indexCapacity];
        var at = 0;
        var index = 0;
        _built.Clear();
        foreach (var part in _parts)
        {
            part.VertexSpan.CopyTo(_vertices.AsSpan(at));
            part.NormalSpan.CopyTo(_normals.AsSpan(at));
            part.ColorSpan.CopyTo(_colors.AsSpan(at));
            // A part without coordinates reads the texture's corner, as it would drawn alone.
            if (textured)
            {
                if (part.UvSpan.IsEmpty)
                    _uv.AsSpan(at, part.VertexCount).Clear();
                else
                    part.UvSpan.CopyTo(_uv.AsSpan(at));
            }
            foreach (var corner in part.TriangleSpan)
                _triangles[index++] = corner + at;
            at += part.VertexCount;
            _built.Add((part, part.ShapeVersion));
        }
        Pad(at);
        _triangles.AsSpan(index).Clear();
        _mesh.Refill(_vertices, _triangles, _normals, _colors, _uv);
    }

    private void Pad(int used)
    {
        if (used == 0 || used == _vertices.Length)
            return;
        _vertices.AsSpan(used).Fill(_vertices[0]);
        _normals.AsSpan(used).Fill(_normals[0]);
    }

    /// <summary>
    /// The size to hold <paramref name="needed"/>: the present one while it holds them and is no more than twice as
    /// large, so that figures dying one by one do not make arrays anew each time.
    /// </summary>
    private static int Capacity(int present, int needed) =>
        needed <= present && present <= 2 * Math.Max(needed, SizeStep)
            ? present
            : (needed + SizeStep - 1) / SizeStep * SizeStep;
}
