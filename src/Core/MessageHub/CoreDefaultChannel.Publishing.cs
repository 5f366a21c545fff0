using Brindor.Foundation.Logging;
using Brindor.Foundation.Logging.Tags;
using Brindor.Foundation.Messaging;

namespace Brindor.Core.MessageHub;

public partial class CoreDefaultChannel
{
    private static readonly Enum LogTag = CoreLoggerMessageBus.MessageBus_General;

    /// <summary>
    /// Calls the subscribers of <typeparamref name="T"/>, then the watchers, then logs what they threw;
    /// nothing they throw reaches the publisher. A muted channel drops the message.
    /// </summary>
    /// <remarks>
    /// The owners called are those registered when the delivery starts; each owner's callbacks are read when its
    /// turn comes. A derived channel may do its own work first and then call this.
    /// </remarks>
    public override void Publish<T>(T message)
    {
        if (_muteCount > 0)
            return;
        List<Exception>? caughtExceptions = null;
        PublishSubscriptionActions(message, ref caughtExceptions);
        // Boxed once for all watchers of this publish; nobody sees the box when there are none.
        if (_registeredWatchActions.Count > 0)
            PublishWatchActions(message, ref caughtExceptions);
        if (caughtExceptions is null)
            return;
        foreach (var exception in caughtExceptions)
            CoreLogger.Exception(LogTag, exception, message);
    }

    private void PublishSubscriptionActions<T>(T message, ref List<Exception>? caughtExceptions)
    {
        CallbackTable? table;
        if (_lastPublishedType == typeof(T))
            table = _lastPublishedTable;
        else if (_registeredSubscriberActions.TryGetValue(typeof(T), out table))
        {
            _lastPublishedType = typeof(T);
            _lastPublishedTable = table;
        }
        else
            return;
        table!.Deliver(message, ref caughtExceptions);
    }

    private void PublishWatchActions(IMessage message, ref List<Exception>? caughtExceptions) =>
        _registeredWatchActions.Deliver(message, ref caughtExceptions);
}
