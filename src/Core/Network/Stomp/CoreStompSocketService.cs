using System.Globalization;
using Brindor.Core.Network.Sockets;
using Brindor.Core.Routines;

namespace Brindor.Core.Network.Stomp;

/// <summary>
/// The backend's messaging client: logs in with a passcode, subscribes to its queue and hands each message
/// delivered there to the plug-in its plug-in header names; other frames, and those for no registered plug-in,
/// are dropped.
/// </summary>
public class CoreStompSocketService
    : StompSocketService,
        ICoreStompSocketService,
        IStompSocketServiceMessageCallback
{
    private const string QueueDestination = "/queue/";

    private readonly Dictionary<string, IStompSocketServiceMessageCallback> _plugins = [];

    public CoreStompSocketService(IWebsocket socket, ICoroutineService coroutineService)
        : base(socket, coroutineService) => RegisterMessageCallbacks(this);

    public override bool Connect(
        Uri uri,
        SocketConfiguration? socketConfiguration,
        Dictionary<string, string>? stompHeaders
    )
    {
        if (stompHeaders is null)
            throw new ArgumentException(HeadersNotSet, nameof(stompHeaders));
        if (!stompHeaders.ContainsKey(StompConstants.HeaderPasscode))
            throw new ArgumentException(
                string.Format(
                    CultureInfo.InvariantCulture,
                    HeaderNotSet,
                    StompConstants.HeaderPasscode
                ),
                nameof(stompHeaders)
            );
        return base.Connect(uri, socketConfiguration, stompHeaders);
    }

    public bool RegisterPluginMessageCallback(
        string pluginName,
        IStompSocketServiceMessageCallback callback
    )
    {
        ArgumentNullException.ThrowIfNull(pluginName);
        ArgumentNullException.ThrowIfNull(callback);
        return _plugins.TryAdd(pluginName, callback);
    }

    public bool UnregisterPluginMessageCallback(string pluginName) => _plugins.Remove(pluginName);

    public IStompMessagePromises SubscribeToQueue() =>
        SendMessage(
            new StompMessage(
                StompConstants.CommandSubscribe,
                [
                    new(StompConstants.HeaderId, CoreStompSocketConstants.STOMP_SUBSCRIBE_CHANNEL),
                    new(StompConstants.HeaderDestination, QueueDestination),
                ]
            )
        );

    // Only a message delivered on the queue this service subscribed to reaches a plug-in: a frame of another
    // subscription, or of another command, carrying the same header is no message of the backend's.
    public void OnStompFrameReceived(IStompMessage message)
    {
        ArgumentNullException.ThrowIfNull(message);
        if (
            message.Command == StompConstants.CommandMessage
            && message[StompConstants.HeaderSubscription]
                == CoreStompSocketConstants.STOMP_SUBSCRIBE_CHANNEL
            && message.TryGetHeader(CoreStompSocketConstants.HEADER_PLUGIN, out var plugin)
            && plugin is not null
            && _plugins.TryGetValue(plugin, out var callback)
        )
            callback.OnStompFrameReceived(message);
    }
}
