/*
 * Makes a self-signed root in memory and leaves that differ from a good server certificate in one
 * respect: host name, validity, usage or signer. The root must exist first, because Signed signs
 * with it; a signed leaf then goes through LeafRequest, gets its key and is reloaded. Tests trust
 * the root through Anchors. Dispose frees the root and the leaves made by the constructor, while a
 * leaf from ExpiringAt belongs to its caller.
 */
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;

namespace Brindor.Core.Tests.Network.Certificates;

/// <summary>
/// A root of our own and the leaves a server might present: signed by it or not, for the right host or not, meant
/// for a server or for a client.
/// </summary>
internal sealed class TestCertificates : IDisposable
{
    public const string Host = "localhost";
    public const string OtherHost = "elsewhere.test";

    private static readonly TimeSpan Day = TimeSpan.FromDays(1);
    private static readonly Oid ServerAuthentication = new("1.3.6.1.5.5.7.3.1");
    private static readonly Oid ClientAuthentication = new("1.3.6.1.5.5.7.3.2");

    public TestCertificates()
    {
        var now = DateTimeOffset.UtcNow;
        // Root keeps its own hold on the private key, so disposing this variable does not stop
        // ExpiringAt from signing later.
        using var rootKey = RSA.Create(2048);
        var rootRequest = new CertificateRequest(
            "CN=Test Root",
            rootKey,
            HashAlgorithmName.SHA256,
            RSASignaturePadding.Pkcs1
        );
        // Signing with Root needs both extensions: CertificateRequest.Create rejects an issuer
        // that is not marked as an authority, or whose key usage lacks KeyCertSign.
        rootRequest.CertificateExtensions.Add(
            new X509BasicConstraintsExtension(true, false, 0, true)
        );
        rootRequest.CertificateExtensions.Add(
            new X509KeyUsageExtension(X509KeyUsageFlags.KeyCertSign, true)
        );
        // The span must enclose that of each leaf, or Create throws. Expired reaches back three
        // days, well within the root's ten.
        Root = rootRequest.CreateSelfSigned(now - (10 * Day), now + (30 * Day));

        Good = Signed(Host, now - Day, now + Day, 1);
        WrongHost = Signed(OtherHost, now - Day, now + Day, 2);
        Expired = Signed(Host, now - (3 * Day), now - Day, 3);
        ClientOnly = Signed(Host, now - Day, now + Day, 4, ClientAuthentication);
        // Signed by its own key and otherwise like Good, so only the missing link to the root can
        // fail it. CreateSelfSigned attaches the key, so no copying is needed.
        using var selfKey = RSA.Create(2048);
        SelfSigned = Reload(
            LeafRequest(Host, selfKey, ServerAuthentication).CreateSelfSigned(now - Day, now + Day)
        );
    }

    public X509Certificate2 Root { get; }
    public X509Certificate2 Good { get; }
    public X509Certificate2 WrongHost { get; }
    public X509Certificate2 Expired { get; }
    public X509Certificate2 ClientOnly { get; }
    public X509Certificate2 SelfSigned { get; }

    /// <summary>
    /// Loaded anew at each read from the encoded certificate alone, so the anchors carry no private
    /// key and disposing them leaves Root intact.
    /// </summary>
    public X509Certificate2Collection Anchors =>
        [X509CertificateLoader.LoadCertificate(Root.RawData)];

    public void Dispose()
    {
        foreach (
            var certificate in new[] { Root, Good, WrongHost, Expired, ClientOnly, SelfSigned }
        )
            certificate.Dispose();
    }

    /// <summary>A leaf for <see cref="Host"/> signed by the root that expires at <paramref name="notAfter"/>.</summary>
    public X509Certificate2 ExpiringAt(DateTimeOffset notAfter) =>
        Signed(Host, notAfter - Day, notAfter, 5);

    /// <summary>
    /// Without a usage the leaf is meant for servers; ClientOnly is the one that passes another.
    /// </summary>
    private X509Certificate2 Signed(
        string host,
        DateTimeOffset notBefore,
        DateTimeOffset notAfter,
        byte serial,
        Oid? usage = null
    )
    {
        using var key = RSA.Create(2048);
        // The first byte sets the serial numbers of the constructor's leaves apart.
        using var leaf = LeafRequest(host, key, usage ?? ServerAuthentication)
            .Create(Root, notBefore, notAfter, [serial, 7, 7]);
        // Create returns a certificate without its private key, and a server cannot authenticate
        // without one.
        using var withKey = leaf.CopyWithPrivateKey(key);
        return Reload(withKey);
    }

    private static CertificateRequest LeafRequest(string host, RSA key, Oid usage)
    {
        var request = new CertificateRequest(
            $"CN={host}",
            key,
            HashAlgorithmName.SHA256,
            RSASignaturePadding.Pkcs1
        );
        var names = new SubjectAlternativeNameBuilder();
        // Clients match the host against this list of names when there is one, so the common name
        // alone would not do.
        names.AddDnsName(host);
        request.CertificateExtensions.Add(names.Build());
        request.CertificateExtensions.Add(new X509EnhancedKeyUsageExtension([usage], false));
        return request;
    }

    // A server certificate needs a key the TLS layer can use; one loaded from PKCS#12 is that everywhere.
    private static X509Certificate2 Reload(X509Certificate2 certificate) =>
        X509CertificateLoader.LoadPkcs12(certificate.Export(X509ContentType.Pkcs12), null);
}
