using System.Diagnostics;
using Brindor.Core.Network.Certificates;
using Brindor.Core.Network.Sockets;
using Brindor.Core.Tests.Network.Certificates;
using Brindor.Core.Tests.Routines;

namespace Brindor.Core.Tests.Network.Sockets;

[Collection(ProcessStatics.Name)]
public sealed class SecureSocketTests : RoutineFixture, IWebsocketCallbacks, IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    private readonly TestCertificates _certificates = new();
    private readonly CoreWebSocketConnection _connection;
    private readonly List<string> _events = [];

    public SecureSocketTests()
    {
        SslVerifier.Reset();
        var bridge = new LoggingBridge();
        SslVerifier.Initialize(
            Thread.CurrentThread,
            new ChainTrustCheck(bridge, _certificates.Anchors),
            bridge
        );
        _connection = new CoreWebSocketConnection(Provider);
        _connection.RegisterCallbacks(this);
    }

    void IDisposable.Dispose()
    {
        SslVerifier.Reset();
        _certificates.Dispose();
        Dispose();
    }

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
        StepUntil(() => _events.Count > (outcome == "opened" ? 1 : 0));

        Assert.StartsWith(outcome, _events[0], StringComparison.Ordinal);
        if (outcome == "opened")
        {
            Assert.Equal("message hello", _events[1]);
            Assert.True(_connection.Close(blocking: true));
            Assert.Equal("closed clean=True", _events[^1]);
        }
        else
        {
            Assert.Equal(SocketStates.Closed, _connection.State);
        }
    }

    void IWebsocketCallbacks.OnWebsocketOpened() => _events.Add("opened");

    void IWebsocketCallbacks.OnWebsocketClosed(bool wasClean) =>
        _events.Add($"closed clean={wasClean}");

    void IWebsocketCallbacks.OnWebsocketError(string exception, string errorMessage) =>
        _events.Add($"error {exception} / {errorMessage}");

    void IWebsocketCallbacks.OnWebsocketConnectionRetryAttempt(int attempt) =>
        _events.Add($"retry {attempt}");

    void IWebsocketCallbacks.OnWebsocketConnectionRetriesFailed() => _events.Add("retries failed");

    void IWebsocketCallbacks.OnWebsocketMessageReceived(string message) =>
        _events.Add($"message {message}");

    private System.Security.Cryptography.X509Certificates.X509Certificate2 Certificate(
        string name
    ) =>
        name switch
        {
            nameof(TestCertificates.Good) => _certificates.Good,
            nameof(TestCertificates.SelfSigned) => _certificates.SelfSigned,
            _ => _certificates.WrongHost,
        };

    private void StepUntil(Func<bool> condition)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(clock.Elapsed < Patience, $"So far: {string.Join(" | ", _events)}");
            Step();
            Thread.Sleep(2);
        }
    }
}
