namespace Brindor.Core.Network.Stomp;

/// <summary>Where a messaging connection stands.</summary>
public enum StompSocketServiceState
{
    None = 0,
    Opening = 1,
    Openend = 2,
    Connecting = 3,
    Connected = 4,
    Disconnecting = 5,
    Disconnected = 6,
    Closing = 7,
    Closed = 8,
}
