/*
 * Passes a plot, a crop recipe and a payment choice to FarmPlotLogic.Seed in one call; the plot is
 * the entity behind IEntityReference.
 */
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Simulation;
using Newtonsoft.Json;

namespace Brindor.ZoneSimulation.Actions.Farming;

/// <summary>Sows a crop on an empty farm plot.</summary>
public record struct ZoneFarmPlotSeedAction : IZoneAction, IEntityReference
{
    /// <summary>The crop recipe.</summary>
    public ZoneTypeNames.Key Recipe { get; set; }

    /// <summary>
    /// Goes to Seed as it is; it stays false, the default of a bool, when the JSON does not contain
    /// it.
    /// </summary>
    public bool UseHardCurrency { get; set; }

    /// <summary>The farm plot.</summary>
    public EntityId Id { get; set; }

    public DateTime ExecutionTime { get; set; }

    [JsonIgnore]
    public readonly MainFeature FeatureMainType => MainFeature.Crop;

    [JsonIgnore]
    public readonly string? FeatureSubType => "start";

    public readonly void ExecuteOn(IZoneLocator locator) =>
        locator.FarmPlotLogic.Seed(Id, Recipe, UseHardCurrency);
}
