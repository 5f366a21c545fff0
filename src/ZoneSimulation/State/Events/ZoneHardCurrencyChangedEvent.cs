using Brindor.Foundation.Messaging;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Data;

namespace Brindor.ZoneSimulation.State.Events;

/// <summary>Hard currency changed, with the feature that caused it; follows the general currency event.</summary>
public record struct ZoneHardCurrencyChangedEvent : IMessage
{
    public ZoneIntData NewCurrencyValue { get; set; }

    public int Delta { get; set; }

    /// <summary>The executing action's feature text.</summary>
    public string Reason { get; set; }

    public DateTime ExecutionTime { get; set; }

    public ZoneHardCurrencyChangedEvent(
        int newAmount,
        int delta,
        string reason,
        DateTime executionTime
    )
    {
        NewCurrencyValue = new ZoneIntData(ZoneTypeNames.Key.HardCurrency, newAmount);
        Delta = delta;
        Reason = reason;
        ExecutionTime = executionTime;
    }
}
