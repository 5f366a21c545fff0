/*
 * Checks the island from its height and colour functions up to the meshes and scene objects built
 * from them. The tests read one shared shape, and the straight-coast test derives a changed copy
 * from it. The first tests probe the functions point by point, while the later ones compare the
 * sea, ground and tile meshes with the shape or with each other. Tests that build the island as
 * scene objects start a headless host first.
 */
using System.Numerics;
using Brindor.Content.Models;
using Brindor.Content.Models.Island;
using Brindor.Content.Models.Placement;
using Brindor.Content.Stages;
using Brindor.Engine.Hosting;
using Brindor.Engine.Physics;
using Brindor.Engine.Rendering;

namespace Brindor.Content.Tests.Models;

public sealed class IslandTests
{
    private static readonly IslandShape Shape = new();

    /// <summary>Metres within which boxes worked out two ways count as the same.</summary>
    private const float Tolerance = 1e-3f;

    [Fact]
    public void Walking_out_from_the_middle_crosses_grass_then_sand_then_shallows_into_deep_sea()
    {
        // Four directions in radians, spread round the island, as the coast's distance may differ
        // with the angle.
        foreach (var angle in (float[])[0, 1.3f, 2.9f, 4.4f])
        {
            var direction = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            var coast = Shape.CoastAt(angle);
            // Height at a share of the way to the coast in this direction: 0 is the middle, 1 the
            // coast, and above 1 the sea.
            float At(float share) =>
                Shape.HeightAt(direction.X * coast * share, direction.Y * coast * share);
            Assert.True(At(0.3f) > Shape.SandLine, "inland is grass");
            Assert.InRange(At(0.97f), -0.2f, Shape.SandLine);
            Assert.True(At(1.6f) < -1, "the sea is deep far out");
            var beach = direction * coast * 0.95f;
            // The height is given outright as half the sand line, so the colour is tested as beach
            // whatever the ground's real height at this spot.
            var sand = Shape.GroundColour(beach.X, beach.Y, Shape.SandLine * 0.5f);
            Assert.True(
                Vector4.Distance(sand, Palette.Sand) < Vector4.Distance(sand, Palette.Grass)
            );
        }
    }

    [Fact]
    public void Inland_ground_is_grass_even_in_the_dips_between_hills_and_sand_lies_only_by_the_sea()
    {
        for (var x = -Shape.Radius; x <= Shape.Radius; x += 0.5f)
        {
            for (var z = -Shape.Radius; z <= Shape.Radius; z += 0.5f)
            {
                // Between 0.75 and 0.97 nothing is asserted, which leaves the border of grass and
                // sand free to wander. Points past 1.1 are out at sea and are skipped as well.
                var share = Shape.ShareOfCoast(x, z);
                if (share < 0.75f)
                    Assert.True(Shape.IsGrass(x, z), $"sand inland at {x}, {z}");
                else if (share > 0.97f && share < 1.1f)
                    Assert.False(Shape.IsGrass(x, z), $"grass on the beach at {x}, {z}");
            }
        }
    }

    [Fact]
    public void Past_a_straight_east_coast_the_seabed_falls_as_gently_as_off_the_round_coast()
    {
        // Seen from far up, a seabed that drops within a few metres shows its foot as a straight line in the sea.
        var straight = Shape with
        {
            EastShore = Shape.Radius * 0.5f,
        };
        // The greatest fall per metre along a line, measured over steps of 0.25 m: a drop of 0.5
        // within one step gives 2. Rising ground gives negative values, which the start at 0
        // ignores.
        static float Steepest(Func<float, float> heightAlong, float from, float to)
        {
            const float Step = 0.25f;
            var steepest = 0f;
            for (var at = from; at < to; at += Step)
                steepest = MathF.Max(steepest, (heightAlong(at) - heightAlong(at + Step)) / Step);
            return steepest;
        }
        var coast = Shape.CoastAt(0);
        var round = Steepest(x => Shape.HeightAt(x, 0), coast, coast * 1.6f);
        foreach (var z in (float[])[-4, 0, 3])
        {
            // Starts half a metre past the shore, so the step at the waterline itself is not
            // measured, and ends where the round coast would have been.
            var east = Steepest(
                x => straight.HeightAt(x, z),
                straight.EastShore!.Value + 0.5f,
                coast
            );
            Assert.True(
                east <= round * 1.5f,
                $"at z {z} the seabed falls {east:0.00} a metre, off the round coast {round:0.00}"
            );
        }
        // Guards against passing the slope check with a seabed that is gentle because it hardly
        // sinks.
        Assert.True(
            straight.HeightAt(coast, 0) < -1,
            "the sea is deep before the round coast's reach"
        );
    }

    [Fact]
    public void The_sea_is_foam_at_the_shore_clear_turquoise_over_the_shallows_and_opaque_far_out()
    {
        var foam = IslandMeshes.WaterColour(0.02f);
        var shallows = IslandMeshes.WaterColour(0.3f);
        var deep = IslandMeshes.WaterColour(1.4f);
        // Opacity is set to 1 before comparing, so the distance measures the foam's colour and not
        // how see-through it is.
        Assert.True(Vector4.Distance(foam with { W = 1 }, Palette.Foam) < 0.2f);
        Assert.True(
            shallows.W < 0.7f && shallows.Y > shallows.X,
            "the shallows let the sand show through green-blue"
        );
        Assert.True(deep.W > 0.85f);
    }

