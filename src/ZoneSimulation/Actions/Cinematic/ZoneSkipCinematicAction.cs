/*
 * Asks CinematicLogic to skip in one call. It names no cinematic, so which ones are affected
 * depends on the zone's state when it runs.
 */
using Brindor.ZoneSimulation.Simulation;
using Newtonsoft.Json;

namespace Brindor.ZoneSimulation.Actions.Cinematic;

/// <summary>Skips every scheduled cinematic.</summary>
public record struct ZoneSkipCinematicAction : IZoneAction
{
    public DateTime ExecutionTime { get; set; }

    [JsonIgnore]
    public readonly MainFeature FeatureMainType => MainFeature.Cinematic;

    [JsonIgnore]
    public readonly string? FeatureSubType => "cinematic_finished";

    public readonly void ExecuteOn(IZoneLocator locator) => locator.CinematicLogic.SkipCinematics();
}
