using Brindor.Core.Network;
using Brindor.Core.Network.Interfaces;
using Brindor.Core.Routines;
using Brindor.Game.Network.Config;
using Brindor.Modules.Services.Base;
using Brindor.Modules.StateCharts.Factory;

namespace Brindor.Game.Network.Http;

/// <summary>The one HTTP client as a game service, shared by the backend gateway and the account client.</summary>
public sealed class NetworkHTTPWrapper : BaseService<NetwortHttpState>, ICoreNetworkHttp
{
    /// <summary>The routines on which requests run; set by the installer.</summary>
    [field: Inject]
    public ICoroutineService CoroutineService { get; } = null!;

    /// <summary>The network settings, whose time-out is applied on start so that a stalled request cannot block for ever.</summary>
    [field: Inject]
    public INetworkConfig NetworkConfig { get; } = null!;

    public void Get<TResponse>(
        string url,
        HttpSuccessCallback<TResponse>? successCallback,
        HttpErrorCallback? errorCallback,
        IReadOnlyDictionary<string, string>? header
    ) => Http.Get(url, successCallback, errorCallback, header);

    public void Post<TPayload, TResponse>(
        TPayload payload,
        string url,
        HttpSuccessCallback<TResponse>? successCallback,
        HttpErrorCallback? errorCallback,
        IReadOnlyDictionary<string, string>? header
    ) => Http.Post(payload, url, successCallback, errorCallback, header);

    public void Put<TPayload, TResponse>(
        TPayload payload,
        string url,
        HttpSuccessCallback<TResponse>? successCallback,
        HttpErrorCallback? errorCallback,
        IReadOnlyDictionary<string, string>? header
    ) => Http.Put(payload, url, successCallback, errorCallback, header);

    public void SetTimeout(int timeout) => Http.SetTimeout(timeout);

    protected override void StartService()
    {
        var coroutines =
            CoroutineService
            ?? throw new InvalidOperationException(
                $"{nameof(NetworkHTTPWrapper)} needs its {nameof(CoroutineService)} before it starts."
            );
        State.HTTP = new NetworkHttp(coroutines);
        State.HTTP.SetTimeout(NetworkConfig?.HttpTimeoutInSeconds ?? 0);
    }

    protected override void StopService()
    {
        State.HTTP?.Dispose();
        State.HTTP = null;
    }

    private NetworkHttp Http => State.HTTP ?? throw NotYetActive();
}

/// <summary>The running HTTP client.</summary>
public sealed class NetwortHttpState : IServiceData
{
    public NetworkHttp? HTTP { get; set; }
}
