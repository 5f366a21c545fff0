/*
 * Covers how subscriptions are filed, found again and removed on the default channel, and the
 * order this gives to delivery. A callback belongs to an owner, which is its target object unless
 * a subscriber is passed explicitly, and removal has to name the same owner. Tests subscribe,
 * remove, publish a Ping and read the result from Log, so a subscription counts as gone when its
 * name no longer appears. The last tests deal with muting and channel ids.
 */
using Brindor.Core.MessageHub;

namespace Brindor.Core.Tests.MessageHub;

public sealed class DefaultChannelSubscriptionTests : LoggedTest
{
    private readonly CoreDefaultChannel _channel = new();

    [Fact]
    public void An_equal_callback_is_filed_once_per_owner_and_once_more_per_further_owner()
    {
        var a = NewOwner("a");
        var other = new object();
        _channel.Subscribe<Ping>(a.On);
        _channel.Subscribe<Ping>(a.On); // a new delegate of the same method and target
        _channel.Subscribe<Ping>(a.On, other);

        // Three subscriptions give two deliveries: the repeat under a is ignored, while the same
        // callback under other counts on its own.
        _channel.Publish(new Ping(1));
        Assert.Equal(["a", "a"], Log);

        _channel.Unsubscribe<Ping>(a.On);
        _channel.UnsubscribeAll(other);
        _channel.Publish(new Ping(2));
        // Still the two lines of the first publish, so each owner's copy was removed and the
        // second publish reached nobody.
        Assert.Equal(2, Log.Count);
    }

    [Fact]
    public void Callbacks_of_one_lambda_over_different_captures_are_different_callbacks()
    {
        var owner = new object();
        var callbacks = Enumerable.Range(0, 2).Select(Capture).ToArray();
        foreach (var callback in callbacks)
            _channel.Subscribe(callback, owner);

        _channel.Unsubscribe(callbacks[0], owner);
        _channel.Publish(new Ping(0));

        Assert.Equal(["1"], Log);

        // Each call captures its own index, so the two delegates share a method but differ in
        // their target, and delegate equality compares both.
        Action<Ping> Capture(int index) => _ => Log.Add(index.ToString());
    }

    [Fact]
    public void A_combined_callback_is_one_callback_that_only_its_equal_removes()
    {
        var a = NewOwner("a");
        var key = new object();
        Action<Ping> first = a.On;
        Action<Ping> second = a.Second;
        // The combined delegate is stored as one callback, so the same key can hold first beside
        // it without being taken for a repeat.
        _channel.Subscribe(first + second, key);
        _channel.Subscribe(first, key);

        _channel.Publish(new Ping(0));
        Assert.Equal(["a", "a.2", "a"], Log);

        Log.Clear();
        _channel.Unsubscribe(first, key);
        // Removes nothing, because combined delegates are equal only if their parts come in the
        // same order. The line above took just the single callback, so the pair still gives a and
        // a.2.
        _channel.Unsubscribe(second + first, key);
        _channel.Publish(new Ping(0));
        Assert.Equal(["a", "a.2"], Log);

        Log.Clear();
        _channel.Unsubscribe(first + second, key);
        _channel.Publish(new Ping(0));
        Assert.Empty(Log);
    }

    /// <summary>
    /// Without an explicit subscriber the owner has to come from the delegate. A static method has
    /// no target, and a combined delegate is refused even though both its parts belong to a.
    /// Subscribing and removing refuse alike, for watchers as well.
    /// </summary>
    [Fact]
    public void A_callback_without_a_single_target_needs_an_explicit_subscriber()
    {
        var a = NewOwner("a");
        Action<Ping> combined = (Action<Ping>)a.On + a.Second;

        var refusals = new Action[]
        {
            () => _channel.Subscribe<Ping>(StaticCallback),
            () => _channel.Unsubscribe<Ping>(StaticCallback),
            () => _channel.Subscribe(combined),
            () => _channel.WatchAll(StaticWatcher),
            () => _channel.UnWatch(StaticWatcher),
        };
        foreach (var refusal in refusals)
            Assert.Equal(
                CoreDefaultChannel.StaticCallbackMessage,
                Assert.Throws<NotSupportedException>(refusal).Message
            );
        // A missing callback gets a different exception from one that has no usable target.
        Assert.Throws<ArgumentNullException>(() => _channel.Subscribe<Ping>(null!));

        _channel.Publish(new Ping(0));
        Assert.Empty(Log);

        _channel.Subscribe<Ping>(StaticCallback, a);
        _channel.Publish(new Ping(0));
        // One call in total: the refused subscriptions left nothing behind for the earlier
        // publish, and only the one filed under a counts.
        Assert.Equal(1, s_staticCalls);
    }

