using Brindor.Modules.StateCharts;
using Brindor.StateCharts;

namespace Brindor.Game.Modes.Building;

public sealed partial class PlaceBuildingState
{
    public override void SetupStateChart(IStateChartEditor editor)
    {
        ArgumentNullException.ThrowIfNull(editor);
        var initial = editor.Initial("Initial");
        var arrowLoad = editor.State("ArrowLoadState");
        var buildMode = editor.State("BuildModeState");
        var final = editor.Final("Final");

        initial.Transition().Target(arrowLoad);

        arrowLoad.Do(StartBuildMode);
        arrowLoad.Exit(SubscribeAndPublish);
        arrowLoad.Transition().Target(buildMode);

        buildMode.Entry(StartPlaceBuildingState);
        buildMode.Entry(ActivateBuildingHighlightCamera);
        buildMode.Exit(DeActivateBuildingHighlightCamera);
        buildMode.Exit(CleanUpBuildMode);
        buildMode.Exit(ExitBuildMode);
        buildMode.Nest(SetupBuildModeState);
        buildMode.Event(ExitBuildModeChartEvent).Target(final);
        buildMode.Transition().Target(final);
    }

    /// <summary>Loads the first preview under the screen centre, waits for its view, then places it.</summary>
    private void SetupBuildModeState(IStateChartEditor editor)
    {
        var initial = editor.Initial("Initial");
        var prepare = editor.State("PrepareConstruction");
        var hasPreview = editor.Choice("HasPreviewChoice");
        var waitForView = editor.State("WaitForView");
        var construction = editor.State("Construction State");
        var final = editor.Final("Final");

        initial.Transition().Target(prepare);

        prepare.Do(LoadGridObjectAssetAtScreenCenter);
        prepare.Transition().Target(hasPreview);

        // Without ground or a world object to place there is nothing to do: the mode ends.
        hasPreview.Transition().Condition(HasPreview).Target(waitForView);
        hasPreview.Transition().NotCondition(HasPreview).Target(final);

        waitForView.Do(WaitForView);
        waitForView.Exit(StartConstructionMode);
        waitForView.Transition().Target(construction);

        construction.Entry(OpenConfirmationPanel);
        construction.Exit(CloseConfirmationPanel);
        construction.Exit(StopConstructionMode);
        construction.Nest(SetupConstructionState);
        construction.Transition().Target(final);
    }

    /// <summary>Confirming pays and builds; a type that allows it goes on with the next preview of the row.</summary>
    private void SetupConstructionState(IStateChartEditor editor)
    {
        var initial = editor.Initial("Initial");
        var construction = editor.State("Construction");
        var tryAccept = editor.Choice("TryAcceptConstructionChoice");
        var waitForCurrency = editor.State("WaitForCurrency");
        var invalidArea = editor.State("InvalidArea");
        var startConstruction = editor.State("Start Construction");
        var chainBuilding = editor.Choice("ChainBuildingChoice");
        var buildNext = editor.State("Build next");
        var hasNextPreview = editor.Choice("HasNextPreviewChoice");
        var waitForView = editor.State("WaitForView");
        var final = editor.Final("Final");

        initial.Transition().Target(construction);

        construction.Nest(SetupInnerConstructionSiteState);
        construction.Event(BuildingConfirmedEvent).Target(tryAccept);
        construction.Event(BuildingRotateEvent).Effect(RotateBuilding);
        construction.Event(BuildingAbortEvent).Target(final);

        tryAccept.Transition().Condition(IsSelectedAreaValid).Target(waitForCurrency);
        tryAccept.Transition().NotCondition(IsSelectedAreaValid).Target(invalidArea);

        waitForCurrency.Entry(RememberAmountInInventory);
        waitForCurrency.Entry(DeductRequiredCurrency);
        waitForCurrency.Event(_currencyDeductionSuccessEvent).Target(startConstruction);
        waitForCurrency.Event(_currencyDeductionAbortEvent).Target(construction);

        invalidArea.Entry(ShowInvalidBuildingSpaceError);
        invalidArea.Transition().Target(construction);

        startConstruction.Entry(StartConstruction);
        // A refused building stays a preview on its place.
        startConstruction.Transition().Condition(WasConstructionRefused).Target(construction);
        startConstruction.Transition().NotCondition(WasConstructionRefused).Target(chainBuilding);

        chainBuilding.Transition().Condition(IsConsecutiveBuildingPossible).Target(buildNext);
        chainBuilding.Transition().NotCondition(IsConsecutiveBuildingPossible).Target(final);

        buildNext.Entry(CheckLastInventoryItemUsedWarning);
        buildNext.Entry(ContinueConstructionMode);
        buildNext.Do(LoadGridObjectAssetAtLastConstruction);
        buildNext.Transition().Target(hasNextPreview);

        hasNextPreview.Transition().Condition(HasPreview).Target(waitForView);
        hasNextPreview.Transition().NotCondition(HasPreview).Target(final);

        waitForView.Do(WaitForView);
        waitForView.Exit(StartConstructionMode);
        waitForView.Transition().Target(construction);
    }

