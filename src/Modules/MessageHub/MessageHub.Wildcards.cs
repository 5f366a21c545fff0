namespace Brindor.Modules.MessageHub;

public sealed partial class MessageHub
{
    /// <summary>Tells the callback the static type of every message published from now on.</summary>
    /// <exception cref="ArgumentException">The callback's target has an any-message callback already.</exception>
    /// <exception cref="ArgumentNullException">The callback has no target object.</exception>
    public void SubscribeToAnyMessage(Action<Type> callback) =>
        State.AnyMessageSubscribers.Add(callback.Target!, callback);

    /// <returns>Whether the subscriber had an any-message callback.</returns>
    public bool UnsubscribeAnyMessage(object subscriber) =>
        State.AnyMessageSubscribers.Remove(subscriber);

    /// <summary>
    /// Gives the callback every message whose static type is <typeparamref name="T"/>, derives from it or
    /// implements it; a value message as a fresh boxed copy for each call.
    /// </summary>
    /// <exception cref="ArgumentException">The callback's target has a callback under <typeparamref name="T"/> already.</exception>
    /// <exception cref="ArgumentNullException">The callback has no target object.</exception>
    public void SubscribeToAnyMessageOfType<T>(Action<object> callback)
    {
        var registry = State.AnyMessageOfTypeSubscribers;
        if (!registry.TryGetValue(typeof(T), out var subscribers))
        {
            subscribers = new WalkableMap<object, Action<object>>(
                ReferenceEqualityComparer.Instance
            );
            registry.Add(typeof(T), subscribers);
        }
        subscribers.Add(callback.Target!, callback);
    }

    /// <returns>Whether the subscriber had a callback under <typeparamref name="T"/>.</returns>
    public bool UnsubscribeAnyMessageOfType<T>(object subscriber)
    {
        var registry = State.AnyMessageOfTypeSubscribers;
        if (!registry.TryGetValue(typeof(T), out var subscribers))
            return false;
        var removed = subscribers.Remove(subscriber);
        if (subscribers.Count == 0)
            registry.Remove(typeof(T));
        return removed;
    }

    // Neither wildcard delivery catches anything, and both walk their registries in place; a walk over an
    // empty registry can neither call nor fail, so it is skipped.
    private void PublishToAnyMessageSubscribers(Type messageType)
    {
        var subscribers = State.AnyMessageSubscribers;
        if (subscribers.Count == 0)
            return;
        foreach (var (_, callback) in subscribers)
            callback(messageType);
    }

    private void PublishToAnyMessageSubscribersWithContent<T>(T message)
    {
        var registry = State.AnyMessageOfTypeSubscribers;
        if (registry.Count == 0)
            return;
        var messageType = typeof(T);
        foreach (var (keyType, _) in registry)
        {
            if (
                !keyType.IsAssignableFrom(messageType)
                || !State.AnyMessageOfTypeSubscribers.TryGetValue(keyType, out var subscribers)
            )
                continue;
            foreach (var (_, callback) in subscribers)
                callback(message!);
        }
    }
}
