using Brindor.Foundation.Messaging;
using Brindor.Modules.Services.TickProviders;

namespace Brindor.Modules.MessageHub;

public sealed partial class MessageHub
{
    /// <summary>
    /// Delivers at once: the typed subscribers of <typeparamref name="T"/> and the watchers on every channel, then
    /// the any-message subscribers, then the any-message-of-type subscribers whose key <typeparamref name="T"/> is
    /// assignable to.
    /// </summary>
    /// <exception cref="Exception">Whatever a wildcard subscriber throws; typed subscribers' failures are only logged.</exception>
    public void Publish<T>(T message)
        where T : IMessage
    {
        State.MessageHub.Publish(message);
        PublishToAnyMessageSubscribers(typeof(T));
        PublishToAnyMessageSubscribersWithContent(message);
    }

    /// <summary>As <see cref="Publish{T}(T)"/>, with the typed delivery on the given channel only.</summary>
    public void Publish<T>(T message, IMessageChannel channel)
        where T : IMessage
    {
        State.MessageHub.Publish(message, channel);
        PublishToAnyMessageSubscribers(typeof(T));
        PublishToAnyMessageSubscribersWithContent(message);
    }

    /// <summary>
    /// Publishes the message as it is now at the next late update. Deferred publishes arrive last requested
    /// first; one requested during the late update waits for the next one. What the delivery throws is logged
    /// by the tick provider.
    /// </summary>
    /// <exception cref="InvalidOperationException">The hub was given no tick provider.</exception>
    public void PublishDeferred<T>(T message)
        where T : IMessage => PublishDeferred(message, static () => true);

    /// <summary>
    /// As <see cref="PublishDeferred{T}(T)"/>, but the message is dropped if <paramref name="stillDue"/> answers
    /// false when its late update comes.
    /// </summary>
    /// <exception cref="InvalidOperationException">The hub was given no tick provider.</exception>
    public void PublishDeferred<T>(T message, Func<bool> stillDue)
        where T : IMessage
    {
        ArgumentNullException.ThrowIfNull(stillDue);
        var tickProvider =
            TickProvider
            ?? throw new InvalidOperationException(
                $"{nameof(MessageHub)} needs a {nameof(TickProvider)} to publish deferred"
            );
        tickProvider.TriggerDelayed(
            () =>
            {
                if (stillDue())
                    Publish(message);
            },
            SubscriptionOrigin.System
        );
    }
}
