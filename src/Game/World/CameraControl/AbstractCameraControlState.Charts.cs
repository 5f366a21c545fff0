using Brindor.Modules.StateCharts;
using Brindor.StateCharts;

namespace Brindor.Game.World.CameraControl;

public abstract partial class AbstractCameraControlState
{
    /// <summary>Drags the camera while the action pointer moves; a second finger pinches meanwhile.</summary>
    protected void SetupDragCameraState(IStateChartEditor editor)
    {
        ArgumentNullException.ThrowIfNull(editor);
        var initial = editor.Initial("Initial");
        var scrollAllowed = editor.Choice("CameraScrollAllowed");
        var dragCamera = editor.State("DragCamera");
        var pinchToZoom = editor.State("PinchToZoom");
        var pressedChoice = editor.Choice("ActionPointerPressedChoice");
        var final = editor.Final("Final");

        initial.Transition().Target(scrollAllowed);
        scrollAllowed.Transition().Condition(IsCameraDraggingAllowed).Target(dragCamera);
        scrollAllowed.Transition().NotCondition(IsCameraDraggingAllowed).Target(final);

        dragCamera.Entry(UpdateDragCamera);
        dragCamera.Event(ActionPointerDragEvent).Effect(UpdateDragCamera);
        dragCamera.Event(SecondPointerDownEvent).Target(pinchToZoom);
        dragCamera.Event(ActionPointerUpEvent).Target(final);

        SetupPinchToZoomState(pinchToZoom.Nest());
        pinchToZoom.Exit(StopPinchToZoom);
        pinchToZoom.Transition().Target(pressedChoice);

        pressedChoice.Transition().Condition(IsActionPointerPressed).Target(dragCamera);
        pressedChoice.Transition().NotCondition(IsActionPointerPressed).Target(final);
    }

    /// <summary>
    /// Makes <paramref name="pinch"/> a pinch to zoom which, once it ends, goes on through <paramref name="pressed"/>
    /// to <paramref name="whilePressed"/> while the action pointer is still down and to <paramref name="released"/>
    /// when it is not.
    /// </summary>
    protected void PinchToZoomThen(
        IStateChartStateEditor pinch,
        IStateChartVertexEditor pressed,
        IStateChartVertexEditor whilePressed,
        IStateChartVertexEditor released
    )
    {
        ArgumentNullException.ThrowIfNull(pinch);
        ArgumentNullException.ThrowIfNull(pressed);
        pinch.Entry(StartPinchToZoom);
        pinch.Exit(StopPinchToZoom);
        pinch.Nest(SetupPinchToZoomState);
        pinch.Transition().Target(pressed);
        pressed.Transition().Condition(IsActionPointerPressed).Target(whilePressed);
        pressed.Transition().NotCondition(IsActionPointerPressed).Target(released);
    }

    /// <summary>
    /// Makes <paramref name="pressed"/> the state of a fresh press: the camera stops gliding, a drag goes on to
    /// <paramref name="dragged"/>, lifting the finger to <paramref name="released"/> and a second finger to
    /// <paramref name="pinch"/>. A press that may drag the camera also takes its start for that drag.
    /// </summary>
    protected void Press(
        IStateChartStateEditor pressed,
        bool mayDragCamera,
        IStateChartVertexEditor dragged,
        IStateChartVertexEditor released,
        IStateChartVertexEditor pinch
    )
    {
        ArgumentNullException.ThrowIfNull(pressed);
        pressed.Entry(ResetCameraInertia);
        if (mayDragCamera)
            pressed.Entry(PreparePotentialCameraDrag);
        pressed.Event(ActionPointerDragEvent).Target(dragged);
        pressed.Event(ActionPointerUpEvent).Target(released);
        pressed.Event(SecondPointerDownEvent).Target(pinch);
    }

    /// <summary>Zooms while two fingers move; ends once the finger left drags, rests or is lifted.</summary>
    protected void SetupPinchToZoomState(IStateChartEditor editor)
    {
        ArgumentNullException.ThrowIfNull(editor);
        var initial = editor.Initial("Initial");
        var zoomAllowed = editor.Choice("CameraZoomAllowed");
        var pinchToZoom = editor.State("PinchToZoom");
        var pinchComplete = editor.State("PinchZoomComplete");
        var final = editor.Final("Final");

        initial.Transition().Target(zoomAllowed);
        zoomAllowed.Transition().Condition(IsCameraZoomAllowed).Target(pinchToZoom);
        zoomAllowed.Transition().NotCondition(IsCameraZoomAllowed).Target(final);

        pinchToZoom.Entry(StartPinchToZoom);
        pinchToZoom.Event(ActionPointerDragEvent).Effect(UpdatePinchToZoom);
        pinchToZoom.Event(SecondPointerDragEvent).Effect(UpdatePinchToZoom);
        pinchToZoom
            .Event(ActionPointerUpEvent)
            .Effect(AssignSecondPointerAsActionPointer)
            .Target(pinchComplete);
        pinchToZoom.Event(SecondPointerUpEvent).Target(pinchComplete);

        pinchComplete.Entry(PreparePotentialCameraDrag);
        pinchComplete.Entry(SubscribeToPointerPress);
        pinchComplete.Exit(UnsubscribeFromPointerPress);
        pinchComplete.Event(ActionPointerPressEvent).Target(final);
        pinchComplete.Event(ActionPointerDragEvent).Target(final);
        pinchComplete.Event(ActionPointerUpEvent).Target(final);
        pinchComplete.Event(SecondPointerDownEvent).Target(pinchToZoom);
    }
}
