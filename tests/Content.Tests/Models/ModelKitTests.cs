/*
 * Checks the kit that builds models from simple parts, the finished models and the palette they
 * are coloured from. The kit tests build small meshes and examine winding, vertex counts, normals
 * and extents, setting crookedness to 0 where exact numbers are needed. The tests of finished
 * models measure bounds, colours and outlines within ranges, so a model may change a little
 * without breaking them.
 */
using System.Numerics;
using Brindor.Content.Models;
using Brindor.Content.Models.Buildings;
using Brindor.Content.Models.Nature;
using Brindor.Engine.Rendering;

namespace Brindor.Content.Tests.Models;

// Meshes and textures made here would otherwise be made while a window test draws on its own thread.
public class ModelKitTests
{
    /// <summary>
    /// Each row gives a name, the call that adds the part, and a point inside the finished part. A
    /// new row must be a convex part with a point well within it, or the outward test means
    /// nothing.
    /// </summary>
    public static TheoryData<string, Func<ModelKit, ModelKit>, Vector3> Parts =>
        new()
        {
            { "block", k => k.Block(new(1, 2, 3), new(1, 0.5f, 2), Palette.Oak), new(1, 2, 3) },
            { "beam", k => k.Beam(new(0, 0, 0), new(2, 1, 0), 0.2f, Palette.Oak), new(1, 0.5f, 0) },
            { "clump", k => k.Clump(new(0, 2, 0), 1, Palette.Leaf), new(0, 2, 0) },
            { "rock", k => k.Rock(Vector3.Zero, new(1, 0.8f, 1), Palette.Stone), new(0, 0.3f, 0) },
            { "trunk", k => k.Trunk(Vector3.Zero, 0.3f, 2, Palette.Bark), new(0, 0.8f, 0) },
            { "cone", k => k.Cone(Vector3.Zero, 1, 1.5f, Palette.Pine), new(0, 0.4f, 0) },
            { "blade", k => k.Blade(Vector3.Zero, 0.05f, 0.4f, Palette.Grass), new(0, 0.1f, 0) },
            {
                "slat",
                k => k.Slat(Vector3.Zero, new(0.2f, 0.12f, 0), 0.03f, Palette.Leaf),
                new(0.1f, 0.06f, 0)
            },
            { "bead", k => k.Bead(new(0, 1, 0), 0.05f, Palette.Berry), new(0, 1, 0) },
            {
                "cup",
                k => k.Frustum(Vector3.Zero, 0.2f, 0.5f, 0.3f, Palette.Petal, 5),
                new(0, 0.1f, 0)
            },
            {
                "log",
                k => k.Log(new(0, 1, 0), new(2, 1.5f, 0.5f), 0.3f, Palette.Bark),
                new(1, 1.25f, 0.25f)
            },
        };

    [Theory]
    [MemberData(nameof(Parts))]
    public void Every_face_of_a_convex_part_faces_outwards_so_none_is_culled_from_outside(
        string part,
        Func<ModelKit, ModelKit> build,
        Vector3 inside
    )
    {
        // The kit keeps its default crookedness, so the faces are checked on the uneven shapes
        // too, with a seed that makes them repeat.
        var mesh = build(new ModelKit(seed: 3)).Build(part);
        var vertices = mesh.Vertices;
        var triangles = mesh.Triangles;
        for (var t = 0; t < triangles.Length; t += 3)
        {
            var (a, b, c) = (
                vertices[triangles[t]],
                vertices[triangles[t + 1]],
                vertices[triangles[t + 2]]
            );
            // The cross product points to the side from which the corners run in front-face order,
            // so swapping two corners would reverse it.
            var front = Vector3.Cross(b - a, c - a);
            // Its length is twice the triangle's area. Slivers under about 0.000005 square metres
            // are skipped, as their direction is mostly rounding error.
            if (front.LengthSquared() < 1e-10f)
                continue;
            // Positive when the face looks away from the inner point. That holds for each face of
            // a convex part, whichever inner point is chosen.
            Assert.True(
                Vector3.Dot(front, (a + b + c) / 3 - inside) > 0,
                $"{part}: triangle {t / 3} faces inwards"
            );
        }
    }

