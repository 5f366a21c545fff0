using Brindor.ZoneSimulation.Data;

namespace Brindor.ZoneSimulation.Config.Progression;

/// <summary>One level of a level table.</summary>
public record struct ZoneLevelDefinition
{
    public int Level;

    public int XpNeededForNextLevel;

    public List<ZoneIntData> LevelUpRewards;
}
