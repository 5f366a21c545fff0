using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Brindor.Foundation.Messaging;

namespace Brindor.Core.MessageHub;

/// <summary>
/// The core hub: numbered channels around one main channel. Subscribing, watching and muting go to the main
/// channel; publishing, removing all of an owner's callbacks and clearing go to every channel.
/// </summary>
/// <remarks>A walk over every channel stops at the first channel that throws and ignores channels registered during it.</remarks>
public class MessageHubService : IMessageHubService, IAllMessageChannel
{
    private readonly IMessageHubMainChannel _mainChannel;
    private readonly Dictionary<int, IMessageChannel> _registeredChannels = [];

    // Registration order, which is the order of every walk over all channels.
    private readonly List<IMessageChannel> _channelsInOrder = [];
    private int _lastUsedId = -1;

    /// <summary>Makes a hub around the main channel, which it registers under id 0.</summary>
    public MessageHubService(IMessageHubMainChannel mainChannel)
    {
        ArgumentNullException.ThrowIfNull(mainChannel);
        _mainChannel = mainChannel;
        RegisterChannel(mainChannel);
    }

    /// <summary>Stands for this hub object for its lifetime; no channel's id.</summary>
    public int Id => RuntimeHelpers.GetHashCode(this);

    public bool IsMuted => _mainChannel.IsMuted;

    /// <summary>Enters the channel under a new id; a channel entered twice is reached twice.</summary>
    public int RegisterChannel(IMessageChannel channel)
    {
        ArgumentNullException.ThrowIfNull(channel);
        var id = ++_lastUsedId;
        _registeredChannels.Add(id, channel);
        _channelsInOrder.Add(channel);
        return id;
    }

    public int GetNextUniqueId() => ++_lastUsedId;

    /// <exception cref="ChannelDoesNotExistsException">No channel is registered under the id.</exception>
    public IMessageChannel GetChannel(int channelId) =>
        ChannelExists(channelId)
            ? _registeredChannels[channelId]
            : throw new ChannelDoesNotExistsException(channelId);

    private bool ChannelExists(int channelId) => _registeredChannels.ContainsKey(channelId);

    // The typed calls to the main channel go on untyped: every generic level is compiled again for each of the
    // some two hundred message types a start subscribes to, at run time, since no precompiled copy is found.
    public void Subscribe<T>(Action<T> callback, object? subscriber = null)
        where T : IMessage => SubscribeByType(typeof(T), callback, subscriber);

    public void Subscribe<T>(Action<T> callback, IMessageChannel channel, object? target = null)
        where T : IMessage => NotNull(channel).Subscribe(callback, target);

    public void Unsubscribe<T>(Action<T> callback, object? subscriber = null) =>
        UnsubscribeByType(typeof(T), callback, subscriber);

    public void Unsubscribe<T>(
        Action<T> callback,
        IMessageChannel channel,
        object? subscriber = null
    ) => NotNull(channel).Unsubscribe(callback, subscriber);

    /// <summary><see cref="Subscribe{T}(Action{T}, object?)"/> for a message type named at run time.</summary>
    /// <exception cref="ArgumentException"><paramref name="callback"/> is no action taking <paramref name="messageType"/>.</exception>
    public void SubscribeByType(Type messageType, Delegate callback, object? subscriber = null) =>
        _mainChannel.SubscribeByType(messageType, callback, subscriber);

    public void UnsubscribeByType(Type messageType, Delegate callback, object? subscriber = null) =>
        _mainChannel.UnsubscribeByType(messageType, callback, subscriber);

    public void UnsubscribeAll(object subscriber)
    {
        foreach (var channel in ChannelsNow())
            channel.UnsubscribeAll(subscriber);
    }

    public void UnsubscribeAll() => ClearAllChannelSubscriptions();

    public void UnsubscribeAllFromOneChannel(object subscriber, IMessageChannel channel) =>
        NotNull(channel).UnsubscribeAll(subscriber);

    public void ClearAllChannelSubscriptions()
    {
        foreach (var channel in ChannelsNow())
            channel.ClearAllChannelSubscriptions();
    }

    public void WatchAll(Action<IMessage> callback, object? watcher = null) =>
        _mainChannel.WatchAll(callback, watcher);

    public void WatchAll(
        Action<IMessage> callback,
        IMessageChannel channel,
        object? watcher = null
    ) => NotNull(channel).WatchAll(callback, watcher);

    public void WatchAllOnAllChannels(Action<IMessage> callback, object? watcher = null)
    {
        foreach (var channel in ChannelsNow())
            channel.WatchAll(callback, watcher);
    }

    public void UnWatch(Action<IMessage> callback, object? watcher = null) =>
        _mainChannel.UnWatch(callback, watcher);

    public void UnWatch(
        Action<IMessage> callback,
        IMessageChannel channel,
        object? watcher = null
    ) => NotNull(channel).UnWatch(callback, watcher);

    public void UnWatchAll(object watcher)
    {
        foreach (var channel in ChannelsNow())
            channel.UnWatchAll(watcher);
    }

    public void UnWatchAllFromOneChannel(object watcher, IMessageChannel channel) =>
        NotNull(channel).UnWatchAll(watcher);

    /// <summary>Publishes on every channel in registration order.</summary>
    public void Publish<T>(T message)
        where T : IMessage
    {
        foreach (var channel in ChannelsNow())
            channel.Publish(message);
    }

    /// <summary>Publishes on the given channel only, registered or not.</summary>
    public void Publish<T>(T message, IMessageChannel channel)
        where T : IMessage => NotNull(channel).Publish(message);

    public void Mute() => _mainChannel.Mute();

    public void Unmute() => _mainChannel.Unmute();

    private ReadOnlySpan<IMessageChannel> ChannelsNow() =>
        CollectionsMarshal.AsSpan(_channelsInOrder);

    private static IMessageChannel NotNull(IMessageChannel channel)
    {
        ArgumentNullException.ThrowIfNull(channel);
        return channel;
    }
}
