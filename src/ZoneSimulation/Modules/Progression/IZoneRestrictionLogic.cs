using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.ZoneSimulation.Modules.Progression;

/// <summary>Reads how many of a type the player may own.</summary>
public interface IZoneRestrictionDataProvider
{
    bool HasRestrictionFeature(ZoneTypeNames.Key type);

    bool IsRestricted(ZoneTypeNames.Key type);

    bool IsRestrictedInOrder(EntityId entity, bool foreshadowNext);

    int? GetRestrictedCount(ZoneTypeNames.Key type);

    int? GetNextAvailabilityLevel(ZoneTypeNames.Key type);
}

/// <summary>Raises the count allowances of types.</summary>
public interface IZoneRestrictionLogic : IZoneRestrictionDataProvider
{
    void IncreaseRestrictionAmount(ZoneIntData unlock);

    int GetRestrictionIncrease(ZoneTypeNames.Key type);
}
