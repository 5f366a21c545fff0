/*
 * Sends a JSON payload by HTTP POST and adds the headers the request needs. The session token
 * comes either as a bare string or inside a ready set of headers, depending on the constructor
 * used. Request completes that set on its first call and reuses it for later ones, while the
 * answer goes straight to the caller's callbacks.
 */
using Brindor.Core.Network.Interfaces;
using Brindor.Engine.Diagnostics;

namespace Brindor.Game.Support;

/// <summary>Asks the game server for the help desk's link.</summary>
public interface ISupportNetwork
{
    void Request(
        string jsonPayload,
        string url,
        HttpSuccessCallback<string> onSuccess,
        HttpErrorCallback onError
    );
}

/// <summary>Posts the link request as JSON with the session's token.</summary>
public sealed class SupportNetwork : ISupportNetwork
{
    public const string AuthTokenHeader = "X-AUTH-TOKEN";
    public const string NoTokenMessage =
        "Headers does not have session Token (X-AUTH-TOKEN), the request may fail.";
    private const string JsonType = "application/json";

    private readonly ICoreNetworkHttp _coreNetworkHttp;
    private readonly string? _sessionToken;
    private Dictionary<string, string>? _headers;

    public SupportNetwork(ICoreNetworkHttp coreNetworkHttp, string? sessionToken)
    {
        _coreNetworkHttp =
            coreNetworkHttp ?? throw new ArgumentNullException(nameof(coreNetworkHttp));
        _sessionToken = sessionToken;
    }

    /// <summary>
    /// Keeps the given dictionary itself, so Request adds the missing entries to the caller's
    /// object; with null, Request starts an empty one.
    /// </summary>
    public SupportNetwork(ICoreNetworkHttp coreNetworkHttp, Dictionary<string, string>? headers)
    {
        _coreNetworkHttp =
            coreNetworkHttp ?? throw new ArgumentNullException(nameof(coreNetworkHttp));
        _headers = headers;
    }

    public void Request(
        string jsonPayload,
        string url,
        HttpSuccessCallback<string> onSuccess,
        HttpErrorCallback onError
    )
    {
        _headers ??= [];
        // TryAdd leaves a value that is already there, so a caller's own Accept header survives.
        _headers.TryAdd("Content-Type", JsonType);
        _headers.TryAdd("Accept", JsonType);
        // The constructor's token is used only when the key is missing; with neither, the request
        // is still sent and the log notes it.
        if (!_headers.ContainsKey(AuthTokenHeader))
        {
            if (!string.IsNullOrEmpty(_sessionToken))
                _headers[AuthTokenHeader] = _sessionToken;
            else
                EngineLog.Log(NoTokenMessage);
        }
        _coreNetworkHttp.Post(jsonPayload, url, onSuccess, onError, _headers);
    }
}
