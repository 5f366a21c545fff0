using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Data;

namespace Brindor.ZoneSimulation.Modules.Progression;

/// <summary>What reaching a level gives: items, buildings and everything else unlocked at it.</summary>
public record struct ZoneLevelUpRewardsInfo
{
    public List<ZoneIntData> ItemRewards { get; set; }

    /// <summary>Building types unlocked at the level, each with a count.</summary>
    public List<ZoneIntData> UnlockedBuildings { get; set; }

    public ZoneTypeNames.Key[] UnlockedRecipes { get; set; }
}
