namespace Brindor.Foundation.Messaging;

/// <summary>A hub of numbered channels that also stands for all of them as one channel.</summary>
public interface IMessageHubService : IMessageChannel
{
    void Subscribe<T>(Action<T> callback, IMessageChannel channel, object? target = null)
        where T : IMessage;

    void WatchAll(Action<IMessage> callback, IMessageChannel channel, object? watcher = null);

    void UnsubscribeAllFromOneChannel(object subscriber, IMessageChannel channel);

    void UnWatchAllFromOneChannel(object watcher, IMessageChannel channel);

    void Publish<T>(T message, IMessageChannel channel)
        where T : IMessage;

    /// <summary>Enters the channel under a new id and returns it.</summary>
    int RegisterChannel(IMessageChannel channel);

    /// <summary>An id never handed out before, by this or by <see cref="RegisterChannel"/>.</summary>
    int GetNextUniqueId();
}
