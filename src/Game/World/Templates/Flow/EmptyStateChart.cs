/*
 * Holds two small charts that open the world object's view gate on entering their single state.
 * They differ in how that state ends: EmptyStateChart ties it to an activity that may never
 * complete, while UnblockWaitForViewStateChart has no activity and moves straight on to success.
 */
using Brindor.StateCharts;

namespace Brindor.Game.World.Templates.Flow;

/// <summary>Opens the object's view gate and then waits for good, or succeeds at once when told not to block.</summary>
public sealed class EmptyStateChart : BaseStateChart
{
    public bool BlockForever { get; set; } = true;

    protected override void CreateNestedStateChart(
        IStateChartEditor editor,
        IStateChartStateEditor initialState,
        IStateChartStateEditor successState,
        IStateChartStateEditor failState
    )
    {
        var wait = editor.State("WaitState");
        initialState.Transition().Target(wait);
        wait.Entry(UnblockWaitForView);
        wait.Do(Wait);
        // Taken only when the activity completes, so BlockForever decides whether it is ever
        // reached.
        wait.Transition().Target(successState);
    }

    private void UnblockWaitForView() => WorldObject?.UnblockWaitForView();

    private void Wait(IStateChartDoActivity activity)
    {
        // When blocking, the activity is deliberately left open; completing it would end the chart
        // with success.
        if (!BlockForever)
            activity.Complete();
    }
}

/// <summary>Opens the object's view gate and succeeds.</summary>
public sealed class UnblockWaitForViewStateChart : BaseStateChart
{
    protected override void CreateNestedStateChart(
        IStateChartEditor editor,
        IStateChartStateEditor initialState,
        IStateChartStateEditor successState,
        IStateChartStateEditor failState
    )
    {
        var unblock = editor.State("Unblock");
        initialState.Transition().Target(unblock);
        unblock.Entry(UnblockWaitForView);
        unblock.Transition().Target(successState);
    }

    private void UnblockWaitForView() => WorldObject?.UnblockWaitForView();
}
