/*
 * Sends the upgrade of one building to the zone and ends in success or failure by the zone's
 * answer. The entry action of the interact state does the work and leaves its result in a field,
 * which the choice after it reads. The world object is destroyed only on acceptance, so a refused
 * upgrade leaves the building standing.
 */
using Brindor.Foundation.Messaging.GameHub;
using Brindor.Game.World.References;
using Brindor.Game.World.Templates;
using Brindor.Game.Zone.Info;
using Brindor.Game.Zone.Simulation;
using Brindor.Modules.StateCharts;
using Brindor.Modules.StateCharts.Factory;
using Brindor.StateCharts;
using Brindor.ZoneSimulation.Actions;

namespace Brindor.Game.Production.Shells;

/// <summary>Upgrades the building; its world object goes only once the zone has accepted the upgrade.</summary>
public sealed class UpgradeActionStateChart : BaseStateChart
{
    /// <summary>
    /// Written on each entry of the interact state before the choice reads it, so no result of an
    /// earlier run decides this one.
    /// </summary>
    private bool _accepted;

    [field: Inject]
    public IMessageHubService MessageHub { get; } = null!;

    [field: Inject]
    public IInfoService InfoService { get; } = null!;

    [field: Inject]
    public IGameWorldReferenceService GameWorldReferenceService { get; } = null!;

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
        var stage = Required(InfoService.Stage, "zone stage");
        // An object already gone from the zone has nothing left to upgrade; that is no failure.
        _accepted = !stage.ZoneType.Exists(id);
        if (_accepted)
            return;
        // The target type is looked up at this moment, from the building's present state in the
        // zone.
        var action = new ZoneUpgradeAction { Id = id, ZoneType = stage.Upgrade.GetUpgradeType(id) };
        _accepted = MessageHub.PublishAccepted(action);
        if (_accepted)
            GameWorldReferenceService.DestroyWorldReference(id, delayed: true);
    }
}
