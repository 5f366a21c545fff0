namespace Brindor.Core.Network.Interfaces;

/// <summary>
/// Single-shot HTTP requests. Each call returns at once; its outcome reaches at most one callback, always in a
/// later frame on the main thread. Payloads are byte arrays or strings, responses byte arrays or strings.
/// </summary>
public interface ICoreNetworkHttp
{
    void Get<TResponse>(
        string url,
        HttpSuccessCallback<TResponse>? successCallback,
        HttpErrorCallback? errorCallback,
        IReadOnlyDictionary<string, string>? header
    );

    void Post<TPayload, TResponse>(
        TPayload payload,
        string url,
        HttpSuccessCallback<TResponse>? successCallback,
        HttpErrorCallback? errorCallback,
        IReadOnlyDictionary<string, string>? header
    );

    void Put<TPayload, TResponse>(
        TPayload payload,
        string url,
        HttpSuccessCallback<TResponse>? successCallback,
        HttpErrorCallback? errorCallback,
        IReadOnlyDictionary<string, string>? header
    );

    /// <summary>Whole seconds for every request started afterwards; 0 sets no time-out.</summary>
    void SetTimeout(int timeout);
}
