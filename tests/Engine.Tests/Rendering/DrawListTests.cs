/*
 * Checks what the frame renderer puts into each camera's draw list: which renderers are culled,
 * how they are batched into instanced calls, in which pass and order they come, and what casts
 * shadows. The tests build a small scene with the helpers of RenderScene, step the host once and
 * read the list made by that step. Instances lie in one sequence, and a batch points into it by
 * first index and count. Later steps in a test check that state kept between frames follows
 * changes to the scene.
 */
using System.Numerics;
using Brindor.Engine.Rendering;
using Brindor.Engine.Scenes;
using Brindor.Engine.Tests.Support;
using static Brindor.Engine.Tests.Rendering.RenderScene;

namespace Brindor.Engine.Tests.Rendering;

public sealed class DrawListTests : EngineTest
{
    /// <summary>
    /// The last case fills two calls and leaves a rest: 2500 - 1023 - 1023 = 454.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { 1 })]
    [InlineData(1023, new[] { 1023 })]
    [InlineData(2500, new[] { 1023, 1023, 454 })]
    public void Equal_meshes_and_materials_share_instanced_calls_of_at_most_1023(
        int count,
        int[] expected
    )
    {
        Camera(new Vector3(0, 200, -200));
        var material = new Material();
        for (var i = 0; i < count; i++)
            Renderer(new Vector3(i % 50 - 25, 0, i / 50 - 25), material);

        Host.Step();

        var batches = OnlyList().Batches(RenderPass.Opaque).ToList();
        Assert.Equal(expected, batches.Select(b => b.InstanceCount));
        Assert.All(batches, b => Assert.Same(material, b.Material));
    }

    [Fact]
    public void Only_what_the_camera_sees_on_its_layers_and_on_active_objects_is_drawn()
    {
        var camera = Camera();
        var material = new Material();
        var seen = Renderer(Vector3.Zero, material);
        var behind = Renderer(new Vector3(0, 5, -30), material);
        var hiddenLayer = Renderer(new Vector3(1, 0, 0), material);
        hiddenLayer.SceneObject.Layer = 3;
        // Clears bit 3 only, so the camera draws every layer but the third.
        camera.CullingMask = ~(1 << 3);
        var inactive = Renderer(new Vector3(-1, 0, 0), material);
        inactive.SceneObject.SetActive(false);
        var disabled = Renderer(new Vector3(0, 1, 0), material);
        disabled.Enabled = false;

        Host.Step();

        Assert.Equal(1, OnlyList().CountInstances(RenderPass.Opaque));
        Assert.True(seen.IsVisible);
        Assert.False(behind.IsVisible);
        Assert.False(hiddenLayer.IsVisible);

        inactive.SceneObject.SetActive(true);
        disabled.Enabled = true;
        seen.Transform.Position = new Vector3(0, 0, -40);
        Host.Step();

        // The two switched back on are drawn, while the one seen before has moved behind the
        // camera: 1 + 2 - 1 = 2.
        Assert.Equal(2, OnlyList().CountInstances(RenderPass.Opaque));
        Assert.False(seen.IsVisible);
        Assert.True(inactive.IsVisible);
    }

    [Fact]
    public void Many_mixed_draws_group_by_material_and_mesh_and_keep_their_order_within_a_call()
    {
        Camera(new Vector3(0, 200, -200));
        var materials = Enumerable.Range(0, 5).Select(_ => new Material()).ToArray();
        var meshes = Enumerable
            .Range(0, 3)
            .Select(_ =>
                new MeshBuilder().AddBox(Vector3.Zero, Vector3.One, Vector4.One).Build("Box")
            )
            .ToArray();
        var random = new Random(3);
        // Holds, for each of the up to 15 pairs of material and mesh, the numbers of its renderers
        // in the order they were made.
        var expected = new Dictionary<(Material, Mesh), List<float>>();
        for (var i = 0; i < 3000; i++)
        {
            var material = materials[random.Next(materials.Length)];
            var mesh = meshes[random.Next(meshes.Length)];
            var renderer = Renderer(new Vector3(i % 60 - 30, 0, i / 60 - 25), material, mesh);
            renderer.PropertyBlock = new PropertyBlock();
            // The number travels in the red part of the tint, so an instance can be traced to its
            // renderer. Tints must not split a batch, or there would be far more batches than
            // pairs.
            renderer.PropertyBlock.SetColor(ShaderProperties.Color, new Vector4(i, 0, 0, 1));
            var key = (material, mesh);
            if (!expected.TryGetValue(key, out var order))
                expected[key] = order = [];
            order.Add(i);
        }

        Host.Step();

        var list = OnlyList();
        var batches = list.Batches(RenderPass.Opaque).ToList();
        Assert.Equal(expected.Count, batches.Count);
        foreach (var batch in batches)
        {
            var drawn = list.Instances.Slice(batch.FirstInstance, batch.InstanceCount).ToArray();
            Assert.Equal(expected[(batch.Material, batch.Mesh)], drawn.Select(d => d.Tint.X));
        }
    }

