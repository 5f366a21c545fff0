using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.DataAccess;
using Brindor.ZoneSimulation.State;

namespace Brindor.ZoneSimulation.Modules.Progression;

/// <summary>Reads the level and experience of any levelled type: the player and befriendable characters.</summary>
public interface IZoneLevelDataProvider
{
    ZoneLevelInfo? GetInfo(ZoneTypeNames.Key target);

    int GetLevel(ZoneTypeNames.Key target);

    int GetMaxLevel(ZoneTypeNames.Key target);

    int GetXp(ZoneTypeNames.Key target);

    int GetXpForNextLevel(ZoneTypeNames.Key target, int level);

    List<ZoneIntData> GetRewardsForLevel(ZoneTypeNames.Key target, int level);
}

/// <summary>Adds experience to a levelled type.</summary>
public interface IZoneLevelLogic : IZoneLevelDataProvider
{
    IZoneListWriteAccess<ZoneLevelState, ZoneTypeNames.Key> Data { get; }

    /// <summary>One entry per level reached, rising.</summary>
    List<ZoneLevelInfo> AddXp(ZoneTypeNames.Key target, int gainedXp);
}
