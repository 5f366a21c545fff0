using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;

namespace Brindor.Core.Network.Certificates;

/// <summary>
/// The desktop's trust check: the chain must lead to a trusted root, be valid now, and its leaf must name the
/// host and be meant for a server. Roots are the machine's own unless anchors are given, which then are the only
/// ones trusted.
/// </summary>
public sealed class ChainTrustCheck(
    LoggingBridge bridge,
    X509Certificate2Collection? anchors = null
) : ICertificateTrustCheck
{
    private static readonly Oid ServerAuthentication = Oid.FromOidValue(
        "1.3.6.1.5.5.7.3.1",
        OidGroup.EnhancedKeyUsage
    );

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
            // A certificate issued for signing mail or for a client, say, must not pass for a server.
            builder.ChainPolicy.ApplicationPolicy.Add(ServerAuthentication);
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
