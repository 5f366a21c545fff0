/*
 * Stands in for the message hub in tests: it keeps a list of callbacks per message type, runs them
 * at once on the publisher's thread, and logs each published message. Subscribe fills the lists
 * and Publish reads them. Channels and subscriber objects are accepted but have no effect. Members
 * that would need more than this throw NotSupportedException, so a test that comes to rely on one
 * fails loudly.
 */
using Brindor.Foundation.Messaging;

namespace Brindor.ZoneSimulation.Tests.Simulation;

/// <summary>A synchronous hub that delivers typed messages to its subscribers and remembers what was published.</summary>
internal sealed class RecordingHub : Brindor.Foundation.Messaging.GameHub.IMessageHubService
{
    private readonly Dictionary<Type, List<Delegate>> _subscribers = [];

    /// <summary>
    /// In order of publishing, whether or not anyone listens; clearing the subscriptions leaves it
    /// as it is.
    /// </summary>
    public List<IMessage> Published { get; } = [];

    public int Id => 0;

    public bool IsMuted => false;

    public void Subscribe<T>(Action<T> callback, object? subscriber = null)
        where T : IMessage
    {
        // The key is the type argument, not the message's runtime type, so a message published as
        // a base type does not reach subscribers of the derived one. A callback added twice runs
        // twice.
        if (!_subscribers.TryGetValue(typeof(T), out var callbacks))
        {
            _subscribers[typeof(T)] = callbacks = [];
        }
        callbacks.Add(callback);
    }

    public void Publish<T>(T message)
        where T : IMessage
    {
        // Logged before delivery, so a message that a callback publishes in turn comes after the
        // one that caused it.
        Published.Add(message);
        if (_subscribers.TryGetValue(typeof(T), out var callbacks))
        {
            // The copy lets a callback subscribe to the same type during delivery without breaking
            // the loop; the newcomer hears only later messages. An exception in a callback reaches
            // the publisher and skips the remaining callbacks.
            foreach (var callback in callbacks.ToList())
            {
                ((Action<T>)callback)(message);
            }
        }
    }

    public void Publish<T>(T message, IMessageChannel channel)
        where T : IMessage => Publish(message);

    public void PublishDeferred<T>(T message)
        where T : IMessage => throw new NotSupportedException();

    public void PublishDeferred<T>(T message, Func<bool> stillDue)
        where T : IMessage => throw new NotSupportedException();

    public void SubscribeOnce<T>(Action<T> callback, object? subscriber = null)
        where T : IMessage => throw new NotSupportedException();

    public void Subscribe<T>(Action<T> callback, IMessageChannel channel, object? target = null)
        where T : IMessage => Subscribe(callback, target);

    public void Unsubscribe<T>(Action<T> callback, object? subscriber = null) =>
        throw new NotSupportedException();

    public void UnsubscribeAll(object subscriber) => throw new NotSupportedException();

    public void UnsubscribeAll() => _subscribers.Clear();

    /// <summary>
    /// Channel subscriptions share the one map with the others, so this clears them all.
    /// </summary>
    public void ClearAllChannelSubscriptions() => _subscribers.Clear();

    public void WatchAll(Action<IMessage> callback, object? watcher = null) =>
        throw new NotSupportedException();

    public void UnWatch(Action<IMessage> callback, object? watcher = null) =>
        throw new NotSupportedException();

    public void UnWatchAll(object watcher) => throw new NotSupportedException();

    public void Mute() => throw new NotSupportedException();

    public void Unmute() => throw new NotSupportedException();

    public void WatchAll(
        Action<IMessage> callback,
        IMessageChannel channel,
        object? watcher = null
    ) => throw new NotSupportedException();

    public void UnsubscribeAllFromOneChannel(object subscriber, IMessageChannel channel) =>
        throw new NotSupportedException();

    public void UnWatchAllFromOneChannel(object watcher, IMessageChannel channel) =>
        throw new NotSupportedException();

    public int RegisterChannel(IMessageChannel channel) => throw new NotSupportedException();

    public int GetNextUniqueId() => throw new NotSupportedException();
}
