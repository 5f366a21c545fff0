using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Config.Economy;

namespace Brindor.ZoneSimulation.Modules.Economy;

/// <summary>Reads how often the player bought each type.</summary>
public interface IZonePurchaseHistoryDataProvider
{
    int GetPurchaseCount(ZoneTypeNames.Key zoneType);
}

/// <summary>Counts purchases for rising prices.</summary>
public interface IZonePurchaseHistoryLogic : IZonePurchaseHistoryDataProvider
{
    void IncrementCounter(ZoneTypeNames.Key zoneType);

    void DecrementCounter(ZoneTypeNames.Key zoneType);
}

/// <summary>Reads the price of the next purchase of a type.</summary>
public interface IZonePricingDataProvider
{
    bool HasPricingFeature(ZoneTypeNames.Key zoneType);

    ZonePriceInfo GetPrice(ZoneTypeNames.Key zoneType);

    /// <summary>Whether the next purchase has a price; a price list used up sells no more.</summary>
    bool HasNextPrice(ZoneTypeNames.Key zoneType);

    /// <summary>The price of the purchase with that index, 0 for the first.</summary>
    ZonePriceInfo GetPrice(ZoneTypeNames.Key zoneType, int orderIndex);
}

/// <summary>The pricing module as the rule modules reach it.</summary>
public interface IZonePricingLogic : IZonePricingDataProvider
{
    bool IsIncrementalPrice(ZoneTypeNames.Key zoneType);
}
