/*
 * Wires the move mode's state chart as levels nested in one another: loading then the mode, the
 * mode with or without a selected building, that building's confirm, abort, turn and remove, and
 * innermost the pointer gestures. The methods only declare states and transitions; the actions and
 * conditions they name run later, as the chart enters, leaves and branches. A level that reaches
 * its Final completes the state it is nested in, whose eventless transition then fires. The
 * innermost level has no Final, so it lasts until an event handled around it ends it.
 */
using Brindor.Modules.StateCharts;
using Brindor.StateCharts;

namespace Brindor.Game.Modes.Move;

public partial class MoveBuildingState
{
    public override void SetupStateChart(IStateChartEditor editor)
    {
        ArgumentNullException.ThrowIfNull(editor);
        // Set before the chart exists, so it already holds when OpenConfirmationPanel first runs.
        AllowPutToInventory = true;
        SetupArrowsThenMode(
            editor,
            "LoadArrowState",
            "MoveModeState",
            moveMode =>
            {
                moveMode.Entry(OpenConfirmationPanel);
                // Clean-up hangs on leaving the state, not on single transitions, so a new way out
                // of the mode needs no clean-up of its own.
                moveMode.Exit(CloseConfirmationPanel);
                moveMode.Exit(ExitBuildMode);
                moveMode.Nest(SetupMoveModeState);
            }
        );
    }

    private void SetupMoveModeState(IStateChartEditor editor)
    {
        var initial = editor.Initial("Initial");
        var hasSelection = editor.Choice("HasInitialSelectionChoice");
        var awaitInput = editor.State("AwaitInput");
        var dragCamera = editor.State("DragCamera");
        var onGridObject = editor.State("PointerOnGridObject");
        var selected = editor.State("GridObjectSelected");
        var pinch = editor.State("PinchToZoom");
        var pressedChoice = editor.Choice("ActionPointerPressedChoice");
        var final = editor.Final("Final");

        initial.Transition().Target(hasSelection);
        // A mode started with an object skips the wait and selects it at once.
        hasSelection.Transition().Condition(HasInteractionObject).Target(selected);
        hasSelection.Transition().NotCondition(HasInteractionObject).Target(awaitInput);

        awaitInput.Entry(ActivateCameraForces);
        awaitInput.Entry(UpdateConfirmationPanel);
        awaitInput.Exit(DeactivateCameraForces);
        awaitInput.Event(ActionPointerDownOnTerrainEvent).Target(dragCamera);
        awaitInput.Event(ActionPointerDragEvent).Target(dragCamera);
        awaitInput.Event(ActionPointerDownOnGridObjectEvent).Target(onGridObject);
        // Without a selection there is nothing to settle, so confirm and abort both just end the
        // level. They are wired state by state here; a state added to this level needs its own
        // pair.
        awaitInput.Event(BuildingConfirmedEvent).Target(final);
        awaitInput.Event(BuildingAbortEvent).Target(final);

        dragCamera.Entry(ResetCameraInertia);
        dragCamera.Entry(PreparePotentialCameraDrag);
        dragCamera.Nest(SetupDragCameraState);
        dragCamera.Transition().Target(awaitInput);

        Press(onGridObject, mayDragCamera: false, dragCamera, selected, pinch);
        onGridObject.Event(BuildingConfirmedEvent).Target(final);
        onGridObject.Event(BuildingAbortEvent).Target(final);

        selected.Entry(SelectGridObject);
        // Follows SelectGridObject so that the panel is updated for the new selection.
        selected.Entry(UpdateConfirmationPanel);
        selected.Entry(ActivateBuildingHighlightCamera);
        selected.Exit(DeActivateBuildingHighlightCamera);
        // Runs before DeselectGridObject, and on every way out of the selection: confirmed,
        // aborted or removed.
        selected.Exit(FinishBuildingMovement);
        selected.Exit(DeselectGridObject);
        selected.Nest(SetupGridObjectSelectedState);
        selected.Transition().Target(awaitInput);

        pinch.Event(BuildingConfirmedEvent).Target(final);
        pinch.Event(BuildingAbortEvent).Target(final);
        PinchToZoomThen(pinch, pressedChoice, onGridObject, awaitInput);
    }

