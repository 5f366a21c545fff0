using Brindor.Game.World.Templates;
using Brindor.Game.WorldObjects.Interaction;
using Brindor.Modules.StateCharts;
using Brindor.StateCharts;
using Brindor.ZoneSimulation.Actions;

namespace Brindor.Game.Production.Shells;

/// <summary>Upgrades the building; its world object goes only once the zone has accepted the upgrade.</summary>
public sealed class UpgradeActionStateChart : BaseStateChart
{
    private bool _accepted;

    protected override void CreateNestedStateChart(
        IStateChartEditor editor,
        IStateChartStateEditor initialState,
        IStateChartStateEditor successState,
        IStateChartStateEditor failState
    )
    {
        var interact = editor.State("InteractState");
        var choice = editor.Choice("UpgradeAcceptedChoice");
        initialState.Transition().Target(interact);
        interact.Entry(DeactivateHighlightAction);
        interact.Transition().Target(choice);
        choice.Transition().Condition(() => _accepted).Target(successState);
        choice.Transition().ElseCondition().Target(failState);
    }

    private void DeactivateHighlightAction()
    {
        var id = WorldObject?.EntityId ?? default;
        var stage = Required(Dependencies!.InfoService!.Stage, "zone stage");
        // An object already gone from the zone has nothing left to upgrade; that is no failure.
        _accepted = !stage.ZoneType.Exists(id);
        if (_accepted)
            return;
        var action = new ZoneUpgradeAction { Id = id, ZoneType = stage.Upgrade.GetUpgradeType(id) };
        _accepted = Dependencies!.MessageHub!.PublishAccepted(action);
        if (_accepted)
            Dependencies!.GameWorldReferenceService!.DestroyWorldReference(id, delayed: true);
    }
}
