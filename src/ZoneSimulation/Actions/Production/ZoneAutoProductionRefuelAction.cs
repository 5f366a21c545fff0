/*
 * Refuels the building named by Id through a single AutoProductionLogic call.
 */
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Simulation;
using Newtonsoft.Json;

namespace Brindor.ZoneSimulation.Actions.Production;

/// <summary>Refuels a self-producing building that has run dry.</summary>
public record struct ZoneAutoProductionRefuelAction : IZoneAction, IEntityReference
{
    /// <summary>
    /// The only choice sent besides the building: no kind or amount of fuel is carried, so Refuel
    /// has to settle those itself.
    /// </summary>
    public bool UseHardCurrency { get; set; }

    /// <summary>The self-producing building.</summary>
    public EntityId Id { get; set; }

    public DateTime ExecutionTime { get; set; }

    [JsonIgnore]
    public readonly MainFeature FeatureMainType => MainFeature.Production;

    [JsonIgnore]
    public readonly string? FeatureSubType => "refuel";

    public readonly void ExecuteOn(IZoneLocator locator) =>
        locator.AutoProductionLogic.Refuel(Id, UseHardCurrency);
}
