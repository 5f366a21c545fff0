/*
 * Asks before each run of the child whether the entity is still unveiled on the current stage, and
 * leaves with success when it is not.
 */
using Brindor.Game.Zone.Info;
using Brindor.Modules.StateCharts;
using Brindor.Modules.StateCharts.Factory;
using Brindor.StateCharts;

namespace Brindor.Game.World.Templates.Flow;

/// <summary>Runs its child again and again while the object's entity exists; succeeds once it is gone.</summary>
public sealed class EntityExistsChoiceStateChart : BaseStateChart
{
    [field: Inject]
    public IInfoService InfoService { get; } = null!;

    public BaseStateChart Exists { get; set; } = null!;

    protected override void CreateNestedStateChart(
        IStateChartEditor editor,
        IStateChartStateEditor initialState,
        IStateChartStateEditor successState,
        IStateChartStateEditor failState
    )
    {
        var choice = editor.Choice("ExistChoice");
        var exists = editor.State("Exists");
        initialState.Transition().Target(choice);
        choice.Transition().Condition(IsExistingInZoneSimulation).Target(exists);
        choice.Transition().ElseCondition().Target(successState);
        // Success and failure of the child both return to the choice, so its result never ends the
        // loop; only the check does.
        exists.NestWithResult(Exists, choice, choice);
    }

    /// <summary>
    /// A missing world object, info service or stage makes the comparison false and counts as gone.
    /// </summary>
    public bool IsExistingInZoneSimulation() =>
        WorldObject is { } worldObject
        && InfoService?.Stage?.UnveilInfo.IsEntityUnveiled(worldObject.EntityId) == true;
}
