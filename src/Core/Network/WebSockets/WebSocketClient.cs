using System.Collections.Concurrent;
using System.Globalization;
using System.Net.WebSockets;
using System.Security.Cryptography.X509Certificates;
using System.Text;
using System.Threading.Channels;
using Brindor.Engine.Diagnostics;

namespace Brindor.Core.Network.WebSockets;

/// <summary>
/// One socket, opened once. Opening, receiving and sending run in the background; every event reaches the
/// handlers on the main thread through <see cref="WebSocketPump"/>, in the order it happened. Only text
/// messages are delivered.
/// </summary>
public sealed class WebSocketClient : IDisposable
{
    public const int NormalClosure = 1000;
    public const int NoStatusReceived = 1005;
    public const int AbnormalClosure = 1006;

    private const int ReceiveBufferSize = 16 * 1024;

    // A peer that never answers our close frame must not hold the socket for ever.
    private static readonly TimeSpan CloseHandshakeTimeout = TimeSpan.FromSeconds(5);

    private readonly ConcurrentQueue<WebSocketEvent> _events = new();
    private readonly Channel<Outgoing> _outgoing = Channel.CreateUnbounded<Outgoing>(
        new UnboundedChannelOptions { SingleReader = true }
    );
    private readonly CancellationTokenSource _dropped = new();
    private bool _started;
    private bool _open;
    private bool _ended;
    private volatile bool _closeRequested;

    public WebSocketClient(Uri uri)
    {
        ArgumentNullException.ThrowIfNull(uri);
        Uri = uri;
    }

    public Uri Uri { get; }

    public WebSocketHandshake Handshake { get; } = new();

    public event Action<WebSocketClient>? Opened;

    public event Action<WebSocketClient, string>? MessageReceived;

    /// <summary>The socket has ended, with the close code of the closing handshake.</summary>
    public event Action<WebSocketClient, int>? Closed;

    /// <summary>A failure told in words; an opening that failed or a lost connection ends the socket.</summary>
    public event Action<WebSocketClient, string>? Error;

    /// <summary>The exception behind a failure, raised just before its <see cref="Error"/>.</summary>
    public event Action<WebSocketClient, Exception>? ErrorException;

    /// <summary>Open as the main thread has been told: from the opened event to the end of the socket.</summary>
    public bool IsOpen => _open;

    /// <summary>Starts the opening; the outcome arrives as an opened or an error event.</summary>
    public void Open()
    {
        if (_started)
            throw new InvalidOperationException("A socket opens only once");
        _started = true;
        WebSocketPump.Add(this);
        var cancel = new CancellationTokenSource();
        if (Handshake.TimeoutInMilliseconds > 0)
            cancel.CancelAfter(Handshake.TimeoutInMilliseconds);
        Handshake.Aborting = () => Cancel(cancel);
        var headers = Handshake.Headers.ToArray();
        var connectTimeout = Handshake.ConnectTimeoutInMilliseconds;
        var verifier = Handshake.CertificateVerifier;
        _ = Task.Run(() => RunAsync(headers, connectTimeout, verifier, cancel));
    }

    /// <summary>Queues one text message behind those sent before it.</summary>
    public void Send(string message)
    {
        ArgumentNullException.ThrowIfNull(message);
        if (!_open || _closeRequested)
            throw new InvalidOperationException("The socket is not open");
        _outgoing.Writer.TryWrite(new Outgoing(message, null));
    }

    /// <summary>Starts the closing handshake after the messages queued so far; an opening is given up.</summary>
    public void Close(int code = NormalClosure)
    {
        if (_closeRequested || _ended)
            return;
        _closeRequested = true;
        if (!_open)
            Handshake.Abort();
        // Should the opening have succeeded all the same, the close frame is the first thing sent.
        _outgoing.Writer.TryWrite(new Outgoing(null, code));
        _outgoing.Writer.TryComplete();
    }

    /// <summary>Drops the connection at once, without a closing handshake.</summary>
    public void Dispose()
    {
        _closeRequested = true;
        Handshake.Abort();
        _outgoing.Writer.TryComplete();
        Cancel(_dropped);
    }

    private static void Cancel(CancellationTokenSource source)
    {
        try
        {
            source.Cancel();
        }
        catch (ObjectDisposedException)
        {
            // That work had ended already.
        }
    }

    /// <summary>Raises the waiting events; false once the socket has ended.</summary>
    internal bool Deliver()
    {
        while (!_ended && _events.TryDequeue(out var next))
        {
            switch (next)
            {
                case WebSocketEvent.Opened:
                    _open = true;
                    Raise(() => Opened?.Invoke(this));
                    break;
                case WebSocketEvent.Text text:
                    Raise(() => MessageReceived?.Invoke(this, text.Message));
                    break;
                case WebSocketEvent.Closed closed:
                    _open = false;
                    _ended = true;
                    Raise(() => Closed?.Invoke(this, closed.Code));
                    break;
                case WebSocketEvent.Failed failed:
                    if (failed.Lost)
                    {
                        _open = false;
                        _ended = true;
                    }
                    if (failed.Exception is { } exception)
                        Raise(() => ErrorException?.Invoke(this, exception));
                    Raise(() => Error?.Invoke(this, failed.Description));
                    break;
            }
        }
        return !_ended;
    }

    private static void Raise(Action notify)
    {
        try
        {
            notify();
        }
        catch (Exception exception)
        {
            // One handler's fault must not stop the pump for every socket.
            EngineLog.LogException(exception);
        }
    }

