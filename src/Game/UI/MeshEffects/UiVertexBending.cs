using System.Numerics;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI.Effects;

namespace Brindor.Game.UI.MeshEffects;

/// <summary>Bends its graphic around a circle of <see cref="Radius"/> whose top is at <see cref="Offset"/>.</summary>
public class UiVertexBending : Component, IUiMeshModifier
{
    // Shared by every bending modifier: geometry is built on the main thread only.
    private readonly List<UiMeshVertex> _vertices = new(4);

    public float Radius { get; set; } = 100;

    /// <summary>Radians per unit of x, for each axis of the bend.</summary>
    public Vector2 AngleScale { get; set; } = new(0.01f, 0.01f);

    public float AngleOffset { get; set; }

    public Vector2 Offset { get; set; }

    public void ModifyMesh(UiVertexHelper vertexHelper)
    {
        ArgumentNullException.ThrowIfNull(vertexHelper);
        vertexHelper.GetUIVertexStream(_vertices);
        for (var i = 0; i < _vertices.Count; i++)
        {
            var vertex = _vertices[i];
            var p = vertex.Position;
            var a = p.X + AngleOffset;
            var r = p.Y + Radius;
            vertex.Position = new Vector3(
                Offset.X + r * MathF.Sin(a * AngleScale.X),
                Offset.Y + r * MathF.Cos(a * AngleScale.Y) - Radius,
                p.Z
            );
            _vertices[i] = vertex;
        }
        vertexHelper.Clear();
        vertexHelper.AddUIVertexTriangleStream(_vertices);
    }
}
