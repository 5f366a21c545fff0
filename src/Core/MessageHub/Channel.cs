using Brindor.Foundation.Messaging;

namespace Brindor.Core.MessageHub;

/// <summary>The base of channels: holds the id a hub gave the channel, and leaves every operation to the channel.</summary>
public abstract class Channel : IMessageChannel
{
    /// <summary>The id a hub registered the channel under; 0 for a channel no hub registered.</summary>
    public int Id { get; protected set; }

    public abstract bool IsMuted { get; }

    public abstract void Subscribe<T>(Action<T> callback, object? subscriber = null)
        where T : IMessage;

    public abstract void Unsubscribe<T>(Action<T> callback, object? subscriber = null);

    public abstract void UnsubscribeAll(object subscriber);

    public abstract void UnsubscribeAll();

    public abstract void ClearAllChannelSubscriptions();

    public abstract void WatchAll(Action<IMessage> callback, object? watcher = null);

    public abstract void UnWatch(Action<IMessage> callback, object? watcher = null);

    public abstract void UnWatchAll(object watcher);

    public abstract void Publish<T>(T message)
        where T : IMessage;

    public abstract void Mute();

    public abstract void Unmute();
}
