/*
 * Carries an animal's id and a time stamp, and on execution gives only the id to the animal logic,
 * which applies the boost.
 */
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Simulation;
using Newtonsoft.Json;

namespace Brindor.ZoneSimulation.Actions;

/// <summary>Boosts an animal during its production cycle.</summary>
public record struct ZoneAnimalBoostAction : IZoneAction, IEntityReference
{
    /// <summary>The animal.</summary>
    public EntityId Id { get; set; }

    public DateTime ExecutionTime { get; set; }

    /// <summary>
    /// Computed from the type alone, so it stays out of the JSON and needs no value when read back.
    /// </summary>
    [JsonIgnore]
    public readonly MainFeature FeatureMainType => MainFeature.Animal;

    [JsonIgnore]
    public readonly string? FeatureSubType => "ZoneAnimalBoostAction";

    public readonly void ExecuteOn(IZoneLocator locator) =>
        locator.AnimalLogic.BoostAnimalDuringCycle(Id);
}
