/*
 * Checks how the hub passes publishes, subscriptions and muting on to its channels. Every test
 * starts with a hub whose main channel has id 0; a channel built with the hub registers itself,
 * and one built without it stays outside. Calls that name no channel differ in reach: publishing
 * and removing an owner go to all registered channels, while subscribing, removing one callback
 * and muting touch the main channel only. The shared log shows which channels were reached and in
 * what order.
 */
using Brindor.Core.MessageHub;
using Brindor.Foundation.Messaging;

namespace Brindor.Core.Tests.MessageHub;

public sealed class MessageHubServiceTests : LoggedTest
{
    private readonly CoreMessageHubMainChannel _main = new();
    private readonly MessageHubService _hub;

    public MessageHubServiceTests() => _hub = new MessageHubService(_main);

    [Fact]
    public void Channels_and_unique_ids_share_one_counter_after_the_main_channel_took_0()
    {
        Assert.Equal(1, _hub.RegisterChannel(new CoreDefaultChannel()));
        // Taking an id uses up 2 without registering a channel, so the next channel gets 3 and
        // looking up channel 2 throws.
        Assert.Equal(2, _hub.GetNextUniqueId());
        var third = new CoreDefaultChannel(_hub);

        Assert.Equal(3, third.Id);
        Assert.Same(_main, _hub.GetChannel(0));
        Assert.Same(third, _hub.GetChannel(3));
        var missing = Assert.Throws<ChannelDoesNotExistsException>(() => _hub.GetChannel(2));
        Assert.Equal(
            "Channel: 2 is not registered yet. Call RegisterChannel(\"2\") first!",
            missing.Message
        );
    }

    [Fact]
    public void Publishing_on_the_hub_reaches_every_channel_in_registration_order_and_on_a_channel_only_that_one()
    {
        var second = new CoreDefaultChannel(_hub);
        // An unregistered channel can still be used when a call names it: stray misses Ping(1),
        // sent to the whole hub, but hears Ping(3).
        var stray = new CoreDefaultChannel();
        var a = NewOwner("main");
        var b = NewOwner("second");
        var c = NewOwner("stray");
        _hub.Subscribe<Ping>(a.On);
        _hub.Subscribe<Ping>(b.On, second);
        _hub.Subscribe<Ping>(c.On, stray);

        _hub.Publish(new Ping(1));
        Assert.Equal(["main", "second"], Log);

        Log.Clear();
        _hub.Publish(new Ping(2), second);
        _hub.Publish(new Ping(3), stray);
        Assert.Equal(["second", "stray"], Log);
    }

    [Fact]
    public void Removing_one_callback_goes_to_the_main_channel_and_removing_an_owner_goes_everywhere()
    {
        var second = new CoreDefaultChannel(_hub);
        var a = NewOwner("a");
        _hub.Subscribe<Ping>(a.On);
        _hub.Subscribe<Ping>(a.On, second);
        _hub.WatchAll(a.Watch, second);

        // Without a channel argument this removes the callback from the main channel only. The one
        // "a" left in the log comes from the second channel, followed by that channel's watcher.
        _hub.Unsubscribe<Ping>(a.On);
        _hub.Publish(new Ping(1));
        Assert.Equal(["a", "a:watch"], Log);

        Log.Clear();
        _hub.UnsubscribeAll(a);
        _hub.UnWatchAll(a);
        _hub.Publish(new Ping(2));
        Assert.Empty(Log);
    }

    [Fact]
    public void Watching_on_all_channels_and_clearing_reach_every_channel()
    {
        var second = new CoreDefaultChannel(_hub);
        var a = NewOwner("a");
        _hub.WatchAllOnAllChannels(a.Watch);
        _hub.Subscribe<Ping>(a.On);
        _hub.Subscribe<Ping>(a.On, second);

        // Only subscriptions are cleared; the watchers stay, and one on each of the two channels
        // gives two entries.
        _hub.ClearAllChannelSubscriptions();
        _hub.Publish(new Ping(1));

        Assert.Equal(["a:watch", "a:watch"], Log);
    }

