using System.Globalization;
using System.Runtime.InteropServices;
using System.Security.Cryptography.X509Certificates;
using Brindor.Engine.Diagnostics;
using Brindor.Engine.Hosting;

namespace Brindor.Core.Network.Certificates;

/// <summary>
/// Whether a TLS server's chain is trusted for a host, as the platform's check says, remembering the leaves
/// that passed. Callable from any thread: one lock covers every check and what it remembers.
/// </summary>
public static class SslVerifier
{
    private const string Prefix = "SslVerifier: ";
    private const string NativePrefix = "[Native]";

    private static readonly Lock VerifyLock = new();

    // A leaf passes again only for the host it was checked for, and only while it is valid; another host, or
    // the same once the leaf has expired, has to ask the platform. The thumbprint is the certificate's own: SHA-1
    // of its DER encoding, in upper-case hexadecimal.
    private static Dictionary<(string Host, string Thumbprint), Validity> Trusted =>
        Current.Trusted;

    /// <summary>Every line of the check, with its own type.</summary>
    public static event Action<LogType, string>? Log
    {
        add => Current.Log += value;
        remove => Current.Log -= value;
    }

    /// <summary>Lines up to this severity also go to the engine's log; none sends none there.</summary>
    public static LogType? LogLevel
    {
        get => Current.LogLevel;
        set => Current.LogLevel = value;
    }

    public static Thread? MainThread
    {
        get => Current.MainThread;
        private set => Current.MainThread = value;
    }

    /// <summary>The bridge the platform's check reports through; there once initialised.</summary>
    public static LoggingBridge? Bridge => Current.Bridge;

    /// <summary>With the machine's own roots as the platform's check.</summary>
    public static void Initialize(Thread mainThread)
    {
        var bridge = new LoggingBridge();
        Initialize(mainThread, new ChainTrustCheck(bridge), bridge);
    }

    /// <summary>
    /// Must run on the main thread before any check. Without a platform check every chain is refused.
    /// </summary>
    public static void Initialize(
        Thread mainThread,
        ICertificateTrustCheck? platformCheck,
        LoggingBridge bridge
    )
    {
        ArgumentNullException.ThrowIfNull(mainThread);
        ArgumentNullException.ThrowIfNull(bridge);
        lock (VerifyLock)
        {
            MainThread = mainThread;
            Current.PlatformCheck = platformCheck;
            if (Current.Bridge is not null)
            {
                Current.Bridge.NativeLog -= OnNativeLog;
                Current.Bridge.NativeError -= OnNativeError;
            }
            Current.Bridge = bridge;
            bridge.NativeLog += OnNativeLog;
            bridge.NativeError += OnNativeError;
            Current.Initialised = true;
        }
    }

    public static bool CheckCertificateTrust(X509Certificate? certificate, string host)
    {
        if (certificate is null)
        {
            Write(LogType.Error, "Got null cert. Rejecting authentication");
            return false;
        }
        var data = certificate.GetRawCertData();
        return Check(data, [data.Length], host, certificate.GetCertHashString());
    }

    /// <summary>The chain leaf first.</summary>
    public static bool CheckCertificateTrust(X509CertificateCollection certificates, string host)
    {
        ArgumentNullException.ThrowIfNull(certificates);
        if (certificates.Count == 0)
        {
            Write(LogType.Error, "Received empty cert collection. Rejecting authentication");
            return false;
        }
        if (certificates[0] is null)
        {
            Write(
                LogType.Error,
                "Leaf cert at index zero in array was null. Rejecting authentication"
            );
            return false;
        }
        var encodings = certificates
            .Cast<X509Certificate>()
            .Select(c => c.GetRawCertData())
            .ToArray();
        return Check(
            [.. encodings.SelectMany(encoding => encoding)],
            [.. encodings.Select(encoding => encoding.Length)],
            host,
            certificates[0].GetCertHashString()
        );
    }

