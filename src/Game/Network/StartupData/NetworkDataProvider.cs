using Brindor.Game.Account.Servers;
using Brindor.Modules.Services.Base;
using Brindor.Protocol;

namespace Brindor.Game.Network.StartupData;

/// <summary>Keeps the server selection and the start-up data; every start begins with no selection and no data.</summary>
public sealed class NetworkDataProvider : BaseService<NetworkDataState>, INetworkDataProvider
{
    public NetworkModel NetworkModel => State.NetworkModel;

    public RespGetInitialData? InitialPlayerData
    {
        get => State.InitialData;
        set => State.InitialData = value;
    }
}
