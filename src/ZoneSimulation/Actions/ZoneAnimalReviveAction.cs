/*
 * Wakes an animal through the animal logic's revive without a boost, passing on the sender's
 * choice of payment; ZoneAnimalReviveAndBoostAction does both in one step.
 */
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Simulation;
using Newtonsoft.Json;

namespace Brindor.ZoneSimulation.Actions;

/// <summary>Wakes a sleeping animal.</summary>
public record struct ZoneAnimalReviveAction : IZoneAction, IEntityReference
{
    /// <summary>
    /// Stays false when the JSON leaves it out, so hard currency is used only on request.
    /// </summary>
    public bool UseHardCurrency { get; set; }

    /// <summary>The animal.</summary>
    public EntityId Id { get; set; }

    public DateTime ExecutionTime { get; set; }

    [JsonIgnore]
    public readonly MainFeature FeatureMainType => MainFeature.Animal;

    [JsonIgnore]
    public readonly string? FeatureSubType => "ZoneAnimalReviveAction";

    public readonly void ExecuteOn(IZoneLocator locator) =>
        locator.AnimalLogic.ReviveWithoutBoost(Id, UseHardCurrency);
}
