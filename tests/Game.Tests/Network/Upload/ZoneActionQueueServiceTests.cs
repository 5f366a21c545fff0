/*
 * Exercises the action queue without a backend. Execute publishes an executed action on the
 * message hub, the queue turns it into a batch and announces it with a ZoneActionQueuedEvent, and
 * the tests read the batches back with Next and Remove. The queue gets its hub and clock injected,
 * and both are started before it.
 */
using Brindor.Engine.Hosting;
using Brindor.Game.Network.Config;
using Brindor.Game.Network.Events;
using Brindor.Game.Network.Upload;
using Brindor.Game.Zone.Simulation;
using Brindor.Modules.MessageHub;
using Brindor.Modules.Services.TickProviders;
using Brindor.Modules.Services.TimeServices;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Actions;
using Brindor.ZoneSimulation.Actions.Quests;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Game.Tests.Network.Upload;

public sealed class ZoneActionQueueServiceTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly MessageHub _hub = TemplateInjector.Fill(new MessageHub(), new TickProvider());
    private readonly TimeService _time = new();
    private readonly ZoneActionQueueService _queue;
    private readonly List<List<IZoneAction>> _announced = [];

    public ZoneActionQueueServiceTests()
    {
        _host.Step();
        _hub.Start();
        _time.Start();
        _queue = TemplateInjector.Fill(
            new ZoneActionQueueService(),
            _hub,
            _time,
            new NetworkConfig { OfflineTimeoutInSeconds = 30 }
        );
        _queue.Start();
        _hub.Subscribe<ZoneActionQueuedEvent>(queued => _announced.Add(queued.Actions), this);
    }

    [Fact]
    public void Each_executed_action_is_its_own_batch_announced_as_a_copy_and_removed_only_by_its_own_list()
    {
        Execute(1, TimeSpan.Zero);
        Execute(2, TimeSpan.Zero);

        var head = _queue.Next();
        Assert.Equal(1u, Quest(Assert.Single(head)));
        Assert.Equal(2, _announced.Count);
        // The announced list is a separate object, so a listener that changes it leaves the queued
        // batch alone.
        Assert.NotSame(head, _announced[0]);
        Assert.Equal(
            "Count: 2, Items: [ZoneCompleteQuestAction, ]; [ZoneCompleteQuestAction, ]; ",
            _queue.ToString()
        );

        // A list with the same content but another identity removes nothing; the list that Next
        // returned has to be handed back.
        _queue.Remove([.. head]);
        Assert.Same(head, _queue.Next());
        _queue.Remove(head);
        Assert.Equal(2u, Quest(Assert.Single(_queue.Next())));

        // A restart empties the queue. Next then gives an empty list, not null, and an empty queue
        // does not count as timed out.
        _hub.Publish(new GameRestartedEvent());
        Assert.False(_queue.HasQueuedActions);
        Assert.Empty(_queue.Next());
        Assert.False(_queue.ActionQueueAfterTimeout());
    }

    [Theory]
    [InlineData(30_000, false)]
    [InlineData(30_001, true)]
    public void The_head_batch_times_out_only_once_older_than_the_offline_time_out(
        int ageInMilliseconds,
        bool timedOut
    )
    {
        // The limit is exclusive: exactly 30 s is still in time, 1 ms more is not. That needs an
        // unchanged clock between here and the check, and no frame is stepped.
        Execute(1, TimeSpan.FromMilliseconds(ageInMilliseconds));
        // An hour old, yet the 30,000 ms case expects false: the head alone decides.
        Execute(2, TimeSpan.FromHours(1));

        Assert.Equal(timedOut, _queue.ActionQueueAfterTimeout());
    }

    public void Dispose()
    {
        _queue.Stop();
        _time.Stop();
        _hub.Stop();
        _host.Dispose();
    }

    private void Execute(uint quest, TimeSpan age) =>
        _hub.Publish(
            new ExecutedZoneActionEvent(
                new ZoneCompleteQuestAction
                {
                    Quest = new EntityId(quest),
                    ExecutionTime = _time.GetDateTimeNow() - age,
                }
            )
        );

    private static uint Quest(IZoneAction action) => ((ZoneCompleteQuestAction)action).Quest.Id;
}