    private void SetupGridObjectSelectedState(IStateChartEditor editor)
    {
        var initial = editor.Initial("Initial");
        var selected = editor.State("GridObjectSelected");
        var tryAccept = editor.Choice("TryAcceptMovement");
        var accept = editor.State("AcceptMovement");
        var invalid = editor.State("InvalidArea");
        var remove = editor.State("RemoveBuilding");
        var final = editor.Final("Final");

        initial.Transition().Target(selected);

        selected.Nest(SetupInnerGridObjectSelectedState);
        // An effect without a target: the building turns while the gesture level below stays in
        // its current state.
        selected.Event(BuildingRotateEvent).Effect(RotateBuilding);
        selected.Event(BuildingRemoveEvent).Target(remove);
        selected.Event(BuildingConfirmedEvent).Target(tryAccept);
        selected.Event(BuildingAbortEvent).Effect(ExitDelayed).Target(final);

        // Confirming is checked only now, because a turn does not snap and may leave the footprint
        // on taken cells.
        tryAccept.Transition().Condition(IsSelectedAreaValid).Target(accept);
        tryAccept.Transition().NotCondition(IsSelectedAreaValid).Target(invalid);

        accept.Entry(AcceptBuildingMovement);
        // Final alone only leads back to the mode's AwaitInput; confirm and abort call this as
        // well to end the mode.
        accept.Entry(ExitDelayed);
        accept.Transition().Target(final);

        invalid.Entry(ShowInvalidBuildingSpaceError);
        // The refused building stays selected where it stands, and the gesture level starts over
        // from its Initial.
        invalid.Transition().Target(selected);

        remove.Entry(MoveBuildingToInventory);
        // No ExitDelayed here: after a removal the mode goes on without a selection, ready for
        // another building.
        remove.Transition().Target(final);
    }

    private void SetupInnerGridObjectSelectedState(IStateChartEditor editor)
    {
        var initial = editor.Initial("Initial");
        var initiallyPressed = editor.Choice("ActionPointerInitiallyPressedChoice");
        var awaitInput = editor.State("AwaitInput");
        var dragCamera = editor.State("DragCamera");
        var onTerrain = editor.State("PointerOnTerrain");
        var onGridObject = editor.State("PointerOnGridObject");
        var onOther = editor.State("PointerOnOtherGridObject");
        var dragGridObject = editor.State("DragGridObject");
        var setPosition = editor.State("SetGridObjectPosition");
        var tryAccept = editor.Choice("TryAcceptMovement");
        var accept = editor.State("AcceptMovement");
        var invalid = editor.State("InvalidArea");
        var switchSelection = editor.State("SwitchSelectedGridObject");
        var pinch = editor.State("PinchToZoom");
        var pressedChoice = editor.Choice("ActionPointerPressedChoice");

        initial.Transition().Target(initiallyPressed);
        // A building selected by a press still held goes straight into dragging; one selected at
        // the mode's start, with no pointer down, waits for input.
        initiallyPressed.Transition().Condition(IsActionPointerPressed).Target(dragGridObject);
        initiallyPressed.Transition().NotCondition(IsActionPointerPressed).Target(awaitInput);

        awaitInput.Event(ActionPointerDownOnTerrainEvent).Target(onTerrain);
        AwaitPressOnGrid(awaitInput, onGridObject, onOther);

        Press(onTerrain, mayDragCamera: true, dragCamera, setPosition, pinch);
        Press(onGridObject, mayDragCamera: false, dragGridObject, setPosition, pinch);
        // Pressing another building leads to tryAccept where the presses above lead to
        // setPosition, so the current building is settled before the selection changes.
        Press(onOther, mayDragCamera: true, dragCamera, tryAccept, pinch);

        dragCamera.Nest(SetupDragCameraState);
        dragCamera.Transition().Target(awaitInput);

        DragSelection(dragGridObject);
        dragGridObject.Transition().Target(awaitInput);

        setPosition.Entry(MoveGridObjectToActionPointer);
        setPosition.Transition().Target(awaitInput);

        tryAccept.Transition().Condition(IsSelectedAreaValid).Target(accept);
        tryAccept.Transition().NotCondition(IsSelectedAreaValid).Target(invalid);

        accept.Entry(AcceptBuildingMovement);
        accept.Transition().Target(switchSelection);

        invalid.Entry(ShowInvalidBuildingSpaceError);
        // Unlike a refused confirm, the move is given up here, since the selection passes to the
        // other building either way.
        invalid.Entry(AbortBuildingMovement);
        invalid.Transition().Target(switchSelection);

        // The old selection must end before SelectGridObject takes the new one, and the panel is
        // updated last.
        switchSelection.Entry(DeselectGridObject);
        switchSelection.Entry(SelectGridObject);
        switchSelection.Entry(UpdateConfirmationPanel);
        switchSelection.Transition().Target(awaitInput);

        PinchToZoomThen(pinch, pressedChoice, dragCamera, awaitInput);
    }
}
