namespace Brindor.ZoneSimulation.State;

/// <summary>The outcome of a battle encounter so far.</summary>
public enum BattleState
{
    NotStarted = 0,
    Started = 1,
    Won = 2,
    Lost = 3,
    TimeIsUp = 4,
    Retreated = 5,
}
