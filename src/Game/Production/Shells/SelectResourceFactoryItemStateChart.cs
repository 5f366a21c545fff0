/*
 * Selects the world item that belongs to a resource factory: the nested chart enters one state,
 * whose entry action looks up the item id on the current stage and hands it to the selection
 * service, and an unconditional transition then ends in success.
 */
using Brindor.Game.World.Selection;
using Brindor.Game.World.Templates;
using Brindor.Game.Zone.Info;
using Brindor.Modules.StateCharts.Factory;
using Brindor.StateCharts;

namespace Brindor.Game.Production.Shells;

/// <summary>Guides the player from a factory to its spawned item by selecting the item.</summary>
public sealed class SelectResourceFactoryItemStateChart : BaseStateChart
{
    [field: Inject]
    public IInfoService InfoService { get; } = null!;

    [field: Inject]
    public IWorldObjectSelectionService WorldObjectSelectionService { get; } = null!;

    protected override void CreateNestedStateChart(
        IStateChartEditor editor,
        IStateChartStateEditor initialState,
        IStateChartStateEditor successState,
        IStateChartStateEditor failState
    )
    {
        var select = editor.State("CollectActionState");
        initialState.Transition().Target(select);
        select.Entry(TriggerGuidance);
        select.Transition().Target(successState);
    }

    private void TriggerGuidance()
    {
        var stage = Required(InfoService.Stage, "zone stage");
        // The chart's own world object is the factory; without one the lookup runs with the
        // default id.
        var item = stage.ResourceFactory.GetResourceItemId(WorldObject?.EntityId ?? default);
        WorldObjectSelectionService?.SelectGameWorldObject(item);
    }
}
