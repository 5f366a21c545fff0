/*
 * Publishes one collect action for its world object as a step in a larger state chart. The initial
 * state leads to the collect state, whose entry does the publishing and whose transition goes on
 * to success; failState is not wired, so a parent chart gets no failure through it.
 */
using Brindor.Foundation.Messaging.GameHub;
using Brindor.Game.World.Templates;
using Brindor.Game.Zone.Info;
using Brindor.Modules.StateCharts.Factory;
using Brindor.StateCharts;
using Brindor.ZoneSimulation.Actions;

namespace Brindor.Game.WorldObjects.Collecting;

/// <summary>Collects the object in the zone, if it still exists there, and succeeds either way.</summary>
public sealed class CollectActionStateChart : BaseStateChart
{
    [field: Inject]
    public IMessageHubService MessageHub { get; } = null!;

    [field: Inject]
    public IInfoService InfoService { get; } = null!;

    protected override void CreateNestedStateChart(
        IStateChartEditor editor,
        IStateChartStateEditor initialState,
        IStateChartStateEditor successState,
        IStateChartStateEditor failState
    )
    {
        var collect = editor.State("CollectActionState");
        initialState.Transition().Target(collect);
        collect.Entry(PublishZoneAction);
        collect.Transition().Target(successState);
    }

    private void PublishZoneAction()
    {
        var stage = Required(InfoService.Stage, "zone stage");
        // An object already gone from the stage is skipped, so no action is sent for an id the
        // zone no longer holds.
        if (!stage.ZoneType.Exists(WorldObject.EntityId))
            return;
        MessageHub.Publish(
            new ZoneCollectAction { Id = WorldObject.EntityId, ZoneType = WorldObject.ZoneType }
        );
    }
}
