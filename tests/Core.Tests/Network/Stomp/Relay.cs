/*
 * Listens on a free loopback port and, for each caller, either answers 503 or opens a line to the
 * broker and copies bytes both ways. The constructor starts AcceptAsync, which counts the caller
 * and hands it to TurnAwayAsync while refusals are left, otherwise to PassAsync and its two Copy
 * loops. Tests steer these background loops through _refusals, _held and _silent. Holding and
 * silence act on the direction towards the client; what the client sends still reaches the broker.
 * Dispose ends the loops through _stop.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Brindor.Core.Tests.Network.Stomp;

/// <summary>
/// A loopback port in front of the broker that passes bytes both ways, and can turn callers away, fall silent
/// towards the client or cut every line, as a bad network would.
/// </summary>
internal sealed class Relay : IDisposable
{
    private static readonly byte[] Unavailable =
        "HTTP/1.1 503 Service Unavailable\r\nContent-Length: 0\r\nConnection: close\r\n\r\n"u8.ToArray();

    /// <summary>
    /// Port 0 lets the system choose a free port, which Url reads back once the listener has
    /// started.
    /// </summary>
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _stop = new();
    /// <summary>
    /// Both ends of each passed line, so that Dispose can cut them. Guarded by its own lock, as
    /// callers are added from background tasks.
    /// </summary>
    private readonly List<TcpClient> _open = [];
    private int _refusals;
    private volatile bool _silent;
    /// <summary>
    /// Null while nothing is held.
    /// </summary>
    private TaskCompletionSource? _held;

    public Relay()
    {
        _listener.Start();
        _ = AcceptAsync();
    }

    public Uri Url => new($"ws://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}/ws");

    /// <summary>How many callers have come.</summary>
    public int Accepted { get; private set; }

    /// <summary>The next <paramref name="count"/> callers are hung up on at once.</summary>
    public void Refuse(int count) => Interlocked.Exchange(ref _refusals, count);

    /// <summary>What the broker sends waits here until <see cref="Release"/>.</summary>
    public void Hold() =>
        _held = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);

    /// <summary>
    /// The exchange hands the source to one caller, so a second Release finds null and does
    /// nothing.
    /// </summary>
    public void Release() => Interlocked.Exchange(ref _held, null)?.SetResult();

    /// <summary>Nothing more of the broker reaches the client.</summary>
    public void FallSilent() => _silent = true;

    public void Dispose()
    {
        // Cancelled first, so the loops end by their token before the listener and the clients are
        // closed.
        _stop.Cancel();
        _listener.Stop();
        lock (_open)
        {
            foreach (var client in _open)
                client.Dispose();
        }
        _stop.Dispose();
    }

    private async Task AcceptAsync()
    {
        try
        {
            while (true)
            {
                var client = await _listener.AcceptTcpClientAsync(_stop.Token);
                // Counted before the choice below, so callers that are turned away are included.
                Accepted++;
                // After Refuse(2) the counter goes to 1 and 0, which turn two callers away, then
                // to -1, which lets the third through.
                if (Interlocked.Decrement(ref _refusals) >= 0)
                {
                    _ = TurnAwayAsync(client);
                    continue;
                }
                _ = PassAsync(client);
            }
        }
        catch (Exception exception) when (LineEnded(exception))
        {
            // Stopped.
        }
    }

    /// <summary>Reads the opening request and answers that the service is not there.</summary>
    private async Task TurnAwayAsync(TcpClient client)
    {
        using (client)
        {
            try
            {
                var stream = client.GetStream();
                var buffer = new byte[8192];
                var request = new StringBuilder();
                // The request may arrive in pieces. It is read to its blank line before the
                // answer, because closing a socket with unread input can reset the connection and
                // lose the 503.
                while (!request.ToString().Contains("\r\n\r\n", StringComparison.Ordinal))
                {
                    var read = await stream.ReadAsync(buffer, _stop.Token);
                    if (read == 0)
                        return;
                    request.Append(Encoding.ASCII.GetString(buffer, 0, read));
                }
                await stream.WriteAsync(Unavailable, _stop.Token);
            }
            catch (Exception exception) when (LineEnded(exception))
            {
                // The caller went first.
            }
        }
    }

    private async Task PassAsync(TcpClient client)
    {
        var broker = new TcpClient();
        lock (_open)
            _open.AddRange([client, broker]);
        try
        {
            await broker.ConnectAsync(Broker.Host, Broker.Port, _stop.Token);
            var toBroker = Copy(client.GetStream(), broker.GetStream(), toClient: false);
            var toClient = Copy(broker.GetStream(), client.GetStream(), toClient: true);
            // One direction ending is enough: the finally block then closes both ends, which also
            // stops the other copy.
            await Task.WhenAny(toBroker, toClient);
        }
        catch (Exception exception) when (LineEnded(exception))
        {
            // A line that ended.
        }
        finally
        {
            client.Dispose();
            broker.Dispose();
        }
    }

    private static bool LineEnded(Exception exception) =>
        exception
            is OperationCanceledException
                or IOException
                or SocketException
                or ObjectDisposedException;

    private async Task Copy(Stream from, Stream to, bool toClient)
    {
        var buffer = new byte[8192];
        int read;
        while ((read = await from.ReadAsync(buffer, _stop.Token)) > 0)
        {
            if (!toClient)
            {
                await to.WriteAsync(buffer.AsMemory(0, read), _stop.Token);
                continue;
            }
            // The local keeps the source even after Release has cleared the field. While it waits,
            // this loop reads nothing more, so held bytes leave in their original order.
            if (Volatile.Read(ref _held) is { } held)
                await held.Task.WaitAsync(_stop.Token);
            // Silent bytes are still read and dropped, so the broker sees a normal line while the
            // client hears nothing.
            if (!_silent)
                await to.WriteAsync(buffer.AsMemory(0, read), _stop.Token);
        }
    }
}
