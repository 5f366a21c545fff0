namespace Brindor.Core.Payment.Simulated;

/// <summary>Switches that make the simulated store fail or misbehave; all off by default.</summary>
public sealed record MockSimulations
{
    /// <summary>How many invented pending purchases the next pending request adds.</summary>
    public int PendingPurchasesAmount { get; set; }
    public bool InitializationFailing { get; set; }
    public bool ConnectFailing { get; set; }
    public bool RandomDisconnections { get; set; }
    public bool RequestProductsFailing { get; set; }
    public bool RequestPendingFailing { get; set; }
    public bool PurchaseCancelled { get; set; }

    /// <summary>Wins over <see cref="PurchaseCancelled"/>.</summary>
    public bool PurchaseFailing { get; set; }
    public bool ConsumeFailing { get; set; }
}
