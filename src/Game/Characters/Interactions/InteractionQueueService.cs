/*
 * Matches waiting interactions with free characters. ScheduleInteraction appends to the queue,
 * StartWaitingInteractions moves an entry that finds an agent to the running list and calls its
 * action, and NotifyInteractionComplete frees the agent and scans again. An agent counts as busy
 * exactly while an entry in ActiveActions names it, so that list must change whenever an
 * interaction starts or ends. Entries scheduled before the service starts stay queued until
 * StartService scans them. Stopping or cancelling empties both lists and calls the abort actions.
 */
using Brindor.Foundation.Logging;
using Brindor.Foundation.Messaging.GameHub;
using Brindor.Game.Characters.Control;
using Brindor.Modules.Services.Base;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Modules.Energy;

namespace Brindor.Game.Characters.Interactions;

/// <summary>
/// The queue of the player's interactions. Each waits until a character is free, runs with that character's control
/// layer, and ends when its owner reports it complete. The player's character serves every interaction; free
/// companions serve those not reserved for the player.
/// </summary>
public sealed class InteractionQueueService
    : BaseService<InteractionQueueService.InteractionQueueServiceState>,
        IInteractionQueueService
{
    /// <summary>
    /// Kept in a field so that Subscribe and Unsubscribe are given the same delegate.
    /// </summary>
    private readonly Action<ZoneEnergyChangedEvent> _onEnergyChanged;

    public InteractionQueueService() => _onEnergyChanged = OnEnergyChanged;

    public AbstractControlLayer? PlayerControlLayer { get; set; }

    [field: Inject]
    public IMessageHubService MessageHub { get; } = null!;

    /// <summary>The queue's lists; a fresh set every start.</summary>
    public sealed class InteractionQueueServiceState : IServiceData
    {
        public bool IsActive { get; set; }

        public List<QueuedInteraction> ActionQueue { get; } = [];

        public List<ActiveInteraction> ActiveActions { get; } = [];

        public List<AbstractControlLayer> Party { get; } = [];
    }

    public void ScheduleInteraction(
        Action<AbstractControlLayer> execute,
        Action? abort,
        bool playerOnly
    )
    {
        ArgumentNullException.ThrowIfNull(execute);
        State.ActionQueue.Add(new QueuedInteraction(execute, abort, playerOnly));
        // With a free character the action runs inside this call, before the method returns.
        if (State.IsActive)
            StartWaitingInteractions();
    }

    /// <summary>
    /// Finds the interaction by delegate equality, looking among the running ones first. A running
    /// match is ended as if complete, which frees its agent for the next entry; otherwise the
    /// oldest waiting match goes. One call removes one entry even if the same delegate was queued
    /// twice, and the abort action is not called.
    /// </summary>
    public void RemoveInteraction(Action<AbstractControlLayer> execute)
    {
        ArgumentNullException.ThrowIfNull(execute);
        var state = State;
        if (state.IsActive)
        {
            var running = state.ActiveActions.FindIndex(a => a.Action.Equals(execute));
            if (running >= 0)
            {
                NotifyInteractionComplete(state.ActiveActions[running].Agent);
                return;
            }
        }
        var waiting = state.ActionQueue.FindIndex(q => q.Action.Equals(execute));
        if (waiting >= 0)
            state.ActionQueue.RemoveAt(waiting);
    }

    /// <summary>
    /// An agent with no running entry is accepted: nothing is removed, but the queue is still
    /// scanned.
    /// </summary>
    public void NotifyInteractionComplete(AbstractControlLayer agent)
    {
        var state = State;
        var running = state.ActiveActions.FindIndex(a => a.Agent == agent);
        if (running >= 0)
            state.ActiveActions.RemoveAt(running);
        if (state.IsActive && state.ActionQueue.Count > 0)
            StartWaitingInteractions();
    }

    public void CancelCurrentActionAndClearInteractionQueue()
    {
        var state = State;
        // Copied and cleared before the aborts run, so an abort that calls back into the service
        // cannot change the list being enumerated.
        var running = state.ActiveActions.ToArray();
        state.ActiveActions.Clear();
        foreach (var interaction in running)
            CallAbort(interaction.AbortAction);
        DropWaitingInteractions();
    }

    public void RegisterAdventureNpc(AbstractControlLayer controlLayer)
    {
        ArgumentNullException.ThrowIfNull(controlLayer);
        State.Party.Add(controlLayer);
    }

    public void UnregisterAdventureNpc(AbstractControlLayer controlLayer) =>
        State.Party.Remove(controlLayer);

    public bool IsExecutingAction(AbstractControlLayer agent) =>
        State.ActiveActions.Exists(a => a.Agent == agent);

    /// <summary>True while an interaction runs; waiting ones do not count.</summary>
    public bool HasQueuedInteractions() => State.ActiveActions.Count > 0;

    protected override void StartService()
    {
        // Set before the scan, because an interaction that completes inside its own action only
        // triggers another scan while the service is active.
        State.IsActive = true;
        StartWaitingInteractions();
        MessageHub?.Subscribe(_onEnergyChanged, this);
    }

    protected override void StopService()
    {
        // Cleared first, so that an abort reporting completion or scheduling something new cannot
        // start another interaction during the shutdown.
        State.IsActive = false;
        CancelCurrentActionAndClearInteractionQueue();
        MessageHub?.Unsubscribe(_onEnergyChanged, this);
    }

    /// <summary>
    /// Scans from the oldest entry and steps over those without an agent, so they do not hold up
    /// later ones. With the player busy, one companion free and the queue [A for the player only,
    /// B], A gets no agent, index becomes 1, B goes to the companion, and A stays first in line.
    /// </summary>
    private void StartWaitingInteractions()
    {
        var queue = State.ActionQueue;
        var index = 0;
        while (index < queue.Count)
        {
            var entry = queue[index];
            var agent = ChooseAgent(entry.PlayerOnly);
            if (agent is null)
            {
                index++;
                continue;
            }
            // The entry moves to the running list before its action is called, so an action that
            // completes at once finds its entry there and a nested scan cannot start it a second
            // time.
            queue.RemoveAt(index);
            State.ActiveActions.Add(new ActiveInteraction(entry.Action, entry.AbortAction, agent));
            Execute(entry, agent);
        }
    }

    /// <summary>
    /// Prefers the player even for entries a companion could serve, then takes the first free
    /// companion in order of registration. Null means the entry has to wait.
    /// </summary>
    private AbstractControlLayer? ChooseAgent(bool playerOnly)
    {
        if (PlayerControlLayer is { } player && !IsExecutingAction(player))
            return player;
        if (playerOnly)
            return null;
        return State.Party.Find(member => !IsExecutingAction(member));
    }

    private void Execute(QueuedInteraction entry, AbstractControlLayer agent)
    {
        try
        {
            entry.Action(agent);
        }
        catch (Exception exception)
        {
            // A broken interaction must not keep its character busy for good.
            BrindorCoreLogger.Error($"An interaction failed to start and was dropped: {exception}");
            // Matched on agent and action together: the action may have completed and its agent
            // taken another interaction before the exception, and that newer entry must stay.
            var active = State.ActiveActions.FindIndex(a =>
                a.Agent == agent && a.Action.Equals(entry.Action)
            );
            if (active >= 0)
                State.ActiveActions.RemoveAt(active);
        }
    }

    private void DropWaitingInteractions()
    {
        var waiting = State.ActionQueue.ToArray();
        State.ActionQueue.Clear();
        foreach (var interaction in waiting)
            CallAbort(interaction.AbortAction);
    }

    /// <summary>
    /// Catches per abort, so one that throws does not keep the remaining ones from being called.
    /// </summary>
    private static void CallAbort(Action? abort)
    {
        try
        {
            abort?.Invoke();
        }
        catch (Exception exception)
        {
            BrindorCoreLogger.Error($"An interaction's abort failed: {exception}");
        }
    }

    /// <summary>
    /// Running out of energy drops only what still waits; running interactions go on to their end.
    /// </summary>
    private void OnEnergyChanged(ZoneEnergyChangedEvent message)
    {
        if (message.NewEnergyValue <= 0)
            DropWaitingInteractions();
    }
}
