/*
 * Pins down the two kinds of wildcard subscription: to any message, and to messages assignable to
 * a key type. A publish serves typed subscribers first, then any-message subscribers, then the
 * matching key types. The wildcard registries are walked live, not from a snapshot, so changes
 * made by a callback can show up in the running publish or make it fail. The listeners write to
 * the shared Log, whose order proves the sequence.
 */
using Brindor.Foundation.Messaging;

namespace Brindor.Modules.Tests.MessageHub;

public sealed class WildcardSubscriptionTests : HubTest
{
    /// <summary>
    /// Text of the exception .NET collections throw when they are changed while being enumerated.
    /// Comparing it tells that failure apart from other InvalidOperationExceptions.
    /// </summary>
    private const string ChangedDuringWalk =
        "Collection was modified; enumeration operation may not execute.";

    private readonly Listener _a;
    private readonly Listener _b;

    public WildcardSubscriptionTests()
    {
        _a = new Listener("a", Log);
        _b = new Listener("b", Log);
    }

    [Fact]
    public void A_subscriber_has_one_any_message_callback_and_one_per_key_type()
    {
        Hub.SubscribeToAnyMessage(_a.OnAny);
        Hub.SubscribeToAnyMessageOfType<IActionLike>(_a.OnContent);

        // The callback differs from the first one, yet it is refused: the subscriber alone is the
        // key, so a second registration does not replace the first.
        Assert.Throws<ArgumentException>(() => Hub.SubscribeToAnyMessage(_a.OnContentType));
        Assert.Throws<ArgumentException>(() =>
            Hub.SubscribeToAnyMessageOfType<IActionLike>(_a.OnContent)
        );
        // Another key type has its own registry, so the same callback is accepted again and hears
        // the one message twice.
        Hub.SubscribeToAnyMessageOfType<IMessage>(_a.OnContent);
        Hub.Publish(new CollectAction(1));

        Assert.Equal(
            ["a:any CollectAction", "a:content CollectAction", "a:content CollectAction"],
            Log
        );
    }

    [Fact]
    public void Any_message_subscribers_are_walked_in_slot_order()
    {
        var p = new Listener("p", Log);
        var q = new Listener("q", Log);
        var r = new Listener("r", Log);
        var s = new Listener("s", Log);
        Hub.SubscribeToAnyMessage(p.OnAny);
        Hub.SubscribeToAnyMessage(q.OnAny);
        Hub.SubscribeToAnyMessage(r.OnAny);
        // Removing q frees the middle slot and s takes it over, so the walk gives p, s, r and not
        // the order of subscription. Callers cannot count on first come, first served after a
        // removal.
        Hub.UnsubscribeAnyMessage(q);
        Hub.SubscribeToAnyMessage(s.OnAny);

        Hub.Publish(new Ping(1));

        Assert.Equal(["p:any Ping", "s:any Ping", "r:any Ping"], Log);
    }

    [Fact]
    public void Unsubscribing_reports_whether_there_was_a_subscription_and_drops_an_emptied_key_type()
    {
        Assert.False(Hub.UnsubscribeAnyMessage(_a));
        Hub.SubscribeToAnyMessage(_a.OnAny);
        Assert.True(Hub.UnsubscribeAnyMessage(_a));
        Hub.SubscribeToAnyMessage(_a.OnAny);

        Hub.SubscribeToAnyMessageOfType<IActionLike>(_b.OnContent);
        Assert.True(Hub.UnsubscribeAnyMessageOfType<IActionLike>(_b));
        // The first removal emptied the key type and dropped it, so there is nothing left to find;
        // the publish below must cope with that too.
        Assert.False(Hub.UnsubscribeAnyMessageOfType<IActionLike>(_b));
        Hub.Publish(new CollectAction(1));

        Assert.Equal(["a:any CollectAction"], Log);
    }

    [Fact]
    public void A_free_callback_has_no_subscriber_to_be_filed_under()
    {
        // A static method has no target to serve as subscriber, and these overloads are given
        // none, so the null key is refused.
        Assert.Throws<ArgumentNullException>(() => Hub.SubscribeToAnyMessage(Ignore));
        Assert.Throws<ArgumentNullException>(() => Hub.SubscribeToAnyMessageOfType<Ping>(Ignore));
        Assert.Throws<ArgumentNullException>(() => Hub.UnsubscribeAnyMessage(null!));
    }

    private static void Ignore(object value) { }

    [Fact]
    public void An_action_condition_hears_actions_after_their_typed_subscribers_and_no_other_message()
    {
        Hub.Subscribe<CollectAction>(_ => Log.Add("simulation"), this);
        Hub.SubscribeToAnyMessage(_a.OnAny);
        Hub.SubscribeToAnyMessageOfType<IActionLike>(_b.OnContent);
        var workers = new BuyWorkersAction();

        Hub.Publish(new CollectAction(1));
        Hub.Publish(new StorageChangedEvent());
        Hub.Publish(workers);

        Assert.Equal(
            [
                "simulation",
                "a:any CollectAction",
                "b:content CollectAction",
                "a:any StorageChangedEvent",
                "a:any BuyWorkersAction",
                "b:content BuyWorkersAction",
            ],
            Log
        );
        // CollectAction is compared by value because it arrives boxed, whereas BuyWorkersAction
        // must arrive as the very instance that was published.
        Assert.Equal(new CollectAction(1), _b.Contents[0]);
        Assert.Same(workers, _b.Contents[1]);
    }

