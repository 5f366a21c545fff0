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
    private Vector3[] _vertices = [];
    private Vector3[] _normals = [];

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
        foreach (var part in _parts)
        {
            part.VertexSpan.CopyTo(_vertices.AsSpan(at));
            part.NormalSpan.CopyTo(_normals.AsSpan(at));
            at += part.VertexCount;
        }
        _mesh.SetPositions(_vertices, _normals);
    }

    private void Rebuild()
    {
        var count = VertexCount;
        var indexCount = 0;
        var textured = false;
        foreach (var part in _parts)
        {
            indexCount += part.TriangleSpan.Length;
            textured |= !part.UvSpan.IsEmpty;
        }
        _vertices = new Vector3[count];
        _normals = new Vector3[count];
        var colors = new Vector4[count];
        var uv = textured ? new Vector2[count] : [];
        var triangles = new int[indexCount];
        var at = 0;
        var index = 0;
        _built.Clear();
        foreach (var part in _parts)
        {
            part.VertexSpan.CopyTo(_vertices.AsSpan(at));
            part.NormalSpan.CopyTo(_normals.AsSpan(at));
            part.ColorSpan.CopyTo(colors.AsSpan(at));
            // A part without coordinates reads the texture's corner, as it would drawn alone.
            if (textured)
                part.UvSpan.CopyTo(uv.AsSpan(at));
            foreach (var corner in part.TriangleSpan)
                triangles[index++] = corner + at;
            at += part.VertexCount;
            _built.Add((part, part.ShapeVersion));
        }
        _mesh.SetData(_vertices, triangles, _normals, colors, uv);
    }
}
