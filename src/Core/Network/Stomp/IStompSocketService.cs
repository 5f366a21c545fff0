using Brindor.Core.Network.Sockets;

namespace Brindor.Core.Network.Stomp;

/// <summary>A messaging connection over a socket.</summary>
public interface IStompSocketService
{
    /// <summary><see cref="StompSocketServiceState.None"/> while no socket is held.</summary>
    StompSocketServiceState State { get; }

    bool IsConnected { get; }

    /// <summary>0 until negotiated.</summary>
    long HeartBeatOutgoingIntervalInMilliseconds { get; }

    /// <summary>0 until negotiated.</summary>
    long HeartBeatIncomingIntervalInMilliseconds { get; }

    /// <summary><paramref name="stompHeaders"/> become the CONNECT frame's headers, completed in place.</summary>
    bool Connect(
        Uri uri,
        SocketConfiguration? socketConfiguration,
        Dictionary<string, string>? stompHeaders
    );

    void RegisterConnectionCallbacks(IStompSocketServiceConnectionCallbacks callbacks);

    void UnregisterConnectionCallbacks(IStompSocketServiceConnectionCallbacks callbacks);

    void RegisterMessageCallbacks(IStompSocketServiceMessageCallback callbacks);

    void UnregisterMessageCallbacks(IStompSocketServiceMessageCallback callbacks);

    bool Disconnect(bool blocking);

    IStompMessagePromises SendMessage(IStompMessage message);
}
