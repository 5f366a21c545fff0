namespace Brindor.Core.Network.Sockets;

/// <summary>Where a socket connection stands.</summary>
public enum SocketStates
{
    None = 0,
    Opening = 1,
    Openend = 2,
    Closing = 3,
    Closed = 4,
}
