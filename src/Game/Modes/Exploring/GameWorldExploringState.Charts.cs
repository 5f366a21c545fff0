/*
 * Builds the state chart that turns pointer input into walking, clicking, camera dragging, zooming
 * and building lifts. SetupStateChart defines one outer state whose entry and exit actions switch
 * the world services on and off, and nests the pointer chart inside it. That chart rests in
 * AwaitInput, leaves it on a press and comes back when the gesture ends. HandleActionPointerDown
 * picks which of the two press events to trigger, and the long-press chart runs only for a movable
 * object.
 */
using Brindor.Modules.Services.TickProviders;
using Brindor.Modules.StateCharts;
using Brindor.StateCharts;
using static Brindor.Game.Hud.States.MainHudState;

namespace Brindor.Game.Modes.Exploring;

public sealed partial class GameWorldExploringState
{
    public override void SetupStateChart(IStateChartEditor editor)
    {
        ArgumentNullException.ThrowIfNull(editor);
        var initial = editor.Initial("Initial");
        var exploring = editor.State("GameWorldExploring");
        initial.Transition().Target(exploring);

        exploring.Entry(() => DeepLinkGuidanceService?.ResetAutoGuidance());
        exploring.Entry(UpdateNavMesh);
        exploring.Entry(StartWalkAround);
        exploring.Entry(ActivateWorldSpriteLayer);
        exploring.Entry(() => NotificationService?.StopQueueingMessages());
        // This only schedules the closing: the cover stays while the navigation surface is
        // updating and still has the version seen on entry.
        exploring.Entry(CloseLoadingScreen);
        exploring.Exit(ClosePanel);
        exploring.Exit(DeactivateWorldSpriteLayer);
        exploring.Exit(() => NotificationService?.StartQueueingMessages());
        exploring.Exit(DisableNavMeshUpdating);
        exploring.Exit(StopWalkAround);
        // OpenPanel returns false for a view outside ViewTypes or one already open; otherwise it
        // closes the previous panel first.
        exploring.Event<OpenUiCommand>(OpenPanel);
        exploring.Event<CloseUiCommand>(CanClosePanel).Effect(ClosePanel);

        exploring.Nest(SetupGameWorldExploringWalkState);
    }

    private void SetupGameWorldExploringWalkState(IStateChartEditor editor)
    {
        var initial = editor.Initial("Initial");
        var awaitInput = editor.State("AwaitInput");
        var pointerDown = editor.State("ActionPointerDown");
        var downOnMovable = editor.State("ActionPointerDownOnMovableObject");
        var dragCamera = editor.State("DragCamera");
        var secondPointerDown = editor.State("SecondPointerDown");
        var pressedChoice = editor.Choice("ActionPointerPressedChoice");

        initial.Transition().Target(awaitInput);

        awaitInput.Entry(ActivateCameraForces);
        awaitInput.Exit(DeactivateCameraForces);
        // Any press leaves this state, so an open panel is put away by pressing beside it.
        awaitInput.Exit(DispatchCloseEvent);
        awaitInput.Event(_actionPointerDownEvent).Target(pointerDown);
        awaitInput.Event(_actionPointerDownOnGridObjectEvent).Target(downOnMovable);

        pointerDown.Entry(ResetCameraInertia);
        pointerDown.Entry(PreparePotentialCameraDrag);
        // The click uses the object and ground point stored at the press, so camera movement
        // before release cannot change its target.
        pointerDown.Event(ActionPointerUpEvent).Effect(ClickOnObjectOrTerrain).Target(awaitInput);
        pointerDown.Event(ActionPointerDragEvent).Target(dragCamera);
        pointerDown.Event(SecondPointerDownEvent).Target(secondPointerDown);

        downOnMovable.Entry(ResetCameraInertia);
        downOnMovable.Entry(PreparePotentialCameraDrag);
        downOnMovable.Nest(SetupActionPointerDownOnGridObjectState);
        downOnMovable.Event(ActionPointerDragEvent).Target(dragCamera);
        downOnMovable.Event(SecondPointerDownEvent).Target(secondPointerDown);
        // Having no event, this waits for the nested chart to reach its final state.
        downOnMovable.Transition().Target(awaitInput);

        dragCamera.Nest(SetupDragCameraState);
        dragCamera.Transition().Target(awaitInput);

        secondPointerDown.Entry(StartPinchToZoom);
        secondPointerDown.Nest(SetupPinchToZoomState);
        secondPointerDown.Transition().Target(pressedChoice);

        // After a pinch, a pointer still held carries on as a camera drag; otherwise the chart
        // goes idle.
        pressedChoice.Transition().Condition(IsActionPointerPressed).Target(dragCamera);
        pressedChoice.Transition().NotCondition(IsActionPointerPressed).Target(awaitInput);
    }

    private void SetupActionPointerDownOnGridObjectState(IStateChartEditor editor)
    {
        var initial = editor.Initial();
        var pointerDown = editor.State("PointerDown");
        var startPickup = editor.State("StartPickup");
        var enterMoveMode = editor.State("EnterMoveMode");
        var final = editor.Final();

        initial.Transition().Target(pointerDown);

        // With the default 0.2 seconds, LiftDelayFrames gives 0.2 * 30 = 6 frames.
        pointerDown.TransitionDelayed(
            startPickup,
            LiftBuildingDelay,
            SubscriptionOrigin.System,
            LiftDelayFrames
        );
        // A release before the lift starts still counts as a tap.
        pointerDown.Event(ActionPointerUpEvent).Effect(ClickOnObjectOrTerrain).Target(final);

        startPickup.Entry(ShowLiftUpArrowOverlay);
        startPickup.Exit(HideLiftUpArrowOverlay);
        startPickup.TransitionDelayed(
            enterMoveMode,
            LiftBuildingPickUpDuration,
            SubscriptionOrigin.System,
            1
        );
        // Once the arrow shows, a release cancels the lift without clicking.
        startPickup.Event(ActionPointerUpEvent).Target(final);

        enterMoveMode.Entry(PublishEnterMoveModeAction);
    }
}
