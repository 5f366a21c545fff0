using Brindor.Core.Network.Interfaces;

namespace Brindor.Game.Network.Http;

/// <summary>
/// Forwards every request to the client it wraps, each operation to the same one with the same url and
/// payload, after the decorator has had its say on the headers and the callbacks. It sends nothing itself.
/// </summary>
public abstract class NetworkHttpDecorator(ICoreNetworkHttp decorated) : ICoreNetworkHttp
{
    public void Get<TResponse>(
        string url,
        HttpSuccessCallback<TResponse>? successCallback,
        HttpErrorCallback? errorCallback,
        IReadOnlyDictionary<string, string>? header
    ) => decorated.Get(url, OnSuccess(successCallback), OnError(errorCallback), OnHeaders(header));

    public void Post<TPayload, TResponse>(
        TPayload payload,
        string url,
        HttpSuccessCallback<TResponse>? successCallback,
        HttpErrorCallback? errorCallback,
        IReadOnlyDictionary<string, string>? header
    ) =>
        decorated.Post(
            payload,
            url,
            OnSuccess(successCallback),
            OnError(errorCallback),
            OnHeaders(header)
        );

    public void Put<TPayload, TResponse>(
        TPayload payload,
        string url,
        HttpSuccessCallback<TResponse>? successCallback,
        HttpErrorCallback? errorCallback,
        IReadOnlyDictionary<string, string>? header
    ) =>
        decorated.Put(
            payload,
            url,
            OnSuccess(successCallback),
            OnError(errorCallback),
            OnHeaders(header)
        );

    public void SetTimeout(int timeout) => decorated.SetTimeout(timeout);

    protected virtual IReadOnlyDictionary<string, string>? OnHeaders(
        IReadOnlyDictionary<string, string>? header
    ) => header;

    protected virtual HttpSuccessCallback<TResponse>? OnSuccess<TResponse>(
        HttpSuccessCallback<TResponse>? successCallback
    ) => successCallback;

    protected virtual HttpErrorCallback? OnError(HttpErrorCallback? errorCallback) => errorCallback;
}
