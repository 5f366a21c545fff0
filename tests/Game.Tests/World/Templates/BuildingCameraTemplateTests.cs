/*
 * Checks the building camera template as the first of two steps on a real shell, once with a
 * camera below the shell and once without. The factory passed to Shell builds the optional camera
 * and both steps; frames then run the chart, the hub delivers camera switches to a list, and the
 * second step's journal line shows that the first one ended.
 */
using Brindor.Engine.Cameras.Rig;
using Brindor.Engine.Scenes;
using Brindor.Game.Cameras;
using Brindor.Game.Cinematics;
using Brindor.Game.Tests.World.Support;
using Brindor.Game.World.Templates;
using Brindor.Game.World.Templates.Flow;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Game.Tests.World.Templates;

/// <summary>The template that hands the view to a building's own camera, on a real shell and hub.</summary>
[Collection(ProcessStatics.Name)]
public sealed class BuildingCameraTemplateTests : WorldFixture
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void It_switches_to_the_camera_below_the_shell_if_there_is_one_and_goes_on_either_way(
        bool hasCamera
    )
    {
        var switches = new List<SwitchCameraEvent>();
        // Subscribed before the shell exists, so no switch can be published unheard.
        Hub.Subscribe<SwitchCameraEvent>(switches.Add, this);
        VirtualCamera? lens = null;
        Shell(
            Key.Bakery,
            7,
            shell =>
            {
                if (hasCamera)
                    lens = Camera(shell);
                var steps = shell.AddComponent<TwoStepStateChart>();
                steps.Step1 = shell.AddComponent<ActivateBuildingInteractionCameraStateChart>();
                steps.Step2 = Template(shell, "after");
                return steps;
            }
        );

        Step(3);

        // The second template writes "init after" when it is entered, which needs step one to have
        // finished.
        Assert.Contains("init after", Journal);
        // With a camera exactly one switch carrying that very lens is expected; without one the
        // list must stay empty.
        Assert.Equal(
            hasCamera ? [new SwitchCameraEvent(GameCamera.CameraMode.CustomCamera, lens)] : [],
            switches
        );
        Assert.Empty(Errors);
    }

    // The visual carries the camera, below the shell's root as a loaded visual would.
    private VirtualCamera Camera(SceneObject shell)
    {
        // Gives the tree shell, Visual, Lens: the view sits one level below the shell and the lens
        // two.
        var visual = new SceneObject("Visual", shell);
        var lens = new SceneObject("Lens", visual).AddComponent<VirtualCamera>();
        var view = visual.AddComponent<ActionCameraView>();
        view.MessageHub = Hub;
        view.Camera = lens;
        return lens;
    }
}