    [Fact]
    public void A_renderer_follows_its_parent_after_frames_in_which_nothing_moved()
    {
        Camera();
        var parent = new SceneObject("Parent");
        var renderer = Renderer(Vector3.Zero, new Material());
        renderer.SceneObject.SetParent(parent, worldPositionStays: true);
        // Two frames without movement let any kept pose or bounds settle, so the move that follows
        // shows whether they are renewed. The renderer itself is not touched, only its parent.
        Host.Step();
        Host.Step();

        parent.Transform.Position = new Vector3(2, 0, 0);
        // A negative scale on one axis turns the mesh inside out, which the batch must record as
        // mirrored. The child sits at the parent's origin, so its position stays (2, 0, 0).
        parent.Transform.LocalScale = new Vector3(-1, 1, 1);
        Host.Step();

        var batch = Assert.Single(OnlyList().Batches(RenderPass.Opaque));
        Assert.True(batch.Mirrored);
        Assert.Equal(
            new Vector3(2, 0, 0),
            OnlyList().Instances[batch.FirstInstance].LocalToWorld.Translation
        );
        Assert.Equal(2, renderer.Bounds.Center.X, 3);
    }

    [Fact]
    public void A_renderer_far_off_is_found_once_a_parent_brings_it_near_and_once_its_mesh_reaches_the_view()
    {
        Camera();
        var material = new Material();
        var parent = new SceneObject("Parent");
        var carried = Renderer(new Vector3(5000, 0, 5000), material);
        // The parent is still at the origin, so the child's offset is its full (5000, 0, 5000),
        // and moving the parent by the opposite amount puts the child at the origin.
        carried.SceneObject.SetParent(parent, worldPositionStays: true);
        var box = new MeshBuilder().AddBox(Vector3.Zero, Vector3.One, Vector4.One).Build("Box");
        var grown = Renderer(new Vector3(-3000, 0, 0), material, box);
        Host.Step();
        Assert.Equal(0, OnlyList().CountInstances(RenderPass.Opaque));

        parent.Transform.Position = new Vector3(-5000, 0, -5000);
        Host.Step();
        Assert.True(carried.IsVisible);

        // A box from the far renderer to the view: first as another mesh, then as the same mesh reshaped.
        var reaching = new MeshBuilder()
            .AddBox(new Vector3(3000, 0, 0), new Vector3(6000, 1, 1), Vector4.One)
            .Build("Reaching");
        grown.Mesh = reaching;
        Host.Step();
        Assert.True(grown.IsVisible);
        grown.Mesh = box;
        Host.Step();
        Assert.False(grown.IsVisible);
        var big = new MeshBuilder()
            .AddBox(new Vector3(3000, 0, 0), new Vector3(6000, 1, 1), Vector4.One)
            .Build("Big");
        // The renderer keeps the same mesh object, so nothing is assigned to it; the change must
        // be noticed through the mesh's own data.
        box.SetPositions(big.Vertices, big.Normals);
        Host.Step();
        Assert.True(grown.IsVisible);

        carried.Enabled = false;
        Host.Step();
        Assert.False(carried.IsVisible);
    }

    [Fact]
    public void Transparent_batches_come_after_opaque_ones_from_far_to_near()
    {
        Camera();
        var glass = new Material { RenderQueue = RenderQueue.Transparent, Name = "Glass" };
        var near = Renderer(new Vector3(0, 0, -4), glass);
        // A copy of the material keeps the two in separate batches; sharing one, they could merge
        // and show no order between batches. The near one is made first, so order of creation
        // would give the wrong answer.
        var far = Renderer(new Vector3(0, 0, 4), new Material(glass));
        Renderer(Vector3.Zero, new Material());

        Host.Step();

        var list = OnlyList();
        var passes = list.Batches.Where(b => b.Pass != RenderPass.Shadow).ToList();
        Assert.Equal(
            [RenderPass.Opaque, RenderPass.Transparent, RenderPass.Transparent],
            passes.Select(b => b.Pass)
        );
        Assert.Equal(far.SharedMaterial, passes[1].Material);
        Assert.Equal(near.SharedMaterial, passes[2].Material);
    }