    [Fact]
    public void Muting_the_hub_mutes_the_main_channel_only()
    {
        var second = new CoreDefaultChannel(_hub);
        var a = NewOwner("a");
        _hub.Subscribe<Ping>(a.On);
        // A different callback on the second channel lets the log tell the channels apart: "a.2"
        // alone means that only the main channel was silent.
        _hub.Subscribe<Ping>(a.Second, second);

        _hub.Mute();
        _hub.Publish(new Ping(1));

        Assert.True(_hub.IsMuted);
        Assert.True(_main.IsMuted);
        Assert.False(second.IsMuted);
        Assert.Equal(["a.2"], Log);
    }

    [Fact]
    public void A_channel_registered_twice_hears_every_publish_twice()
    {
        var twice = new CoreDefaultChannel(_hub);
        // There is one subscription but two registrations, so the hub visits the channel twice in
        // a single publish and the callback runs twice.
        _hub.RegisterChannel(twice);
        var a = NewOwner("a");
        _hub.Subscribe<Ping>(a.On, twice);

        _hub.Publish(new Ping(1));

        Assert.Equal(["a", "a"], Log);
    }

    [Fact]
    public void A_channel_that_throws_ends_the_walk_and_reaches_the_caller()
    {
        // The base constructor registers the channel, so it sits between the main channel and last
        // without being kept in a variable. The main channel has delivered by the time it throws,
        // and last is not reached.
        _ = new ThrowingChannel(_hub);
        var last = new CoreDefaultChannel(_hub);
        var a = NewOwner("a");
        _hub.Subscribe<Ping>(a.On);
        _hub.Subscribe<Ping>(a.Second, last);

        Assert.Throws<InvalidOperationException>(() => _hub.Publish(new Ping(1)));
        Assert.Equal(["a"], Log);
    }

    [Fact]
    public void A_channel_registered_while_the_hub_publishes_hears_the_next_publish()
    {
        var a = NewOwner("a");
        var late = NewOwner("late");
        // The reaction registers a channel while the hub is publishing. The publish under way does
        // not visit it, so late first appears after the "|" mark.
        a.Reaction = _ =>
        {
            var channel = new CoreDefaultChannel(_hub);
            channel.Subscribe<Ping>(late.On);
            // Cleared so that the second publish does not register a further channel.
            a.Reaction = null;
        };
        _hub.Subscribe<Ping>(a.On);

        _hub.Publish(new Ping(1));
        Log.Add("|");
        _hub.Publish(new Ping(2));

        Assert.Equal(["a", "|", "a", "late"], Log);
    }

    [Fact]
    public void Subscribing_by_type_files_the_callback_as_the_typed_call_does_and_refuses_another_action()
    {
        var a = NewOwner("a");
        // The typed Unsubscribe below finds this callback, so both ways of subscribing file it
        // under the same message type, and Ping(2) is not heard.
        _hub.SubscribeByType(typeof(Ping), (Action<Ping>)a.On);
        _hub.Publish(new Ping(1));
        _hub.Unsubscribe<Ping>(a.On);
        _hub.Publish(new Ping(2));

        Assert.Equal(["a"], Log);
        // The delegate's parameter must be exactly the given type: Action<Ping> is refused for
        // Pong, and even Action<IMessage> is refused for Ping.
        Assert.Throws<ArgumentException>(() =>
            _hub.SubscribeByType(typeof(Pong), (Action<Ping>)a.On)
        );
        Assert.Throws<ArgumentException>(() =>
            _hub.UnsubscribeByType(typeof(Ping), (Action<IMessage>)a.Watch)
        );
    }

    [Fact]
    public void The_hub_id_stands_for_the_hub_object()
    {
        var other = new MessageHubService(new CoreMessageHubMainChannel());

        Assert.Equal(_hub.Id, _hub.Id);
        Assert.NotEqual(_hub.Id, other.Id);
    }

    /// <summary>
    /// Fails in Publish itself and not in a subscriber's callback, so the exception comes from the
    /// channel while the hub is walking its list.
    /// </summary>
    private sealed class ThrowingChannel(IMessageHubService hub) : CoreDefaultChannel(hub)
    {
        public override void Publish<T>(T message) => throw new InvalidOperationException();
    }
}
