using Brindor.Core.Network.Interfaces;

namespace Brindor.Game.Network.Http;

/// <summary>Keeps the token a server sends in a successful answer and sends it with every later request.</summary>
public sealed class AuthenticationTokenNetworkHttpDecorator(
    ICoreNetworkHttp coreNetworkHttpImplementation
) : NetworkHttpDecorator(coreNetworkHttpImplementation)
{
    public const string TokenHeaderKey = "x-auth-token";

    /// <summary>With several requests in flight, the last successful answer that carries a token wins.</summary>
    public string? AuthenticationData { get; set; }

    protected override IReadOnlyDictionary<string, string> OnHeaders(
        IReadOnlyDictionary<string, string>? header
    )
    {
        var headers = header is null ? [] : new Dictionary<string, string>(header);
        if (AuthenticationData is { } token)
            headers[TokenHeaderKey] = token;
        return headers;
    }

    protected override HttpSuccessCallback<TResponse> OnSuccess<TResponse>(
        HttpSuccessCallback<TResponse>? successCallback
    ) =>
        (response, httpResponse) =>
        {
            if (httpResponse?.Headers?.TryGetValue(TokenHeaderKey, out var token) == true)
                AuthenticationData = token;
            successCallback?.Invoke(response, httpResponse);
        };
}
