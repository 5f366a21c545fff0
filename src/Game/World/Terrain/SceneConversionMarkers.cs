using Brindor.Engine.Physics;
using Brindor.Engine.Scenes;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Modules.Farming;

namespace Brindor.Game.World.Terrain;

/// <summary>Shows a polygon while authoring; the game does not read it.</summary>
public sealed class PolygonBoundsEditor : Component
{
    public bool Display { get; set; } = true;

    public PolygonBounds? PolygonBounds { get; set; }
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
