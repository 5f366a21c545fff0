/*
 * Checks a channel that records what is published on it and replays those records to a late
 * subscriber. The constructor registers the history channel with the hub, so a plain hub publish
 * reaches it after the main channel. Most tests publish first, then call SubscribeWithHistory and
 * compare what the owner received with the expected values. The replay runs before the
 * subscription is made, and the tests on throwing, publishing and clearing from inside a replay
 * depend on that order.
 */
using Brindor.Core.MessageHub;
using Brindor.Core.MessageHub.History;

namespace Brindor.Core.Tests.MessageHub;

public sealed class HistoryChannelTests : LoggedTest
{
    private readonly MessageHubService _hub = new(new CoreMessageHubMainChannel());
    private readonly CoreHistoryChannel _history;
    private readonly Owner _late;

    public HistoryChannelTests()
    {
        // Passing the hub registers the channel; the main channel holds id 0, so this one gets id
        // 1.
        _history = new CoreHistoryChannel(_hub);
        _late = NewOwner("late");
    }

    [Fact]
    public void A_late_subscriber_hears_earlier_messages_of_its_type_in_order_then_new_ones_once()
    {
        _hub.Publish(new Ping(1));
        _hub.Publish(new Pong(9));
        _hub.Publish(new Ping(2));
        _hub.Publish(new Ping(3));

        // The replay gives 1, 2 and 3 and passes over Pong(9), which is of another type; Ping(4)
        // then arrives once, through the new subscription.
        _history.SubscribeWithHistory<Ping>(_late.On);
        _hub.Publish(new Ping(4));

        Assert.Equal(1, _history.Id);
        Assert.Equal([1, 2, 3, 4], _late.Received.Select(p => p.Value));
    }

    [Fact]
    public void Without_records_the_callback_is_only_subscribed()
    {
        _hub.Publish(new Ping(1));
        _history.ClearHistory();

        _history.SubscribeWithHistory<Ping>(_late.On);
        Assert.Empty(Log);

        _history.Publish(new Ping(2));
        Assert.Equal([2], _late.Received.Select(p => p.Value));
    }

    [Fact]
    public void A_message_published_while_muted_reaches_nobody_then_and_is_replayed_later()
    {
        var early = NewOwner("early");
        _history.Subscribe<Ping>(early.On);
        _history.Mute();

        _history.Publish(new Ping(1));
        // Muting stops delivery but not recording: early hears nothing, while the replay reaches
        // late although the channel is still muted.
        _history.SubscribeWithHistory<Ping>(_late.On);

        Assert.Equal(["late"], Log);
    }

    [Fact]
    public void Subscribing_with_history_again_replays_everything_again_and_leaves_one_subscription()
    {
        _history.Publish(new Ping(1));
        _history.SubscribeWithHistory<Ping>(_late.On);
        _history.Publish(new Ping(2));

        // The first call replayed 1 and 2 came live, so this one replays 1 and 2 again. Ping(3)
        // then arrives once, because subscribing the same callback again does not add a second
        // subscription.
        _history.SubscribeWithHistory<Ping>(_late.On);
        _history.Publish(new Ping(3));

        Assert.Equal([1, 2, 1, 2, 3], _late.Received.Select(p => p.Value));
    }

    [Fact]
    public void Records_are_kept_under_the_static_type_of_the_publish()
    {
        var family = new List<string>();
        // The explicit type argument files the record under IFamilyMessage, so a replay for
        // FamilyMember finds nothing although the value is a FamilyMember.
        _history.Publish<IFamilyMessage>(new FamilyMember(1));

        _history.SubscribeWithHistory<FamilyMember>(_ => family.Add("member"), this);
        _history.SubscribeWithHistory<IFamilyMessage>(_ => family.Add("family"), this);

        Assert.Equal(["family"], family);
    }

    [Fact]
    public void Value_messages_are_recorded_as_copies_and_objects_as_themselves()
    {
        var note = new SharedNote { Value = 1 };
        var ping = new Ping(1);
        _history.Publish(note);
        _history.Publish(ping);
        // Both are changed after publishing: the recorded struct still holds 1, while the recorded
        // note is the same object and shows the change.
        note.Value = 2;
        ping.Value = 2;

        var notes = new List<SharedNote>();
        _history.SubscribeWithHistory<SharedNote>(notes.Add, this);
        _history.SubscribeWithHistory<Ping>(_late.On);

        Assert.Same(note, notes.Single());
        Assert.Equal(new Ping(1), _late.Received.Single());
    }

