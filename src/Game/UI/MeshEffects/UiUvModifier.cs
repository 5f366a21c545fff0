using System.Numerics;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Engine.UI.Effects;

namespace Brindor.Game.UI.MeshEffects;

/// <summary>Remaps its graphic's first texture coordinates into the sub-rectangle from <see cref="Min"/> to <see cref="Max"/>.</summary>
public class UiUvModifier : Component, IUiMeshModifier
{
    private UiMeshVertex _vertex;

    public Vector2 Min { get; set; } = Vector2.Zero;

    public Vector2 Max { get; set; } = Vector2.One;

    /// <summary>Exchanges the axes before remapping.</summary>
    public bool SwapAxes { get; set; }

    public Rect UvRect
    {
        set
        {
            Min = value.Min;
            Max = value.Max;
        }
    }

    /// <summary>Geometry is rebuilt every frame, so a change shows on the next one.</summary>
    public void SetDirty() { }

    public void ModifyMesh(UiVertexHelper vertexHelper)
    {
        ArgumentNullException.ThrowIfNull(vertexHelper);
        if (vertexHelper.CurrentVertCount == 0)
            return;
        var (min, max) = Bounds(vertexHelper);
        var size = max - min;
        // Texture coordinates without extent cannot be remapped.
        if (size.X == 0 || size.Y == 0)
            return;
        for (var i = 0; i < vertexHelper.CurrentVertCount; i++)
        {
            vertexHelper.PopulateUIVertex(ref _vertex, i);
            var n = (_vertex.Uv0 - min) / size;
            if (SwapAxes)
                n = new Vector2(n.Y, n.X);
            _vertex.Uv0 = min + (Min + n * (Max - Min)) * size;
            vertexHelper.SetUIVertex(_vertex, i);
        }
    }

    private static (Vector2 Min, Vector2 Max) Bounds(UiVertexHelper vertexHelper)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        var vertex = default(UiMeshVertex);
        for (var i = 0; i < vertexHelper.CurrentVertCount; i++)
        {
            vertexHelper.PopulateUIVertex(ref vertex, i);
            min = Vector2.Min(min, vertex.Uv0);
            max = Vector2.Max(max, vertex.Uv0);
        }
        return (min, max);
    }
}
