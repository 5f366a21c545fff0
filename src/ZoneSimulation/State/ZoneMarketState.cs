namespace Brindor.ZoneSimulation.State;

/// <summary>When the market offers were last refreshed.</summary>
public sealed class ZoneMarketState
{
    public DateTime LastRefreshTime { get; set; }
}
