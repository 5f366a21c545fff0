using Brindor.Foundation.Messaging;
using Brindor.Modules.Services.Base;
using Brindor.Modules.Services.TickProviders;
using Brindor.Modules.StateCharts.Factory;

namespace Brindor.Modules.MessageHub;

/// <summary>
/// The game's message hub: typed publish and subscribe over a core hub with one main channel, publishing at the
/// next late update, one-shot subscriptions and wildcard subscriptions. Every start begins with no subscribers.
/// </summary>
/// <remarks>
/// Typed subscribers and watchers are isolated and their failures logged; wildcard subscribers are not, ignore
/// muting and outlive <see cref="UnsubscribeAll(object)"/>. Main thread only.
/// </remarks>
public sealed partial class MessageHub
    : BaseService<MessageHub.MessageHubState>,
        Brindor.Foundation.Messaging.GameHub.IMessageHubService
{
    public const string UnsubscribeAllRefusal =
        "Don't use UnsubscribeAll. Use ClearAllChannelSubscriptions instead.'";

    /// <summary>The tick provider the frame loop drives; deferred publishes ride on its late update.</summary>
    [field: Inject]
    public ITickProvider TickProvider { get; } = null!;

    /// <summary>Stands for the current core hub object; a new start brings a new one.</summary>
    public int Id => State.MessageHub.Id;

    public bool IsMuted => State.MessageHub.IsMuted;

    /// <summary>Silences the typed subscribers and watchers; wildcard subscribers still hear every publish.</summary>
    public void Mute() => State.MessageHub.Mute();

    public void Unmute() => State.MessageHub.Unmute();

    // Forwarded untyped, so that only this level is compiled for each message type.
    public void Subscribe<T>(Action<T> callback, object? subscriber = null)
        where T : IMessage => State.MessageHub.SubscribeByType(typeof(T), callback, subscriber);

    public void Subscribe<T>(Action<T> callback, IMessageChannel channel, object? target = null)
        where T : IMessage => State.MessageHub.Subscribe(callback, channel, target);

    public void Unsubscribe<T>(Action<T> callback, object? subscriber = null) =>
        State.MessageHub.UnsubscribeByType(typeof(T), callback, subscriber);

    /// <summary>Ends every typed subscription of the subscriber; its watchers and wildcard subscriptions stay.</summary>
    public void UnsubscribeAll(object subscriber) => State.MessageHub.UnsubscribeAll(subscriber);

    /// <exception cref="NotImplementedException">Always: clearing everything is <see cref="ClearAllChannelSubscriptions"/>.</exception>
    public void UnsubscribeAll() => throw new NotImplementedException(UnsubscribeAllRefusal);

    /// <summary>A subscription needs a callback; this form of no interface is refused and nothing calls it.</summary>
    internal void Subscribe<T>()
        where T : IMessage => throw new NotImplementedException();

    public void UnsubscribeAllFromOneChannel(object subscriber, IMessageChannel channel) =>
        State.MessageHub.UnsubscribeAllFromOneChannel(subscriber, channel);

    public void ClearAllChannelSubscriptions() => State.MessageHub.ClearAllChannelSubscriptions();

    public void WatchAll(Action<IMessage> callback, object? watcher = null) =>
        State.MessageHub.WatchAll(callback, watcher);

    public void WatchAll(
        Action<IMessage> callback,
        IMessageChannel channel,
        object? watcher = null
    ) => State.MessageHub.WatchAll(callback, channel, watcher);

    public void UnWatch(Action<IMessage> callback, object? watcher = null) =>
        State.MessageHub.UnWatch(callback, watcher);

    public void UnWatchAll(object watcher) => State.MessageHub.UnWatchAll(watcher);

    public void UnWatchAllFromOneChannel(object watcher, IMessageChannel channel) =>
        State.MessageHub.UnWatchAllFromOneChannel(watcher, channel);

    public int RegisterChannel(IMessageChannel channel) =>
        State.MessageHub.RegisterChannel(channel);

    public int GetNextUniqueId() => State.MessageHub.GetNextUniqueId();

    /// <summary>Calls the callback for the next message of <typeparamref name="T"/>, and never again.</summary>
    /// <remarks>
    /// <see cref="Unsubscribe{T}(Action{T}, object?)"/> with the callback does not cancel it;
    /// <see cref="UnsubscribeAll(object)"/> with the subscriber does.
    /// </remarks>
    public void SubscribeOnce<T>(Action<T> callback, object? subscriber = null)
        where T : IMessage =>
        Subscribe<T>(new OneShot<T>(this, subscriber, callback).InternalCallback, subscriber);
}
