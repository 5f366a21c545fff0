namespace Brindor.Foundation.Messaging;

/// <summary>One channel of typed messages: subscriptions per message type and subscriber, watchers, muting.</summary>
/// <remarks>
/// A subscription is filed under the given subscriber, else under the callback's target object. A lambda's
/// target is a compiler-made object, so pass the subscriber whenever the callback is a lambda, or a later
/// <see cref="UnsubscribeAll(object)"/> with the real owner will miss it.
/// </remarks>
public interface IMessageChannel
{
    int Id { get; }

    bool IsMuted { get; }

    void Subscribe<T>(Action<T> callback, object? subscriber = null)
        where T : IMessage;

    void Unsubscribe<T>(Action<T> callback, object? subscriber = null);

    /// <summary>Removes every typed subscription filed under the subscriber itself.</summary>
    void UnsubscribeAll(object subscriber);

    void UnsubscribeAll();

    void ClearAllChannelSubscriptions();

    void WatchAll(Action<IMessage> callback, object? watcher = null);

    void UnWatch(Action<IMessage> callback, object? watcher = null);

    void UnWatchAll(object watcher);

    /// <summary>Delivers at once to the subscribers of <typeparamref name="T"/>, the static type, then to the watchers.</summary>
    void Publish<T>(T message)
        where T : IMessage;

    void Mute();

    void Unmute();
}
