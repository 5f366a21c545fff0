using System.Drawing;
using Brindor.Engine.Physics;
using Brindor.Engine.Scenes;
using Brindor.Game.Cameras;
using Brindor.Game.World.Gizmos;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Modules.Farming;

namespace Brindor.Game.World.Terrain;

/// <summary>Shows a polygon while authoring; the game does not read it.</summary>
public sealed class PolygonBoundsEditor : Component
{
    private const float CornerMarkerRadius = 1;

    public bool Display { get; set; } = true;

    public PolygonBounds? PolygonBounds { get; set; }

    /// <summary>The closed outline of a polygon of three corners or more, then a yellow marker on every corner.</summary>
    public void DrawBoundsGizmos(IGizmoCanvas canvas)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        if (!Display || PolygonBounds?.Bounds is not { Count: > 2 } corners)
            return;
        for (var i = 0; i < corners.Count; i++)
            canvas.DrawLine(corners[i], corners[(i + 1) % corners.Count]);
        foreach (var corner in corners)
            canvas.DrawSphere(corner, CornerMarkerRadius, Color.Yellow);
    }
}

/// <summary>Marks where a path sign points, for scene conversion; the game does not read it.</summary>
public sealed class PathSignMarker : Component
{
    public SphereCollider? TargetPosition { get; set; }
}

/// <summary>Records a farm plot's state and crop for scene conversion; the game does not read it.</summary>
public sealed class FarmPlotStateSettings : Component
{
    public FarmPlotState FarmPlotState { get; set; }

    public ZoneTypeNames.Key Crop { get; set; }
}
