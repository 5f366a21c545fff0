/*
 * Carries the data of one pattern change and, when executed, hands it to the locator's animal
 * logic, which does the work.
 */
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Simulation;
using Newtonsoft.Json;

namespace Brindor.ZoneSimulation.Actions.Animals;

/// <summary>Changes the coat pattern of an animal.</summary>
public record struct ZoneChangeAnimalPatternAction : IZoneAction, IEntityReference
{
    /// <summary>The animal.</summary>
    public EntityId Id { get; set; }

    public int Pattern { get; set; }

    public bool UseHardCurrency { get; set; }

    public DateTime ExecutionTime { get; set; }

    /// <summary>
    /// Fixed by the type, so it stays out of the JSON.
    /// </summary>
    [JsonIgnore]
    public readonly MainFeature FeatureMainType => MainFeature.Animal;

    [JsonIgnore]
    public readonly string? FeatureSubType => "changepattern";

    /// <summary>
    /// ExecutionTime is not passed on to the animal logic.
    /// </summary>
    public readonly void ExecuteOn(IZoneLocator locator) =>
        locator.AnimalLogic.SwitchAnimalPattern(Id, Pattern, UseHardCurrency);
}
