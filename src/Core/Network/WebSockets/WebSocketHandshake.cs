namespace Brindor.Core.Network.WebSockets;

/// <summary>The opening request of a socket: what it sends and how long it may take.</summary>
public sealed class WebSocketHandshake
{
    public Dictionary<string, string> Headers { get; } = [];

    /// <summary>For the connection to the server to be made; 0 or less waits as long as the system does.</summary>
    public int ConnectTimeoutInMilliseconds { get; set; }

    /// <summary>For the whole opening, connection included; 0 or less means none.</summary>
    public int TimeoutInMilliseconds { get; set; }

    /// <summary>Judges the server's chain in place of the system's own check when set.</summary>
    public CertificateVerifier? CertificateVerifier { get; set; }

    /// <summary>The HTTP status the server answered the opening with; none before an answer.</summary>
    public int? ResponseStatus { get; internal set; }

    /// <summary>Gives up an opening still under way; nothing once the socket is open.</summary>
    public void Abort() => Aborting?.Invoke();

    /// <summary>Set by the socket while its opening runs.</summary>
    internal Action? Aborting { get; set; }
}
