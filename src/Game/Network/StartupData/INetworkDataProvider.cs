using Brindor.Game.Account.Servers;
using Brindor.Protocol;

namespace Brindor.Game.Network.StartupData;

/// <summary>The server selection and the player's start-up data of the running session.</summary>
public interface INetworkDataProvider
{
    NetworkModel NetworkModel { get; }

    /// <summary>The answer of the last start-up request; none before it and after a restart.</summary>
    RespGetInitialData? InitialPlayerData { get; set; }

    void Start();
}
