using Brindor.Modules.StateCharts;
using Brindor.StateCharts;

namespace Brindor.Game.Modes.Grid;

public abstract partial class AbstractGridModeState
{
    /// <summary>The selected object follows the dragging finger until it is lifted; a second finger pinches.</summary>
    protected void SetupDragGridObjectState(IStateChartEditor editor)
    {
        ArgumentNullException.ThrowIfNull(editor);
        var initial = editor.Initial("Initial");
        var drag = editor.State("DragGridObject");
        var zoomAllowed = editor.Choice("CameraZoomAllowed");
        var pinch = editor.State("PinchToZoom");
        var pressedChoice = editor.Choice("ActionPointerPressedChoice");
        var final = editor.Final("Final");

        initial.Transition().Target(drag);

        drag.Entry(ActivateMoveModeCamera);
        drag.Exit(DeactivateMoveModeCamera);
        drag.Event(ActionPointerDragEvent).Effect(UpdateDragGridObject);
        drag.Event(SecondPointerDownEvent).Target(zoomAllowed);
        drag.Event(ActionPointerUpEvent).Target(final);

        zoomAllowed.Transition().Condition(IsCameraZoomAllowed).Target(pinch);
        zoomAllowed.Transition().NotCondition(IsCameraZoomAllowed).Target(drag);

        PinchToZoomThen(pinch, pressedChoice, drag, final);
    }
}
