using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Config.Animals;
using Brindor.ZoneSimulation.Config.Loot;
using Brindor.ZoneSimulation.DataAccess;
using Brindor.ZoneSimulation.Random;

namespace Brindor.ZoneSimulation.Loot;

/// <summary>What the loot modules reach through the zone's locator, read at each call so that build order does not matter.</summary>
public interface IZoneLootLocator
{
    IZoneRandomLogic RandomLogic { get; }

    IZoneWeightTableDataProvider WeightTableDataProvider { get; }

    IZoneLootDesign GameDesign { get; }

    IZoneTypeUnlockInfo UnlockLogic { get; }
}

/// <summary>The game-design tables that loot is drawn from.</summary>
public interface IZoneLootDesign
{
    /// <summary>Weighted tables by their case-sensitive id.</summary>
    IZoneListReadAccess<ZoneWeightTableConfig, string> WeightTables { get; }

    IZoneListReadAccess<ZoneAnimalConfig, ZoneTypeNames.Key> Animal { get; }

    IZoneListReadAccess<ZoneCollectableLootConfig, ZoneTypeNames.Key> CollectableLoot { get; }
}

/// <summary>Whether the player may get a zone type yet; locked entries can be left out of a table.</summary>
public interface IZoneTypeUnlockInfo
{
    bool IsTypeUnlocked(ZoneTypeNames.Key type);
}
