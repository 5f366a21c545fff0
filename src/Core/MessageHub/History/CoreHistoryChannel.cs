using Brindor.Foundation.Messaging;

namespace Brindor.Core.MessageHub.History;

/// <summary>
/// A default channel that records every message published on it, per static message type, before delivering it,
/// muted or not; the record grows until <see cref="ClearHistory"/>.
/// </summary>
public class CoreHistoryChannel : CoreDefaultChannel, IHistoryChannel
{
    // A field initialiser, so the record exists before the base constructor registers the channel with a hub.
    private readonly Dictionary<Type, List<IMessage>> _publishedMessages = [];

    public CoreHistoryChannel(IMessageHubService? messageHub = null)
        : base(messageHub) { }

    /// <summary>Records the message (a copy of a value message, the object itself otherwise), then delivers it.</summary>
    public override void Publish<T>(T message)
    {
        if (!_publishedMessages.TryGetValue(typeof(T), out var records))
        {
            records = [];
            _publishedMessages.Add(typeof(T), records);
        }
        records.Add(message);
        base.Publish(message);
    }

    /// <remarks>
    /// The replay calls the callback directly: muting does not hold it back and what it throws reaches the
    /// caller, with no subscription made. Publishing a <typeparamref name="T"/> from inside the replay ends it
    /// with an <see cref="InvalidOperationException"/>.
    /// </remarks>
    public void SubscribeWithHistory<T>(Action<T> callback, object? subscriber = null)
        where T : IMessage
    {
        if (_publishedMessages.TryGetValue(typeof(T), out var records))
        {
            foreach (var record in records)
                callback((T)record);
        }
        Subscribe(callback, subscriber);
    }

    /// <remarks>Drops the lists without emptying them, so a replay under way goes on over the old one.</remarks>
    public void ClearHistory() => _publishedMessages.Clear();
}
