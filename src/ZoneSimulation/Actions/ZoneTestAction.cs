/*
 * Carries only an execution time and its feature labels through the zone action path; ExecuteOn
 * has an empty body, so running it changes nothing.
 */
using Brindor.ZoneSimulation.Simulation;
using Newtonsoft.Json;

namespace Brindor.ZoneSimulation.Actions;

/// <summary>Does nothing; a probe of the action path.</summary>
public record struct ZoneTestAction : IZoneAction
{
    public DateTime ExecutionTime { get; set; }

    [JsonIgnore]
    public readonly MainFeature FeatureMainType => MainFeature.Cheat;

    [JsonIgnore]
    public readonly string? FeatureSubType => "nop_test";

    public readonly void ExecuteOn(IZoneLocator locator) { }
}
