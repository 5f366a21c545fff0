namespace Brindor.Core.Network.WebSockets;

/// <summary>What the background of a socket has to tell the main thread, in the order it happened.</summary>
internal abstract record WebSocketEvent
{
    public sealed record Opened : WebSocketEvent;

    public sealed record Text(string Message) : WebSocketEvent;

    /// <summary>The socket has ended; nothing follows.</summary>
    public sealed record Closed(int Code) : WebSocketEvent;

    /// <summary>A failure, with the exception behind it when there was one. Terminal when the socket is lost.</summary>
    public sealed record Failed(string Description, Exception? Exception, bool Lost)
        : WebSocketEvent;
}
