using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Data;

namespace Brindor.ZoneSimulation.Modules.Economy;

/// <summary>Reads any item the player holds, routed to the module that keeps it.</summary>
public interface IZoneItemDataProvider
{
    int GetAmount(ZoneTypeNames.Key zoneType, DateTime executionTime);

    /// <summary>Whether the type is an item some module counts; others, such as world objects, have no amount.</summary>
    bool IsItem(ZoneTypeNames.Key zoneType);

    ItemDeductionInfo CanDeduct(ZoneTypeNames.Key zoneType, int amount, bool useHardCurrency);

    ItemDeductionInfo CanDeduct(ZoneIntData amount, bool useHardCurrency);

    ItemListDeductionInfo CanDeduct(List<ZoneIntData> amount, bool useHardCurrency);
}

/// <summary>The one entry point for buying, adding and taking any item.</summary>
public interface IZoneItemLogic : IZoneItemDataProvider
{
    ItemDeductionInfo CanDeduct(
        ZoneTypeNames.Key zoneType,
        int amount,
        bool useHardCurrency,
        bool throwException
    );

    ItemDeductionInfo CanDeduct(ZoneIntData amount, bool useHardCurrency, bool throwException);

    ItemListDeductionInfo CanDeduct(
        List<ZoneIntData> amount,
        bool useHardCurrency,
        bool throwException
    );

    void Buy(ZoneTypeNames.Key zoneType, int amount);

    void Buy(ZoneIntData item);

    void Add(ZoneTypeNames.Key zoneType, int amount);

    void Add(ZoneIntData amount);

    void Deduct(ItemListDeductionInfo itemListDeductionInfo, bool useHardCurrency);

    void Deduct(ItemDeductionInfo itemDeductionInfo, bool useHardCurrency);

    void Deduct(ZoneTypeNames.Key zoneType, int amount, bool useHardCurrency);

    void Deduct(ZoneIntData amount, bool useHardCurrency);

    void Deduct(List<ZoneIntData> amount, bool useHardCurrency);

    /// <summary>Fails as <see cref="Deduct(List{ZoneIntData}, bool)"/> would, and takes nothing.</summary>
    void EnsureCanDeduct(List<ZoneIntData> amount, bool useHardCurrency);
}
