using System.Numerics;
using Brindor.Engine.Rendering;

namespace Brindor.Game.Battle.Grid;

/// <summary>
/// Flat quads over battlefield cells, one unit a cell, a hair above the ground. A valid cell carries texture u in
/// [-1, 0] and an invalid one u in [0, 1]; the vertex colours draw the two apart on screen.
/// </summary>
public sealed class TileMesh(float lift = TileMesh.AboveGround)
{
    /// <summary>Tiles over the battlefield lie above the ground, so the depth test never hides them in it.</summary>
    public const float AboveGround = 0.02f;

    private readonly List<Vector3> _vertices = [];
    private readonly List<int> _triangles = [];
    private readonly List<Vector2> _uv = [];
    private readonly List<Vector4> _colours = [];

    public int QuadCount => _vertices.Count / 4;

    public void Clear()
    {
        _vertices.Clear();
        _triangles.Clear();
        _uv.Clear();
        _colours.Clear();
    }

    public void AddCell(int x, int y, bool valid, Vector4 colour)
    {
        var k = _vertices.Count;
        var u = valid ? -1 : 0;
        _vertices.Add(new Vector3(x, lift, y));
        _vertices.Add(new Vector3(x + 1, lift, y));
        _vertices.Add(new Vector3(x + 1, lift, y + 1));
        _vertices.Add(new Vector3(x, lift, y + 1));
        _uv.Add(new Vector2(u, 0));
        _uv.Add(new Vector2(u + 1, 0));
        _uv.Add(new Vector2(u + 1, 1));
        _uv.Add(new Vector2(u, 1));
        for (var corner = 0; corner < 4; corner++)
            _colours.Add(colour);
        _triangles.AddRange([k, k + 2, k + 1, k, k + 3, k + 2]);
    }

    public void WriteTo(Mesh mesh)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        mesh.SetData(
            _vertices.ToArray(),
            _triangles.ToArray(),
            colors: _colours.ToArray(),
            uv: _uv.ToArray()
        );
    }

    /// <summary>The see-through, unlit material tiles are drawn with.</summary>
    public static Material NewMaterial(string name)
    {
        var material = new Material(name: name) { RenderQueue = RenderQueue.Transparent };
        material.EnableKeyword(Engine.Rendering.Particles.ShaderKeywords.Unlit);
        material.SetInt(ShaderProperties.ApplyDarkening, 0);
        return material;
    }
}
