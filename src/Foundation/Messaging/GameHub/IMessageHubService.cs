namespace Brindor.Foundation.Messaging.GameHub;

/// <summary>The game's hub: the core hub's operations plus publishing at the next late update and one-shot subscriptions.</summary>
public interface IMessageHubService : Brindor.Foundation.Messaging.IMessageHubService
{
    /// <summary>Publishes a copy of the message at the next late update; returns at once.</summary>
    void PublishDeferred<T>(T message)
        where T : IMessage;

    /// <summary>As <see cref="PublishDeferred{T}(T)"/>, dropped if <paramref name="stillDue"/> answers false by then.</summary>
    void PublishDeferred<T>(T message, Func<bool> stillDue)
        where T : IMessage;

    /// <summary>Calls the callback for the next message of <typeparamref name="T"/> only.</summary>
    void SubscribeOnce<T>(Action<T> callback, object? subscriber = null)
        where T : IMessage;
}
