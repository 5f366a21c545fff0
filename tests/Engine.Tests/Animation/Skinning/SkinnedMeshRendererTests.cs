/*
 * Checks skinning by bending a small leg and reading the result, either through BakeMesh or from
 * the mesh in the frame's draw list. Leg builds the figure in its bind pose, so a test turns the
 * joints after that call and compares the vertices with places worked out by hand. Baked positions
 * are in world space and include the figure's offset of 3 along x. The later cases run Host.Step
 * with a camera to cover bounds, the switch to a coarse mesh and the joining of figures that share
 * a material.
 */
using System.Numerics;
using Brindor.Engine.Animation.Skinning;
using Brindor.Engine.Rendering;
using Brindor.Engine.Scenes;
using Brindor.Engine.Tests.Rendering;
using Brindor.Engine.Tests.Support;

namespace Brindor.Engine.Tests.Animation.Skinning;

public class SkinnedMeshRendererTests : EngineTest
{
    /// <summary>A two-bone arm: a hip at the origin and a knee at y = -1, with a vertex on each and one at the foot.</summary>
    private static (SkinnedMeshRenderer Renderer, Transform Hip, Transform Knee) Leg(
        BoneWeight[]? weights = null
    )
    {
        var figure = new SceneObject("Figure");
        figure.Transform.Position = new Vector3(3, 0, 0);
        var hip = new SceneObject("Hip");
        // With worldPositionStays false the joint keeps its local position, so the hip lands at
        // the figure's origin, x = 3, rather than staying at the world's.
        hip.SetParent(figure, worldPositionStays: false);
        var knee = new SceneObject("Knee");
        knee.SetParent(hip, worldPositionStays: false);
        knee.Transform.LocalPosition = new Vector3(0, -1, 0);
        var mesh = new Mesh("Leg");
        mesh.SetData(
            [new Vector3(0, -0.5f, 0), new Vector3(0, -1.5f, 0), new Vector3(0, -2, 0)],
            [0, 1, 2],
            [Vector3.UnitZ, Vector3.Normalize(new Vector3(1, 0, 1)), Vector3.UnitX]
        );
        var renderer = figure.AddComponent<SkinnedMeshRenderer>();
        Transform[] bones = [hip.Transform, knee.Transform];
        // Bind poses are taken from the joints as they stand here, unturned; a joint turned
        // earlier would make that bend the rest shape.
        renderer.SharedMesh = new SkinnedMesh(
            mesh,
            weights ?? [BoneWeight.Rigid(0), BoneWeight.Rigid(1), BoneWeight.Rigid(1)],
            SkinnedMesh.BindPosesOf(bones, figure.Transform),
            ["Hip", "Knee"]
        );
        renderer.Bones = bones;
        renderer.SharedMaterial = new Material();
        return (renderer, hip.Transform, knee.Transform);
    }

    private static Vector3[] Baked(SkinnedMeshRenderer renderer)
    {
        var mesh = new Mesh();
        renderer.BakeMesh(mesh);
        return mesh.Vertices;
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"{actual} is not {expected}");

    [Fact]
    public void At_the_bind_pose_the_mesh_is_unchanged_but_placed_with_its_renderer()
    {
        var (renderer, _, _) = Leg();
        var baked = Baked(renderer);
        AssertNear(new Vector3(3, -0.5f, 0), baked[0]);
        AssertNear(new Vector3(3, -2, 0), baked[2]);
    }

    [Fact]
    public void Turning_a_joint_moves_the_vertices_it_carries_and_leaves_the_others()
    {
        var (renderer, _, knee) = Leg();
        knee.LocalEulerAngles = new Vector3(90, 0, 0);
        var baked = Baked(renderer);
        AssertNear(new Vector3(3, -0.5f, 0), baked[0]);
        // Turning +90 degrees about x takes -y to -z... or +z; the foot lands a metre from the knee either way.
        AssertNear(new Vector3(3, -1, 0), new Vector3(baked[2].X, baked[2].Y, 0));
        // The foot hangs 1 below the knee and the middle vertex 0.5, so a quarter turn puts them
        // that far out along z.
        Assert.Equal(1, MathF.Abs(baked[2].Z), 4);
        Assert.Equal(0.5f, MathF.Abs(baked[1].Z), 4);
    }

    [Fact]
    public void A_vertex_shared_by_two_bones_lies_between_where_each_carries_it_and_one_bone_twice_carries_it_alone()
    {
        // A weight lists bone, share, bone, share. The middle vertex is split evenly between hip
        // and knee; the foot names the knee twice, which must come out the same as Rigid(1).
        var (renderer, _, knee) = Leg([
            BoneWeight.Rigid(0),
            new(0, 0.5f, 1, 0.5f),
            new(1, 0.5f, 1, 0.5f),
        ]);
        knee.LocalEulerAngles = new Vector3(90, 0, 0);
        var baked = Baked(renderer);

        // The hip leaves the middle vertex at y = -1.5, the knee turns it up to y = -1, half a metre out.
        AssertNear(new Vector3(3, -1.25f, 0), new Vector3(baked[1].X, baked[1].Y, 0));
        Assert.Equal(0.25f, MathF.Abs(baked[1].Z), 4);
        AssertNear(new Vector3(3, -1, 0), new Vector3(baked[2].X, baked[2].Y, 0));
        Assert.Equal(1, MathF.Abs(baked[2].Z), 4);
    }

