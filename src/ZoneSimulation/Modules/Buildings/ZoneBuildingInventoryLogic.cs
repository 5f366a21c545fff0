/*
 * Keeps two amounts per building type: how many pieces are in store and how many were ever
 * received as gifts and not revoked. Storing a gift raises both, storing any other building raises
 * only the first, and taking a piece out lowers only the first. Because the gift amount stays when
 * a piece is placed, the difference of the two tells other modules how many gifts stand in the
 * zone. Changes are checked in full before the record is written.
 */
using System.Globalization;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.DataAccess;
using Brindor.ZoneSimulation.Modules.Economy;
using Brindor.ZoneSimulation.Simulation;
using Brindor.ZoneSimulation.State;

namespace Brindor.ZoneSimulation.Modules.Buildings;

/// <summary>The buildings the player holds but has not placed, per type, and how many of them were gifts.</summary>
/// <remarks>A type's record, once made, stays; its amounts may fall to 0.</remarks>
public sealed class ZoneBuildingInventoryLogic : IZoneZoneBuildingInventoryLogic
{
    private readonly IZoneLocator _locator;
    private readonly IZoneListWriteAccess<ZoneBuildingInventoryState, ZoneTypeNames.Key> _data;

    public ZoneBuildingInventoryLogic(
        IZoneLocator locator,
        IZoneListWriteAccess<ZoneBuildingInventoryState, ZoneTypeNames.Key> data
    )
    {
        _locator = locator;
        _data = data;
    }

    /// <summary>
    /// A type without a record counts as 0, so callers need not know whether it was ever stored.
    /// </summary>
    public int GetInventoryAmount(ZoneTypeNames.Key zoneType) =>
        _data.TryGet(zoneType)?.InventoryAmount ?? 0;

    public int GetGiftedAmount(ZoneTypeNames.Key zoneType) =>
        _data.TryGet(zoneType)?.GiftedAmount ?? 0;

    /// <summary>
    /// Two gifts received and one placed give 2 - 1 = 1. One bought building put in store gives 0 -
    /// 1 = -1, which cancels its purchase in ZoneBuildingLogic's owned count.
    /// </summary>
    public int GetGiftedObjectsInZone(ZoneTypeNames.Key zoneType) =>
        GetGiftedAmount(zoneType) - GetInventoryAmount(zoneType);

    /// <summary>
    /// ZoneBuildModeLogic asks this before it looks at the stock, so types of other archetypes are
    /// always treated as new there.
    /// </summary>
    public bool IsBuildingInventoryArchetype(ZoneArchetype archetype) =>
        archetype
            is ZoneArchetype.Animals
                or ZoneArchetype.FarmPlotType
                or ZoneArchetype.ConversionBuilding
                or ZoneArchetype.AutoProduction
                or ZoneArchetype.Decoration
                or ZoneArchetype.ProductionBuilding;

    /// <summary>
    /// Only tests and changes nothing: the stored amount is handed over as what is available, and
    /// hard currency may not fill a gap.
    /// </summary>
    public ItemDeductionInfo CanRemoveFromInventory(ZoneIntData amount, bool throwException) =>
        _locator.IntDataLogic.CanDeduct(
            new ZoneIntData(amount.ZoneType, GetInventoryAmount(amount.ZoneType)),
            amount.Value,
            useHardCurrency: false,
            throwException
        );

    public void AddToInventory(ZoneIntData building, bool asGift)
    {
        var record = _data.TryGet(building.ZoneType);
        var stored = record?.InventoryAmount ?? 0;
        var gifted = record?.GiftedAmount ?? 0;
        // The sums are made in long because in int they would wrap to a negative number and pass
        // the test. The gift limit matters only when the gift amount is going to grow. Zero and
        // negative amounts are refused, so adding cannot be used to remove.
        if (
            building.Value < 1
            || (long)stored + building.Value > int.MaxValue
            || (asGift && (long)gifted + building.Value > int.MaxValue)
        )
        {
            throw new ZoneSimulationException(
                string.Format(
                    CultureInfo.InvariantCulture,
                    "Cannot add {0} buildings of type: {1} to inventory",
                    building.Value,
                    building.ZoneType
                )
            );
        }
        if (record is null)
        {
            _data.Add(new ZoneBuildingInventoryState { BuildingType = building.ZoneType });
        }
        // Replaces the whole record, so the gift amount has to be carried over even when it does
        // not change; left out, it would fall to 0.
        _data.Set(
            new ZoneBuildingInventoryState
            {
                BuildingType = building.ZoneType,
                InventoryAmount = stored + building.Value,
                GiftedAmount = asGift ? gifted + building.Value : gifted,
            }
        );
    }

    public void RemoveFromInventory(ZoneIntData building)
    {
        var record = _data.Get(building.ZoneType);
        // Refusing amounts below 1 keeps a negative value from raising the stock, and the
        // comparison keeps the stock from falling below 0.
        if (building.Value < 1 || record.InventoryAmount < building.Value)
        {
            throw new ZoneSimulationException(
                string.Format(
                    CultureInfo.InvariantCulture,
                    "Cannot remove building of type: {0} from inventory, because you don´t have enough: Available: {1}, Requested: {2}",
                    building.ZoneType,
                    record.InventoryAmount,
                    building.Value
                )
            );
        }
        record.InventoryAmount -= building.Value;
        _data.Set(record);
    }

    /// <summary>
    /// Lowers the gift amount and leaves the stock alone, so GetGiftedObjectsInZone falls by one.
    /// </summary>
    public void RemoveGift(ZoneTypeNames.Key zoneType)
    {
        // A missing record and a gift amount of 0 are refused alike.
        if (_data.TryGet(zoneType) is not { GiftedAmount: not 0 } record)
        {
            throw new ZoneSimulationException(
                "Cannot decrement gift counter, because it´s already "
                    + string.Format(CultureInfo.InvariantCulture, "zero for: {0}", zoneType)
            );
        }
        record.GiftedAmount--;
        _data.Set(record);
    }
}
