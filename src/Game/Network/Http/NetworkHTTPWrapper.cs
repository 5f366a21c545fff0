using Brindor.Core.Network;
using Brindor.Core.Network.Interfaces;
using Brindor.Core.Routines;
using Brindor.Game.Network.Config;
using Brindor.Modules.Services.Base;

namespace Brindor.Game.Network.Http;

/// <summary>
/// The game's HTTP service: owns the one HTTP client from start to stop, shared by the gateway and the account
/// client. The client starts with the configured time-out, so that a stalled request cannot block for ever.
/// </summary>
public class NetworkHTTPWrapper : BaseService<NetwortHttpState>, ICoreNetworkHttp
{
    /// <summary>The routines the client runs its requests on.</summary>
    public ICoroutineService? CoroutineService { get; set; }

    /// <summary>Where the request time-out comes from; without it requests have none.</summary>
    public INetworkConfig? NetworkConfig { get; set; }

    private NetworkHttp Http => State.HTTP ?? throw NotYetActive();

    protected override void StartService()
    {
        var coroutineService =
            CoroutineService
            ?? throw new InvalidOperationException(
                $"Service {GetType().Name} needs a {nameof(CoroutineService)} to start"
            );
        var http = new NetworkHttp(coroutineService);
        if (NetworkConfig is { } config)
        {
            if (config.HttpTimeoutInSeconds < 0)
            {
                http.Dispose();
                throw new InvalidOperationException(
                    $"{nameof(INetworkConfig.HttpTimeoutInSeconds)} must not be negative, but is {config.HttpTimeoutInSeconds}"
                );
            }
            http.SetTimeout(config.HttpTimeoutInSeconds);
        }
        State.HTTP = http;
    }

    protected override void StopService()
    {
        State.HTTP?.Dispose();
        State.HTTP = null;
    }

    public virtual void Get<TResponse>(
        string url,
        HttpSuccessCallback<TResponse>? successCallback,
        HttpErrorCallback? errorCallback,
        IReadOnlyDictionary<string, string>? header
    ) => Http.Get(url, successCallback, errorCallback, header);

    public virtual void Post<TPayload, TResponse>(
        TPayload payload,
        string url,
        HttpSuccessCallback<TResponse>? successCallback,
        HttpErrorCallback? errorCallback,
        IReadOnlyDictionary<string, string>? header
    ) => Http.Post(payload, url, successCallback, errorCallback, header);

    public virtual void Put<TPayload, TResponse>(
        TPayload payload,
        string url,
        HttpSuccessCallback<TResponse>? successCallback,
        HttpErrorCallback? errorCallback,
        IReadOnlyDictionary<string, string>? header
    ) => Http.Put(payload, url, successCallback, errorCallback, header);

    public virtual void SetTimeout(int timeout) => Http.SetTimeout(timeout);
}
