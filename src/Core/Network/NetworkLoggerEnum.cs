using Brindor.Foundation.Logging;

namespace Brindor.Core.Network;

/// <summary>Log tags of the network library.</summary>
[LoggerTag]
public enum NetworkLoggerEnum
{
    Network_Http = 0,
    Network_CoreWebsocket = 1,
    Network_NetWebsocket = 2,
    Network_CoreSocketStomp = 3,
    Network_SocketStomp = 4,
    Network_SocketStompPromises = 5,
}
