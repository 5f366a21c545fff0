/*
 * Reads one HTTP request from a loopback connection, records it and writes back whatever raw text
 * the test's function returns. The base class accepts connections and calls ServeAsync, which
 * parses through ReadAsync, queues the request in Received and then asks for the answer. Parsing
 * covers a head that ends in a blank line and a body measured by Content-Length. Tests read
 * Received while connections are being served.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Brindor.Core.Tests.Network;

/// <summary>A request as it reached the responder.</summary>
public sealed record ReceivedRequest(
    string Method,
    string Path,
    IReadOnlyDictionary<string, string> Headers,
    byte[] Body
);

/// <summary>
/// A raw HTTP/1.1 responder on 127.0.0.1 and a free port: one request per connection, answered with the exact
/// bytes the test scripts, or held open without an answer until the responder is disposed.
/// </summary>
public sealed class LoopbackResponder : LoopbackListener
{
    /// <summary>
    /// Covers the whole request, head and body together, not a single read.
    /// </summary>
    private static readonly TimeSpan ReadLimit = TimeSpan.FromSeconds(10);

    private readonly Func<ReceivedRequest, string?> _answer;

    /// <param name="answer">The raw response for a request, or null to never answer it.</param>
    public LoopbackResponder(Func<ReceivedRequest, string?> answer)
    {
        // Set before Start, since a connection may be served as soon as the listener runs.
        _answer = answer;
        Start();
    }

    public string Url => $"http://127.0.0.1:{Port}";

    /// <summary>
    /// Connections are served side by side while the test thread reads, hence a concurrent queue.
    /// </summary>
    public ConcurrentQueue<ReceivedRequest> Received { get; } = new();

    /// <summary>A full answer with a body, its length and the given status line and headers.</summary>
    public static string Answer(int status, string reason, string body = "", string headers = "") =>
        $"HTTP/1.1 {status} {reason}\r\nContent-Length: {Encoding.UTF8.GetByteCount(body)}\r\n{headers}Connection: close\r\n\r\n{body}";

    /// <summary>An address on which nothing listens.</summary>
    public static string RefusedUrl()
    {
        // Port 0 lets the system pick a free port. Stopping the listener closes it again, so a
        // connection there is refused.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return $"http://127.0.0.1:{port}";
    }

    protected override async Task ServeAsync(TcpClient client)
    {
        // The client is this method's to close; closing it after the answer keeps the promise of
        // "Connection: close".
        using var _ = client;
        using var limit = CancellationTokenSource.CreateLinkedTokenSource(Stopping);
        try
        {
            var stream = client.GetStream();
            var request = await ReadAsync(stream, limit.Token);
            // Queued before the answer is chosen, so a request that is left unanswered still
            // counts, and a client that has its answer finds its request here.
            Received.Enqueue(request);
            var answer = _answer(request);
            if (answer is null)
            {
                // Holds the connection open. Disposing the listener cancels the delay, and the
                // exception is caught below.
                await Task.Delay(Timeout.Infinite, Stopping);
                return;
            }
            await stream.WriteAsync(Encoding.UTF8.GetBytes(answer), limit.Token);
        }
        catch (Exception exception) when (exception is OperationCanceledException or IOException)
        { }
    }

    private static async Task<ReceivedRequest> ReadAsync(
        NetworkStream stream,
        CancellationToken token
    )
    {
        // Ends the read after the limit or when the responder stops, whichever comes first.
        using var deadline = CancellationTokenSource.CreateLinkedTokenSource(token);
        deadline.CancelAfter(ReadLimit);
        var data = new List<byte>();
        var buffer = new byte[4096];
        int headerEnd;
        // A head may arrive in several pieces, so the search runs over everything read so far.
        while ((headerEnd = IndexOfBlankLine(data)) < 0)
            data.AddRange(
                buffer.AsSpan(0, await ReadSomeAsync(stream, buffer, deadline.Token)).ToArray()
            );

        var lines = Encoding.ASCII.GetString(data.ToArray(), 0, headerEnd).Split("\r\n");
        var requestLine = lines[0].Split(' ');
        var headers = lines
            .Skip(1)
            .Select(line => line.Split(':', 2))
            .ToDictionary(
                parts => parts[0].Trim(),
                parts => parts[1].Trim(),
                StringComparer.OrdinalIgnoreCase
            );
        // Without the header the body counts as empty.
        var length = headers.TryGetValue("Content-Length", out var text) ? int.Parse(text) : 0;
        // Skips the four bytes of the blank line. With headerEnd 20 and a length of 5, the body
        // starts at 24 and reading goes on until 29 bytes are there; some may have come with the
        // head.
        var bodyStart = headerEnd + 4;
        while (data.Count < bodyStart + length)
            data.AddRange(
                buffer.AsSpan(0, await ReadSomeAsync(stream, buffer, deadline.Token)).ToArray()
            );
        return new ReceivedRequest(
            requestLine[0],
            requestLine[1],
            headers,
            data.Skip(bodyStart).Take(length).ToArray()
        );
    }

    private static async Task<int> ReadSomeAsync(
        NetworkStream stream,
        byte[] buffer,
        CancellationToken token
    )
    {
        // Zero bytes mean the client has closed. Without the exception the loops in ReadAsync
        // would spin on, adding nothing; ServeAsync catches it and the request is not recorded.
        var read = await stream.ReadAsync(buffer, token);
        return read > 0
            ? read
            : throw new IOException("The client closed before its request was complete");
    }

    /// <summary>
    /// Returns the index of the first byte of CR LF CR LF, or -1: "a", CR, LF, CR, LF gives 1.
    /// Fewer than four bytes skip the loop.
    /// </summary>
    private static int IndexOfBlankLine(List<byte> data)
    {
        for (var i = 0; i + 3 < data.Count; i++)
        {
            if (
                data[i] == '\r'
                && data[i + 1] == '\n'
                && data[i + 2] == '\r'
                && data[i + 3] == '\n'
            )
                return i;
        }
        return -1;
    }
}
