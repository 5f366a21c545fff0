using System.Net;
using System.Net.Sockets;

namespace Brindor.WindowTesting;

/// <summary>Loopback ports for servers of the tests' own.</summary>
public static class LoopbackPort
{
    // Another process may take a free port before the server binds it; after this many clashes in a row the
    // clash is the test's failure.
    private const int Attempts = 5;

    /// <summary>
    /// A port nobody listened on a moment ago, for a server that cannot be given a socket or bind port 0; anything
    /// that binds it must try another on a clash (<see cref="StartHttp"/> does).
    /// </summary>
    public static int Free()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    /// <summary>
    /// An HTTP listener started on 127.0.0.1 and a free port, with its base address (no trailing slash). It cannot
    /// bind port 0, so a port taken first by another process is given up for another.
    /// </summary>
    public static (HttpListener Listener, string Url) StartHttp()
    {
        for (var attempt = 1; ; attempt++)
        {
            var url = $"http://127.0.0.1:{Free()}";
            var listener = new HttpListener();
            listener.Prefixes.Add(url + "/");
            try
            {
                listener.Start();
                return (listener, url);
            }
            catch (HttpListenerException) when (attempt < Attempts)
            {
                listener.Close();
            }
        }
    }
}
