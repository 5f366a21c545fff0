/*
 * Rebuilds a mesh with more vertices over the same area. ModifyMesh reads the mesh as a triangle
 * stream, reduces each run of six vertices to four corners, and lets AddSubQuads split every quad
 * into a grid. A second helper then turns the small quads back into triangles for the caller's
 * helper. The lists and that helper are kept between calls, and _bufferVertices changes its role
 * on the way: input triangles, then small quads, then output triangles.
 */
using System.Numerics;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Engine.UI.Effects;

namespace Brindor.Game.UI.MeshEffects;

/// <summary>Subdivides every quad of its graphic into a grid of quads about <see cref="TessellationSizeX"/> by <see cref="TessellationSizeY"/> units.</summary>
public class UiTessellator : Component, IUiMeshModifier
{
    /// <summary>
    /// The limit holds per axis, so one quad becomes at most 300 × 300 = 90,000.
    /// </summary>
    public const int MaxSubdivisions = 300;
    private const float MinTessellationSize = 0.0001f;

    private UiVertexHelper? _instancedVH;
    private readonly List<UiMeshVertex> _bufferVertices = [];
    private readonly List<UiMeshVertex> _quads = [];
    private Image? _image;

    public float TessellationSizeX { get; set; } = 30;

    public float TessellationSizeY { get; set; } = 30;

    public void ModifyMesh(UiVertexHelper vertexHelper)
    {
        ArgumentNullException.ThrowIfNull(vertexHelper);
        if (!IsActiveAndEnabled)
            return;
        vertexHelper.GetUIVertexStream(_bufferVertices);
        if (_bufferVertices.Count > 0)
        {
            // Corners K, L, M and N of each quad are vertices 0, 1, 2 and 4 of its six.
            _quads.Clear();
            // Relies on each run of six vertices forming one quad; an incomplete run at the end is
            // dropped.
            for (var i = 0; i + 5 < _bufferVertices.Count; i += 6)
            {
                _quads.Add(_bufferVertices[i]);
                _quads.Add(_bufferVertices[i + 1]);
                _quads.Add(_bufferVertices[i + 2]);
                _quads.Add(_bufferVertices[i + 4]);
            }
            // Cleared only after the corners are copied out, because AddSubQuads appends its
            // results to this same list.
            _bufferVertices.Clear();
            for (var q = 0; q < _quads.Count; q += 4)
                AddSubQuads(_quads[q], _quads[q + 1], _quads[q + 2], _quads[q + 3]);
        }
        var builder = _instancedVH ??= new UiVertexHelper();
        // The reused helper still holds the mesh of the previous call.
        builder.Clear();
        Span<UiMeshVertex> corners = stackalloc UiMeshVertex[4];
        for (var i = 0; i + 3 < _bufferVertices.Count; i += 4)
        {
            for (var c = 0; c < 4; c++)
                corners[c] = _bufferVertices[i + c];
            builder.AddUIVertexQuad(corners);
        }
        builder.GetUIVertexStream(_bufferVertices);
        vertexHelper.Clear();
        vertexHelper.AddUIVertexTriangleStream(_bufferVertices);
    }

    /// <summary>
    /// Looked up on enabling only, so an Image added later is not noticed until the next enable.
    /// Its Type is read afresh for each quad.
    /// </summary>
    protected override void OnEnable() => _image = SceneObject.GetComponent<Image>();

    private void AddSubQuads(
        in UiMeshVertex k,
        in UiMeshVertex l,
        in UiMeshVertex m,
        in UiMeshVertex n
    )
    {
        var horizontal = m.Position - l.Position;
        var vertical = l.Position - k.Position;
        if (_image is { Type: ImageType.Filled })
        {
            // A partly filled quad counts by its longer extents.
            var bottom = n.Position - k.Position;
            var right = m.Position - n.Position;
            if (!(horizontal.X > bottom.X))
                horizontal = bottom;
            if (!(vertical.Y > right.Y))
                vertical = right;
        }
        // Rows follow the K to L side and columns the L to M side, unless the filled case above
        // chose the opposite edge.
        var rows = Count(vertical.Length(), TessellationSizeY);
        var columns = Count(horizontal.Length(), TessellationSizeX);
        for (var i = 0; i < rows; i++)
        {
            // Each bound is computed from its index, not by adding steps, so a cell's end equals
            // the next cell's start exactly and no seams open.
            float y0 = (float)i / rows,
                y1 = (float)(i + 1) / rows;
            for (var j = 0; j < columns; j++)
            {
                float x0 = (float)j / columns,
                    x1 = (float)(j + 1) / columns;
                // Added in the corner order K, L, M, N, which ModifyMesh relies on when it takes
                // the list in groups of four.
                _bufferVertices.Add(Blend(k, l, m, n, x0, y0));
                _bufferVertices.Add(Blend(k, l, m, n, x0, y1));
                _bufferVertices.Add(Blend(k, l, m, n, x1, y1));
                _bufferVertices.Add(Blend(k, l, m, n, x1, y0));
            }
        }
    }

    /// <summary>
    /// Rounds up, so cells are no larger than asked unless the limit is hit: extent 100 at size 30
    /// gives 3.33, hence 4. An extent of 0 still gives 1, and a size of 0 or less is raised to the
    /// minimum, which avoids dividing by zero.
    /// </summary>
    private static int Count(float extent, float size) =>
        (int)
            MathF.Ceiling(
                Math.Clamp(extent / MathF.Max(MinTessellationSize, size), 1, MaxSubdivisions)
            );

    private static UiMeshVertex Blend(
        in UiMeshVertex k,
        in UiMeshVertex l,
        in UiMeshVertex m,
        in UiMeshVertex n,
        float x,
        float y
    )
    {
        // Bilinear weights, which sum to 1: x = 0.25 and y = 0.5 give K and L 0.375 each, M and N
        // 0.125 each.
        float wk = (1 - x) * (1 - y),
            wl = (1 - x) * y,
            wm = x * y,
            wn = x * (1 - y);
        // Whatever is not assigned below, the colour included, is taken from K for the whole quad.
        var vertex = k;
        vertex.Position = k.Position * wk + l.Position * wl + m.Position * wm + n.Position * wn;
        vertex.Uv0 = k.Uv0 * wk + l.Uv0 * wl + m.Uv0 * wm + n.Uv0 * wn;
        vertex.Uv1 = k.Uv1 * wk + l.Uv1 * wl + m.Uv1 * wm + n.Uv1 * wn;
        vertex.Uv2 = Vector2.Zero;
        vertex.Uv3 = Vector2.Zero;
        return vertex;
    }
}
