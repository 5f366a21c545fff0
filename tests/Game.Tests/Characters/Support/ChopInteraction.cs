/*
 * Plays one tree's part in a chopping run and logs each stage of it, so tests can check the order
 * of events across several trees. Tap queues Execute, which sends the agent walking; the arrival
 * message leads to Chop, and the completion message to Finish, which hands the agent back to the
 * queue. An abort message goes straight to Finish with another outcome. Every reaction to a
 * message passes through TriggerDelayed and so doesn't run inside the hub's callback.
 */
using Brindor.Game.Characters.Behaviours;
using Brindor.Game.Characters.Control;
using Brindor.Game.Characters.Interactions;
using Brindor.Game.World.Objects;
using Brindor.Modules.MessageHub;
using Brindor.Modules.Services.TickProviders;
using Brindor.ZoneSimulation.Catalogue;

namespace Brindor.Game.Tests.Characters.Support;

/// <summary>
/// What a tree's interaction chart does with the character the queue hands it: walk there, chop with the axe, then
/// report to the queue. Like a chart, it turns the agent's messages into steps at the next late update.
/// </summary>
internal sealed class ChopInteraction
{
    public const float StandingDistance = 1;

    private readonly WorldObjectComponent _tree;
    private readonly InteractionQueueService _queue;
    private readonly ITickProvider _ticks;
    private readonly List<string> _log;
    /// <summary>
    /// Null until the queue calls Execute. Chop and Finish rely on it being set, so messages for
    /// this tree must not arrive before its interaction has started.
    /// </summary>
    private AbstractControlLayer? _agent;

    public ChopInteraction(
        WorldObjectComponent tree,
        InteractionQueueService queue,
        MessageHub hub,
        ITickProvider ticks,
        List<string> log
    )
    {
        _tree = tree;
        _queue = queue;
        _ticks = ticks;
        _log = log;
        hub.Subscribe<AiArrivedAtWorldObjectEvent>(OnArrived, this);
        hub.Subscribe<AiInteractWithObjectBehaviourCompletedEvent>(OnCompleted, this);
        hub.Subscribe<AiAbortedInteractionEvent>(OnAborted, this);
    }

    private uint Id => _tree.EntityId.Id;

    /// <summary>A tap on the tree.</summary>
    public void Tap() => _queue.ScheduleInteraction(Execute, Abort, false);

    private void Execute(AbstractControlLayer agent)
    {
        _agent = agent;
        _log.Add($"start {Id}");
        agent.MoveToObject(_tree.EntityId, _tree.Transform.Position, StandingDistance, null, null);
    }

    /// <summary>
    /// Only logs: an interaction the queue drops has nothing to report back, unlike one that ends
    /// in Finish.
    /// </summary>
    private void Abort() => _log.Add($"dropped {Id}");

    private void OnArrived(AiArrivedAtWorldObjectEvent message)
    {
        // The hub carries the messages of all trees, so each handler compares the id and ignores
        // those meant for another tree.
        if (message.ReferenceId == _tree.EntityId)
            _ticks.TriggerDelayed(Chop);
    }

    private void Chop()
    {
        _log.Add($"arrived {Id}");
        _agent!.InteractWithObject(
            ZoneTypeNames.Key.Chopping,
            ZoneTypeNames.Key.SharpAxe,
            _tree,
            null
        );
    }

    private void OnCompleted(AiInteractWithObjectBehaviourCompletedEvent message)
    {
        if (message.ReferenceId == _tree.EntityId)
            _ticks.TriggerDelayed(() => Finish("chopped"));
    }

    private void OnAborted(AiAbortedInteractionEvent message)
    {
        if (message.ReferenceId == _tree.EntityId)
            _ticks.TriggerDelayed(() => Finish("cannot reach"));
    }

    private void Finish(string outcome)
    {
        // Logged before the queue is told, so that this outcome stands ahead of the "start" line
        // of whatever the queue runs next.
        _log.Add($"{outcome} {Id}");
        _queue.NotifyInteractionComplete(_agent!);
    }
}
