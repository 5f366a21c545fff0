using Brindor.Foundation.Messaging;

namespace Brindor.Modules.MessageHub;

/// <summary>A subscription that removes itself when its first message comes, and then calls the caller's callback.</summary>
/// <remarks>
/// It is filed under the given subscriber, else under itself. It fires at most once, even when a callback that
/// runs before it republishes its type and so reaches it from a nested publish as well.
/// </remarks>
internal sealed class OneShot<T>(MessageHub hub, object? subscriber, Action<T> callback)
    where T : IMessage
{
    private bool _heard;

    public void InternalCallback(T message)
    {
        hub.Unsubscribe<T>(InternalCallback, subscriber);
        if (_heard)
            return;
        _heard = true;
        callback(message);
    }
}
