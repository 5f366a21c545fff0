/*
 * Asks the construction logic to finish whichever step the building is at; the action carries no
 * step number, so its effect depends on the building's state when it runs.
 */
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Simulation;
using Newtonsoft.Json;

namespace Brindor.ZoneSimulation.Actions;

/// <summary>Completes the current construction step of a building.</summary>
public record struct ZoneCompleteBuildingStepAction : IZoneAction
{
    /// <summary>The building under construction.</summary>
    public EntityId BuildingId { get; set; }

    public DateTime ExecutionTime { get; set; }

    [JsonIgnore]
    public readonly MainFeature FeatureMainType => MainFeature.Character;

    [JsonIgnore]
    public readonly string? FeatureSubType => "complete_building_stage";

    /// <summary>
    /// Both flags are fixed here: no hard currency is used, and the step is carried out and not
    /// just simulated.
    /// </summary>
    public readonly void ExecuteOn(IZoneLocator locator) =>
        locator.ConstructionLogic.CompleteConstructionStep(
            BuildingId,
            useHardCurrency: false,
            simulate: false
        );
}
