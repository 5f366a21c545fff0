using System.Globalization;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.ZoneSimulation.State.Events;

/// <summary>Loot of one type was granted from an entity; the amount is always at least 1.</summary>
public readonly record struct ZoneLootCollectedEvent : IZoneEvent
{
    public EntityId EntityId { get; }

    public ZoneTypeNames.Key Loot { get; }

    public int AmountLoot { get; }

    public ZoneLootCollectedEvent(EntityId entityId, ZoneTypeNames.Key loot, int amountLoot)
    {
        if (amountLoot < 1)
        {
            throw new ZoneSimulationException(
                $"Amount loot is not allowed to be set to {amountLoot.ToString(CultureInfo.InvariantCulture)} for {nameof(ZoneLootCollectedEvent)}"
            );
        }
        EntityId = entityId;
        Loot = loot;
        AmountLoot = amountLoot;
    }
}
