/*
 * Reports one played cinematic to CinematicLogic by splitting the Cinematic pair into its type and
 * its entity.
 */
using Brindor.ZoneSimulation.Simulation;
using Brindor.ZoneSimulation.State;
using Newtonsoft.Json;

namespace Brindor.ZoneSimulation.Actions.Cinematic;

/// <summary>Reports a cinematic as played.</summary>
public record struct ZoneCinematicFinishedAction : IZoneAction
{
    /// <summary>The cinematic and the entity it played for.</summary>
    public ZoneTypeEntityTouple Cinematic { get; set; }

    public DateTime ExecutionTime { get; set; }

    [JsonIgnore]
    public readonly MainFeature FeatureMainType => MainFeature.Cinematic;

    [JsonIgnore]
    public readonly string? FeatureSubType => "cinematic_finished";

    /// <summary>
    /// Both halves are passed, so one cinematic type played for two entities takes two actions, one
    /// for each entity.
    /// </summary>
    public readonly void ExecuteOn(IZoneLocator locator) =>
        locator.CinematicLogic.SetCinematicFinished(Cinematic.ZoneType, Cinematic.EntityId);
}
