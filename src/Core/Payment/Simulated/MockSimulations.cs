namespace Brindor.Core.Payment.Simulated;

/// <summary>Switches that make the simulated store fail or misbehave; all off by default.</summary>
public sealed record MockSimulations
{
    /// <summary>How many invented pending purchases the next pending request adds.</summary>
    public int PendingPurchasesAmount;
    public bool InitializationFailing;
    public bool ConnectFailing;
    public bool RandomDisconnections;
    public bool RequestProductsFailing;
    public bool RequestPendingFailing;
    public bool PurchaseCancelled;

    /// <summary>Wins over <see cref="PurchaseCancelled"/>.</summary>
    public bool PurchaseFailing;
    public bool ConsumeFailing;
}
