/*
 * Builds a level that alternates between waiting for a tap and running ClickedStateChart, until
 * that child succeeds or the entity is removed.
 */
using Brindor.Game.World.Selection;
using Brindor.Modules.StateCharts;
using Brindor.StateCharts;
using Brindor.ZoneSimulation.Modules.World;

namespace Brindor.Game.World.Templates.Clickables;

/// <summary>Waits for a tap, selects and wobbles the object, then runs the clicked child.</summary>
public sealed class ClickableStateChart : BaseClickableStateChart
{
    /// <summary>
    /// Must be set before the chart is built, as NestWithResult throws on null.
    /// </summary>
    public BaseStateChart ClickedStateChart { get; set; } = null!;

    protected override void CreateNestedStateChart(
        IStateChartEditor editor,
        IStateChartStateEditor initialState,
        IStateChartStateEditor successState,
        IStateChartStateEditor failState
    )
    {
        var waiting = editor.State("WaitingForUserClick");
        var select = editor.State("SelectState");
        var clicked = editor.State("ClickedState");

        initialState.Transition().Target(waiting);
        waiting.Entry(SetInteractable);
        // Leaving the state stops tap handling, so no further tap is taken while the child runs.
        waiting.Exit(SetInactive);
        waiting.Event(OnClickedEvent).Target(select);
        waiting.Event<EntityClickedEvent>(e => IsOwn(e.EntityId)).Target(select);
        // An object selected from elsewhere goes straight to the child, without selecting again or
        // wobbling.
        waiting.Event<WorldObjectSelectedEvent>(e => IsOwn(e.EntityId)).Target(clicked);
        waiting.Event<WorldObjectRemovedEvent>(e => IsOwn(e.EntityId)).Target(failState);

        select.Entry(SelectObject);
        select.Entry(TriggerFeedback);
        select.Transition().Target(clicked);

        // A failed child returns to waiting, so the object can be tapped again.
        clicked.NestWithResult(ClickedStateChart, successState, waiting);
    }
}
