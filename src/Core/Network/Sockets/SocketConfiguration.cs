using System.Globalization;
using System.Text;

namespace Brindor.Core.Network.Sockets;

/// <summary>How a socket connection opens and retries; fixed once made.</summary>
public class SocketConfiguration(
    IReadOnlyDictionary<string, string>? handShakeHeaders,
    int connectionRetryAttempts,
    int connectionRetryIntervalInMilliseconds,
    int connectionTimeoutInMilliseconds,
    int timeoutInMilliseconds
)
{
    /// <summary>Added to the opening request.</summary>
    public IReadOnlyDictionary<string, string> HandShakeHeaders { get; } =
        handShakeHeaders is null ? new Dictionary<string, string>() : new(handShakeHeaders);

    /// <summary>How often an opening that fails is tried again; below 1 never.</summary>
    public int ConnectionRetryAttempts { get; } = connectionRetryAttempts;

    public int ConnectionRetryIntervalInMilliseconds { get; } =
        connectionRetryIntervalInMilliseconds;

    public int ConnectionTimeoutInMilliseconds { get; } = connectionTimeoutInMilliseconds;

    public int TimeoutInMilliseconds { get; } = timeoutInMilliseconds;

    public override string ToString()
    {
        var text = new StringBuilder("HandShakeHeaders:\n");
        foreach (var (key, value) in HandShakeHeaders)
            text.Append('{').Append(CultureInfo.InvariantCulture, $"{key}, {value}").Append("}\n");
        text.Append(
            CultureInfo.InvariantCulture,
            $"ConnectionRetryAttempts: {ConnectionRetryAttempts}\n"
        );
        text.Append(
            CultureInfo.InvariantCulture,
            $"ConnectionRetryIntervalInMilliseconds: {ConnectionRetryIntervalInMilliseconds}\n"
        );
        text.Append(
            CultureInfo.InvariantCulture,
            $"ConnectionTimeoutInMilliseconds: {ConnectionTimeoutInMilliseconds}\n"
        );
        text.Append(
            CultureInfo.InvariantCulture,
            $"TimeoutInMilliseconds: {TimeoutInMilliseconds}"
        );
        return text.ToString();
    }
}
