namespace Brindor.Foundation.Messaging;

/// <summary>Marks the channel a hub is built around, to which it forwards subscribing, watching and muting.</summary>
public interface IMessageHubMainChannel : IMessageChannel
{
    /// <summary>
    /// <see cref="IMessageChannel.Subscribe{T}"/> for a message type named at run time: the hub forwards its
    /// typed calls here, so that no copy of the forwarding is compiled for each message type.
    /// </summary>
    /// <exception cref="ArgumentException"><paramref name="callback"/> is no action taking <paramref name="messageType"/>.</exception>
    void SubscribeByType(Type messageType, Delegate callback, object? subscriber = null);

    /// <summary><see cref="IMessageChannel.Unsubscribe{T}"/> for a message type named at run time.</summary>
    /// <exception cref="ArgumentException"><paramref name="callback"/> is no action taking <paramref name="messageType"/>.</exception>
    void UnsubscribeByType(Type messageType, Delegate callback, object? subscriber = null);
}
