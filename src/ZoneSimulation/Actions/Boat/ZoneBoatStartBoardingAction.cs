/*
 * Asks BoatLogic to begin the boarding countdown.
 */
using Brindor.ZoneSimulation.Simulation;
using Newtonsoft.Json;

namespace Brindor.ZoneSimulation.Actions.Boat;

/// <summary>Starts the boat's boarding countdown.</summary>
public record struct ZoneBoatStartBoardingAction : IZoneAction
{
    /// <summary>
    /// Must be stamped before ExecuteOn, which hands it to the countdown; left unset it would be
    /// DateTime's default, in year 1.
    /// </summary>
    public DateTime ExecutionTime { get; set; }

    [JsonIgnore]
    public readonly MainFeature FeatureMainType => MainFeature.Boat;

    [JsonIgnore]
    public readonly string? FeatureSubType => "startBoarding";

    public readonly void ExecuteOn(IZoneLocator locator) =>
        locator.BoatLogic.StartBoardingCountdown(ExecutionTime);
}
