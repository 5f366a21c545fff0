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
    public static bool AreUnreadable(IPortalService portal, INetworkDataProvider dataProvider) =>
        LoadFailure(portal, dataProvider) is { IsDiskFull: false, IsAccessDenied: false }
        && !FolderIsFile;

    /// <summary>Whether a file stands where the store's folder belongs; nothing of the store can be kept there.</summary>
    public static bool FolderIsFile => File.Exists(SecureDataService.Folder);

    /// <summary>Whether the store cannot be made because its disk is full; nothing in it is damaged then.</summary>
    public static bool AreOnFullDisk(IPortalService portal, INetworkDataProvider dataProvider) =>
        LoadFailure(portal, dataProvider) is { IsDiskFull: true };

    /// <summary>Whether this user may not read or write the store, or a file is in its way; nothing in it is damaged then.</summary>
    public static bool AreForbidden(IPortalService portal, INetworkDataProvider dataProvider) =>
        LoadFailure(portal, dataProvider) is { IsAccessDenied: true } or { } && FolderIsFile;

    private static SecureDataException? LoadFailure(
        IPortalService portal,
        INetworkDataProvider dataProvider
    )
    {
        if (Prefix(dataProvider) is not { } prefix)
            return null;
        try
        {
            _ = portal.LoadCredentials(prefix);
            return null;
        }
        catch (SecureDataException exception)
        {
            return exception;
        }
    }
}
