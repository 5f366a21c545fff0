using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.Modules.Economy;

namespace Brindor.ZoneSimulation.Modules.Buildings;

/// <summary>Reads the buildings the player holds in store, bought or gifted.</summary>
public interface IZoneBuildingInventoryDataProvider
{
    int GetInventoryAmount(ZoneTypeNames.Key zoneType);

    int GetGiftedAmount(ZoneTypeNames.Key zoneType);

    /// <summary>Gifted minus stored; negative when stored buildings were bought.</summary>
    int GetGiftedObjectsInZone(ZoneTypeNames.Key zoneType);

    bool IsBuildingInventoryArchetype(ZoneArchetype archetype);

    ItemDeductionInfo CanRemoveFromInventory(ZoneIntData amount, bool throwException);
}

/// <summary>Stores buildings and takes them out again.</summary>
public interface IZoneZoneBuildingInventoryLogic : IZoneBuildingInventoryDataProvider
{
    void AddToInventory(ZoneIntData building, bool asGift);

    void RemoveFromInventory(ZoneIntData building);

    void RemoveGift(ZoneTypeNames.Key zoneType);
}
