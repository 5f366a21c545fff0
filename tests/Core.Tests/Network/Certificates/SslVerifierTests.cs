/*
 * Drives SslVerifier through real loopback TLS handshakes and checks its verdicts, its log lines
 * and its memory of leaves that passed. The verifier is static, so the constructor hooks its log
 * and initialises it with a counting wrapper round ChainTrustCheck, and Dispose unhooks it and
 * sets the log level. Callbacks given to TlsServer.Handshake hand the presented certificates to
 * the verifier, and the call count then tells a verdict of the platform check from one given from
 * memory.
 */
using System.Net.Security;
using System.Security.Cryptography.X509Certificates;
using Brindor.Core.Network.Certificates;
using Brindor.Core.Tests.Localization;
using Brindor.Engine.Diagnostics;
using Brindor.Engine.Hosting;

namespace Brindor.Core.Tests.Network.Certificates;

public sealed class SslVerifierTests : IDisposable
{
    private readonly TestCertificates _certificates = new();
    private readonly List<(LogType Type, string Line)> _lines = [];
    private readonly LogCapture _engineLog = new();
    private readonly CountingCheck _platform;

    public SslVerifierTests()
    {
        // Hooked before Initialize, so lines written while initialising are caught too.
        SslVerifier.Log += OnLog;
        var bridge = new LoggingBridge();
        _platform = new CountingCheck(new ChainTrustCheck(bridge, _certificates.Anchors));
        SslVerifier.Initialize(Thread.CurrentThread, _platform, bridge);
    }

    public void Dispose()
    {
        // The event is static: a handler left on it would keep this instance alive and collect the
        // lines of later tests.
        SslVerifier.Log -= OnLog;
        // Also static, and the test of the default level counts on Warning.
        SslVerifier.LogLevel = LogType.Warning;
        _engineLog.Dispose();
        _certificates.Dispose();
    }

    /// <summary>
    /// Certificate to present, expected verdict and a fragment of the log line that gives the
    /// reason. The rows hold names because this data is static, while the certificates belong to a
    /// test instance; Presented turns a name into its certificate.
    /// </summary>
    public static TheoryData<string, bool, string> Chains =>
        new()
        {
            { nameof(TestCertificates.Good), true, "Result: True" },
            { nameof(TestCertificates.WrongHost), false, "does not name localhost" },
            { nameof(TestCertificates.Expired), false, "NotTimeValid" },
            { nameof(TestCertificates.ClientOnly), false, "NotValidForUsage" },
            { nameof(TestCertificates.SelfSigned), false, "not trusted" },
        };

    [Theory]
    [MemberData(nameof(Chains))]
    public void A_handshake_passes_only_for_a_valid_chain_to_the_trusted_root_that_names_the_host(
        string presented,
        bool trusted,
        string reason
    )
    {
        var certificate = Presented(presented);
        using var server = new TlsServer(certificate);

        // The first handshake judges the leaf alone, through the overload for a single
        // certificate.
        var single = server.Handshake(
            TestCertificates.Host,
            (_, leaf, _, _) => SslVerifier.CheckCertificateTrust(leaf, TestCertificates.Host)
        );
        // Begin puts the verifier back to its uninitialised state, so the second handshake is
        // judged afresh and not from what the first one left in memory.
        EngineContext.Begin();
        SslVerifier.Initialize(Thread.CurrentThread, _platform, new LoggingBridge());
        var chained = server.Handshake(TestCertificates.Host, ByChain(TestCertificates.Host));

        Assert.Equal((trusted, trusted), (single, chained));
        // The verifier remembers a leaf only if it passed, so this must equal the verdict.
        Assert.Equal(trusted, SslVerifier.IsLeafCertificateTrusted(certificate.Thumbprint));
        // Begin dropped the log handler as well, so the lines searched here come from the first
        // handshake.
        Assert.Contains(_lines, entry => entry.Line.Contains(reason, StringComparison.Ordinal));
        Assert.Contains(
            (LogType.Log, $"SslVerifier: Leaf thumb: {certificate.Thumbprint} for host: localhost"),
            _lines
        );
    }

    [Fact]
    public void A_leaf_that_passed_passes_again_from_memory_but_only_for_the_same_host()
    {
        using var server = new TlsServer(_certificates.Good);

        Assert.True(server.Handshake(TestCertificates.Host, ByChain(TestCertificates.Host)));
        Assert.True(server.Handshake(TestCertificates.Host, ByChain(TestCertificates.Host)));
        // Two handshakes but one platform call: the second was answered from memory.
        Assert.Equal(1, _platform.Calls);
        Assert.Contains((LogType.Log, "SslVerifier: Already trusted: passing"), _lines);

        Assert.False(
            server.Handshake(TestCertificates.OtherHost, ByChain(TestCertificates.OtherHost))
        );
        // Memory is kept per host. For the other name the platform is asked again, and it refuses
        // because the leaf names only localhost.
        Assert.Equal(2, _platform.Calls);
        // The host it passed for keeps it.
        Assert.True(server.Handshake(TestCertificates.Host, ByChain(TestCertificates.Host)));
        Assert.Equal(2, _platform.Calls);
    }

