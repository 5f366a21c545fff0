namespace Brindor.ZoneSimulation.State;

/// <summary>A market offer slot.</summary>
public record struct ZoneMarketOfferSlotData
{
    /// <summary>When the slot's offer was bought.</summary>
    public DateTime BuyTimeStamp { get; set; }
}
