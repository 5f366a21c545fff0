/*
 * Holds the market's settings as plain integers without a key; the setters check nothing, so
 * MaxSlotsHC above MaxSlotsTotal is stored as given.
 */
namespace Brindor.ZoneSimulation.Config.Economy;

/// <summary>Market refresh and offer slots.</summary>
public record struct ZoneMarketConfig
{
    /// <summary>Seconds between refreshes.</summary>
    public int MarketRefreshTime { get; set; }

    public int MarketOccurrenceReduction { get; set; }

    public int StartingMarketSlots { get; set; }

    public int MaxSlotsHC { get; set; }

    public int MaxSlotsTotal { get; set; }

    public int BasePriceOfMarketSlotsHC { get; set; }

    public int PriceIncrementForSubsequentSlots { get; set; }
}
