/*
 * Covers delivery: the order in which typed, watching and wildcard subscribers hear a message,
 * what muting and exceptions do to it, and how deferred messages wait for the late update. Three
 * listeners share Log, so each expected list is the exact order of calls. Tests of deferral call
 * LateUpdateTick themselves, or Frame when the update matters too. Messages deferred together
 * arrive last requested first.
 */
using Brindor.Core.MessageHub;
using Brindor.Modules.Services.TickProviders;

namespace Brindor.Modules.Tests.MessageHub;

public sealed class PublishingTests : HubTest
{
    private readonly Listener _a;
    private readonly Listener _b;
    private readonly Listener _c;

    /// <summary>
    /// The listeners are made here because field initialisers cannot refer to the inherited Log.
    /// </summary>
    public PublishingTests()
    {
        _a = new Listener("a", Log);
        _b = new Listener("b", Log);
        _c = new Listener("c", Log);
    }

    [Fact]
    public void One_throwing_subscriber_leaves_the_others_running_and_the_publisher_unharmed()
    {
        Hub.Subscribe<Ping>(_a.On);
        Hub.Subscribe<Ping>(_b.On);
        Hub.Subscribe<Ping>(_c.On);
        _b.Reaction = _ => throw new InvalidOperationException("b");

        Hub.Publish(new Ping(1));

        // b writes its name before it throws, and "logged" stands after c: the exception is held
        // back until the remaining subscribers have run.
        Assert.Equal(["a", "b", "c", "logged"], Log);
        Assert.Single(LoggedExceptions);
    }

    [Fact]
    public void Muting_silences_typed_subscribers_and_watchers_but_not_wildcard_subscribers()
    {
        Hub.Subscribe<Ping>(_a.On);
        Hub.WatchAll(_a.Watch);
        Hub.SubscribeToAnyMessage(_b.OnAny);
        Hub.SubscribeToAnyMessageOfType<Ping>(_c.OnContent);
        Hub.Mute();

        Hub.Publish(new Ping(1));

        Assert.Equal(["b:any Ping", "c:content Ping"], Log);
    }

    [Fact]
    public void A_subscriber_publishing_sees_its_message_delivered_in_full_before_the_outer_publish_goes_on()
    {
        Hub.Subscribe<Ping>(_a.On);
        Hub.Subscribe<Ping>(_b.On);
        Hub.SubscribeToAnyMessage(_c.OnAny);
        // Publishes from inside a's delivery, so the new message has to reach its typed and
        // wildcard subscribers before b hears the Ping.
        _a.Reaction = _ => Hub.Publish(new StorageChangedEvent());
        Hub.Subscribe<StorageChangedEvent>(_ => Log.Add("storage"), _c);

        Hub.Publish(new Ping(1));

        Assert.Equal(["a", "storage", "c:any StorageChangedEvent", "b", "c:any Ping"], Log);
    }

    [Fact]
    public void Publishing_on_one_channel_reaches_its_subscribers_and_every_wildcard_subscriber()
    {
        var channel = new CoreDefaultChannel();
        Hub.Subscribe<Ping>(_a.On);
        Hub.Subscribe<Ping>(_b.On, channel);
        Hub.SubscribeToAnyMessage(_c.OnAny);

        Hub.Publish(new Ping(1), channel);

        // a subscribed without naming a channel, so it hears nothing, while the wildcard
        // subscriber hears messages from any channel.
        Assert.Equal(["b", "c:any Ping"], Log);
    }

    [Fact]
    public void Deferred_messages_arrive_at_the_late_update_last_requested_first_as_they_were_when_requested()
    {
        Hub.Subscribe<Ping>(_a.On);
        Ticks.Subscribe(
            _ =>
            {
                var message = new Ping(1);
                // Each call keeps its own copy of the struct, with values 1 and then 2; the 3 set
                // afterwards is never sent.
                Hub.PublishDeferred(message);
                message.Value = 2;
                Hub.PublishDeferred(message);
                message.Value = 3;
                Log.Add("update");
            },
            SubscriptionOrigin.System
        );

        Frame();

        Assert.Equal(["update", "a", "a"], Log);
        // The later request is delivered first, so 2 comes before 1.
        Assert.Equal([new Ping(2), new Ping(1)], _a.Received);
    }

