/*
 * Shows which changes made by a callback count in the publish that is running and which wait for
 * the next one. The results follow one pattern: the owners are those of the start, each owner's
 * callbacks are read when its turn comes, and the watchers are read once the typed callbacks are
 * done. Most tests give s1 a Reaction that changes the channel, then call PublishTwice and compare
 * both deliveries in Log.
 */
using Brindor.Core.MessageHub;

namespace Brindor.Core.Tests.MessageHub;

/// <summary>What a callback sees of the changes it makes to the channel while the channel delivers.</summary>
public sealed class DefaultChannelReentranceTests : LoggedTest
{
    private readonly CoreDefaultChannel _channel = new();
    private readonly Owner _s1;
    private readonly Owner _s2;
    private readonly Owner _s3;
    private readonly Owner _s4;

    public DefaultChannelReentranceTests()
    {
        _s1 = NewOwner("s1");
        _s2 = NewOwner("s2");
        _s3 = NewOwner("s3");
        _s4 = NewOwner("s4");
        foreach (var owner in new[] { _s1, _s2, _s3 })
            _channel.Subscribe<Ping>(owner.On);
    }

    /// <summary>
    /// The bar splits Log into the delivery during which the change is made and the one after it.
    /// </summary>
    private void PublishTwice()
    {
        _channel.Publish(new Ping(1));
        Log.Add("|");
        // Without this the second publish would make the same change again, and its result would
        // no longer show the effect of the first.
        _s1.Reaction = null;
        _channel.Publish(new Ping(2));
    }

    [Fact]
    public void A_new_owner_waits_for_the_next_publish()
    {
        _s1.Reaction = _ => _channel.Subscribe<Ping>(_s4.On);

        PublishTwice();

        Assert.Equal(["s1", "s2", "s3", "|", "s1", "s2", "s3", "s4"], Log);
    }

    /// <summary>
    /// The callbacks of s3 are read when its turn comes, so s3.2 runs at once. Those of s1 were
    /// already taken when s1 started, so s1.2 appears only after the bar.
    /// </summary>
    [Fact]
    public void A_callback_added_to_a_later_owner_runs_now_and_one_added_to_the_running_owner_waits()
    {
        _s1.Reaction = _ =>
        {
            _channel.Subscribe<Ping>(_s3.Second);
            _channel.Subscribe<Ping>(_s1.Second);
        };

        PublishTwice();

        Assert.Equal(["s1", "s2", "s3", "s3.2", "|", "s1", "s1.2", "s2", "s3", "s3.2"], Log);
    }

    /// <summary>
    /// Unsubscribing the last callback empties the entry the running publish will come to, so s3
    /// has nothing left to run. UnsubscribeAll takes the owner off the channel but leaves its
    /// callbacks to the running publish, so s3 is gone only after the bar.
    /// </summary>
    [Fact]
    public void A_later_owner_unsubscribed_one_by_one_is_skipped_but_one_removed_wholesale_still_runs()
    {
        _s1.Reaction = _ => _channel.Unsubscribe<Ping>(_s3.On);
        PublishTwice();
        Assert.Equal(["s1", "s2", "|", "s1", "s2"], Log);

        Log.Clear();
        // The first half removed s3, so it has to be put back before the second kind of removal
        // can be tried.
        _channel.Subscribe<Ping>(_s3.On);
        _s1.Reaction = _ => _channel.UnsubscribeAll(_s3);
        PublishTwice();
        Assert.Equal(["s1", "s2", "s3", "|", "s1", "s2"], Log);
    }

    /// <summary>
    /// The exception undoes nothing: s3 stays removed and s2.2 stays added, and s1's own second
    /// callback runs too. The single log entry belongs to the first publish, as the second has no
    /// Reaction.
    /// </summary>
    [Fact]
    public void A_change_made_by_a_callback_that_then_throws_still_counts()
    {
        _channel.Subscribe<Ping>(_s1.Second);
        _s1.Reaction = _ =>
        {
            _channel.Unsubscribe<Ping>(_s3.On);
            _channel.Subscribe<Ping>(_s2.Second);
            throw new InvalidOperationException();
        };

        PublishTwice();

        Assert.Equal(["s1", "s1.2", "s2", "s2.2", "|", "s1", "s1.2", "s2", "s2.2"], Log);
        Assert.Single(Logged.Entries);
    }

    [Fact]
    public void Clearing_lets_the_running_publish_finish_and_leaves_the_next_one_without_subscribers()
    {
        _s1.Reaction = _ => _channel.ClearAllChannelSubscriptions();

        PublishTwice();

        Assert.Equal(["s1", "s2", "s3", "|"], Log);
    }

    /// <summary>
    /// The running publish still holds the callbacks s3 had at the start, while the new
    /// subscription makes a fresh entry that it does not see. So s3 runs before the bar and s3.2
    /// after it.
    /// </summary>
    [Fact]
    public void An_owner_removed_wholesale_and_subscribed_anew_runs_its_old_callbacks_now_and_its_new_ones_next()
    {
        _s1.Reaction = _ =>
        {
            _channel.UnsubscribeAll(_s3);
            _channel.Subscribe<Ping>(_s3.Second);
        };

        PublishTwice();

        Assert.Equal(["s1", "s2", "s3", "|", "s1", "s2", "s3.2"], Log);
    }

