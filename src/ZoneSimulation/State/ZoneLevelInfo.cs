namespace Brindor.ZoneSimulation.State;

/// <summary>A level reached, as the level rules answer it when experience is added.</summary>
public record struct ZoneLevelInfo
{
    public int Level { get; set; }

    public int XpForNextLevel { get; set; }

    public bool IsMaxLevel { get; set; }
}
