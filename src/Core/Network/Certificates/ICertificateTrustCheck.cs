namespace Brindor.Core.Network.Certificates;

/// <summary>The platform's own judgement of a certificate chain for a host.</summary>
public interface ICertificateTrustCheck
{
    /// <summary>
    /// <paramref name="chain"/> holds the DER encodings of the chain, leaf first, one after the other;
    /// <paramref name="lengths"/> the byte length of each in the same order.
    /// </summary>
    bool CheckCertificateTrust(byte[] chain, int[] lengths, string host);
}