    [Fact]
    public void A_deferred_message_object_is_delivered_in_its_state_at_delivery()
    {
        var heard = new List<int>();
        Hub.Subscribe<BuyWorkersAction>(m => heard.Add(m.Value), this);
        var action = new BuyWorkersAction { Value = 1 };

        Hub.PublishDeferred(action);
        // The hub holds the same object, not a copy, so the subscriber hears 2 and never 1.
        action.Value = 2;
        Ticks.LateUpdateTick();

        Assert.Equal([2], heard);
    }

    [Fact]
    public void A_message_deferred_while_delivering_a_deferred_one_waits_for_the_next_late_update()
    {
        Hub.Subscribe<Ping>(_a.On);
        _a.Reaction = p =>
        {
            // Only the first message defers another; without this condition each delivery would
            // queue one more.
            if (p.Value == 1)
                Hub.PublishDeferred(new Ping(2));
        };

        Hub.PublishDeferred(new Ping(1));
        Ticks.LateUpdateTick();
        // Marks the border between the two late updates: an "a" on each side shows that the second
        // message waited.
        Log.Add("|");
        Ticks.LateUpdateTick();

        Assert.Equal(["a", "|", "a"], Log);
    }

    [Fact]
    public void A_deferred_message_survives_the_zone_being_unloaded()
    {
        Hub.Subscribe<Ping>(_a.On);

        Hub.PublishDeferred(new Ping(1));
        // Cleared while the message is still waiting, so the pending delivery must not belong to
        // the zone.
        Ticks.ClearAllSubscriptionsWithOrigin(SubscriptionOrigin.Zone);
        Ticks.LateUpdateTick();

        Assert.Equal(["a"], Log);
    }

    [Fact]
    public void A_deferred_message_for_a_stopped_hub_is_logged_once_and_the_late_update_goes_on()
    {
        Hub.PublishDeferred(new Ping(1));
        // Requested after the message and so run before it, which puts "other" ahead of "logged".
        Ticks.TriggerDelayed(() => Log.Add("other"));
        Hub.Stop();

        Ticks.LateUpdateTick();
        // A second late update shows that the failed delivery is not tried again.
        Ticks.LateUpdateTick();

        Assert.Equal(["other", "logged"], Log);
        Assert.Equal("Service MessageHub is not yet active", LoggedExceptions.Single()!.Message);
    }

    [Fact]
    public void Deferring_needs_a_tick_provider()
    {
        // Built without TemplateInjector, so it has no tick provider. Starting still works; only
        // deferring fails.
        var unfilled = new Brindor.Modules.MessageHub.MessageHub();
        unfilled.Start();

        Assert.Throws<InvalidOperationException>(() => unfilled.PublishDeferred(new Ping(1)));
    }

    [Fact]
    public void An_any_message_subscriber_that_throws_reaches_the_publisher_after_the_typed_delivery()
    {
        Hub.Subscribe<Ping>(_a.On);
        var failure = new InvalidOperationException("any");
        Hub.SubscribeToAnyMessage(_ => throw failure);
        Hub.SubscribeToAnyMessageOfType<Ping>(_c.OnContent);

        Assert.Same(
            failure,
            Assert.Throws<InvalidOperationException>(() => Hub.Publish(new Ping(1)))
        );
        // The typed subscriber ran before the failure, the content subscriber was not reached, and
        // no "logged" entry appears because this exception goes to the publisher instead of the
        // log.
        Assert.Equal(["a"], Log);
    }
}