    [Fact]
    public void A_straight_kit_builds_exact_bevelled_blocks_and_a_crooked_one_leans_the_same_way_for_the_same_seed()
    {
        // Without crookedness the block is centred on the given point, so a size of 2, 1, 4 spans
        // -1 to 1, -0.5 to 0.5 and -2 to 2 exactly.
        var straight = new ModelKit(crookedness: 0)
            .Block(Vector3.Zero, new(2, 1, 4), Palette.Oak)
            .Build("b");
        Assert.Equal(new Vector3(-1, -0.5f, -2), straight.Bounds.Min);
        Assert.Equal(new Vector3(1, 0.5f, 2), straight.Bounds.Max);
        // Six faces, twelve edge bevels and eight corners: not a bare box.
        Assert.Equal(6 * 4 + 12 * 4 + 8 * 3, straight.VertexCount);

        // Each call makes a fresh kit, so equal vertices for seed 5 show that the shape depends on
        // the seed and not on earlier builds.
        Mesh Crooked(int seed) =>
            new ModelKit(seed).Block(Vector3.Zero, new(2, 1, 4), Palette.Oak).Build("b");
        Assert.Equal(Crooked(5).Vertices, Crooked(5).Vertices);
        Assert.NotEqual(Crooked(5).Vertices, Crooked(6).Vertices);
        Assert.NotEqual(straight.Vertices, Crooked(5).Vertices);
    }

    [Fact]
    public void Blades_and_slats_leave_out_only_the_faces_that_look_down_or_lie_buried()
    {
        var kit = new ModelKit(crookedness: 0);
        var blade = kit.Blade(Vector3.Zero, 0.05f, 0.4f, Palette.Grass).Build("blade");
        // Nine indices are three triangles: the blade's sides without a bottom.
        Assert.Equal(3 * 3, blade.Triangles.Length);
        // A slat rising from its buried root keeps its top, its sides and its tip.
        var tip = new Vector3(0.2f, 0.12f, 0);
        var slat = new ModelKit(crookedness: 0)
            .Slat(Vector3.Zero, tip, 0.03f, Palette.Leaf)
            .Build("slat");
        // Four faces of two triangles each give 24 indices.
        Assert.Equal(4 * 2 * 3, slat.Triangles.Length);
        // The slight allowance below 0 lets upright sides pass despite rounding.
        foreach (var mesh in (Mesh[])[blade, slat])
            Assert.All(
                mesh.Normals,
                normal => Assert.True(normal.Y > -0.01f, $"{mesh.Name} looks down")
            );
        // The tip must have a face looking along the slat, to within about 8 degrees, or its end
        // would be open.
        Assert.Contains(
            slat.Normals,
            normal => Vector3.Dot(normal, Vector3.Normalize(tip)) > 0.99f
        );
    }

    [Fact]
    public void Parts_within_a_leaning_frame_lean_back_about_its_centre_and_later_parts_stand_straight_again()
    {
        // The block inside the frame is placed at the frame's own origin, which lies at height 1.
        // The later one uses the kit's plain coordinates again.
        var mesh = new ModelKit(crookedness: 0)
            .Within(
                ModelKit.Leaning(new(0, 1, 0), 90),
                sign => sign.Block(Vector3.Zero, new(1, 2, 0.1f), Palette.Oak, 0)
            )
            .Block(new(0, 5, 0), new(0.2f, 0.2f, 0.2f), Palette.Oak, 0)
            .Build("sign");
        // Height 2 parts the two blocks: the board lies round height 1 and the cube spans 4.9 to
        // 5.1.
        var board = mesh.Vertices.Where(v => v.Y < 2).ToArray();
        // Laid flat by the full lean: its height now runs along z, its thickness up.
        Assert.Equal(2, board.Max(v => v.Z) - board.Min(v => v.Z), 3);
        Assert.Equal(0.1f, board.Max(v => v.Y) - board.Min(v => v.Y), 3);
        // An average height still at 1 shows that the board turned about its centre and not about
        // its foot or the world's origin.
        Assert.Equal(1, board.Average(v => v.Y), 3);
        // Had the lean stayed in force, the cube would have swung down to about height 1 and this
        // selection would be empty.
        var cube = mesh.Vertices.Where(v => v.Y > 2).ToArray();
        Assert.Equal(0.2f, cube.Max(v => v.Y) - cube.Min(v => v.Y), 3);
        Assert.Equal(0.2f, cube.Max(v => v.Z) - cube.Min(v => v.Z), 3);
    }

