/*
 * Checks where a vegetation renderer places plants on a painted map, when it rebuilds its patches
 * and how it shares frame time with the warm-up. The constructor lays a flat ground, paints the
 * splat map, gives the renderer one preset for grass and one for flowers, and aims a camera at the
 * whole meadow. A patch marked NeedsUpdate is built when a frame draws it, so tests change an
 * input, request an update, step the host and then read the batches of the patches.
 */
using System.Numerics;
using Brindor.Engine.Cameras;
using Brindor.Engine.Physics;
using Brindor.Engine.Rendering;
using Brindor.Engine.Scenes;
using Brindor.Game.Scenery.MicroVegetation;

namespace Brindor.Game.Tests.Scenery.MicroVegetation;

/// <summary>A flat meadow of 70 x 40 m whose splat map grows grass (1) and flowers (2) with one bare strip.</summary>
public sealed class MicroVegetationRendererTests : SceneryFixture
{
    private const int Width = 70;
    private const int Height = 40;
    /// <summary>
    /// Runs through both halves, so grass and flowers alike have to keep away from it.
    /// </summary>
    private const int BareColumn = 30;
    private const int MaxFrames = 10;

    private readonly MicroVegetationRenderer _renderer;
    private readonly MicroVegetationSplatMap _splat = new();
    private readonly SceneObject _grass;
    private readonly SceneObject _flower;
    private readonly Camera _camera;

