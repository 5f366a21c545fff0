namespace Brindor.ZoneSimulation.State;

/// <summary>A level reached, as the level rules answer it when experience is added.</summary>
public record struct ZoneLevelInfo
{
    public int Level;

    public int XpForNextLevel;

    public bool IsMaxLevel;
}