    [Fact]
    public void A_leaf_that_passed_is_refused_once_it_has_expired()
    {
        // Certificates keep whole seconds. A busy machine can take longer than a short life to make the certificate
        // and its server, so a leaf that expired before its first handshake is made again with a longer one.
        var longest = TimeSpan.FromMinutes(1);
        // The life runs 2, 4, 8, 16, 32, 64 seconds. At 64 it is no longer below the limit of one
        // minute, so a further failure reaches the assertion and the loop ends.
        for (var life = TimeSpan.FromSeconds(2); ; life *= 2)
        {
            // Taken anew in each round, because an abandoned round has already used up a platform
            // call.
            var calls = _platform.Calls;
            using var expiring = _certificates.ExpiringAt(DateTimeOffset.UtcNow + life);
            using var server = new TlsServer(expiring);
            var passed = server.Handshake(TestCertificates.Host, ByChain(TestCertificates.Host));
            // Only a failure that expiry explains is tried again; a refusal while the leaf is
            // still valid falls through to the assertion.
            if (!passed && DateTime.UtcNow > expiring.NotAfter.ToUniversalTime() && life < longest)
                continue;
            Assert.True(passed);

            // The extra second makes sure the clock is past NotAfter: with 1.3 seconds left, the
            // test sleeps 2.3. The result can be negative if the handshake was slow, and
            // Thread.Sleep rejects most negative spans, hence the check.
            var left =
                expiring.NotAfter.ToUniversalTime() - DateTime.UtcNow + TimeSpan.FromSeconds(1);
            if (left > TimeSpan.Zero)
                Thread.Sleep(left);

            Assert.False(server.Handshake(TestCertificates.Host, ByChain(TestCertificates.Host)));
            // One call for the handshake that passed and one after expiry: the remembered verdict
            // is not used for an expired leaf, and its thumbprint is no longer trusted.
            Assert.Equal(calls + 2, _platform.Calls);
            Assert.False(SslVerifier.IsLeafCertificateTrusted(expiring.Thumbprint));
            return;
        }
    }

    [Fact]
    public void Before_initialising_or_without_a_certificate_every_check_fails_with_its_line()
    {
        EngineContext.Begin();
        // Begin removed the constructor's handler. Had it stayed, each line would be recorded
        // twice and the exact list below would not match.
        SslVerifier.Log += OnLog;
        Assert.False(SslVerifier.CheckCertificateTrust(_certificates.Good, TestCertificates.Host));
        // The cast picks the overload for a single certificate; a bare null would fit the
        // collection too. Null and empty input get their own lines although the verifier is not
        // initialised, so those checks come first.
        Assert.False(SslVerifier.CheckCertificateTrust((X509Certificate?)null, "localhost"));
        Assert.False(
            SslVerifier.CheckCertificateTrust(new X509CertificateCollection(), "localhost")
        );

        Assert.Equal(0, _platform.Calls);
        Assert.False(SslVerifier.IsLeafCertificateTrusted(_certificates.Good.Thumbprint));
        Assert.Equal(
            [
                "SslVerifier: Call Initialize() method first before checking any certificate",
                "SslVerifier: Got null cert. Rejecting authentication",
                "SslVerifier: Received empty cert collection. Rejecting authentication",
            ],
            _lines.Where(entry => entry.Type == LogType.Error).Select(entry => entry.Line)
        );
    }

    [Fact]
    public void At_the_default_level_only_warnings_and_errors_reach_the_engine_log()
    {
        Assert.False(
            SslVerifier.CheckCertificateTrust(_certificates.Expired, TestCertificates.Host)
        );
        // Without a platform check the verifier refuses even the good certificate and reports an
        // unsupported platform.
        SslVerifier.Initialize(Thread.CurrentThread, null, new LoggingBridge());
        Assert.False(SslVerifier.CheckCertificateTrust(_certificates.Good, TestCertificates.Host));

        // Written with the level's type, whatever the line's own.
        Assert.All(_engineLog.Lines, line => Assert.Equal(LogType.Warning, line.Type));
        Assert.Collection(
            _engineLog.Lines,
            line => Assert.StartsWith("SslVerifier: [Native]Chain of CN=localhost", line.Text),
            line => Assert.StartsWith("SslVerifier: Not supported platform (", line.Text)
        );
        // Subscribers of the Log event also get lines below the level, which the engine log leaves
        // out.
        Assert.Contains(
            _lines,
            entry => entry.Line.Contains("Result: False", StringComparison.Ordinal)
        );
    }

    /// <summary>
    /// A name without an arm falls to SelfSigned, so a new row in Chains needs its own arm here or
    /// it tests the wrong certificate.
    /// </summary>
    private X509Certificate2 Presented(string name) =>
        name switch
        {
            nameof(TestCertificates.Good) => _certificates.Good,
            nameof(TestCertificates.WrongHost) => _certificates.WrongHost,
            nameof(TestCertificates.Expired) => _certificates.Expired,
            nameof(TestCertificates.ClientOnly) => _certificates.ClientOnly,
            _ => _certificates.SelfSigned,
        };

    /// <summary>Judges the chain the handshake built, leaf first.</summary>
    private static RemoteCertificateValidationCallback ByChain(string host) =>
        (_, leaf, chain, _) =>
        {
            var collection = new X509CertificateCollection();
            foreach (var element in chain!.ChainElements)
                collection.Add(element.Certificate);
            // If the handshake built no chain, the leaf alone is judged; an empty collection would
            // be refused for being empty and hide the real reason.
            if (collection.Count == 0 && leaf is not null)
                collection.Add(leaf);
            return SslVerifier.CheckCertificateTrust(collection, host);
        };

    private void OnLog(LogType type, string line)
    {
        // Handshake callbacks may run on another thread, and List does not allow concurrent adds.
        lock (_lines)
            _lines.Add((type, line));
    }

    private sealed class CountingCheck(ICertificateTrustCheck inner) : ICertificateTrustCheck
    {
        public int Calls { get; private set; }

        public bool CheckCertificateTrust(byte[] chain, int[] lengths, string host)
        {
            // Counted before the inner check runs, so a call that throws is counted as well.
            Calls++;
            return inner.CheckCertificateTrust(chain, lengths, host);
        }
    }
}
