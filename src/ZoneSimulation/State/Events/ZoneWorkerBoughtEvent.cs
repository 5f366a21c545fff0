using Brindor.Foundation.Messaging;

namespace Brindor.ZoneSimulation.State.Events;

/// <summary>Premium workers were bought.</summary>
public sealed class ZoneWorkerBoughtEvent : IMessage
{
    /// <summary>The number of premium workers bought.</summary>
    public int Amount { get; set; }
}