    [Fact]
    public void A_scaled_figure_bends_its_normals_as_blended_bones_would_and_keeps_them_a_unit_long()
    {
        Vector3[] Normals(BoneWeight[] weights)
        {
            var (renderer, hip, knee) = Leg(weights);
            renderer.Transform.LocalScale = new Vector3(3);
            hip.LocalEulerAngles = new Vector3(0, 30, 0);
            knee.LocalEulerAngles = new Vector3(90, 0, 0);
            var mesh = new Mesh();
            renderer.BakeMesh(mesh);
            return mesh.Normals;
        }

        var rigid = Normals([BoneWeight.Rigid(0), BoneWeight.Rigid(1), BoneWeight.Rigid(1)]);
        // The same bones with the same total share, but written as two halves, so the blended
        // normals must match the rigid ones. Both legs get the same scale and turns.
        var blended = Normals([
            new(0, 0.5f, 0, 0.5f),
            new(1, 0.5f, 1, 0.5f),
            new(1, 0.5f, 1, 0.5f),
        ]);

        for (var i = 0; i < rigid.Length; i++)
        {
            AssertNear(blended[i], rigid[i]);
            Assert.Equal(1, rigid[i].Length(), 4);
        }
    }

    [Fact]
    public void Bones_rebind_by_name_and_a_lost_bone_holds_its_vertices_at_rest()
    {
        var (renderer, hip, knee) = Leg();
        renderer.Bones = [];
        // Finds the joints under the given root by the names stored in the mesh, Hip and Knee, and
        // refills the bones in that order.
        renderer.RebindBones(renderer.Transform);
        Assert.Equal([hip, knee], renderer.Bones);

        knee.LocalEulerAngles = new Vector3(90, 0, 0);
        // Destroyed while turned by 90 degrees: the foot must go back to its bind place at y = -2,
        // not stay where the turn had put it.
        SceneObject.DestroyImmediate(knee.SceneObject);
        AssertNear(new Vector3(3, -2, 0), Baked(renderer)[2]);
    }

    [Fact]
    public void A_skinned_figure_is_drawn_in_its_bent_shape_and_seen_by_cameras()
    {
        RenderScene.Camera(new Vector3(3, -1, -10));
        var (renderer, hip, _) = Leg();
        hip.LocalEulerAngles = new Vector3(0, 0, 90);
        Host.Step();
        Assert.True(renderer.IsVisible);
        Assert.Equal(1, RenderScene.OnlyList().CountInstances(RenderPass.Opaque));
        // Turned a quarter about z, the leg points sideways: its box is wide, not tall.
        Assert.True(
            renderer.Bounds.Size.X > 1.4f && renderer.Bounds.Size.Y < 0.1f,
            $"{renderer.Bounds.Size}"
        );
        // The local box keeps the bind shape, y from -0.5 to -2, though the hip is turned.
        Assert.Equal(new Vector3(0, 1.5f, 0), renderer.LocalBounds.Size);
    }

    [Fact]
    public void A_figure_small_on_screen_draws_its_coarse_form_and_grows_well_past_the_limit_before_it_draws_the_full_one_again()
    {
        var (renderer, _, _) = Leg();
        var coarse = new Mesh("Coarse leg");
        // As tall as the full leg, its foot stands out ahead of the knee.
        coarse.SetData(
            [new Vector3(0, -0.5f, 0), new Vector3(0, -2, 0), new Vector3(0, -1.5f, -0.5f)],
            [0, 1, 2]
        );
        renderer.CoarseMesh = new SkinnedMesh(
            coarse,
            [BoneWeight.Rigid(0), BoneWeight.Rigid(1), BoneWeight.Rigid(1)],
            renderer.SharedMesh!.BindPoses,
            ["Hip", "Knee"]
        );
        // The leg's box is 1.5 m tall around y = -1.25; seen from 10 m it stands this many pixels tall.
        var middle = new Vector3(3, -1.25f, 0);
        var camera = RenderScene.Camera(middle - new Vector3(0, 0, 10));
        camera.Transform.LookAt(middle);
        // FieldOfView is in degrees, so times pi / 360 it is half the angle in radians. 2 * 10 *
        // tan of that is the height the camera sees at 10 m, and the leg's share of it is scaled
        // to pixels.
        var atTen =
            1.5f / (2 * 10 * MathF.Tan(camera.FieldOfView * MathF.PI / 360)) * camera.PixelHeight;
        // The limit lies 10 percent above the size at 10 m. At 9 m the leg is 1.01 times the limit
        // and stays coarse; at 7 m it is 1.30 times and turns full. Back at 8 m it is 1.14 times,
        // still above the limit, so it stays full until 10 m.
        renderer.CoarseBelowPixels = atTen * 1.1f;

        bool CoarseFrom(float distance)
        {
            camera.Transform.Position = middle - new Vector3(0, 0, distance);
            Host.Step();
            var drawn = Assert.Single(RenderScene.OnlyList().Batches).Mesh;
            // The third vertex has a negative z in the coarse mesh and 0 in the full one, so the
            // mesh that was drawn must agree with the flag.
            Assert.Equal(renderer.IsCoarse, drawn.Vertices[2].Z < 0);
            return renderer.IsCoarse;
        }

        // The first frame has no box to measure yet and draws the full form.
        Assert.Equal(
            [false, true, true, false, false, true],
            new[] { 10f, 10, 9, 7, 8, 10 }.Select(CoarseFrom)
        );
        // A coarse mesh must fit the full one's bones; this one knows one joint where the full
        // mesh has two.
        Assert.Throws<ArgumentException>(() =>
            renderer.CoarseMesh = new SkinnedMesh(
                coarse,
                [BoneWeight.Rigid(0), BoneWeight.Rigid(0), BoneWeight.Rigid(0)],
                [Matrix4x4.Identity],
                ["Hip"]
            )
        );
    }

