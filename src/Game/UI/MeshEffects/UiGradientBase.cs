using System.Numerics;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI.Effects;

namespace Brindor.Game.UI.MeshEffects;

/// <summary>Tints its graphic with a colour that runs across its extent, bottom to top or left to right.</summary>
public abstract class UiGradientBase : Component, IUiMeshModifier
{
    private UiMeshVertex _vertex;

    /// <summary>The axis the gradient runs along.</summary>
    public enum EDirection
    {
        Vertical = 0,
        Horizontal = 1,
    }

    public EDirection Direction { get; set; }

    public virtual void ModifyMesh(UiVertexHelper vertexHelper)
    {
        ArgumentNullException.ThrowIfNull(vertexHelper);
        if (!IsActiveAndEnabled || vertexHelper.CurrentVertCount <= 1)
            return;
        float min = float.MaxValue,
            max = float.MinValue;
        for (var i = 0; i < vertexHelper.CurrentVertCount; i++)
        {
            vertexHelper.PopulateUIVertex(ref _vertex, i);
            var coordinate = Coordinate(_vertex);
            min = MathF.Min(min, coordinate);
            max = MathF.Max(max, coordinate);
        }
        // Geometry without extent along the gradient has no place on it.
        if (max <= min)
            return;
        var scale = 1 / (max - min);
        for (var i = 0; i < vertexHelper.CurrentVertCount; i++)
        {
            vertexHelper.PopulateUIVertex(ref _vertex, i);
            var t = (Coordinate(_vertex) - min) * scale;
            _vertex.Color = UiColor32.FromVector(_vertex.Color.ToVector() * GetColor(t));
            vertexHelper.SetUIVertex(_vertex, i);
        }
    }

    /// <summary>Geometry is rebuilt every frame, so a change shows on the next one.</summary>
    public void NotifyDirty() { }

    /// <summary>The tint at <paramref name="normalized"/>, 0 at the lowest coordinate and 1 at the highest.</summary>
    public abstract Vector4 GetColor(float normalized);

    private float Coordinate(in UiMeshVertex vertex) =>
        Direction == EDirection.Vertical ? vertex.Position.Y : vertex.Position.X;
}