    [Fact]
    public void Matching_key_types_are_served_in_registry_order_and_a_throwing_callback_ends_the_publish()
    {
        var c = new Listener("c", Log);
        Hub.SubscribeToAnyMessageOfType<IMessage>(_a.OnContent);
        Hub.SubscribeToAnyMessageOfType<IMessage>(_b.OnContent);
        Hub.SubscribeToAnyMessageOfType<CollectAction>(c.OnContent);
        Hub.Publish(new CollectAction(1));
        // IMessage was registered before CollectAction, so its callbacks come first: the order of
        // registration decides, not how specific the key type is.
        Assert.Equal(
            ["a:content CollectAction", "b:content CollectAction", "c:content CollectAction"],
            Log
        );

        Log.Clear();
        var failure = new InvalidOperationException("a");
        _a.ContentReaction = _ => throw failure;

        // The callback's own exception reaches the publisher unwrapped, and b and c are not called
        // for this message. Typed one-shot callbacks differ: their exceptions are logged and the
        // delivery goes on.
        Assert.Same(
            failure,
            Assert.Throws<InvalidOperationException>(() => Hub.Publish(new CollectAction(2)))
        );
        Assert.Equal(["a:content CollectAction"], Log);
    }

    [Fact]
    public void A_message_published_under_an_interface_counts_as_that_interface()
    {
        Hub.SubscribeToAnyMessage(_a.OnAny);
        Hub.SubscribeToAnyMessageOfType<CollectAction>(_b.OnContent);

        Hub.Publish<IActionLike>(new CollectAction(1));

        // Matching uses the type argument of Publish, not the runtime type. IActionLike is not
        // assignable to CollectAction, so _b hears nothing although the object is a CollectAction.
        Assert.Equal(["a:any IActionLike"], Log);
    }

    [Fact]
    public void Each_callback_gets_its_own_copy_of_a_value_message()
    {
        Hub.SubscribeToAnyMessageOfType<Ping>(_a.OnContent);
        Hub.SubscribeToAnyMessageOfType<Ping>(_b.OnContent);
        var message = new Ping(1);

        Hub.Publish(message);

        // The struct is boxed anew for each callback, so the two listeners hold equal but distinct
        // objects.
        Assert.NotSame(_a.Contents[0], _b.Contents[0]);
        Assert.Equal(message, _b.Contents[0]);
    }

    [Fact]
    public void A_wildcard_subscription_made_during_a_publish_hears_that_publish()
    {
        // Typed subscribers run before the any-message walk starts, so the subscription added here
        // is already in place when that walk begins.
        Hub.Subscribe<Ping>(_ => Hub.SubscribeToAnyMessage(_a.OnAny), this);

        Hub.Publish(new Ping(1));

        Assert.Equal(["a:any Ping"], Log);
    }

    [Fact]
    public void A_callback_unsubscribing_itself_fails_the_publish_after_it_returns_and_stays_unsubscribed()
    {
        _a.ContentReaction = _ => Hub.UnsubscribeAnyMessageOfType<Ping>(_a);
        Hub.SubscribeToAnyMessageOfType<Ping>(_a.OnContent);

        // The removal itself works; the walk fails when it tries to move on after the callback
        // returns. Ping 2 then publishes without error and without reaching _a, which leaves one
        // entry in Contents.
        var failure = Assert.Throws<InvalidOperationException>(() => Hub.Publish(new Ping(1)));
        Hub.Publish(new Ping(2));

        Assert.Equal(ChangedDuringWalk, failure.Message);
        Assert.Single(_a.Contents);
    }

    [Fact]
    public void Changing_the_inner_registry_of_another_key_type_does_not_disturb_the_walk()
    {
        _a.ContentReaction = _ =>
        {
            Hub.SubscribeToAnyMessageOfType<IActionLike>(_b.OnContent);
            // _a is called again under IActionLike. Without this reset it would subscribe _b a
            // second time and get an ArgumentException.
            _a.ContentReaction = null;
        };
        Hub.SubscribeToAnyMessageOfType<CollectAction>(_a.OnContent);
        // Registering the key type beforehand is what makes the test work: the reaction then
        // changes only its inner registry, not the outer one being walked, and _b is heard in the
        // same publish.
        Hub.SubscribeToAnyMessageOfType<IActionLike>(_a.OnContent);

        Hub.Publish(new CollectAction(1));

        Assert.Equal(
            ["a:content CollectAction", "a:content CollectAction", "b:content CollectAction"],
            Log
        );
    }

    [Fact]
    public void Adding_a_key_type_during_the_walk_fails_it_at_its_next_step()
    {
        // IMessage is a new key type here, so the subscription changes the outer registry during
        // its own walk.
        _a.ContentReaction = _ => Hub.SubscribeToAnyMessageOfType<IMessage>(_b.OnContent);
        Hub.SubscribeToAnyMessageOfType<CollectAction>(_a.OnContent);

        var failure = Assert.Throws<InvalidOperationException>(() =>
            Hub.Publish(new CollectAction(1))
        );

        Assert.Equal(ChangedDuringWalk, failure.Message);
    }
}