    [Fact]
    public void Figures_sharing_a_material_draw_in_one_call_in_their_own_bent_shapes()
    {
        RenderScene.Camera(new Vector3(3, -1, -10));
        var shared = new Material();
        var (first, firstHip, _) = Leg();
        var (second, _, secondKnee) = Leg();
        // Keeps the material Leg gave it, so it stays out of the joined mesh and makes the second
        // draw call.
        var (apart, _, _) = Leg();
        first.SharedMaterial = shared;
        second.SharedMaterial = shared;
        second.Transform.Position = new Vector3(2, 0, 0);
        firstHip.LocalEulerAngles = new Vector3(0, 0, 90);

        // Twice: the first frame joins the figures, the next only moves their vertices.
        for (var frame = 0; frame < 2; frame++)
        {
            secondKnee.LocalEulerAngles = new Vector3(30 * frame, 0, 0);
            Host.Step();
            var list = RenderScene.OnlyList();
            Assert.Equal(2, list.CountDrawCalls(RenderPass.Opaque));
            var joined = list.Batches.Single(batch => ReferenceEquals(batch.Material, shared)).Mesh;
            Vector3[] figures = [.. Baked(first), .. Baked(second)];
            Assert.Equal(figures, joined.Vertices[..figures.Length]);
            // The second figure's corners are shifted by the first one's 3 vertices, which turns
            // its 0, 1, 2 into 3, 4, 5.
            Assert.Equal([0, 1, 2, 3, 4, 5], joined.Triangles[..6]);
            // The spare room of the joined arrays neither shows nor widens the box.
            Assert.All(joined.Triangles[6..], corner => Assert.Equal(0, corner));
            Assert.All(
                joined.Vertices[figures.Length..],
                vertex => Assert.Equal(figures[0], vertex)
            );
        }

        // Left alone with its material, a figure draws its own mesh.
        second.Enabled = false;
        apart.Enabled = false;
        Host.Step();
        var alone = Assert.Single(RenderScene.OnlyList().Batches);
        // No spare room here: the whole vertex array must equal the baked one.
        Assert.Equal(Baked(first), alone.Mesh.Vertices);
    }

    [Fact]
    public void A_crowd_bent_on_several_threads_draws_each_figure_as_it_bends_alone()
    {
        RenderScene.Camera(new Vector3(3, -1, -40));
        var shared = new Material();
        var crowd = Enumerable
            .Range(0, 120)
            .Select(i =>
            {
                var (renderer, hip, knee) = Leg();
                renderer.SharedMaterial = shared;
                // Sets out 12 columns by 10 rows: i = 13 stands at x = -2, y = -4. The camera is
                // far enough back to see them all.
                renderer.Transform.Position = new Vector3(i % 12 - 3, i / 12 - 5, 0);
                hip.LocalEulerAngles = new Vector3(0, 0, 3 * i);
                knee.LocalEulerAngles = new Vector3(2 * i, 0, 0);
                return renderer;
            })
            .ToList();

        Host.Step();

        var joined = Assert.Single(RenderScene.OnlyList().Batches).Mesh;
        Vector3[] alone = [.. crowd.SelectMany(Baked)];
        // The match is exact, not within a tolerance, so the crowd must get the very numbers
        // BakeMesh gives for a single figure, in the order the figures were made.
        Assert.Equal(alone, joined.Vertices[..alone.Length]);
        Assert.All(crowd, renderer => Assert.True(renderer.IsVisible));
    }
}
