/*
 * Checks the view that draws a plot's crop: where the plants stand, which mesh and material they
 * use, how they grow into place and what bounds they cover. The constructor starts the timer
 * service, places a camera and puts the view on a child of a plot at (4, 0, 2). Show initialises
 * the view, sets its state and rebuilds it, and DrawnPlants runs a frame and reads back what was
 * sent to be drawn. Tests of layout read the view's matrices directly, which are relative to the
 * plot.
 */
using System.Numerics;
using Brindor.Engine.Cameras;
using Brindor.Engine.Rendering;
using Brindor.Engine.Scenes;
using Brindor.Game.Farming.Charts;
using Brindor.Game.Farming.Views;
using Brindor.Game.Tests.Scenery;
using Brindor.Game.World.Colliders;
using Brindor.Game.World.Selection;
using Brindor.Modules.Services.TimedTasks;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Modules.Farming;

namespace Brindor.Game.Tests.Farming.Views;

/// <summary>A 3 m plot with four growth stages and a ripe mesh, drawn through the world's ticks.</summary>
public sealed class FarmPlotCropRenderViewTests : SceneryFixture
{
    private const float CameraYaw = 30;
    /// <summary>
    /// The offset of half the height puts the underside of the box at ground level.
    /// </summary>
    private static readonly ColliderDefinition PlotBox = new()
    {
        Type = ColliderType.Box,
        BoxSize = new Vector3(3, 0.2f, 3),
        Offset = new Vector3(0, 0.1f, 0),
    };

    private readonly TimedTaskService _timedTasks;
    /// <summary>
    /// The names identify the mesh in the assertions, and the index in the array is the growth
    /// stage.
    /// </summary>
    private readonly Mesh[] _stages =
    [
        Plant("Sprout", 0.2f),
        Plant("Leaves", 0.4f),
        Plant("Bud", 0.6f),
        Plant("Stalk", 0.8f),
    ];
    private readonly Mesh _ripe = Plant("Ripe", 1);
    private readonly FarmPlotCropSettings _settings;
    private readonly FarmPlotCropRenderView _view;

