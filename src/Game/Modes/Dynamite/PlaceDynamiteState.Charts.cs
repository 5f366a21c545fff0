/*
 * Declares the flow of the mode as three nested charts. The outer one loads the grid, the charge
 * and its view, then runs place mode until the player confirms or cancels. Inside place mode a
 * second chart sorts presses into moving the charge, dragging the camera or zooming, and a third
 * handles a running drag of the charge. The methods named here do the work; this code fixes when
 * they run.
 */
using Brindor.Modules.StateCharts;
using Brindor.StateCharts;

namespace Brindor.Game.Modes.Dynamite;

public sealed partial class PlaceDynamiteState
{
    public override void SetupStateChart(IStateChartEditor editor)
    {
        ArgumentNullException.ThrowIfNull(editor);
        var initial = editor.Initial("Initial");
        var loadGridView = editor.State("LoadGridView");
        var loadDynamite = editor.State("LoadDynamite");
        var loadView = editor.State("LoadDynamiteView");
        var placeMode = editor.State("PlaceMode");
        var explosion = editor.State("Explosion");
        var final = editor.Final("Final");

        initial.Transition().Target(loadGridView);
        loadGridView.Do(LoadGridView);
        loadGridView.Transition().Target(loadDynamite);
        loadDynamite.Do(LoadDynamite);
        // The load activity completes even if no charge came, so the two opposite conditions
        // decide here. Without a charge the mode ends before place mode, and neither its entry nor
        // its exit runs.
        loadDynamite.Transition().Condition(HasCharge).Target(loadView);
        loadDynamite.Transition().NotCondition(HasCharge).Target(final);
        loadView.Do(LoadDynamiteView);
        loadView.Transition().Target(placeMode);

        placeMode.Entry(StartPlaceMode);
        placeMode.Exit(ExitPlaceMode);
        placeMode.Nest(SetupInnerConstructionSiteState);
        // Leaving place mode runs ExitPlaceMode before Explode, so the charge object is already
        // destroyed when the explosion starts; Explode relies on the cell and position kept in
        // fields.
        placeMode.Event(BuildingConfirmedEvent).Target(explosion);
        placeMode.Event(BuildingAbortEvent).Target(final);

        explosion.Entry(Explode);
        explosion.Transition().Target(final);
    }

    /// <summary>
    /// Has no final state, so place mode lasts until the confirm or abort event of the outer chart
    /// takes it away.
    /// </summary>
    private void SetupInnerConstructionSiteState(IStateChartEditor editor)
    {
        var initial = editor.Initial("Initial");
        var awaitInput = editor.State("AwaitInput");
        var onCharge = editor.State("PointerOnGridObject");
        var dragCharge = editor.State("DragGridObject");
        var pinch1 = editor.State("PinchToZoom1");
        var pressed1 = editor.Choice("ActionPointerPressedChoice1");
        var notOnCharge = editor.State("PointerNotOnGridObject");
        var pinch2 = editor.State("PinchToZoom2");
        var pressed2 = editor.Choice("ActionPointerPressedChoice2");
        var dragCamera = editor.State("DragCamera");
        var position = editor.State("PositionGridObject");

        initial.Transition().Target(awaitInput);

        awaitInput.Entry(ActivateCameraForces);
        awaitInput.Exit(DeactivateCameraForces);
        awaitInput.Exit(ResetCameraInertia);
        awaitInput.Event(ActionPointerDownOnGridObjectEvent).Target(onCharge);
        awaitInput.Event(ActionPointerDownOnTerrainEvent).Target(notOnCharge);

        // Released without a drag, the press counts as a tap and the charge is moved to the
        // pointer; a press on the terrain ends the same way, but its drag moves the camera.
        onCharge.Event(ActionPointerUpEvent).Target(position);
        onCharge.Event(ActionPointerDragEvent).Target(dragCharge);
        onCharge.Event(SecondPointerDownEvent).Target(pinch1);

        dragCharge.Nest(SetupDragChargeState);
        // The plain transition below waits for the nested chart to reach its final state, which
        // happens when the pointer is lifted.
        dragCharge.Transition().Target(awaitInput);

        PinchToZoomThen(pinch1, pressed1, onCharge, awaitInput);

        notOnCharge.Entry(PreparePotentialCameraDrag);
        notOnCharge.Event(ActionPointerDragEvent).Target(dragCamera);
        notOnCharge.Event(SecondPointerDownEvent).Target(pinch2);
        notOnCharge.Event(ActionPointerUpEvent).Target(position);

        PinchToZoomThen(pinch2, pressed2, notOnCharge, awaitInput);

        dragCamera.Nest(SetupDragCameraState);
        dragCamera.Transition().Target(awaitInput);

        position.Entry(MoveGridObjectToActionPointer);
        position.Transition().Target(awaitInput);
    }

    private void SetupDragChargeState(IStateChartEditor editor)
    {
        var initial = editor.Initial("Initial");
        var drag = editor.State("DragGridObject");
        var zoomAllowed = editor.Choice("CameraZoomAllowed");
        var pinch = editor.State("PinchToZoom");
        var pressed = editor.Choice("ActionPointerPressedChoice");
        var final = editor.Final("Final");

        initial.Transition().Target(drag);
        drag.Entry(ActivateMoveModeCamera);
        drag.Exit(DeactivateMoveModeCamera);
        // An effect without a target, so each pointer movement updates the charge while the move
        // mode camera stays active.
        drag.Event(ActionPointerDragEvent).Effect(UpdateDragGridObject);
        drag.Event(SecondPointerDownEvent).Target(zoomAllowed);
        drag.Event(ActionPointerUpEvent).Target(final);

        zoomAllowed.Transition().Condition(IsCameraZoomAllowed).Target(pinch);
        // Going back enters the drag state anew, so the move mode camera is switched off and on
        // again.
        zoomAllowed.Transition().NotCondition(IsCameraZoomAllowed).Target(drag);

        PinchToZoomThen(pinch, pressed, drag, final);
    }
}
