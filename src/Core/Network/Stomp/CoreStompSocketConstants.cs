namespace Brindor.Core.Network.Stomp;

/// <summary>The backend's own headers and values on the messaging channel.</summary>
public static class CoreStompSocketConstants
{
    /// <summary>Names the plug-in an incoming frame is for; frames are routed by it.</summary>
    public const string HEADER_PLUGIN = "X-SocketServer-Plugin";
    public const string HEADER_PLUGIN_METHOD = "X-SocketServer-Method";
    public const string HEADER_TOPIC = "X-SocketServer-Topic";
    public const string HEADER_CORRELATION = "X-Correlation";
    public const string HEADER_AUTH_TOKEN = "X-Auth-Token";
    public const string HEADER_UUID = "X-UUID";
    public const string HEADER_ERROR_CODE = "X-ErrorCode";

    /// <summary>What callers give "accept-version".</summary>
    public const string STOMP_SERVER_API_VERSION = "1.2";

    /// <summary>The id of the queue subscription.</summary>
    public const string STOMP_SUBSCRIBE_CHANNEL = "sub-0";
}
