/*
 * Wires the crop farming run as nested charts whose conditions and effects share the recipe, the
 * anchor and the list of swiped objects. The outer state holds panel and highlight; inside it,
 * input handles taps and camera until a drag reaches the anchor with one cost in hand. Control
 * then alternates between applying the swipe and collecting further targets until the finger lifts
 * or resources run out. When a nested chart reaches its final state, its parent's transition
 * without a trigger fires, so ending an inner chart can end the whole run.
 */
using Brindor.Modules.StateCharts;
using Brindor.StateCharts;
using Brindor.ZoneSimulation.Modules.Cinematics;

namespace Brindor.Game.Farming.Modes;

public sealed partial class CropFarmingState
{
    /// <summary>The run: panel and highlight while the swipe cycle goes on.</summary>
    public override void SetupStateChart(IStateChartEditor editor)
    {
        ArgumentNullException.ThrowIfNull(editor);
        var initial = editor.Initial("Initial");
        var farming = editor.State("CropFarmingState");
        var final = editor.Final("Final");

        initial.Transition().Target(farming);
        farming.Entry(StartCropFarming);
        farming.Entry(OpenActionPanel);
        farming.Entry(HighlightObject);
        // The exits clean up in one place, however the nested chart came to its end.
        farming.Exit(CloseActionPanel);
        farming.Exit(ReturnFromPanelGlide);
        farming.Exit(Deselect);
        farming.Exit(StopCropFarming);
        farming.Exit(RemoveHighlight);
        farming.Nest(SetupActionPanelStateChart);
        // Has no trigger, yet waits for the nested chart to reach its final state.
        farming.Transition().Target(final);
    }

    /// <summary>Waits for the first target of a drag, then applies the swipe to every further target.</summary>
    private void SetupActionPanelStateChart(IStateChartEditor editor)
    {
        var initial = editor.Initial("Initial");
        var input = editor.State("InputState");
        var apply = editor.State("ApplyActionState");
        var closeAfterAction = editor.State("CloseAfterAction");
        var continueSwiping = editor.State("ContinueSwipingState");
        var cinematicChoice = editor.Choice("CinematicChoice");
        var playCinematic = editor.State("PlayCinematicState");
        var enoughChoice = editor.Choice("HasEnoughResourcesChoice");
        var missingChoice = editor.Choice("ShowMissingResourcesScreenChoice");
        var missingScreen = editor.State("ShowMissingResourcesScreen");
        var cancel = editor.State("CancelUserInteractionAndResetState");
        var final = editor.Final("Final");

        initial.Transition().Target(input);
        // Drag samples are received only here and in ContinueSwipingState. While the swipe is
        // applied none comes in, so the list being walked stays as it was validated.
        input.Entry(SubscribeToSwipeEvents);
        input.Exit(UnsubscribeFromSwipeEvents);
        // Gets the apply state so that it can jump straight there. Its own final state means the
        // player left without sowing, and the transition below then ends the run.
        SetupInputStateChart(input.Nest(), apply);
        input.Transition().Target(final);

        // The choice before this state checks one cost only, and TriggerSwipedObjects counts on
        // from there. With a cost of 5 and 12 in hand, the total goes 5, 10, 15, so two objects
        // are swiped.
        apply.Entry(TriggerSwipedObjects);
        apply.Event<FarmingSwipeActionStoppedEvent>().Target(closeAfterAction);
        // The delay keeps this state open for a moment, so a finger lifted right after the swipe
        // is still noticed and closes the run.
        apply.TransitionDelayed(continueSwiping);

        closeAfterAction.TransitionDelayed(final);

        continueSwiping.Entry(SubscribeToSwipeEvents);
        continueSwiping.Entry(ActivateMoveModeCamera);
        continueSwiping.Exit(DeactivateMoveModeCamera);
        continueSwiping.Exit(UnsubscribeFromSwipeEvents);
        // Passes if at least one listed object is valid and not yet applied in this drag;
        // otherwise the state waits for the next sample.
        continueSwiping
            .Event(SwipedOverObjectEvent)
            .Condition(ValidateSwipeTarget)
            .Target(enoughChoice);
        // Once something has been applied, lifting the finger ends the run and does not return to
        // input.
        continueSwiping.Event<FarmingSwipeActionStoppedEvent>().Target(final);
        continueSwiping
            .EventDelayed<ZoneCinematicScheduledEvent>(IsForCurrentStage)
            .Target(cinematicChoice);
        // Checking again after each cinematic plays further pending ones in turn.
        continueSwiping.EventDelayed<ZoneCinematicFinishedEvent>().Target(cinematicChoice);

        cinematicChoice.Transition().NotCondition(HasPendingCinematic).Target(continueSwiping);
        cinematicChoice.Transition().Condition(HasPendingCinematic).Target(playCinematic);
        playCinematic.Entry(ActivateCinematic);
        // Does not wait for the cinematic to end: swiping is taken up again as soon as it is
        // activated.
        playCinematic.Transition().Target(continueSwiping);

        enoughChoice.Transition().Condition(HasRequiredResources).Target(apply);
        enoughChoice.Transition().NotCondition(HasRequiredResources).Target(missingChoice);
        // Depends on what the player held when the drag began: one who started short gets the
        // screen, one who ran out on the way gets only the text.
        missingChoice
            .Transition()
            .Condition(ShouldShowMissingResourcesScreen)
            .Target(missingScreen);
        missingChoice.Transition().NotCondition(ShouldShowMissingResourcesScreen).Target(cancel);
        missingScreen.Entry(ShowMissingResourcesScreen);
        // Stays shut for feeding, and this state has no other way on, so the run rests here until
        // the HUD leaves it.
        missingScreen.Transition().Condition(IsNotFeeding).Target(final);
        cancel.Entry(ShowTextMessage);
        cancel.Transition().Target(final);
    }

