using System.Numerics;
using Brindor.Engine.Terrain;
using Brindor.ZoneSimulation.Data;

namespace Brindor.Game.Scenery.Terrain;

/// <summary>Terrain heights at world points and the terrain coordinates of grid cells.</summary>
public static class TerrainUtils
{
    /// <summary>World height of the terrain under the point; the point's own height is ignored, nothing is clamped.</summary>
    public static float GetHeightAtWorldPoint(TerrainSurface terrain, Vector3 worldPoint)
    {
        var (data, position) = Parts(terrain);
        return position.Y
            + data.GetInterpolatedHeight(
                (worldPoint.X - position.X) / data.Size.X,
                (worldPoint.Z - position.Z) / data.Size.Z
            );
    }

    /// <summary>The centre of the cell on a grid whose corner is at the offset, in terrain coordinates 0 to 1.</summary>
    public static Vector2 GetNormalizedTerrainCoords(
        Cell cell,
        TerrainSurface terrain,
        Vector3 offset
    )
    {
        var (data, position) = Parts(terrain);
        var world = offset + Cell.WorldSize * new Vector3(cell.X + 0.5f, 0, cell.Y + 0.5f);
        return new Vector2(
            Math.Clamp((world.X - position.X) / data.Size.X, 0, 1),
            Math.Clamp((world.Z - position.Z) / data.Size.Z, 0, 1)
        );
    }

    public static Vector2 GetNormalizedTerrainCoords(Cell cell, TerrainSurface terrain) =>
        GetNormalizedTerrainCoords(cell, terrain, Vector3.Zero);

    /// <summary>The terrain's height at normalised coordinates, relative to the offset's level.</summary>
    public static float GetTerrainHeight(Vector2 normalized, TerrainSurface terrain, Vector3 offset)
    {
        var (data, position) = Parts(terrain);
        return data.GetInterpolatedHeight(normalized.X, normalized.Y) + position.Y - offset.Y;
    }

    private static (TerrainData Data, Vector3 Position) Parts(TerrainSurface terrain)
    {
        ArgumentNullException.ThrowIfNull(terrain);
        var data =
            terrain.Data
            ?? throw new InvalidOperationException(
                $"Terrain \"{terrain.Name}\" has no terrain data"
            );
        return (data, terrain.Position);
    }
}
