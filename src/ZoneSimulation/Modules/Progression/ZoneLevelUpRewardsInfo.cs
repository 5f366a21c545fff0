using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Data;

namespace Brindor.ZoneSimulation.Modules.Progression;

/// <summary>What reaching a level gives: items, buildings and everything else unlocked at it.</summary>
public record struct ZoneLevelUpRewardsInfo
{
    public List<ZoneIntData> ItemRewards;

    /// <summary>Building types unlocked at the level, each with a count.</summary>
    public List<ZoneIntData> UnlockedBuildings;

    public ZoneTypeNames.Key[] UnlockedRecipes;
}
