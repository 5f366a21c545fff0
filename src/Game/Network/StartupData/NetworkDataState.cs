/*
 * Holds one server selection, created with the state and never replaced, and the start-up answer,
 * null until set through the provider.
 */
using Brindor.Game.Account.Servers;
using Brindor.Modules.Services.Base;
using Brindor.Protocol;

namespace Brindor.Game.Network.StartupData;

/// <summary>The network data provider's per-run state.</summary>
public sealed class NetworkDataState : IServiceData
{
    public NetworkModel NetworkModel { get; } = new();

    public RespGetInitialData? InitialData { get; set; }
}
