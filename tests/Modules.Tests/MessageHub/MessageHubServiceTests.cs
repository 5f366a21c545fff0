/*
 * Covers the hub as a service: what it refuses before it starts, what it hands on to its core hub,
 * and what each way of removing subscribers leaves behind. A recurring split is between typed
 * subscriptions and the rest: UnsubscribeAll(x) and ClearAllChannelSubscriptions end only typed
 * ones, while stopping the hub ends watchers and wildcard subscribers too. The tests use the
 * started Hub of HubTest, except where an unstarted one is needed.
 */
using Brindor.Core.MessageHub;
using Brindor.Modules.StateCharts.Factory;

namespace Brindor.Modules.Tests.MessageHub;

public sealed class MessageHubServiceTests : HubTest
{
    private const string NotActive = "Service MessageHub is not yet active";

    [Fact]
    public void A_hub_that_is_not_started_refuses_every_operation()
    {
        // A second hub that has its tick provider but is never started, so the missing start is
        // the only reason to refuse.
        var hub = TemplateInjector.Fill(new Brindor.Modules.MessageHub.MessageHub(), Ticks);
        var listener = new Listener("a", Log);
        // Each entry is a delegate, so nothing touches the hub until the loop runs it.
        var refused = new Action[]
        {
            () => _ = hub.Id,
            () => _ = hub.IsMuted,
            hub.Mute,
            () => hub.Subscribe<Ping>(listener.On),
            () => hub.SubscribeOnce<Ping>(listener.On),
            () => hub.Unsubscribe<Ping>(listener.On),
            () => hub.UnsubscribeAll(listener),
            () => hub.Publish(new Ping(1)),
            () => hub.WatchAll(listener.Watch),
            () => hub.RegisterChannel(new CoreDefaultChannel()),
            () => hub.SubscribeToAnyMessage(listener.OnAny),
            () => hub.SubscribeToAnyMessageOfType<IActionLike>(listener.OnContent),
            () => hub.UnsubscribeAnyMessage(listener),
        };

        foreach (var operation in refused)
            Assert.Equal(NotActive, Assert.Throws<InvalidOperationException>(operation).Message);
        // Kept out of the list because this overload throws another exception type, and does so on
        // the started Hub as well.
        Assert.Equal(
            Brindor.Modules.MessageHub.MessageHub.UnsubscribeAllRefusal,
            Assert.Throws<NotImplementedException>(() => hub.UnsubscribeAll()).Message
        );
        Assert.Throws<NotImplementedException>(() => Hub.UnsubscribeAll());
        Assert.Throws<NotImplementedException>(Hub.Subscribe<Ping>);
    }

    [Fact]
    public void The_started_hub_forwards_channels_ids_and_muting_to_its_core_hub()
    {
        Assert.Equal(1, Hub.RegisterChannel(new CoreDefaultChannel()));
        // The channel took 1 and the next id is 2, so both come from one sequence.
        Assert.Equal(2, Hub.GetNextUniqueId());

        // An Unmute with nothing muted must leave no credit behind: the single Mute that follows
        // still has to mute.
        Hub.Unmute();
        Hub.Mute();
        Assert.True(Hub.IsMuted);
        Hub.Unmute();
        Assert.False(Hub.IsMuted);
    }

    [Fact]
    public void Removing_a_subscriber_ends_its_typed_subscriptions_only()
    {
        var x = new Listener("x", Log);
        Hub.Subscribe<Ping>(x.On);
        // The lambda does not belong to x, so x is passed as the subscriber; otherwise
        // UnsubscribeAll(x) could not find this subscription.
        Hub.Subscribe<StorageChangedEvent>(_ => Log.Add("x:storage"), x);
        Hub.WatchAll(x.Watch);
        Hub.SubscribeToAnyMessage(x.OnAny);
        Hub.SubscribeToAnyMessageOfType<Ping>(x.OnContent);

        Hub.UnsubscribeAll(x);
        Hub.Publish(new Ping(1));
        Hub.Publish(new StorageChangedEvent());

        // Neither "x" nor "x:storage" appears, so both typed subscriptions are gone. The second
        // publish has no content entry because that subscription is for Ping only.
        Assert.Equal(
            ["x:watch", "x:any Ping", "x:content Ping", "x:watch", "x:any StorageChangedEvent"],
            Log
        );
    }

    [Fact]
    public void Clearing_ends_every_typed_subscription_and_keeps_watchers_and_muting()
    {
        var x = new Listener("x", Log);
        Hub.Subscribe<Ping>(x.On);
        Hub.WatchAll(x.Watch);
        Hub.Mute();

        Hub.ClearAllChannelSubscriptions();
        Assert.True(Hub.IsMuted);
        // A muted hub would keep the watcher silent too, so it is unmuted before the publish that
        // shows the watcher is still there.
        Hub.Unmute();
        Hub.Publish(new Ping(1));

        Assert.Equal(["x:watch"], Log);
    }

    [Fact]
    public void A_restarted_hub_begins_with_nobody_listening_and_unmuted()
    {
        var x = new Listener("x", Log);
        Hub.Subscribe<Ping>(x.On);
        Hub.WatchAll(x.Watch);
        Hub.SubscribeToAnyMessage(x.OnAny);
        Hub.SubscribeToAnyMessageOfType<Ping>(x.OnContent);
        Hub.Mute();

        Hub.Stop();
        Hub.Start();
        Hub.Publish(new Ping(1));

        Assert.False(Hub.IsMuted);
        Assert.Empty(Log);
        Hub.SubscribeToAnyMessage(x.OnAny);
        // False because the Ping subscription went with the stop; the any-message subscription
        // just added is a different kind and does not count.
        Assert.False(Hub.UnsubscribeAnyMessageOfType<Ping>(x));
    }

    [Fact]
    public void Starting_a_running_hub_fails_and_keeps_it_running_as_it_was()
    {
        var x = new Listener("x", Log);
        Hub.Subscribe<Ping>(x.On);

        var refused = Assert.Throws<InvalidOperationException>(Hub.Start);
        // Published after the refused start to show that the earlier subscription is still in
        // place.
        Hub.Publish(new Ping(1));

        Assert.Equal("Service MessageHub is already active", refused.Message);
        Assert.True(Hub.IsActive);
        Assert.Equal(["x"], Log);
    }
}
