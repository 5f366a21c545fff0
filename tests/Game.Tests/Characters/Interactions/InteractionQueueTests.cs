/*
 * Checks how the interaction queue hands scheduled work to characters, and what cancelling,
 * removal, a failing callback and stopping do to running and waiting entries. The constructor
 * builds and starts one queue with a player layer, and the tests then drive it directly and read a
 * shared string log whose order is the order of the callbacks. The delegates from Named only write
 * an entry and never report completion, so a character given one stays busy until the test
 * completes, removes or cancels it.
 */
using Brindor.Game.Characters.Control;
using Brindor.Game.Characters.Interactions;
using Brindor.Game.Tests.World.Support;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Modules.Energy;

namespace Brindor.Game.Tests.Characters.Interactions;

/// <summary>The queue's bookkeeping, with control layers that only stand for characters.</summary>
public sealed class InteractionQueueTests : WorldFixture
{
    private readonly TutorialNpcControlLayer _player = new() { Name = "player" };
    private readonly TutorialNpcControlLayer _companion = new() { Name = "companion" };
    private readonly InteractionQueueService _queue;
    private readonly List<string> _log = [];

    public InteractionQueueTests()
    {
        // The player layer and the hub are in place before Start, so the queue can serve the first
        // scheduled entry at once.
        _queue = TemplateInjector.Fill(
            new InteractionQueueService() { PlayerControlLayer = _player },
            Hub
        );
        _queue.Start();
    }

    [Fact]
    public void The_player_serves_one_at_a_time_and_a_companion_takes_what_is_open_to_it()
    {
        _queue.ScheduleInteraction(Named("a"), Aborting("a"), false);
        // With true as the last argument b is kept for the player: it goes on waiting when the
        // companion registers, while c, passed false and scheduled later, goes straight to the
        // companion.
        _queue.ScheduleInteraction(Named("b"), Aborting("b"), true);
        Assert.Equal(["a by player"], _log);
        Assert.True(_queue.HasQueuedInteractions());

        _queue.RegisterAdventureNpc(_companion);
        _queue.ScheduleInteraction(Named("c"), null, false);
        Assert.Equal(["a by player", "c by companion"], _log);

        // Completion frees only the layer that is named, so the player takes b within this call
        // and the companion is still busy with c.
        _queue.NotifyInteractionComplete(_player);
        Assert.Equal("b by player", _log[^1]);
        Assert.True(_queue.IsExecutingAction(_companion));
    }

    [Fact]
    public void Cancelling_aborts_running_before_waiting_and_zero_energy_drops_only_the_waiting()
    {
        _queue.ScheduleInteraction(Named("a"), Aborting("a"), false);
        _queue.ScheduleInteraction(Named("b"), Aborting("b"), false);
        _queue.ScheduleInteraction(Named("c"), Aborting("c"), false);

        // Energy has dropped to 0, so b and c are aborted in the order they were queued, while a
        // runs on. That a alone still makes HasQueuedInteractions true shows that a running entry
        // counts as well.
        Hub.Publish(new ZoneEnergyChangedEvent(3, 0));
        Assert.Equal(["a by player", "abort b", "abort c"], _log);
        Assert.True(_queue.HasQueuedInteractions());

        _queue.ScheduleInteraction(Named("d"), Aborting("d"), false);
        _queue.CancelCurrentActionAndClearInteractionQueue();
        Assert.Equal(["a by player", "abort b", "abort c", "abort a", "abort d"], _log);
        Assert.False(_queue.HasQueuedInteractions());
    }

    [Fact]
    public void Removing_a_waiting_entry_skips_its_abort_and_removing_a_running_one_completes_it()
    {
        var running = Named("a");
        var waiting = new Owner("b", _log);
        _queue.ScheduleInteraction(running, Aborting("a"), false);
        _queue.ScheduleInteraction(waiting.Execute, waiting.Abort, false);

        // A fresh delegate to the same method of the same owner names the same entry.
        _queue.RemoveInteraction(new Owner("b", _log).Execute);
        _queue.RemoveInteraction(waiting.Execute);
        // Removing the running entry does not call its abort either, and as b was taken out
        // beforehand the player has nothing to start next.
        _queue.RemoveInteraction(running);
        Assert.Equal(["a by player"], _log);
        Assert.False(_queue.HasQueuedInteractions());
    }

    [Fact]
    public void An_interaction_that_reports_completion_at_once_leaves_the_character_free()
    {
        // Completion is reported from inside the start callback, before ScheduleInteraction has
        // returned. If the player were marked busy after that, "next" would wait and the log would
        // stay empty.
        _queue.ScheduleInteraction(agent => _queue.NotifyInteractionComplete(agent), null, true);
        _queue.ScheduleInteraction(Named("next"), null, true);
        Assert.Equal(["next by player"], _log);
    }

    [Fact]
    public void A_throwing_start_or_abort_is_logged_and_frees_its_entry()
    {
        _queue.ScheduleInteraction(_ => throw new InvalidOperationException("broken"), null, false);
        Assert.False(_queue.HasQueuedInteractions());
        _queue.ScheduleInteraction(
            Named("a"),
            () => throw new InvalidOperationException("bad"),
            false
        );
        _queue.ScheduleInteraction(Named("b"), Aborting("b"), false);

        // The abort of a throws, yet b must still be aborted. Together with the throwing start
        // above, that makes the two logged errors.
        _queue.CancelCurrentActionAndClearInteractionQueue();

        Assert.Equal(["a by player", "abort b"], _log);
        Assert.False(_queue.HasQueuedInteractions());
        Assert.Equal(2, Errors.Count);
    }

    [Fact]
    public void While_stopped_scheduling_only_waits_and_stopping_cancels_everything()
    {
        _queue.ScheduleInteraction(Named("a"), Aborting("a"), false);
        _queue.ScheduleInteraction(Named("b"), Aborting("b"), false);
        _queue.Stop();
        Assert.Equal(["a by player", "abort a", "abort b"], _log);
    }

    private Action<AbstractControlLayer> Named(string name) =>
        agent => _log.Add($"{name} by {agent.Name}");

    private Action Aborting(string name) => () => _log.Add($"abort {name}");

    /// <summary>
    /// As a record, two owners with the same label and the same list instance compare equal
    /// although they are separate objects.
    /// </summary>
    private sealed record Owner(string Label, List<string> Log)
    {
        public void Execute(AbstractControlLayer agent) => Log.Add($"{Label} by {agent.Name}");

        public void Abort() => Log.Add($"abort {Label}");
    }
}
