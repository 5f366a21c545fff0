namespace Brindor.ZoneSimulation.Config.Economy;

/// <summary>Market refresh and offer slots.</summary>
public record struct ZoneMarketConfig
{
    /// <summary>Seconds between refreshes.</summary>
    public int MarketRefreshTime;

    public int MarketOccurrenceReduction;

    public int StartingMarketSlots;

    public int MaxSlotsHC;

    public int MaxSlotsTotal;

    public int BasePriceOfMarketSlotsHC;

    public int PriceIncrementForSubsequentSlots;
}