    private async Task RunAsync(
        KeyValuePair<string, string>[] headers,
        int connectTimeout,
        CertificateVerifier? verifier,
        CancellationTokenSource cancel
    )
    {
        using var socket = new ClientWebSocket();
        using var handler = new SocketsHttpHandler
        {
            ConnectTimeout =
                connectTimeout > 0
                    ? TimeSpan.FromMilliseconds(connectTimeout)
                    : Timeout.InfiniteTimeSpan,
        };
        if (verifier is not null)
        {
            var host = Uri.IdnHost;
            handler.SslOptions.RemoteCertificateValidationCallback = (_, leaf, chain, _) =>
                verifier(Presented(leaf, chain), host);
        }
        socket.Options.CollectHttpResponseDetails = true;
        try
        {
            foreach (var (name, value) in headers)
                socket.Options.SetRequestHeader(name, value);
            using var invoker = new HttpMessageInvoker(handler, disposeHandler: false);
            await socket.ConnectAsync(Uri, invoker, cancel.Token).ConfigureAwait(false);
        }
        catch (Exception exception)
        {
            Handshake.ResponseStatus =
                socket.HttpStatusCode == 0 ? null : (int)socket.HttpStatusCode;
            _events.Enqueue(
                new WebSocketEvent.Failed(Describe(exception, cancel), exception, true)
            );
            return;
        }
        finally
        {
            Handshake.Aborting = null;
            cancel.Dispose();
        }
        Handshake.ResponseStatus = (int)socket.HttpStatusCode;
        _events.Enqueue(new WebSocketEvent.Opened());
        var sending = SendAsync(socket);
        _events.Enqueue(await ReceiveAsync(socket).ConfigureAwait(false));
        await sending.ConfigureAwait(false);
    }

    private async Task<WebSocketEvent> ReceiveAsync(ClientWebSocket socket)
    {
        var buffer = new byte[ReceiveBufferSize];
        using var message = new MemoryStream();
        try
        {
            while (true)
            {
                var received = await socket
                    .ReceiveAsync(buffer.AsMemory(), _dropped.Token)
                    .ConfigureAwait(false);
                if (received.MessageType == WebSocketMessageType.Close)
                {
                    var code = (int?)socket.CloseStatus ?? NoStatusReceived;
                    // The peer began it: answer after what is queued, as the closing handshake asks.
                    _outgoing.Writer.TryWrite(new Outgoing(null, code));
                    _outgoing.Writer.TryComplete();
                    return new WebSocketEvent.Closed(code);
                }
                message.Write(buffer, 0, received.Count);
                if (!received.EndOfMessage)
                    continue;
                if (received.MessageType == WebSocketMessageType.Text)
                {
                    var text = Encoding.UTF8.GetString(message.GetBuffer(), 0, (int)message.Length);
                    _events.Enqueue(new WebSocketEvent.Text(text));
                }
                message.SetLength(0);
            }
        }
        catch (Exception) when (_closeRequested)
        {
            // A close we asked for that the peer did not finish.
            return new WebSocketEvent.Closed(AbnormalClosure);
        }
        catch (Exception exception)
        {
            return new WebSocketEvent.Failed(
                $"The connection was lost: {exception.Message}",
                exception,
                true
            );
        }
    }

    private async Task SendAsync(ClientWebSocket socket)
    {
        try
        {
            await foreach (var item in _outgoing.Reader.ReadAllAsync().ConfigureAwait(false))
            {
                if (item.Message is { } text)
                {
                    await socket
                        .SendAsync(
                            Encoding.UTF8.GetBytes(text),
                            WebSocketMessageType.Text,
                            true,
                            _dropped.Token
                        )
                        .ConfigureAwait(false);
                    continue;
                }
                if (socket.State is WebSocketState.Open or WebSocketState.CloseReceived)
                {
                    await socket
                        .CloseOutputAsync(
                            (WebSocketCloseStatus)(item.CloseCode ?? NormalClosure),
                            null,
                            _dropped.Token
                        )
                        .ConfigureAwait(false);
                }
                _dropped.CancelAfter(CloseHandshakeTimeout);
                return;
            }
        }
        catch (Exception exception) when (!_closeRequested)
        {
            _events.Enqueue(
                new WebSocketEvent.Failed($"Sending failed: {exception.Message}", exception, false)
            );
            // The receiving side then reports the connection as lost.
            socket.Abort();
        }
        catch (Exception)
        {
            // Dropped while closing: the receiving side reports the end.
        }
    }

    private static X509CertificateCollection Presented(X509Certificate? leaf, X509Chain? chain)
    {
        var certificates = new X509CertificateCollection();
        if (chain is { ChainElements.Count: > 0 })
        {
            foreach (var element in chain.ChainElements)
                certificates.Add(element.Certificate);
        }
        else if (leaf is not null)
        {
            certificates.Add(leaf);
        }
        return certificates;
    }

    private string Describe(Exception exception, CancellationTokenSource cancel)
    {
        if (exception is OperationCanceledException && cancel.IsCancellationRequested)
        {
            return _closeRequested
                ? "The opening was given up"
                : string.Format(
                    CultureInfo.InvariantCulture,
                    "The opening timed out after {0} ms",
                    Handshake.TimeoutInMilliseconds
                );
        }
        return exception.InnerException is { } inner
            ? $"{exception.Message} ({inner.Message})"
            : exception.Message;
    }

    /// <summary>A text message, or the close frame when the message is none.</summary>
    private sealed record Outgoing(string? Message, int? CloseCode);
}
