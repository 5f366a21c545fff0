/*
 * Supplies a layer name and hands the work to one child chart, CreatedColliderStateChart, whose
 * success or failure becomes this chart's own result.
 */
using Brindor.StateCharts;

namespace Brindor.Game.World.Templates.Clickables;

/// <summary>Colliders on the move-mode layer only, so a building can be picked up; takes no taps itself.</summary>
public sealed class MoveModeColliderStateChart : BaseClickableStateChart
{
    private const string MoveModeLayer = "ClickableMoveMode";

    public BaseStateChart CreatedColliderStateChart { get; set; } = null!;

    public override string GetLayerName() => MoveModeLayer;

    protected override void CreateNestedStateChart(
        IStateChartEditor editor,
        IStateChartStateEditor initialState,
        IStateChartStateEditor successState,
        IStateChartStateEditor failState
    )
    {
        var created = editor.State("CreatedCollider");
        initialState.Transition().Target(created);
        // Entering the state opens the view gate, so whoever waits on it does not have to wait for
        // the child's result; without a world object the call does nothing.
        created.Entry(UnblockWaitForView);
        created.NestWithResult(CreatedColliderStateChart, successState, failState);
    }

    private void UnblockWaitForView() => WorldObject?.UnblockWaitForView();
}
