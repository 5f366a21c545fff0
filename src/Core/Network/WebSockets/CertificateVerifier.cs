using System.Security.Cryptography.X509Certificates;

namespace Brindor.Core.Network.WebSockets;

/// <summary>
/// Judges the chain a TLS server presents, leaf first, for the host the socket asked for; the shape of the
/// certificate check, so that check can serve as it is.
/// </summary>
public delegate bool CertificateVerifier(X509CertificateCollection certificates, string host);
