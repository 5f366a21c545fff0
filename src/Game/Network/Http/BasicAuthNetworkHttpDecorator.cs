using System.Text;
using Brindor.Core.Network.Interfaces;

namespace Brindor.Game.Network.Http;

/// <summary>Sends HTTP Basic authorization with every request; the user and password are the chain builder's settings.</summary>
public sealed class BasicAuthNetworkHttpDecorator(
    ICoreNetworkHttp coreNetworkHttpImplementation,
    string? user,
    string? password
) : NetworkHttpDecorator(coreNetworkHttpImplementation)
{
    public const string HttpBasicAuthHeader = "Authorization";

    // The caller's table is read-only to us, so the header goes on a copy.
    protected override IReadOnlyDictionary<string, string>? OnHeaders(
        IReadOnlyDictionary<string, string>? header
    )
    {
        if (string.IsNullOrEmpty(user))
            return header;
        var headers = header is null ? [] : new Dictionary<string, string>(header);
        var credentials = Encoding.ASCII.GetBytes($"{user}:{password}");
        headers[HttpBasicAuthHeader] = "Basic " + Convert.ToBase64String(credentials);
        return headers;
    }
}
