namespace Brindor.Game.Network.Tracking;

/// <summary>Whether an analytics event concerns the system or the player.</summary>
public enum TrackingEventScope
{
    System = 0,
    User = 1,
}
