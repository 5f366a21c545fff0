using System.Net;

namespace Brindor.Backend.Hosting;

/// <summary>Where the backend keeps its save and the loopback endpoint it listens on (port 0 picks a free one).</summary>
public sealed record BackendOptions(string DataFolder, int Port)
{
    /// <summary>Largest request body accepted; an action or tracking event is far smaller.</summary>
    public long MaxRequestBytes { get; init; } = 256 * 1024;

    /// <summary>Reads an address such as "http://127.0.0.1:5000"; anything but a loopback address is refused.</summary>
    public static BackendOptions FromUrl(string dataFolder, string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || uri.Scheme != Uri.UriSchemeHttp)
        {
            throw new ArgumentException($"'{url}' is no http address.", nameof(url));
        }
        if (!IPAddress.TryParse(uri.Host, out var address) || !address.Equals(IPAddress.Loopback))
        {
            throw new ArgumentException(
                $"The backend listens on 127.0.0.1 only, not on '{uri.Host}'.",
                nameof(url)
            );
        }
        return new BackendOptions(dataFolder, uri.Port);
    }
}
