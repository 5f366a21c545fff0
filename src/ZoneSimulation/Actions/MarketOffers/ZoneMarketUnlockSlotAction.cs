/*
 * Asks MarketLogic for one more slot, passing only the payment choice. No slot index is sent, so
 * which slot opens is left to MarketLogic; two slots take two actions.
 */
using Brindor.ZoneSimulation.Simulation;
using Newtonsoft.Json;

namespace Brindor.ZoneSimulation.Actions.MarketOffers;

/// <summary>Buys one more market slot.</summary>
public record struct ZoneMarketUnlockSlotAction : IZoneAction
{
    public bool UseHardCurrency { get; set; }

    public DateTime ExecutionTime { get; set; }

    [JsonIgnore]
    public readonly MainFeature FeatureMainType => MainFeature.Market;

    [JsonIgnore]
    public readonly string? FeatureSubType => "unlock_slot";

    public readonly void ExecuteOn(IZoneLocator locator) =>
        locator.MarketLogic.UnlockSlot(UseHardCurrency);
}
