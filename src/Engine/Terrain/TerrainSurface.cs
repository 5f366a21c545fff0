using System.Numerics;
using Brindor.Engine.Scenes;

namespace Brindor.Engine.Terrain;

/// <summary>
/// A terrain placed in the world: its data with the base corner at the object's position. Terrains are never
/// turned or scaled; the object's rotation and scale are ignored.
/// </summary>
public sealed class TerrainSurface : Component
{
    public TerrainData? Data { get; set; }

    /// <summary>The world position of the corner with the lowest x and z.</summary>
    public Vector3 Position => Transform.Position;

    /// <summary>Normalised coordinates (0..1 inside the terrain) of a world point, not clamped.</summary>
    public Vector2 ToNormalized(Vector3 worldPoint)
    {
        var data = RequireData();
        var position = Position;
        return new(
            (worldPoint.X - position.X) / data.Size.X,
            (worldPoint.Z - position.Z) / data.Size.Z
        );
    }

    /// <summary>World height of the surface under a world point (its own y is ignored).</summary>
    public float HeightAt(Vector3 worldPoint)
    {
        var normalized = ToNormalized(worldPoint);
        return Position.Y + RequireData().GetInterpolatedHeight(normalized.X, normalized.Y);
    }

    private TerrainData RequireData() =>
        Data ?? throw new InvalidOperationException($"Terrain \"{Name}\" has no terrain data.");
}