    /// <summary>
    /// The rows hold functions and not meshes, so a model is built only when its own test case
    /// runs.
    /// </summary>
    public static TheoryData<string, Func<Mesh>, Vector3, Vector3> Shipped =>
        new()
        {
            // Name, mesh, smallest and largest size of its bounds.
            { "oak", () => Trees.Oak(), new(2, 3, 2), new(3.5f, 4, 3.5f) },
            { "pine", () => Trees.Pine(), new(1.6f, 2.8f, 1.6f), new(2.4f, 3.6f, 2.4f) },
            { "rock", () => Ground.Rock(), new(1.5f, 0.5f, 1.2f), new(2.5f, 1.2f, 2.2f) },
            { "bush", () => Ground.Bush(), new(1.2f, 0.7f, 0.9f), new(2, 1.3f, 1.6f) },
            {
                "cottage",
                () => Cottage.Build(),
                new(3.4f, 3.5f, 2.6f),
                new(4.5f, Cottage.Height + 0.3f, 3.6f)
            },
            { "masonry", () => Workshops.Masonry(), new(2.4f, 3, 2.2f), new(3.6f, 4, 4) },
            { "oil mill", () => Workshops.OilMill(), new(2.4f, 3, 2.2f), new(3.6f, 4, 4) },
            { "kitchen", () => Workshops.Kitchen(), new(2.4f, 3.5f, 2.2f), new(3.6f, 4.2f, 4) },
            { "loom", () => Workshops.Loom(), new(2.4f, 3, 2.2f), new(3.6f, 4, 4) },
            {
                "chicken feeder",
                () => Feeders.ChickenFeeder(),
                new(0.8f, 0.7f, 0.8f),
                new(1.1f, 1, 1.1f)
            },
            { "hay rack", () => Feeders.HayRack(), new(0.8f, 1.1f, 0.6f), new(1.3f, 1.6f, 1) },
        };

    [Theory]
    [MemberData(nameof(Shipped))]
    public void Shipped_models_have_their_size_stand_on_the_ground_and_use_the_palette_alone(
        string name,
        Func<Mesh> build,
        Vector3 smallest,
        Vector3 largest
    )
    {
        var mesh = build();
        var size = mesh.Bounds.Size;
        // Compares axis by axis: the minimum equals the smallest size only if no axis falls short,
        // and the maximum equals the largest only if none exceeds it.
        Assert.True(
            Vector3.Min(size, smallest) == smallest && Vector3.Max(size, largest) == largest,
            $"{name} is {size}"
        );
        // The lowest point may be up to 0.1 off the ground either way, which leaves room for
        // sunken roots and uneven feet.
        Assert.InRange(mesh.Bounds.Min.Y, -0.1f, 0.1f);
        Assert.All(
            mesh.Colors,
            colour => Assert.True(Palette.Contains(colour), $"{name} has {colour}")
        );
        Assert.True(mesh.Colors.Distinct().Count() >= 2, $"{name} is one colour");
    }

    [Fact]
    public void The_oak_is_crowned_wider_than_its_trunk_and_the_pine_narrows_to_a_point()
    {
        // Twice the furthest vertex from x = 0 within a band of heights, so it fits models centred
        // on that axis. Only vertices count, not the faces between them, and a band without any
        // gives 0 and does not throw.
        static float WidthAt(Mesh mesh, float low, float high) =>
            mesh.Vertices.Where(v => v.Y >= low && v.Y <= high)
                .Select(v => MathF.Abs(v.X))
                .DefaultIfEmpty()
                .Max() * 2;
        var oak = Trees.Oak();
        Assert.True(WidthAt(oak, 1.8f, 2.4f) > 4 * WidthAt(oak, -0.1f, 0.1f));
        var pine = Trees.Pine();
        var top = pine.Bounds.Max.Y;
        // The topmost 0.3 m must be under a quarter as wide as the band low on the tree.
        Assert.True(WidthAt(pine, top - 0.3f, top) < WidthAt(pine, 0.5f, 0.7f) / 4);
    }

    [Fact]
    public void The_palette_holds_about_thirty_distinct_colours()
    {
        Assert.InRange(Palette.All.Count, 28, 34);
        // A colour listed twice would make the count above look richer than the palette is.
        Assert.Equal(Palette.All.Count, Palette.All.Distinct().Count());
    }
}
