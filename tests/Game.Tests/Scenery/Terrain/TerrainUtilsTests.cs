/*
 * Checks the conversions between world points, grid cells and terrain coordinates on a small
 * sloping terrain. Slope builds a surface whose height depends on x alone, so each expected height
 * can be worked out by hand.
 */
using System.Numerics;
using Brindor.Engine.Scenes;
using Brindor.Engine.Terrain;
using Brindor.Game.Scenery.Terrain;
using Brindor.ZoneSimulation.Data;

namespace Brindor.Game.Tests.Scenery.Terrain;

public sealed class TerrainUtilsTests
{
    private static TerrainSurface Slope(Vector3 position)
    {
        // Rises from 0 at x = 0 to 4 m at x = 20.
        var data = new TerrainData(3, new Vector3(20, 4, 20));
        // Heights are fractions of the 4 m terrain height, with columns running along x. Three
        // samples over 20 m lie 10 m apart, so the middle column stands at 2 m.
        data.SetHeights(
            0,
            0,
            new float[,]
            {
                { 0, 0.5f, 1 },
                { 0, 0.5f, 1 },
                { 0, 0.5f, 1 },
            }
        );
        var terrain = new SceneObject("Terrain").AddComponent<TerrainSurface>();
        terrain.Data = data;
        terrain.Transform.Position = position;
        return terrain;
    }

    [Fact]
    public void The_height_at_a_world_point_adds_the_terrain_base_and_ignores_the_points_own_height()
    {
        var terrain = Slope(new Vector3(-10, 3, 0));

        // World x = 0 is 10 m into a terrain that begins at -10, where the slope is 2 m high; the
        // base adds 3. The point's own 99 plays no part.
        Assert.Equal(3 + 2, TerrainUtils.GetHeightAtWorldPoint(terrain, new Vector3(0, 99, 5)), 4);
        // The same spot in normalised coordinates, measured from a reference point: world height 5
        // less the reference's 4 leaves 1.
        Assert.Equal(
            2 - 1,
            TerrainUtils.GetTerrainHeight(new Vector2(0.5f, 0.5f), terrain, new Vector3(0, 4, 0)),
            4
        );
    }

    /// <summary>
    /// A cell is half a metre wide, so its centre is x / 2 + 0.25, divided by the 20 m side. Cell 3
    /// gives 1.75 / 20 = 0.0875. Cell 100 would give 50.25 / 20, beyond the terrain, and is held at
    /// 1.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0.0125f, 0.0125f)]
    [InlineData(3, 1, 0.0875f, 0.0375f)]
    [InlineData(100, 2, 1, 0.0625f)]
    public void A_cells_centre_in_terrain_coordinates_is_clamped_to_the_terrain(
        int x,
        int y,
        float u,
        float v
    )
    {
        var terrain = Slope(Vector3.Zero);

        var coords = TerrainUtils.GetNormalizedTerrainCoords(new Cell(x, y), terrain);

        Assert.Equal(u, coords.X, 4);
        Assert.Equal(v, coords.Y, 4);
    }
}
