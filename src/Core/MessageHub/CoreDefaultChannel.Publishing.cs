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
        if (_registeredSubscriberActions.TryGetValue(typeof(T), out var table))
            Deliver(((CallbackTable<T>)table).Snapshot(), message, ref caughtExceptions);
    }

    private void PublishWatchActions(IMessage message, ref List<Exception>? caughtExceptions) =>
        Deliver(_registeredWatchActions.Snapshot(), message, ref caughtExceptions);

    private static void Deliver<T>(
        CallbackList<T>[] owners,
        T message,
        ref List<Exception>? caughtExceptions
    )
    {
        foreach (var owner in owners)
        {
            foreach (var callback in owner.Callbacks)
            {
                try
                {
                    callback(message);
                }
                catch (Exception exception)
                {
                    (caughtExceptions ??= []).Add(exception);
                }
            }
        }
    }
}
