using System.Net;
using System.Net.Sockets;

namespace Brindor.WindowTesting;

/// <summary>A loopback port nobody listens on, so games started side by side never share a backend.</summary>
public static class LoopbackPort
{
    public static int Free()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }
}
