/*
 * Wires the state chart of the placement mode: which states it passes through, which events move
 * it on and which methods run on the way. The outer state carries the entry and exit actions of a
 * visit; nested in it, the first preview is loaded and offered, then taken through confirming,
 * paying, building and, for some types, the next of the row. A further chart inside the
 * construction state handles presses, drags and pinches meanwhile. The methods wired here hand
 * results on through fields, so the order of the entry actions matters.
 */
using Brindor.Game.Modes.Grid;
using Brindor.Modules.StateCharts;
using Brindor.StateCharts;

namespace Brindor.Game.Modes.Building;

public sealed partial class PlaceBuildingState
{
    private PreviewSteps? _previewSteps;

    /// <summary>
    /// Made on first use, because a field initializer cannot refer to instance methods; the first
    /// preview and each later one of a row then share the same steps.
    /// </summary>
    private PreviewSteps Steps =>
        _previewSteps ??= new PreviewSteps(
            HasPreview,
            WaitForView,
            StartConstructionMode,
            OpenConfirmationPanel,
            CloseConfirmationPanel,
            StopConstructionMode
        );

    public override void SetupStateChart(IStateChartEditor editor)
    {
        ArgumentNullException.ThrowIfNull(editor);
        SetupArrowsThenMode(
            editor,
            "ArrowLoadState",
            "BuildModeState",
            buildMode =>
            {
                // Raises the visit count and clears the row's direction and last place, which the
                // nested load and the later chaining rely on.
                buildMode.Entry(StartPlaceBuildingState);
                buildMode.Entry(ActivateBuildingHighlightCamera);
                buildMode.Exit(DeActivateBuildingHighlightCamera);
                buildMode.Exit(CleanUpBuildMode);
                buildMode.Exit(ExitBuildMode);
                buildMode.Nest(SetupBuildModeState);
            }
        );
    }

    /// <summary>
    /// Loads the first preview under the screen centre, waits for its view, then places it. Without ground or a
    /// world object to place there is nothing to do: the mode ends.
    /// </summary>
    private void SetupBuildModeState(IStateChartEditor editor) =>
        PlacementChart.OfferPreview(
            editor,
            Steps,
            "HasPreviewChoice",
            prepare => prepare.Do(LoadGridObjectAssetAtScreenCenter),
            SetupConstructionState
        );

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

        // The two conditions are exact opposites, so the choice has one way out whatever the check
        // returns.
        tryAccept.Transition().Condition(IsSelectedAreaValid).Target(waitForCurrency);
        tryAccept.Transition().NotCondition(IsSelectedAreaValid).Target(invalidArea);

        // The amount is read before anything is taken, because the last-item warning later
        // compares it with what is left.
        waitForCurrency.Entry(RememberAmountInInventory);
        waitForCurrency.Entry(DeductRequiredCurrency);
        waitForCurrency.Event(_currencyDeductionSuccessEvent).Target(startConstruction);
        // An aborted payment leads back to the preview, which still stands on its place and can be
        // confirmed again.
        waitForCurrency.Event(_currencyDeductionAbortEvent).Target(construction);

        invalidArea.Entry(ShowInvalidBuildingSpaceError);
        invalidArea.Transition().Target(construction);

        // Sets _constructionStarted before it returns, so both conditions below can read the
        // outcome at once.
        startConstruction.Entry(StartConstruction);
        // A refused building stays a preview on its place.
        startConstruction.Transition().Condition(WasConstructionRefused).Target(construction);
        startConstruction.Transition().NotCondition(WasConstructionRefused).Target(chainBuilding);

        chainBuilding.Transition().Condition(IsConsecutiveBuildingPossible).Target(buildNext);
        chainBuilding.Transition().NotCondition(IsConsecutiveBuildingPossible).Target(final);

        // Needs SelectedObject to be the building just placed; StartConstructionMode later
        // replaces it with the next preview.
        buildNext.Entry(CheckLastInventoryItemUsedWarning);
        buildNext.Entry(ContinueConstructionMode);
        // A missing grid view or footprint also completes the activity, so the chart moves on
        // without a preview instead of waiting.
        buildNext.Do(LoadGridObjectAssetAtLastConstruction);
        buildNext.Transition().Target(hasNextPreview);

        PlacementChart.OfferWhenLoaded(Steps, hasNextPreview, waitForView, construction, final);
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

        AwaitPressOnGrid(awaitInput, onGridObject, notOnGridObject);
        // A press on bare terrain counts as one beside the preview, so it can pan the camera or
        // move the preview there.
        awaitInput.Event(ActionPointerDownOnTerrainEvent).Target(notOnGridObject);

        Press(onGridObject, mayDragCamera: false, dragGridObject, position, pinch1);

        DragSelection(dragGridObject);
        // Once a drag brings the preview onto a valid area while locking is on, the drag ends and
        // the preview stays there.
        dragGridObject
            .Event(ActionPointerDragEvent)
            .Condition(ShouldLockOnValidArea)
            .Target(locked);
        dragGridObject.Transition().Target(awaitInput);

        // Each kind of press has its own pinch state and choice, so that a pinch can lead back to
        // the press it began from.
        PinchToZoomThen(pinch1, pressed1, onGridObject, awaitInput);

        Press(notOnGridObject, mayDragCamera: true, dragCamera, position, pinch2);

        PinchToZoomThen(pinch2, pressed2, notOnGridObject, awaitInput);

        dragCamera.Nest(SetupDragCameraState);
        dragCamera.Transition().Target(awaitInput);

        // The preview moves first, so the choice that follows judges the new place and not the old
        // one.
        position.Entry(MoveGridObjectToActionPointer);
        position.Transition().Target(shouldLock);

        shouldLock.Transition().Condition(ShouldLockOnValidArea).Target(locked);
        shouldLock.Transition().NotCondition(ShouldLockOnValidArea).Target(awaitInput);

        // While locking is on, lifting the pointer does not leave this state, so the preview
        // cannot be dragged away; confirming, turning and aborting belong to the surrounding
        // construction state.
        locked
            .Event(ActionPointerUpEvent)
            .NotCondition(static () => ShouldLockOnValidPosition)
            .Target(awaitInput);
    }

    /// <summary>
    /// With locking off the area is not checked at all.
    /// </summary>
    private bool ShouldLockOnValidArea() => ShouldLockOnValidPosition && IsSelectedAreaValid();
}
