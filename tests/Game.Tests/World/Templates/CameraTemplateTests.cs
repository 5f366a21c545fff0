/*
 * Runs camera templates as the first of two steps in a shell's chart and takes the second step's
 * "init after" line as proof that the first has ended. The zoom test drives a real game camera and
 * input restriction service and checks the state they are left in. The switch test listens on the
 * hub and compares the published events with the lens its helper built. Both also require that no
 * error was logged.
 */
using System.Numerics;
using Brindor.Engine.Cameras.Rig;
using Brindor.Engine.Scenes;
using Brindor.Game.Cameras;
using Brindor.Game.Cinematics;
using Brindor.Game.Tests.World.Support;
using Brindor.Game.Tutorial.Restriction;
using Brindor.Game.World.Templates.Flow;
using Brindor.Modules.StateCharts.Factory;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Game.Tests.World.Templates;

/// <summary>The templates that move the camera, on a real shell, hub and game camera.</summary>
public sealed class CameraTemplateTests : WorldFixture
{
    [Fact]
    public void A_zoom_without_duration_jumps_lifts_the_held_input_and_goes_on_in_the_same_step()
    {
        var camera = new SceneObject("Game camera").AddComponent<GameCamera>();
        // The cursor transform is supplied by hand because the camera is a bare component here;
        // the test later reads the position through BuildModeCursor.
        camera.BuildModeCursorTransform = new SceneObject("Cursor").Transform;
        var restriction = TemplateInjector.Fill(new InputRestrictionService(), Hub);
        restriction.Start();
        var player = new SceneObject("Player");
        player.Transform.Position = new Vector3(4, 0, 9);
        // Camera and player are registered before the shell is made, so the zoom template finds
        // both when its chart runs.
        Registry.SetGameCamera(camera);
        Registry.SetPlayerCharacter(player);
        Shell(
            Key.WoodsEncounter,
            7,
            shell =>
            {
                var zoom = shell.AddComponent<CameraMoveAndZoomStateChart>();
                TemplateInjector.Fill(zoom, Registry);
                // The fixture's own services do not include an input restriction service, so the
                // template is given the test's instance directly.
                TemplateInjector.Fill(zoom, restriction);
                zoom.ZoomInTargetDistance = 5;
                zoom.ZoomDuration = 0;
                zoom.ZoomInCharacterOffsetY = 1;
                var steps = shell.AddComponent<TwoStepStateChart>();
                steps.Step1 = zoom;
                // Waiting keeps the second step in its running state, so the chart does not reach
                // its end while the assertions run.
                steps.Step2 = Template(shell, "after", waits: true);
                return steps;
            }
        );

        // The chart is built on the first frame, and the whole zoom and the hand-over must be done
        // by the end of the second.
        Step();
        Step();

        Assert.Contains("init after", Journal);
        Assert.Equal(5, camera.GetCameraDistance());
        // The player stands at (4, 0, 9) and the character offset adds 1 to Y, which gives (4, 1,
        // 9).
        Assert.Equal(new Vector3(4, 1, 9), camera.BuildModeCursor);
        // Lifting the hold is checked twice, for the zoom alone and for restrictions of any kind,
        // and the camera's completion callback must be cleared too.
        Assert.False(restriction.IsCameraZoomDisabled());
        Assert.False(restriction.HasActiveInputRestrictions());
        Assert.Null(camera.OnCameraZoomComplete);
        Assert.Empty(Errors);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void It_switches_to_the_camera_below_the_shell_if_there_is_one_and_goes_on_either_way(
        bool hasCamera
    )
    {
        var switches = new List<SwitchCameraEvent>();
        Hub.Subscribe<SwitchCameraEvent>(switches.Add, this);
        VirtualCamera? lens = null;
        Shell(
            Key.Bakery,
            7,
            shell =>
            {
                // The lens is made inside the factory, as it needs the shell for a parent, and is
                // captured for the comparison below.
                if (hasCamera)
                    lens = Camera(shell);
                var steps = shell.AddComponent<TwoStepStateChart>();
                steps.Step1 = shell.AddComponent<ActivateBuildingInteractionCameraStateChart>();
                steps.Step2 = Template(shell, "after");
                return steps;
            }
        );

        Step(3);

        Assert.Contains("init after", Journal);
        // The expected list is empty without a camera, so a switch carrying a null lens would fail
        // the test as well.
        Assert.Equal(
            hasCamera ? [new SwitchCameraEvent(GameCamera.CameraMode.CustomCamera, lens)] : [],
            switches
        );
        Assert.Empty(Errors);
    }

    // The visual carries the camera, below the shell's root as a loaded visual would.
    private VirtualCamera Camera(SceneObject shell)
    {
        var visual = new SceneObject("Visual", shell);
        var lens = new SceneObject("Lens", visual).AddComponent<VirtualCamera>();
        var view = visual.AddComponent<ActionCameraView>();
        // The view gets its hub through the injector, as the templates do.
        TemplateInjector.Fill(view, Hub);
        view.Camera = lens;
        return lens;
    }
}