    [Fact]
    public void Mirrored_poses_batch_apart_and_tints_and_per_renderer_copies_reach_the_draw()
    {
        Camera();
        var material = new Material();
        Renderer(Vector3.Zero, material);
        var mirrored = Renderer(Vector3.UnitX, material);
        mirrored.Transform.LocalScale = new Vector3(-1, 1, 1);
        var tinted = Renderer(-Vector3.UnitX, material);
        tinted.PropertyBlock = new PropertyBlock();
        var red = new Vector4(1, 0, 0, 1);
        tinted.PropertyBlock.SetColor(ShaderProperties.Color, red);
        var own = Renderer(Vector3.UnitY, material);
        // Asking for Material, unlike SharedMaterial, gives this renderer a copy of its own, so
        // the colour set here must not reach the shared material.
        own.Material!.SetColor(ShaderProperties.Color, red);

        Host.Step();

        var list = OnlyList();
        var batches = list.Batches(RenderPass.Opaque).ToList();
        // The plain and the tinted renderer share one batch, and the mirrored one and the one with
        // its own material get one each.
        Assert.Equal(3, batches.Count);
        var shared = batches.Single(b => b.Material == material && !b.Mirrored);
        Assert.Equal(2, shared.InstanceCount);
        Assert.Contains(batches, b => b.Mirrored && b.InstanceCount == 1);
        var copy = batches.Single(b => b.Material != material).Material;
        Assert.Equal(material.Name, copy.Name);
        Assert.Equal(red, copy.GetColor(ShaderProperties.Color));
        Assert.Equal(Vector4.One, material.GetColor(ShaderProperties.Color));
        var tints = list.Instances.Slice(shared.FirstInstance, shared.InstanceCount).ToArray();
        Assert.Contains(tints, t => t.Tint == red);
    }

    // A fade block sets no colour of its own: its opacity and fog reach the draw as the tint.
    [Fact]
    public void A_fade_block_draws_its_object_darkened_by_its_fog_and_as_clear_as_its_opacity()
    {
        Camera();
        var faded = Renderer(Vector3.Zero, new Material());
        faded.PropertyBlock = new PropertyBlock();
        // The first number is the opacity and becomes the tint's alpha. The second is the fog, and
        // at 1 it brings the colour down to FoggedBrightness. An opacity below 1 also moves the
        // object to the transparent pass, though its material is an ordinary one.
        faded.PropertyBlock.SetVector(ShaderProperties.FadeParams, new Vector4(0.5f, 1, 0, 0));

        Host.Step();

        var list = OnlyList();
        var batch = Assert.Single(list.Batches(RenderPass.Transparent));
        var dark = ShaderProperties.FoggedBrightness;
        Assert.Equal(
            new Vector4(dark, dark, dark, 0.5f),
            list.Instances.Slice(batch.FirstInstance, 1)[0].Tint
        );
    }

    [Fact]
    public void Shadow_casters_batch_by_mesh_alone_and_only_when_quality_and_sun_allow()
    {
        Camera();
        Renderer(Vector3.Zero, new Material());
        Renderer(Vector3.UnitX * 2, new Material());
        Renderer(-Vector3.UnitX * 2, new Material()).CastShadows = false;
        Renderer(Vector3.UnitZ * 2, new Material { RenderQueue = RenderQueue.Transparent });

        Host.Step();
        Assert.Empty(OnlyList().Batches(RenderPass.Shadow));
        Assert.Null(OnlyList().ShadowWorldToClip);

        var sun = Sun();
        Host.Step();
        var shadow = Assert.Single(OnlyList().Batches(RenderPass.Shadow));
        // Two renderers with different materials share this batch. The third has its shadow
        // switched off and the fourth is transparent, so neither casts.
        Assert.Equal(2, shadow.InstanceCount);
        Assert.NotNull(OnlyList().ShadowWorldToClip);

        QualitySettings.Shadows = false;
        Host.Step();
        Assert.Empty(OnlyList().Batches(RenderPass.Shadow));
        // The sun stays in the list for lighting; only its shadow flag is off.
        Assert.False(OnlyList().Sun!.Value.Shadows);

        QualitySettings.Shadows = true;
        // Quality allows shadows again, so this shows that the sun's own switch is enough to stop
        // them.
        sun.Shadows = false;
        Host.Step();
        Assert.Empty(OnlyList().Batches(RenderPass.Shadow));
    }

