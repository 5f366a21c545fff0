/*
 * Checks ray and sphere casts against distances worked out by hand and against slow but simple
 * searches. Make and MakeBox put colliders into the scene, where PhysicsWorld finds them without a
 * frame being stepped, and several tests then cast the shared Down ray at them. Two tests use
 * seeded random scenes: one compares a large mesh with Nearest, which tries the triangles one by
 * one, and the other compares the world's casts with asking every collider in turn.
 */
using System.Numerics;
using Brindor.Engine.Physics;
using Brindor.Engine.Scenes;
using Brindor.Engine.Terrain;
using Brindor.Engine.Tests.Support;

namespace Brindor.Engine.Tests.Physics;

/// <summary>Casts down the y axis onto each kind of shape, and the world's rules about which colliders take part.</summary>
public sealed class RaycastTests : EngineTest
{
    /// <summary>
    /// Starts at height 10, so a top at y 1 is met after 9 m. It runs slightly beside the y axis,
    /// at x 0.2 and z 0.1, and Make moves the round shapes there so that their highest point lies
    /// right below.
    /// </summary>
    private static readonly Ray Down = new(new Vector3(0.2f, 10, 0.1f), -Vector3.UnitY);

    public static TheoryData<string, float> Shapes =>
        new()
        {
            // The top of each shape lies 1 m above its object, which stands at y 0.
            { "box", 9 },
            { "turned box", 9 },
            { "sphere", 9 },
            { "capsule", 9 },
            { "mesh", 9 },
            { "terrain", 9 },
        };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void A_ray_down_meets_the_top_of_each_shape(string shape, float distance)
    {
        Make(shape);
        Assert.True(PhysicsWorld.Raycast(Down, out var hit));
        Assert.Equal(distance, hit.Distance, 2);
        Assert.Equal(1, hit.Point.Y, 2);
        Assert.True(Vector3.Distance(hit.Normal, Vector3.UnitY) < 0.05f, $"normal {hit.Normal}");
        Assert.NotNull(hit.Collider);
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void A_sphere_swept_down_touches_each_shape_a_radius_early(string shape, float distance)
    {
        Make(shape);
        Assert.True(PhysicsWorld.SphereCast(Down, 0.25f, out var hit));
        // The distance is that of the sphere's centre, which stops a radius above the top: 9 -
        // 0.25 = 8.75.
        Assert.Equal(distance - 0.25f, hit.Distance, 1);
    }

    [Fact]
    public void A_sphere_sweeping_past_a_box_edge_touches_it_on_the_rounded_corner()
    {
        MakeBox(new Vector3(0, 0, 0), Vector3.One * 2);
        // Passing 0.1 m beyond the box's side at x = 1: only a sphere wider than 0.1 touches the edge.
        var ray = new Ray(new Vector3(1.1f, 10, 0), -Vector3.UnitY);
        Assert.False(PhysicsWorld.Raycast(ray, out _));
        Assert.True(PhysicsWorld.SphereCast(ray, 0.2f, out var hit));
        // The centre passes 0.1 m beside the edge, so a radius of 0.2 touches it when the centre
        // is sqrt(0.04 - 0.01), about 0.173 m, above the top at y 1. The distance is then about
        // 8.827. A sphere treated as a box would stop at 8.8.
        var drop = MathF.Sqrt(0.2f * 0.2f - 0.1f * 0.1f);
        Assert.Equal(10 - 1 - drop, hit.Distance, 3);
    }

    [Fact]
    public void A_sphere_that_starts_against_a_face_or_inside_a_shape_hits_at_once()
    {
        var quad = new SceneObject("floor").AddComponent<MeshCollider>();
        quad.Mesh = CollisionMesh.Quad(10);
        var box = MakeBox(new Vector3(20, 0, 0), Vector3.One * 2);
        // The centre glides 0.1 m above the floor, parallel to it. With a radius of 0.2 it
        // overlaps from the start, though it never moves towards the face.
        var along = new Ray(new Vector3(0, 0.1f, 0), Vector3.UnitX);
        Assert.True(PhysicsWorld.SphereCast(along, 0.2f, out var hit, 3));
        Assert.Same(quad, hit.Collider);
        Assert.Equal(0, hit.Distance);
        // This one starts at the very centre of the box. A plain ray that starts inside a box does
        // not hit it, but a sphere does.
        Assert.True(
            PhysicsWorld.SphereCast(new Ray(new Vector3(20, 0, 0), Vector3.UnitZ), 0.2f, out hit, 3)
        );
        Assert.Same(box, hit.Collider);
        Assert.Equal(0, hit.Distance);
    }

    [Fact]
    public void Mesh_hits_give_the_triangle_and_texture_coordinate()
    {
        var quad = new SceneObject("grid").AddComponent<MeshCollider>();
        quad.Mesh = CollisionMesh.Quad(4);
        // The quad spans -2 to 2, so x 1 gives (1 + 2) / 4 = 0.75 and z -1 gives (-1 + 2) / 4 =
        // 0.25.
        Assert.True(PhysicsWorld.Raycast(new Ray(new(1, 5, -1), -Vector3.UnitY), out var hit));
        Assert.Equal(new Vector2(0.75f, 0.25f), hit.TextureCoord);
        // The quad has two triangles, and either one is accepted.
        Assert.InRange(hit.TriangleIndex, 0, 1);
    }

    [Fact]
    public void A_large_mesh_gives_the_nearest_triangle_of_any_ray_as_testing_every_triangle_would()
    {
        // Bumpy ground of 40 x 40 squares, every triangle twice: at equal distance the later copy is hit.
        const int Squares = 40;
        // The fixed seed gives the same ground and the same rays on every run.
        var random = new Random(11);
        var vertices = new List<Vector3>();
        for (var z = 0; z <= Squares; z++)
        for (var x = 0; x <= Squares; x++)
            vertices.Add(new Vector3(x - Squares / 2, random.NextSingle() * 3, z - Squares / 2));
        var once = new List<int>();
        for (var z = 0; z < Squares; z++)
        for (var x = 0; x < Squares; x++)
        {
            // A row has 41 vertices, one more than it has squares. For x 2 and z 1 the corner is
            // 43, its neighbour 44, and the two in the next row are 84 and 85; the two triangles
            // share the edge from 44 to 84.
            var corner = z * (Squares + 1) + x;
            once.AddRange([corner, corner + Squares + 1, corner + 1]);
            once.AddRange([corner + 1, corner + Squares + 1, corner + Squares + 2]);
        }
        // The list is simply repeated, so triangles 0 to 3199 come back in the same order as 3200
        // to 6399.
        var mesh = new CollisionMesh([.. vertices], [.. once, .. once]);
        var ground = new SceneObject("ground").AddComponent<MeshCollider>();
        // Moved, turned and scaled unevenly, so the collider has to carry rays into the mesh's
        // space and distances back out of it.
        ground.Transform.Position = new Vector3(3, -1, 2);
        ground.Transform.LocalEulerAngles = new Vector3(0, 30, 0);
        ground.Transform.LocalScale = new Vector3(1.5f, 1, 0.75f);
        ground.Mesh = mesh;
        // Read only after the transform is final; the matrix would not follow later changes.
        var toLocal = ground.Transform.WorldToLocalMatrix;

        for (var i = 0; i < 400; i++)
        {
            // Origins spread 40 m to each side, farther than the ground reaches, so some rays miss
            // and the misses are compared too.
            var origin = new Vector3(
                (random.NextSingle() - 0.5f) * 80,
                random.NextSingle() * 20 - 2,
                (random.NextSingle() - 0.5f) * 80
            );
            // Every other ray goes straight down; the rest slant, but never upwards, as the y part
            // is zero or less.
            var direction =
                i % 2 == 0
                    ? -Vector3.UnitY
                    : Vector3.Normalize(
                        new Vector3(
                            random.NextSingle() - 0.5f,
                            -random.NextSingle(),
                            random.NextSingle() - 0.5f
                        )
                    );
            // The direction is not normalised again after the transform. Its length in mesh space
            // makes up for the scale, so the distance Nearest returns is in world units and can be
            // compared with hit.Distance directly.
            var expected = Nearest(
                mesh,
                Vector3.Transform(origin, toLocal),
                Vector3.TransformNormal(direction, toLocal)
            );

            var wasHit = ground.Raycast(new Ray(origin, direction), out var hit);

            Assert.Equal(expected is not null, wasHit);
            // Both sides agree on a miss, so there is no triangle to compare.
            if (expected is not { } nearest)
                continue;
            Assert.Equal(nearest.Triangle, hit.TriangleIndex);
            // Each triangle has a twin at the same distance, and the hit must be the later one, so
            // its index is at least 3200.
            Assert.True(nearest.Triangle >= once.Count / 3);
            Assert.Equal(nearest.Distance, hit.Distance, 3);
        }
    }

    /// <summary>
    /// Solves each ray and triangle for u and v, the weights of the two edges, and t, the distance
    /// in lengths of direction. A point is inside when both weights are at least 0 and their sum is
    /// at most 1. Returns null when nothing is met.
    /// </summary>
    private static (int Triangle, float Distance)? Nearest(
        CollisionMesh mesh,
        Vector3 origin,
        Vector3 direction
    )
    {
        (int, float)? nearest = null;
        var best = float.PositiveInfinity;
        for (var triangle = 0; triangle < mesh.TriangleCount; triangle++)
        {
            var a = mesh.Vertices[mesh.Triangles[triangle * 3]];
            var e1 = mesh.Vertices[mesh.Triangles[triangle * 3 + 1]] - a;
            var e2 = mesh.Vertices[mesh.Triangles[triangle * 3 + 2]] - a;
            var p = Vector3.Cross(direction, e2);
            // A ray parallel to the triangle makes this infinite. u then becomes infinite or NaN,
            // and the range tests below turn the triangle down. The sign is not checked, so both
            // faces count.
            var inverse = 1 / Vector3.Dot(e1, p);
            var s = origin - a;
            var u = Vector3.Dot(s, p) * inverse;
            var q = Vector3.Cross(s, e1);
            var v = Vector3.Dot(direction, q) * inverse;
            var t = Vector3.Dot(e2, q) * inverse;
            // With <= instead of <, a later triangle at the same distance replaces the earlier
            // one, the rule the doubled mesh is there to test. Negative t lies behind the origin.
            if (u >= 0 && v >= 0 && u + v <= 1 && t >= 0 && t <= best)
            {
                best = t;
                nearest = (triangle, t);
            }
        }
        return nearest;
    }

    [Fact]
    public void Layer_masks_choose_colliders_and_triggers_are_hit_too()
    {
        // Spans y 3.5 to 4.5 and hides the far box, whose top is at 0.5, from a ray coming down.
        var near = MakeBox(new Vector3(0, 4, 0), Vector3.One);
        near.SceneObject.Layer = 3;
        near.IsTrigger = true;
        var far = MakeBox(new Vector3(0, 0, 0), Vector3.One);
        Assert.True(PhysicsWorld.Raycast(Down, out var hit));
        Assert.Same(near, hit.Collider);
        // The far box was left on its first layer, 0, so this mask lets the ray pass through the
        // near one.
        Assert.True(PhysicsWorld.Raycast(Down, out hit, layerMask: 1 << 0));
        Assert.Same(far, hit.Collider);
        Assert.False(PhysicsWorld.Raycast(Down, out _, layerMask: 1 << 7));
        // From y 10 a reach of 5 ends at y 5, half a metre above the near box.
        Assert.False(PhysicsWorld.Raycast(Down, out _, maxDistance: 5));
    }

    [Fact]
    public void Colliders_take_part_while_enabled_on_active_objects_and_follow_their_transforms()
    {
        var box = MakeBox(Vector3.Zero, Vector3.One);
        // Each change from here on is followed by a cast with no frame in between, so it must
        // count at once.
        box.Enabled = false;
        Assert.False(PhysicsWorld.Raycast(Down, out _));
        box.Enabled = true;
        box.SceneObject.SetActive(false);
        Assert.False(PhysicsWorld.Raycast(Down, out _));
        box.SceneObject.SetActive(true);
        var parent = new SceneObject("parent");
        box.SceneObject.SetParent(parent);
        // The parent stood at the origin when the box was attached, so the box now stands at y 3
        // with its top at 3.5.
        parent.Transform.Position = new Vector3(0, 3, 0);
        Assert.True(PhysicsWorld.Raycast(Down, out var hit));
        Assert.Equal(3.5f, hit.Point.Y, 3);
        parent.Transform.Position = new Vector3(50, 3, 0);
        Assert.False(PhysicsWorld.Raycast(Down, out _));
        SceneObject.Destroy(parent);
        // Destroying is followed by a frame before the check. The last ray then looks at x 50,
        // where the box stood, because Down would miss it there anyway.
        Host.Step();
        Assert.False(PhysicsWorld.Raycast(new Ray(new(50, 10, 0), -Vector3.UnitY), out _));
    }

    [Fact]
    public void A_ray_that_starts_inside_a_box_does_not_hit_it()
    {
        // The box spans y 9 to 11, and Down starts at 10.
        MakeBox(new Vector3(0, 10, 0), Vector3.One * 2);
        Assert.False(PhysicsWorld.Raycast(Down, out _));
    }

    [Fact]
    public void The_many_hit_form_fills_the_callers_array_up_to_its_length()
    {
        // Eight boxes of 1 m, from y -5 to 5.5 with gaps of half a metre, all below the ray's
        // start.
        for (var i = 0; i < 8; i++)
            MakeBox(new Vector3(0, i * 1.5f - 5, 0), Vector3.One);
        var hits = new RaycastHit[5];
        Assert.Equal(5, PhysicsWorld.RaycastNonAlloc(Down, hits));
        var all = new RaycastHit[20];
        // The array has room to spare, so the count is the number of hits, and each box must
        // appear exactly once.
        var count = PhysicsWorld.RaycastNonAlloc(Down, all);
        Assert.Equal(8, count);
        Assert.Equal(8, all.Take(count).Select(h => h.Collider).Distinct().Count());
        // The reach comes to 7, so the centre travels from y 10 to 3 and the sphere's lowest point
        // gets to 2.5. The box tops are at 6, 4.5, 3 and 1.5, so it touches three.
        Assert.Equal(
            3,
            PhysicsWorld.SphereCastNonAlloc(Down, 0.5f, all, maxDistance: 12.5f - 5 - 0.5f)
        );
    }

    [Fact]
    public void Casts_without_a_direction_or_with_a_bad_reach_are_refused()
    {
        // Assert.Throws wants this exact type, so the more special ArgumentOutOfRangeException
        // would not pass here.
        Assert.Throws<ArgumentException>(() =>
            PhysicsWorld.Raycast(new Ray(Vector3.Zero, Vector3.Zero), out _)
        );
        Assert.Throws<ArgumentOutOfRangeException>(() => PhysicsWorld.Raycast(Down, out _, -1));
        // NaN is given as the radius here, not as the reach.
        Assert.Throws<ArgumentOutOfRangeException>(() =>
            PhysicsWorld.SphereCast(Down, float.NaN, out _)
        );
    }

    [Fact]
    public void The_tree_answers_as_testing_every_collider_would()
    {
        var random = new Random(3);
        var colliders = new List<Collider>();
        for (var i = 0; i < 400; i++)
        {
            var box = MakeBox(
                new Vector3(
                    random.NextSingle() * 40,
                    random.NextSingle() * 10,
                    random.NextSingle() * 40
                ),
                new Vector3(1 + random.NextSingle() * 2, 1, 1 + random.NextSingle() * 2)
            );
            box.Transform.LocalEulerAngles = new Vector3(
                0,
                random.NextSingle() * 360,
                random.NextSingle() * 30
            );
            colliders.Add(box);
        }
        // One place for each collider, so a full array can never cut the answer short.
        var hits = new RaycastHit[400];
        for (var i = 0; i < 200; i++)
        {
            // Now and then a few move, which the tree takes in without a rebuild.
            if (i % 10 == 0)
            {
                // Three random boxes shift by up to 3 m along x and z, and the ray right after
                // must already see them in their new places.
                for (var m = 0; m < 3; m++)
                    colliders[random.Next(colliders.Count)].Transform.Position += new Vector3(
                        random.NextSingle() * 6 - 3,
                        0,
                        random.NextSingle() * 6 - 3
                    );
            }
            // The boxes' centres stay at or below y 10 and no box is larger than 3 m, so a ray
            // from y 20 never starts inside one.
            var origin = new Vector3(random.NextSingle() * 40, 20, random.NextSingle() * 40);
            var ray = new Ray(
                origin,
                new Vector3(random.NextSingle() - 0.5f, -1, random.NextSingle() - 0.5f)
            );
            // Compared as sets, since the test asks nothing about the order in which the hits are
            // filled in.
            var expected = colliders.Where(c => c.Raycast(ray, out _)).ToHashSet();
            var count = PhysicsWorld.RaycastNonAlloc(ray, hits);
            Assert.Equal(expected, hits.Take(count).Select(h => h.Collider!).ToHashSet());
            // A miss counts as infinitely far, so the minimum is infinite only when no collider is
            // hit, and the world's cast must then report false.
            var nearest = colliders
                .Select(c => c.Raycast(ray, out var h) ? h.Distance : float.PositiveInfinity)
                .Min();
            Assert.Equal(
                !float.IsPositiveInfinity(nearest),
                PhysicsWorld.Raycast(ray, out var hit)
            );
            if (!float.IsPositiveInfinity(nearest))
                Assert.Equal(nearest, hit.Distance);
        }
    }

    /// <summary>
    /// The box is centred on the position: at y 0 with a height of 1 its top is at 0.5.
    /// </summary>
    private static BoxCollider MakeBox(Vector3 position, Vector3 size)
    {
        var box = new SceneObject("box").AddComponent<BoxCollider>();
        box.Transform.Position = position;
        box.Size = size;
        return box;
    }

    /// <summary>
    /// Every case must leave the top at y 1 below the Down ray, since the theories expect the same
    /// 9 m for all shapes. A name without a case would give an object with no collider.
    /// </summary>
    private static void Make(string shape)
    {
        var sceneObject = new SceneObject(shape);
        switch (shape)
        {
            case "box":
                sceneObject.AddComponent<BoxCollider>().Size = new Vector3(2, 2, 2);
                break;
            case "turned box":
                sceneObject.Transform.LocalEulerAngles = new Vector3(0, 45, 0);
                // The scale doubles the 1 m width to 2 m while the height stays 2, so turning and
                // scaling are both tested without moving the top.
                sceneObject.Transform.LocalScale = new Vector3(2, 1, 2);
                sceneObject.AddComponent<BoxCollider>().Size = new Vector3(1, 2, 1);
                break;
            case "sphere":
                sceneObject.AddComponent<SphereCollider>().Radius = 1;
                sceneObject.Transform.Position = new Vector3(0.2f, 0, 0.1f);
                break;
            case "capsule":
                var capsule = sceneObject.AddComponent<CapsuleCollider>();
                capsule.Height = 4;
                // The height of 4 includes the round ends, so the top is 2 above the centre;
                // lowering the centre by 1 brings it to y 1.
                capsule.Center = new Vector3(0, -1, 0);
                sceneObject.Transform.Position = new Vector3(0.2f, 0, 0.1f);
                break;
            case "mesh":
                sceneObject.Transform.Position = new Vector3(0, 1, 0);
                sceneObject.AddComponent<MeshCollider>().Mesh = CollisionMesh.Quad(2);
                break;
            case "terrain":
                // Nine samples a side over 8 by 8 m, with heights given as shares of the 2 m: 0.5
                // everywhere makes flat ground at y 1.
                var data = new TerrainData(9, new Vector3(8, 2, 8));
                var flat = new float[9, 9];
                foreach (
                    var (z, x) in Enumerable
                        .Range(0, 9)
                        .SelectMany(z => Enumerable.Range(0, 9).Select(x => (z, x)))
                )
                    flat[z, x] = 0.5f;
                data.SetHeights(0, 0, flat);
                // The terrain extends from its object towards positive x and z, so it is moved
                // back by half its size to lie under the ray.
                sceneObject.Transform.Position = new Vector3(-4, 0, -4);
                sceneObject.AddComponent<TerrainCollider>().Data = data;
                break;
        }
    }
}
