/*
 * Waits in the interaction queue for a character and then runs one nested chart with it. The queue
 * answers through two callbacks, which become events of this chart: one starts the interaction,
 * the other ends the chart in failure. Running out of zone energy while queued also ends it in
 * failure. The energy bubble service is told when the interaction is queued and again when it
 * leaves the queue or ends, so each way out must keep that pair intact.
 */
using Brindor.Game.Characters.Control;
using Brindor.Game.Characters.Interactions;
using Brindor.Game.World.Energy;
using Brindor.Game.World.Templates;
using Brindor.Modules.Services.TickProviders;
using Brindor.Modules.StateCharts;
using Brindor.Modules.StateCharts.Factory;
using Brindor.StateCharts;
using Brindor.ZoneSimulation.Modules.Energy;

namespace Brindor.Game.WorldObjects.Interaction;

/// <summary>
/// Queues an interaction with the object and, once the queue hands it a character, runs the interaction child
/// with that character; the character is freed again when the interaction ends.
/// </summary>
public sealed class InteractionQueueStateChart : BaseStateChart
{
    private readonly IStateChartEvent _executionTriggeredEvent = StateChartFactory.CreateEvent(
        "ExecutionTriggered"
    );
    private readonly IStateChartEvent _executionAbortedEvent = StateChartFactory.CreateEvent(
        "ExecutionAborted"
    );
    /// <summary>
    /// Carries the character from the queue's callback to the entry and exit of the interact state.
    /// </summary>
    private AbstractControlLayer? _activeAgent;

    [field: Inject]
    public IEnergyBubbleService EnergyBubbleService { get; } = null!;

    [field: Inject]
    public IInteractionQueueService InteractionQueueService { get; } = null!;

    public BaseStateChart InteractionStateChart { get; set; } = null!;

    /// <summary>
    /// Only given the character here; the chart that gets nested and run is InteractionStateChart.
    /// </summary>
    public CharacterWalkStateChart WalkStateChart { get; set; } = null!;

    /// <summary>May be empty, for an interaction without a played animation.</summary>
    public CharacterInteractionStateChart? CharacterInteractionStateChart { get; set; }

    protected override void CreateNestedStateChart(
        IStateChartEditor editor,
        IStateChartStateEditor initialState,
        IStateChartStateEditor successState,
        IStateChartStateEditor failState
    )
    {
        var queued = editor.State("QueuedState");
        var cleanup = editor.State("CleanupState");
        var interact = editor.State("InteractState");

        initialState.Transition().Target(queued);

        queued.Entry(QueueInteraction);
        queued.Event(_executionTriggeredEvent).Target(interact);
        queued.Event(_executionAbortedEvent).Target(cleanup);
        // The queue still holds the entry in this case, so it is withdrawn before leaving;
        // otherwise a character could be handed to a chart that no longer waits. An abort needs no
        // such step, as it comes from the queue itself.
        queued.Event<ZoneEnergyIsZeroEvent>().Effect(RemoveInteraction).Target(cleanup);

        cleanup.Entry(UnregisterQueuedInteractionFromBubbleService);
        cleanup.Transition().Target(failState);

        interact.Entry(AssignAgentToSubStates);
        // As an exit action this frees the character whether the interaction succeeded or failed.
        interact.Exit(NotifyInteractionComplete);
        interact.Exit(UnregisterQueuedInteractionFromBubbleService);
        interact.NestWithResult(InteractionStateChart, successState, failState);
    }

    private ZoneSimulation.Ids.EntityId Id => WorldObject?.EntityId ?? default;

    private World.Energy.IEnergyBubbleService? Bubbles => EnergyBubbleService;

    private void QueueInteraction()
    {
        // Registered before scheduling, so that the matching InteractionAbortedOn comes later
        // however soon the queue calls back.
        Bubbles?.InteractionQueuedOn(Id);
        InteractionQueueService.ScheduleInteraction(
            OnExecutionTriggered,
            OnExecutionAborted,
            false
        );
    }

    private void OnExecutionTriggered(AbstractControlLayer agent)
    {
        // Stored before the event is raised, because the entry of the interact state passes it on
        // to the children.
        _activeAgent = agent;
        StateChart?.TriggerDelayed(_executionTriggeredEvent, SubscriptionOrigin.System);
    }

    private void OnExecutionAborted() => StateChart?.Trigger(_executionAbortedEvent);

    /// <summary>
    /// The callback serves as the entry's key. Delegates made from the same method on the same
    /// instance compare equal, so this finds the entry that QueueInteraction scheduled.
    /// </summary>
    private void RemoveInteraction() =>
        InteractionQueueService.RemoveInteraction(OnExecutionTriggered);

    /// <summary>
    /// Also called after a successful interaction: for this chart InteractionAbortedOn simply ends
    /// the registration.
    /// </summary>
    private void UnregisterQueuedInteractionFromBubbleService() =>
        Bubbles?.InteractionAbortedOn(Id);

    private void AssignAgentToSubStates()
    {
        WalkStateChart.AssignAgent(_activeAgent);
        CharacterInteractionStateChart?.AssignAgent(_activeAgent);
    }

    private void NotifyInteractionComplete()
    {
        if (_activeAgent is { } agent)
            InteractionQueueService.NotifyInteractionComplete(agent);
    }
}