    [Fact]
    public void Out_of_view_only_what_throws_its_shadow_into_the_view_is_drawn_into_the_shadow_map()
    {
        // The sun runs towards +x and +z: a tower on the -x side shades the view, one on the +x side the ground
        // beyond it, and a low box on the -x side shades only the ground beside itself.
        Camera();
        Sun();
        var ground = new MeshBuilder()
            .AddBox(Vector3.Zero, new Vector3(200, 0.2f, 200), Vector4.One)
            .Build("Ground");
        Renderer(new Vector3(0, -0.1f, 0), new Material(), ground);
        var towers = new[] { "Into the view", "Away from the view", "Too low" }
            .Select(name =>
                new MeshBuilder()
                    .AddBox(
                        Vector3.Zero,
                        new Vector3(1, name == "Too low" ? 1 : 20, 1),
                        Vector4.One
                    )
                    .Build(name)
            )
            .ToArray();
        // Each box stands on the ground, its centre at half its height: 10 for a height of 20, 0.5
        // for a height of 1.
        Renderer(new Vector3(-14, 10, 0), new Material(), towers[0]);
        Renderer(new Vector3(20, 10, -6), new Material(), towers[1]);
        Renderer(new Vector3(-14, 0.5f, 0), new Material(), towers[2]);

        Host.Step();

        var casters = OnlyList().Batches(RenderPass.Shadow).Select(b => b.Mesh).ToList();
        Assert.Contains(ground, casters);
        Assert.Contains(towers[0], casters);
        Assert.DoesNotContain(towers[1], casters);
        Assert.DoesNotContain(towers[2], casters);
        // No tower is itself in view, so the first is among the casters for its shadow alone.
        Assert.DoesNotContain(OnlyList().Batches(RenderPass.Opaque), b => towers.Contains(b.Mesh));
    }

    [Fact]
    public void A_renderer_moved_onto_a_layer_the_camera_draws_is_found_where_no_other_stood_on_it()
    {
        var camera = Camera();
        camera.CullingMask = ~(1 << 3);
        var renderer = Renderer(Vector3.Zero, new Material());
        renderer.SceneObject.Layer = 3;
        Host.Step();
        Assert.False(renderer.IsVisible);

        // Layer 0 had no renderer until now, so the layer must be taken up when the first one
        // moves there, not only when a renderer is created.
        renderer.SceneObject.Layer = 0;
        Host.Step();
        Assert.True(renderer.IsVisible);
    }

    [Fact]
    public void The_shadow_view_holds_everything_the_camera_sees_within_the_shadow_distance()
    {
        var camera = ShadowedView();
        Host.Step();

        AssertHoldsTheView(camera, OnlyList().ShadowWorldToClip!.Value, 30);
    }

    [Fact]
    public void A_moving_view_keeps_its_shadow_view_for_metres_and_one_zoomed_in_gets_a_smaller_one()
    {
        var camera = ShadowedView();
        // A set keeps equal matrices once, so its count is the number of different shadow views
        // used.
        var views = new HashSet<Matrix4x4>();

        // 22 metres in steps of a fast pan at thirty frames a second.
        for (var step = 0; step < 100; step++)
        {
            camera.Transform.Position += new Vector3(0.2f, 0, 0.1f);
            Host.Step();
            var moving = OnlyList().ShadowWorldToClip!.Value;
            views.Add(moving);
            // Checked at every step, because a view kept from an earlier step must still cover
            // what the camera sees now.
            AssertHoldsTheView(camera, moving, 30);
        }
        // The 100 steps may use at most 25 views, so each serves four steps or more on average. At
        // least 2 proves that the view does follow the camera.
        Assert.InRange(views.Count, 2, 25);

        var wide = OnlyList().ShadowWorldToClip!.Value;
        QualitySettings.ShadowDistance = 10;
        Host.Step();
        var near = OnlyList().ShadowWorldToClip!.Value;
        AssertHoldsTheView(camera, near, 10);
        // An orthographic view's scale is one over its half width.
        Assert.True(Scale(near) > 1.5f * Scale(wide));

        // Vectors multiply from the left here, so these three numbers say how clip x changes with
        // world x, y and z. Their length is the scale across the view, whatever way it is turned.
        static float Scale(Matrix4x4 view) => new Vector3(view.M11, view.M21, view.M31).Length();
    }

