using Brindor.Core.Account.Portal;

namespace Brindor.Game.Network.Errors;

/// <summary>How the backend or the sign-in says that it could not store what was asked, and what the player is told then.</summary>
public static class StorageFaults
{
    /// <summary>The backend's answer when its disk is full: nothing of the request was kept.</summary>
    public const int InsufficientStorage = (int)HttpStatusCode.INSUFFICIENT_STORAGE;

    public const string DiskFullKey = "ui.GenericNotifications.diskFullErrorMessage";

    /// <summary>The text the player sees for a failed request, or null for the general one.</summary>
    public static string? KeyFor(long status) => status == InsufficientStorage ? DiskFullKey : null;

    /// <summary>The text the player sees for a failed sign-in, or null for the general one.</summary>
    public static string? KeyFor(PortalErrorCode code) =>
        code == PortalErrorCode.STORAGE_FULL ? DiskFullKey : null;
}
