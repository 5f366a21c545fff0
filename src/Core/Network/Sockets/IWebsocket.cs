namespace Brindor.Core.Network.Sockets;

/// <summary>A socket connection that retries its opening and fans its events out to listeners.</summary>
public interface IWebsocket
{
    /// <summary>False when a socket is open already; the address and settings are taken all the same.</summary>
    bool Open(Uri uri, SocketConfiguration configuration);

    void RegisterCallbacks(IWebsocketCallbacks callbacks);

    /// <summary>Removes the first registration of <paramref name="callbacks"/>.</summary>
    void UnregisterCallbacks(IWebsocketCallbacks callbacks);

    /// <summary><paramref name="onSent"/> hears whether the text was handed to the socket; never when it was not open.</summary>
    void SendMessage(string? message, Action<bool>? onSent = null);

    /// <summary>False when there was no open socket.</summary>
    bool Close(bool blocking);

    /// <summary><see cref="SocketStates.Closed"/> while no socket is held.</summary>
    SocketStates State { get; }

    bool IsOpened { get; }
}
