/*
 * Passes ExecutionTime to BoatLogic.SendBoatAway. The time is the only data the action uploads, so
 * no id or index says which boat is meant.
 */
using Brindor.ZoneSimulation.Simulation;
using Newtonsoft.Json;

namespace Brindor.ZoneSimulation.Actions.Boat;

/// <summary>Sends the boat away before its boarding time is over.</summary>
public record struct ZoneBoatSendAwayAction : IZoneAction
{
    public DateTime ExecutionTime { get; set; }

    [JsonIgnore]
    public readonly MainFeature FeatureMainType => MainFeature.Boat;

    [JsonIgnore]
    public readonly string? FeatureSubType => "sendAway";

    public readonly void ExecuteOn(IZoneLocator locator) =>
        locator.BoatLogic.SendBoatAway(ExecutionTime);
}
