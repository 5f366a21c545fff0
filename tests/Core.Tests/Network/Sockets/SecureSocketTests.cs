/*
 * Opens secure sockets to a loopback server that presents a good, a self-signed or a wrong-host
 * certificate, and checks that the verifier given in the settings decides the outcome. The
 * constructor sets up SslVerifier before a connection exists, and xUnit builds a new instance for
 * each row, so each row starts with its own certificates and events.
 */
using Brindor.Core.Network.Certificates;
using Brindor.Core.Network.Sockets;
using Brindor.Core.Tests.Network.Certificates;

namespace Brindor.Core.Tests.Network.Sockets;

public sealed class SecureSocketTests : SocketFixture, IDisposable
{
    private readonly TestCertificates _certificates = new();
    private readonly CoreWebSocketConnection _connection;

    public SecureSocketTests()
    {
        var bridge = new LoggingBridge();
        SslVerifier.Initialize(
            Thread.CurrentThread,
            new ChainTrustCheck(bridge, _certificates.Anchors),
            bridge
        );
        _connection = new CoreWebSocketConnection(Provider);
        _connection.RegisterCallbacks(new Recorder(Events));
    }

    /// <summary>
    /// Implemented explicitly so that disposal through the interface also frees the certificates;
    /// the plain Dispose call below runs the inherited one, not this method again.
    /// </summary>
    void IDisposable.Dispose()
    {
        _certificates.Dispose();
        Dispose();
    }

    /// <summary>
    /// Rows carry names because this data is static, while the certificates belong to an instance;
    /// Certificate joins the two.
    /// </summary>
    public static TheoryData<string, string> Presented =>
        new()
        {
            { nameof(TestCertificates.Good), "opened" },
            { nameof(TestCertificates.SelfSigned), "error" },
            { nameof(TestCertificates.WrongHost), "error" },
        };

    [Theory]
    [MemberData(nameof(Presented))]
    public void The_certificate_check_in_the_settings_decides_whether_a_secure_socket_opens(
        string certificate,
        string outcome
    )
    {
        using var server = new SecureSocketServer(Certificate(certificate));
        var settings = new CoreWebSocketConnection.SocketConfiguration(
            SslVerifier.CheckCertificateTrust,
            null,
            0,
            0,
            5000,
            10000
        );

        _connection.Open(server.Url(TestCertificates.Host), settings);
        // A good certificate must give two events, "opened" and the greeting, so the count has to
        // pass 1; a refusal needs just its first error.
        StepUntil(() => Events.Count > (outcome == "opened" ? 1 : 0));

        Assert.StartsWith(outcome, Events[0], StringComparison.Ordinal);
        if (outcome == "opened")
        {
            Assert.Equal("message hello", Events[1]);
            Assert.True(_connection.Close(blocking: true));
            Assert.Equal("closed clean=True", Events[^1]);
        }
        else
        {
            Assert.Equal(SocketStates.Closed, _connection.State);
        }
    }

    /// <summary>
    /// Names without an arm of their own fall through to WrongHost, so a new row needs a new arm
    /// here.
    /// </summary>
    private System.Security.Cryptography.X509Certificates.X509Certificate2 Certificate(
        string name
    ) =>
        name switch
        {
            nameof(TestCertificates.Good) => _certificates.Good,
            nameof(TestCertificates.SelfSigned) => _certificates.SelfSigned,
            _ => _certificates.WrongHost,
        };
}
