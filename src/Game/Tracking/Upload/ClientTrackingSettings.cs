namespace Brindor.Game.Tracking.Upload;

/// <summary>How the client analytics upload keeps what it could not send.</summary>
public static class ClientTrackingSettings
{
    /// <summary>The preferences key of the unsent events, under the selected server's prefix.</summary>
    public const string UnsentEventsPlayerPrefKey = "TrackingEvents";

    /// <summary>
    /// The most unsent events kept; beyond it the oldest go, so a long time offline cannot grow the store
    /// without end.
    /// </summary>
    public const int MaxUnsentEvents = 200;
}
