using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.ZoneSimulation.Modules.Buildings;

/// <summary>Reads the building catalogue: menu categories, counts and limits.</summary>
public interface IZoneBuildingDataProvider
{
    /// <summary>The visible building types of a menu category, sorted for the menu.</summary>
    List<ZoneTypeNames.Key> GetBuildingList(ZoneTypeNames.Group categoryGroup);

    /// <summary>Owned count, a local branch counted with its main building.</summary>
    int GetCurrentCount(ZoneTypeNames.Key zoneType);

    /// <summary>No value when unrestricted.</summary>
    int? GetMaxCount(ZoneTypeNames.Key zoneType);

    bool NeedsToBeDiscovered(ZoneTypeNames.Key zoneType);

    List<EntityId> GetListOfCompletedBuildings();

    ZoneTypeNames.Group GetBuildingMenuCategory(ZoneTypeNames.Key zoneType);

    ZoneTypeNames.Key GetLocalBranchBuildingType(ZoneTypeNames.Key mainBuildingType);

    ZoneTypeNames.Key GetMainBuildingType(ZoneTypeNames.Key localBranchBuildingType);
}

/// <summary>The building catalogue's changing side, which has no operations of its own.</summary>
public interface IZoneBuildingLogic : IZoneBuildingDataProvider;
