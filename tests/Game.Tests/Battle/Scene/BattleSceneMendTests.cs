/*
 * Holds separate checks of the battle scene's edge cases: where the opening flight starts, how far
 * a pointer near the screen's border shifts the camera, how many movement samples an idle rig
 * keeps, and what happens when a squad id is registered twice. The first two call static functions
 * and need no scene. The other two build a small scene and step frames before looking, and share
 * no state with one another.
 */
using System.Numerics;
using Brindor.Battle.Model;
using Brindor.Battle.Shipped;
using Brindor.Engine.Scenes;
using Brindor.Game.Battle.Camera;
using Brindor.Game.Battle.Presentation;
using Brindor.Game.Battle.States;
using Brindor.Game.Tests.UI.Catalogue;
using Brindor.Modules.StateCharts.Factory;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Game.Tests.Battle.Scene;

/// <summary>
/// Faults of the battle's scene that are mended here: an empty first wave, an edge margin of 0, movement samples
/// that piled up while nothing touched, and two placements of one squad.
/// </summary>
public sealed class BattleSceneMendTests : GameUiFixture
{
    private static readonly Vector3 SpawnCentre = new(-6, 0, -0.5f);

    // Times are single floats: a sample at the window's very edge may stay by a rounding.
    private const float FrameSlack = 0.001f;

    [Fact]
    public void The_camera_flies_from_the_spawn_area_when_the_first_wave_is_empty_and_from_the_wolves_otherwise()
    {
        // With no enemies there is nothing to average, so the second argument comes back
        // unchanged.
        Assert.Equal(SpawnCentre, BattleInitState.EnemyCentre([], SpawnCentre));

        var wolves = BattleContent.Unit(Key.Wolves).Definition();
        var near = new BattleUnitVO(wolves, 0, 3, 0, true) { X = 4, Y = 1 };
        var far = new BattleUnitVO(wolves, 0, 3, 1, true) { X = 8, Y = -3 };
        var (width, length) = near.Size;
        // The corners average to (4 + 8) / 2 = 6 and (1 - 3) / 2 = -1. Half a footprint is added
        // because X and Y name a squad's corner, not its middle; the squad's Y becomes the world's
        // Z.
        Assert.Equal(
            new Vector3(6 + width / 2f, 0, -1 + length / 2f),
            BattleInitState.EnemyCentre([near, far], SpawnCentre)
        );
    }

    /// <summary>
    /// The first case is the very corner with no margin, where a pointer would otherwise count as
    /// at the border. The other two are the middle of the screen, without and with a margin.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(0f, 960f, 540f)]
    [InlineData(0.1f, 960f, 540f)]
    public void No_edge_panning_without_a_margin_nor_inside_the_inner_area(
        float margin,
        float x,
        float y
    ) =>
        Assert.Equal(
            Vector2.Zero,
            CameraController.EdgeShift(new Vector2(x, y), new Vector2(1920, 1080), margin, 6)
        );

    [Fact]
    public void A_finger_at_the_left_border_pans_left_with_the_full_power()
    {
        var shift = CameraController.EdgeShift(
            new Vector2(0, 540),
            new Vector2(1920, 1080),
            0.1f,
            6
        );

        // The power of 6 is divided by the screen's width, giving -0.003125; the pointer is
        // halfway up, so there is no vertical shift.
        Assert.Equal(-6f / 1920, shift.X, 5);
        Assert.Equal(0, shift.Y, 5);
    }

    [Fact]
    public void An_idle_rig_keeps_only_the_movement_samples_of_the_inertia_window()
    {
        var anchor = new SceneObject("Rig");
        new SceneObject("Lens", anchor);
        var controller = anchor.AddComponent<CameraController>();
        controller.ControllerConfig.CameraAnchor = anchor.Transform;
        // This rig is given no boundary box. It is also active from the start, so its settings are
        // made before the first frame.
        controller.BoundaryConfig.EnableBoundaries = false;
        controller.CameraDraggingConfig.InertiaTimeWindow = 0.1f;

        // Ten seconds at 30 frames a second, a hundred times the window: without trimming, the
        // list would hold hundreds of samples.
        Frames(300);

        var samples = controller.RuntimeValues.DeltaMovementPoints;
        // The lower bound matters too: the time span below reads the first and the last sample and
        // needs the list not to be empty.
        Assert.InRange(samples.Count, 1, 20);
        Assert.True(
            samples[^1].Time - samples[0].Time <= 0.1f + FrameSlack,
            $"{samples.Count} samples from {samples[0].Time} to {samples[^1].Time}"
        );
    }

    [Fact]
    public void A_second_view_of_one_squad_takes_the_place_of_the_first()
    {
        var holder = new SceneObject("Units");
        holder.SetActive(false);
        var presenter = holder.AddComponent<UnitPresenter>();
        TemplateInjector.Fill(presenter, Hub);
        holder.SetActive(true);
        var first = new SceneObject("First").AddComponent<UnitSquadView>();
        var second = new SceneObject("Second").AddComponent<UnitSquadView>();

        // The shared id 7 is what makes the second view a replacement; with another id both would
        // be kept.
        presenter.RegisterSquadView(7, first);
        presenter.RegisterSquadView(7, second);
        // Destruction is checked after a frame has run, not straight after the registration.
        Frames(1);

        Assert.Same(second, presenter.GetUnitView(7));
        Assert.Single(presenter.SquadViews);
        Assert.True(first.IsDestroyed);
    }
}