    /// <summary>The preview follows a drag that starts on it; elsewhere a drag pans and a tap moves the preview there.</summary>
    private void SetupInnerConstructionSiteState(IStateChartEditor editor)
    {
        var initial = editor.Initial("Initial");
        var awaitInput = editor.State("AwaitInput");
        var onGridObject = editor.State("PointerOnGridObject");
        var notOnGridObject = editor.State("PointerNotOnGridObject");
        var dragCamera = editor.State("DragCamera");
        var dragGridObject = editor.State("DragGridObject");
        var position = editor.State("PositionGridObject");
        var pinch1 = editor.State("PinchToZoom1");
        var pressed1 = editor.Choice("ActionPointerPressedChoice1");
        var pinch2 = editor.State("PinchToZoom2");
        var pressed2 = editor.Choice("ActionPointerPressedChoice2");
        var shouldLock = editor.Choice("ShouldLockChoice");
        var locked = editor.State("LockedState");

        initial.Transition().Target(awaitInput);

        awaitInput.Entry(ActivateCameraForces);
        awaitInput.Exit(DeactivateCameraForces);
        awaitInput
            .Event(ActionPointerDownOnGridObjectEvent)
            .Condition(IsInteractingWithSelectedObject)
            .Target(onGridObject);
        awaitInput
            .Event(ActionPointerDownOnGridObjectEvent)
            .NotCondition(IsInteractingWithSelectedObject)
            .Target(notOnGridObject);
        awaitInput.Event(ActionPointerDownOnTerrainEvent).Target(notOnGridObject);

        onGridObject.Entry(ResetCameraInertia);
        onGridObject.Event(ActionPointerUpEvent).Target(position);
        onGridObject.Event(ActionPointerDragEvent).Target(dragGridObject);
        onGridObject.Event(SecondPointerDownEvent).Target(pinch1);

        dragGridObject.Entry(StartDragGridObject);
        dragGridObject.Nest(SetupDragGridObjectState);
        dragGridObject
            .Event(ActionPointerDragEvent)
            .Condition(ShouldLockOnValidArea)
            .Target(locked);
        dragGridObject.Transition().Target(awaitInput);

        PinchToZoomThen(pinch1, pressed1, onGridObject, awaitInput);

        notOnGridObject.Entry(ResetCameraInertia);
        notOnGridObject.Entry(PreparePotentialCameraDrag);
        notOnGridObject.Event(ActionPointerDragEvent).Target(dragCamera);
        notOnGridObject.Event(SecondPointerDownEvent).Target(pinch2);
        notOnGridObject.Event(ActionPointerUpEvent).Target(position);

        PinchToZoomThen(pinch2, pressed2, notOnGridObject, awaitInput);

        dragCamera.Nest(SetupDragCameraState);
        dragCamera.Transition().Target(awaitInput);

        position.Entry(MoveGridObjectToActionPointer);
        position.Transition().Target(shouldLock);

        shouldLock.Transition().Condition(ShouldLockOnValidArea).Target(locked);
        shouldLock.Transition().NotCondition(ShouldLockOnValidArea).Target(awaitInput);

        locked
            .Event(ActionPointerUpEvent)
            .NotCondition(static () => ShouldLockOnValidPosition)
            .Target(awaitInput);
    }

    private bool ShouldLockOnValidArea() => ShouldLockOnValidPosition && IsSelectedAreaValid();
}