    /// <summary>
    /// Removing its only callback takes s3 out, and subscribing again makes it a new owner, which
    /// waits. A callback added to an owner that still has one runs in the same publish instead.
    /// </summary>
    [Fact]
    public void An_owner_unsubscribed_and_subscribed_again_waits_for_the_next_publish()
    {
        _s1.Reaction = _ =>
        {
            _channel.Unsubscribe<Ping>(_s3.On);
            _channel.Subscribe<Ping>(_s3.On);
        };

        PublishTwice();

        Assert.Equal(["s1", "s2", "|", "s1", "s2", "s3"], Log);
    }

    /// <summary>
    /// The callbacks of s1 were taken when its turn began, so the one removed by the first still
    /// runs before the bar.
    /// </summary>
    [Fact]
    public void A_callback_removed_from_the_running_owner_still_runs_in_this_publish()
    {
        _channel.Subscribe<Ping>(_s1.Second);
        _s1.Reaction = _ => _channel.Unsubscribe<Ping>(_s1.Second);

        PublishTwice();

        Assert.Equal(["s1", "s1.2", "s2", "s3", "|", "s1", "s2", "s3"], Log);
    }

    [Fact]
    public void A_nested_publish_runs_whole_with_the_subscribers_of_its_own_start()
    {
        _s1.Reaction = message =>
        {
            // The nested publish calls s1 again, so without this check each publish would start
            // another one without end.
            if (message.Value != 1)
                return;
            _channel.Subscribe<Ping>(_s4.On);
            _channel.Publish(new Ping(2));
        };

        _channel.Publish(new Ping(1));

        // The outer s1 starts the nested delivery to s1, s2, s3 and the new s4, and then the outer
        // one goes on with s2 and s3. It leaves s4 out because s4 was not there when it started.
        Assert.Equal(["s1", "s1", "s2", "s3", "s4", "s2", "s3"], Log);
    }

    [Fact]
    public void A_nested_publish_of_another_type_delivers_and_logs_before_the_outer_one_goes_on()
    {
        var inner = new InvalidOperationException("inner");
        var outer = new InvalidOperationException("outer");
        var pong = NewOwner("p");
        _channel.Subscribe<Pong>(pong.OnPong);
        // Filed under the same owner as OnPong, so it runs second and its failure comes after
        // p:pong5.
        _channel.Subscribe<Pong>(_ => throw inner, pong);
        _s1.Reaction = _ => _channel.Publish(new Pong(5));
        _s3.Reaction = _ => throw outer;
        Logged.OnEntry = _ => Log.Add("logged");

        _channel.Publish(new Ping(1));

        Assert.Equal(["s1", "p:pong5", "logged", "s2", "s3", "logged"], Log);
        Assert.Equal([inner, outer], Logged.Entries.Select(e => e.Exception));
    }

    /// <summary>
    /// The mute is checked when a publish starts. The running one therefore still reaches s3 and
    /// the watcher and logs the failure of s2, while the Pong leaves neither a line from s3 nor a
    /// second w:watch.
    /// </summary>
    [Fact]
    public void Muting_during_a_publish_lets_it_finish_and_drops_the_publishes_that_start_afterwards()
    {
        var watcher = NewOwner("w");
        _channel.WatchAll(watcher.Watch);
        _channel.Subscribe<Pong>(_s3.OnPong);
        _s1.Reaction = _ => _channel.Mute();
        _s2.Reaction = _ =>
        {
            _channel.Publish(new Pong(1));
            throw new InvalidOperationException();
        };

        _channel.Publish(new Ping(1));

        Assert.Equal(["s1", "s2", "s3", "w:watch"], Log);
        Assert.Single(Logged.Entries);
    }

    /// <summary>
    /// Unlike a new typed owner, a new watcher does not wait, because the watchers are looked up
    /// only after the typed callbacks have run.
    /// </summary>
    [Fact]
    public void A_watcher_registered_by_a_subscriber_watches_this_publish_already()
    {
        var watcher = NewOwner("w");
        _s1.Reaction = _ => _channel.WatchAll(watcher.Watch);

        _channel.Publish(new Ping(1));

        Assert.Equal(["s1", "s2", "s3", "w:watch"], Log);
    }

    /// <summary>
    /// Once the watchers' turn has begun their list is fixed: w2 still runs although w1 has just
    /// removed it, and late waits for the next publish.
    /// </summary>
    [Fact]
    public void Watchers_changing_watchers_go_by_the_watchers_of_the_start_of_their_delivery()
    {
        var w1 = NewOwner("w1");
        var w2 = NewOwner("w2");
        var late = NewOwner("late");
        _channel.ClearAllChannelSubscriptions();
        _channel.WatchAll(w1.Watch);
        _channel.WatchAll(w2.Watch);
        w1.WatchReaction = _ =>
        {
            _channel.UnWatchAll(w2);
            _channel.WatchAll(late.Watch);
        };

        _channel.Publish(new Ping(1));
        Log.Add("|");
        w1.WatchReaction = null;
        _channel.Publish(new Ping(2));

        Assert.Equal(["w1:watch", "w2:watch", "|", "w1:watch", "late:watch"], Log);
        Assert.Empty(Logged.Entries);
    }
}
