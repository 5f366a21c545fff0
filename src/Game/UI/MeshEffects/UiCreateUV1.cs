/*
 * Writes each vertex's relative position into Uv1 in two passes: the first finds the bounding box
 * of the x and y positions, the second maps each position from that box into the range from Min to
 * Max. Both passes must see all vertices, since one outlying vertex changes the result for the
 * rest.
 */
using System.Numerics;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI.Effects;

namespace Brindor.Game.UI.MeshEffects;

/// <summary>Fills the second texture coordinates with each vertex's place in the geometry, (0, 0) at the top left.</summary>
public class UiCreateUV1 : Component, IUiMeshModifier
{
    private UiMeshVertex _vertex;

    public Vector2 Min { get; set; } = Vector2.Zero;

    public Vector2 Max { get; set; } = Vector2.One;

    public void ModifyMesh(UiVertexHelper vertexHelper)
    {
        ArgumentNullException.ThrowIfNull(vertexHelper);
        if (vertexHelper.CurrentVertCount == 0)
            return;
        // The bounds start inverted, so the first vertex replaces both.
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (var i = 0; i < vertexHelper.CurrentVertCount; i++)
        {
            vertexHelper.PopulateUIVertex(ref _vertex, i);
            var p = new Vector2(_vertex.Position.X, _vertex.Position.Y);
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        var size = max - min;
        // Geometry without extent has no corners to measure from.
        if (size.X == 0 || size.Y == 0)
            return;
        for (var i = 0; i < vertexHelper.CurrentVertCount; i++)
        {
            vertexHelper.PopulateUIVertex(ref _vertex, i);
            var u = (_vertex.Position.X - min.X) / size.X;
            // Measured down from the highest y: with y running from 0 to 50, a vertex at 50 gets 0
            // and one at 10 gets 0.8.
            var v = (max.Y - _vertex.Position.Y) / size.Y;
            _vertex.Uv1 = Min + new Vector2(u, v) * (Max - Min);
            vertexHelper.SetUIVertex(_vertex, i);
        }
    }
}
