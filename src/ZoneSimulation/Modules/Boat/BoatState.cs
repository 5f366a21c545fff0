namespace Brindor.ZoneSimulation.Modules.Boat;

/// <summary>Where the boat is in its visit.</summary>
public enum BoatState
{
    Inactive = 0,
    Arrived = 1,
    BoardingStarted = 2,
    SentAway = 3,
}
