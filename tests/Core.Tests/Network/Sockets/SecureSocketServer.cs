/*
 * Accepts a client on the loopback port, runs the TLS handshake as the server and answers the
 * WebSocket opening by hand before a managed WebSocket takes over the stream. ServeAsync covers
 * the whole life of one connection: certificate, request key, 101 answer, greeting, then reading
 * until the client closes. A client that refuses the certificate ends it at the handshake, and
 * that failure is swallowed as an expected outcome.
 */
using System.Net.Security;
using System.Net.Sockets;
using System.Net.WebSockets;
using System.Security.Authentication;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using System.Text;

namespace Brindor.Core.Tests.Network.Sockets;

/// <summary>A loopback TLS WebSocket server that presents one certificate and greets each client with "hello".</summary>
internal sealed class SecureSocketServer : LoopbackListener
{
    /// <summary>
    /// The fixed GUID of the WebSocket protocol. The client computes the same hash over its key and
    /// this text and refuses the opening when the two differ.
    /// </summary>
    private const string AcceptSuffix = "258EAFA5-E914-47DA-95CA-C5AB0DC85B11";
    private const string KeyHeader = "Sec-WebSocket-Key:";

    private readonly X509Certificate2 _certificate;

    public SecureSocketServer(X509Certificate2 certificate)
    {
        // Set before Start, since a client may be served as soon as the listener runs. The
        // certificate stays the caller's to dispose.
        _certificate = certificate;
        Start();
    }

    public Uri Url(string host) => new($"wss://{host}:{Port}/ws");

    protected override async Task ServeAsync(TcpClient client)
    {
        using var _ = client;
        try
        {
            await using var tls = new SslStream(client.GetStream());
            await tls.AuthenticateAsServerAsync(_certificate);
            var key = await ReadKeyAsync(tls);
#pragma warning disable CA5350 // The WebSocket opening itself names SHA-1 for its accept key.
            // The 20 bytes of the hash become 28 characters of Base64.
            var accept = Convert.ToBase64String(
                SHA1.HashData(Encoding.ASCII.GetBytes(key + AcceptSuffix))
            );
#pragma warning restore CA5350
            await tls.WriteAsync(
                Encoding.ASCII.GetBytes(
                    "HTTP/1.1 101 Switching Protocols\r\nUpgrade: websocket\r\nConnection: Upgrade\r\n"
                        + $"Sec-WebSocket-Accept: {accept}\r\n\r\n"
                ),
                Stopping
            );
            // The zero interval turns keep-alive frames off, so the greeting is the one message
            // the client gets.
            using var socket = WebSocket.CreateFromStream(tls, isServer: true, null, TimeSpan.Zero);
            await socket.SendAsync("hello"u8.ToArray(), WebSocketMessageType.Text, true, Stopping);
            var buffer = new byte[1024];
            while (socket.State == WebSocketState.Open)
            {
                var received = await socket.ReceiveAsync(buffer, Stopping);
                // Answering the client's close frame lets its side finish with a clean close.
                if (received.MessageType == WebSocketMessageType.Close)
                    await socket.CloseOutputAsync(
                        WebSocketCloseStatus.NormalClosure,
                        null,
                        Stopping
                    );
            }
        }
        catch (Exception exception)
            when (exception
                    is IOException
                        or AuthenticationException
                        or WebSocketException
                        or OperationCanceledException
            )
        {
            // The client refused the certificate or went away.
        }
    }

    private static async Task<string> ReadKeyAsync(Stream stream)
    {
        var request = new StringBuilder();
        var buffer = new byte[1];
        // Reads one byte at a time so that nothing after the blank line is taken from the stream;
        // bytes read too far would be missing from the first WebSocket frame.
        while (!request.ToString().EndsWith("\r\n\r\n", StringComparison.Ordinal))
        {
            // Zero bytes mean the end of the stream; without the throw the loop would never
            // finish.
            if (await stream.ReadAsync(buffer) == 0)
                throw new IOException("The client hung up during its request");
            request.Append((char)buffer[0]);
        }
        var line = request
            .ToString()
            .Split("\r\n")
            .First(header => header.StartsWith(KeyHeader, StringComparison.OrdinalIgnoreCase));
        return line[KeyHeader.Length..].Trim();
    }
}