    public MicroVegetationRendererTests()
    {
        _grass = Plant("Grass");
        _flower = Plant("Flower");
        var ground = new SceneObject("Ground").AddComponent<BoxCollider>();
        ground.Size = new Vector3(Width, 1, Height);
        // Puts the top of the one unit thick box at y = 0 and its corner at the origin, so one
        // splat cell covers one metre of ground.
        ground.Center = new Vector3(Width / 2f, -0.5f, Height / 2f);
        _splat.Resize(Width, Height);
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
                _splat.Set(
                    x,
                    y,
                    (byte)(
                        x == BareColumn ? 0
                        : y < Height / 2 ? 1
                        : 2
                    )
                );
        }
        var set = new MicroVegetationSet();
        set.Presets.Add(
            new MicroVegetationPreset { Entries = [MicroVegetationEntry.Plain(_grass)] }
        );
        set.Presets.Add(
            new MicroVegetationPreset
            {
                SpawnProbability = 0.3f,
                Entries = [MicroVegetationEntry.Plain(_flower)],
            }
        );
        var holder = new SceneObject("Vegetation");
        // Kept inactive until collider, map and presets are assigned, so the renderer does not
        // become active with its inputs missing.
        holder.SetActive(false);
        _renderer = holder.AddComponent<MicroVegetationRenderer>();
        _renderer.Collider = ground;
        _renderer.SplatMap = _splat;
        _renderer.VegetationSet = set;
        holder.SetActive(true);
        _camera = new SceneObject("Camera").AddComponent<Camera>();
        // High and far enough back to have every patch in view, which lets a single step build
        // them all. Tests about unseen patches move the camera.
        _camera.Transform.Position = new Vector3(35, 60, -20);
        _camera.Transform.LookAt(new Vector3(35, 0, 20));
        _camera.FieldOfView = 60;
    }

    /// <summary>
    /// Builds a model with its mesh on a child object. The root is switched off, so it serves as a
    /// template, and batches are matched by comparing their Model with this root.
    /// </summary>
    private static SceneObject Plant(string name)
    {
        var plant = new SceneObject(name);
        var renderer = new SceneObject("Mesh", plant).AddComponent<MeshRenderer>();
        renderer.Mesh = new Mesh(name);
        renderer.SharedMaterial = new Material();
        plant.SetActive(false);
        return plant;
    }

    private Matrix4x4[] AllMatrices() =>
        [.. _renderer.Patches.SelectMany(p => p.Batches).SelectMany(b => b.Matrices)];

    [Fact]
    public void The_ground_is_cut_into_patches_with_narrower_last_ones()
    {
        // Patches are 32 wide: 70 needs three columns and 40 needs two rows, which makes six. The
        // last one starts at (64, 32) and keeps the remaining 70 - 64 = 6 by 40 - 32 = 8.
        Assert.Equal(6, _renderer.PatchCount);
        Assert.Equal(new Brindor.Engine.UI.Rect(64, 32, 6, 8), _renderer.GetPatchRect(2, 1));
    }

    [Theory]
    [InlineData("beyond the presets")]
    [InlineData("no preset")]
    [InlineData("no water under a water plant")]
    [InlineData("steeper than allowed")]
    public void Grass_grows_nowhere_when_its_layer_or_entry_rules_it_out(string rule)
    {
        var set = _renderer.VegetationSet!;
        var grass = MicroVegetationEntry.Plain(_grass);
        switch (rule)
        {
            case "beyond the presets":
                // Only two presets exist, so the value 3 points past the end of the list and must
                // grow nothing rather than fail.
                for (var y = 0; y < Height / 2; y++)
                for (var x = 0; x < Width; x++)
                    _splat.Set(x, y, 3);
                break;
            case "no preset":
                set.Presets[0] = null;
                break;
            case "no water under a water plant":
                // The scene holds no water, so an entry that must stand on a water surface finds
                // no place.
                set.Presets[0]!.Entries = [grass with { PlaceOnWaterSurface = true }];
                break;
            default:
                // Even flat ground has a slope of exactly 1.
                set.Presets[0]!.Entries = [grass with { RemoveFromSlope = 1.01f }];
                break;
        }
        _renderer.RequestUpdateOfAllPatches();
        Host.Step();

        Assert.DoesNotContain(_renderer.Patches.SelectMany(p => p.Batches), b => b.Model == _grass);
        // Flowers must survive each case, which shows that the rule removed the grass alone and
        // that the patches were still built.
        Assert.Contains(_renderer.Patches.SelectMany(p => p.Batches), b => b.Model == _flower);
    }

    [Fact]
    public void Grass_and_flowers_grow_where_the_map_says_and_a_rebuilt_patch_grows_the_same_plants()
    {
        Host.Step();
        Assert.All(_renderer.Patches, patch => Assert.False(patch.NeedsUpdate));
        var grass = _renderer
            .Patches.SelectMany(p => p.Batches)
            .Where(b => b.Model == _grass)
            .Sum(b => b.Matrices.Count);
        var flowers = _renderer
            .Patches.SelectMany(p => p.Batches)
            .Where(b => b.Model == _flower)
            .Sum(b => b.Matrices.Count);
        // Each half has 69 x 20 = 1380 planted cells. The ranges are wide because placement
        // varies, but the flowers' probability of 0.3, about 414 of 1380, keeps them well below
        // the grass.
        Assert.InRange(grass, 800, 1700);
        Assert.InRange(flowers, 150, 600);
        var positions = AllMatrices().Select(m => m.Translation).ToArray();
        // The bare cell covers x from 30 to 31, and plants keep half a metre from it on both
        // sides, which leaves 29.5 to 31.5 empty.
        Assert.DoesNotContain(positions, p => p.X > BareColumn - 0.5f && p.X < BareColumn + 1.5f);
        Assert.DoesNotContain(
            positions,
            p => p.X < 1 || p.Z < 1 || p.X > Width - 1 || p.Z > Height - 1
        );
        Assert.All(positions, p => Assert.Equal(0, p.Y, 0.01f));

        var before = AllMatrices();
        // The area lies inside the patch that starts at (32, 0), so that patch is built again.
        _renderer.RequestUpdateOfPatchesInArea(new Brindor.Engine.UI.Rect(40, 10, 1, 1));
        Host.Step();
        // Both sides are sorted, because only the set of plants has to match and not their order
        // within the batches.
        Assert.Equal(before.Order(new MatrixOrder()), AllMatrices().Order(new MatrixOrder()));
    }

    [Fact]
    public void A_repainted_colour_map_tints_the_plants_only_after_the_renderer_is_told()
    {
        var red = new Vector4(1, 0, 0, 1);
        var blue = new Vector4(0, 0, 1, 1);
        var colorMap = new Texture2D(2, 2) { Name = "Meadow colours" };
        Paint(colorMap, red);
        _renderer.VegetationSet!.Presets[0] = new MicroVegetationPreset
        {
            Entries =
            [
                MicroVegetationEntry.Plain(_grass) with
                {
                    PickupColorFromTerrain = 1,
                    RandomColorPickup = 0,
                },
            ],
        };
        _renderer.ColorMap = colorMap;
        _renderer.RequestUpdateOfAllPatches();
        Host.Step();
        // The renderer samples a copy of the colour map, which is why painting the original has no
        // effect until the copy is renewed.
        Assert.NotSame(colorMap, _renderer.ReadableColorMap);
        // The tint is the map colour doubled in all four components: red becomes (2, 0, 0, 2).
        Assert.Equal([red * 2], GrassTints());

        Paint(colorMap, blue);
        _renderer.RequestUpdateOfAllPatches();
        Host.Step();
        // Even a full rebuild keeps the red, as the patches read the old copy.
        Assert.Equal([red * 2], GrassTints());

        // Renews the copy. The plants already built hold their own tints, so a rebuild is
        // requested as well.
        _renderer.UpdateColorMap();
        _renderer.RequestUpdateOfAllPatches();
        Host.Step();
        Assert.Equal([blue * 2], GrassTints());

        Paint(colorMap, red);
        // Covers both steps in one call: the copy is renewed and the patches are built again in
        // the next frame.
        MicroVegetationUtils.UpdateRenderers();
        Host.Step();
        Assert.Equal([red * 2], GrassTints());

        _renderer.ColorMap = null;
        // Clearing the map drops the copy at once, without waiting for a frame.
        Assert.Null(_renderer.ReadableColorMap);
    }

    private static void Paint(Texture2D texture, Vector4 colour)
    {
        for (var y = 0; y < texture.Height; y++)
        {
            for (var x = 0; x < texture.Width; x++)
                texture.SetPixel(x, y, colour);
        }
        texture.Apply();
    }

    private Vector4[] GrassTints() =>
        [
            .. _renderer
                .Patches.SelectMany(p => p.Batches)
                .Where(b => b.Model == _grass)
                .SelectMany(b => b.Colors)
                .Distinct(),
        ];

    [Fact]
    public void A_camera_that_cannot_see_the_layer_neither_builds_nor_draws_and_unseen_patches_wait()
    {
        _camera.CullingMask = 0;
        Host.Step();
        Assert.All(_renderer.Patches, patch => Assert.True(patch.NeedsUpdate));

        _camera.CullingMask = PhysicsWorld.AllLayers;
        // Low above one corner and looking down, so some patches fall outside the view and keep
        // waiting while others are built.
        _camera.Transform.Position = new Vector3(10, 3, 5);
        _camera.Transform.LookAt(new Vector3(10, 0, 10));
        Host.Step();
        Assert.Contains(_renderer.Patches, patch => patch.NeedsUpdate);
        Assert.Contains(_renderer.Patches, patch => !patch.NeedsUpdate);
    }

    [Fact]
    public void Behind_a_cover_frames_with_time_left_build_the_patches_out_of_view_too_and_leave_the_world_warm()
    {
        WarmUp.IsCovered = true;
        _camera.Transform.Position = new Vector3(10, 3, 5);
        _camera.Transform.LookAt(new Vector3(10, 0, 10));

        Host.RunUntil(() => _renderer.Patches.All(patch => !patch.NeedsUpdate), MaxFrames);
        // One more frame runs after the last patch is built, before the warm state is read.
        Host.Step();

        Assert.True(WarmUp.IsWarm);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_frame_that_spent_its_first_time_budget_leaves_the_patches_in_view_for_later_frames_only_behind_a_cover(
        bool covered
    )
    {
        WarmUp.IsCovered = covered;
        // A frame of its own, just begun: one a busy machine has kept waiting would count as long already.
        WarmUp.BeginFrame();
        // Takes the frame's warm-up time and sleeps through all of it, so nothing is left of the
        // budget when the renderer draws.
        Assert.True(WarmUp.TryBegin());
        Thread.Sleep(WarmUp.FrameBudget);
        WarmUp.End();

        // Called directly instead of through a host step, which keeps the drawing within the frame
        // whose budget was just spent.
        _renderer.DrawMeshes(_camera);
        var waiting = _renderer.Patches.Count(patch => patch.NeedsUpdate);
        Host.RunUntil(() => _renderer.Patches.All(patch => !patch.NeedsUpdate), MaxFrames);
        Host.Step();

        // Behind a cover all six patches are put off to later frames. Without one the player would
        // see bare ground, so the patches in view are built in spite of the spent budget.
        Assert.Equal(covered ? _renderer.PatchCount : 0, waiting);
        Assert.True(WarmUp.IsWarm);
    }

    /// <summary>
    /// At 29.6 a margin of 0.5 reaches 30.1 and so touches the bare column. At 69.2 it reaches only
    /// 69.7, still within the 70 wide map, yet counts as empty because plants keep a metre from the
    /// edge. The point (10, 10) has planted cells all round.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 10f, true)]
    [InlineData(10f, 10f, 0.5f, false)]
    [InlineData(29.6f, 10f, 0.5f, true)]
    [InlineData(69.2f, 10f, 0.5f, true)]
    public void A_plant_needs_vegetation_around_it_and_room_from_the_edge(
        float x,
        float y,
        float margin,
        bool empty
    ) => Assert.Equal(empty, MicroVegetationPatch.EmptySpaceInVicinity(_splat, x, y, margin));

    /// <summary>
    /// Orders plants by their x and z translation, held in M41 and M43, and then by M11 for plants
    /// on the same spot.
    /// </summary>
    private sealed class MatrixOrder : IComparer<Matrix4x4>
    {
        public int Compare(Matrix4x4 a, Matrix4x4 b) =>
            (a.M41, a.M43, a.M11).CompareTo((b.M41, b.M43, b.M11));
    }
}
