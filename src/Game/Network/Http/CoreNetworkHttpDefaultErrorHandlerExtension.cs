/*
 * Adds overloads of Get, Post and Put that pass null as the error callback, which tells the
 * decorators further in that the caller does not handle failures itself.
 */
using Brindor.Core.Network.Interfaces;

namespace Brindor.Game.Network.Http;

/// <summary>Requests without an error callback, so that an <see cref="ErrorHandlingNetworkHttp"/> below announces failures.</summary>
public static class CoreNetworkHttpDefaultErrorHandlerExtension
{
    /// <summary>
    /// Four arguments bind this inner call to the interface's own method and not back to the
    /// extension. A bare null as the success callback gives nothing to infer TResponse from, so
    /// such callers must name the type.
    /// </summary>
    public static void Get<TResponse>(
        this ICoreNetworkHttp networkHttp,
        string url,
        HttpSuccessCallback<TResponse>? successCallback,
        IReadOnlyDictionary<string, string>? header
    ) => networkHttp.Get(url, successCallback, null, header);

    public static void Post<TPayload, TResponse>(
        this ICoreNetworkHttp networkHttp,
        TPayload payload,
        string url,
        HttpSuccessCallback<TResponse>? successCallback,
        IReadOnlyDictionary<string, string>? header
    ) => networkHttp.Post(payload, url, successCallback, null, header);

    public static void Put<TPayload, TResponse>(
        this ICoreNetworkHttp networkHttp,
        TPayload payload,
        string url,
        HttpSuccessCallback<TResponse>? successCallback,
        IReadOnlyDictionary<string, string>? header
    ) => networkHttp.Put(payload, url, successCallback, null, header);
}
