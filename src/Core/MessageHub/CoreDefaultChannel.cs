using Brindor.Foundation.Messaging;

namespace Brindor.Core.MessageHub;

/// <summary>
/// The standard channel: typed callbacks per message type and owner, watchers that see every message,
/// a mute count, and synchronous delivery that isolates and logs what callbacks throw.
/// </summary>
/// <remarks>Main thread only, no locks; callbacks may call back into the channel while it delivers.</remarks>
public partial class CoreDefaultChannel : Channel
{
    public const string StaticCallbackMessage =
        "Subscribe static functions to a message is not supported!";

    // Keyed by the static message type named by the call, never a message's run-time type.
    private readonly Dictionary<Type, CallbackTable> _registeredSubscriberActions = [];
    private readonly CallbackTable _registeredWatchActions = new();
    private int _muteCount;

    // The table last published to, so that repeated publishes of one type skip the lookup.
    private Type? _lastPublishedType;
    private CallbackTable? _lastPublishedTable;

    /// <summary>Makes an empty, unmuted channel, registered with the hub when one is given.</summary>
    public CoreDefaultChannel(IMessageHubService? messageHubService = null)
    {
        if (messageHubService is not null)
            Id = messageHubService.RegisterChannel(this);
    }

    public override bool IsMuted => _muteCount > 0;

    // The typed entry points only name the type; the work is done once for all types.
    public override void Subscribe<T>(Action<T> callback, object? subscriber = null) =>
        Add(typeof(T), callback, subscriber);

    public override void Unsubscribe<T>(Action<T> callback, object? subscriber = null) =>
        Remove(typeof(T), callback, subscriber);

    public void SubscribeByType(Type messageType, Delegate callback, object? subscriber = null)
    {
        ThrowIfNotActionOf(messageType, callback);
        Add(messageType, callback, subscriber);
    }

    public void UnsubscribeByType(Type messageType, Delegate callback, object? subscriber = null)
    {
        ThrowIfNotActionOf(messageType, callback);
        Remove(messageType, callback, subscriber);
    }

    /// <remarks>Message types left without owners keep their (empty) tables, and with them their slots.</remarks>
    public override void UnsubscribeAll(object subscriber)
    {
        foreach (var table in _registeredSubscriberActions.Values)
            table.RemoveEntry(subscriber);
    }

    public override void UnsubscribeAll() => ClearAllChannelSubscriptions();

    /// <summary>Forgets every typed subscription; watchers and the mute count stay.</summary>
    public override void ClearAllChannelSubscriptions()
    {
        _registeredSubscriberActions.Clear();
        _lastPublishedType = null;
        _lastPublishedTable = null;
    }

    public override void WatchAll(Action<IMessage> callback, object? watcher = null) =>
        _registeredWatchActions.Add(ResolveSubscriber(callback, watcher), callback);

    public override void UnWatch(Action<IMessage> callback, object? watcher = null) =>
        _registeredWatchActions.Remove(ResolveSubscriber(callback, watcher), callback);

    public override void UnWatchAll(object watcher) => _registeredWatchActions.RemoveEntry(watcher);

    public override void Mute() => _muteCount++;

    public override void Unmute() => _muteCount = Math.Max(0, _muteCount - 1);

    private void Add(Type messageType, Delegate callback, object? subscriber)
    {
        var owner = ResolveSubscriber(callback, subscriber);
        if (!_registeredSubscriberActions.TryGetValue(messageType, out var table))
        {
            table = new CallbackTable();
            _registeredSubscriberActions.Add(messageType, table);
        }
        table.Add(owner, callback);
    }

    private void Remove(Type messageType, Delegate callback, object? subscriber)
    {
        var owner = ResolveSubscriber(callback, subscriber);
        if (
            _registeredSubscriberActions.TryGetValue(messageType, out var table)
            && table.Remove(owner, callback)
            && table.Count == 0
        )
            RemoveTable(messageType);
    }

    private void RemoveTable(Type messageType)
    {
        _registeredSubscriberActions.Remove(messageType);
        if (_lastPublishedType == messageType)
        {
            _lastPublishedType = null;
            _lastPublishedTable = null;
        }
    }

    // Delivery calls each callback as an action of the table's type. A missing callback is refused where the
    // typed entry points refuse it.
    private static void ThrowIfNotActionOf(Type messageType, Delegate? callback)
    {
        ArgumentNullException.ThrowIfNull(messageType);
        if (callback is null)
            return;
        var type = callback.GetType();
        if (
            !type.IsGenericType
            || type.GetGenericTypeDefinition() != typeof(Action<>)
            || type.GetGenericArguments()[0] != messageType
        )
            throw new ArgumentException(
                $"The callback must be an Action<{messageType.Name}>.",
                nameof(callback)
            );
    }

    /// <summary>The given owner, else the callback's target; a callback without one target needs an owner.</summary>
    private static object ResolveSubscriber(Delegate? callback, object? subscriber)
    {
        if (subscriber is not null)
            return subscriber;
        ArgumentNullException.ThrowIfNull(callback);
        // A combined delegate reports its last member's target, but belongs to none of them.
        if (callback.HasSingleTarget && callback.Target is { } target)
            return target;
        throw new NotSupportedException(StaticCallbackMessage);
    }
}
