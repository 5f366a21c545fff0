using Brindor.Core.Account.Portal;
using Brindor.Core.Account.SecuredData;
using Brindor.Game.Network.StartupData;

namespace Brindor.Game.Network.Session;

/// <summary>The credentials kept for the selected server, which are keyed by its address.</summary>
internal static class StoredCredentials
{
    /// <summary>The key prefix of the selected server; none when no server is selected.</summary>
    public static string? Prefix(INetworkDataProvider dataProvider) =>
        dataProvider.NetworkModel.SelectedServer?.SecureKeyPrefix;

    /// <summary>Whether a master login token is kept; credentials that cannot be read keep none.</summary>
    public static bool HasSavedMasterToken(IPortalService portal, INetworkDataProvider dataProvider)
    {
        try
        {
            return Prefix(dataProvider) is { } prefix
                && portal.HasCredentials(prefix)
                && portal.LoadCredentials(prefix)?.GetMasterLoginToken() is not null;
        }
        catch (SecureDataException)
        {
            return false;
        }
    }

    /// <summary>Whether the store that keeps the credentials cannot be read, as when it is damaged or its key is gone.</summary>
    public static bool AreUnreadable(IPortalService portal, INetworkDataProvider dataProvider)
    {
        if (Prefix(dataProvider) is not { } prefix)
            return false;
        try
        {
            _ = portal.LoadCredentials(prefix);
            return false;
        }
        catch (SecureDataException)
        {
            return true;
        }
    }
}
