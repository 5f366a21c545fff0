/*
 * Runs both ends of a TLS handshake over loopback, so that a test's callback judges a certificate
 * that was really presented. The constructor stores the certificate and starts accepting;
 * ServeAsync then authenticates and sends the greeting on a connection. Handshake plays the client
 * and returns true only when that greeting has arrived.
 */
using System.Net;
using System.Net.Security;
using System.Net.Sockets;
using System.Security.Authentication;
using System.Security.Cryptography.X509Certificates;
using System.Text;

namespace Brindor.Core.Tests.Network.Certificates;

/// <summary>A loopback TLS server that presents one certificate to every client and says "hello".</summary>
internal sealed class TlsServer : LoopbackListener
{
    private static readonly byte[] Greeting = "hello"u8.ToArray();

    private readonly X509Certificate2 _certificate;

    public TlsServer(X509Certificate2 certificate)
    {
        _certificate = certificate;
        Start();
    }

    /// <summary>Connects as <paramref name="host"/> and lets <paramref name="validate"/> judge the server.</summary>
    public bool Handshake(string host, RemoteCertificateValidationCallback validate)
    {
        using var client = new TcpClient();
        // The connection goes to loopback whatever the host; the name only serves the handshake,
        // so "elsewhere.test" needs no DNS entry.
        client.Connect(IPAddress.Loopback, Port);
        using var tls = new SslStream(client.GetStream(), false, validate);
        try
        {
            tls.AuthenticateAsClient(host);
        }
        catch (AuthenticationException)
        {
            // A callback that returns false surfaces as this exception. Other failures pass
            // through and fail the test.
            return false;
        }
        var reply = new byte[Greeting.Length];
        // Throws if the server closes early, so a broken session is not mistaken for a refusal.
        tls.ReadExactly(reply);
        return Encoding.ASCII.GetString(reply) == "hello";
    }

    protected override async Task ServeAsync(TcpClient client)
    {
        using var _ = client;
        try
        {
            await using var tls = new SslStream(client.GetStream());
            await tls.AuthenticateAsServerAsync(_certificate);
            await tls.WriteAsync(Greeting);
            await tls.FlushAsync();
        }
        catch (Exception exception) when (exception is IOException or AuthenticationException)
        {
            // The client refused the certificate and hung up.
        }
    }
}
