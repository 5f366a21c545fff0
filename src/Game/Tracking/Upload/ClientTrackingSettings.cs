namespace Brindor.Game.Tracking.Upload;

/// <summary>How the client analytics upload keeps what it could not send.</summary>
public static class ClientTrackingSettings
{
    /// <summary>The preferences key of the unsent events, under the selected server's prefix.</summary>
    public const string UnsentEventsPlayerPrefKey = "TrackingEvents";
}
