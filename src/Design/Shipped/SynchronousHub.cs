/*
 * Delivers messages between a simulation's modules by calling the subscribers directly inside
 * Publish. Callbacks are stored per message type, and the publishing overloads all end in
 * Publish<T>(T), which records the message and then runs the callbacks in subscription order.
 * Channel arguments are dropped, so channel subscribers join the same lists as the others.
 */
using Brindor.Foundation.Messaging;
using IMessageHubService = Brindor.Foundation.Messaging.GameHub.IMessageHubService;

namespace Brindor.Design.Shipped;

/// <summary>A synchronous hub over which the rule modules of one simulation talk; it keeps what was published.</summary>
/// <remarks>Nothing but the simulation listens, so channels and watchers are not needed.</remarks>
public sealed class SynchronousHub : IMessageHubService
{
    /// <summary>
    /// Keyed by the static type argument, not the runtime type: a message published as a base type
    /// reaches only callbacks subscribed to that base type.
    /// </summary>
    private readonly Dictionary<Type, List<Delegate>> _subscribers = [];

    public List<IMessage> Published { get; } = [];

    public int Id => 0;

    public bool IsMuted => false;

    public void Subscribe<T>(Action<T> callback, object? subscriber = null)
        where T : IMessage
    {
        if (!_subscribers.TryGetValue(typeof(T), out var callbacks))
            _subscribers[typeof(T)] = callbacks = [];
        callbacks.Add(callback);
    }

    public void Subscribe<T>(Action<T> callback, IMessageChannel channel, object? target = null)
        where T : IMessage => Subscribe(callback, target);

    public void SubscribeOnce<T>(Action<T> callback, object? subscriber = null)
        where T : IMessage
    {
        void Once(T message)
        {
            // Removal works because delegates made from the same local function and closure
            // compare equal. It comes before the callback, so a publish of T from inside the
            // callback no longer finds Once in the list.
            Unsubscribe<T>(Once);
            callback(message);
        }
        Subscribe<T>(Once, subscriber);
    }

    public void Publish<T>(T message)
        where T : IMessage
    {
        Published.Add(message);
        if (!_subscribers.TryGetValue(typeof(T), out var callbacks))
            return;
        // The copy lets callbacks subscribe or unsubscribe while the loop runs: one added
        // meanwhile first hears the next publish, one removed meanwhile still gets this message.
        foreach (var callback in callbacks.ToArray())
            ((Action<T>)callback)(message);
    }

    public void Publish<T>(T message, IMessageChannel channel)
        where T : IMessage => Publish(message);

    // No frame follows an action here, so a deferred message is delivered at once.
    public void PublishDeferred<T>(T message)
        where T : IMessage => Publish(message);

    public void Unsubscribe<T>(Action<T> callback, object? subscriber = null)
    {
        if (_subscribers.TryGetValue(typeof(T), out var callbacks))
            callbacks.Remove(callback);
    }

    /// <summary>
    /// Subscribe does not store the subscriber object, so its callbacks cannot be picked out here.
    /// </summary>
    public void UnsubscribeAll(object subscriber) => throw new NotSupportedException();

    public void UnsubscribeAll() => _subscribers.Clear();

    public void ClearAllChannelSubscriptions() => _subscribers.Clear();

    public void WatchAll(Action<IMessage> callback, object? watcher = null) { }

    public void WatchAll(
        Action<IMessage> callback,
        IMessageChannel channel,
        object? watcher = null
    ) { }

    public void UnWatch(Action<IMessage> callback, object? watcher = null) { }

    public void UnWatchAll(object watcher) { }

    public void UnWatchAllFromOneChannel(object watcher, IMessageChannel channel) { }

    public void UnsubscribeAllFromOneChannel(object subscriber, IMessageChannel channel) { }

    public void Mute() { }

    public void Unmute() { }

    public int RegisterChannel(IMessageChannel channel) => 0;

    public int GetNextUniqueId() => 0;
}
