/*
 * Pins down how typed subscriptions are filed, fired and removed, for lasting and one-shot
 * callbacks. Two listeners write their names to the shared Log, so its order shows who was called
 * and when. A lasting subscription is identified by message type, callback and subscriber, while
 * one-shots are kept apart from lasting ones and follow removal rules of their own.
 */
using Brindor.Core.MessageHub;

namespace Brindor.Modules.Tests.MessageHub;

public sealed class TypedSubscriptionTests : HubTest
{
    private readonly Listener _a;
    private readonly Listener _b;

    public TypedSubscriptionTests()
    {
        _a = new Listener("a", Log);
        _b = new Listener("b", Log);
    }

    [Fact]
    public void A_callback_is_called_once_per_subscriber_it_is_filed_under()
    {
        Hub.Subscribe<Ping>(_a.On);
        // Repeating the same callback and subscriber adds nothing, while filing it under _b adds a
        // second call. Ping 1 thus logs "a" twice, and Ping 2 once after _b is dropped.
        Hub.Subscribe<Ping>(_a.On);
        Hub.Subscribe<Ping>(_a.On, _b);
        // Neither removal matches a subscription, and both must pass silently.
        Hub.Unsubscribe<Ping>(_b.On);
        Hub.Unsubscribe<StorageChangedEvent>(_ => { }, _a);

        Hub.Publish(new Ping(1));
        Hub.UnsubscribeAll(_b);
        Hub.Publish(new Ping(2));

        Assert.Equal(["a", "a", "a"], Log);
    }

    [Fact]
    public void A_static_callback_without_a_subscriber_is_refused()
    {
        var refused = Assert.Throws<NotSupportedException>(() => Hub.Unsubscribe<Ping>(Ignore));

        Assert.Equal(CoreDefaultChannel.StaticCallbackMessage, refused.Message);
    }

    private static void Ignore(Ping message) { }

    [Fact]
    public void A_one_shot_subscription_hears_the_next_message_only()
    {
        Hub.SubscribeOnce<Ping>(_a.On, _a);
        Hub.SubscribeOnce<Ping>(_b.On);
        // Unlike lasting subscriptions, a repeated one-shot is kept twice, hence two "b" entries.
        Hub.SubscribeOnce<Ping>(_b.On);

        Hub.Publish(new Ping(1));
        Hub.Publish(new Ping(2));

        Assert.Equal(["a", "b", "b"], Log);
    }

    [Fact]
    public void A_one_shot_callback_that_throws_is_logged_after_the_delivery_and_is_gone()
    {
        _a.Reaction = _ => throw new InvalidOperationException("once");
        Hub.SubscribeOnce<Ping>(_a.On, _a);
        Hub.Subscribe<Ping>(_b.On);

        Hub.Publish(new Ping(1));
        Hub.Publish(new Ping(2));

        // The throw does not stop _b, and its log entry follows the whole delivery. The last "b"
        // is Ping 2, which no longer reaches _a.
        Assert.Equal(["a", "b", "logged", "b"], Log);
        Assert.Equal("once", Assert.Single(LoggedExceptions)!.Message);
    }

    [Fact]
    public void A_one_shot_subscription_ends_with_its_subscriber_but_not_with_its_callback()
    {
        var owner = new object();
        Hub.SubscribeOnce<Ping>(_a.On, owner);
        Hub.UnsubscribeAll(owner);
        Hub.SubscribeOnce<Ping>(_b.On, owner);
        // Unsubscribe does not touch one-shots, so this one still fires.
        Hub.Unsubscribe<Ping>(_b.On, owner);
        Hub.SubscribeOnce<Ping>(_b.On);
        // The one-shot made without a subscriber survives this as well: it is not filed under its
        // callback's target. Ping 1 therefore logs "b" twice.
        Hub.UnsubscribeAll(_b);

        Hub.Publish(new Ping(1));
        Hub.Publish(new Ping(2));

        Assert.Equal(["b", "b"], Log);
    }

    [Fact]
    public void A_one_shot_and_a_lasting_subscription_of_one_callback_are_independent()
    {
        Hub.SubscribeOnce<Ping>(_a.On, _a);
        Hub.Subscribe<Ping>(_a.On, _a);

        Hub.Publish(new Ping(1));
        Hub.Publish(new Ping(2));

        Assert.Equal(["a", "a", "a"], Log);
    }

    [Fact]
    public void A_one_shot_callback_is_not_reached_by_a_message_it_publishes_itself()
    {
        // The subscription has to be gone before its callback runs, or this reaction would publish
        // without end.
        _a.Reaction = p => Hub.Publish(new Ping(p.Value + 1));
        Hub.SubscribeOnce<Ping>(_a.On, _a);

        Hub.Publish(new Ping(1));

        Assert.Equal([new Ping(1)], _a.Received);
    }

    [Fact]
    public void A_one_shot_callback_fires_once_even_when_an_earlier_callback_republishes_its_type()
    {
        var owner = new object();
        _b.Reaction = p =>
        {
            if (p.Value == 1)
                Hub.Publish(new Ping(2));
        };
        Hub.Subscribe<Ping>(_b.On, owner);
        Hub.SubscribeOnce<Ping>(_a.On, owner);

        Hub.Publish(new Ping(1));

        // _b hears Ping 1 first and publishes Ping 2 inside that delivery, which uses up the
        // one-shot. Back in the outer delivery, _a must be skipped although it was subscribed when
        // Ping 1 was published.
        Assert.Equal([new Ping(2)], _a.Received);
    }
}
