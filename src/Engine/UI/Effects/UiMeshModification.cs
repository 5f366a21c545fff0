using System.Numerics;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI.Drawing;

namespace Brindor.Engine.UI.Effects;

/// <summary>
/// Runs an object's mesh modifiers over the quads of one graphic: the quads become vertices and triangles, the
/// modifiers change them, and the triangles go back out as quads (pairs that share a diagonal) or single triangles.
/// </summary>
internal sealed class UiMeshModification
{
    private readonly List<IUiMeshModifier> _modifiers = [];
    private readonly UiVertexHelper _helper = new();

    public List<UiQuad> Captured { get; } = [];

    /// <summary>Finds the live modifiers among the object's components; false when there are none.</summary>
    public bool Gather(List<Component> components)
    {
        _modifiers.Clear();
        foreach (var component in components)
        {
            if (component is IUiMeshModifier modifier && component.IsActiveAndEnabled)
                _modifiers.Add(modifier);
        }
        return _modifiers.Count > 0;
    }

    public void Apply(UiMeshBuilder builder)
    {
        if (Captured.Count == 0)
            return;
        // One graphic draws from one texture; the first quad's stands for all.
        var texture = Captured[0].Texture;
        _helper.Clear();
        Span<UiMeshVertex> corners = stackalloc UiMeshVertex[4];
        foreach (var quad in Captured)
        {
            var color = UiColor32.FromVector(quad.Color);
            corners[0] = VertexOf(quad.BottomLeft, color);
            corners[1] = VertexOf(quad.TopLeft, color);
            corners[2] = VertexOf(quad.TopRight, color);
            corners[3] = VertexOf(quad.BottomRight, color);
            _helper.AddUIVertexQuad(corners);
        }
        Captured.Clear();
        foreach (var modifier in _modifiers)
            modifier.ModifyMesh(_helper);
        Emit(builder, texture);
    }

    private static UiMeshVertex VertexOf(UiVertex corner, UiColor32 color)
    {
        var vertex = UiMeshVertex.Simple;
        vertex.Position = new Vector3(corner.Position, 0);
        vertex.Uv0 = corner.Uv;
        vertex.Color = color;
        return vertex;
    }

    private void Emit(UiMeshBuilder builder, UiTexture texture)
    {
        var vertices = _helper.Vertices;
        var indices = _helper.Indices;
        var triangles = indices.Count / 3;
        for (var t = 0; t < triangles; t++)
        {
            int a = indices[t * 3],
                b = indices[t * 3 + 1],
                c = indices[t * 3 + 2];
            var d = c;
            if (t + 1 < triangles)
            {
                var next = (t + 1) * 3;
                if (
                    VertexEquals(vertices, indices[next], c)
                    && VertexEquals(vertices, indices[next + 2], a)
                )
                {
                    d = indices[next + 1];
                    t++;
                }
            }
            builder.AddQuad(
                Corner(vertices[a]),
                Corner(vertices[b]),
                Corner(vertices[c]),
                Corner(vertices[d]),
                new UiCornerColors(
                    vertices[a].Color.ToVector(),
                    vertices[b].Color.ToVector(),
                    vertices[c].Color.ToVector(),
                    vertices[d].Color.ToVector()
                ),
                texture
            );
        }
    }

    // Streams repeat corners as copies, so the same index or an equal vertex both close a quad.
    private static bool VertexEquals(IReadOnlyList<UiMeshVertex> vertices, int index, int other) =>
        index == other || vertices[index].Position == vertices[other].Position;

    private static UiVertex Corner(in UiMeshVertex vertex) =>
        new(new Vector2(vertex.Position.X, vertex.Position.Y), vertex.Uv0);
}