    [Fact]
    public void The_sea_leaves_out_only_water_under_dry_land()
    {
        const int cells = 64;
        var sea = IslandMeshes.Sea(Shape, cells);
        var half = Shape.Radius * IslandMeshes.Reach;
        var step = 2 * half / cells;
        var kept = new HashSet<(int Column, int Row)>();
        var positions = sea.Vertices;
        // Takes the vertices three at a time without the index list, which relies on the sea mesh
        // giving each triangle its own three corners, in order.
        for (var corner = 0; corner < positions.Length; corner += 3)
        {
            // A triangle's centre lies inside its cell, where a corner would sit on the border, so
            // cutting off the fraction gives the right cell. A centre near x = 0 falls by column
            // 32 of 64. The set merges the triangles of one cell.
            var middle = (positions[corner] + positions[corner + 1] + positions[corner + 2]) / 3;
            kept.Add(((int)((middle.X + half) / step), (int)((middle.Z + half) / step)));
        }

        Assert.DoesNotContain((cells / 2, cells / 2), kept);
        // Of 4096 cells at least 1024 must be drawn and at least one left out.
        Assert.InRange(kept.Count, cells * cells / 4, cells * cells - 1);
        // Wherever the ground comes down to the water, every sea cell around that point is drawn.
        var groundStep = 2 * half / IslandMeshes.GroundCells;
        for (var row = 0; row <= IslandMeshes.GroundCells; row++)
        {
            for (var column = 0; column <= IslandMeshes.GroundCells; column++)
            {
                var (x, z) = (-half + column * groundStep, -half + row * groundStep);
                // Ground at exactly 0 counts as wet, so the waterline itself needs water drawn
                // round it.
                if (Shape.HeightAt(x, z) > 0)
                    continue;
                var (seaColumn, seaRow) = ((x + half) / step, (z + half) / step);
                foreach (var cell in Around(seaColumn, seaRow, cells))
                    Assert.True(kept.Contains(cell), $"no water drawn at ({x:0.0}, {z:0.0})");
            }
        }
    }

    /// <summary>The grid cells a point lies in: one, or up to four on their borders.</summary>
    private static IEnumerable<(int, int)> Around(float column, float row, int cells)
    {
        // Nudging the position both ways finds the cells on either side of a border: 5 gives 4 and
        // 5, while 5.5 gives 5 alone. At the rim, 0 gives -1 and 0, and the filter drops the -1.
        int[] Cells(float at) =>
            [
                .. new[] { (int)MathF.Floor(at - 1e-3f), (int)MathF.Floor(at + 1e-3f) }
                    .Distinct()
                    .Where(cell => cell >= 0 && cell < cells),
            ];
        foreach (var c in Cells(column))
        foreach (var r in Cells(row))
            yield return (c, r);
    }

    [Fact]
    public void The_island_lies_flat_faces_up_and_grows_no_plants_of_its_own()
    {
        using var host = new HeadlessHost();
        var island = IslandModel.Build(Shape, new ModelMaterials());
        var ground = island.FindChild("Ground")!.GetComponent<IslandGround>()!.Mesh!;
        // An upward part above 0.5 means no slope steeper than 60 degrees and no face turned
        // upside down.
        Assert.All(ground.Normals, normal => Assert.True(normal.Y > 0.5f));
        Assert.True(ground.Bounds.Size.X > Shape.Radius * 2);
        // Its grass is the stage's vegetation alone, which gives way under what stands on it.
        Assert.Equal(["Ground", "Sea", "Open sea"], island.Children.Select(child => child.Name));
        Assert.True(
            island.FindChild("Sea")!.GetComponent<MeshRenderer>()!.SharedMaterial!.IsTransparent
        );
    }

    [Fact]
    public void The_ground_is_drawn_in_tiles_that_cover_it_whole_with_the_seabed_apart_from_the_mirrored_land()
    {
        using var host = new HeadlessHost();
        var island = IslandModel.Build(Shape, new ModelMaterials());
        var ground = island.FindChild("Ground")!;
        var whole = ground.GetComponent<IslandGround>()!.Mesh!;
        var tiles = ground.GetComponentsInChildren<MeshRenderer>();
        Assert.True(tiles.Length > 1);
        // Equal index counts, together with the matching bounds below, show that cutting into
        // tiles neither loses nor doubles triangles.
        Assert.Equal(whole.TriangleSpan.Length, tiles.Sum(tile => tile.Mesh!.TriangleSpan.Length));
        var covered = tiles[0].Mesh!.Bounds;
        foreach (var tile in tiles)
            covered.Encapsulate(tile.Mesh!.Bounds);
        Assert.True(Vector3.Distance(whole.Bounds.Min, covered.Min) < Tolerance);
        Assert.True(Vector3.Distance(whole.Bounds.Max, covered.Max) < Tolerance);
        // Land and shore may show in the water's mirror; what lies wholly under the sea may not.
        Assert.All(
            tiles,
            tile =>
                Assert.Equal(
                    tile.Mesh!.Bounds.Max.Y > 0 ? LayerMask.DefaultLayer : StageLayers.Seabed,
                    tile.SceneObject.Layer
                )
        );
        // The layer rule above would hold even if the tiles were all of one kind, so both kinds
        // must be present.
        Assert.Contains(tiles, tile => tile.SceneObject.Layer == StageLayers.Seabed);
        Assert.Contains(tiles, tile => tile.SceneObject.Layer == LayerMask.DefaultLayer);
    }
}
