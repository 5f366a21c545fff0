/*
 * Adds one vector to the position of every vertex and leaves the mesh as it is when that vector is
 * negligibly short.
 */
using System.Numerics;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI.Effects;

namespace Brindor.Game.UI.MeshEffects;

/// <summary>Moves its graphic's geometry by <see cref="Offset"/>; offsets shorter than 0.1 are ignored.</summary>
public class UiPositionOffset : Component, IUiMeshModifier
{
    /// <summary>
    /// Compared with the squared length, which needs no square root: (0.05, 0.05, 0) gives 0.005
    /// and is skipped, (0.1, 0.1, 0) gives 0.02 and is applied.
    /// </summary>
    private const float MinSquaredOffset = 0.01f;

    private UiMeshVertex _vertex;

    public Vector3 Offset { get; set; }

    public void ModifyMesh(UiVertexHelper vertexHelper)
    {
        ArgumentNullException.ThrowIfNull(vertexHelper);
        if (Offset.LengthSquared() < MinSquaredOffset)
            return;
        for (var i = 0; i < vertexHelper.CurrentVertCount; i++)
        {
            vertexHelper.PopulateUIVertex(ref _vertex, i);
            _vertex.Position += Offset;
            vertexHelper.SetUIVertex(_vertex, i);
        }
    }
}
