/*
 * Loops between waiting for a swipe and running a child chart, and ends only through that child's
 * success.
 */
using Brindor.StateCharts;

namespace Brindor.Game.World.Templates.Clickables;

/// <summary>Waits for a swipe over the object, then runs the swiped child.</summary>
public sealed class SwipeableStateChart : BaseSwipeableStateChart
{
    public BaseStateChart SwipedStateChart { get; set; } = null!;

    protected override void CreateNestedStateChart(
        IStateChartEditor editor,
        IStateChartStateEditor initialState,
        IStateChartStateEditor successState,
        IStateChartStateEditor failState
    )
    {
        var waiting = editor.State("WaitingForUserSwipe");
        var swiped = editor.State("SwipedState");
        initialState.Transition().Target(waiting);
        waiting.Entry(SetInteractable);
        waiting.Exit(SetInactive);
        waiting.Event(OnSwipedEvent).Target(swiped);
        // A failed child leads back to waiting, whose entry makes the object interactable again,
        // so failState is not a target here.
        swiped.NestWithResult(SwipedStateChart, successState, waiting);
    }
}
