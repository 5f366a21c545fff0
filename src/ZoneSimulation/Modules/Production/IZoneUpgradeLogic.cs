using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.ZoneSimulation.Modules.Production;

/// <summary>Reads what a building upgrades to and what the upgrade needs.</summary>
public interface IZoneUpgradeDataProvider
{
    /// <summary><see cref="ZoneTypeNames.Key.None"/> when the type cannot be upgraded.</summary>
    ZoneTypeNames.Key GetUpgradeType(EntityId entityId);

    /// <summary>The design's own list of the upgrade's first construction step.</summary>
    List<ZoneIntData> GetUpgradeRequirements(EntityId entityId);
}

/// <summary>Replaces a building by its upgrade at the same place.</summary>
public interface IZoneUpgradeLogic : IZoneUpgradeDataProvider
{
    void UpgradeBuilding(EntityId id, ZoneTypeNames.Key zoneType);
}
