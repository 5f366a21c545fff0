using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;

namespace Brindor.Core.Network.Certificates;

/// <summary>
/// The desktop's trust check: the chain must lead to a trusted root, be valid now, and its leaf must name the
/// host. Roots are the machine's own unless anchors are given, which then are the only ones trusted.
/// </summary>
public sealed class ChainTrustCheck(
    LoggingBridge bridge,
    X509Certificate2Collection? anchors = null
) : ICertificateTrustCheck
{
    public bool CheckCertificateTrust(byte[] chain, int[] lengths, string host)
    {
        ArgumentNullException.ThrowIfNull(chain);
        ArgumentNullException.ThrowIfNull(lengths);
        ArgumentException.ThrowIfNullOrEmpty(host);
        var certificates = Split(chain, lengths);
        try
        {
            var leaf = certificates[0];
            if (!leaf.MatchesHostname(host))
            {
                bridge.OnNativeError($"Leaf {leaf.Subject} does not name {host}");
                return false;
            }
            using var builder = new X509Chain();
            builder.ChainPolicy.RevocationMode = X509RevocationMode.NoCheck;
            builder.ChainPolicy.ExtraStore.AddRange(certificates[1..]);
            if (anchors is not null)
            {
                builder.ChainPolicy.TrustMode = X509ChainTrustMode.CustomRootTrust;
                builder.ChainPolicy.CustomTrustStore.AddRange(anchors);
            }
            if (builder.Build(leaf))
                return true;
            var problems = builder.ChainStatus.Select(status => status.Status.ToString());
            bridge.OnNativeError(
                $"Chain of {leaf.Subject} is not trusted: {string.Join(", ", problems)}"
            );
            return false;
        }
        finally
        {
            foreach (var certificate in certificates)
                certificate.Dispose();
        }
    }

    private static X509Certificate2[] Split(byte[] chain, int[] lengths)
    {
        if (
            lengths.Length == 0
            || lengths.Any(length => length <= 0)
            || lengths.Sum() != chain.Length
        )
            throw new CryptographicException("The chain's lengths do not add up to its data");
        var certificates = new X509Certificate2[lengths.Length];
        var offset = 0;
        for (var index = 0; index < lengths.Length; index++)
        {
            certificates[index] = X509CertificateLoader.LoadCertificate(
                chain.AsSpan(offset, lengths[index])
            );
            offset += lengths[index];
        }
        return certificates;
    }
}
