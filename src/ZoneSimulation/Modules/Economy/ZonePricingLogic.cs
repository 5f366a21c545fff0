using System.Globalization;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Config.Economy;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.Simulation;

namespace Brindor.ZoneSimulation.Modules.Economy;

/// <summary>
/// Prices the next purchase of a type by how often it was bought: one price per purchase in turn, or a base price
/// that rises by a fixed step per purchase.
/// </summary>
/// <remarks>Every answer carries its own copy of the costs, which the caller may change.</remarks>
public sealed class ZonePricingLogic(IZoneLocator locator) : IZonePricingLogic
{
    private readonly IZoneLocator _locator = locator;

    public bool HasPricingFeature(ZoneTypeNames.Key zoneType) =>
        _locator.GameDesign.Pricing.Contains(zoneType);

    public bool IsIncrementalPrice(ZoneTypeNames.Key zoneType) =>
        _locator.GameDesign.Pricing.Get(zoneType).IsPriceIncremental;

    public ZonePriceInfo GetPrice(ZoneTypeNames.Key zoneType) =>
        GetPrice(zoneType, NextOrderIndex(zoneType));

    public bool HasNextPrice(ZoneTypeNames.Key zoneType)
    {
        var row = _locator.GameDesign.Pricing.Get(zoneType);
        var index = NextOrderIndex(zoneType);
        return row.IsPriceIncremental || (index >= 0 && index < (row.Prices?.Count ?? 0));
    }

    private int NextOrderIndex(ZoneTypeNames.Key zoneType)
    {
        var orderIndex = _locator.PurchaseHistoryLogic.GetPurchaseCount(zoneType);
        // An exhausted animal is bought again at the price it was bought for; one the island came with was never
        // bought, so it wakes for the first price.
        if (zoneType.HasArchetypeType(ZoneArchetype.Animals))
        {
            orderIndex = Math.Max(
                0,
                orderIndex - _locator.AnimalLogic.GetExhaustionCount(zoneType)
            );
        }
        return orderIndex;
    }

    public ZonePriceInfo GetPrice(ZoneTypeNames.Key zoneType, int orderIndex)
    {
        var row = _locator.GameDesign.Pricing.Get(zoneType);
        var prices = row.Prices ?? [];
        if (!row.IsPriceIncremental)
        {
            return orderIndex >= 0 && orderIndex < prices.Count
                ? Copy(prices[orderIndex])
                : throw new ZoneSimulationException(
                    string.Format(
                        CultureInfo.InvariantCulture,
                        "Price for {0}-th element is not defined, max: {1}, type: {2}",
                        (long)orderIndex + 1,
                        prices.Count,
                        row.ZoneType
                    )
                );
        }
        if (prices.Count == 0 || (prices[0].Costs?.Count ?? 0) == 0)
        {
            throw new ZoneSimulationException(
                string.Format(
                    CultureInfo.InvariantCulture,
                    "The incremental price of {0} has no first cost",
                    row.ZoneType
                )
            );
        }
        var price = Copy(prices[0]);
        var first = price.Costs[0];
        var increase = EconomyAmounts.Product(orderIndex, row.PriceIncrease, first.ZoneType);
        price.Costs[0] = new ZoneIntData(
            first.ZoneType,
            EconomyAmounts.Sum(first.Value, increase, first.ZoneType)
        );
        return price;
    }

    private static ZonePriceInfo Copy(ZonePriceInfo price) =>
        new() { Costs = [.. price.Costs ?? []] };
}
