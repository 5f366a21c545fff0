using Brindor.Foundation.Messaging;

namespace Brindor.ZoneSimulation.Simulation;

/// <summary>
/// A synchronous hub for a simulation that runs without a game around it (the backend's replay, the design's own
/// new players): the rule modules talk to each other through it, and nothing outside listens, so channels and
/// watchers are not needed.
/// </summary>
public sealed class SynchronousHub : Brindor.Foundation.Messaging.GameHub.IMessageHubService
{
    private readonly Dictionary<Type, List<Delegate>> _subscribers = [];
    private int _nextId;

    public int Id => 0;

    public bool IsMuted { get; private set; }

    public void Subscribe<T>(Action<T> callback, object? subscriber = null)
        where T : IMessage
    {
        if (!_subscribers.TryGetValue(typeof(T), out var callbacks))
        {
            _subscribers[typeof(T)] = callbacks = [];
        }
        callbacks.Add(callback);
    }

    public void Subscribe<T>(Action<T> callback, IMessageChannel channel, object? target = null)
        where T : IMessage => Subscribe(callback, target);

    public void SubscribeOnce<T>(Action<T> callback, object? subscriber = null)
        where T : IMessage
    {
        void Once(T message)
        {
            Unsubscribe<T>(Once);
            callback(message);
        }
        Subscribe<T>(Once, subscriber);
    }

    public void Publish<T>(T message)
        where T : IMessage
    {
        if (IsMuted || !_subscribers.TryGetValue(typeof(T), out var callbacks))
        {
            return;
        }
        foreach (var callback in callbacks.ToArray())
        {
            ((Action<T>)callback)(message);
        }
    }

    public void Publish<T>(T message, IMessageChannel channel)
        where T : IMessage => Publish(message);

    // No frame follows an action here, so a deferred message is delivered before the action's state is stored.
    public void PublishDeferred<T>(T message)
        where T : IMessage => Publish(message);

    // Nothing is deferred here, so the message is still due as it is sent.
    public void PublishDeferred<T>(T message, Func<bool> stillDue)
        where T : IMessage => Publish(message);

    public void Unsubscribe<T>(Action<T> callback, object? subscriber = null)
    {
        if (_subscribers.TryGetValue(typeof(T), out var callbacks))
        {
            callbacks.Remove(callback);
        }
    }

    public void UnsubscribeAll(object subscriber) =>
        throw new NotSupportedException("Subscriptions here are not kept by subscriber");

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

    public void Mute() => IsMuted = true;

    public void Unmute() => IsMuted = false;

    public int RegisterChannel(IMessageChannel channel) => Interlocked.Increment(ref _nextId);

    public int GetNextUniqueId() => Interlocked.Increment(ref _nextId);
}
