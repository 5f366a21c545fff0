using Brindor.Game.World.Templates;
using Brindor.StateCharts;
using Brindor.ZoneSimulation.Actions;

namespace Brindor.Game.WorldObjects.Collecting;

/// <summary>Collects the object in the zone, if it still exists there, and succeeds either way.</summary>
public sealed class CollectActionStateChart : BaseStateChart
{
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
        var worldObject = Required(WorldObject, "world object");
        var stage = Required(Dependencies!.InfoService!.Stage, "zone stage");
        if (!stage.ZoneType.Exists(worldObject.EntityId))
            return;
        Dependencies!.MessageHub!.Publish(
            new ZoneCollectAction { Id = worldObject.EntityId, ZoneType = worldObject.ZoneType }
        );
    }
}
