using Brindor.Core.UI.Presenters;
using Brindor.Game.UI.Commands;
using Brindor.Game.UI.Screens;
using Brindor.Game.World.Templates;
using Brindor.Modules.Services.TickProviders;
using Brindor.Modules.StateCharts;
using Brindor.StateCharts;
using Brindor.ZoneSimulation.Catalogue;

namespace Brindor.Game.WorldObjects.Skip;

/// <summary>
/// Opens the skip-timer panel for the object's running process, runs the feedback child after a skip, fails when
/// the panel closes without one, and closes the panel however it ends.
/// </summary>
public sealed class SkipTimerStateChart : BaseStateChart
{
    public static readonly IStateChartEvent OnConfirmSkipTimer = StateChartFactory.CreateEvent(
        "OnConfirmSkipTimer"
    );
    public static readonly IStateChartEvent OnDeclineSkipTimer = StateChartFactory.CreateEvent(
        "OnDeclineSkipTimer"
    );

    public UiViewType? SkipTimerViewType { get; set; }

    public BaseStateChart? SkipFeedBack { get; set; }

    protected override void CreateNestedStateChart(
        IStateChartEditor editor,
        IStateChartStateEditor initialState,
        IStateChartStateEditor successState,
        IStateChartStateEditor failState
    )
    {
        var open = editor.State("OpenPanelState");
        var awaiting = editor.State("AwaitInteraction");
        var feedback = editor.State("SkipFeedBack");
        initialState.Transition().Target(open);
        open.Entry(OpenPanel);
        open.Transition().Target(awaiting);
        awaiting.Event(OnConfirmSkipTimer).Target(feedback);
        awaiting.Event(OnDeclineSkipTimer).Target(failState);
        feedback.NestWithResult(Required(SkipFeedBack, "skip feedback"), successState, failState);
    }

    protected override void OnCleanupNestingLevel(bool isTerminating) => ClosePanel();

    private void Confirm() =>
        StateChart?.TriggerDelayed(OnConfirmSkipTimer, SubscriptionOrigin.System);

    private void Decline() =>
        StateChart?.TriggerDelayed(OnDeclineSkipTimer, SubscriptionOrigin.System);

    private void OpenPanel()
    {
        var worldObject = Required(WorldObject, "world object");
        var stage = Required(Dependencies!.InfoService!.Stage, "zone stage");
        var now = Dependencies!.TimeService!.GetDateTimeNow();
        var id = worldObject.EntityId;
        var type = worldObject.ZoneType;
        IUiData data;
        var select = false;
        if (type.HasArchetypeType(ZoneArchetype.Animals))
        {
            data = new SkipTimerAnimalViewData(
                id,
                stage.Animal.GetInfo(id, now).ProductionProcessId,
                Confirm,
                Decline
            );
        }
        else if (type.HasArchetypeType(ZoneArchetype.AutoProduction))
        {
            data = new TimerAutoProductionViewData(
                id,
                stage.AutoProduction.GetRunningProcessId(id, now),
                Decline
            );
        }
        else if (type.HasArchetypeType(ZoneArchetype.ResourceFactoryType))
        {
            data = new SkipTimerResourceFactory(
                id,
                stage.Production.GetProduction(id),
                Confirm,
                Decline,
                stage.ResourceFactory.GetProducedItem(id)
            );
        }
        else
        {
            var process = stage.Production.GetProduction(id);
            var loot = stage.Production.GetProductionLoot(process);
            data = new SkipTimerViewData(id, process, Confirm, Decline, loot.ZoneType, loot.Value);
            select = true;
        }
        Dependencies?.MessageHub?.Publish(
            new OpenUiCommand(Required(SkipTimerViewType, "skip-timer screen"), data)
        );
        if (select)
            Dependencies?.WorldObjectSelectionService?.SelectGameWorldObject(id);
    }

    private void ClosePanel()
    {
        if (SkipTimerViewType is not null)
            Dependencies?.MessageHub?.Publish(new CloseUiCommand(SkipTimerViewType));
    }
}
