/*
 * Wakes and boosts an animal through a single animal logic call, so a replay handles both as one
 * action.
 */
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Simulation;
using Newtonsoft.Json;

namespace Brindor.ZoneSimulation.Actions;

/// <summary>Wakes a sleeping animal and boosts it.</summary>
public record struct ZoneAnimalReviveAndBoostAction : IZoneAction, IEntityReference
{
    /// <summary>The animal.</summary>
    public EntityId Id { get; set; }

    public DateTime ExecutionTime { get; set; }

    [JsonIgnore]
    public readonly MainFeature FeatureMainType => MainFeature.Animal;

    [JsonIgnore]
    public readonly string? FeatureSubType => "ZoneAnimalReviveAndBoostAction";

    /// <summary>
    /// Unlike the plain revive, this passes no payment flag, so the sender has no say in how it is
    /// paid.
    /// </summary>
    public readonly void ExecuteOn(IZoneLocator locator) => locator.AnimalLogic.ReviveWithBoost(Id);
}
