namespace Brindor.Game.Network.Errors;

/// <summary>How the backend says that it could not store an action, and what the player is told then.</summary>
public static class StorageFaults
{
    /// <summary>The backend's answer when its disk is full: nothing of the request was kept.</summary>
    public const int InsufficientStorage = 507;

    public const string DiskFullKey = "ui.GenericNotifications.diskFullErrorMessage";

    /// <summary>The text the player sees for a failed request, or null for the general one.</summary>
    public static string? KeyFor(long status) => status == InsufficientStorage ? DiskFullKey : null;
}