    [Fact]
    public void A_renderer_faded_by_its_tint_blends_without_a_shadow_and_one_faded_out_is_not_drawn()
    {
        ShadowedView();
        var material = new Material();
        var opaque = Renderer(Vector3.Zero, material);
        var fading = Renderer(new Vector3(2, 0, 0), material);
        var gone = Renderer(new Vector3(-2, 0, 0), material);
        fading.PropertyBlock = Faded(0.5f);
        gone.PropertyBlock = Faded(0f);

        Host.Step();

        var list = OnlyList();
        // All three share one material, so the tint's opacity alone picks the pass: 1 draws opaque
        // with a shadow, 0.5 blends without one, and 0 appears in no pass.
        Assert.Equal(1, list.CountInstances(RenderPass.Opaque));
        Assert.Equal(1, list.CountInstances(RenderPass.Transparent));
        Assert.Equal(1, list.CountInstances(RenderPass.Shadow));
        Assert.True(opaque.IsVisible);
        Assert.False(gone.IsVisible);

        static PropertyBlock Faded(float opacity)
        {
            var block = new PropertyBlock();
            block.SetColor(ShaderProperties.Color, new Vector4(1, 1, 1, opacity));
            return block;
        }
    }

    /// <summary>A camera looking down at a slant, shadows cast within 30 metres.</summary>
    private static Engine.Cameras.Camera ShadowedView()
    {
        var camera = Camera(new Vector3(3, 12, -15));
        camera.FieldOfView = 50;
        Sun();
        QualitySettings.ShadowDistance = 30;
        return camera;
    }

    /// <summary>
    /// Samples 500 points of the camera's view and requires each to fall inside the shadow view's
    /// clip box. Viewport x and y run from 0 to 1, and depth starts at the near plane and spans one
    /// metre less than the shadow distance. The fixed seed repeats the same points on each run. No
    /// division by w is needed, because the shadow view is orthographic.
    /// </summary>
    private static void AssertHoldsTheView(
        Engine.Cameras.Camera camera,
        Matrix4x4 toShadow,
        float shadowDistance
    )
    {
        var random = new Random(3);
        for (var i = 0; i < 500; i++)
        {
            var viewport = new Vector3(
                random.NextSingle(),
                random.NextSingle(),
                camera.NearClipPlane + random.NextSingle() * (shadowDistance - 1)
            );
            var world = camera.ViewportToWorldPoint(viewport);
            var clip = Vector4.Transform(new Vector4(world, 1), toShadow);

            Assert.InRange(clip.X, -1, 1);
            Assert.InRange(clip.Y, -1, 1);
            Assert.InRange(clip.Z, 0, 1);
        }
    }

    [Fact]
    public void Immediate_draws_last_one_frame_and_can_be_meant_for_one_camera()
    {
        var first = Camera();
        var second = Camera(new Vector3(0, 5, 10));
        // The greater depth puts this camera's list after the first one's.
        second.Depth = 1;
        var material = new Material();
        // Naming no camera, this mesh goes to both lists. The two instances below are for the
        // second camera only, which gives 1 and 1 + 2 = 3.
        Graphics.DrawMesh(Cube, Matrix4x4.Identity, material);
        Graphics.DrawMeshInstanced(
            Cube,
            material,
            [Matrix4x4.CreateTranslation(1, 0, 0), Matrix4x4.CreateTranslation(-1, 0, 0)],
            [Vector4.UnitX, Vector4.UnitY],
            camera: second
        );

        Host.Step();

        Assert.Equal([first, second], FrameRenderer.DrawLists.Select(l => l.Camera));
        Assert.Equal(1, FrameRenderer.DrawLists[0].CountInstances(RenderPass.Opaque));
        Assert.Equal(3, FrameRenderer.DrawLists[1].CountInstances(RenderPass.Opaque));
        Assert.Contains(
            FrameRenderer.DrawLists[1].Instances.ToArray(),
            i => i.Tint == Vector4.UnitY
        );

        // Nothing is queued again, so both lists must still exist but hold no draw calls.
        Host.Step();
        Assert.All(FrameRenderer.DrawLists, l => Assert.Equal(0, l.DrawCalls));
    }