    private static int s_staticCalls;

    private static void StaticCallback(Ping message) => s_staticCalls++;

    private static void StaticWatcher(Brindor.Foundation.Messaging.IMessage message) { }

    /// <summary>
    /// The owner is b although the callback's target is a, so both removals that go by a find
    /// nothing.
    /// </summary>
    [Fact]
    public void A_callback_filed_under_an_explicit_subscriber_leaves_only_through_that_subscriber()
    {
        var a = NewOwner("a");
        var b = new object();
        _channel.Subscribe<Ping>(a.On, b);

        _channel.Unsubscribe<Ping>(a.On);
        _channel.UnsubscribeAll(a);
        _channel.Publish(new Ping(0));
        Assert.Equal(["a"], Log);

        _channel.UnsubscribeAll(b);
        _channel.Publish(new Ping(0));
        Assert.Single(Log);
    }

    /// <summary>
    /// Within one owner the order is that of subscribing, so a.2 comes before a here.
    /// </summary>
    [Fact]
    public void Two_methods_of_one_object_share_its_entry_in_subscription_order()
    {
        var a = NewOwner("a");
        _channel.Subscribe<Ping>(a.Second);
        _channel.Subscribe<Ping>(a.On);

        _channel.Publish(new Ping(0));

        Assert.Equal(["a.2", "a"], Log);
    }

    // Delivery follows the slots of the owner table: the slot freed last is taken first.
    [Theory]
    [InlineData("-2 +4", "1 4 3")]
    [InlineData("-2 -3 +4 +5", "1 5 4")]
    [InlineData("*1 *2 *3 +4 +5 +6", "6 5 4")]
    [InlineData("-1 -2 -3 +4 +5 +6", "4 5 6")]
    [InlineData("clear +4 +5", "4 5")]
    public void Owners_are_delivered_in_slot_order(string steps, string expected)
    {
        // Owner names match their index. Owners 1 to 3 take slots 0 to 2 before the steps begin,
        // and owner 0 is left out.
        var owners = Enumerable.Range(0, 7).Select(i => NewOwner(i.ToString())).ToArray();
        foreach (var owner in owners[1..4])
            _channel.Subscribe<Ping>(owner.On);

        // In "-2 -3 +4 +5" slots 1 and 2 are freed in that order, so 4 takes slot 2 and 5 takes
        // slot 1, which gives 1 5 4. After "*1 *2 *3" the emptied table keeps its free slots and
        // fills them backwards, giving 6 5 4. Taking out the last owner with "-" starts a new
        // table, as "clear" does, so the order is 4 5 6.
        foreach (var step in steps.Split(' '))
        {
            if (step == "clear")
            {
                _channel.ClearAllChannelSubscriptions();
                continue;
            }
            var owner = owners[int.Parse(step[1..])];
            switch (step[0])
            {
                case '+':
                    _channel.Subscribe<Ping>(owner.On);
                    break;
                case '-':
                    _channel.Unsubscribe<Ping>(owner.On);
                    break;
                // Stands for "*", which removes the owner through UnsubscribeAll and not callback
                // by callback.
                default:
                    _channel.UnsubscribeAll(owner);
                    break;
            }
        }
        _channel.Publish(new Ping(0));

        Assert.Equal(expected.Split(' '), Log);
    }

    /// <summary>
    /// The type is emptied in two ways, by removing its last callback and by clearing the channel.
    /// After each, a new subscription has to be delivered, and alone.
    /// </summary>
    [Fact]
    public void A_type_whose_last_subscriber_left_starts_afresh_when_subscribed_again()
    {
        var a = NewOwner("a");
        _channel.Subscribe<Ping>(a.On);
        _channel.Publish(new Ping(1));

        _channel.Unsubscribe<Ping>(a.On);
        _channel.Subscribe<Ping>(a.Second);
        _channel.Publish(new Ping(2));
        _channel.ClearAllChannelSubscriptions();
        _channel.Subscribe<Ping>(a.On);
        _channel.Publish(new Ping(3));

        Assert.Equal(["a", "a.2", "a"], Log);
    }

