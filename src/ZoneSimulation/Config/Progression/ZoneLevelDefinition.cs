using Brindor.ZoneSimulation.Data;

namespace Brindor.ZoneSimulation.Config.Progression;

/// <summary>One level of a level table.</summary>
public record struct ZoneLevelDefinition
{
    public int Level { get; set; }

    public int XpNeededForNextLevel { get; set; }

    public List<ZoneIntData> LevelUpRewards { get; set; }
}
