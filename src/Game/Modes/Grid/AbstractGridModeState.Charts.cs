using Brindor.Modules.StateCharts;
using Brindor.StateCharts;

namespace Brindor.Game.Modes.Grid;

public abstract partial class AbstractGridModeState
{
    /// <summary>
    /// The outer level of a grid mode: the selection arrows load in <paramref name="loadArrows"/>, then the mode runs
    /// in <paramref name="mode"/>, which <paramref name="configureMode"/> fills, until it ends or is told to.
    /// </summary>
    protected void SetupArrowsThenMode(
        IStateChartEditor editor,
        string loadArrows,
        string mode,
        Action<IStateChartStateEditor> configureMode
    )
    {
        ArgumentNullException.ThrowIfNull(editor);
        ArgumentNullException.ThrowIfNull(configureMode);
        var initial = editor.Initial("Initial");
        var arrows = editor.State(loadArrows);
        var running = editor.State(mode);
        var final = editor.Final("Final");

        initial.Transition().Target(arrows);

        arrows.Do(StartBuildMode);
        arrows.Exit(SubscribeAndPublish);
        arrows.Transition().Target(running);

        configureMode(running);
        running.Event(ExitBuildModeChartEvent).Target(final);
        running.Transition().Target(final);
    }

    /// <summary>
    /// Makes <paramref name="awaitInput"/> wait for a press with the camera's forces on: one on the selected object
    /// goes to <paramref name="onSelection"/>, one on another object to <paramref name="offSelection"/>.
    /// </summary>
    protected void AwaitPressOnGrid(
        IStateChartStateEditor awaitInput,
        IStateChartVertexEditor onSelection,
        IStateChartVertexEditor offSelection
    )
    {
        ArgumentNullException.ThrowIfNull(awaitInput);
        awaitInput.Entry(ActivateCameraForces);
        awaitInput.Exit(DeactivateCameraForces);
        awaitInput
            .Event(ActionPointerDownOnGridObjectEvent)
            .Condition(IsInteractingWithSelectedObject)
            .Target(onSelection);
        awaitInput
            .Event(ActionPointerDownOnGridObjectEvent)
            .NotCondition(IsInteractingWithSelectedObject)
            .Target(offSelection);
    }

    /// <summary>Makes <paramref name="dragging"/> drag the selected object with the finger.</summary>
    protected void DragSelection(IStateChartStateEditor dragging)
    {
        ArgumentNullException.ThrowIfNull(dragging);
        dragging.Entry(StartDragGridObject);
        dragging.Nest(SetupDragGridObjectState);
    }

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
