/*
 * Makes the object interactable and waits in one state for whichever of four events comes first. A
 * direct tap, a click message or a selection message ends in success; removal of the object ends
 * in failure.
 */
using Brindor.Game.World.Selection;
using Brindor.Modules.StateCharts;
using Brindor.StateCharts;
using Brindor.ZoneSimulation.Modules.World;

namespace Brindor.Game.World.Templates.Clickables;

/// <summary>Waits for a tap on the object, selects it and succeeds.</summary>
public sealed class WaitForClickStateChart : BaseClickableStateChart
{
    protected override void CreateNestedStateChart(
        IStateChartEditor editor,
        IStateChartStateEditor initialState,
        IStateChartStateEditor successState,
        IStateChartStateEditor failState
    )
    {
        var waiting = editor.State("WaitingForUserClick");

        initialState.Transition().Target(waiting);
        waiting.Entry(SetInteractable);
        waiting.Exit(SetInactive);
        waiting.Event(OnClickedEvent).Effect(SelectObject).Target(successState);
        // Messages reach charts of other objects too, so the guard lets through only those naming
        // this object's entity.
        waiting
            .Event<EntityClickedEvent>(e => IsOwn(e.EntityId))
            .Effect(SelectObject)
            .Target(successState);
        waiting
            .Event<WorldObjectSelectedEvent>(e => IsOwn(e.EntityId))
            .Effect(SelectObject)
            .Target(successState);
        // Without this exit the chart would go on waiting for a tap on an object that no longer
        // exists.
        waiting.Event<WorldObjectRemovedEvent>(e => IsOwn(e.EntityId)).Target(failState);
    }
}
