using System.Globalization;
using System.Net;
using System.Net.Sockets;
using Brindor.Backend.Storage;
using Brindor.Options;

namespace Brindor.Hosting;

/// <summary>
/// Where the game's own backend listens and the key it lets the player back in with, known before it has
/// started: the game is put together while the backend still starts, and first speaks to it when it logs in.
/// </summary>
/// <param name="Address">The loopback address on the port the player chose, or the one taken for the backend.</param>
/// <param name="OwnerKey">Made afresh for each start and known only to this process.</param>
/// <param name="Listener">
/// The port, already held for the backend, which takes it over; none when the port the player chose is taken, so
/// that the backend's own start says so.
/// </param>
public sealed record BackendPlan(Uri Address, string OwnerKey, Socket? Listener = null)
{
    /// <summary>The plan for the backend the options ask this process to run; none when another server is chosen.</summary>
    public static BackendPlan? For(LaunchOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        if (!options.RunsOwnBackend)
            return null;
        // Held from here on, so that no other program can take the port between planning and the backend's start.
        var listener = Listen(options.Port) ?? (options.PortChosen ? null : Listen(AnyPort));
        var port = listener is null ? options.Port : ((IPEndPoint)listener.LocalEndPoint!).Port;
        return new(
            new Uri(string.Create(CultureInfo.InvariantCulture, $"http://127.0.0.1:{port}")),
            Secrets.NewSecret(),
            listener
        );
    }

    // Lets the system choose a free port.
    private const int AnyPort = 0;

    // A socket listening on the port, or none when another program listens there already.
    private static Socket? Listen(int port)
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        try
        {
            socket.Bind(new IPEndPoint(IPAddress.Loopback, port));
            socket.Listen();
            return socket;
        }
        catch (SocketException exception)
            when (exception.SocketErrorCode
                    is SocketError.AddressAlreadyInUse
                        or SocketError.AccessDenied
                        or SocketError.AddressNotAvailable
            )
        {
            socket.Dispose();
            return null;
        }
    }

    // The key lets anyone on this machine in as the player: it is never printed.
    public override string ToString() =>
        $"{nameof(BackendPlan)} {{ {nameof(Address)} = {Address} }}";
}
