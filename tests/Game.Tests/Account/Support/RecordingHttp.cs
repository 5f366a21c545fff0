/*
 * Replaces the network for account tests: each post is stored with an Answer action that plays the
 * server's reply when the test calls it. Get and Put throw, so a request of that kind cannot pass
 * unnoticed.
 */
using Brindor.Core.Network.Interfaces;

namespace Brindor.Game.Tests.Account.Support;

/// <summary>An HTTP client that keeps each request until the test answers it.</summary>
public sealed class RecordingHttp : ICoreNetworkHttp
{
    public List<(string Url, string? Body, Action<string> Answer)> Posts { get; } = [];

    public void Get<TResponse>(
        string url,
        HttpSuccessCallback<TResponse>? successCallback,
        HttpErrorCallback? errorCallback,
        IReadOnlyDictionary<string, string>? header
    ) => throw new NotSupportedException();

    /// <summary>
    /// The body is kept only when the payload is a string, else null. Answer passes its text on
    /// with status 200, but only to a string callback; for another response type it does nothing.
    /// The error callback is not used.
    /// </summary>
    public void Post<TPayload, TResponse>(
        TPayload payload,
        string url,
        HttpSuccessCallback<TResponse>? successCallback,
        HttpErrorCallback? errorCallback,
        IReadOnlyDictionary<string, string>? header
    ) =>
        Posts.Add(
            (
                url,
                payload as string,
                body =>
                    (successCallback as HttpSuccessCallback<string>)?.Invoke(
                        body,
                        new HttpResponse(200, body, null)
                    )
            )
        );

    public void Put<TPayload, TResponse>(
        TPayload payload,
        string url,
        HttpSuccessCallback<TResponse>? successCallback,
        HttpErrorCallback? errorCallback,
        IReadOnlyDictionary<string, string>? header
    ) => throw new NotSupportedException();

    public void SetTimeout(int timeout) { }
}
