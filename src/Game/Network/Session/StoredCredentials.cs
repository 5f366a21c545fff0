using Brindor.Core.Account.Portal;
using Brindor.Game.Network.StartupData;

namespace Brindor.Game.Network.Session;

/// <summary>The credentials kept for the selected server, which are keyed by its address.</summary>
internal static class StoredCredentials
{
    /// <summary>The key prefix of the selected server; none when no server is selected.</summary>
    public static string? Prefix(INetworkDataProvider dataProvider) =>
        dataProvider.NetworkModel.SelectedServer?.SecureKeyPrefix;

    public static bool HasSavedMasterToken(
        IPortalService portal,
        INetworkDataProvider dataProvider
    ) =>
        Prefix(dataProvider) is { } prefix
        && portal.HasCredentials(prefix)
        && portal.LoadCredentials(prefix)?.GetMasterLoginToken() is not null;
}