    [Fact]
    public void Growing_the_table_keeps_the_order_of_the_owners_in_it()
    {
        var owners = Enumerable.Range(0, 40).Select(i => NewOwner(i.ToString())).ToArray();
        foreach (var owner in owners[..3])
            _channel.Subscribe<Ping>(owner.On);
        // Leaves a gap in slot 1, which owner 3 fills before the table has to grow for the others.
        _channel.Unsubscribe<Ping>(owners[1].On);
        foreach (var owner in owners[3..])
            _channel.Subscribe<Ping>(owner.On);

        _channel.Publish(new Ping(0));

        // Owner 3 sits where owner 1 was, and the rest follow in the order they came. Growing must
        // carry the slots over as they stand, or this order would change.
        string[] expected = ["0", "3", "2", .. owners[4..].Select(o => o.ToString())];
        Assert.Equal(expected, Log);
    }

    /// <summary>
    /// Goes through the ways a removal can miss: a type without subscribers, a callback its owner
    /// never added, an unknown owner, and watchers that were never registered. None may throw or
    /// touch the one real subscription.
    /// </summary>
    [Fact]
    public void Removing_what_is_not_registered_changes_nothing()
    {
        var a = NewOwner("a");
        var stranger = NewOwner("b");
        _channel.Subscribe<Ping>(a.On);

        _channel.Unsubscribe<Pong>(a.OnPong);
        _channel.Unsubscribe<Ping>(a.Second);
        _channel.Unsubscribe<Ping>(stranger.On);
        _channel.Unsubscribe<string>(_ => { }, a);
        _channel.UnsubscribeAll(stranger);
        _channel.UnWatch(a.Watch);
        _channel.UnWatchAll(stranger);
        _channel.Publish(new Ping(0));

        Assert.Equal(["a"], Log);
    }

    /// <summary>
    /// With no subscriptions made yet there is nothing to search, so a null owner passes unnoticed.
    /// UnsubscribeAll(a) then leaves an empty table for Ping, and looking up null in it throws.
    /// UnWatchAll refuses null from the start.
    /// </summary>
    [Fact]
    public void A_missing_owner_is_refused_by_remove_all_once_there_is_anything_to_look_in()
    {
        _channel.UnsubscribeAll(null!);
        Assert.Throws<ArgumentNullException>(() => _channel.UnWatchAll(null!));

        var a = NewOwner("a");
        _channel.Subscribe<Ping>(a.On);
        _channel.UnsubscribeAll(a);

        Assert.Throws<ArgumentNullException>(() => _channel.UnsubscribeAll(null!));
    }

    [Fact]
    public void Typed_subscriptions_watchers_and_the_mute_count_are_removed_separately()
    {
        var a = NewOwner("a");
        _channel.Subscribe<Ping>(a.On);
        _channel.WatchAll(a.Watch);

        _channel.UnsubscribeAll(a);
        _channel.Publish(new Ping(0));
        // Only the typed callback went; the watcher of the same owner stayed.
        Assert.Equal(["a:watch"], Log);

        _channel.Subscribe<Ping>(a.On);
        _channel.UnWatchAll(a);
        _channel.Mute();
        _channel.ClearAllChannelSubscriptions();
        // Clearing the subscriptions does not touch the mute count, so the channel needs its own
        // Unmute before the last publish can arrive.
        Assert.True(_channel.IsMuted);
        _channel.Unmute();
        _channel.WatchAll(a.Watch);
        _channel.UnsubscribeAll();
        _channel.Publish(new Ping(0));
        // The second line shows that UnsubscribeAll without an owner leaves watchers in place.
        Assert.Equal(["a:watch", "a:watch"], Log);
    }

    /// <summary>
    /// Mutes are counted, so "m m u" goes 1, 2, 1 and stays muted. An unmute at zero is not saved
    /// up: "u m" ends at 1, and "u u m u" goes 0, 0, 1, 0.
    /// </summary>
    [Theory]
    [InlineData("", false)]
    [InlineData("m", true)]
    [InlineData("m m u", true)]
    [InlineData("m m u u", false)]
    [InlineData("u m", true)]
    [InlineData("u u m u", false)]
    public void Mutes_nest_and_unmuting_never_goes_below_zero(string steps, bool muted)
    {
        foreach (var step in steps.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (step == "m")
                _channel.Mute();
            else
                _channel.Unmute();
        }

        Assert.Equal(muted, _channel.IsMuted);
    }

    [Fact]
    public void A_channel_made_with_a_hub_carries_the_id_the_hub_gave_it()
    {
        var hub = new MessageHubService(new CoreMessageHubMainChannel());

        // The first channel made with this hub gets id 1, while a channel made without a hub keeps
        // 0.
        Assert.Equal(1, new CoreDefaultChannel(hub).Id);
        Assert.Equal(0, _channel.Id);
    }
}
