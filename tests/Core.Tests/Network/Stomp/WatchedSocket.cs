/*
 * Passes each call on to the wrapped connection and notes messages and close requests on the way,
 * so tests can check what the client sent and how it closed. SendMessage and Close write their
 * entry before forwarding, so a call is on record whatever the socket then does with it. State,
 * opening and callbacks go straight through.
 */
using Brindor.Core.Network.Sockets;

namespace Brindor.Core.Tests.Network.Stomp;

/// <summary>The real socket connection, with every message sent and every close asked of it written down.</summary>
public sealed class WatchedSocket(IWebsocket socket) : IWebsocket
{
    /// <summary>Whether each close blocked.</summary>
    public List<bool> Closes { get; } = [];

    /// <summary>
    /// In the order of the calls; a null message is kept as null.
    /// </summary>
    public List<string?> Sent { get; } = [];

    public SocketStates State => socket.State;

    public bool IsOpened => socket.IsOpened;

    public bool Open(Uri uri, SocketConfiguration configuration) => socket.Open(uri, configuration);

    public void RegisterCallbacks(IWebsocketCallbacks callbacks) =>
        socket.RegisterCallbacks(callbacks);

    public void UnregisterCallbacks(IWebsocketCallbacks callbacks) =>
        socket.UnregisterCallbacks(callbacks);

    public void SendMessage(string? message, Action<bool>? onSent = null)
    {
        Sent.Add(message);
        socket.SendMessage(message, onSent);
    }

    public bool Close(bool blocking)
    {
        Closes.Add(blocking);
        return socket.Close(blocking);
    }
}
