/*
 * Asks the worker logic to fill up one production building; the action names just the building, so
 * the sender sets neither a worker count nor a price.
 */
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Simulation;
using Newtonsoft.Json;

namespace Brindor.ZoneSimulation.Actions;

/// <summary>Buys the workers a production building is missing.</summary>
public sealed class ZoneBuyPremiumWorkersAction : IZoneAction
{
    /// <summary>
    /// Not exposed through IEntityReference, unlike the Id of the animal actions.
    /// </summary>
    public EntityId ProductionBuildingId { get; set; }

    public DateTime ExecutionTime { get; set; }

    [JsonIgnore]
    public MainFeature FeatureMainType => MainFeature.Production;

    [JsonIgnore]
    public string? FeatureSubType => "buy_premium_workers";

    public void ExecuteOn(IZoneLocator locator) =>
        locator.Workers.BuyPremiumWorkers(ProductionBuildingId);
}
