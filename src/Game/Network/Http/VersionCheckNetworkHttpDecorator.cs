/*
 * Wraps both callbacks so that Report reads the version header before the caller's own callback
 * runs. The wrappers are passed on even when the caller gave none, so an ErrorHandlingNetworkHttp
 * must wrap this decorator: further in, it would take each failure as handled by the caller.
 */
using Brindor.Core.Network.Interfaces;

namespace Brindor.Game.Network.Http;

/// <summary>Reports the game version a server announces, from successful and failed answers alike.</summary>
public sealed class VersionCheckNetworkHttpDecorator(
    ICoreNetworkHttp coreNetworkHttpImplementation,
    Action<string> onVersionReceived
) : NetworkHttpDecorator(coreNetworkHttpImplementation)
{
    public const string VersionHeaderKey = "x-game-version";

    protected override HttpSuccessCallback<TResponse> OnSuccess<TResponse>(
        HttpSuccessCallback<TResponse>? successCallback
    ) =>
        (response, httpResponse) =>
        {
            Report(httpResponse);
            successCallback?.Invoke(response, httpResponse);
        };

    protected override HttpErrorCallback OnError(HttpErrorCallback? errorCallback) =>
        (error, httpResponse) =>
        {
            Report(httpResponse);
            errorCallback?.Invoke(error, httpResponse);
        };

    private void Report(HttpResponse? httpResponse)
    {
        // A missing response, header table or header yields null or false, never true, and ends
        // the check. Repeated versions are reported again with each answer.
        if (
            httpResponse?.Headers?.TryGetValue(VersionHeaderKey, out var version) == true
            && !string.IsNullOrEmpty(version)
        )
            onVersionReceived(version);
    }
}
