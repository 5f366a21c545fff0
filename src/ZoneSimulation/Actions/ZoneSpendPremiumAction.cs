using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Simulation;
using Newtonsoft.Json;

namespace Brindor.ZoneSimulation.Actions;

/// <summary>Spends hard currency on something outside the zone's rules, such as healing units.</summary>
public record struct ZoneSpendPremiumAction : IZoneAction
{
    /// <summary>Hard currency to spend.</summary>
    public int PremiumAmount { get; set; }

    public DateTime ExecutionTime { get; set; }

    /// <summary>Set by the creator to the feature the currency is spent for.</summary>
    [JsonIgnore]
    public MainFeature FeatureMainType { get; set; }

    [JsonIgnore]
    public string? FeatureSubType { get; set; }

    /// <remarks>An amount of 0 spends nothing; a negative one is refused by the item logic.</remarks>
    public readonly void ExecuteOn(IZoneLocator locator) =>
        locator.ItemLogic.Deduct(
            ZoneTypeNames.Key.HardCurrency,
            PremiumAmount,
            useHardCurrency: false
        );
}
