/*
 * Pins down what one publish on the default channel does: typed callbacks run first, watchers
 * next, and failures are reported last. The constructor subscribes s1, s2 and s3 to Ping in that
 * order, and the tests add to these deliveries, break them or clear them. Owners write their names
 * into Log, and reports land in Logged.Entries, so order and failures are read from those two
 * lists. A test that needs a callback to misbehave sets Reaction or WatchReaction before it
 * publishes.
 */
using Brindor.Core.MessageHub;
using Brindor.Foundation.Logging.Tags;
using Brindor.Foundation.Messaging;

namespace Brindor.Core.Tests.MessageHub;

public sealed class DefaultChannelPublishingTests : LoggedTest
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so subscriptions and mutes do not
    /// carry over.
    /// </summary>
    private readonly CoreDefaultChannel _channel = new();
    private readonly Owner _s1;
    private readonly Owner _s2;
    private readonly Owner _s3;
    private readonly Owner _watcher;

    public DefaultChannelPublishingTests()
    {
        _s1 = NewOwner("s1");
        _s2 = NewOwner("s2");
        _s3 = NewOwner("s3");
        _watcher = NewOwner("w");
        foreach (var owner in new[] { _s1, _s2, _s3 })
            _channel.Subscribe<Ping>(owner.On);
    }

    [Fact]
    public void Owners_run_in_order_with_their_callbacks_in_order_then_the_watchers()
    {
        // Subscribed after s2 and s3, yet delivered right after s1, because callbacks are grouped
        // by owner and not by the time they were added.
        _channel.Subscribe<Ping>(_s1.Second);
        _channel.WatchAll(_watcher.Watch);

        _channel.Publish(new Ping(0));

        Assert.Equal(["s1", "s1.2", "s2", "s3", "w:watch"], Log);
        Assert.Empty(Logged.Entries);
    }

    [Fact]
    public void A_type_without_subscribers_reaches_only_the_watchers()
    {
        var a = NewOwner("a");
        _channel.Subscribe<Pong>(a.OnPong);
        _channel.UnsubscribeAll(a); // leaves Pong an empty table

        _channel.Publish(new Pong(1));
        Assert.Empty(Log);

        _channel.WatchAll(_watcher.Watch);
        _channel.Publish(new Pong(1));
        Assert.Equal(["w:watch"], Log);
    }

    [Fact]
    public void A_muted_channel_drops_the_message_for_good()
    {
        // Would leave a log entry if the muted publish reached it, so the empty log below proves
        // that typed delivery was skipped too.
        _channel.Subscribe<Ping>(_ => throw new InvalidOperationException(), this);
        _channel.WatchAll(_watcher.Watch);
        _channel.Mute();

        _channel.Publish(new Ping(1));
        Assert.Empty(Log);
        Assert.Empty(Logged.Entries);

        _channel.Unmute();
        _channel.Publish(new Ping(2));
        // Only the second message arrived, so the muted one was not stored for delivery after the
        // unmute.
        Assert.Equal([new Ping(2)], _s1.Received);
    }

    /// <summary>
    /// The type argument decides, not the object. A FamilyMember published as IFamilyMessage
    /// reaches OnFamily but not OnMember, and one published as IMessage finds no typed subscriber
    /// at all. The watchers see both.
    /// </summary>
    [Fact]
    public void Delivery_goes_by_the_static_type_named_by_the_publish()
    {
        var a = NewOwner("a");
        _channel.Subscribe<IFamilyMessage>(a.OnFamily);
        _channel.Subscribe<FamilyMember>(a.OnMember);
        _channel.WatchAll(_watcher.Watch);

        _channel.Publish<IFamilyMessage>(new FamilyMember(1));
        _channel.Publish<IMessage>(new FamilyMember(2));

        Assert.Equal(["a:family", "w:watch", "w:watch"], Log);
    }

    [Fact]
    public void A_throwing_callback_is_logged_once_after_every_other_callback_and_watcher_ran()
    {
        var failure = new InvalidOperationException("s2 fails");
        _s2.Reaction = _ => throw failure;
        _channel.Subscribe<Ping>(_s2.Second);
        _channel.WatchAll(_watcher.Watch);
        // Writing into the same list as the deliveries makes the moment of the report comparable
        // with them: it has to come after the watcher.
        Logged.OnEntry = _ => Log.Add("logged");

        _channel.Publish(new Ping(7));

        Assert.Equal(["s1", "s2", "s2.2", "s3", "w:watch", "logged"], Log);
        var entry = Assert.Single(Logged.Entries);
        Assert.Equal(CoreLoggerMessageBus.MessageBus_General, entry.Tag);
        Assert.Same(failure, entry.Exception);
        Assert.Equal(new Ping(7), entry.Context);
    }

    [Fact]
    public void Failures_are_logged_in_the_order_they_happened_typed_before_watchers()
    {
        var typed = new InvalidOperationException("typed");
        var watched = new InvalidOperationException("watched");
        // Set up before the typed failure, so the order of the reports follows delivery and not
        // the order of this setup.
        _watcher.WatchReaction = _ => throw watched;
        _channel.WatchAll(_watcher.Watch);
        _s3.Reaction = _ => throw typed;

        _channel.Publish(new Ping(0));

        Assert.Equal([typed, watched], Logged.Entries.Select(e => e.Exception));
    }

    [Fact]
    public void An_empty_callback_under_an_explicit_subscriber_fails_on_its_turn_only()
    {
        var key = new object();
        // With an explicit subscriber the channel does not need the callback's target, so null is
        // accepted here and fails only when it is invoked. The key is the fourth owner, and
        // s1.Second is filed under it, which is why s1.2 comes last and not beside s1.
        _channel.Subscribe<Ping>(null!, key);
        _channel.Subscribe<Ping>(_s1.Second, key);

        _channel.Publish(new Ping(0));

        Assert.Equal(["s1", "s2", "s3", "s1.2"], Log);
        Assert.IsType<NullReferenceException>(Assert.Single(Logged.Entries).Exception);
    }

    /// <summary>
    /// Delivery is already complete when reporting starts, so all four names are in Log. The
    /// handler throws on the first report, which ends the reporting: the failure of s2 is not
    /// logged, and the publisher gets the handler's exception.
    /// </summary>
    [Fact]
    public void A_throwing_log_handler_ends_the_reports_and_reaches_the_publisher()
    {
        _s1.Reaction = _ => throw new InvalidOperationException("first");
        _s2.Reaction = _ => throw new InvalidOperationException("second");
        _channel.WatchAll(_watcher.Watch);
        var handlerFailure = new InvalidOperationException("handler");
        Logged.OnEntry = _ => throw handlerFailure;

        var thrown = Assert.Throws<InvalidOperationException>(() => _channel.Publish(new Ping(0)));

        Assert.Same(handlerFailure, thrown);
        Assert.Equal(["s1", "s2", "s3", "w:watch"], Log);
        Assert.Equal("first", Assert.Single(Logged.Entries).Exception!.Message);
    }

    [Fact]
    public void Value_messages_are_copied_per_callback_watchers_share_one_copy_and_each_report_gets_its_own()
    {
        var mutatedByFirst = new SharedNote();
        var seen = new List<int>();
        // Removes the three owners of the constructor, so only the callbacks below take part.
        _channel.ClearAllChannelSubscriptions();
        _channel.Subscribe<Ping>(Mutate, new object());
        _channel.Subscribe<Ping>(m => seen.Add(m.Value), new object());
        var second = NewOwner("w2");
        _channel.WatchAll(_watcher.Watch);
        _channel.WatchAll(second.Watch);
        _watcher.WatchReaction = _ => throw new InvalidOperationException();
        second.WatchReaction = _ => throw new InvalidOperationException();

        _channel.Publish(new Ping(1));

        Assert.Equal([1], seen);
        // The watchers receive the message as an interface, which boxes the value; both get the
        // same box, whereas each report has a box of its own.
        Assert.Same(_watcher.Watched[0], second.Watched[0]);
        Assert.Equal(2, Logged.Entries.Count);
        Assert.NotSame(Logged.Entries[0].Context, Logged.Entries[1].Context);
        Assert.NotSame(_watcher.Watched[0], Logged.Entries[0].Context);

        // Changes only its own parameter. If the callbacks shared one value, the next one would
        // see 99 and not 1.
        static void Mutate(Ping message) => message.Value = 99;
    }

    /// <summary>
    /// The counterpart for reference types: the 2 written by the first callback is seen by the
    /// second, and the watcher holds the very object that was published.
    /// </summary>
    [Fact]
    public void A_message_class_is_one_object_that_every_receiver_shares()
    {
        var note = new SharedNote { Value = 1 };
        var seen = new List<int>();
        _channel.Subscribe<SharedNote>(n => n.Value = 2, new object());
        _channel.Subscribe<SharedNote>(n => seen.Add(n.Value), new object());
        _channel.WatchAll(_watcher.Watch);

        _channel.Publish(note);

        Assert.Equal([2], seen);
        Assert.Same(note, _watcher.Watched.Single());
    }
}