    public FarmPlotCropRenderViewTests()
    {
        _timedTasks = TemplateInjector.Fill(new TimedTaskService(), Ticks);
        _timedTasks.Start();
        _settings = new FarmPlotCropSettings
        {
            GrowingMeshes = _stages,
            FullGrownMesh = _ripe,
            CropsMaterial = new Material(name: "Wheat"),
            CropHeight = 1.5f,
            CropsElevation = 0.2f,
        };
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0, 8, -8);
        camera.Transform.LookAt(Vector3.Zero);
        var plot = new SceneObject("Plot");
        plot.Transform.Position = new Vector3(4, 0, 2);
        var carrier = new SceneObject("CropRenderer");
        // Without keeping its world position the carrier sits exactly on the plot, so the drawn
        // plants should centre on (4, 2) in X and Z.
        carrier.SetParent(plot, worldPositionStays: false);
        _view = (FarmPlotCropRenderView)new FarmPlotCropRenderViewFactory().Create(carrier);
        _view.CropSettings = _settings;
    }

    /// <summary>
    /// A single upright triangle is enough: its base lies at zero and its tip at the given height,
    /// which becomes the height of the mesh.
    /// </summary>
    private static Mesh Plant(string name, float height)
    {
        var mesh = new Mesh(name);
        mesh.SetData(
            [new Vector3(-0.1f, 0, 0), new Vector3(0.1f, 0, 0), new Vector3(0, height, 0)],
            [0, 1, 2]
        );
        return mesh;
    }

    /// <summary>
    /// Initialising comes first, as it supplies the timers, the plot's box and the camera's angle.
    /// Setting the state and stage is followed by UpdateVisuals, which builds the plants from them.
    /// </summary>
    private void Show(FarmPlotState state, int stage = 0)
    {
        _view.Initialize(_timedTasks, PlotBox, CameraYaw);
        _view.State = state;
        _view.GrowingState = stage;
        _view.UpdateVisuals();
    }

    /// <summary>
    /// Runs one frame, then expands each opaque batch into one entry per instance. A batch holds a
    /// range of the list's shared instance array, so index i counts from FirstInstance. Single
    /// requires exactly one draw list, matching the one camera.
    /// </summary>
    private List<(Mesh Mesh, Material Material, Matrix4x4 Pose)> DrawnPlants()
    {
        Host.Step();
        var list = FrameRenderer.DrawLists.Single();
        return
        [
            .. list
                .Batches.Where(b => b.Pass == RenderPass.Opaque)
                .SelectMany(b =>
                    Enumerable
                        .Range(b.FirstInstance, b.InstanceCount)
                        .Select(i => (b.Mesh, b.Material, list.Instances[i].LocalToWorld))
                ),
        ];
    }

    [Fact]
    public void Plants_stand_in_a_grid_of_even_cells_facing_the_camera_when_nothing_varies()
    {
        // With flipping off, no plant has a negative X scale, so the exact scale can be compared
        // below.
        _settings.RandomHorizontalFlip = [false, false, false, false, false];
        Show(FarmPlotState.Producing);

        Assert.Equal(9, _view.Matrices.Count);
        float[] lines = [-0.8f, 0, 0.8f];
        var expectedRotation = Quaternion.CreateFromAxisAngle(
            Vector3.UnitY,
            float.DegreesToRadians(CameraYaw)
        );
        for (var i = 0; i < 3; i++)
        {
            for (var j = 0; j < 3; j++)
            {
                // The matrices run row by row: i picks the line along Z and j the line along X.
                // Index 5, for example, is i = 1 and j = 2, at X 0.8 and Z 0.
                Assert.True(
                    Matrix4x4.Decompose(
                        _view.Matrices[i * 3 + j],
                        out var scale,
                        out var rotation,
                        out var position
                    )
                );
                Assert.Equal(lines[j], position.X, 4);
                Assert.Equal(0.5f * 0.2f * 1.5f, position.Y, 4);
                Assert.Equal(lines[i], position.Z, 4);
                Assert.Equal(new Vector3(1, 1.5f, 1), scale);
                // A quaternion and its negative describe the same rotation, so the absolute value
                // of the dot product is compared.
                Assert.True(MathF.Abs(Quaternion.Dot(expectedRotation, rotation)) > 0.9999f);
            }
        }
    }

    [Fact]
    public void A_plot_keeps_its_jittered_look_when_rebuilt()
    {
        _settings.CropPositionVariation = 1;
        _settings.CropHeightVariation = 0.4f;
        _settings.CropRotationVariation = 1;
        Show(FarmPlotState.Producing);
        // Copied before the rebuild, so that the comparison is not made against the rebuilt list
        // itself.
        var first = _view.Matrices.ToArray();

        _view.UpdateVisuals();

        Assert.Equal(first, _view.Matrices);
        // A negative determinant means a mirrored plant, so this shows that at least one was
        // flipped. The next check shows that no two plants share a pose.
        Assert.Contains(first, m => m.GetDeterminant() < 0);
        Assert.True(first.Distinct().Count() == first.Length);
    }

    /// <summary>
    /// Stage 6 with four meshes wraps round to 6 % 4 = 2, the bud, instead of stopping at the last
    /// mesh. A completed plot shows the ripe mesh whatever its stage, and an empty one draws
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData(FarmPlotState.Empty, 0, null)]
    [InlineData(FarmPlotState.Producing, 1, "Leaves")]
    [InlineData(FarmPlotState.Producing, 6, "bud")]
    [InlineData(FarmPlotState.Completed, 2, "Ripe")]
    public void The_plot_draws_nine_plants_of_its_stage_mesh_where_it_stands(
        FarmPlotState state,
        int stage,
        string? mesh
    )
    {
        Show(state, stage);

        var drawn = DrawnPlants();

        if (mesh is null)
        {
            Assert.Empty(drawn);
            return;
        }
        Assert.Equal(9, drawn.Count);
        Assert.All(drawn, d => Assert.Equal(mesh, d.Mesh.Name, ignoreCase: true));
        Assert.All(drawn, d => Assert.Same(_settings.CropsMaterial, d.Material));
        // The grid is symmetrical about its middle, so the average position of the plants is the
        // position of the plot.
        var centre =
            drawn.Aggregate(Vector3.Zero, (sum, d) => sum + d.Pose.Translation) / drawn.Count;
        Assert.Equal(4, centre.X, 3);
        Assert.Equal(2, centre.Z, 3);
    }

    [Fact]
    public void An_unknown_state_logs_and_draws_nothing()
    {
        // The value 7 is cast in to reach the branch for states the view does not know, which logs
        // an error and gives no mesh.
        Show((FarmPlotState)7);

        Assert.Empty(DrawnPlants());
        Assert.Contains(
            Errors,
            e => e.Contains("Unknown FarmPlotState value provided in GetMesh().")
        );
    }

    [Fact]
    public void Crop_data_without_growth_stages_draws_nothing_while_growing_rather_than_failing()
    {
        // Wrapping the stage by a length of zero would throw in C#, so an empty list has to give
        // no mesh instead. The flip list has one entry and none for stage 2, where flipping counts
        // as on.
        _settings.GrowingMeshes = [];
        _settings.RandomHorizontalFlip = [false];
        Show(FarmPlotState.Producing, stage: 2);

        Assert.Null(_view.GetMesh());
        Assert.True(_view.RandomFlip);
        Assert.Empty(DrawnPlants());
        Assert.Empty(Errors);
    }

    [Fact]
    public void A_selected_plot_draws_with_a_stencil_marked_copy_until_it_is_deselected()
    {
        Show(FarmPlotState.Producing);
        _view.IsSelected = true;

        // Single also shows that all nine plants share one material. It must be a copy, because
        // the settings' material may serve other plots that are not selected.
        var selected = DrawnPlants().Select(d => d.Material).Distinct().Single();
        Assert.NotSame(_settings.CropsMaterial, selected);
        Assert.Equal(
            SelectionUtils.SelectedStencilMask,
            selected.GetInt(SelectionUtils.StencilMaskId)
        );
        Assert.Equal(
            SelectionUtils.StencilPassReplace,
            selected.GetInt(SelectionUtils.StencilPassId)
        );
        // The stencil values went only to the copy and left the shared material unmarked.
        Assert.False(_settings.CropsMaterial!.HasFloat(SelectionUtils.StencilMaskId));

        _view.IsSelected = false;
        Assert.Same(
            _settings.CropsMaterial,
            DrawnPlants().Select(d => d.Material).Distinct().Single()
        );
        Assert.Same(_settings.CropsMaterial, _view.CropsMaterial);
    }

    [Fact]
    public void A_state_change_stretches_the_crop_up_from_half_height_once()
    {
        Show(FarmPlotState.Producing);
        Assert.Equal(0.5f, _view.Transform.LocalScale.Y);

        // Ten frames of 0.05 s are 0.5 s, part of the way through the stretch. Changing the state
        // now must not start it again, and another 0.5 s brings it to full height.
        Host.Step(frames: 10, deltaTime: 0.05f);
        var midway = _view.Transform.LocalScale.Y;
        _view.State = FarmPlotState.Completed;
        _view.UpdateVisuals();
        Assert.Equal(midway, _view.Transform.LocalScale.Y);

        Host.Step(frames: 10, deltaTime: 0.05f);
        Assert.InRange(midway, 0.5f, 1);
        Assert.Equal(Vector3.One, _view.Transform.LocalScale);
        // Once it has finished, a further update leaves the crop at full size.
        _view.UpdateVisuals();
        Assert.Equal(Vector3.One, _view.Transform.LocalScale);
    }

    [Fact]
    public void The_crop_bounds_are_the_plot_box_grown_by_the_plants_height()
    {
        Show(FarmPlotState.Empty);
        var empty = _view.GetBounds();
        // The plot's position plus the box's offset gives the centre: (4, 0, 2) + (0, 0.1, 0).
        Assert.Equal(new Vector3(4, 0.1f, 2), empty.Center);
        Assert.Equal(PlotBox.BoxSize, empty.Size);

        Show(FarmPlotState.Completed);
        var ripe = _view.GetBounds();
        // The ripe crop adds 1.5 to the box's 0.2, giving 1.7, and the centre rises by half of
        // that, 0.75, to 0.85. The underside stays at 0.85 - 0.85 = 0, so the bounds grow only
        // upwards.
        Assert.Equal(0.2f + 1.5f, ripe.Size.Y, 4);
        Assert.Equal(0.1f + 0.75f, ripe.Center.Y, 4);
    }

    [Fact]
    public void Disabling_the_view_stops_its_drawing_until_it_is_initialised_again()
    {
        Show(FarmPlotState.Completed);
        // Switching the view off drops its drawing, and switching it on again does not bring it
        // back without a new Initialize.
        _view.Enabled = false;
        _view.Enabled = true;
        Assert.Empty(DrawnPlants());

        // Initialised twice on purpose: the count must be 9 and not 18, so a repeated call does
        // not register the plants a second time.
        _view.Initialize(_timedTasks, PlotBox, CameraYaw);
        _view.Initialize(_timedTasks, PlotBox, CameraYaw);
        Assert.Equal(9, DrawnPlants().Count);
    }

    [Fact]
    public void The_players_position_reaches_every_material_when_the_player_moves()
    {
        var player = new SceneObject("Player");
        player.AddComponent<UpdatePlayerPosition>();
        player.Transform.Position = new Vector3(2, 0.5f, -3);
        // The position is passed on during a frame, so one has to run before the global property
        // is read. Its fourth component is zero.
        Host.Step();

        Assert.Equal(
            new Vector4(2, 0.5f, -3, 0),
            ShaderGlobals.Properties.GetVector(UpdatePlayerPosition.CharacterPositionProperty)
        );
    }

    /// <summary>
    /// Ends the timer service that the constructor started for each test.
    /// </summary>
    protected override void CleanUp() => _timedTasks.Stop();
}
