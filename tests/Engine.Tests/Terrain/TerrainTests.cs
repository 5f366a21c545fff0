/*
 * Checks heights, slopes, ray hits and layer weights of a terrain against a ramp simple enough to
 * work by hand. The constructor fills the ramp into TerrainData, and xUnit makes a new instance
 * for each test, so painting in one does not reach another. TerrainSurface and TerrainCollider are
 * given the same data, which lets height queries and ray hits be compared.
 */
using System.Numerics;
using Brindor.Engine.Physics;
using Brindor.Engine.Scenes;
using Brindor.Engine.Terrain;
using Brindor.Engine.Tests.Support;

namespace Brindor.Engine.Tests.Terrain;

/// <summary>A 10 m terrain that rises evenly along x from 0 to 5 m, with three painted layers.</summary>
public sealed class TerrainTests : EngineTest
{
    /// <summary>
    /// Eleven samples across 10 m put one at each metre, and stored heights from 0 to 1 are scaled
    /// by the 5 m in the size.
    /// </summary>
    private readonly TerrainData _data = new(
        11,
        new Vector3(10, 5, 10),
        alphamapResolution: 8,
        alphamapLayers: 3
    );

    public TerrainTests()
    {
        var heights = new float[11, 11];
        for (var z = 0; z < 11; z++)
        {
            // Rows are z and columns x. Column 4 stores 0.4, which is 2 m high.
            for (var x = 0; x < 11; x++)
                heights[z, x] = x / 10f;
        }
        _data.SetHeights(0, 0, heights);
    }

    [Fact]
    public void Heights_normals_and_steepness_follow_the_slope_between_samples()
    {
        // A quarter of the way is x 2.5 m, halfway between samples of 1 m and 1.5 m.
        Assert.Equal(1.25f, _data.GetInterpolatedHeight(0.25f, 0.7f), 4);
        // Positions outside 0 to 1 are held at the edge, so 3 reads the top of the ramp.
        Assert.Equal(5, _data.GetInterpolatedHeight(3, -1), 4);
        // The ramp climbs 5 m in 10, a slope of 0.5 or about 26.57 degrees.
        Assert.Equal(MathF.Atan(0.5f) * 180 / MathF.PI, _data.GetSteepness(0.5f, 0.5f), 2);
        var normal = _data.GetInterpolatedNormal(0.5f, 0.5f);
        Assert.True(
            Vector3.Distance(Vector3.Normalize(new Vector3(-1, 2, 0)), normal) < 1e-4f,
            $"normal {normal}"
        );
    }

    [Fact]
    public void A_placed_terrain_answers_world_heights_and_is_hit_by_rays()
    {
        var sceneObject = new SceneObject("island");
        sceneObject.Transform.Position = new Vector3(100, 3, 100);
        var surface = sceneObject.AddComponent<TerrainSurface>();
        surface.Data = _data;
        sceneObject.AddComponent<TerrainCollider>().Data = _data;
        // World x 104 is 4 m into the terrain, so 2 m of ramp is added to the object's height of
        // 3; the 99 plays no part.
        Assert.Equal(3 + 2, surface.HeightAt(new Vector3(104, 99, 107)), 4);
        Assert.True(PhysicsWorld.Raycast(new Ray(new(104, 50, 107), -Vector3.UnitY), out var hit));
        Assert.Equal(5, hit.Point.Y, 3);
        Assert.Equal(new Vector2(0.4f, 0.7f), hit.TextureCoord);
        // A ray along the slope's fall line meets the surface where the heights say.
        Assert.True(
            PhysicsWorld.Raycast(new Ray(new(100, 10, 105), new Vector3(1, -1, 0)), out hit)
        );
        // The ray falls 1 m per metre from 10 while the ground rises half a metre from 3, so they
        // meet about 4.67 m along at height 5.33.
        Assert.Equal(surface.HeightAt(hit.Point), hit.Point.Y, 3);
    }

    [Fact]
    public void Layer_weights_are_read_and_written_by_rectangle_as_z_x_layer()
    {
        Assert.Equal(1, _data.GetAlphamaps(0, 0, 1, 1)[0, 0, 0]);
        // The patch has 2 rows of z, 3 columns of x and 3 layers, while the calls take x before z.
        // Its entry [1, 2, 2] therefore lands at x 6, z 6.
        var patch = new float[2, 3, 3];
        patch[1, 2, 2] = 0.75f;
        _data.SetAlphamaps(4, 5, patch);
        var read = _data.GetAlphamaps(4, 5, 3, 2);
        Assert.Equal(0.75f, read[1, 2, 2]);
        // The patch's zero replaced the initial 1 of layer 0, so weights are stored as given and
        // not evened out to a sum of 1.
        Assert.Equal(0, read[0, 0, 0]);
        Assert.Equal(1, _data.GetAlphamaps(3, 5, 1, 1)[0, 0, 0]);
    }

    [Fact]
    public void Rectangles_that_do_not_fit_are_refused_and_change_nothing()
    {
        var before = _data.GetAlphamaps(0, 0, 8, 8);
        Assert.Throws<ArgumentOutOfRangeException>(() =>
            _data.SetAlphamaps(7, 0, new float[1, 2, 3])
        );
        // Assert.Throws wants the exact type, so a wrong layer count must give a plain
        // ArgumentException, unlike a rectangle that runs over the edge.
        Assert.Throws<ArgumentException>(() => _data.SetAlphamaps(0, 0, new float[1, 1, 2]));
        Assert.Throws<ArgumentOutOfRangeException>(() => _data.GetAlphamaps(-1, 0, 1, 1));
        Assert.Throws<ArgumentOutOfRangeException>(() => _data.SetHeights(10, 10, new float[2, 2]));
        Assert.Equal(before, _data.GetAlphamaps(0, 0, 8, 8));
    }
}