    /// <summary>Whether a leaf with this thumbprint has passed for some host.</summary>
    public static bool IsLeafCertificateTrusted(string thumbprint)
    {
        lock (VerifyLock)
            return Trusted.Any(entry =>
                string.Equals(entry.Key.Thumbprint, thumbprint, StringComparison.OrdinalIgnoreCase)
                && entry.Value.HoldsNow
            );
    }

    private static bool Check(byte[] chain, int[] lengths, string host, string thumbprint)
    {
        lock (VerifyLock)
        {
            if (!Current.Initialised)
            {
                Write(
                    LogType.Error,
                    "Call Initialize() method first before checking any certificate"
                );
                return false;
            }
            Write(LogType.Log, $"Leaf thumb: {thumbprint} for host: {host}");
            if (Trusted.TryGetValue((host, thumbprint), out var validity))
            {
                if (validity.HoldsNow)
                {
                    Write(LogType.Log, "Already trusted: passing");
                    return true;
                }
                Trusted.Remove((host, thumbprint));
                Write(LogType.Log, "Trusted before but no longer valid: checking again");
            }
            if (Current.PlatformCheck is null)
            {
                Write(
                    LogType.Warning,
                    $"Not supported platform ({RuntimeInformation.OSDescription}) for native SSL check. Not trusting any certificate"
                );
                return false;
            }
            var passed = Current.PlatformCheck.CheckCertificateTrust(chain, lengths, host);
            Write(
                LogType.Log,
                $"Checked host ({host}) for SSL trust. Result: {passed.ToString(CultureInfo.InvariantCulture)}"
            );
            if (passed)
                Trusted[(host, thumbprint)] = Validity.Of(chain.AsSpan(0, lengths[0]));
            else
                Trusted.Remove((host, thumbprint));
            return passed;
        }
    }

    private static void OnNativeLog(string message) => Write(LogType.Log, NativePrefix + message);

    private static void OnNativeError(string message) =>
        Write(LogType.Error, NativePrefix + message);

    private static void Write(LogType type, string message)
    {
        var line = Prefix + message;
        if (LogLevel is { } level && level >= type)
            EngineLog.LogFormat(level, null, "{0}", line);
        Current.Log?.Invoke(type, line);
    }

    /// <summary>When a leaf that passed may pass again without asking the platform.</summary>
    private readonly record struct Validity(DateTime NotBefore, DateTime NotAfter)
    {
        public bool HoldsNow => DateTime.UtcNow >= NotBefore && DateTime.UtcNow <= NotAfter;

        public static Validity Of(ReadOnlySpan<byte> leaf)
        {
            using var certificate = X509CertificateLoader.LoadCertificate(leaf);
            return new(
                certificate.NotBefore.ToUniversalTime(),
                certificate.NotAfter.ToUniversalTime()
            );
        }
    }

    private static class HostAndThumbprint
    {
        public static readonly IEqualityComparer<(string Host, string Thumbprint)> Comparer =
            EqualityComparer<(string Host, string Thumbprint)>.Create(
                (left, right) =>
                    string.Equals(left.Host, right.Host, StringComparison.OrdinalIgnoreCase)
                    && string.Equals(left.Thumbprint, right.Thumbprint, StringComparison.Ordinal),
                entry =>
                    HashCode.Combine(
                        StringComparer.OrdinalIgnoreCase.GetHashCode(entry.Host),
                        entry.Thumbprint
                    )
            );
    }

    private static State Current => EngineContext.Current.Get<State>();

    private sealed class State
    {
        public Action<LogType, string>? Log { get; set; }
        public Dictionary<(string Host, string Thumbprint), Validity> Trusted { get; } =
            new(HostAndThumbprint.Comparer);
        public LogType? LogLevel { get; set; } = LogType.Warning;
        public Thread? MainThread { get; set; }
        public ICertificateTrustCheck? PlatformCheck { get; set; }
        public LoggingBridge? Bridge { get; set; }
        public bool Initialised { get; set; }
    }
}
