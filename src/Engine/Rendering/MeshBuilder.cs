using System.Numerics;

namespace Brindor.Engine.Rendering;

/// <summary>
/// Gathers flat-shaded, vertex-coloured faces into a <see cref="Mesh"/>. Faces list their corners clockwise as
/// seen from the side they face.
/// </summary>
public sealed class MeshBuilder
{
    private readonly List<Vector3> _vertices = [];
    private readonly List<Vector3> _normals = [];
    private readonly List<Vector4> _colors = [];
    private readonly List<int> _triangles = [];

    public int VertexCount => _vertices.Count;

    public MeshBuilder AddTriangle(Vector3 a, Vector3 b, Vector3 c, Vector4 color)
    {
        var normal = FaceNormal(a, b, c);
        var first = _vertices.Count;
        AddVertex(a, normal, color);
        AddVertex(b, normal, color);
        AddVertex(c, normal, color);
        _triangles.AddRange([first, first + 1, first + 2]);
        return this;
    }

    /// <summary>A four-cornered face, split along its a-c diagonal.</summary>
    public MeshBuilder AddQuad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector4 color)
    {
        var normal = FaceNormal(a, b, c);
        var first = _vertices.Count;
        AddVertex(a, normal, color);
        AddVertex(b, normal, color);
        AddVertex(c, normal, color);
        AddVertex(d, normal, color);
        _triangles.AddRange([first, first + 1, first + 2, first, first + 2, first + 3]);
        return this;
    }

    /// <summary>An axis-aligned box around <paramref name="center"/>.</summary>
    public MeshBuilder AddBox(Vector3 center, Vector3 size, Vector4 color)
    {
        var h = size * 0.5f;
        Vector3 P(float x, float y, float z) => center + new Vector3(x * h.X, y * h.Y, z * h.Z);
        AddQuad(P(-1, 1, -1), P(-1, 1, 1), P(1, 1, 1), P(1, 1, -1), color); // top
        AddQuad(P(-1, -1, 1), P(-1, -1, -1), P(1, -1, -1), P(1, -1, 1), color); // bottom
        AddQuad(P(-1, -1, -1), P(-1, 1, -1), P(1, 1, -1), P(1, -1, -1), color); // -z
        AddQuad(P(1, -1, 1), P(1, 1, 1), P(-1, 1, 1), P(-1, -1, 1), color); // +z
        AddQuad(P(-1, -1, 1), P(-1, 1, 1), P(-1, 1, -1), P(-1, -1, -1), color); // -x
        AddQuad(P(1, -1, -1), P(1, 1, -1), P(1, 1, 1), P(1, -1, 1), color); // +x
        return this;
    }

    /// <summary>
    /// An upright prism or frustum with <paramref name="sides"/> faces around the y axis from
    /// <paramref name="baseCenter"/>; a top radius of 0 makes a cone.
    /// </summary>
    public MeshBuilder AddCylinder(
        Vector3 baseCenter,
        float bottomRadius,
        float topRadius,
        float height,
        int sides,
        Vector4 color
    )
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(sides, 3);
        var top = baseCenter + new Vector3(0, height, 0);
        for (var i = 0; i < sides; i++)
        {
            var (a, b) = (Around(i, sides), Around(i + 1, sides));
            var (bottomA, bottomB) = (baseCenter + a * bottomRadius, baseCenter + b * bottomRadius);
            var (topA, topB) = (top + a * topRadius, top + b * topRadius);
            // Angles run from +x towards +z, which is clockwise seen from above in this space.
            if (topRadius > 0)
            {
                AddQuad(bottomA, topA, topB, bottomB, color);
                AddTriangle(top, topB, topA, color);
            }
            else
            {
                AddTriangle(bottomA, top, bottomB, color);
            }
            if (bottomRadius > 0)
                AddTriangle(baseCenter, bottomA, bottomB, color);
        }
        return this;
    }

    public Mesh Build(string name = "Mesh")
    {
        var mesh = new Mesh(name);
        mesh.SetData([.. _vertices], [.. _triangles], [.. _normals], [.. _colors]);
        return mesh;
    }

    private void AddVertex(Vector3 position, Vector3 normal, Vector4 color)
    {
        _vertices.Add(position);
        _normals.Add(normal);
        _colors.Add(color);
    }

    private static Vector3 Around(int step, int sides)
    {
        var angle = MathF.Tau * step / sides;
        return new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle));
    }

    /// <summary>Clockwise corners seen from the front give a normal towards the viewer.</summary>
    private static Vector3 FaceNormal(Vector3 a, Vector3 b, Vector3 c)
    {
        var cross = Vector3.Cross(b - a, c - a);
        return cross.LengthSquared() > 0 ? Vector3.Normalize(cross) : Vector3.UnitY;
    }
}
