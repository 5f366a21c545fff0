using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.ZoneSimulation.State.Events;

/// <summary>A trader took goods and paid for them.</summary>
public readonly record struct ZoneTradeMadeEvent : IZoneEvent
{
    public readonly List<ZoneIntData> Received;

    public readonly ZoneIntData Spent;

    public readonly EntityId TraderId;

    public ZoneTradeMadeEvent(EntityId traderId, List<ZoneIntData> received, ZoneIntData spent)
    {
        TraderId = traderId;
        Received = received;
        Spent = spent;
    }
}
