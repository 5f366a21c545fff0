/*
 * Pairs a list of received amounts with a single payment, under the trader's id.
 */
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.ZoneSimulation.State.Events;

/// <summary>A trader took goods and paid for them.</summary>
public readonly record struct ZoneTradeMadeEvent : IZoneEvent
{
    public List<ZoneIntData> Received { get; }

    public ZoneIntData Spent { get; }

    public EntityId TraderId { get; }

    public ZoneTradeMadeEvent(EntityId traderId, List<ZoneIntData> received, ZoneIntData spent)
    {
        TraderId = traderId;
        // Stores the caller's list itself, so later changes to that list show in the event.
        Received = received;
        Spent = spent;
    }
}
