/*
 * Keeps one purchase counter per type in a list of state records. Reading treats a missing record
 * as 0 and adds nothing, while the two changing methods fetch or create the record through
 * GetOrAdd and write back a changed copy with Set. A counter never goes below 0 through
 * DecrementCounter, which refuses at 0.
 */
using System.Globalization;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.DataAccess;
using Brindor.ZoneSimulation.State;

namespace Brindor.ZoneSimulation.Modules.Economy;

/// <summary>Counts how many of each type the player has bought, for prices that rise with every purchase.</summary>
public sealed class ZonePurchaseHistoryLogic(
    IZoneListWriteAccess<ZonePurchaseHistoryState, ZoneTypeNames.Key> data
) : IZonePurchaseHistoryLogic
{
    private readonly IZoneListWriteAccess<ZonePurchaseHistoryState, ZoneTypeNames.Key> _data = data;

    public int GetPurchaseCount(ZoneTypeNames.Key zoneType) => _data.TryGet(zoneType)?.Count ?? 0;

    public void IncrementCounter(ZoneTypeNames.Key zoneType)
    {
        var record = GetOrAdd(zoneType);
        _data.Set(record with { Count = EconomyAmounts.Sum(record.Count, 1, zoneType) });
    }

    public void DecrementCounter(ZoneTypeNames.Key zoneType)
    {
        // Refused before the record is made, so a refusal leaves the history as it was.
        var count = GetPurchaseCount(zoneType);
        if (count == 0)
        {
            throw new ZoneSimulationException(
                string.Format(
                    CultureInfo.InvariantCulture,
                    "Cannot decrement purchase counter, because it´s already zero for: {0}",
                    zoneType
                )
            );
        }
        // The count is above 0 here, so GetOrAdd finds an existing record and adds none.
        _data.Set(GetOrAdd(zoneType) with { Count = count - 1 });
    }

    /// <summary>
    /// Adds the new record to the list at once, so that the Set that follows has an element to
    /// replace.
    /// </summary>
    private ZonePurchaseHistoryState GetOrAdd(ZoneTypeNames.Key zoneType)
    {
        if (_data.TryGet(zoneType) is { } record)
        {
            return record;
        }
        var created = new ZonePurchaseHistoryState { ZoneType = zoneType, Count = 0 };
        _data.Add(created);
        return created;
    }
}