    [Fact]
    public void Clearing_the_history_or_the_subscriptions_leaves_the_other()
    {
        var early = NewOwner("early");
        _history.Subscribe<Ping>(early.On);
        _history.Publish(new Ping(1));
        _history.Publish(new Pong(1));

        // Both calls remove subscriptions only, so the record of Ping(1) is still there to be
        // replayed to late.
        _hub.UnsubscribeAll(early);
        _hub.ClearAllChannelSubscriptions();
        _history.SubscribeWithHistory<Ping>(_late.On);
        Assert.Equal([1], _late.Received.Select(p => p.Value));

        _history.ClearHistory();
        var pongs = NewOwner("pongs");
        _history.SubscribeWithHistory<Pong>(pongs.OnPong);
        _history.Publish(new Ping(2));
        // The 2 arrives because late's subscription outlives ClearHistory, while pongs gets no
        // replay since its record is gone.
        Assert.Equal([1, 2], _late.Received.Select(p => p.Value));
        Assert.DoesNotContain("pongs:pong1", Log);
    }

    [Fact]
    public void An_unregistered_channel_records_only_what_is_published_on_it()
    {
        // Built without a hub, so hub-wide publishes pass it by and only Ping(3), which names it,
        // is recorded. The registered history channel sees the reverse: Ping(1) goes to all
        // registered channels, but 2 and 3 each go to one other channel.
        var alone = new CoreHistoryChannel();
        var other = new CoreDefaultChannel(_hub);
        _hub.Publish(new Ping(1));
        _hub.Publish(new Ping(2), other);
        _hub.Publish(new Ping(3), alone);

        alone.SubscribeWithHistory<Ping>(_late.On);
        var registered = NewOwner("registered");
        _history.SubscribeWithHistory<Ping>(registered.On);

        Assert.Equal([3], _late.Received.Select(p => p.Value));
        Assert.Equal([1], registered.Received.Select(p => p.Value));
    }

    [Fact]
    public void A_replay_that_throws_stops_there_reaches_the_caller_and_subscribes_nothing()
    {
        for (var value = 1; value <= 3; value++)
            _history.Publish(new Ping(value));
        _late.Reaction = p =>
        {
            if (p.Value == 2)
                throw new InvalidOperationException("replay");
        };

        // The callback takes 1, throws on 2 and is not called for 3. As subscribing comes after
        // the replay, Ping(4) finds no subscription. The exception goes to the caller and not to
        // the logger, hence the empty entries.
        Assert.Throws<InvalidOperationException>(() =>
            _history.SubscribeWithHistory<Ping>(_late.On)
        );
        _late.Reaction = null;
        _history.Publish(new Ping(4));

        Assert.Equal([1, 2], _late.Received.Select(p => p.Value));
        Assert.Empty(Logged.Entries);
    }

    [Fact]
    public void A_static_callback_is_replayed_to_and_then_refused()
    {
        _history.Publish(new Ping(1));
        // Static state outlives the test instance, so the count starts from a known value here.
        s_replayed = 0;

        // The refusal comes only after the replay, so the count is already 1 when this throws;
        // Ping(2) does not raise it, as no subscription was made.
        Assert.Throws<NotSupportedException>(() => _history.SubscribeWithHistory<Ping>(Count));
        _history.Publish(new Ping(2));

        Assert.Equal(1, s_replayed);
    }

    private static int s_replayed;

    private static void Count(Ping message) => s_replayed++;

    [Fact]
    public void Publishing_the_replayed_type_from_the_replay_ends_it_after_recording_and_delivering()
    {
        var early = NewOwner("early");
        _history.Subscribe<Ping>(early.On);
        _history.Publish(new Ping(1));
        Log.Clear();
        _late.Reaction = p =>
        {
            if (p.Value == 1)
                _hub.Publish(new Ping(2));
        };

        // Late hears 1 and publishes 2 from inside the replay. That message is recorded and
        // delivered to early, and then the replay fails before reaching it. Late is not yet
        // subscribed at that point, so the log holds one entry for each owner.
        Assert.Throws<InvalidOperationException>(() =>
            _history.SubscribeWithHistory<Ping>(_late.On)
        );

        Assert.Equal(["late", "early"], Log);
        _late.Reaction = null;
        Log.Clear();
        // Two entries show that Ping(2) was recorded despite the failure: the new replay covers 1
        // and 2.
        _history.SubscribeWithHistory<Ping>(_late.On);
        Assert.Equal(["late", "late"], Log);
    }

    [Fact]
    public void Clearing_from_inside_a_replay_lets_it_finish_over_the_old_records()
    {
        _history.Publish(new Ping(1));
        _history.Publish(new Ping(2));
        _late.Reaction = p =>
        {
            if (p.Value != 1)
                return;
            // The running replay keeps to the old records and still delivers 2. Ping(10) starts a
            // new history and does not reach late, which is not subscribed until the replay ends,
            // so late gets 1, 2, 3 and fresh gets 10, 3.
            _history.ClearHistory();
            _history.Publish(new Ping(10));
        };

        _history.SubscribeWithHistory<Ping>(_late.On);
        _late.Reaction = null;
        _history.Publish(new Ping(3));

        Assert.Equal([1, 2, 3], _late.Received.Select(p => p.Value));
        var fresh = NewOwner("fresh");
        _history.SubscribeWithHistory<Ping>(fresh.On);
        Assert.Equal([10, 3], fresh.Received.Select(p => p.Value));
    }
}
