using Brindor.Foundation.Messaging;

namespace Brindor.Core.MessageHub.History;

/// <summary>A channel that remembers what was published on it and replays it to late subscribers.</summary>
public interface IHistoryChannel : IMessageChannel
{
    /// <summary>Calls the callback with every recorded message of <typeparamref name="T"/>, oldest first, then subscribes it.</summary>
    void SubscribeWithHistory<T>(Action<T> callback, object? subscriber = null)
        where T : IMessage;

    /// <summary>Forgets every recorded message of every type.</summary>
    void ClearHistory();
}
