using Brindor.Core.Network.WebSockets;
using BaseSocketConfiguration = Brindor.Core.Network.Sockets.SocketConfiguration;

namespace Brindor.Core.Network.Sockets;

public partial class CoreWebSocketConnection
{
    /// <summary>Settings whose TLS openings are judged by <see cref="CertificateVerifyer"/>.</summary>
    public sealed class SocketConfiguration(
        CertificateVerifier? certificateVerifyer,
        IReadOnlyDictionary<string, string>? handShakeHeaders,
        int connectionRetryAttempts,
        int connectionRetryIntervalInMilliseconds,
        int connectionTimeoutInMilliseconds,
        int timeoutInMilliseconds
    )
        : BaseSocketConfiguration(
            handShakeHeaders,
            connectionRetryAttempts,
            connectionRetryIntervalInMilliseconds,
            connectionTimeoutInMilliseconds,
            timeoutInMilliseconds
        )
    {
        public CertificateVerifier? CertificateVerifyer { get; } = certificateVerifyer;
    }
}
