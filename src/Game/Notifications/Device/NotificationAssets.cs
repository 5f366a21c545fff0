namespace Brindor.Game.Notifications.Device;

/// <summary>The names of the pictures notifications carry.</summary>
public static class NotificationAssets
{
    /// <summary>The game's own icon, which is also the window's.</summary>
    public const string AppIcon = "brindor_appicon";
}