    [Fact]
    public void Each_camera_calls_the_hook_before_it_culls_and_a_throwing_hook_is_logged()
    {
        var camera = Camera();
        var material = new Material();
        // The throwing hook is added first, so the mesh drawn by the second shows that one failure
        // does not stop the rest. That mesh counts in the same frame, which means the hooks ran
        // before the list was built.
        FrameRenderer.BeforeCull += _ => throw new InvalidOperationException("hook broke");
        FrameRenderer.BeforeCull += c =>
            Graphics.DrawMesh(Cube, Matrix4x4.Identity, material, camera: c);

        Host.Step();

        Assert.Equal(1, OnlyList().CountInstances(RenderPass.Opaque));
        Assert.Same(camera, OnlyList().Camera);
        Assert.Equal("hook broke", Assert.Single(Log.Exceptions).Message);
    }

    [Fact]
    public void An_instanced_call_refuses_more_than_1023_instances_or_a_tint_count_that_differs()
    {
        var material = new Material();
        // One more than the limit, so 1024.
        var matrices = new Matrix4x4[Graphics.MaxInstancesPerCall + 1];

        Assert.Throws<ArgumentOutOfRangeException>(() =>
            Graphics.DrawMeshInstanced(Cube, material, matrices)
        );
        Assert.Throws<ArgumentException>(() =>
            Graphics.DrawMeshInstanced(Cube, material, matrices.AsSpan(0, 3), [Vector4.One])
        );
    }

    [Fact]
    public void A_steady_frame_with_shadows_and_a_culling_group_allocates_nothing()
    {
        var camera = Camera();
        Sun();
        var material = new Material();
        for (var i = 0; i < 50; i++)
            Renderer(new Vector3(i % 10 - 5, 0, i / 10), material);
        using var group = new CullingGroup { TargetCamera = camera };
        group.SetBoundingSpheres([new BoundingSphere(Vector3.Zero, 1)]);
        group.SetBoundingSphereCount(1);
        // The first frames may allocate while buffers and caches grow; measuring starts only after
        // them.
        Host.Step(3);

        // This counter covers the current thread alone, so work on other threads does not disturb
        // the result.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Host.Step(10);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Guards against an empty success: the frames measured must really have drawn all 50.
        Assert.Equal(50, OnlyList().CountInstances(RenderPass.Opaque));
    }

    [Fact]
    public void Meshes_made_on_worker_threads_while_frames_are_built_break_no_frame()
    {
        Camera();
        var material = new Material();
        var changing = new MeshBuilder().AddBox(Vector3.Zero, Vector3.One, Vector4.One).Build();
        Renderer(Vector3.Zero, material, changing);
        // Each of the four workers writes only its own slot, so the array needs no lock. After
        // 20,000 rounds a slot holds that worker's last mesh.
        var last = new Mesh[4];
        var making = Task.WhenAll(
            last.Select(
                (_, worker) =>
                    Task.Run(() =>
                    {
                        for (var i = 0; i < 20_000; i++)
                            last[worker] = new MeshBuilder()
                                .AddBox(Vector3.Zero, Vector3.One, Vector4.One)
                                .Build();
                    })
            )
        );

        while (!making.IsCompleted)
        {
            // Changing a drawn mesh before each frame makes the renderer take in mesh changes
            // while the workers are creating others.
            changing.SetColors([]);
            Host.Step();
        }
        // IsCompleted is also true for a failed task, so success is checked separately.
        Assert.True(making.IsCompletedSuccessfully);
        Renderer(new Vector3(1, 0, 0), material, last[0]);
        Host.Step();

        Assert.Equal(2, OnlyList().CountInstances(RenderPass.Opaque));
    }

    [Fact]
    public void Without_a_camera_nothing_is_listed()
    {
        Renderer(Vector3.Zero, new Material());

        Host.Step();

        // The renderer is active, but lists belong to cameras, so with none there is no list at
        // all, not an empty one.
        Assert.Empty(FrameRenderer.DrawLists);
        Assert.Equal(0, FrameRenderer.DrawCalls);
    }
}
