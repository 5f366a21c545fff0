/*
 * Runs the dialogue for skipping an object's timer. OpenPanel builds panel data suited to the
 * object's archetype and hands it the Confirm and Decline callbacks. Those trigger events on this
 * chart, which waits in one state and then goes on to the feedback child or to failure. The close
 * command is sent from the cleanup of the nesting level, not from the single transitions.
 */
using Brindor.Core.UI.Presenters;
using Brindor.Foundation.Messaging.GameHub;
using Brindor.Game.UI.Screens;
using Brindor.Game.World.Selection;
using Brindor.Game.World.Templates;
using Brindor.Game.Zone.Info;
using Brindor.Modules.Services.TickProviders;
using Brindor.Modules.Services.TimeProvider;
using Brindor.Modules.StateCharts;
using Brindor.Modules.StateCharts.Factory;
using Brindor.StateCharts;
using Brindor.ZoneSimulation.Catalogue;
using static Brindor.Game.Hud.States.MainHudState;

namespace Brindor.Game.WorldObjects.Skip;

/// <summary>
/// Opens the skip-timer panel for the object's running process, runs the feedback child after a skip, fails when
/// the panel closes without one, and closes the panel however it ends.
/// </summary>
public sealed class SkipTimerStateChart : BaseStateChart
{
    /// <summary>
    /// Shared by all instances, but triggered through the chart's own StateChart, so an answer
    /// reaches the chart whose panel was used.
    /// </summary>
    public static readonly IStateChartEvent OnConfirmSkipTimer = StateChartFactory.CreateEvent(
        "OnConfirmSkipTimer"
    );
    public static readonly IStateChartEvent OnDeclineSkipTimer = StateChartFactory.CreateEvent(
        "OnDeclineSkipTimer"
    );

    [field: Inject]
    public IMessageHubService MessageHub { get; } = null!;

    [field: Inject]
    public IInfoService InfoService { get; } = null!;

    [field: Inject]
    public ITimeProvider TimeService { get; } = null!;

    [field: Inject]
    public IWorldObjectSelectionService WorldObjectSelectionService { get; } = null!;

    public UiViewType SkipTimerViewType { get; set; } = null!;

    public BaseStateChart SkipFeedBack { get; set; } = null!;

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
        // Waiting begins as soon as the open command is published. Only the waiting state listens
        // for the two answers, so a second press during the feedback has no effect.
        open.Transition().Target(awaiting);
        awaiting.Event(OnConfirmSkipTimer).Target(feedback);
        awaiting.Event(OnDeclineSkipTimer).Target(failState);
        feedback.NestWithResult(SkipFeedBack, successState, failState);
    }

    /// <summary>
    /// Covers success, failure and being stopped from outside with one call. After a confirmation
    /// the panel is therefore not told to close until the feedback is over.
    /// </summary>
    protected override void OnCleanupNestingLevel(bool isTerminating) => ClosePanel();

    /// <summary>
    /// Does nothing once the chart is gone, so a panel that outlives it may still call this.
    /// </summary>
    private void Confirm() =>
        StateChart?.TriggerDelayed(OnConfirmSkipTimer, SubscriptionOrigin.System);

    private void Decline() =>
        StateChart?.TriggerDelayed(OnDeclineSkipTimer, SubscriptionOrigin.System);

    private void OpenPanel()
    {
        var stage = Required(InfoService.Stage, "zone stage");
        var now = TimeService.GetDateTimeNow();
        var id = WorldObject.EntityId;
        var type = WorldObject.ZoneType;
        IUiData data;
        var select = false;
        // The first matching archetype wins, so a type with several takes the earliest branch.
        // Each branch reads its process from a different stage module, and the last one serves
        // everything else.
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
            // This data takes no Confirm, so the panel can only decline, which ends the chart in
            // failure.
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
            // The loot is found through the process, so the process must be read first; its type
            // and amount go to the panel.
            var process = stage.Production.GetProduction(id);
            var loot = stage.Production.GetProductionLoot(process);
            data = new SkipTimerViewData(id, process, Confirm, Decline, loot.ZoneType, loot.Value);
            // Only objects in this fallback branch get selected; the other three leave the
            // selection as it is.
            select = true;
        }
        MessageHub.Publish(new OpenUiCommand(SkipTimerViewType, data));
        if (select)
            WorldObjectSelectionService.SelectGameWorldObject(id);
    }

    private void ClosePanel()
    {
        // The view type is assigned from outside, and cleanup may run on a chart that never got
        // one; then there is no panel to close.
        if (SkipTimerViewType is not null)
            MessageHub.Publish(new CloseUiCommand(SkipTimerViewType));
    }
}