    /// <summary>Taps and camera until a drag from the panel reaches the anchor with one cost affordable.</summary>
    private void SetupInputStateChart(IStateChartEditor editor, IStateChartVertexEditor apply)
    {
        var initial = editor.Initial("Initial");
        var interact = editor.State("InteractWithGameWorld");
        var waiting = editor.State("WaitingForSwipeOnInitialEntityState");
        var enoughChoice = editor.Choice("HasEnoughResourcesChoice");
        var convertChoice = editor.Choice("CanPurchaseResourceForHardCurrencyChoice");
        var missingChoice = editor.Choice("ShowMissingResourcesScreenChoice");
        var missingScreen = editor.State("ShowMissingResourcesScreen");
        var missingBuilding = editor.State("ShowMissingProductionBuildingScreenState");
        var cancel = editor.State("CancelUserInteractionAndResetState");
        var final = editor.Final();

        initial.Transition().Target(interact);
        interact.Nest(SetupInteractWithGameWorldState);
        // InitRecipe stands where a filter goes but always returns true. It stores recipe and cost
        // and clears what the last drag left, so it must run before any target is validated.
        interact.Event<FarmingSwipeActionStartedEvent>(InitRecipe).Target(waiting);
        // Reached when a tap beside any valid object ends the nested chart.
        interact.Transition().Target(final);

        waiting.Entry(ActivateMoveModeCamera);
        waiting.Exit(DeactivateMoveModeCamera);
        // A sample that misses the anchor keeps this state, but its objects are remembered and
        // follow the anchor once it is reached.
        waiting
            .Event(SwipedOverObjectEvent)
            .Condition(ValidateSwipeOnInitialTarget)
            .Target(enoughChoice);
        // Letting go before the anchor applies nothing and goes back to taps and camera.
        waiting.Event<FarmingSwipeActionStoppedEvent>().Target(interact);

        enoughChoice.Transition().Condition(HasRequiredResources).Target(apply);
        enoughChoice.Transition().NotCondition(HasRequiredResources).Target(convertChoice);
        // Only a recipe that hard currency can stand in for leads on to the missing resources
        // branch; for any other the player is shown the building that makes it.
        convertChoice
            .Transition()
            .Condition(CanConvertResourceToHardCurrency)
            .Target(missingChoice);
        convertChoice
            .Transition()
            .NotCondition(CanConvertResourceToHardCurrency)
            .Target(missingBuilding);
        missingChoice
            .Transition()
            .Condition(ShouldShowMissingResourcesScreen)
            .Target(missingScreen);
        missingChoice.Transition().NotCondition(ShouldShowMissingResourcesScreen).Target(cancel);

        // The text alone would leave the player in a state without a way out, so input is taken up again.
        missingScreen.Entry(ShowMissingResourcesScreen);
        missingScreen.Transition().Condition(IsNotFeeding).Target(interact);

        missingBuilding.Entry(OpenMissingBuildingScreen);
        // The panel closes here to make way for the pop-up, and the run's own exit calls
        // CloseActionPanel once more.
        missingBuilding.Entry(CloseActionPanel);
        missingBuilding.Exit(CloseMissingBuildingPopUp);
        // Both ways out of the pop-up, cancel and show me, trigger this event, and both end the
        // run.
        missingBuilding.Event(OnMissingBuildingsPopUpClosed).Target(final);

        cancel.Entry(ShowTextMessage);
        cancel.Transition().Target(interact);
    }

