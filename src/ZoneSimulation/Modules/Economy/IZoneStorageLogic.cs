/*
 * Divides access to stored goods into a reading contract, for amounts and previews, and a writing
 * contract that extends it with adding, taking and clearing. The flag useHardCurrency says whether
 * a shortfall may be paid with hard currency, and the overloads with throwException let the caller
 * pick an exception over a returned preview.
 */
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Data;

namespace Brindor.ZoneSimulation.Modules.Economy;

/// <summary>Reads the goods held in the storage buildings.</summary>
public interface IZoneStorageDataProvider
{
    int GetAmount(ZoneTypeNames.Key zoneType);

    /// <summary><see cref="ZoneTypeNames.Key.None"/> for an item that is no storage good.</summary>
    ZoneTypeNames.Key GetStorageForItem(ZoneTypeNames.Key item);

    ItemDeductionInfo CanDeduct(ZoneTypeNames.Key zoneType, int amount, bool useHardCurrency);

    ItemDeductionInfo CanDeduct(ZoneIntData zoneIntData, bool useHardCurrency);

    /// <summary>
    /// Besides one preview per element, the result holds a single payment for all shortfalls
    /// together, so the list can fail although each shortfall could be paid alone.
    /// </summary>
    ItemListDeductionInfo CanDeduct(List<ZoneIntData> zoneIntData, bool useHardCurrency);

    List<ZoneIntData> GetContent(ZoneTypeNames.Key storage);

    /// <summary>The stored list itself.</summary>
    IReadOnlyList<ZoneIntData> GetAllStorageItems();
}

/// <summary>Adds and takes storage goods.</summary>
public interface IZoneStorageLogic : IZoneStorageDataProvider
{
    void Deduct(ZoneTypeNames.Key zoneType, int amount, bool useHardCurrency);

    void Deduct(ZoneIntData amount, bool useHardCurrency);

    void Deduct(List<ZoneIntData> amounts, bool useHardCurrency);

    void Add(ZoneTypeNames.Key zoneType, int amount);

    void Add(ZoneIntData amount);

    ItemDeductionInfo CanDeduct(
        ZoneTypeNames.Key zoneType,
        int amount,
        bool useHardCurrency,
        bool throwException
    );

    ItemDeductionInfo CanDeduct(ZoneIntData zoneIntData, bool useHardCurrency, bool throwException);

    ItemListDeductionInfo CanDeduct(
        List<ZoneIntData> zoneIntData,
        bool useHardCurrency,
        bool throwException
    );

    bool IsStorageItem(ZoneTypeNames.Key zoneType);

    /// <summary>Empties one storage building.</summary>
    void Clear(ZoneTypeNames.Key zoneType);
}
