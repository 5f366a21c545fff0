using Brindor.Foundation.Messaging;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Data;

namespace Brindor.ZoneSimulation.State.Events;

/// <summary>A currency amount changed; <see cref="Delta"/> is the new amount minus the old.</summary>
public record struct ZoneCurrencyChangedEvent : IMessage
{
    /// <summary>The currency type and its new amount.</summary>
    public ZoneIntData NewCurrencyValue { get; set; }

    public int Delta { get; set; }

    public ZoneCurrencyChangedEvent(ZoneTypeNames.Key currencyType, int newAmount, int delta)
    {
        NewCurrencyValue = new ZoneIntData(currencyType, newAmount);
        Delta = delta;
    }
}