    /// <summary>A tap on a valid object re-anchors the run, any other tap ends it; drags move the camera.</summary>
    private void SetupInteractWithGameWorldState(IStateChartEditor editor)
    {
        var initial = editor.Initial("Initial");
        var awaitInput = editor.State("AwaitInput");
        var validChoice = editor.Choice("PointerOnValidObjectChoice");
        var onObject = editor.State("PointerOnValidObject");
        var changeTarget = editor.State("ChangeInteractionTarget");
        var zoomAllowed1 = editor.Choice("CameraZoomAllowed1");
        var onTerrain = editor.State("PointerOnTerrain");
        var zoomAllowed2 = editor.Choice("CameraZoomAllowed2");
        var pinch = editor.State("PinchToZoom");
        var dragCamera = editor.State("DragCamera");
        var final = editor.Final();

        initial.Transition().Target(awaitInput);
        // Camera forces act only while no finger is down. A touch stops them and clears the
        // inertia, so the camera doesn't drift on under the finger.
        awaitInput.Entry(ActivateCameraForces);
        awaitInput.Exit(DeactivateCameraForces);
        awaitInput.Exit(ResetCameraInertia);
        awaitInput.Event(ActionPointerDownOnGridObjectEvent).Target(validChoice);
        awaitInput.Event(ActionPointerDownOnTerrainEvent).Target(onTerrain);

        validChoice.Transition().Condition(IsValidCropFarmingTarget).Target(onObject);
        // A press on an unsuitable object counts as terrain, so releasing it ends the run.
        validChoice.Transition().NotCondition(IsValidCropFarmingTarget).Target(onTerrain);

        // The press may still become a drag, so the camera is prepared before it is known which it
        // will be.
        onObject.Entry(PreparePotentialCameraDrag);
        onObject.Event(ActionPointerUpEvent).Target(changeTarget);
        onObject.Event(ActionPointerDragEvent).Target(dragCamera);
        onObject.Event(SecondPointerDownEvent).Target(zoomAllowed1);
        changeTarget.Entry(SetInitialTargetToInteractionTarget);
        // The run goes on with the new anchor.
        changeTarget.Transition().Target(awaitInput);
        zoomAllowed1.Transition().Condition(IsCameraZoomAllowed).Target(pinch);
        // A refused pinch returns to the state it came from, which is why there are two zoom
        // choices: one release moves the anchor, the other ends the run.
        zoomAllowed1.Transition().NotCondition(IsCameraZoomAllowed).Target(onObject);

        onTerrain.Entry(PreparePotentialCameraDrag);
        onTerrain.Event(ActionPointerDragEvent).Target(dragCamera);
        onTerrain.Event(SecondPointerDownEvent).Target(zoomAllowed2);
        // A release without a drag is a tap beside the crops and ends the run; after a drag or a
        // pinch the chart awaits input again.
        onTerrain.Event(ActionPointerUpEvent).Target(final);
        zoomAllowed2.Transition().Condition(IsCameraZoomAllowed).Target(pinch);
        zoomAllowed2.Transition().NotCondition(IsCameraZoomAllowed).Target(onTerrain);

        pinch.Entry(StartPinchToZoom);
        pinch.Exit(StopPinchToZoom);
        SetupPinchToZoomState(pinch.Nest());
        pinch.Transition().Target(awaitInput);

        SetupDragCameraState(dragCamera.Nest());
        dragCamera.Transition().Target(awaitInput);
    }
}
