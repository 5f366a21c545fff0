/*
 * Checks the battle camera's opening flight and who may switch its input on. Rig builds a
 * CameraController and a BattleCameraController on one anchor and fills in the restrictions and
 * the hub before activating it. The test starts the flight, looks at the state before any frame
 * has run, steps past the end and looks again. It then publishes an input message to see which
 * switches that changes. NoCameraDragging is the rule set the flight meets when it hands input
 * back.
 */
using System.Numerics;
using Brindor.Engine.Scenes;
using Brindor.Game.Battle.Camera;
using Brindor.Game.Tests.UI.Catalogue;
using Brindor.Game.Tutorial.Restriction;
using Brindor.Game.UI.Restriction;
using Brindor.Modules.StateCharts.Factory;

namespace Brindor.Game.Tests.Battle.Scene;

/// <summary>The battle's camera: one tilt, the opening flight and panning and zooming under the restrictions.</summary>
public sealed class BattleCameraTests : GameUiFixture
{
    private static readonly Vector3 Wolves = new(8, 0, 1);
    private static readonly Vector3 Cells = new(-6, 0, -0.5f);

    // The flight's half-second wait and its 1.75 seconds, and a little more, at 30 frames a second.
    private const int FlightFrames = 75;

    [Fact]
    public void The_flight_goes_from_the_wolves_to_the_cells_and_gives_back_only_what_the_restrictions_allow()
    {
        var (camera, controller) = Rig(new NoCameraDragging());
        // Rig sets two different directions, so their being equal here shows that the battle
        // camera has made them one and zooming no longer tilts the view.
        Assert.Equal(
            controller.CameraZoomConfig.CameraForwardMin,
            controller.CameraZoomConfig.CameraForwardMax
        );
        // Counts the calls instead of setting a flag, so a callback that runs twice is noticed.
        var ended = 0;

        // The destination comes first and the starting point second; the offset asserted next is
        // therefore the wolves' place.
        camera.DoBattleInitTransition(Cells, Wolves, () => ended++);

        // Both inputs must be off at once, in the same call that starts the flight, not from the
        // next frame on.
        Assert.False(controller.ControllerConfig.EnableDragInput);
        Assert.False(controller.ControllerConfig.EnableZoomInput);
        Assert.Equal(1, controller.CurrentZoomPercentage);
        Assert.Equal(Wolves, controller.FocusConfig.Offset);
        Assert.True(controller.FocusConfig.IsActive && controller.FocusConfig.IsMoving);
        Frames(FlightFrames);

        Assert.Equal(1, ended);
        Assert.Equal(Cells, controller.FocusConfig.Offset);
        // Zoom comes back at the end of the flight, but dragging stays off because the restriction
        // service still forbids it.
        Assert.False(controller.ControllerConfig.EnableDragInput);
        Assert.True(controller.ControllerConfig.EnableZoomInput);

        // Switched on by hand beforehand: the message says nothing of edge panning, so its handler
        // has to leave the value alone.
        controller.ControllerConfig.EnableEdgePanning = true;
        Hub.Publish(
            new BattleCameraMessages.EnableCameraInput
            {
                EnableDragInput = true,
                EnableZoomInput = false,
            }
        );
        // The message is applied as it stands: dragging goes on although the restriction service
        // still reports it as disabled.
        Assert.True(controller.ControllerConfig.EnableDragInput);
        Assert.False(controller.ControllerConfig.EnableZoomInput);
        Assert.True(controller.ControllerConfig.EnableEdgePanning);
    }

    private (BattleCameraController Camera, CameraController Controller) Rig(
        IInputRestrictionService restrictions
    )
    {
        var anchor = new SceneObject("Rig");
        // Stays inactive until the controller is configured and the battle camera has its
        // services, so neither starts half set up.
        anchor.SetActive(false);
        new SceneObject("Lens", anchor);
        var controller = anchor.AddComponent<CameraController>();
        controller.ControllerConfig.CameraAnchor = anchor.Transform;
        controller.CameraZoomConfig.CameraForwardMin = new Vector3(0, -1, 1);
        controller.CameraZoomConfig.CameraForwardMax = Vector3.UnitZ;
        var camera = anchor.AddComponent<BattleCameraController>();
        TemplateInjector.Fill(camera, restrictions);
        TemplateInjector.Fill(camera, Hub);
        anchor.SetActive(true);
        return (camera, controller);
    }

    /// <summary>
    /// Forbids camera dragging and leaves zoom allowed, so the two switches must end up different
    /// after the flight. Were both answers the same, a mix-up of the two would pass unseen.
    /// </summary>
    private sealed class NoCameraDragging : IInputRestrictionService
    {
        public bool IsAllDraggingDisabled() => false;

        public bool IsPlayerMovementDisabled() => false;

        public bool IsCameraDraggingDisabled() => true;

        public bool IsCameraZoomDisabled() => false;

        public bool IsWorldObjectInteractable(IInteractable interactable, bool isSwiping) => true;

        public void WhitelistObjects(RestrictPlayerObjectInteractionData data) { }

        public void AllowAll() { }

        public bool IsMultiSwipingDisabled() => false;

        public bool HasActiveInputRestrictions() => true;

        public bool IsFogInteractionDisabled() => false;

        public bool IsInputUnrestrictedByTag(SceneObject? sceneObject) => true;

        public bool IsUiObjectInteractable(SceneObject? sceneObject) => true;
    }
}
