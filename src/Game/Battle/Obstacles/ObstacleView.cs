using System.Numerics;
using Brindor.Battle.Definitions;
using Brindor.Core.Views;
using Brindor.Engine.Rendering;
using Brindor.Engine.Scenes;

namespace Brindor.Game.Battle.Obstacles;

/// <summary>
/// One _obstacle of the battlefield where the battle walks round it: its graphic over its cells, turned as it
/// lies, or a plain block of its footprint when it has no graphic.
/// </summary>
public sealed class ObstacleView : Component, IFactoryView
{
    public Transform? graphicTransform { get; set; }
    public MeshRenderer? graphicPlaceholderRenderer { get; set; }

    private ObstacleVO? _obstacle;

    // A graphic that arrived before the _obstacle's data, shown once the data is set.
    private SceneTemplate? _pendingGraphic;
    private bool _graphicArrived;

    public ObstacleVO? Obstacle => _obstacle;

    /// <summary>Whether the _obstacle's own graphic stands in the holder.</summary>
    public bool HasGraphic { get; private set; }

    protected override void Awake()
    {
        if (graphicPlaceholderRenderer is not null)
            graphicPlaceholderRenderer.Enabled = false;
    }

    public void SetData(ObstacleVO data)
    {
        ArgumentNullException.ThrowIfNull(data);
        _obstacle = data;
        Transform.LocalPosition = new Vector3(data.X, Transform.LocalPosition.Y, data.Y);
        if (graphicTransform is not null)
            graphicTransform.Position = Vector3.Transform(
                data.CenterPosition,
                Transform.Parent?.LocalToWorldMatrix ?? Matrix4x4.Identity
            );
        if (_graphicArrived)
            SetGraphicPrefab(_pendingGraphic);
    }

    /// <summary>Shows the graphic turned as the _obstacle lies; without one, a block of its footprint.</summary>
    public void SetGraphicPrefab(SceneTemplate? graphicPrefab)
    {
        if (_obstacle is not { } data)
        {
            (_pendingGraphic, _graphicArrived) = (graphicPrefab, true);
            return;
        }
        (_pendingGraphic, _graphicArrived) = (null, false);
        if (graphicTransform is not { } holder)
            return;
        if (graphicPrefab is null)
        {
            if (graphicPlaceholderRenderer is not null)
                graphicPlaceholderRenderer.Enabled = true;
            holder.LocalScale = new Vector3(data.Width, 1, data.Length);
            return;
        }
        holder.LocalScale = Vector3.One;
        holder.LocalRotation = Quaternion.CreateFromAxisAngle(
            Vector3.UnitY,
            data.RotationAngle * MathF.PI / 180
        );
        graphicPrefab.Instantiate(holder.SceneObject);
        HasGraphic = true;
    }
}
