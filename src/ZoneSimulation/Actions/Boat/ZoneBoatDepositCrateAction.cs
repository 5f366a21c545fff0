/*
 * Hands one crate request to BoatLogic in a single DepositCrate call, together with the action's
 * own time and the two payment choices.
 */
using Brindor.ZoneSimulation.Simulation;
using Newtonsoft.Json;

namespace Brindor.ZoneSimulation.Actions.Boat;

/// <summary>Loads one request of a boat crate.</summary>
public record struct ZoneBoatDepositCrateAction : IZoneAction
{
    public int CrateIndex { get; set; }

    /// <summary>
    /// Both indexes go on exactly as sent, so they must count from the same base as BoatLogic does.
    /// </summary>
    public int RequestIndex { get; set; }

    public bool UseConsumable { get; set; }

    public bool UseHardCurrency { get; set; }

    public DateTime ExecutionTime { get; set; }

    [JsonIgnore]
    public readonly MainFeature FeatureMainType => MainFeature.Boat;

    [JsonIgnore]
    public readonly string? FeatureSubType => "deposit";

    public readonly void ExecuteOn(IZoneLocator locator) =>
        locator.BoatLogic.DepositCrate(
            ExecutionTime,
            CrateIndex,
            RequestIndex,
            UseConsumable,
            UseHardCurrency
        );
}
